/*
 * Hands NavSearch its open cells lowest score first. Push sifts a cell up and Pop sifts the last
 * one down, both keeping positions in step with items so a queued cell is found without a scan.
 * Clear must run before the first Push, and Pop needs Count above 0.
 */
namespace Vanguard.Game.Platform.Navigation;

/// <summary>A binary min-heap of cell indices keyed by score, with decrease-key, sized once for the whole grid.</summary>
internal sealed class NavHeap
{
    private readonly int[] items;
    private readonly float[] keys;
    private readonly int[] positions;
    private readonly int[] stamps;
    private int stamp;

    public NavHeap(int capacity)
    {
        items = new int[capacity];
        keys = new float[capacity];
        positions = new int[capacity];
        stamps = new int[capacity];
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        // A new stamp voids all earlier entries without touching the arrays; at the initial 0,
        // cells never pushed would pass for queued.
        stamp++;
    }

    /// <summary>Adds the cell, or lowers its key if it is already queued with a higher one.</summary>
    public void Push(int cell, float key)
    {
        if (stamps[cell] == stamp && positions[cell] >= 0)
        {
            if (key >= keys[cell]) return;
            keys[cell] = key;
            Up(positions[cell]);
            return;
        }
        stamps[cell] = stamp;
        keys[cell] = key;
        items[Count] = cell;
        positions[cell] = Count;
        Up(Count++);
    }

    public int Pop()
    {
        var top = items[0];
        // Marks the cell as out of the heap, so a later Push under the same stamp adds it afresh.
        positions[top] = -1;
        Count--;
        if (Count > 0)
        {
            items[0] = items[Count];
            positions[items[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        // The cell is held aside while larger parents shift down, then written once; from slot 4
        // the parents are slots 1 and 0.
        var cell = items[i];
        while (i > 0)
        {
            var p = (i - 1) >> 1;
            if (keys[items[p]] <= keys[cell]) break;
            items[i] = items[p];
            positions[items[i]] = i;
            i = p;
        }
        items[i] = cell;
        positions[cell] = i;
    }

    private void Down(int i)
    {
        var cell = items[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[items[child + 1]] < keys[items[child]]) child++;
            if (keys[items[child]] >= keys[cell]) break;
            items[i] = items[child];
            positions[items[i]] = i;
            i = child;
        }
        items[i] = cell;
        positions[cell] = i;
    }
}
