using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Physics;

namespace Vanguard.Content.Tests.Levels;

/// <summary>
/// A coarse map of where a soldier-sized capsule can stand in a built level at one floor height (the ground, or the
/// tops of containers and towers): a cell is open when spheres at knee and chest height above the floor touch no
/// solid collider and the floor is under it. Flood fill tells what is reachable.
/// </summary>
internal sealed class WalkabilityGrid
{
    public const float Cell = 0.5f;
    private const float BodyRadius = 0.35f;
    private readonly bool[,] open;
    private readonly int columns;
    private readonly int rows;
    private readonly Vector2 origin;
    private readonly float floor;

    public WalkabilityGrid(LevelLayout layout, float floor = 0f)
    {
        this.floor = floor;
        var half = layout.groundSize / 2f + new Vector2(2f);
        origin = -half;
        columns = (int)MathF.Ceiling(half.X * 2f / Cell);
        rows = (int)MathF.Ceiling(half.Y * 2f / Cell);
        open = new bool[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var z = 0; z < rows; z++)
            open[x, z] = Probe(CellCenter(x, z));
    }

    /// <summary>Whether a capsule can stand at a point, on a floor at the point's height.</summary>
    public static bool Probe(Vector3 at)
    {
        var physics = Physics.DefaultRaycastLayers;
        if (Physics.CheckSphere(at with { Y = at.Y + 0.55f }, BodyRadius, physics, QueryTriggerInteraction.Ignore)) return false;
        if (Physics.CheckSphere(at with { Y = at.Y + 1.35f }, BodyRadius, physics, QueryTriggerInteraction.Ignore)) return false;
        return Physics.Raycast(at with { Y = at.Y + 0.3f }, -Vector3.UnitY, 0.6f, physics, QueryTriggerInteraction.Ignore);
    }

    public float floorHeight => floor;

    /// <summary>A reach map with nothing reached yet.</summary>
    public bool[,] NoneReached() => new bool[columns, rows];

    public bool IsOpen(Vector3 at) => TryCell(at, out var x, out var z) && open[x, z];

    /// <summary>Every open cell reachable from a point through open neighbours, added to <paramref name="into"/> when given.</summary>
    public bool[,] ReachableFrom(Vector3 start, bool[,]? into = null)
    {
        var seen = into ?? new bool[columns, rows];
        if (!TryOpenCellNear(start, out var sx, out var sz) || seen[sx, sz]) return seen;
        var queue = new Queue<(int x, int z)>();
        queue.Enqueue((sx, sz));
        seen[sx, sz] = true;
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= columns || nz >= rows || seen[nx, nz] || !open[nx, nz]) continue;
                seen[nx, nz] = true;
                queue.Enqueue((nx, nz));
            }
        }
        return seen;
    }

    public bool Reached(bool[,] reach, Vector3 at) => TryCell(at, out var x, out var z) && reach[x, z];

    /// <summary>Whether any reached cell lies within the given distance of a point.</summary>
    public bool ReachedNear(bool[,] reach, Vector3 at, float distance)
    {
        for (var x = 0; x < columns; x++)
        for (var z = 0; z < rows; z++)
            if (reach[x, z] && Vector3.Distance(CellCenter(x, z), at with { Y = floor }) <= distance) return true;
        return false;
    }

    /// <summary>Whether a straight walk between two points stays on open cells (a patrol leg).</summary>
    public bool StraightWalk(Vector3 from, Vector3 to)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / (Cell * 0.5f));
        for (var i = 0; i <= steps; i++)
            if (!Probe(Vector3.Lerp(from, to, steps == 0 ? 0f : i / (float)steps))) return false;
        return true;
    }

    private bool TryOpenCellNear(Vector3 at, out int x, out int z)
    {
        TryCell(at, out var cx, out var cz);
        for (var ring = 0; ring <= 2; ring++)
        for (x = cx - ring; x <= cx + ring; x++)
        for (z = cz - ring; z <= cz + ring; z++)
            if (x >= 0 && z >= 0 && x < columns && z < rows && open[x, z]) return true;
        x = z = -1;
        return false;
    }

    private Vector3 CellCenter(int x, int z) => new(origin.X + (x + 0.5f) * Cell, floor, origin.Y + (z + 0.5f) * Cell);

    private bool TryCell(Vector3 at, out int x, out int z)
    {
        x = (int)MathF.Floor((at.X - origin.X) / Cell);
        z = (int)MathF.Floor((at.Z - origin.Y) / Cell);
        return x >= 0 && z >= 0 && x < columns && z < rows;
    }
}
