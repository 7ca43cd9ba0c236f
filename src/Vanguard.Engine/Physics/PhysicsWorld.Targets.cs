using System.Numerics;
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
    /// <summary>Metres a body part may reach past the farthest it has been seen from its body.</summary>
    private const float TargetSlack = 1f;

    private JitterWorld? targets;
    private uint targetLayers;

    private JitterWorld TargetWorld => targets ??= CreateTargetWorld();

    private static bool IsTarget(Collider collider) => !collider.blocksCharacters && !collider.isTrigger;

    /// <summary>
    /// Whether a query with this layer mask has to look among the targets too; if so, the targets it can reach are
    /// brought up to date. Those of a crowd elsewhere stay where they were last put until a query comes near.
    /// </summary>
    private bool SearchesTargets(int layerMask, in QueryReach reach)
    {
        if (targets == null || (layerMask & (int)targetLayers) == 0) return false;
        for (var i = 0; i < targetColliders.Count; i++)
        {
            var collider = targetColliders[i];
            if (collider.transform.version != collider.poseVersion && MayBeWithin(collider, reach)) PlaceTarget(collider);
        }
        return true;
    }

    /// <summary>
    /// A target not put in place since it moved is either still where the tree has it or somewhere within its reach
    /// of its root object (a body part never strays farther from the body it belongs to than it has been seen to,
    /// give or take a slack); it is looked at when the query reaches either.
    /// </summary>
    private static bool MayBeWithin(Collider target, in QueryReach reach)
    {
        if (reach.unbounded || reach.Touches(target.placedCentre, target.placedRadius)) return true;
        var root = target.transform.root;
        return root == target.transform || reach.Touches(root.Position, target.rootReach + TargetSlack);
    }

    private static void PlaceTarget(Collider target)
    {
        PlaceOwnBody(target);
        if (target.shapes.Count == 0) return;
        var box = ((IDynamicTreeProxy)target.shapes[0]).WorldBoundingBox;
        for (var i = 1; i < target.shapes.Count; i++) JBoundingBox.CreateMerged(box, ((IDynamicTreeProxy)target.shapes[i]).WorldBoundingBox, out box);
        target.placedCentre = box.Center.ToNumerics();
        target.placedRadius = (box.Max - box.Min).Length() * 0.5f;
        var fromRoot = Vector3.Distance(target.transform.root.Position, target.placedCentre) + target.placedRadius;
        target.rootReach = MathF.Max(target.rootReach, fromRoot);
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
