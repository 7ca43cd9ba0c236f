using System.Text;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Settings;

/// <summary>A settings store kept only in memory; the file store builds on it and adds the writing.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    private int batchDepth;
    private bool dirty;

    public IReadOnlyDictionary<string, SettingValue> Values => values;

    public SettingsStatus Status { get; } = new();

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.type == SettingType.Int ? v.intValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.type == SettingType.Float ? v.floatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.type == SettingType.String ? v.stringValue ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
        {
            Put(key, SettingValue.Of(value));
            return;
        }
        ArgumentNullException.ThrowIfNull(key);
        // A slider gone wrong could send this every frame: one line per key is enough.
        if (refusedKeys.Add(key)) Log.Error($"Settings: refused to store {value} under '{key}'; the value stays {GetFloat(key)}.");
    }

    public void SetString(string key, string value)
    {
        var text = value ?? string.Empty;
        if (!IsWellFormed(text))
        {
            // The file is UTF-8: a lone surrogate could never be written and would stop every later save along with it.
            if (refusedKeys.Add(key)) Log.Warning($"Settings: the text for '{key}' held a broken character; it is stored with a replacement mark.");
            text = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }
        Put(key, SettingValue.Of(text));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public SettingsBatch Batch()
    {
        batchDepth++;
        return new SettingsBatch(this);
    }

    public virtual void Commit()
    {
        if (!dirty || batchDepth > 0) return;
        dirty = false;
        Persist();
    }

    public virtual void Flush() => Commit();

    internal void EndBatch()
    {
        if (batchDepth == 0) return;
        batchDepth--;
        Commit();
    }

    /// <summary>Marks the whole store as changed, so the next commit stores it (after a repair on opening).</summary>
    protected void MarkChanged() => dirty = true;

    /// <summary>Called once per change set; the file store hands a snapshot of the values to its writer here.</summary>
    protected virtual void Persist() { }

    private void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key))
        {
            if (refusedKeys.Add(key)) Log.Error("Settings: refused a key holding a broken character; it could never be saved.");
            return;
        }
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    private static bool IsWellFormed(string text)
    {
        var span = text.AsSpan();
        if (span.IndexOfAnyInRange('\uD800', '\uDFFF') < 0) return true;
        for (var i = 0; i < span.Length; i++)
        {
            if (!char.IsSurrogate(span[i])) continue;
            if (!char.IsHighSurrogate(span[i]) || i + 1 >= span.Length || !char.IsLowSurrogate(span[i + 1])) return false;
            i++;
        }
        return true;
    }
}
