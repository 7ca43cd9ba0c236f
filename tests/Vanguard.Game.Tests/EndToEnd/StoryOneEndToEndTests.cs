/*
 * Drives three story-one levels through real key presses and checks devices, HUD texts, reward and
 * saved progress. Each test starts a level with MissionRun, moves the player with CarefulPlayer
 * routes, works the devices through Operate, Plant or Use, and ends in Board, which waits for the
 * success screen. Those helpers share StepUpTo, which walks forward until the action is offered,
 * so a route must end a short way before its device. The order of steps matters: charges are taken
 * before a site is planted, and the escape comes last.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>The desert campaign played from the menus: a careful player walks each level's route, fights, works its devices and gets out.</summary>
public sealed class StoryOneEndToEndTests(ITestOutputHelper output)
{
    /// <summary>
    /// Level numbers count from zero, so 9 is the tenth level; the same number indexes LevelCatalog
    /// and the cash table.
    /// </summary>
    private const int RoadsideCheckpoint = 0;
    private const int PumpingStation = 1;
    private const int CommandBunker = 9;

    [Fact]
    public void The_roadside_checkpoint_is_won_through_the_chicane_and_the_truck()
    {
        using var run = new MissionRun();
        run.StartStoryOneLevel(RoadsideCheckpoint);
        var data = MissionRun.controller.gameData!;
        // Read before play starts, so the final comparison covers both the reward and what the
        // guards paid.
        var cash = MissionRun.Cash;
        Assert.False(MissionRun.controller.useTimeLimit);
        run.Play();
        var layout = LevelCatalog.For(1, RoadsideCheckpoint);
        // The route stops 4.5 m short of this point along Z, which leaves Board a straight walk
        // forward to the prompt.
        var truck = layout.vehicle.placement.position;
        var bot = new CarefulPlayer(run, [new(-11f, 0f, -42f), new(-6f, 0f, -28f), new(0f, 0f, -20f), new(0f, 0f, -10f), new(3.5f, 0f, -4f),
            new(-4f, 0f, 6f), new(0f, 0f, 20f), new(0f, 0f, 30f), new(0f, 0f, 39f), truck - new Vector3(0f, 0f, 4.5f)]);

        // The fight is finished before the rest of the route is walked; the bounty check below
        // counts on four guards having fallen.
        Assert.True(bot.ClearEnemies(240f), $"{EnemyManager.instance!.enemies.Count} guards still stand");
        Assert.True(bot.FinishRoute(60f), $"the walk to the truck stopped at {bot.player.transform.Position}");
        Board(run, truck);

        // The saved number is one above the count of levels won: 2 after the first level, 3 after
        // the second.
        Assert.Equal(2, ProfileManager.GetLevelsOfStory_One());
        var earned = MissionRun.EarnedOnScreen();
        output.WriteLine($"earned {earned}, {bot.player.hitPoints:F0} hit points left");
        // The screen may show up to 98 more than the table's reward, both ends included.
        Assert.InRange(earned, data.levelCash_StoryOne[RoadsideCheckpoint], data.levelCash_StoryOne[RoadsideCheckpoint] + 98);
        // Four guards at 50 each make 200 on top of the amount on the screen. The check is a lower
        // bound, so further income does not break it.
        Assert.True(MissionRun.Cash >= cash + earned + 4 * 50, "each guard pays his bounty as well as the reward");
    }

    [Fact]
    public void The_pumping_station_is_won_by_taking_the_charges_planting_one_on_the_pump_and_driving_out()
    {
        using var run = new MissionRun();
        run.StartStoryOneLevel(PumpingStation);
        run.Play();
        var hud = PlayerUIManager.instance!;
        // Inactive objects must be included, because the pump's site is still switched off at this
        // point and would be missed.
        var bombs = SceneObject.FindAll<BombPlant>(includeInactive: true);
        // Single also checks the level's layout: it throws if there are no charges to pick up or
        // more than one set.
        var charges = bombs.Single(b => b.plantorDiffuse == PlantOrDifuse.PickUp);
        var pump = bombs.Single(b => b.plantorDiffuse == PlantOrDifuse.Plant);
        Assert.False(pump.sceneObject.activeInHierarchy, "the pump waits for the charges");
        Assert.Equal("Charges left", hud.taskInfoPopup!.taskName!.text);
        Assert.Equal("1 / 1", hud.taskInfoPopup.taskStatus!.text);

        var bot = new CarefulPlayer(run, [new(30f, 0f, -42f), new(30f, 0f, -38f)]);
        Assert.True(bot.FinishRoute(20f), $"the walk into the shed stopped at {bot.player.transform.Position}");
        // A short hold is enough to pick up; planting below needs 3.2 seconds.
        Operate(run, charges.transform.Position, 0.2f);
        Assert.True(charges.isPlantedOrDiffused, "the charges are taken");
        // The site does not have to wake on the frame of the pick-up, so time is run before
        // looking at it.
        run.runner.RunSeconds(1.2f);
        Assert.True(pump.sceneObject.activeInHierarchy, "taking the charges wakes the pump's site");

        // A new bot takes over from where the player stands. Its first point leads back out of the
        // shed the way he came in.
        bot = new CarefulPlayer(run, [new(30f, 0f, -42f), new(6f, 0f, -44f), new(5f, 0f, -36f), new(12f, 0f, -27f), new(20f, 0f, -25f),
            new(20f, 0f, -18f), new(8f, 0f, -6f), new(0f, 0f, -3f), new(0f, 0f, 8f), new(0f, 0f, 12.5f)]);
        Assert.True(bot.ClearEnemies(240f), $"{EnemyManager.instance!.enemies.Count} guards still stand");
        Assert.True(bot.FinishRoute(60f), $"the walk into the pump house stopped at {bot.player.transform.Position}");
        Operate(run, pump.transform.Position, 3.2f);
        Assert.True(pump.isPlantedOrDiffused, "the pump is mined");
        // Gives the tracker time to move on from the last charge to its closing text.
        run.runner.RunSeconds(1.3f);
        Assert.True(hud.taskDiscription!.sceneObject.activeSelf, "with no charge left the tracker says the job is done");

        var truck = LevelCatalog.For(1, PumpingStation).vehicle.placement.position;
        bot = new CarefulPlayer(run, [new(0f, 0f, 20f), new(0f, 0f, 32f), truck - new Vector3(0f, 0f, 3.5f)]);
        Assert.True(bot.FinishRoute(60f), $"the walk to the truck stopped at {bot.player.transform.Position}");
        Board(run, truck);
        Assert.Equal(3, ProfileManager.GetLevelsOfStory_One());
    }

    [Fact]
    public void The_command_bunker_is_won_through_the_side_door_with_the_cameras_blinded_and_three_charges_set_and_it_opens_the_veteran()
    {
        using var run = new MissionRun();
        run.StartStoryOneLevel(CommandBunker);
        run.Play();
        // This run is about the level's devices and ways, not the fight: the player cannot be killed.
        MissionRun.player.hitPoints = float.MaxValue;
        var hud = PlayerUIManager.instance!;
        var bombs = SceneObject.FindAll<BombPlant>(includeInactive: true);
        var charges = bombs.Single(b => b.plantorDiffuse == PlantOrDifuse.PickUp);
        // Sorted by X, so sites[0] is the westernmost, the one the walk through the side door
        // reaches first. The other two are picked out later by the signs of their coordinates.
        var sites = bombs.Where(b => b.plantorDiffuse == PlantOrDifuse.Plant).OrderBy(b => b.transform.Position.X).ToList();
        var laptop = SceneObject.FindFirst<Laptop>()!;
        // These are gathered before the laptop is hacked, so the same three objects can be checked
        // afterwards.
        var cameras = SceneObject.FindAll<CCtvDeactivate>();
        var sideDoor = SceneObject.FindAll<GateOpen>().Single(g => g.IsRotatingDoor);
        Assert.Equal(3, cameras.Count);
        Assert.Equal("3 / 3", hud.taskInfoPopup!.taskStatus!.text);

        // Each Walk ends within a few steps of the next device, and the following helper covers
        // the remaining distance.
        Walk(run, new Vector3(2.5f, 0f, -63.5f));
        Operate(run, charges.transform.Position, 0.2f);
        Assert.True(charges.isPlantedOrDiffused, "the charges are taken");
        run.runner.RunSeconds(1.2f);

        Walk(run, new(4f, 0f, -60f), new(5f, 0f, -42f), new(-38f, 0f, -36f), new(-40f, 0f, -33f));
        var door = sideDoor.transform.Position;
        // A ray from z = -33 reaches 5 m north to z = -28 at chest height. It must hit something,
        // which shows the way is blocked before the key is pressed.
        Assert.True(Physics.Raycast(new Vector3(-40f, 1.3f, -33f), Vector3.UnitZ, 5f, LayerMasks.PlayerShot), "the side door is shut");
        Use(run, new Vector3(-40f, 1.3f, -30f));
        // The door needs time to swing before IsOpen is read and the next walk goes through.
        run.runner.RunSeconds(1.5f);
        Assert.True(sideDoor.IsOpen, $"the side door by {door} opens with the action key");

        Walk(run, new(-40f, 0f, -26f), new(-36f, 0f, -19f), new(-36f, 0f, -14.5f));
        Plant(run, sites[0]);

        Walk(run, new(-36f, 0f, -19f), new(-24f, 0f, -18f), new(-8f, 0f, -8f), new(-8f, 0f, 12f), new(-12f, 0f, 14f), new(-12f, 0f, 19f), new(-6f, 0f, 19f), new(-6f, 0f, 21.5f), new(-6f, 0f, 23.5f),
            new(-6f, 0f, 26.5f));
        // The hack takes a longer hold than a charge, 4.5 seconds against 3.2.
        Operate(run, laptop.transform.Position, 4.5f);
        Assert.True(laptop.isHacked, "the bunker's laptop is hacked");
        Assert.All(cameras, c => Assert.True(c.isOff, "the cameras are blind"));

        Walk(run, new(-6f, 0f, 20f), new(-12f, 0f, 18f), new(-12f, 0f, 12f), new(10f, 0f, 6f), new(22f, 0f, -12f), new(30f, 0f, -11f));
        // Of the two sites left, this is the one with negative Z and positive X; Single fails if
        // the layout makes that ambiguous.
        Plant(run, sites.Single(s => s.transform.Position.Z < 0f && s.transform.Position.X > 0f));

        Walk(run, new(38f, 0f, -12f), new(39f, 0f, 4f), new(30f, 0f, 14f), new(28f, 0f, 20.5f));
        Plant(run, sites.Single(s => s.transform.Position.Z > 0f));
        Assert.True(hud.taskDiscription!.sceneObject.activeSelf, "with every charge set the tracker says the job is done");

        var helicopter = LevelCatalog.For(1, CommandBunker).vehicle.placement.position;
        Walk(run, new(18f, 0f, 21f), new(12f, 0f, 40f), new(2f, 0f, 54f), helicopter - new Vector3(0f, 0f, 4.5f));
        Board(run, helicopter);
        // Written for the reader of the log only; guards may be left alive, since this level is
        // won by its devices and escape.
        output.WriteLine($"{EnemyManager.instance!.enemies.Count} guards left standing at the escape");
        // One is taken off because the saved number runs one ahead of the levels won.
        Assert.True(ProfileManager.GetLevelsOfStory_One() - 1 >= CharacterSelection.VeteranLevels, "ten desert levels won open the veteran");
    }

    /// <summary>
    /// The careful player walks the points in order, fighting whoever shows up; the walk must end where it was meant to.
    /// He neither flanks nor throws grenades, so a guard crouched behind cover pins him for good: such a guard, close by,
    /// is taken out as a player would by going round him, and the walk goes on.
    /// </summary>
    private void Walk(MissionRun run, params Vector3[] route)
    {
        // One bot serves all four tries, each with a limit of 60, and guards are removed only
        // after a try has failed. The route needs at least one point, since the messages read its
        // last.
        var bot = new CarefulPlayer(run, route);
        for (var tries = 0; tries < 4; tries++)
        {
            if (bot.FinishRoute(60f)) return;
            foreach (var guard in SceneObject.FindAll<NpcHealth>())
                if (!guard.isDead && Vector3.Distance(guard.transform.Position, bot.player.transform.Position) < 25f)
                {
                    // The blow is credited to the player and is large enough to be meant as a kill
                    // in one go.
                    guard.ApplyDamage(new HitInfo { damage = 1000f, direction = Vector3.UnitZ, attacker = bot.player.sceneObject, fromPlayer = true });
                    output.WriteLine($"pinned at {bot.player.transform.Position} on the way to {route[^1]}: {guard.name} taken out from the side");
                }
        }
        Assert.Fail($"the walk to {route[^1]} stopped at {bot.player.transform.Position}");
    }

    /// <summary>Plants a charge on a site: the first hold shows the gauge, holding on sets it; the tracker counts one down.</summary>
    private static void Plant(MissionRun run, BombPlant site)
    {
        Operate(run, site.transform.Position, 3.2f);
        Assert.True(site.isPlantedOrDiffused, $"the charge at {site.transform.Position} is set");
        // Lets the tracker catch up, so that the next site or the closing text is checked against
        // the new count.
        run.runner.RunSeconds(1.3f);
    }

    /// <summary>Steps up to something looking at it until its action is offered, then taps the action key once, as a player opens a gate.</summary>
    private static void Use(MissionRun run, Vector3 point)
    {
        StepUpTo(run, point);
        run.ui.PressKey(Key.E);
    }

    private static void StepUpTo(MissionRun run, Vector3 point)
    {
        // The aim is set again at every check, because walking forward changes the angle to the
        // point. The forward key is released only once the action is offered, and Use and Operate
        // rely on the player still facing the device then.
        var hud = PlayerUIManager.instance!;
        run.Hold(Key.W, true);
        run.runner.RunUntil(() =>
        {
            MissionRun.AimAt(point);
            return hud.interactionButtonShown;
        }, 3f, $"looking at {point} offers the action");
        run.Hold(Key.W, false);
    }

    /// <summary>Steps up to a device looking at it until its action is offered, then holds the action key.</summary>
    private static void Operate(MissionRun run, Vector3 device, float seconds)
    {
        // Aims 0.2 m above the device's own position.
        StepUpTo(run, device + Vector3.UnitY * 0.2f);
        run.Hold(Key.E, true);
        run.runner.RunSeconds(seconds);
        run.Hold(Key.E, false);
        // Runs one frame with the key up, so that the next press counts as a new one.
        run.runner.RunFrames(1);
    }

    /// <summary>Walks up to the vehicle until the escape is offered, takes it with the action key and waits for the success screen.</summary>
    private static void Board(MissionRun run, Vector3 vehicle)
    {
        // Aimed once, at 1 m above the vehicle's position; the walk from the route's end is
        // straight, so the aim is not renewed as in StepUpTo.
        MissionRun.AimAt(vehicle + Vector3.UnitY);
        var hud = PlayerUIManager.instance!;
        run.Hold(Key.W, true);
        run.runner.RunUntil(() => hud.interactionButtonShown, 5f, "walking up to the vehicle offers the escape");
        run.Hold(Key.W, false);
        // The prompt alone does not say what is offered, so the action is checked before the key
        // is pressed.
        Assert.Equal(Actions.escapetruck, hud.action);
        run.ui.PressKey(Key.E);
        run.runner.RunUntil(() => MissionRun.controller.levelCompletedScreen!.activeInHierarchy, 12f, "the escape wins the level");
    }
}
