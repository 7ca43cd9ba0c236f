using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Settings;

/// <summary>
/// The settings store as a JSON file: one object whose members are the keys, each
/// <c>{"type": "int"|"float"|"string", "value": ...}</c>. The values in memory are the truth; each change set is
/// written as one whole file off the main thread, and the file it replaces is kept as settings.json.bak.
/// A damaged file is moved aside (settings.json.damaged-TIMESTAMP) with a log line and replaced by the backup,
/// or else by every entry of it that can still be read; <see cref="SettingsStatus"/> says which.
/// </summary>
public sealed class JsonSettingsStore : MemorySettingsStore, IDisposable
{
    private readonly SettingsFileWriter writer;

    public JsonSettingsStore(string path)
    {
        FilePath = path;
        BackupPath = path + ".bak";
        var opened = Open();
        writer = new SettingsFileWriter(path, BackupPath, Status, opened.currentFileIsGood, opened.damagedFileToMove);
        writer.RemoveStaleTemporaries();
        writer.ProbeWritable();
        if (Status.Recovery == SettingsRecovery.None) return;
        // The repaired profile is written at once, so the next start finds a whole file again.
        MarkChanged();
        Commit();
    }

    public string FilePath { get; }

    /// <summary>
    /// Raised on the main thread with each change set's snapshot as it is handed to the writer, before any of it
    /// reaches the disk; the snapshot must not be changed. Tests and the kill harness watch the file's history here.
    /// </summary>
    public event Action<IReadOnlyList<KeyValuePair<string, SettingValue>>>? Committed;

    /// <summary>The previous good generation of the file.</summary>
    public string BackupPath { get; }

    public override void Commit()
    {
        base.Commit();
        writer.WriteLogLines();
    }

    public override void Flush()
    {
        base.Commit();
        writer.WaitUntilIdle();
        writer.WriteLogLines();
    }

    /// <summary>Writes what is still pending and waits for it.</summary>
    public void Dispose() => Flush();

    protected override void Persist()
    {
        var snapshot = new KeyValuePair<string, SettingValue>[values.Count];
        ((ICollection<KeyValuePair<string, SettingValue>>)values).CopyTo(snapshot, 0);
        Committed?.Invoke(snapshot);
        writer.Submit(snapshot);
    }

    private (bool currentFileIsGood, string? damagedFileToMove) Open()
    {
        var bytes = ReadCapped(FilePath, out var problem);
        if (bytes == null && problem == null) return (false, null);
        if (problem == null)
        {
            var content = SettingsFileReader.Read(bytes, salvage: false);
            if (content.IsWhole)
            {
                Load(content);
                return (true, null);
            }
            problem = content.Problem;
        }
        if (Directory.Exists(FilePath))
        {
            // A folder in the file's place holds no profile to repair; only a good backup is worth taking.
            var restored = TryRestoreBackup();
            Log.Error($"Settings file {FilePath} cannot be used ({problem}); {restored ?? "starting with an empty profile"}.");
            return (false, null);
        }
        var repair = TryRestoreBackup() ?? Salvage(bytes);
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(FilePath, aside);
            Log.Error($"Settings file {FilePath} is damaged ({problem}); moved aside to {aside}; {repair}.");
            return (false, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {FilePath} is damaged ({problem}) and could not be moved aside ({error.Message}); {repair}.");
            return (false, aside);
        }
    }

    /// <summary>Takes the backup when it is whole and says so; null when there is no good backup.</summary>
    private string? TryRestoreBackup()
    {
        var backupBytes = ReadCapped(BackupPath, out var backupProblem);
        if (backupBytes == null || backupProblem != null) return null;
        var backup = SettingsFileReader.Read(backupBytes, salvage: false);
        if (!backup.IsWhole) return null;
        Load(backup);
        Status.Recovery = SettingsRecovery.RestoredFromBackup;
        Status.RecoveryDetail = $"restored {backup.Values.Count} entries from {BackupPath}";
        return Status.RecoveryDetail;
    }

    /// <summary>Keeps every readable entry of the damaged bytes and says how many were lost.</summary>
    private string Salvage(byte[]? damaged)
    {
        var salvaged = damaged != null ? SettingsFileReader.Read(damaged, salvage: true) : new SettingsFileContent();
        Load(salvaged);
        Status.Recovery = SettingsRecovery.Salvaged;
        Status.RecoveryDetail = $"kept {salvaged.Values.Count} readable entries, {salvaged.Dropped} damaged ones start from their defaults";
        return Status.RecoveryDetail;
    }

    private void Load(SettingsFileContent content)
    {
        values.Clear();
        foreach (var (key, value) in content.Values) values[key] = value;
    }

    /// <summary>The file's bytes up to the size limit; null with no problem when there is no file.</summary>
    private static byte[]? ReadCapped(string file, out string? problem)
    {
        problem = null;
        if (Directory.Exists(file))
        {
            problem = "it is a folder, not a file";
            return null;
        }
        if (!File.Exists(file)) return null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[(int)Math.Min(stream.Length, SettingsFileReader.MaxFileBytes + 1L)];
            var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (read > SettingsFileReader.MaxFileBytes)
            {
                problem = $"it is larger than {SettingsFileReader.MaxFileBytes >> 20} MiB";
                return buffer.AsSpan(0, SettingsFileReader.MaxFileBytes).ToArray();
            }
            return read == buffer.Length ? buffer : buffer.AsSpan(0, read).ToArray();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read: {error.Message}";
            return null;
        }
    }
}
