using System.Diagnostics;
using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// A frame of story 2, level 0 in play, headless: the level built, play pressed, the HUD of play up, its own enemies
/// awake and more awake enemies added up to 10, 50 and 200, patrolling, seeing, chasing and shooting at a player who
/// cannot die. Per-enemy cost is the slope of the mean frame between two counts, so the level's fixed cost does not
/// flatter the small count. Every count is measured over the same seconds of play (the 10th to the 20th), so the
/// slope compares enemies doing the same things: a wall-clock warm-up would give a cheap count a minute of play to
/// settle into a standing fight and a dear one a few seconds of converging. The first ten seconds also leave out
/// the start of the level, when every enemy placed at once asks for its first route: 200 of them take the route
/// queue several seconds to serve, 10 a frame or two, and a window over that would weigh the queue, not the enemies. The counts take turns, repeat by repeat,
/// so a change in the machine's load falls on all of them alike rather than on whichever count ran then. The runtime
/// is warmed up once, before anything is measured. A crowding phase then sends every enemy after the player for a
/// minute.
/// </summary>
public static class MissionBench
{
    private static readonly int[] EnemyCounts = [10, 50, 200];
    private const int Repeats = 5;
    private const int CrowdRepeats = 3;
    private const int CrowdSeconds = 60;

    public static string Run()
    {
        var lines = new List<string> { $"mission bench ({MachineLoad.Now()}); figures are min / median / max of {Repeats} runs" };
        var means = new Dictionary<int, List<double>>();
        WarmUp();
        var all = EnemyCounts.ToDictionary(count => count, _ => new List<SteadyRun>());
        for (var r = 0; r < Repeats; r++)
            foreach (var count in EnemyCounts)
                all[count].Add(Steady(count));
        foreach (var count in EnemyCounts)
        {
            var runs = all[count];
            means[count] = runs.Select(run => run.stats.MeanMs).ToList();
            lines.Add($"level frame, {count,3} enemies ({runs[0].awake} awake, {runs[0].ui} UI commands): " +
                      $"p99 {Spread.Of(runs.Select(run => run.stats.P99Ms))} ms, mean {Spread.Of(means[count])} ms, " +
                      $"p50 {Spread.Of(runs.Select(run => run.stats.P50Ms))} ms, max {runs.Max(run => run.stats.BytesPerFrame):F1} B/frame, " +
                      $"most route search in a frame {Spread.Of(runs.Select(run => run.search))} ms, " +
                      $"capsule sweeps a frame {Spread.Of(runs.Select(run => run.sweeps)).Format(1)}");
        }
        lines.Add(Slopes(means));
        foreach (var count in new[] { 50, 200 }) lines.Add(Crowding(count));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The crowding phase alone, at the most enemies: the figure that moves most with enemy cost.</summary>
    public static string RunCrowding()
    {
        WarmUp();
        return $"mission bench, crowding only ({MachineLoad.Now()})" + Environment.NewLine + Crowding(EnemyCounts[^1]);
    }

    private sealed record SteadyRun(FrameStats stats, int awake, int ui, double search, double sweeps);

    private static SteadyRun Steady(int enemyCount)
    {
        using var level = LevelInPlay.Open(story: 2, level: 0);
        AddEnemies(enemyCount - LevelInPlay.AllEnemies());
        var grid = Grid();
        // Only the measured frames count: the warm-up's first searches compile.
        var mostSearch = 0.0;
        var physics = level.world.Physics;
        var sweepsBefore = 0L;
        var measured = 0;
        var stats = FrameStats.Measure(level.world, warmupFrames: 600, frames: 600,
            afterMeasuredFrame: () =>
            {
                if (measured++ == 0) sweepsBefore = physics.capsuleSweeps;
                mostSearch = Math.Max(mostSearch, grid?.lastFrameSearchMilliseconds ?? 0);
            }, minWarmupSeconds: 0);
        return new SteadyRun(stats, LevelInPlay.AwakeEnemies(), level.world.Ui.DrawList.Count, mostSearch,
            (double)(physics.capsuleSweeps - sweepsBefore) / Math.Max(1, measured - 1));
    }

    /// <summary>The most enemies, played for a few seconds of wall time, so every path the runs take is compiled in full.</summary>
    private static void WarmUp()
    {
        using var level = LevelInPlay.Open(story: 2, level: 0);
        AddEnemies(EnemyCounts[^1] - LevelInPlay.AllEnemies());
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 4.0) level.world.Frame(LevelInPlay.FrameStep);
    }

    private static NavGrid? Grid() => SceneObject.FindFirst<NavAgent>(includeInactive: true)?.grid;

