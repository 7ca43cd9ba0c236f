using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// One route search over a grid that can stop when its work budget is spent and go on later: first a straight
/// look at the goal, then A* over the cells, then the smoothing that keeps only the corners where the walk turns.
/// The grid's buffers serve one search at a time, so searches take turns.
/// </summary>
/// <remarks>
/// Work is counted in units of about one cell expansion each; a straight-line check costs a unit for every few
/// cells it crosses. Counting work rather than time keeps a frame-stepped run the same every time.
/// </remarks>
internal sealed class NavSearch
{
    private const float Diagonal = 1.41421356f;

    /// <summary>
    /// Weighs the estimate a hair above the cost so that, among the many equally short routes of an open grid, the
    /// search follows the one that gets closest first instead of widening over all of them. A route it finds is at
    /// most this factor longer than the shortest.
    /// </summary>
    private const float TieBreak = 1.001f;

    /// <summary>Cells a straight-line check crosses for one unit of work.</summary>
    private const int CellsPerUnit = 4;

    private readonly NavGrid grid;
    private readonly float[] gScore;
    private readonly int[] parent;
    private readonly int[] visited;
    private readonly int[] closed;
    private readonly NavHeap open;
    private readonly int[] cellPath;
    private int stamp;
    private Phase phase = Phase.Idle;
    private Vector3 from;
    private Vector3 to;
    private int goal;
    private int best;
    private float bestH;
    private int expanded;
    private int pathLength;
    private Vector3 final;
    private Vector3 anchor;
    private int smoothIndex;
    private int smoothReach;
    private Vector3[] corners = [];
    private int cornerCount;

    public NavSearch(NavGrid grid)
    {
        this.grid = grid;
        var cells = grid.width * grid.depth;
        gScore = new float[cells];
        parent = new int[cells];
        visited = new int[cells];
        closed = new int[cells];
        open = new NavHeap(cells);
        cellPath = new int[cells];
    }

    public bool isRunning => phase != Phase.Idle;

    /// <summary>Starts a search from one point to another into the corners buffer; false when either end is off the grid.</summary>
    public bool Begin(Vector3 start, Vector3 destination, Vector3[] into)
    {
        phase = Phase.Idle;
        cornerCount = 0;
        if (into.Length == 0 || !grid.TryNearestWalkable(start, out var startCell) || !grid.TryNearestWalkable(destination, out goal)) return false;
        from = start;
        to = destination;
        corners = into;
        stamp++;
        open.Clear();
        gScore[startCell] = 0f;
        parent[startCell] = -1;
        visited[startCell] = stamp;
        best = startCell;
        bestH = Heuristic(startCell);
        expanded = 0;
        open.Push(startCell, bestH * TieBreak);
        phase = Phase.Straight;
        return true;
    }

    /// <summary>Runs the search until it is done or the budget is spent; returns true when the corners are ready.</summary>
    public bool Run(ref int budget)
    {
        while (budget > 0)
        {
            switch (phase)
            {
                case Phase.Straight: LookStraight(ref budget); break;
                case Phase.Expand: Expand(ref budget); break;
                case Phase.Smooth: Smooth(ref budget); break;
                default: return true;
            }
            if (phase == Phase.Done)
            {
                phase = Phase.Idle;
                return true;
            }
        }
        return false;
    }

    /// <summary>Corners written by the finished search.</summary>
    public int CornerCount => cornerCount;

    public void Cancel() => phase = Phase.Idle;

    // An open line to a reachable goal needs no search: most routes across open ground are one leg.
    private void LookStraight(ref int budget)
    {
        phase = Phase.Expand;
        if (!grid.IsWalkable(from) || !grid.IsWalkable(to)) return;
        var clear = grid.SegmentClear(from, to, out var cells);
        budget -= 1 + cells / CellsPerUnit;
        if (!clear) return;
        corners[0] = new Vector3(to.X, grid.Height(goal % grid.width, goal / grid.width), to.Z);
        cornerCount = 1;
        phase = Phase.Done;
    }

    private void Expand(ref int budget)
    {
        var width = grid.width;
        while (budget > 0)
        {
            if (open.Count == 0 || expanded >= NavGrid.MaxExpansions)
            {
                BeginSmoothing();
                return;
            }
            var cell = open.Pop();
            budget--;
            expanded++;
            if (cell == goal)
            {
                best = goal;
                BeginSmoothing();
                return;
            }
            closed[cell] = stamp;
            var h = Heuristic(cell);
            if (h < bestH)
            {
                bestH = h;
                best = cell;
            }
            Neighbours(cell, cell % width, cell / width);
        }
    }

    private void Neighbours(int cell, int cx, int cz)
    {
        var g = gScore[cell];
        var height = grid.HeightAt(cell);
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dz == 0) continue;
            var nx = cx + dx;
            var nz = cz + dz;
            if (!grid.Connected(height, nx, nz)) continue;
            var diagonal = dx != 0 && dz != 0;
            // No cutting corners: both side cells of a diagonal step must be open too.
            if (diagonal && (!grid.Connected(height, nx, cz) || !grid.Connected(height, cx, nz))) continue;
            var next = nz * grid.width + nx;
            if (closed[next] == stamp) continue;
            var cost = g + (diagonal ? Diagonal : 1f);
            if (visited[next] == stamp && cost >= gScore[next]) continue;
            visited[next] = stamp;
            gScore[next] = cost;
            parent[next] = cell;
            open.Push(next, cost + Heuristic(next) * TieBreak);
        }
    }

    /// <summary>Octile distance in cells to the goal, exact on an open grid with diagonal steps.</summary>
    private float Heuristic(int cell)
    {
        var dx = Math.Abs(cell % grid.width - goal % grid.width);
        var dz = Math.Abs(cell / grid.width - goal / grid.width);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void BeginSmoothing()
    {
        pathLength = 0;
        for (var c = best; c != -1 && pathLength < cellPath.Length; c = parent[c]) cellPath[pathLength++] = c;
        Array.Reverse(cellPath, 0, pathLength);
        final = best == goal && grid.IsWalkable(to) ? new Vector3(to.X, grid.HeightAt(goal), to.Z) : grid.CellCenter(best % grid.width, best / grid.width);
        anchor = from;
        smoothIndex = 0;
        smoothReach = 1;
        phase = Phase.Smooth;
    }

    // Keeps only the cells where the walk must turn: from each corner, head for the farthest cell in straight, open view.
    private void Smooth(ref int budget)
    {
        while (budget > 0)
        {
            if (smoothIndex >= pathLength - 1 || cornerCount >= corners.Length)
            {
                if (cornerCount == 0) corners[cornerCount++] = final;
                phase = Phase.Done;
                return;
            }
            if (smoothReach + 1 < pathLength)
            {
                var clear = grid.SegmentClear(anchor, PathPoint(smoothReach + 1), out var cells);
                budget -= 1 + cells / CellsPerUnit;
                if (clear)
                {
                    smoothReach++;
                    continue;
                }
            }
            anchor = PathPoint(smoothReach);
            corners[cornerCount++] = anchor;
            smoothIndex = smoothReach;
            smoothReach = smoothIndex + 1;
        }
    }

    private Vector3 PathPoint(int index) =>
        index == pathLength - 1 ? final : grid.CellCenter(cellPath[index] % grid.width, cellPath[index] / grid.width);

    private enum Phase
    {
        Idle,
        Straight,
        Expand,
        Smooth,
        Done,
    }
}
