using System.Numerics;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Content.Tests.Levels;

/// <summary>
/// Every cell of a level's navigation grid a soldier walks to from some points: a flood over walkable neighbours
/// whose ground differs by no more than the grid's step, the way the enemies' routes move.
/// </summary>
internal sealed class NavReach
{
    private readonly NavGrid grid;
    private readonly bool[] reached;

    public NavReach(NavGrid grid, IEnumerable<Vector3> from)
    {
        this.grid = grid;
        reached = new bool[grid.width * grid.depth];
        var queue = new Queue<int>();
        foreach (var point in from)
        {
            Seed(queue, point);
            Flood(queue);
        }
    }
    public int count { get; private set; }

    /// <summary>Whether a reached cell's ground lies within the given distance along the ground of a point, and within head height of it.</summary>
    public bool ReachedNear(Vector3 point, float distance)
    {
        var cells = (int)MathF.Ceiling(distance / grid.cellSize) + 1;
        if (!grid.TryGetCell(Clamp(point), out var cx, out var cz)) return false;
        for (var z = Math.Max(0, cz - cells); z <= Math.Min(grid.depth - 1, cz + cells); z++)
        for (var x = Math.Max(0, cx - cells); x <= Math.Min(grid.width - 1, cx + cells); x++)
        {
            if (!reached[z * grid.width + x]) continue;
            var centre = grid.CellCenter(x, z);
            var flat = new Vector2(centre.X - point.X, centre.Z - point.Z).Length();
            if (flat <= distance && MathF.Abs(centre.Y - point.Y) <= 2.5f) return true;
        }
        return false;
    }

    private void Seed(Queue<int> queue, Vector3 at)
    {
        if (!grid.TryGetCell(Clamp(at), out var cx, out var cz)) return;
        // The nearest walkable cell around the point: a spawn or a ladder's foot can sit by a wall.
        for (var ring = 0; ring <= 2; ring++)
        for (var z = cz - ring; z <= cz + ring; z++)
        for (var x = cx - ring; x <= cx + ring; x++)
        {
            if (x < 0 || z < 0 || x >= grid.width || z >= grid.depth) continue;
            var centre = grid.CellCenter(x, z);
            if (!grid.IsWalkable(centre) || MathF.Abs(centre.Y - at.Y) > 1f) continue;
            Visit(queue, z * grid.width + x);
            return;
        }
    }

    private void Flood(Queue<int> queue)
    {
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            int x = cell % grid.width, z = cell / grid.width;
            var height = grid.CellCenter(x, z).Y;
            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= grid.width || nz >= grid.depth) continue;
                var next = nz * grid.width + nx;
                if (reached[next]) continue;
                var centre = grid.CellCenter(nx, nz);
                if (!grid.IsWalkable(centre) || MathF.Abs(centre.Y - height) > grid.maxStep) continue;
                Visit(queue, next);
            }
        }
    }

    private void Visit(Queue<int> queue, int cell)
    {
        reached[cell] = true;
        count++;
        queue.Enqueue(cell);
    }

    private Vector3 Clamp(Vector3 point) => new(
        Math.Clamp(point.X, grid.origin.X, grid.origin.X + grid.width * grid.cellSize - 0.01f), point.Y,
        Math.Clamp(point.Z, grid.origin.Z, grid.origin.Z + grid.depth * grid.cellSize - 0.01f));
}