    /// <summary>The mean frame's growth per enemy between neighbouring counts; linear growth gives equal slopes.</summary>
    private static string Slopes(Dictionary<int, List<double>> means)
    {
        double Median(int count) => Spread.Of(means[count]).Median;
        var low = (Median(50) - Median(10)) / 40 * 1000;
        var high = (Median(200) - Median(50)) / 150 * 1000;
        return $"per-enemy cost (slope of the median mean frame): 10->50 {low:F2} us, 50->200 {high:F2} us, " +
               $"ratio {high / low:F2} (aim 0.85 to 1.15)";
    }

    /// <summary>
    /// Every enemy hunts the player for a minute: told where the player is each second, they close in. A shorter
    /// unmeasured hunt first lets the runtime compile the fighting paths as it would a few seconds into a real fight.
    /// </summary>
    private static string Crowding(int enemyCount)
    {
        Hunt(enemyCount, 15);
        var runs = new List<HuntFigures>();
        for (var r = 0; r < CrowdRepeats; r++) runs.Add(Hunt(enemyCount, CrowdSeconds));
        return $"crowding, {enemyCount} enemies hunting the player for {CrowdSeconds} s ({CrowdRepeats} runs): p99 {Spread.Of(runs.Select(r => r.P99))} ms, " +
               $"mean of the first 5 s {Spread.Of(runs.Select(r => r.EarlyMean))} ms, of the last 5 s {Spread.Of(runs.Select(r => r.LateMean))} ms, " +
               $"max {runs.Max(r => r.BytesPerFrame):F1} B/frame over the minute, {runs.Max(r => r.LateBytesPerFrame):F1} B/frame over its second half, " +
               $"most route search in a frame {Spread.Of(runs.Select(r => r.MostSearch))} ms, capsule sweeps a frame {Spread.Of(runs.Select(r => r.Sweeps)).Format(1)}";
    }

    private static HuntFigures Hunt(int enemyCount, int seconds)
    {
        using var level = LevelInPlay.Open(story: 2, level: 0);
        AddEnemies(enemyCount - LevelInPlay.AllEnemies());
        var brains = SceneObject.FindAll<NpcBrain>();
        var player = GameStateManager.instance!.player!;
        var grid = Grid();
        // The enemies just placed start in the next frame, as a level's own do while it loads: not a frame of the hunt.
        level.world.Frame(LevelInPlay.FrameStep);
        var frames = seconds * 60;
        var times = new double[frames];
        var mostSearch = 0.0;
        var sweeps = level.world.Physics.capsuleSweeps;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var half = before;
        for (var f = 0; f < frames; f++)
        {
            if (f == frames / 2) half = GC.GetAllocatedBytesForCurrentThread();
            if (f % 60 == 0)
                foreach (var brain in brains) brain.Alert(player.transform.Position);
            var start = Stopwatch.GetTimestamp();
            level.world.Frame(LevelInPlay.FrameStep);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            mostSearch = Math.Max(mostSearch, grid?.lastFrameSearchMilliseconds ?? 0);
        }
        var after = GC.GetAllocatedBytesForCurrentThread();
        sweeps = level.world.Physics.capsuleSweeps - sweeps;
        var early = times.Take(300).Average();
        var late = times.Skip(frames - 300).Average();
        Array.Sort(times);
        return new HuntFigures(times[(int)Math.Ceiling(frames * 0.99) - 1], early, late, (double)(after - before) / frames,
            (double)(after - half) / (frames - frames / 2), mostSearch, (double)sweeps / frames);
    }

    private sealed record HuntFigures(double P99, double EarlyMean, double LateMean, double BytesPerFrame, double LateBytesPerFrame, double MostSearch,
        double Sweeps);

    /// <summary>Adds awake enemies spread over the level's walkable ground, each patrolling between walkable points.</summary>
    internal static void AddEnemies(int extra)
    {
        var existing = SceneObject.FindAll<NpcBrain>();
        if (extra <= 0 || existing.Count == 0 || existing[0].GetComponent<NavAgent>()?.grid is not { } grid) return;
        var random = new Random(11);
        var template = EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, asleep: false);
        for (var i = 0; i < extra; i++)
        {
            var start = WalkablePoint(grid, random);
            var enemy = SceneObject.Instantiate(template, start, Quaternion.Identity);
            enemy.GetComponent<NpcBrain>()!.waypoints = [start, WalkablePoint(grid, random), WalkablePoint(grid, random)];
            enemy.GetComponent<NavAgent>()!.grid = grid;
        }
    }

    private static Vector3 WalkablePoint(NavGrid grid, Random random)
    {
        while (true)
        {
            var point = grid.CellCenter(random.Next(grid.width), random.Next(grid.depth));
            if (grid.IsWalkable(point)) return point;
        }
    }
}
