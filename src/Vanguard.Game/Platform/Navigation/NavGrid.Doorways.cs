using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Widest walkable gap, in metres, that counts as a doorway: a building's door, a gap in a fence, a squeeze
    /// between two containers. Measured on the grid, so after the agent's radius has been taken off both sides.
    /// </summary>
    public const float DoorwayWidth = 2.4f;

    /// <summary>Most height difference between an agent's ground and a place it picks to stand, so a roof is never picked from the street.</summary>
    public const float StandingHeightTolerance = 0.6f;

    private bool[] doorway = [];

    /// <summary>Number of doorway cells on the grid.</summary>
    public int doorwayCount { get; private set; }

    /// <summary>Whether the cell under a position is a doorway: a narrow gap between two obstacles that is open along its length.</summary>
    public bool IsDoorway(Vector3 position) => TryGetCell(position, out var x, out var z) && doorway.Length > 0 && doorway[z * width + x];

    /// <summary>
    /// The centre of the closest walkable cell within a radius of a point that is not a doorway and lies about as
    /// high as the point's own ground; false when there is none.
    /// </summary>
    public bool TryFindStandingPoint(Vector3 near, float radius, out Vector3 point)
    {
        point = near;
        if (!TryGetCell(near, out var x, out var z)) return false;
        var groundHeight = TryNearestWalkable(near, out var start) ? heights[start] : near.Y;
        var rings = Math.Max(0, (int)MathF.Ceiling(radius / cellSize));
        var best = float.MaxValue;
        for (var ring = 0; ring <= rings; ring++)
        {
            // Every cell of a ring is at least this far away: once one is found, the rings beyond cannot beat it.
            if (best < Square((ring - 1) * cellSize)) break;
            for (var dz = -ring; dz <= ring; dz++)
            for (var dx = -ring; dx <= ring; dx++)
            {
                if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                int cx = x + dx, cz = z + dz;
                if (!IsStandingCell(cx, cz, groundHeight)) continue;
                var center = CellCenter(cx, cz);
                var distance = Square(center.X - near.X) + Square(center.Z - near.Z);
                if (distance >= best || distance > radius * radius) continue;
                best = distance;
                point = center;
            }
        }
        return best < float.MaxValue;
    }

    /// <summary>Whether an agent may stop on a cell: walkable, not a doorway, and level with the ground it comes from.</summary>
    internal bool IsStandingCell(int x, int z, float groundHeight) =>
        Walkable(x, z) && !doorway[z * width + x] && MathF.Abs(heights[z * width + x] - groundHeight) <= StandingHeightTolerance;

    /// <summary>
    /// Marks the doorways: cells whose walkable run across one axis is no wider than <see cref="DoorwayWidth"/>
    /// while the run along the other axis is wider. A cell narrow both ways is a nook, not a way through.
    /// </summary>
    internal void MarkDoorways()
    {
        doorway = new bool[width * depth];
        doorwayCount = 0;
        var narrow = Math.Max(1, (int)MathF.Floor(DoorwayWidth / cellSize + 1e-3f));
        var acrossX = new int[width * depth];
        var acrossZ = new int[width * depth];
        Runs(acrossX, width, depth, 1, width);
        Runs(acrossZ, depth, width, width, 1);
        for (var cell = 0; cell < doorway.Length; cell++)
        {
            if (!walkable[cell]) continue;
            var narrowX = acrossX[cell] <= narrow;
            var narrowZ = acrossZ[cell] <= narrow;
            if (narrowX == narrowZ) continue;
            doorway[cell] = true;
            doorwayCount++;
        }
    }

    /// <summary>For every cell, the length of the walkable run through it along one axis (lines of the given length and stride).</summary>
    private void Runs(int[] runs, int length, int lines, int step, int lineStride)
    {
        for (var line = 0; line < lines; line++)
        {
            var first = line * lineStride;
            var i = 0;
            while (i < length)
            {
                if (!walkable[first + i * step])
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end + 1 < length && walkable[first + (end + 1) * step] &&
                       MathF.Abs(heights[first + (end + 1) * step] - heights[first + end * step]) <= maxStep) end++;
                for (var k = i; k <= end; k++) runs[first + k * step] = end - i + 1;
                i = end + 1;
            }
        }
    }

    private static float Square(float value) => value * value;
}
