namespace Vanguard.Engine.Settings;

/// <summary>What was read from a settings file: the well-formed entries, how many were dropped, and the first problem met.</summary>
internal sealed class SettingsFileContent
{
    public Dictionary<string, SettingValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Entries that were present but not well formed.</summary>
    public int Dropped { get; set; }

    /// <summary>The first thing wrong with the file, or null when the file is whole.</summary>
    public string? Problem { get; private set; }

    public bool IsWhole => Problem == null;

    public void Report(string problem) => Problem ??= problem;
}
