using Vanguard.Engine.Mathematics;
using System.Numerics;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>The physics probes that decide, cell by cell, where the ground is and whether something stands on it.</summary>
internal readonly struct NavGridProbe(Bounds bounds, float agentRadius, float agentHeight, float maxStep, int obstacleMask)
{
    private readonly RaycastHit[] groundHits = new RaycastHit[16];
    private readonly Collider[] overlaps = new Collider[16];

    /// <summary>Where the downward ground ray of every cell starts.</summary>
    public float RayTop => bounds.max.Y + 0.1f;

    /// <summary>How far the ground ray reaches below <see cref="RayTop"/>.</summary>
    public float RayReach => bounds.size.Y + 0.2f;

    /// <summary>Height of the lower clearance sphere's centre above the ground: above anything the agent steps over.</summary>
    public float LowSphereLift => maxStep + agentRadius + 0.05f;

    /// <summary>Height of the upper clearance sphere's centre above the ground: the top of the agent's capsule.</summary>
    public float HighSphereLift => agentHeight - agentRadius;

    public void Fill(NavGrid grid)
    {
        for (var z = 0; z < grid.depth; z++)
        for (var x = 0; x < grid.width; x++)
            FillCell(grid, x, z);
    }

    public void FillCell(NavGrid grid, int x, int z)
    {
        var cx = grid.origin.X + (x + 0.5f) * grid.cellSize;
        var cz = grid.origin.Z + (z + 0.5f) * grid.cellSize;
        if (!TryGround(new Vector3(cx, RayTop, cz), RayReach, out var ground))
        {
            grid.SetCell(x, z, false, bounds.min.Y);
            return;
        }
        var clear = !Blocked(new Vector3(cx, ground + LowSphereLift, cz)) &&
                    !Blocked(new Vector3(cx, ground + HighSphereLift, cz));
        grid.SetCell(x, z, clear, ground);
    }

    /// <summary>Characters and loose bodies move: only level geometry shapes the grid.</summary>
    public static bool IsStatic(Collider collider) =>
        collider is not CharacterController && collider.attachedRigidbody == null && !collider.isTrigger;

    private bool TryGround(Vector3 from, float reach, out float height)
    {
        var count = Physics.RaycastAll(from, -Vector3.UnitY, groundHits, reach, obstacleMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            if (!IsStatic(groundHits[i].collider)) continue;
            height = groundHits[i].point.Y;
            return true;
        }
        height = 0f;
        return false;
    }

    private bool Blocked(Vector3 center)
    {
        var count = Physics.OverlapSphere(center, agentRadius, overlaps, obstacleMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
            if (IsStatic(overlaps[i])) return true;
        return false;
    }
}
