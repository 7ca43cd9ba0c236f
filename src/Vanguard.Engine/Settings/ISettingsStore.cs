namespace Vanguard.Engine.Settings;

/// <summary>
/// A persistent key-value store of integer, float and string values. Absent keys (and keys holding another
/// type) read as the caller's default; every write is kept at once.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}
