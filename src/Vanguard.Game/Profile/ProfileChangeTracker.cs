namespace Vanguard.Game.Profile;

/// <summary>
/// Collects the keys written during a change set and tells the listeners once it ends. A write outside a change
/// set is a change set of its own. A listener that writes the profile is told about that write after it returns.
/// </summary>
internal sealed class ProfileChangeTracker
{
    private HashSet<string> pending = new(StringComparer.Ordinal);
    private HashSet<string> dispatching = new(StringComparer.Ordinal);
    private bool pendingEverything;
    private int depth;
    private bool raising;

    public event Action<ProfileChange>? Changed;

    public void Touched(string key)
    {
        pending.Add(key);
        if (depth == 0) Raise();
    }

    public void TouchedEverything()
    {
        pendingEverything = true;
        if (depth == 0) Raise();
    }

    public void Open() => depth++;

    public void Close()
    {
        if (depth == 0) return;
        depth--;
        if (depth == 0) Raise();
    }

    private void Raise()
    {
        if (raising) return;
        raising = true;
        try
        {
            while (pending.Count > 0 || pendingEverything)
            {
                (pending, dispatching) = (dispatching, pending);
                var everything = pendingEverything;
                pendingEverything = false;
                Changed?.Invoke(new ProfileChange(dispatching, everything));
                dispatching.Clear();
            }
        }
        finally
        {
            raising = false;
        }
    }
}
