using Vanguard.Engine.Core;

namespace Vanguard.Engine.Settings;

/// <summary>
/// The settings store of the running world (<see cref="World.Current"/>); the program opens the file store in
/// the data folder when it builds its world.
/// </summary>
public static class Settings
{
    public static ISettingsStore Store { get => World.Current.SettingsStore; set => World.Current.SettingsStore = value; }

    public static SettingsStatus Status => Store.Status;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Opens an all-or-nothing group of changes: <c>using (Settings.Batch()) { ... }</c>.</summary>
    public static SettingsBatch Batch() => Store.Batch();

    public static void Commit() => Store.Commit();

    public static void Flush() => Store.Flush();
}
