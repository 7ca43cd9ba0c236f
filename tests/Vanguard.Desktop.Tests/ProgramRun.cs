using System.Diagnostics;

namespace Vanguard.Desktop.Tests;

/// <summary>The real program started as a player's script would start it, with its exit code and its output.</summary>
internal sealed record ProgramRun(int ExitCode, string[] ErrorLines, string Output)
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "VanguardOps.dll");

    /// <summary>Starts the program with the arguments; the data folder defaults to a fresh one when none is given.</summary>
    public static Process Start(IEnumerable<string> arguments, Dictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment.Remove("VANGUARD_DATA_DIR");
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        foreach (var (name, value) in environment ?? new()) start.Environment[name] = value;
        return System.Diagnostics.Process.Start(start)!;
    }

    public static ProgramRun Run(params string[] arguments) => Run(arguments, null);

    public static ProgramRun Run(IEnumerable<string> arguments, Dictionary<string, string>? environment)
    {
        using var process = Start(arguments, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not end within a minute");
        }
        var lines = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return new ProgramRun(process.ExitCode, lines, output.Result);
    }
}
