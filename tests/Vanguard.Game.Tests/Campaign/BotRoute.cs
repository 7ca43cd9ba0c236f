using System.Numerics;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// The bot's own route planning over the level's walking grid: A* over walkable neighbours (no squeezing between
/// two blocked cells), keeping clear of the keep-out discs it is given (mines the bot knows of), then pulled tight
/// into corners where a straight walk stays on clear cells. When the goal cannot be reached the route ends at the
/// reached cell closest to it.
/// </summary>
internal sealed class BotRoute(NavGrid grid)
{
    private static readonly (int dx, int dz, float cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.4142f), (1, -1, 1.4142f), (-1, 1, 1.4142f), (-1, -1, 1.4142f),
    ];

    private readonly float[] cost = new float[grid.width * grid.depth];
    private readonly int[] from = new int[grid.width * grid.depth];
    private readonly bool[] closed = new bool[grid.width * grid.depth];

    /// <summary>Discs on the ground (centre, radius) the route keeps out of.</summary>
    public List<(Vector3 centre, float radius)> keepOut { get; } = new();

    /// <summary>Plans from one point to another; the corners to walk through, the last the destination or the nearest reachable point.</summary>
    public List<Vector3> Plan(Vector3 start, Vector3 goal)
    {
        if (!Nearest(start, out var first) || !grid.TryGetCell(goal, out var gx, out var gz)) return [goal];
        Array.Fill(cost, float.MaxValue);
        Array.Clear(closed);
        var open = new PriorityQueue<int, float>();
        cost[first] = 0f;
        from[first] = -1;
        open.Enqueue(first, 0f);
        var best = first;
        var bestLeft = float.MaxValue;
        var target = gz * grid.width + gx;
        while (open.TryDequeue(out var cell, out _))
        {
            if (closed[cell]) continue;
            closed[cell] = true;
            int x = cell % grid.width, z = cell / grid.width;
            var left = Distance(x, z, gx, gz);
            if (left < bestLeft)
            {
                (best, bestLeft) = (cell, left);
                if (cell == target) break;
            }
            var height = grid.CellCenter(x, z).Y;
            foreach (var (dx, dz, step) in Steps)
            {
                int nx = x + dx, nz = z + dz;
                if (!Open(nx, nz, height)) continue;
                if (dx != 0 && dz != 0 && (!Open(x + dx, z, height) || !Open(x, z + dz, height))) continue;
                var next = nz * grid.width + nx;
                var through = cost[cell] + step;
                if (closed[next] || through >= cost[next]) continue;
                cost[next] = through;
                from[next] = cell;
                open.Enqueue(next, through + Distance(nx, nz, gx, gz));
            }
        }
        return Tighten(Trace(best), best == target ? goal : grid.CellCenter(best % grid.width, best / grid.width));
    }

    private bool Open(int x, int z, float fromHeight)
    {
        if (x < 0 || z < 0 || x >= grid.width || z >= grid.depth) return false;
        var centre = grid.CellCenter(x, z);
        if (!grid.IsWalkable(centre) || MathF.Abs(centre.Y - fromHeight) > grid.maxStep) return false;
        foreach (var (disc, radius) in keepOut)
            if (new Vector2(centre.X - disc.X, centre.Z - disc.Z).LengthSquared() < radius * radius) return false;
        return true;
    }

    private float Distance(int x, int z, int gx, int gz) => new Vector2(x - gx, z - gz).Length();

    private bool Nearest(Vector3 at, out int cell)
    {
        cell = -1;
        if (!grid.TryGetCell(at, out var cx, out var cz)) return false;
        var height = at.Y;
        for (var ring = 0; ring <= 3; ring++)
        for (var z = cz - ring; z <= cz + ring; z++)
        for (var x = cx - ring; x <= cx + ring; x++)
        {
            if (x < 0 || z < 0 || x >= grid.width || z >= grid.depth || !grid.IsWalkable(grid.CellCenter(x, z))) continue;
            if (MathF.Abs(grid.CellCenter(x, z).Y - height) > 1f) continue;
            cell = z * grid.width + x;
            return true;
        }
        return false;
    }

    private List<int> Trace(int end)
    {
        var cells = new List<int>();
        for (var cell = end; cell >= 0; cell = from[cell]) cells.Add(cell);
        cells.Reverse();
        return cells;
    }

    /// <summary>Keeps only the cells where the route must turn: each corner is the farthest one a straight walk reaches.</summary>
    private List<Vector3> Tighten(List<int> cells, Vector3 destination)
    {
        var corners = new List<Vector3>();
        var at = 0;
        while (at < cells.Count - 1)
        {
            var reach = at + 1;
            while (reach + 1 < cells.Count && Straight(cells[at], cells[reach + 1])) reach++;
            corners.Add(Centre(cells[reach]));
            at = reach;
        }
        if (corners.Count == 0 || Vector2.Distance(new Vector2(corners[^1].X, corners[^1].Z), new Vector2(destination.X, destination.Z)) > 0.1f)
            corners.Add(destination);
        return corners;
    }

    private bool Straight(int a, int b)
    {
        var from3 = Centre(a);
        var to = Centre(b);
        var flat = new Vector2(to.X - from3.X, to.Z - from3.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (grid.cellSize * 0.25f));
        var height = from3.Y;
        for (var s = 1; s <= steps; s++)
        {
            var p = from3 + new Vector3(flat.X, 0f, flat.Y) * (s / (float)steps);
            if (!grid.TryGetCell(p, out var x, out var z)) return false;
            if (!Open(x, z, height)) return false;
            // Keep a cell's width from blocked cells on either side, so the capsule does not catch a wall's corner.
            if (!Open(x + 1, z, height) || !Open(x - 1, z, height) || !Open(x, z + 1, height) || !Open(x, z - 1, height)) return false;
            height = grid.CellCenter(x, z).Y;
        }
        return true;
    }

    private Vector3 Centre(int cell) => grid.CellCenter(cell % grid.width, cell / grid.width);
}
