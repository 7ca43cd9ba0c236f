using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Vanguard.Bench.Loading;

/// <summary>
/// The load of each story's first level from the menus: cold in a fresh process (the menus up and idle for a few
/// seconds first, as when a player picks the level), then warm, the same load again in the same process. Each cold
/// figure is one process; the warm figure is the median of that process's reloads, and the slowest single reload of
/// them all is given too.
/// </summary>
public static class LoadBench
{
    public const string ChildMode = "load-child";
    private const int Processes = 5;

    public static string Run()
    {
        var lines = new List<string> { $"level load bench ({MachineLoad.Now()}); min / median / max of {Processes} fresh processes" };
        for (var story = 1; story <= 3; story++)
        {
            var runs = new List<LoadTimes>();
            for (var i = 0; i < Processes; i++)
                if (Launch(story) is { } times) runs.Add(times);
            if (runs.Count == 0)
            {
                lines.Add($"story {story}, level 0: no run reported its times");
                continue;
            }
            lines.Add($"story {story}, level 0: cold {Spread.Of(runs.Select(r => r.ColdMs)).Format(1)} ms " +
                      $"(scene build {Spread.Of(runs.Select(r => r.SceneMs)).Format(1)} ms, first frame with the level build " +
                      $"{Spread.Of(runs.Select(r => r.FirstFrameMs)).Format(1)} ms; aim <= 150 ms), " +
                      $"warm {Spread.Of(runs.Select(r => r.WarmMs)).Format(1)} ms (aim <= 30 ms), slowest single reload " +
                      $"{runs.Max(r => r.SlowestWarmMs):F1} ms, longest collector pause in one {runs.Max(r => r.WarmGcPauseMs):F1} ms; the menus' warm-up took " +
                      $"{Spread.Of(runs.Select(r => r.WarmUpMs)).Format(0)} ms on its worker");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static LoadTimes? Launch(int story)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(ChildMode);
        start.ArgumentList.Add(story.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var times = LoadTimes.Parse(output);
        if (times == null) Console.Error.WriteLine($"load bench: story {story} child said: {output} {errors.Result}");
        return times;
    }
}
