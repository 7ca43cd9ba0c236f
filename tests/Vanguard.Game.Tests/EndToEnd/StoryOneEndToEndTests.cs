using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>The desert campaign played from the menus: a careful player walks each level's route, fights, works its devices and gets out.</summary>
public sealed class StoryOneEndToEndTests(ITestOutputHelper output)
{
    private const int RoadsideCheckpoint = 0;
    private const int PumpingStation = 1;

    [Fact]
    public void The_roadside_checkpoint_is_won_through_the_chicane_and_the_truck()
    {
        using var run = new MissionRun();
        run.StartStoryOneLevel(RoadsideCheckpoint);
        var data = MissionRun.controller.gameData!;
        var cash = MissionRun.Cash;
        Assert.False(MissionRun.controller.useTimeLimit);
        run.Play();
        var layout = LevelCatalog.For(1, RoadsideCheckpoint);
        var truck = layout.vehicle.placement.position;
        var bot = new CarefulPlayer(run, [new(-11f, 0f, -42f), new(-6f, 0f, -28f), new(0f, 0f, -20f), new(0f, 0f, -10f), new(3.5f, 0f, -4f),
            new(-4f, 0f, 6f), new(0f, 0f, 20f), new(0f, 0f, 30f), new(0f, 0f, 39f), truck - new Vector3(0f, 0f, 4.5f)]);

        Assert.True(bot.ClearEnemies(240f), $"{EnemyManager.instance!.enemies.Count} guards still stand");
        Assert.True(bot.FinishRoute(60f), $"the walk to the truck stopped at {bot.player.transform.Position}");
        Board(run, truck);

        Assert.Equal(2, ProfileManager.GetLevelsOfStory_One());
        var earned = MissionRun.EarnedOnScreen();
        output.WriteLine($"earned {earned}, {bot.player.hitPoints:F0} hit points left");
        Assert.InRange(earned, data.levelCash_StoryOne[RoadsideCheckpoint], data.levelCash_StoryOne[RoadsideCheckpoint] + 98);
        Assert.True(MissionRun.Cash >= cash + earned + 4 * 50, "each guard pays his bounty as well as the reward");
    }

    [Fact]
    public void The_pumping_station_is_won_by_taking_the_charges_planting_one_on_the_pump_and_driving_out()
    {
        using var run = new MissionRun();
        run.StartStoryOneLevel(PumpingStation);
        run.Play();
        var hud = PlayerUIManager.instance!;
        var bombs = SceneObject.FindAll<BombPlant>(includeInactive: true);
        var charges = bombs.Single(b => b.plantorDiffuse == PlantOrDifuse.PickUp);
        var pump = bombs.Single(b => b.plantorDiffuse == PlantOrDifuse.Plant);
        Assert.False(pump.sceneObject.activeInHierarchy, "the pump waits for the charges");
        Assert.Equal("Charges left", hud.taskInfoPopup!.taskName!.text);
        Assert.Equal("1 / 1", hud.taskInfoPopup.taskStatus!.text);

        var bot = new CarefulPlayer(run, [new(30f, 0f, -42f), new(30f, 0f, -38f)]);
        Assert.True(bot.FinishRoute(20f), $"the walk into the shed stopped at {bot.player.transform.Position}");
        Operate(run, charges.transform.Position, 0.2f);
        Assert.True(charges.isPlantedOrDiffused, "the charges are taken");
        run.runner.RunSeconds(1.2f);
        Assert.True(pump.sceneObject.activeInHierarchy, "taking the charges wakes the pump's site");

        bot = new CarefulPlayer(run, [new(30f, 0f, -42f), new(6f, 0f, -44f), new(5f, 0f, -36f), new(12f, 0f, -27f), new(20f, 0f, -25f),
            new(20f, 0f, -18f), new(8f, 0f, -6f), new(0f, 0f, -3f), new(0f, 0f, 8f), new(0f, 0f, 12.5f)]);
        Assert.True(bot.ClearEnemies(240f), $"{EnemyManager.instance!.enemies.Count} guards still stand");
        Assert.True(bot.FinishRoute(60f), $"the walk into the pump house stopped at {bot.player.transform.Position}");
        Operate(run, pump.transform.Position, 3.2f);
        Assert.True(pump.isPlantedOrDiffused, "the pump is mined");
        run.runner.RunSeconds(1.3f);
        Assert.True(hud.taskDiscription!.sceneObject.activeSelf, "with no charge left the tracker says the job is done");

        var truck = LevelCatalog.For(1, PumpingStation).vehicle.placement.position;
        bot = new CarefulPlayer(run, [new(0f, 0f, 20f), new(0f, 0f, 32f), truck - new Vector3(0f, 0f, 3.5f)]);
        Assert.True(bot.FinishRoute(60f), $"the walk to the truck stopped at {bot.player.transform.Position}");
        Board(run, truck);
        Assert.Equal(3, ProfileManager.GetLevelsOfStory_One());
    }

    /// <summary>Steps up to a device looking at it until its action is offered, then holds the action key.</summary>
    private static void Operate(MissionRun run, Vector3 device, float seconds)
    {
        var hud = PlayerUIManager.instance!;
        run.Hold(Key.W, true);
        run.runner.RunUntil(() =>
        {
            MissionRun.AimAt(device + Vector3.UnitY * 0.2f);
            return hud.interactionButtonShown;
        }, 3f, $"looking at the device at {device} offers the action");
        run.Hold(Key.W, false);
        run.Hold(Key.E, true);
        run.runner.RunSeconds(seconds);
        run.Hold(Key.E, false);
        run.runner.RunFrames(1);
    }

    /// <summary>Walks up to the vehicle until the escape is offered, takes it with the action key and waits for the success screen.</summary>
    private static void Board(MissionRun run, Vector3 vehicle)
    {
        MissionRun.AimAt(vehicle + Vector3.UnitY);
        var hud = PlayerUIManager.instance!;
        run.Hold(Key.W, true);
        run.runner.RunUntil(() => hud.interactionButtonShown, 5f, "walking up to the vehicle offers the escape");
        run.Hold(Key.W, false);
        Assert.Equal(Actions.escapetruck, hud.action);
        run.ui.PressKey(Key.E);
        run.runner.RunUntil(() => MissionRun.controller.levelCompletedScreen!.activeInHierarchy, 12f, "the escape wins the level");
    }
}
