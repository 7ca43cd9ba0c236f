/*
 * Plays two story levels through their devices and asserts on the HUD, the devices and the enemies
 * between steps. Each test builds its own MissionRun, starts a level, calls Play, and only then
 * reads the static player, HUD and enemy list. Face puts the player in front of a device, HoldE or
 * a key press works it, and timed runs let the game catch up before the next assertion. The two
 * tests that win a level finish through Escape; the third stops once the alarm has brought in the
 * extra enemies.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>Levels won through their devices, from the menus, with the keys a desktop player uses.</summary>
public sealed class DevicesEndToEndTests
{
    /// <summary>
    /// These numbers pick the level to start and, together with story 2, the LevelCatalog layout
    /// whose vehicle position the test walks to, so both uses must agree.
    /// </summary>
    private const int HarbourCranes = 1;
    private const int DocksideRescue = 2;

    /// <summary>Stands in front of a point and looks straight at it from eye height.</summary>
    private static void Face(MissionRun run, Vector3 point, Vector3 from)
    {
        // Only X and Z of the standing place count: height is forced to 0, so callers can offset
        // from a device mounted above the ground.
        var ground = new Vector3(from.X, 0f, from.Z);
        var flat = new Vector3(point.X - from.X, 0f, point.Z - from.Z);
        // Yaw 0 looks along +Z and 90 along +X. Standing 1.4 m to the -X side of the laptop gives
        // Atan2(1.4, 0), which is 90 degrees.
        var yaw = MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg;
        run.Teleport(ground, yaw);
        var look = MissionRun.player.GetComponent<LookController>()!;
        // The eye is read after the teleport, because the pitch must be worked out from where the
        // player now stands.
        var eye = MissionRun.player.mainCameraObject!.transform.Position;
        var to = point - eye;
        look.yaw = yaw;
        // Pitch is negative upwards, hence the minus sign: a point 1 m below the eye and 1 m away
        // gives +45 degrees.
        look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        // Callers check the action prompt straight after this, so a few frames must pass for the
        // new view to reach the HUD.
        run.runner.RunFrames(3);
    }

    private static void HoldE(MissionRun run, float seconds)
    {
        run.Hold(Key.E, true);
        run.runner.RunSeconds(seconds);
        run.Hold(Key.E, false);
        // One frame with the key up lets the game see the release, so a following hold counts as a
        // new press.
        run.runner.RunFrames(1);
    }

    private static void Escape(MissionRun run, Vector3 vehicle, Vector3 standAt)
    {
        // The player is unhurt by design here, so guards hunting him crowd round the vehicle: clear them first, as a
        // player would, so none stands between the player and the vehicle.
        foreach (var guard in SceneObject.FindAll<NpcHealth>())
            if (!guard.isDead && Vector3.Distance(guard.transform.Position, standAt) < 8f)
                guard.ApplyDamage(new HitInfo { damage = 1000f, direction = Vector3.UnitZ, attacker = MissionRun.player.sceneObject, fromPlayer = true });
        run.runner.RunFrames(2);
        // Aims 1 m above the vehicle's origin instead of at its base.
        Face(run, vehicle + Vector3.UnitY, standAt);
        var hud = PlayerUIManager.instance!;
        run.runner.RunUntil(() => hud.interactionButtonShown, 2f, "standing at the vehicle offers the escape");
        run.ui.PressKey(Key.E);
        run.runner.RunUntil(() => MissionRun.controller.levelCompletedScreen!.activeInHierarchy, 12f, "the escape wins the level");
    }

    [Fact]
    public void The_harbour_is_won_by_picking_up_the_charges_planting_three_and_flying_out()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(HarbourCranes);
        run.Play();
        // Ordinary damage subtracted from a float this large is lost in rounding, so guards cannot
        // end the run early.
        MissionRun.player.hitPoints = float.MaxValue;
        var layout = LevelCatalog.For(2, HarbourCranes);
        // The planting sites are inactive until the satchel is taken, so a search that skipped
        // inactive objects would miss them.
        var devices = SceneObject.FindAll<BombPlant>(includeInactive: true);
        var pickUp = devices.Single(d => d.plantorDiffuse == PlantOrDifuse.PickUp);
        var sites = devices.Where(d => d.plantorDiffuse == PlantOrDifuse.Plant).ToList();
        Assert.Equal(3, sites.Count);
        Assert.All(sites, s => Assert.False(s.sceneObject.activeInHierarchy, "the sites wait for the charges"));
        var hud = PlayerUIManager.instance!;
        Assert.Equal("3 / 3", hud.taskInfoPopup!.taskStatus!.text);

        var satchel = pickUp.transform.Position;
        Face(run, satchel, satchel + new Vector3(0f, 0f, 2f));
        Assert.True(hud.interactionButtonShown, "looking at the satchel offers the action");
        Assert.Equal(Actions.bomb, hud.action);
        HoldE(run, 0.2f);
        Assert.True(pickUp.isPlantedOrDiffused);
        run.runner.RunSeconds(1.2f);
        Assert.True(hud.sceneObject.activeSelf, "control comes back after the pick-up");
        Assert.All(sites, s => Assert.True(s.sceneObject.activeInHierarchy));

        var counts = new List<string>();
        foreach (var site in sites)
        {
            var at = site.transform.Position;
            Face(run, at + Vector3.UnitY * 0.4f, at - new Vector3(0f, 0f, 2.2f));
            Assert.True(hud.interactionButtonShown, $"the site at {at} is offered");
            // The hold is split to test both sides of the threshold: 1.5 s shows the gauge but
            // plants nothing, and another 1.7 s after a short release completes it.
            HoldE(run, 1.5f);
            Assert.False(site.isPlantedOrDiffused);
            Assert.True(hud.bombPlantManager!.sceneObject.activeSelf);
            HoldE(run, 1.7f);
            Assert.True(site.isPlantedOrDiffused, $"the site at {at} is planted");
            run.runner.RunSeconds(1.3f);
            // The status counts sites still to do, so it is read after each planting: "2 / 3"
            // after the first, "1 / 3" after the second.
            counts.Add(hud.taskInfoPopup.taskStatus.text);
            Assert.False(hud.interactionButtonShown, "a planted site is not offered again");
        }
        Assert.Equal(["2 / 3", "1 / 3"], counts.Take(2));
        Assert.True(hud.taskDiscription!.sceneObject.activeSelf);
        Assert.Empty(EnemyManager.instance!.bombs);

        var helicopter = layout.vehicle.placement.position;
        Escape(run, helicopter, helicopter - new Vector3(0f, 0f, 5f));
    }

    [Fact]
    public void The_docks_are_won_by_hacking_the_laptop_opening_the_coded_gate_and_driving_out()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(DocksideRescue);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        var hud = PlayerUIManager.instance!;
        var laptop = SceneObject.FindFirst<Laptop>()!;
        var cameras = SceneObject.FindAll<CCtvDeactivate>();
        Assert.Equal(2, cameras.Count);

        var at = laptop.transform.Position;
        Face(run, at + Vector3.UnitY * 0.15f, at - new Vector3(1.4f, 0f, 0f));
        Assert.Equal(Actions.laptop, hud.action);
        HoldE(run, 4.5f);
        Assert.True(laptop.isHacked);
        Assert.All(cameras, c => Assert.True(c.isOff));
        run.runner.RunSeconds(1.2f);
        Assert.True(hud.sceneObject.activeSelf);

        var door = SceneObject.FindFirst<Door>()!;
        var gate = door.transform.Position;
        // The ray starts 3 m in front of the gate and runs 4 m, ending 1 m beyond it. The same ray
        // must hit nothing once the gate has opened.
        Assert.True(Physics.Raycast(gate + new Vector3(0f, 1.3f, -3f), Vector3.UnitZ, 4f, LayerMasks.PlayerShot), "the locked gate bars the way");
        Face(run, gate + Vector3.UnitY * 1.3f, gate - new Vector3(0f, 0f, 2.2f));
        Assert.Equal(Actions.gatePass, hud.action);
        run.ui.PressKey(Key.E);
        var pad = SceneObject.FindFirst<NumberManager>()!;
        Assert.True(pad.sceneObject.activeInHierarchy);
        Assert.Equal(3, pad.optionTexts.Count);
        // Takes one of the offered codes that is not the answer, so the first try surely fails and
        // costs one attempt.
        var wrong = pad.optionTexts.Select(t => t.text).FirstOrDefault(c => c != pad.correctAnswer) ?? "1000";
        foreach (var digit in wrong) run.ui.Click("Key" + digit);
        Assert.Equal("Attempts Remaining : 2", pad.attemptText!.text);
        // The wait lets the keypad get over the wrong code before the right one is typed.
        run.runner.RunSeconds(2.1f);
        foreach (var digit in pad.correctAnswer) run.ui.Click("Key" + digit);
        Assert.Equal("Correct Answer", pad.attemptText.text);
        run.runner.RunSeconds(1.1f);
        Assert.True(door.unlocked);
        Assert.False(pad.sceneObject.activeInHierarchy);
        // Unlocking comes before the way is clear: the door needs time to slide before the ray is
        // cast again.
        run.runner.RunSeconds(2.2f);
        Assert.False(Physics.Raycast(gate + new Vector3(0f, 1.3f, -3f), Vector3.UnitZ, 4f, LayerMasks.PlayerShot), "the gate has slid out of the way");

        var truck = LevelCatalog.For(2, DocksideRescue).vehicle.placement.position;
        Escape(run, truck, truck - new Vector3(0f, 0f, 3.5f));
    }

    [Fact]
    public void Being_seen_by_a_camera_at_the_docks_sounds_the_alarm_and_brings_in_the_reinforcements()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(DocksideRescue);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        // ToList fixes the set while these enemies are still inactive. A lazy query would run
        // again after the alarm and leave out the ones that had woken.
        var called = SceneObject.FindAll<EnemyStatus>(includeInactive: true).Where(e => !e.sceneObject.activeSelf).ToList();
        Assert.Equal(3, called.Count);
        var lenses = SceneObject.FindAll<Detection>();
        var alarm = SceneObject.FindFirst<AlaramAudio>()!;

        var post = lenses[0].transform.Position;
        run.Teleport(new Vector3(post.X, 0f, post.Z - 8f), 0f);
        // Being seen and sounding the alarm are separate stages: the lens is alerted first, and
        // the alarm follows only while the player stays in view.
        run.runner.RunUntil(() => lenses[0].isAlerted, 8f, "the camera sees the player as its sweep comes round");
        Assert.False(alarm.alaramPlayed);
        run.runner.RunUntil(() => alarm.alaramPlayed, 3f, "staying in view sounds the alarm");
        run.runner.RunFrames(2);
        Assert.All(called, e => Assert.True(e.sceneObject.activeSelf, $"{e.name} comes"));
        // An active object is not enough, since its brain component could still be disabled and
        // the enemy would just stand there.
        Assert.All(called, e => Assert.True(e.GetComponent<NpcBrain>()!.enabled, $"{e.name} is awake"));
        Assert.Equal(called.Count + 6 - EnemyManager.instance!.enemies.Count(e => !e.activeSelf), EnemyManager.instance.enemies.Count);
    }
}
