using Vanguard.Engine.Mathematics;
using System.Numerics;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>The physics probes that decide, cell by cell, where the ground is and whether something stands on it.</summary>
internal readonly struct NavGridProbe(Bounds bounds, float agentRadius, float agentHeight, float maxStep, int obstacleMask)
{
    private static readonly RaycastHit[] groundHits = new RaycastHit[16];
    private static readonly Collider[] overlaps = new Collider[16];

    public void Fill(NavGrid grid)
    {
        var top = bounds.max.Y + 0.1f;
        var reach = bounds.size.Y + 0.2f;
        for (var z = 0; z < grid.depth; z++)
        for (var x = 0; x < grid.width; x++)
        {
            var cx = grid.origin.X + (x + 0.5f) * grid.cellSize;
            var cz = grid.origin.Z + (z + 0.5f) * grid.cellSize;
            if (!TryGround(new Vector3(cx, top, cz), reach, out var ground))
            {
                grid.SetCell(x, z, false, bounds.min.Y);
                continue;
            }
            var clear = !Blocked(new Vector3(cx, ground + maxStep + agentRadius + 0.05f, cz)) &&
                        !Blocked(new Vector3(cx, ground + agentHeight - agentRadius, cz));
            grid.SetCell(x, z, clear, ground);
        }
    }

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

    // Characters and loose bodies move: only level geometry shapes the grid.
    private static bool IsStatic(Collider collider) =>
        collider is not CharacterController && collider.attachedRigidbody == null && !collider.isTrigger;
}
