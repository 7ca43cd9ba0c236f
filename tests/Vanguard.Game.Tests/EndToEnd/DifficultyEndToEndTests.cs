using System.Numerics;
using Vanguard.Game.MissionFlow;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class DifficultyEndToEndTests(ITestOutputHelper output)
{
    public static TheoryData<int, Vector3[]> FirstLevels => new()
    {
        // Radar Station: up the compound's middle, through the gate, past the barracks to the truck.
        { 2, [new(0f, 0f, -40f), new(0f, 0f, -22f), new(0f, 0f, -10f), new(0f, 0f, 10f), new(0f, 0f, 30f), new(0f, 0f, 44f), new(-14f, 0f, 46f)] },
        // Roadside Checkpoint: round the ruined wall, up to the barriers, through the chicane, past the truck stop to the truck.
        { 1, [new(-11f, 0f, -42f), new(-6f, 0f, -28f), new(0f, 0f, -20f), new(0f, 0f, -10f), new(3.5f, 0f, -4f), new(-4f, 0f, 6f), new(0f, 0f, 20f),
            new(0f, 0f, 30f), new(-8f, 0f, 42f)] },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void A_careful_new_player_clears_the_enemies_of_a_story_s_first_level(int story, Vector3[] route)
    {
        using var run = new MissionRun();
        run.StartFirstLevel(story);
        run.Play();
        var total = EnemyManager.instance!.enemies.Count;
        var bot = new CarefulPlayer(run, route);

        var cleared = bot.ClearEnemies(240f);

        output.WriteLine($"story {story}: {total - EnemyManager.instance!.enemies.Count} of {total} enemies down, {bot.player.hitPoints:F0} hit points left, player at {bot.player.transform.Position}");
        foreach (var e in EnemyManager.instance.enemies) output.WriteLine($"  standing: {e.name} at {e.transform.Position} {e.GetComponent<Vanguard.Game.Platform.Npc.NpcBrain>()!.state}");
        Assert.True(cleared, $"{EnemyManager.instance.enemies.Count} of {total} enemies still stand with {bot.player.hitPoints:F0} hit points left");
        Assert.True(bot.player.hitPoints >= 20f, $"the fight left only {bot.player.hitPoints:F0} hit points");
    }
}
