using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Settings;

/// <summary>
/// Writes snapshots of the settings to disk off the main thread. Each snapshot becomes one complete file: a
/// temporary file of this store's own is written and flushed, the current file becomes the backup generation,
/// and the temporary file is renamed over the current one, so a kill at any moment leaves a whole file behind.
/// Snapshots that arrive while one is being written replace each other: only the newest is written next.
/// </summary>
internal sealed class SettingsFileWriter
{
    private const string TemporaryMarker = ".tmp-";
    private static int nextWriterId;

    private readonly string path;
    private readonly string backupPath;
    private readonly string temporaryPath;
    private readonly SettingsStatus status;
    private readonly object gate = new();
    private readonly ConcurrentQueue<(LogLevel level, string line)> logLines = new();
    private KeyValuePair<string, SettingValue>[]? pending;
    private Task? running;

    // Only the writer's thread touches these once writing has begun.
    private bool currentFileIsGood;
    private string? damagedFileToMove;
    private bool backupFailureLogged;

    public SettingsFileWriter(string path, string backupPath, SettingsStatus status, bool currentFileIsGood, string? damagedFileToMove)
    {
        this.path = path;
        this.backupPath = backupPath;
        this.status = status;
        this.currentFileIsGood = currentFileIsGood;
        this.damagedFileToMove = damagedFileToMove;
        // Unique per process and per store, so two copies of the game (or two stores in tests) never share one.
        temporaryPath = path + TemporaryMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
            + Interlocked.Increment(ref nextWriterId).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hands a snapshot over; it replaces any snapshot not yet being written.</summary>
    public void Submit(KeyValuePair<string, SettingValue>[] snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            running ??= Task.Run(Drain);
        }
    }

    /// <summary>Blocks until every snapshot handed over has been written (or has failed).</summary>
    public void WaitUntilIdle()
    {
        while (true)
        {
            Task? current;
            lock (gate) current = running;
            if (current == null) return;
            current.Wait();
        }
    }

    /// <summary>Writes the worker's log lines; called on the main thread, so log listeners only ever hear from it.</summary>
    public void WriteLogLines()
    {
        while (logLines.TryDequeue(out var entry)) Log.Write(entry.level, entry.line);
    }

    /// <summary>Checks that the folder takes new files, so a read-only profile is known before the first save.</summary>
    public void ProbeWritable()
    {
        try
        {
            using (new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(temporaryPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (status.RecordFailure()) Log.Error($"Settings cannot be saved in {Path.GetDirectoryName(path)}: {error.Message}");
        }
    }

    /// <summary>Deletes temporary files left by copies of the game that were killed while writing.</summary>
    public void RemoveStaleTemporaries()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder == null || !Directory.Exists(folder)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".tmp*"))
                if (!BelongsToLiveProcess(file)) File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old temporary settings files could not be removed: {error.Message}");
        }
    }

    private bool BelongsToLiveProcess(string file)
    {
        var name = Path.GetFileName(file);
        var start = Path.GetFileName(path).Length + TemporaryMarker.Length;
        var end = name.IndexOf('-', Math.Min(start, name.Length));
        if (start >= name.Length || end < 0 || !int.TryParse(name.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var pid))
            return false;
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private void Drain()
    {
        while (true)
        {
            KeyValuePair<string, SettingValue>[] snapshot;
            lock (gate)
            {
                if (pending == null)
                {
                    running = null;
                    return;
                }
                snapshot = pending;
                pending = null;
            }
            Write(snapshot);
        }
    }

    private void Write(KeyValuePair<string, SettingValue>[] snapshot)
    {
        try
        {
            if (damagedFileToMove != null && !MoveDamagedFileAside()) return;
            var bytes = SettingsFileFormat.Write(snapshot);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Install();
            if (status.RecordWritten()) logLines.Enqueue((LogLevel.Info, $"Settings are saved to {path} again."));
        }
        // This runs on a worker: whatever goes wrong must land in the status, never end the writing for the run.
        catch (Exception error)
        {
            TryDelete(temporaryPath);
            Fail(error.Message);
        }
    }

    private void Install()
    {
        if (currentFileIsGood && File.Exists(path))
        {
            try
            {
                // Hard-links the current file as the backup, then renames the new one over it: the file is never missing.
                File.Replace(temporaryPath, path, backupPath, ignoreMetadataErrors: true);
                return;
            }
            catch (IOException error) when (File.Exists(temporaryPath))
            {
                if (!backupFailureLogged) logLines.Enqueue((LogLevel.Warning, $"Settings: no backup generation can be kept beside {path} ({error.Message})."));
                backupFailureLogged = true;
            }
        }
        File.Move(temporaryPath, path, overwrite: true);
        currentFileIsGood = true;
    }

    // A damaged file that could not be moved aside at start is never written over: it may hold the only copy.
    private bool MoveDamagedFileAside()
    {
        try
        {
            if (File.Exists(path)) File.Move(path, damagedFileToMove!);
            logLines.Enqueue((LogLevel.Info, $"Damaged settings file moved aside to {damagedFileToMove}."));
            damagedFileToMove = null;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail($"the damaged file could not be moved aside ({error.Message})");
            return false;
        }
    }

    private void Fail(string reason)
    {
        if (status.RecordFailure())
            logLines.Enqueue((LogLevel.Error, $"Settings could not be saved to {path}: {reason}. Later failures are not logged until a save succeeds."));
    }

    private void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logLines.Enqueue((LogLevel.Warning, $"Temporary settings file {file} could not be removed: {error.Message}"));
        }
    }
}
