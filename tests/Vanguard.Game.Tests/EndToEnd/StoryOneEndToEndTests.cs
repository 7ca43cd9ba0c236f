using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Input;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>The desert campaign played from the menus: a careful player walks each level's route, fights, works its devices and gets out.</summary>
public sealed class StoryOneEndToEndTests(ITestOutputHelper output)
{
    private const int RoadsideCheckpoint = 0;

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
