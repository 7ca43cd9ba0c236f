using System.Diagnostics.CodeAnalysis;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// The checkpoint file "GameState.Gd" in the persistent data folder. Saving writes a temporary file, flushes
/// it and renames it over the old one, so a crash never leaves half a file. Loading a damaged file logs it,
/// moves it aside and reports no checkpoint, so the caller writes fresh defaults in its place.
/// </summary>
public static class CheckpointFile
{
    public const string FileName = "GameState.Gd";

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>True while a checkpoint file is present (a damaged one is gone after a failed load).</summary>
    public static bool Exists => File.Exists(FilePath);

    /// <summary>Writes <paramref name="data"/>; on failure logs the reason, leaves any previous file as it was and returns false.</summary>
    public static bool Save(CheckpointData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var path = FilePath;
        if (data.Enemies.Count > CheckpointFormat.MaxEnemies)
        {
            Log.Error($"Checkpoint not saved to {path}: {data.Enemies.Count} enemies, more than {CheckpointFormat.MaxEnemies}.");
            return false;
        }
        var bytes = NrbfWriter.Write(CheckpointFormat.ToRecordTree(data));
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Checkpoint could not be written to {path}: {error.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>
    /// Reads the checkpoint. False with a reason when there is no file, when it cannot be opened (left in place,
    /// so <see cref="Exists"/> stays true) or when it is damaged (logged and moved aside).
    /// </summary>
    public static bool TryLoad([NotNullWhen(true)] out CheckpointData? data, out string reason)
    {
        data = null;
        var path = FilePath;
        if (!File.Exists(path))
        {
            reason = "no checkpoint file";
            return false;
        }
        byte[]? bytes;
        try
        {
            bytes = ReadCapped(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            reason = $"the checkpoint file could not be read: {error.Message}";
            Log.Error($"Checkpoint file {path}: {reason}");
            return false;
        }
        if (bytes is null)
        {
            reason = $"the file is larger than {CheckpointReader.MaxFileBytes} bytes";
        }
        else if (CheckpointReader.TryRead(bytes, out data, out reason))
        {
            return true;
        }
        MoveAside(path, reason);
        return false;
    }

    /// <summary>The whole file, or null when it is over the size cap (nothing past the cap is read).</summary>
    private static byte[]? ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > CheckpointReader.MaxFileBytes) return null;
        var buffer = new byte[(int)stream.Length];
        stream.ReadExactly(buffer);
        return buffer;
    }

    private static void MoveAside(string path, string reason)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error($"Checkpoint file {path} is damaged ({reason}); moved aside to {aside}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Checkpoint file {path} is damaged ({reason}) and could not be moved aside ({error.Message}).");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary checkpoint file {path} could not be removed: {error.Message}");
        }
    }
}
