namespace Vanguard.Engine.Settings;

/// <summary>
/// The health of a settings store: whether opening it repaired damage, whether saving currently fails, and how
/// many files it has written. The game reads it to tell the player, once per kind, through
/// <see cref="ClaimRecoveryNotice"/> and <see cref="ClaimSaveFailureNotice"/>.
/// </summary>
/// <remarks>The file writer updates the save state from its own thread; every member is safe to read from the main thread.</remarks>
public sealed class SettingsStatus
{
    private volatile bool saveFailing;
    private long filesWritten;
    private bool recoveryNoticeClaimed;
    private bool saveNoticeClaimed;

    public SettingsRecovery Recovery { get; internal set; }

    /// <summary>What was repaired, for the log and for tests.</summary>
    public string RecoveryDetail { get; internal set; } = string.Empty;

    /// <summary>True while the last attempt to save failed.</summary>
    public bool SaveFailing => saveFailing;

    /// <summary>Complete settings files written so far.</summary>
    public long FilesWritten => Interlocked.Read(ref filesWritten);

    /// <summary>True the first time it is asked after the profile was repaired; false ever after.</summary>
    public bool ClaimRecoveryNotice()
    {
        if (Recovery == SettingsRecovery.None || recoveryNoticeClaimed) return false;
        recoveryNoticeClaimed = true;
        return true;
    }

    /// <summary>True the first time it is asked while saving fails; false ever after.</summary>
    public bool ClaimSaveFailureNotice()
    {
        if (!saveFailing || saveNoticeClaimed) return false;
        saveNoticeClaimed = true;
        return true;
    }

    /// <summary>Records a written file; returns true when this ends a run of failures.</summary>
    internal bool RecordWritten()
    {
        Interlocked.Increment(ref filesWritten);
        var wasFailing = saveFailing;
        saveFailing = false;
        return wasFailing;
    }

    /// <summary>Records a failed save; returns true when this starts a run of failures (the one worth a log line).</summary>
    internal bool RecordFailure()
    {
        var wasFailing = saveFailing;
        saveFailing = true;
        return !wasFailing;
    }
}
