using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vanguard.Bench.Startup;

/// <summary>
/// Time from process start to the first drawn frame of the real program, as the program itself logs it
/// ("First frame drawn after N ms"), over several launches on a fresh data folder each. Needs a display:
/// run the bench under xvfb-run on a machine without one.
/// </summary>
public static partial class StartupBench
{
    public static string Run(int launches = 5)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return "startup bench: skipped (no DISPLAY; run under xvfb-run)";
        var program = FindProgram();
        if (program == null) return "startup bench: skipped (build src/Vanguard.Desktop -c Release first)";
        var times = new List<double>();
        for (var i = 0; i < launches; i++)
        {
            var ms = Launch(program);
            if (ms != null) times.Add(ms.Value);
        }
        if (times.Count == 0) return "startup bench: the program never reported its first frame";
        times.Sort();
        return $"startup bench: {times.Count} launches | first frame after median {times[times.Count / 2]:F0} ms, " +
               $"min {times[0]:F0} ms, max {times[^1]:F0} ms (aim < 500 ms)";
    }

    private static double? Launch(string program)
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { program, "--data-dir", data, "--frames", "2" }) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var match = FirstFrame().Match(errors.Result);
            return match.Success ? double.Parse(match.Groups[1].Value) : null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string? FindProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Vanguard.Desktop", "bin", "Release", "net10.0", "VanguardOps.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [GeneratedRegex(@"First frame drawn after (\d+) ms")]
    private static partial Regex FirstFrame();
}
