using System.Globalization;
using System.Text.Json;
using Vanguard.Engine.Settings;

namespace Vanguard.KillSoak;

/// <summary>A whole profile as one line of text, so the child can tell the runner what it hands to the disk.</summary>
internal static class ProfileState
{
    public static string Encode(IEnumerable<KeyValuePair<string, SettingValue>> values) =>
        JsonSerializer.Serialize(values.OrderBy(v => v.Key, StringComparer.Ordinal).ToDictionary(v => v.Key, v => Text(v.Value)));

    public static Dictionary<string, string> Decode(string line) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(line) ?? new Dictionary<string, string>();

    public static bool Same(IReadOnlyDictionary<string, string> a, IReadOnlyDictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && other == pair.Value);

    /// <summary>What a new start would find in settings.json, read from a copy; null when there is no file.</summary>
    public static (Dictionary<string, string>? values, SettingsRecovery recovery) OnDisk(string dataFolder)
    {
        var file = Path.Combine(dataFolder, "settings.json");
        if (!File.Exists(file)) return (null, SettingsRecovery.None);
        var copy = Directory.CreateTempSubdirectory("vanguard-soak-read-").FullName;
        try
        {
            File.Copy(file, Path.Combine(copy, "settings.json"));
            using var store = new JsonSettingsStore(Path.Combine(copy, "settings.json"));
            return (store.Values.ToDictionary(v => v.Key, v => Text(v.Value)), store.Status.Recovery);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static string Text(SettingValue value) => value.type switch
    {
        SettingType.Int => "i:" + value.intValue.ToString(CultureInfo.InvariantCulture),
        SettingType.Float => "f:" + value.floatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => "s:" + value.stringValue,
    };
}
