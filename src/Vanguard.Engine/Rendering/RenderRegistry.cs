namespace Vanguard.Engine.Rendering;

/// <summary>An unordered list of live components with constant-time add and remove (removal swaps the last in).</summary>
internal sealed class RenderRegistry<T> where T : class, IRenderRegistered
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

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
