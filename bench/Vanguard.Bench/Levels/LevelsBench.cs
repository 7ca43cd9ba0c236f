/*
 * Finds the largest level of each story, times its loading in fresh child processes, then measures
 * frames of the largest one in this process. Size ranks the levels, both within a story and across
 * them. Launch starts one child and turns its printed line into LoadTimes, while Frame opens the
 * level here, wakes its enemies and collects FrameStats. Run joins everything into one text, with
 * the machine's load average at the top because other work can shift the figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vanguard.Bench.Loading;
using Vanguard.Bench.Scenes;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Bench.Levels;

/// <summary>
/// The largest level of each story (the most ground, then the most in it): its load cold in a fresh process and warm
/// in the same process again, and the frame of the largest of them all with every one of its enemies awake, the
/// reinforcements called in too. Figures are min / median / max over repeats.
/// </summary>
public static class LevelsBench
{
    /// <summary>
    /// The first argument given to a child process, ahead of the story and level numbers.
    /// </summary>
    public const string ChildMode = "levels-child";
    private const int Processes = 5;
    private const int FrameRuns = 3;
    private const int Frames = 1800;

    public static string Run()
    {
        var lines = new List<string> { $"levels bench ({MachineLoad.Now()}); loads over {Processes} fresh processes, frames over {FrameRuns} runs" };
        var largest = new List<(int story, int level)>();
        for (var story = 1; story <= 3; story++)
        {
            var level = Largest(story);
            largest.Add((story, level));
            var runs = new List<LoadTimes>();
            // A child that printed no usable times is left out, so a spread can rest on fewer than
            // five runs; with none at all the story gets a line saying so.
            for (var i = 0; i < Processes; i++)
                if (Launch(story, level) is { } times) runs.Add(times);
            var name = LevelCatalog.For(story, level).name;
            if (runs.Count == 0)
            {
                lines.Add($"story {story}, level {level} ({name}): no run reported its times");
                continue;
            }
            lines.Add($"story {story}, level {level} ({name}, {Describe(story, level)}): cold {Spread.Of(runs.Select(r => r.ColdMs)).Format(1)} ms, " +
                      $"warm {Spread.Of(runs.Select(r => r.WarmMs)).Format(1)} ms (aim <= 150 ms), slowest single reload {runs.Max(r => r.SlowestWarmMs):F1} ms, " +
                      $"longest collector pause in one {runs.Max(r => r.WarmGcPauseMs):F1} ms");
        }
        // The loads are compared per story, but only the overall winner goes on to the frame
        // measurement.
        var (bigStory, bigLevel) = largest.OrderByDescending(l => Size(l.story, l.level)).First();
        lines.Add(Frame(bigStory, bigLevel));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The level of a story with the most ground, then the most placed in it.</summary>
    public static int Largest(int story) =>
        Enumerable.Range(0, LevelCatalog.LevelCount(story)).OrderByDescending(level => Size(story, level)).First();

    /// <summary>
    /// Tuples compare by their first item, so area decides and the count only breaks ties: 200 x
    /// 100 m with 10 things outranks 150 x 100 m with 500. If both match, the stable sort keeps the
    /// lower level number.
    /// </summary>
    private static (float area, int things) Size(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        return (layout.groundSize.X * layout.groundSize.Y,
            layout.props.Count + layout.enemies.Count + layout.bombs.Count + layout.laptops.Count + layout.gates.Count + layout.cameras.Count);
    }

    private static string Describe(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        return string.Create(CultureInfo.InvariantCulture, $"{layout.groundSize.X:0} x {layout.groundSize.Y:0} m, {layout.props.Count} props, {layout.enemies.Count} enemies");
    }

    private static string Frame(int story, int level)
    {
        var runs = new List<FrameStats>();
        var awake = 0;
        for (var run = 0; run < FrameRuns; run++)
        {
            // Each run opens the level anew and disposes it at the end of the pass, so no run
            // inherits the state of the one before.
            using var play = LevelInPlay.Open(story, level);
            // Inactive objects must be included, because the activators wanted here are those
            // whose own object is still switched off. Calling them before Measure puts the cost of
            // their arrival in the warm-up frames.
            foreach (var called in SceneObject.FindAll<EnemyActivator>(includeInactive: true))
                if (!called.sceneObject.activeSelf) called.Activate();
            runs.Add(FrameStats.Measure(play.world, warmupFrames: 300, frames: Frames));
            // Counted while the level is still open and after the measured frames; the last run's
            // count is the one reported.
            awake = LevelInPlay.AwakeEnemies();
        }
        return $"story {story}, level {level} ({LevelCatalog.For(story, level).name}) in play, {awake} of {LevelInPlay.AllEnemies()} enemies awake: " +
               $"p99 {Spread.Of(runs.Select(r => r.P99Ms)).Format()} ms, mean {Spread.Of(runs.Select(r => r.MeanMs)).Format()} ms, " +
               $"{Spread.Of(runs.Select(r => r.BytesPerFrame)).Format(1)} B/frame over {Frames} frames";
    }

    private static LoadTimes? Launch(int story, int level)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path names the host itself, so the bench assembly has
        // to come first among the arguments. Run from its own executable, it needs no such
        // argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(ChildMode);
        start.ArgumentList.Add(story.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        // Errors are drained in the background while the output is read. Reading the two pipes one
        // after the other could hang both processes once the child filled the unread one.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Success is judged by the printed times alone, not by the exit code. Null means no line
        // could be used, and the child's whole output then goes to the error stream.
        var times = LoadTimes.Parse(output);
        if (times == null) Console.Error.WriteLine($"levels bench: story {story} level {level} child said: {output} {errors.Result}");
        return times;
    }
}
