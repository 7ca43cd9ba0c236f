namespace Vanguard.Engine.Rendering;

/// <summary>An unordered list of live components with constant-time add and remove (removal swaps the last in).</summary>
/// <remarks>
/// Room is made when a component is created, not when it is enabled: pooled effects are made once and switched on
/// in the middle of a fight, and a list that grew then would allocate in play.
/// </remarks>
internal sealed class RenderRegistry<T> where T : class, IRenderRegistered
{
    private readonly List<T> items = new();
    private int members;

    public IReadOnlyList<T> Items => items;

    /// <summary>A component that may register later was created: the list makes room for it now.</summary>
    public void Reserve()
    {
        members++;
        if (items.Capacity < members) items.EnsureCapacity(members);
    }

    /// <summary>A reserved component was destroyed.</summary>
    public void Release() => members = Math.Max(0, members - 1);

    public void Add(T item)
    {
        if (item.registrySlot >= 0) return;
        item.registrySlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.registrySlot;
        if (slot < 0) return;
        var last = items[^1];
        items[slot] = last;
        last.registrySlot = slot;
        items.RemoveAt(items.Count - 1);
        item.registrySlot = -1;
    }
}
