namespace Vanguard.Engine.Settings;

/// <summary>What opening the settings file had to do about damage.</summary>
public enum SettingsRecovery
{
    /// <summary>The file was whole (or there was none yet).</summary>
    None,

    /// <summary>The file was damaged; the previous good generation took its place.</summary>
    RestoredFromBackup,

    /// <summary>The file was damaged and had no good backup; every readable entry was kept, the rest start from defaults.</summary>
    Salvaged,
}
