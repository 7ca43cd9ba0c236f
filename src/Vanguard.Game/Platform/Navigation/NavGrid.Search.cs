using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

public sealed partial class NavGrid
{
    private const int NearestSearchRings = 4;

    /// <summary>
    /// Most cells one search expands. A route it cannot finish within them ends at the cell closest to the goal
    /// found so far, and the agent plans on from there when it arrives.
    /// </summary>
    public const int MaxExpansions = 4096;

    /// <summary>
    /// Work a frame spends on its agents' route searches by default: well under a tenth of a millisecond on a quiet
    /// machine, leaving room below the 0.3 ms a frame may give them when the machine is busy.
    /// </summary>
    public const int DefaultSearchBudget = 200;

    /// <summary>Agents waiting for a route that earn a frame one more <see cref="searchBudgetPerFrame"/> of work.</summary>
    public const int WaitersPerExtraBudget = 16;

    private NavSearch? searchState;
    private NavPlanner? planner;

    private NavSearch Searcher => searchState ??= new NavSearch(this);

    /// <summary>
    /// Work the grid's agents' route searches may take in one frame, in cell expansions, while few wait; every
    /// <see cref="WaitersPerExtraBudget"/> agents waiting add as much again, up to <see cref="searchBudgetCeiling"/>.
    /// A search that needs more goes on in the next frame; agents waiting for theirs keep walking their old route,
    /// and the queue is served in the order the routes were asked for.
    /// </summary>
    public int searchBudgetPerFrame { get; set; } = DefaultSearchBudget;

    /// <summary>
    /// The most work a frame spends on routes however long the queue: a level's whole garrison waking at once is
    /// served in a few seconds, with no frame spending more than a fifth of a millisecond on it on a quiet machine.
    /// </summary>
    public int searchBudgetCeiling { get; set; } = DefaultSearchBudget * 3;

    /// <summary>Search work done in the latest frame that searched, in expansions (for benches and tests).</summary>
    public int lastFrameSearchWork => Planner.lastFrameWork;

    /// <summary>Wall-clock time the latest frame's route searches took, in milliseconds (for benches).</summary>
    public double lastFrameSearchMilliseconds => Planner.lastFrameMilliseconds;

    /// <summary>Agents waiting for a route, the one being searched included.</summary>
    public int waitingForRoutes => Planner.waiting;

    internal NavPlanner Planner => planner ??= new NavPlanner(Searcher);

    /// <summary>
    /// Plans a walk from one point to another into the corners buffer (the first corner is the first place to
    /// head for, the last is the destination) and returns how many corners it wrote. When the destination cannot
    /// be reached the path ends at the reachable cell closest to it; 0 means the start or the destination is
    /// off the grid. Runs the whole search at once: agents plan through the frame budget instead.
    /// </summary>
    public int FindPath(Vector3 from, Vector3 to, Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        Planner.Interrupt();
        if (!Searcher.Begin(from, to, corners)) return 0;
        var unlimited = int.MaxValue;
        Searcher.Run(ref unlimited);
        return Searcher.CornerCount;
    }

    /// <summary>Whether a straight walk between two points stays on connected open cells; counts the cells it crossed.</summary>
    internal bool SegmentClear(Vector3 a, Vector3 b, out int cells)
    {
        cells = 0;
        var flat = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (cellSize * 0.25f));
        if (!TryGetCell(a, out var px, out var pz)) return false;
        var previous = pz * width + px;
        for (var s = 1; s <= steps; s++)
        {
            if (!TryGetCell(a + flat * (s / (float)steps), out var x, out var z)) return false;
            var cell = z * width + x;
            if (cell == previous) continue;
            cells++;
            if (!walkable[cell] || MathF.Abs(heights[cell] - heights[previous]) > maxStep) return false;
            // A step to a diagonal neighbour must not squeeze between two blocked cells.
            if (x != px && z != pz && (!Walkable(px, z) || !Walkable(x, pz))) return false;
            previous = cell;
            px = x;
            pz = z;
        }
        return true;
    }

    /// <summary>The walkable cell under a point, or the nearest within a few rings around it.</summary>
    internal bool TryNearestWalkable(Vector3 position, out int cell)
    {
        cell = -1;
        if (!TryGetCell(position, out var x, out var z)) return false;
        if (walkable[z * width + x])
        {
            cell = z * width + x;
            return true;
        }
        var bestDistance = float.MaxValue;
        for (var ring = 1; ring <= NearestSearchRings && cell < 0; ring++)
        for (var dz = -ring; dz <= ring; dz++)
        for (var dx = -ring; dx <= ring; dx++)
        {
            if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !Walkable(x + dx, z + dz)) continue;
            var distance = Vector3.DistanceSquared(CellCenter(x + dx, z + dz), position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            cell = (z + dz) * width + x + dx;
        }
        return cell >= 0;
    }
}
