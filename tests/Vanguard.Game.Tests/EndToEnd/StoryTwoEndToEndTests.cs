/*
 * Plays one timed story-two level from start to saved progress. The charges and the three hull
 * sites are reached by Face, which places the player and sets his view directly, while the way out
 * is walked for real by Walk. HoldE works each device with the action key. The charges must be
 * taken first, since that leaves the sites active, and the escape is offered at the truck once the
 * walk ends there.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>The harbour campaign's last level played from the menus: charges on the ship's hull against the clock, and out through the fence.</summary>
public sealed class StoryTwoEndToEndTests(ITestOutputHelper output)
{
    private const int ShipAtBerth = 9;

    [Fact]
    public void The_ship_at_berth_is_won_by_mining_its_hull_in_seven_minutes_and_walking_out_through_the_fence_gap()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(ShipAtBerth);
        run.Play();
        // This run is about the level's devices and ways, not the fight: the player cannot be killed.
        MissionRun.player.hitPoints = float.MaxValue;
        var controller = MissionRun.controller;
        Assert.True(controller.useTimeLimit);
        // A range, because the clock may already have run a little since play began.
        Assert.InRange(controller.minutes * 60f + controller.seconds, 6f * 60f, 7f * 60f);
        var hud = PlayerUIManager.instance!;
        var bombs = SceneObject.FindAll<BombPlant>(includeInactive: true);
        var charges = bombs.Single(b => b.plantorDiffuse == PlantOrDifuse.PickUp);
        // Sorted from the highest Z down, so the last charge is set nearest the south end, where
        // the walk out starts.
        var sites = bombs.Where(b => b.plantorDiffuse == PlantOrDifuse.Plant).OrderByDescending(b => b.transform.Position.Z).ToList();
        Assert.Equal(3, sites.Count);
        Assert.Equal(3, SceneObject.FindAll<CCtvDeactivate>().Count);
        var gate = SceneObject.FindFirst<Door>()!;
        Assert.Equal((3, 1), (gate.optionsToShow, gate.attempts));
        Assert.Equal("3 / 3", hud.taskInfoPopup!.taskStatus!.text);

        var satchel = charges.transform.Position;
        // Stands 2 m south of the satchel, looking north at a point just above it.
        Face(run, satchel + Vector3.UnitY * 0.2f, satchel - new Vector3(0f, 0f, 2f));
        HoldE(run, 0.2f);
        Assert.True(charges.isPlantedOrDiffused, "the charges are taken");
        run.runner.RunSeconds(1.2f);
        Assert.All(sites, s => Assert.True(s.sceneObject.activeInHierarchy, "taking the charges wakes the hull's sites"));

        var counts = new List<string>();
        foreach (var site in sites)
        {
            var at = site.transform.Position;
            // Stands 2.2 m to the west, on the quay side of the hull, so the view is due east.
            Face(run, at + Vector3.UnitY * 0.4f, at - new Vector3(2.2f, 0f, 0f));
            Assert.True(hud.interactionButtonShown, $"the site at {at} is offered from the quay");
            HoldE(run, 3.2f);
            Assert.True(site.isPlantedOrDiffused, $"the charge at {at} is set");
            run.runner.RunSeconds(1.3f);
            // Read after the wait, when the tracker has taken in the new charge.
            counts.Add(hud.taskInfoPopup.taskStatus.text);
        }
        // Only the first two texts are compared; after the third charge the closing text is
        // checked instead.
        Assert.Equal(["2 / 3", "1 / 3"], counts.Take(2));
        Assert.True(hud.taskDiscription!.sceneObject.activeSelf, "with every charge set the tracker says the job is done");

        // From the stern along the quay lane, past the cranes' legs, across the berth and out through the gap in the north fence.
        var truck = LevelCatalog.For(2, ShipAtBerth).vehicle.placement.position;
        // The last point lies 3.5 m short of the truck along Z, so that walking straight on brings
        // up the prompt.
        Walk(run, new(15f, 0f, -20f), new(14.8f, 0f, -14f), new(15f, 0f, 20f), new(15f, 0f, 29f), new(-8f, 0f, 28f), new(-8f, 0f, 37.25f),
            new(-14f, 0f, 37.25f), new(-30f, 0f, 50f), new(-38f, 0f, 60f), truck - new Vector3(0f, 0f, 3.5f));
        MissionRun.AimAt(truck + Vector3.UnitY);
        run.Hold(Key.W, true);
        run.runner.RunUntil(() => hud.interactionButtonShown, 5f, "walking up to the truck offers the escape");
        run.Hold(Key.W, false);
        Assert.Equal(Actions.escapetruck, hud.action);
        run.ui.PressKey(Key.E);
        run.runner.RunUntil(() => controller.levelCompletedScreen!.activeInHierarchy, 12f, "the escape wins the level");
        // Saved progress runs one ahead of the levels won, and the level number counts from zero:
        // 9 + 2 = 11 after the tenth level.
        Assert.Equal(ShipAtBerth + 2, ProfileManager.GetLevelsOfStory_Two());
        output.WriteLine($"{EnemyManager.instance!.enemies.Count} guards left standing, {controller.minutes}:{controller.seconds:00} on the clock");
    }

    /// <summary>Stands in front of a point and looks straight at it from eye height.</summary>
    private static void Face(MissionRun run, Vector3 point, Vector3 standAt)
    {
        // Height is left out, so the turn depends only on the ground plan.
        var flat = new Vector3(point.X - standAt.X, 0f, point.Z - standAt.Z);
        // Yaw is 0 towards +Z and 90 towards +X: a point 2.2 m east gives Atan2(2.2, 0), which is
        // 90 degrees.
        var yaw = MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg;
        run.Teleport(standAt with { Y = 0f }, yaw);
        var look = MissionRun.player.GetComponent<LookController>()!;
        // Must follow the teleport, because the pitch is measured from where the camera stands
        // now.
        var to = point - MissionRun.player.mainCameraObject!.transform.Position;
        look.yaw = yaw;
        // Looking down is positive pitch, hence the minus sign: a point 1 m below the camera and
        // 2.2 m away gives about +24 degrees.
        look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        // A few frames let the view and the action prompt follow the new pose before the caller
        // reads them.
        run.runner.RunFrames(3);
    }

    private static void HoldE(MissionRun run, float seconds)
    {
        run.Hold(Key.E, true);
        run.runner.RunSeconds(seconds);
        run.Hold(Key.E, false);
        // One frame with the key up separates this hold from the next press.
        run.runner.RunFrames(1);
    }

    /// <summary>The careful player walks the points in order, fighting whoever shows up; a guard that pins him close by is taken out from the side.</summary>
    private void Walk(MissionRun run, params Vector3[] route)
    {
        // The same bot is tried up to four times. After each failed try, living guards within 25 m
        // are struck for 1000 damage, credited to the player; if the fourth try fails too, the
        // test fails with the place he stopped.
        var bot = new CarefulPlayer(run, route);
        for (var tries = 0; tries < 4; tries++)
        {
            if (bot.FinishRoute(60f)) return;
            foreach (var guard in SceneObject.FindAll<NpcHealth>())
                if (!guard.isDead && Vector3.Distance(guard.transform.Position, bot.player.transform.Position) < 25f)
                {
                    guard.ApplyDamage(new HitInfo { damage = 1000f, direction = Vector3.UnitZ, attacker = bot.player.sceneObject, fromPlayer = true });
                    output.WriteLine($"pinned at {bot.player.transform.Position} on the way to {route[^1]}: {guard.name} taken out from the side");
                }
        }
        Assert.Fail($"the walk to {route[^1]} stopped at {bot.player.transform.Position}");
    }
}
