namespace Vanguard.Engine.Settings;

/// <summary>An open all-or-nothing group of settings changes; disposing it ends the group.</summary>
public sealed class SettingsBatch : IDisposable
{
    private MemorySettingsStore? store;

    internal SettingsBatch(MemorySettingsStore store) => this.store = store;

    public void Dispose()
    {
        var owner = store;
        store = null;
        owner?.EndBatch();
    }
}
