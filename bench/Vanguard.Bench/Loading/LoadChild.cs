using System.Diagnostics;
using Vanguard.Bench.Scenes;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;

namespace Vanguard.Bench.Loading;

/// <summary>
/// The fresh process of one cold load: the menus open and run at 60 frames a second for a few seconds, as while a
/// player picks a level, then the level (the story's first unless another is named) is chosen and loaded; the scene build and the first frame (in
/// which the chosen level is built) are timed apart. Then back to the menus and the same load again, a few times,
/// each timed whole with the collector's pauses in it.
/// </summary>
public static class LoadChild
{
    private const double MenuIdleSeconds = 3.0;
    private const int WarmLoads = 5;

    /// <summary>Set to 1 to measure the load without the menus' warm-up, as it was before.</summary>
    public const string NoWarmUpVariable = "VANGUARD_BENCH_NO_WARMUP";

    public static int Run(int story, int level = 0)
    {
        var folder = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var world = GameBootstrap.CreateWorld(folder, seed: 7, GameScenes.Menus);
            // As the program does: the level the profile points at is prepared while the menus wait.
            LevelInPlay.Choose(story, level);
            var warmUp = Environment.GetEnvironmentVariable(NoWarmUpVariable) == "1" ? null : LevelWarmUp.WhenMenusOpen(world);
            IdleInMenus(world, MenuIdleSeconds);
            var (scene, first) = Load(world, story, level);
            var warm = new List<double>();
            var longestPause = 0.0;
            for (var i = 0; i < WarmLoads; i++)
            {
                world.Scenes.LoadSceneImmediately(GameScenes.Menus);
                IdleInMenus(world, 0.2);
                var paused = GC.GetTotalPauseDuration();
                var (s, f) = Load(world, story, level);
                longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
                warm.Add(s + f);
            }
            Console.WriteLine(new LoadTimes(scene, first, Spread.Of(warm).Median, warm.Max(), longestPause,
                warmUp is { isDone: true } ? warmUp.milliseconds : 0));
            world.SettingsStore.Flush();
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double sceneMs, double firstFrameMs) Load(World world, int story, int level)
    {
        LevelInPlay.Choose(story, level);
        var start = Stopwatch.GetTimestamp();
        world.Scenes.LoadSceneImmediately(LevelInPlay.SceneOf(story));
        var built = Stopwatch.GetTimestamp();
        world.Frame(LevelInPlay.FrameStep);
        var end = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, built).TotalMilliseconds, Stopwatch.GetElapsedTime(built, end).TotalMilliseconds);
    }

    /// <summary>Menu frames paced to 60 a second, so work the menus leave to idle time has the time it would have.</summary>
    private static void IdleInMenus(World world, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            world.Frame(LevelInPlay.FrameStep);
            frames++;
            var due = frames * LevelInPlay.FrameStep;
            var wait = due - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }
}
