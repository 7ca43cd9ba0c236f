using System.Text.Json;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Settings;

/// <summary>
/// The settings store as a JSON file: one object whose members are the keys, each
/// <c>{"type": "int"|"float"|"string", "value": ...}</c>. Every change is written at once to a temporary
/// file, flushed, and renamed over the old one, so a crash never leaves half a profile. A file that cannot
/// be read is moved aside (settings.json.damaged-TIMESTAMP) with a log line and the store starts empty.
/// </summary>
public sealed class JsonSettingsStore : MemorySettingsStore
{
    private readonly string path;

    public JsonSettingsStore(string path)
    {
        this.path = path;
        Load();
    }

    public string FilePath => path;

    protected override void Changed() => Save();

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            foreach (var (key, value) in SettingsFileFormat.Read(File.ReadAllBytes(path))) values[key] = value;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            MoveAside(error.Message);
        }
    }

    private void MoveAside(string reason)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(path, aside);
            Log.Error($"Settings file {path} could not be read ({reason}); moved aside to {aside}, starting with an empty profile.");
        }
        catch (IOException moveError)
        {
            Log.Error($"Settings file {path} could not be read ({reason}) nor moved aside ({moveError.Message}); starting with an empty profile.");
        }
    }

    private void Save()
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(SettingsFileFormat.Write(values));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be written to {path}: {error.Message}");
        }
    }
}
