using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;

namespace Vanguard.Engine.Tests.Settings;

/// <summary>A temporary data folder with a settings.json path, and the log lines written while it lives.</summary>
internal sealed class SettingsFolder : IDisposable
{
    private readonly List<string> lines = new();
    private readonly List<JsonSettingsStore> stores = new();

    public SettingsFolder()
    {
        Path = Directory.CreateTempSubdirectory("vanguard-settings-").FullName;
        Log.WriteToConsole = false;
        Log.LineWritten += Capture;
    }

    public string Path { get; }

    public string FilePath => System.IO.Path.Combine(Path, "settings.json");

    public string BackupPath => FilePath + ".bak";

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Opens a store on settings.json as a starting program does; it is flushed when the folder goes.</summary>
    public JsonSettingsStore Open()
    {
        var store = new JsonSettingsStore(FilePath);
        stores.Add(store);
        return store;
    }

    /// <summary>What a new start of the program would read: a store opened on a copy, so the original stays untouched.</summary>
    public IReadOnlyDictionary<string, SettingValue> OnDisk(string? file = null)
    {
        var copy = Directory.CreateTempSubdirectory("vanguard-settings-copy-").FullName;
        try
        {
            file ??= FilePath;
            if (File.Exists(file)) File.Copy(file, System.IO.Path.Combine(copy, "settings.json"));
            var store = new JsonSettingsStore(System.IO.Path.Combine(copy, "settings.json"));
            Assert.Equal(SettingsRecovery.None, store.Status.Recovery);
            return new Dictionary<string, SettingValue>(store.Values);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    public string[] Files(string pattern) => Directory.GetFiles(Path, pattern);

    public void Dispose()
    {
        foreach (var store in stores) store.Flush();
        Log.LineWritten -= Capture;
        Directory.Delete(Path, recursive: true);
    }

    private void Capture(LogLevel level, string line)
    {
        lock (lines) lines.Add(line);
    }
}
