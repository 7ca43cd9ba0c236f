using Vanguard.Engine.Mathematics;
using System.Numerics;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// Fills a grid from the level's axis-aligned static boxes without a physics query per cell: the ground ray and
/// the clearance spheres of the exact probe are answered from the boxes' world extents. Cells near any other
/// shape (ramps, rotated props, meshes) or within a hair of a box edge are handed to the exact probe, so the
/// result is the probe's own.
/// </summary>
internal sealed class NavGridRaster
{
    private const float Tolerance = 1e-3f;
    private const byte HasGround = 1;
    private const byte Ambiguous = 2;
    private const byte Blocked = 4;

    private readonly NavGrid grid;
    private readonly NavGridProbe probe;
    private readonly Bounds bounds;
    private readonly float agentRadius;
    private readonly float agentHeight;
    private readonly int obstacleMask;
    private readonly byte[] flags;
    private readonly List<Bounds> boxes = new(256);
    private Collider[] gathered = new Collider[256];

    public NavGridRaster(NavGrid grid, NavGridProbe probe, Bounds bounds, float agentRadius, float agentHeight, int obstacleMask)
    {
        this.grid = grid;
        this.probe = probe;
        this.bounds = bounds;
        this.agentRadius = agentRadius;
        this.agentHeight = agentHeight;
        this.obstacleMask = obstacleMask;
        flags = new byte[grid.width * grid.depth];
    }

    public void Fill()
    {
        GatherBoxes();
        for (var i = 0; i < boxes.Count; i++) RasterGround(boxes[i]);
        for (var i = 0; i < boxes.Count; i++) RasterClearance(boxes[i]);
        var exactProbes = 0;
        for (var z = 0; z < grid.depth; z++)
        for (var x = 0; x < grid.width; x++)
        {
            var state = flags[z * grid.width + x];
            if ((state & Ambiguous) != 0)
            {
                probe.FillCell(grid, x, z);
                exactProbes++;
            }
            else if ((state & HasGround) != 0) grid.SetCell(x, z, (state & Blocked) == 0, grid.Height(x, z));
            else grid.SetCell(x, z, false, bounds.min.Y);
        }
        grid.probedCells = exactProbes;
    }

    /// <summary>Sorts the static colliders that can reach the grid's probes into plain boxes and shapes left to the exact probe.</summary>
    private void GatherBoxes()
    {
        var reach = bounds;
        reach.extents += new Vector3(agentHeight + 1f);
        int count;
        while ((count = Physics.OverlapSphere(reach.center, reach.extents.Length(), gathered, obstacleMask, QueryTriggerInteraction.Ignore)) == gathered.Length)
            gathered = new Collider[gathered.Length * 2];
        for (var i = 0; i < count; i++)
        {
            var collider = gathered[i];
            gathered[i] = null!;
            if (!NavGridProbe.IsStatic(collider)) continue;
            if (collider is BoxCollider && AxisAligned(collider.transform.Rotation)) boxes.Add(collider.bounds);
            else MarkAmbiguous(collider.bounds);
        }
    }

