using System.Diagnostics;
using Vanguard.Engine.Settings;

namespace Vanguard.KillSoak;

/// <summary>
/// Kills the game-code child at random moments on a few data folders and checks, after each kill, that the file
/// on disk is whole and is one of the change sets the child handed over, never older than the last it saw finished.
/// Each kill is followed by a restart on the same folder, whose first words say what it found.
/// </summary>
internal sealed class GameKillSoak(int kills, int workers, int seed)
{
    private readonly object gate = new();
    private readonly Dictionary<string, int> byPhase = new();
    private readonly List<string> failures = new();
    private int restartsChecked;

    public string Run()
    {
        var folders = Enumerable.Range(0, workers).Select(_ => Directory.CreateTempSubdirectory("vanguard-soak-game-").FullName).ToArray();
        var perWorker = Enumerable.Range(0, workers).Select(w => kills / workers + (w < kills % workers ? 1 : 0)).ToArray();
        try
        {
            Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w => Soak(folders[w], perWorker[w], new Random(seed + w)));
        }
        finally
        {
            foreach (var folder in folders) Directory.Delete(folder, recursive: true);
        }
        var phases = string.Join(", ", byPhase.OrderBy(p => p.Key).Select(p => $"{p.Value} during {p.Key}"));
        var verdict = failures.Count == 0 ? "every restart found a whole profile no older than the last finished change" : $"{failures.Count} FAILURES";
        return $"game code: {kills} kills ({phases}); {restartsChecked} restarts checked; {verdict}"
            + string.Concat(failures.Take(10).Select(f => Environment.NewLine + "  " + f));
    }

    private void Soak(string folder, int count, Random random)
    {
        Dictionary<string, string>? known = null;
        for (var kill = 0; kill < count; kill++)
        {
            var log = new ChildLog();
            using (var child = StartChild(folder, random.Next()))
            {
                var lines = ReadLines(child, log);
                // A third of the kills land anywhere in the start-up; the rest while levels end and guns are bought.
                var early = random.Next(3) == 0;
                if (early) Thread.Sleep(random.Next(0, 900));
                else
                {
                    var wait = Stopwatch.StartNew();
                    while (!log.Playing && !child.HasExited && wait.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(5);
                    Thread.Sleep(random.Next(0, 120));
                }
                if (child.HasExited) Fail($"the child ended by itself with {child.ExitCode}: {child.StandardError.ReadToEnd()}");
                child.Kill();
                child.WaitForExit();
                lines.Wait();
            }
            lock (gate)
            {
                var phase = log.Playing ? log.Phase : "start-up";
                byPhase[phase] = byPhase.GetValueOrDefault(phase) + 1;
            }
            CheckRestart(log, known);
            known = Check(folder, log, known);
        }
    }

    /// <summary>The restart's own reading of the profile must be the file the last kill left.</summary>
    private void CheckRestart(ChildLog log, Dictionary<string, string>? known)
    {
        if (log.Loaded == null) return;
        lock (gate) restartsChecked++;
        if (log.LoadedRecovery != nameof(SettingsRecovery.None)) Fail($"a restart had to repair the profile ({log.LoadedRecovery})");
        if (!ProfileState.Same(log.Loaded, known ?? new())) Fail("a restart read something other than the file the kill left");
    }

    private Dictionary<string, string>? Check(string folder, ChildLog log, Dictionary<string, string>? known)
    {
        var (disk, recovery) = ProfileState.OnDisk(folder);
        if (recovery != SettingsRecovery.None)
        {
            Fail($"settings.json was damaged after a kill in {log.Phase} ({recovery})");
            return disk;
        }
        if (log.Done == 0 && (disk == null ? known == null : known != null && ProfileState.Same(disk, known))) return disk;
        if (disk == null)
        {
            Fail($"settings.json is missing after a kill in {log.Phase} with {log.Done} change sets finished");
            return null;
        }
        // Snapshots handed over while an earlier one was being written may be skipped, so any from the last
        // finished one on is fine; anything older, or anything never handed over, is lost or made-up progress.
        for (var i = Math.Max(0, log.Done - 1); i < log.Commits.Count; i++)
            if (ProfileState.Same(disk, log.Commits[i])) return disk;
        Fail($"after a kill in {log.Phase} the file matches no change set from the last finished one ({log.Done} of {log.Commits.Count})");
        return disk;
    }

    private static Process StartChild(string folder, int childSeed)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(GameKillSoak).Assembly.Location);
        start.ArgumentList.Add("child");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(childSeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    private static Task ReadLines(Process child, ChildLog log) => Task.Run(() =>
    {
        while (child.StandardOutput.ReadLine() is { } line)
            lock (log) log.Read(line);
    });

    private void Fail(string what)
    {
        lock (gate) failures.Add(what);
    }
}
