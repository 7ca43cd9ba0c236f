using System.Diagnostics;
using System.Globalization;
using Vanguard.Engine.Platform;

namespace Vanguard.KillSoak;

/// <summary>
/// The kill harness: kills the game with SIGKILL hundreds of times, at first launch, at level ends and at
/// purchases, and checks after every kill that the profile on disk is whole and up to date.
/// <c>dotnet run --project tools/Vanguard.KillSoak -c Release -- [--desktop-kills N] [--game-kills N] [--workers N] [--seed N]</c>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "child") return SoakChild.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        Log.WriteToConsole = false;
        var desktopKills = Option(args, "--desktop-kills", 100);
        var gameKills = Option(args, "--game-kills", 200);
        var workers = Option(args, "--workers", Math.Max(1, Environment.ProcessorCount / 2));
        var seed = Option(args, "--seed", 1);
        var program = ProgramPath(args);
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"KillSoak: no program at {program}; build it first (dotnet build Vanguard.sln -c Release) or pass --program PATH.");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var desktop = desktopKills > 0 ? new DesktopKillSoak(program, desktopKills, workers, seed).Run() : "real program: skipped";
        Console.WriteLine(desktop);
        var game = gameKills > 0 ? new GameKillSoak(gameKills, workers, seed).Run() : "game code: skipped";
        Console.WriteLine(game);
        Console.WriteLine($"{desktopKills + gameKills} kills in {clock.Elapsed.TotalSeconds:F0} s");
        return desktop.Contains("FAILURES", StringComparison.Ordinal) || game.Contains("FAILURES", StringComparison.Ordinal) ? 1 : 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static string ProgramPath(string[] args)
    {
        var at = Array.IndexOf(args, "--program");
        if (at >= 0 && at + 1 < args.Length) return Path.GetFullPath(args[at + 1]);
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Vanguard.sln"))) folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? ".", "src", "Vanguard.Desktop", "bin", "Release", "net10.0", "VanguardOps.dll");
    }
}
