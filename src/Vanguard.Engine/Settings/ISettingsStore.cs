namespace Vanguard.Engine.Settings;

/// <summary>
/// A persistent key-value store of integer, float and string values. Absent keys (and keys holding another
/// type) read as the caller's default; every write is seen by later reads at once.
/// </summary>
/// <remarks>
/// Changes reach storage as change sets: everything changed since the last <see cref="Commit"/>, or one
/// <see cref="Batch"/> as a whole. A change set is stored completely or not at all. All members are for the
/// main thread; a store that writes files does so on a worker of its own.
/// </remarks>
public interface ISettingsStore
{
    /// <summary>What the store has had to repair and whether it can save.</summary>
    SettingsStatus Status { get; }

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);

    /// <summary>Stores a finite value; NaN and infinities are refused with a log line and change nothing.</summary>
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Opens an all-or-nothing group: its changes are stored together when the outermost batch is disposed.</summary>
    SettingsBatch Batch();

    /// <summary>Hands the changes made since the last commit to storage as one change set (nothing while a batch is open).</summary>
    void Commit();

    /// <summary>Commits and waits until everything handed over has reached storage (scene changes, quitting).</summary>
    void Flush();
}