    private void MarkAmbiguous(Bounds shape)
    {
        var margin = agentRadius + Tolerance;
        CellRange(shape.min.X - margin, shape.max.X + margin, grid.origin.X, grid.width, out var x0, out var x1);
        CellRange(shape.min.Z - margin, shape.max.Z + margin, grid.origin.Z, grid.depth, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            flags[z * grid.width + x] |= Ambiguous;
    }

    /// <summary>The ground ray stops on the highest box top below its start; a ray that starts inside a box passes through it.</summary>
    private void RasterGround(Bounds box)
    {
        var top = probe.RayTop;
        var bottom = top - probe.RayReach;
        if (box.min.Y > top + Tolerance || box.max.Y < bottom - Tolerance) return;
        if (box.min.Y < top - Tolerance && box.max.Y > top + Tolerance) return;
        var unclear = MathF.Abs(box.max.Y - top) <= Tolerance || MathF.Abs(box.min.Y - top) <= Tolerance ||
                      MathF.Abs(box.max.Y - bottom) <= Tolerance;
        CellRange(box.min.X - Tolerance, box.max.X + Tolerance, grid.origin.X, grid.width, out var x0, out var x1);
        CellRange(box.min.Z - Tolerance, box.max.Z + Tolerance, grid.origin.Z, grid.depth, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var inside = (Side)Math.Min((int)Inside(CellX(x), box.min.X, box.max.X), (int)Inside(CellZ(z), box.min.Z, box.max.Z));
            if (inside == Side.Out) continue;
            var index = z * grid.width + x;
            if (unclear || inside == Side.Edge) flags[index] |= Ambiguous;
            else if ((flags[index] & HasGround) == 0 || box.max.Y > grid.Height(x, z))
            {
                // The height goes straight into the grid; the cell stays closed until the last pass opens it.
                flags[index] |= HasGround;
                grid.SetCell(x, z, false, box.max.Y);
            }
        }
    }

    /// <summary>The clearance spheres above a cell's ground are blocked by any box closer than the agent's radius.</summary>
    private void RasterClearance(Bounds box)
    {
        var margin = agentRadius + Tolerance;
        CellRange(box.min.X - margin, box.max.X + margin, grid.origin.X, grid.width, out var x0, out var x1);
        CellRange(box.min.Z - margin, box.max.Z + margin, grid.origin.Z, grid.depth, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var index = z * grid.width + x;
            if ((flags[index] & (HasGround | Ambiguous | Blocked)) != HasGround) continue;
            var ground = grid.Height(x, z);
            var low = Touch(box, new Vector3(CellX(x), ground + probe.LowSphereLift, CellZ(z)));
            var high = Touch(box, new Vector3(CellX(x), ground + probe.HighSphereLift, CellZ(z)));
            if (low == Side.In || high == Side.In) flags[index] |= Blocked;
            else if (low == Side.Edge || high == Side.Edge) flags[index] |= Ambiguous;
        }
    }

    private Side Touch(Bounds box, Vector3 center)
    {
        var distance = Vector3.Distance(center, Vector3.Clamp(center, box.min, box.max));
        if (distance < agentRadius - Tolerance) return Side.In;
        return distance <= agentRadius + Tolerance ? Side.Edge : Side.Out;
    }

    private float CellX(int x) => grid.origin.X + (x + 0.5f) * grid.cellSize;

    private float CellZ(int z) => grid.origin.Z + (z + 0.5f) * grid.cellSize;

    /// <summary>The cells whose centres may lie in [min, max], one cell wider on each side against rounding.</summary>
    private void CellRange(float min, float max, float origin, int count, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Floor((min - origin) / grid.cellSize - 0.5f) - 1);
        last = Math.Min(count - 1, (int)MathF.Ceiling((max - origin) / grid.cellSize - 0.5f) + 1);
    }

    private static Side Inside(float value, float min, float max)
    {
        if (value < min - Tolerance || value > max + Tolerance) return Side.Out;
        return value > min + Tolerance && value < max - Tolerance ? Side.In : Side.Edge;
    }

    /// <summary>Rotations that only swap or flip axes keep a box's world bounds equal to the box itself.</summary>
    private static bool AxisAligned(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return UnitAxis(m.M11, m.M12, m.M13) && UnitAxis(m.M21, m.M22, m.M23) && UnitAxis(m.M31, m.M32, m.M33);
    }

    private static bool UnitAxis(float a, float b, float c)
    {
        a = MathF.Abs(a);
        b = MathF.Abs(b);
        c = MathF.Abs(c);
        return a + b + c - MathF.Max(a, MathF.Max(b, c)) < 1e-6f;
    }

    /// <summary>Where a point or sphere lies against a box, ordered so the weaker of two answers is the smaller.</summary>
    private enum Side
    {
        Out,
        Edge,
        In,
    }
}
