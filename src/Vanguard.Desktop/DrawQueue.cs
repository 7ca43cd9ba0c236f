using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// A frame's surfaces waiting to be drawn (a renderer and which of its materials), in order of a key: nearest first
/// for opaque ones, so the depth test spares the pixels they hide, farthest first for see-through ones, so they blend
/// over what lies behind them. The arrays grow when a frame needs more and are reused after.
/// </summary>
internal sealed class DrawQueue
{
    private MeshRenderer[] renderers = new MeshRenderer[64];
    private int[] slots = new int[64];
    private float[] keys = new float[64];
    private int[] order = new int[64];

    public int Count { get; private set; }

    public void Add(MeshRenderer renderer, int slot, float key)
    {
        if (Count == renderers.Length)
        {
            Array.Resize(ref renderers, Count * 2);
            Array.Resize(ref slots, Count * 2);
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref order, Count * 2);
        }
        renderers[Count] = renderer;
        slots[Count] = slot;
        keys[Count] = key;
        order[Count] = Count;
        Count++;
    }

    /// <summary>Puts the queue in ascending order of key.</summary>
    public void Sort() => Array.Sort(keys, order, 0, Count);

    /// <summary>The renderer and material slot at a place in the sorted order.</summary>
    public (MeshRenderer renderer, int slot) this[int index] => (renderers[order[index]], slots[order[index]]);

    /// <summary>Empties the queue, letting go of the renderers it held.</summary>
    public void Clear()
    {
        Array.Clear(renderers, 0, Count);
        Count = 0;
    }
}
