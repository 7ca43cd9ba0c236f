using System.Numerics;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// The cover points of a level, found once when it is built: standing cells of its grid beside an obstacle, tall
/// ones at their edges (hide behind, step out past the edge to shoot) and low ones anywhere along them (shoot over).
/// Kept in square buckets so a soldier asks for the few near it without looking at the rest.
/// </summary>
public sealed class NavCover
{
    /// <summary>Height above the ground at which an obstacle hides a standing soldier's head.</summary>
    public const float HeadHeight = 1.55f;

    /// <summary>Height above the ground at which an obstacle still shields the legs.</summary>
    public const float KneeHeight = 0.6f;

    /// <summary>Side of a bucket in metres.</summary>
    public const float BucketSize = 8f;

    private const int PeekReach = 2;

    private readonly CoverPoint[] points;
    private readonly int[] bucketStart;
    private readonly int[] bucketItems;
    private readonly Vector3 origin;
    private readonly int columns;
    private readonly int rows;

    private NavCover(List<CoverPoint> found, NavGrid grid)
    {
        points = [.. found];
        origin = grid.origin;
        columns = Math.Max(1, (int)MathF.Ceiling(grid.width * grid.cellSize / BucketSize));
        rows = Math.Max(1, (int)MathF.Ceiling(grid.depth * grid.cellSize / BucketSize));
        bucketStart = new int[columns * rows + 1];
        bucketItems = new int[points.Length];
        for (var i = 0; i < points.Length; i++) bucketStart[BucketOf(points[i].position) + 1]++;
        for (var b = 0; b < columns * rows; b++) bucketStart[b + 1] += bucketStart[b];
        var fill = (int[])bucketStart.Clone();
        for (var i = 0; i < points.Length; i++) bucketItems[fill[BucketOf(points[i].position)]++] = i;
    }

    public int count => points.Length;

    public CoverPoint this[int index] => points[index];

    /// <summary>Finds the cover points of a grid by casting along its cells' edges against the level's obstacles.</summary>
    public static NavCover Build(NavGrid grid, int obstacleMask = LayerMasks.NavObstacles)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var found = new List<CoverPoint>(256);
        Span<(int dx, int dz)> sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        var reach = grid.cellSize * 1.5f;
        for (var z = 0; z < grid.depth; z++)
        for (var x = 0; x < grid.width; x++)
        {
            var ground = grid.Height(x, z);
            if (!grid.IsStandingCell(x, z, ground)) continue;
            var center = grid.CellCenter(x, z);
            foreach (var (dx, dz) in sides)
            {
                if (grid.Connected(ground, x + dx, z + dz)) continue;
                var shield = new Vector3(dx, 0f, dz);
                if (Blocked(center, shield, HeadHeight, reach, obstacleMask))
                {
                    // Tall cover is only worth having where one can step out of it: at an edge.
                    AddPeek(found, grid, x, z, ground, center, shield, dz, dx, reach, obstacleMask);
                    AddPeek(found, grid, x, z, ground, center, shield, -dz, -dx, reach, obstacleMask);
                }
                else if (Blocked(center, shield, KneeHeight, reach, obstacleMask))
                {
                    found.Add(new CoverPoint(center, shield, center, low: true));
                }
            }
        }
        return new NavCover(found, grid);
    }

    /// <summary>
    /// The cover points within a radius of a point, nearest first, as many as the buffer holds; returns how many it
    /// wrote.
    /// </summary>
    public int FindNear(Vector3 center, float radius, Span<int> found)
    {
        if (found.Length == 0 || points.Length == 0) return 0;
        Span<float> distances = stackalloc float[found.Length];
        var n = 0;
        var reach = radius * radius;
        var x0 = Column(center.X - radius);
        var x1 = Column(center.X + radius);
        var z0 = Row(center.Z - radius);
        var z1 = Row(center.Z + radius);
        for (var bz = z0; bz <= z1; bz++)
        for (var bx = x0; bx <= x1; bx++)
        {
            var bucket = bz * columns + bx;
            for (var k = bucketStart[bucket]; k < bucketStart[bucket + 1]; k++)
            {
                var index = bucketItems[k];
                var p = points[index].position;
                var d = (p.X - center.X) * (p.X - center.X) + (p.Z - center.Z) * (p.Z - center.Z);
                if (d > reach || (n == found.Length && d >= distances[n - 1])) continue;
                var at = n < found.Length ? n++ : n - 1;
                while (at > 0 && distances[at - 1] > d)
                {
                    distances[at] = distances[at - 1];
                    found[at] = found[at - 1];
                    at--;
                }
                distances[at] = d;
                found[at] = index;
            }
        }
        return n;
    }

    private static void AddPeek(List<CoverPoint> found, NavGrid grid, int x, int z, float ground, Vector3 center, Vector3 shield,
        int sx, int sz, float reach, int obstacleMask)
    {
        for (var k = 1; k <= PeekReach; k++)
        {
            int px = x + sx * k, pz = z + sz * k;
            if (!grid.IsStandingCell(px, pz, ground)) return;
            var peek = grid.CellCenter(px, pz);
            if (Blocked(peek, shield, HeadHeight, reach + grid.cellSize, obstacleMask)) continue;
            found.Add(new CoverPoint(center, shield, peek, low: false));
            return;
        }
    }

    private static bool Blocked(Vector3 ground, Vector3 direction, float height, float reach, int obstacleMask) =>
        Physics.Raycast(ground + Vector3.UnitY * height, direction, reach, obstacleMask, QueryTriggerInteraction.Ignore);

    private int BucketOf(Vector3 position) => Row(position.Z) * columns + Column(position.X);

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - origin.X) / BucketSize), 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - origin.Z) / BucketSize), 0, rows - 1);
}
