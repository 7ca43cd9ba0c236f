/*
 * Measures how long a fresh launch of the program takes to write settings.json, then uses that
 * time to spread kills around that moment. Each kill runs in parallel on its own temporary folder:
 * launch, wait, kill, read the profile, launch again for 30 frames, read once more. Problems do
 * not stop the run; they collect in a list shared under a lock, and Run turns it into the summary
 * text.
 */
using System.Diagnostics;
using Vanguard.Engine.Settings;

namespace Vanguard.KillSoak;

/// <summary>
/// Kills the real program during its first launch on fresh data folders. After each kill the folder holds no
/// profile or the whole first-run profile; a restart of the program then finds it whole and keeps it.
/// </summary>
internal sealed class DesktopKillSoak(string program, int kills, int workers, int seed)
{
    private readonly object gate = new();
    private readonly List<string> failures = new();
    private int empty;
    private int whole;

    public string Run()
    {
        // Sets the scale for the kill delays: 400 ms here gives delays from 120 ms (0.3 times) up
        // to just under 1200 ms (3 times).
        var firstWrite = MeasureFirstWrite();
        Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = workers }, k =>
        {
            // Random is not thread-safe, so each kill has its own; seeding by k gives a kill the
            // same draw whichever worker runs it.
            var random = new Random(seed + k);
            var folder = Directory.CreateTempSubdirectory("vanguard-soak-desktop-").FullName;
            try
            {
                // Kill somewhere from well before to well after the moment the first profile appears (later when
                // several copies start at once).
                KillAfter(folder, TimeSpan.FromMilliseconds(firstWrite.TotalMilliseconds * (0.3 + 2.7 * random.NextDouble())));
                CheckAndRestart(folder);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
        // Parallel.For has returned, so no worker still writes and the lock is not needed.
        // Program.Main searches the text for FAILURES to choose exit code 1.
        var verdict = failures.Count == 0 ? "every restart found a whole profile" : $"{failures.Count} FAILURES";
        return $"real program, first launch: {kills} kills (first profile written after ~{firstWrite.TotalMilliseconds:F0} ms; " +
               $"{empty} left no profile yet, {whole} the whole first-run profile); {kills} restarts; {verdict}"
               + string.Concat(failures.Take(10).Select(f => Environment.NewLine + "  " + f));
    }

    private TimeSpan MeasureFirstWrite()
    {
        var folder = Directory.CreateTempSubdirectory("vanguard-soak-desktop-").FullName;
        try
        {
            using var process = Start(folder, frames: null);
            var clock = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(folder, "settings.json")) && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(1);
            var elapsed = clock.Elapsed;
            process.Kill();
            process.WaitForExit();
            return elapsed;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void KillAfter(string folder, TimeSpan delay)
    {
        using var process = Start(folder, frames: null);
        Thread.Sleep(delay);
        if (process.HasExited) Fail($"the program ended by itself with {process.ExitCode}");
        process.Kill();
        // The process must be gone before the caller reads the folder, or the file could still
        // change.
        process.WaitForExit();
    }

    private void CheckAndRestart(string folder)
    {
        var (before, recovery) = ProfileState.OnDisk(folder);
        // A missing file comes back as null with recovery None, so a kill before the first write
        // passes both tests.
        if (recovery != SettingsRecovery.None) Fail($"the killed first launch left a damaged profile ({recovery})");
        else if (before != null && !FirstRun.IsWhole(before)) Fail("the killed first launch left part of the first-run profile");
        lock (gate)
        {
            if (before == null) empty++;
            else whole++;
        }
        using var restart = Start(folder, frames: 30);
        // Standard error is read in the background while standard output is drained; reading them
        // in turn could hang once the unread pipe fills.
        var errors = restart.StandardError.ReadToEndAsync();
        restart.StandardOutput.ReadToEnd();
        restart.WaitForExit();
        if (restart.ExitCode != 0) Fail($"the restart ended with {restart.ExitCode}: {errors.Result}");
        var (after, afterRecovery) = ProfileState.OnDisk(folder);
        // IsWhole requires LastChestOpen, so the lookup in the next branch cannot miss. That time
        // must survive the restart unchanged; with no earlier file, only wholeness is checked.
        if (after == null || afterRecovery != SettingsRecovery.None || !FirstRun.IsWhole(after)) Fail("the restart did not leave a whole profile");
        else if (before != null && before.TryGetValue("LastChestOpen", out var time) && after["LastChestOpen"] != time) Fail("the restart wrote the first-run profile again");
    }

    /// <summary>
    /// With null frames the caller must kill the process; with a count the caller must read both
    /// output streams.
    /// </summary>
    private Process Start(string folder, int? frames)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--headless");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        if (frames is { } count)
        {
            start.ArgumentList.Add("--frames");
            start.ArgumentList.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var process = Process.Start(start)!;
        if (frames == null)
        {
            // Nobody reads a killed copy's log; keep its pipes drained so it never blocks on them.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
        }
        return process;
    }

    private void Fail(string what)
    {
        lock (gate) failures.Add(what);
    }
}
