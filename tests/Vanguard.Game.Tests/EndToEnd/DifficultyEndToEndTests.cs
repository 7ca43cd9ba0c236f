using System.Numerics;
using Vanguard.Engine.Input;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Npc;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class DifficultyEndToEndTests(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [11, 12];

    public static TheoryData<int, Vector3[]> FirstLevels => new()
    {
        // Radar Station: up the compound's middle, through the gate, past the barracks to the truck.
        { 2, [new(0f, 0f, -40f), new(0f, 0f, -22f), new(0f, 0f, -10f), new(0f, 0f, 10f), new(0f, 0f, 30f), new(0f, 0f, 44f), new(-14f, 0f, 46f)] },
        // Roadside Checkpoint: round the ruined wall, up to the barriers, through the chicane, past the truck stop to the truck.
        { 1, [new(-11f, 0f, -42f), new(-6f, 0f, -28f), new(0f, 0f, -20f), new(0f, 0f, -10f), new(3.5f, 0f, -4f), new(-4f, 0f, 6f), new(0f, 0f, 20f),
            new(0f, 0f, 30f), new(-8f, 0f, 42f)] },
        // Chemical Plant: out of the jungle edge, through the gap in the fence, between the pump houses, past the sandbags to the helicopter.
        { 3, [new(-28f, 0f, -40f), new(-10f, 0f, -32f), new(0f, 0f, -22f), new(0f, 0f, -10f), new(0f, 0f, 4f), new(0f, 0f, 20f), new(-8f, 0f, 38f),
            new(-20f, 0f, 44f)] },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void A_careful_new_player_clears_the_enemies_of_a_story_s_first_level_on_one_of_two_tries(int story, Vector3[] route)
    {
        var won = 0;
        foreach (var seed in Seeds)
        {
            using var run = new MissionRun(seed);
            run.StartFirstLevel(story);
            run.Play();
            var total = EnemyManager.instance!.enemies.Count;
            var bot = new CarefulPlayer(run, route, seed);

            var cleared = bot.ClearEnemies(240f);

            var left = bot.player.hitPoints;
            output.WriteLine($"story {story}, seed {seed}: {total - EnemyManager.instance!.enemies.Count} of {total} enemies down, " +
                             $"{100f - left:F0} damage taken, {(cleared && left >= 20f ? "won" : "lost")} after {run.world.Time.timeSinceLevelLoad:F0} s");
            if (cleared && left >= 20f) won++;
        }
        Assert.True(won >= 1, $"the careful player lost story {story}'s first level on both tries");
    }

    [Fact]
    public void A_lone_first_level_guard_who_knows_where_the_player_stands_takes_more_than_a_quarter_minute_to_kill_in_the_open()
    {
        using var run = new MissionRun(11);
        run.StartFirstLevel(1);
        run.Play();
        // One guard: the others stand down, so the figure is that guard's aim whatever the level's layout.
        var enemies = EnemyManager.instance!.enemies;
        for (var i = 1; i < enemies.Count; i++) enemies[i].SetActive(false);
        var guard = enemies[0].transform.Position;
        var ahead = Vector3.Normalize(enemies[0].transform.Forward with { Y = 0f }) * 10f;
        run.Teleport(new Vector3(guard.X + ahead.X, 0f, guard.Z + ahead.Z), 0f);
        var player = MissionRun.player;
        enemies[0].GetComponent<NpcBrain>()!.Alert(player.transform.Position);

        run.runner.RunSeconds(15f);

        output.WriteLine($"standing still 10 m from the guard: {player.hitPoints:F0} hit points left after 15 s");
        Assert.True(player.hitPoints > 0f, "a lone first-level guard 10 m away killed a player standing in the open within 15 s");
    }
    [Fact]
    public void A_first_level_guard_who_has_heard_the_player_fire_still_leaves_time_to_find_cover()
    {
        using var run = new MissionRun(11);
        run.StartFirstLevel(1);
        run.Play();
        var guard = EnemyManager.instance!.enemies[0].transform.Position;
        run.Teleport(new Vector3(guard.X - 4f, 0f, guard.Z - 10f), 0f);
        var player = MissionRun.player;
        // A burst into the snow beside the guard: now he knows where the player stands.
        MissionRun.AimAt(new Vector3(guard.X + 16f, 0.5f, guard.Z - 2f));
        run.Hold(MouseButton.Left, true);
        run.runner.RunSeconds(1f);
        run.Hold(MouseButton.Left, false);

        run.runner.RunSeconds(15f);

        output.WriteLine($"standing in the open 10 m from a guard who heard the shots: {player.hitPoints:F0} hit points left after 15 s");
        Assert.True(player.hitPoints > 35f, $"a quarter minute under a first-level guard's fire left the player {player.hitPoints:F0} hit points");
    }
}
