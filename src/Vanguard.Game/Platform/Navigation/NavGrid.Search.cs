using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;
    private const int NearestSearchRings = 4;

    /// <summary>
    /// Weighs the estimate a hair above the cost so that, among the many equally short routes of an open grid, the
    /// search follows the one that gets closest first instead of widening over all of them. A route it finds is at
    /// most this factor longer than the shortest.
    /// </summary>
    private const float TieBreak = 1.001f;

    /// <summary>
    /// Most cells one search expands. A route it cannot finish within them ends at the cell closest to the goal
    /// found so far, and the agent plans on from there when it arrives.
    /// </summary>
    public const int MaxExpansions = 4096;

    private readonly float[] gScore;
    private readonly int[] parent;
    private readonly int[] visited;
    private readonly int[] closed;
    private readonly NavHeap open;
    private readonly int[] cellPath;
    private int search;
    private int budgetFrame = -1;
    private int searchesTaken;

    /// <summary>
    /// Most searches the grid's agents start in one frame: when many want a new route at once (a shot heard by a
    /// squad, a chase that turns), the rest keep walking their old one and plan on the following frames.
    /// </summary>
    public int maxSearchesPerFrame { get; set; } = 3;

    /// <summary>Takes one of the frame's searches for an agent; false when they are used up.</summary>
    public bool TryTakeSearch(int frame)
    {
        if (frame != budgetFrame)
        {
            budgetFrame = frame;
            searchesTaken = 0;
        }
        if (searchesTaken >= maxSearchesPerFrame) return false;
        searchesTaken++;
        return true;
    }

    /// <summary>
    /// Plans a walk from one point to another into the corners buffer (the first corner is the first place to
    /// head for, the last is the destination) and returns how many corners it wrote. When the destination cannot
    /// be reached the path ends at the reachable cell closest to it; 0 means the start or the destination is
    /// off the grid.
    /// </summary>
    public int FindPath(Vector3 from, Vector3 to, Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length == 0 || !TryNearestWalkable(from, out var start) || !TryNearestWalkable(to, out var goal)) return 0;
        var best = Search(start, goal);
        var length = TracePath(best);
        var final = best == goal && IsWalkable(to) ? new Vector3(to.X, heights[goal], to.Z) : CellCenter(best % width, best / width);
        return Smooth(from, final, length, corners);
    }

    private int Search(int start, int goal)
    {
        search++;
        open.Clear();
        var gx = goal % width;
        var gz = goal / width;
        gScore[start] = 0f;
        parent[start] = -1;
        visited[start] = search;
        var best = start;
        var bestH = Heuristic(start % width, start / width, gx, gz);
        open.Push(start, bestH * TieBreak);
        for (var expanded = 0; open.Count > 0 && expanded < MaxExpansions; expanded++)
        {
            var cell = open.Pop();
            if (cell == goal) return goal;
            closed[cell] = search;
            var cx = cell % width;
            var cz = cell / width;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestH)
            {
                bestH = h;
                best = cell;
            }
            Expand(cell, cx, cz, gx, gz);
        }
        return best;
    }

    private void Expand(int cell, int cx, int cz, int gx, int gz)
    {
        var g = gScore[cell];
        var height = heights[cell];
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dz == 0) continue;
            var nx = cx + dx;
            var nz = cz + dz;
            if (!Connected(height, nx, nz)) continue;
            var diagonal = dx != 0 && dz != 0;
            // No cutting corners: both side cells of a diagonal step must be open too.
            if (diagonal && (!Connected(height, nx, cz) || !Connected(height, cx, nz))) continue;
            var next = nz * width + nx;
            if (closed[next] == search) continue;
            var cost = g + (diagonal ? Diagonal : 1f);
            if (visited[next] == search && cost >= gScore[next]) continue;
            visited[next] = search;
            gScore[next] = cost;
            parent[next] = cell;
            open.Push(next, cost + Heuristic(nx, nz, gx, gz) * TieBreak);
        }
    }

    /// <summary>Octile distance in cells, exact on an open grid with diagonal steps.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private int TracePath(int end)
    {
        var length = 0;
        for (var c = end; c != -1 && length < cellPath.Length; c = parent[c]) cellPath[length++] = c;
        Array.Reverse(cellPath, 0, length);
        return length;
    }

    // Keeps only the cells where the walk must turn: from each corner, head for the farthest cell in straight, open view.
    private int Smooth(Vector3 from, Vector3 final, int length, Vector3[] corners)
    {
        var count = 0;
        var anchor = from;
        var i = 0;
        while (i < length - 1 && count < corners.Length)
        {
            var j = i + 1;
            while (j + 1 < length && SegmentClear(anchor, PathPoint(j + 1, length, final))) j++;
            anchor = PathPoint(j, length, final);
            corners[count++] = anchor;
            i = j;
        }
        if (count == 0) corners[count++] = final;
        return count;
    }

    private Vector3 PathPoint(int index, int length, Vector3 final) =>
        index == length - 1 ? final : CellCenter(cellPath[index] % width, cellPath[index] / width);

    private bool SegmentClear(Vector3 a, Vector3 b)
    {
        var flat = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (cellSize * 0.25f));
        if (!TryGetCell(a, out var px, out var pz)) return false;
        var previous = pz * width + px;
        for (var s = 1; s <= steps; s++)
        {
            if (!TryGetCell(a + flat * (s / (float)steps), out var x, out var z)) return false;
            var cell = z * width + x;
            if (cell == previous) continue;
            if (!walkable[cell] || MathF.Abs(heights[cell] - heights[previous]) > maxStep) return false;
            // A step to a diagonal neighbour must not squeeze between two blocked cells.
            if (x != px && z != pz && (!Walkable(px, z) || !Walkable(x, pz))) return false;
            previous = cell;
            px = x;
            pz = z;
        }
        return true;
    }

    private bool TryNearestWalkable(Vector3 position, out int cell)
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
