using Jitter2.Collision;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Targets: static colliders that block no character and trigger nothing, there only to be struck (an enemy's body
/// parts). They live in a second Jitter world of their own that is never stepped and keeps no contact pairs, so the
/// world's step, its contacts and every character's sweeps never meet them, however many walk about together.
/// Rays, casts and overlaps look in both worlds; one whose layers hold no target skips the second. Targets are
/// put where their objects stand only when a query looks for them, not on every step: most queries of a fight (sight
/// lines, the enemies' rounds, footsteps) never do.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> targetColliders = new();
    private JitterWorld? targets;
    private uint targetLayers;

    private JitterWorld TargetWorld => targets ??= CreateTargetWorld();

    private static bool IsTarget(Collider collider) => !collider.blocksCharacters && !collider.isTrigger;

    /// <summary>Whether a query with this layer mask has to look among the targets too; if so, they are brought up to date.</summary>
    private bool SearchesTargets(int layerMask)
    {
        if (targets == null || (layerMask & (int)targetLayers) == 0) return false;
        FollowMoved(targetColliders);
        return true;
    }

    /// <summary>Adds the target proxies whose boxes touch the world box to <see cref="candidates"/>.</summary>
    private void GatherTargets(JBoundingBox box)
    {
        var sink = new ProxySink(candidates);
        targets!.DynamicTree.Query(ref sink, box);
    }

    private static JitterWorld CreateTargetWorld()
    {
        var world = new JitterWorld { ThreadModel = JitterWorld.ThreadModelType.Regular };
        world.DynamicTree.Filter = static (_, _) => false;
        return world;
    }
}
