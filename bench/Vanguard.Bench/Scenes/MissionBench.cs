using System.Diagnostics;
using Vanguard.Content;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// A frame of story 2, level 0 in play, headless, with 10, 50 and 200 awake enemies patrolling, seeing, chasing and
/// shooting at a player who cannot die; and the time to load the level scene.
/// </summary>
public static class MissionBench
{
    private static readonly int[] EnemyCounts = [10, 50, 200];

    public static string Run()
    {
        var lines = new List<string> { LoadTime() };
        var perEnemy = new List<double>();
        foreach (var count in EnemyCounts)
        {
            var stats = WithLevel(world => Frames(world, count));
            perEnemy.Add(stats.MeanMs / count);
            lines.Add($"level frame, {count,3} awake enemies: {stats}");
        }
        lines.Add($"growth: mean cost per enemy {perEnemy[0] * 1000:F1} us at {EnemyCounts[0]}, {perEnemy[^1] * 1000:F1} us at {EnemyCounts[^1]} " +
                  $"(ratio {perEnemy[^1] / perEnemy[0]:F2}; at most 1 means no worse than linear)");
        return string.Join(Environment.NewLine, lines);
    }

    private static string LoadTime()
    {
        var times = new List<double>();
        WithLevel(world =>
        {
            for (var i = 0; i < 6; i++)
            {
                var start = Stopwatch.GetTimestamp();
                world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
                // The chosen level builds when it is first shown, in the scene's first frame.
                world.Frame(1f / 60f);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return 0;
        });
        var warm = times.Skip(1).OrderBy(t => t).ToList();
        return $"level scene load and first frame (StoryTwo_Levels, level 0): first {times[0]:F1} ms, then median {warm[warm.Count / 2]:F1} ms (aim < 150 ms)";
    }

    private static FrameStats Frames(World world, int enemyCount)
    {
        GameStateManager.instance?.OkButton();
        world.Frame(1f / 60f);
        var player = SceneObject.FindFirst<FirstPersonPlayer>();
        if (player != null) player.hitPoints = float.MaxValue;
        AddEnemies(enemyCount - SceneObject.FindAll<NpcBrain>().Count);
        return FrameStats.Measure(world, warmupFrames: 300, frames: 600);
    }

    /// <summary>Adds awake enemies spread over the level's walkable ground, each patrolling between walkable points.</summary>
    private static void AddEnemies(int extra)
    {
        var existing = SceneObject.FindAll<NpcBrain>();
        if (extra <= 0 || existing.Count == 0 || existing[0].GetComponent<NavAgent>()?.grid is not { } grid) return;
        var random = new Random(11);
        var template = EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, asleep: false);
        for (var i = 0; i < extra; i++)
        {
            var start = WalkablePoint(grid, random);
            var enemy = SceneObject.Instantiate(template, start, System.Numerics.Quaternion.Identity);
            enemy.GetComponent<NpcBrain>()!.waypoints = [start, WalkablePoint(grid, random), WalkablePoint(grid, random)];
            enemy.GetComponent<NavAgent>()!.grid = grid;
        }
    }

    private static System.Numerics.Vector3 WalkablePoint(NavGrid grid, Random random)
    {
        while (true)
        {
            var point = grid.CellCenter(random.Next(grid.width), random.Next(grid.depth));
            if (grid.IsWalkable(point)) return point;
        }
    }

    private static T WithLevel<T>(Func<World, T> measure)
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            GameBootstrap.CreateWorld(data, seed: 7, GameScenes.Menus);
            ProfileManager.SetSMap(2);
            ProfileManager.SetCurrentLevelOfStoryTwo(0);
            var world = World.Current;
            world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
            return measure(world);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
