using Vanguard.Engine.Settings;

namespace Vanguard.Game.Profile;

/// <summary>
/// An all-or-nothing group of profile changes (the first-run block, a purchase, a level's end): stored as one
/// file and announced as one <see cref="ProfileChange"/> when disposed. Open one with <see cref="ProfileManager.ChangeSet"/>.
/// </summary>
public sealed class ProfileChangeSet : IDisposable
{
    private SettingsBatch? batch;
    private ProfileChangeTracker? tracker;

    internal ProfileChangeSet(ProfileChangeTracker tracker)
    {
        this.tracker = tracker;
        tracker.Open();
        batch = Settings.Batch();
    }

    public void Dispose()
    {
        batch?.Dispose();
        tracker?.Close();
        batch = null;
        tracker = null;
    }
}
