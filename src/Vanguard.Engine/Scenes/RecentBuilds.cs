using System.Diagnostics.CodeAnalysis;

namespace Vanguard.Engine.Scenes;

/// <summary>
/// What the last few builds of one part of a scene made (a level's walkable ground, its merged meshes), each kept
/// under the description it was built from (compared by reference, and held weakly, so a description nobody keeps
/// lets its entry go) and a key that says what else the build depended on. A later build asks first and, given the
/// same description and an equal key, takes the kept result instead of working it out again. Safe from any thread,
/// so a build on a worker and the main thread's own load share what either made.
/// </summary>
/// <remarks>
/// Keep here only what is never changed once made, since every build that asks gets the same object.
/// </remarks>
public sealed class RecentBuilds<TKey, TValue>
    where TKey : IEquatable<TKey>
    where TValue : class
{
    private readonly List<Entry> entries;
    private readonly int capacity;

    /// <summary>Keeps at most this many results; the one asked for longest ago goes first.</summary>
    public RecentBuilds(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.capacity = capacity;
        entries = new List<Entry>(capacity);
    }

    public int Count
    {
        get
        {
            lock (entries) return entries.Count;
        }
    }

    /// <summary>The result kept for this description and key, if there is one.</summary>
    public bool TryGet(object description, TKey key, [NotNullWhen(true)] out TValue? value)
    {
        ArgumentNullException.ThrowIfNull(description);
        lock (entries)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (!entry.description.TryGetTarget(out var owner) || owner != description || !entry.key.Equals(key)) continue;
                entries.RemoveAt(i);
                entries.Add(entry);
                value = entry.value;
                return true;
            }
        }
        value = null;
        return false;
    }

    /// <summary>Keeps a result for this description, in place of what was kept for it before.</summary>
    public void Keep(object description, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(description);
        ArgumentNullException.ThrowIfNull(value);
        lock (entries)
        {
            entries.RemoveAll(e => !e.description.TryGetTarget(out var owner) || owner == description);
            if (entries.Count == capacity) entries.RemoveAt(0);
            entries.Add(new Entry(new WeakReference<object>(description), key, value));
        }
    }

    private sealed record Entry(WeakReference<object> description, TKey key, TValue value);
}
