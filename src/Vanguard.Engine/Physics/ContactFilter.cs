using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Vanguard.Engine.Physics;

/// <summary>Keeps triggers, ignored pairs and ignored layer pairs out of contact solving.</summary>
internal sealed class ContactFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        if (a.Owner.isTrigger || b.Owner.isTrigger) return false;
        return !physics.Ignores(a.Owner, b.Owner);
    }

    /// <summary>
    /// Which pairs the broadphase tree keeps as possible contacts: not two shapes of one body, and not two bodies of
    /// static colliders or characters, which can never be simulated and so never touch (the world only solves pairs
    /// with a simulated body). Without this every hit zone and capsule kept pairs with the floor and each other.
    /// </summary>
    public static bool TreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB) return false;
        return bodyA?.Tag is not Collider || bodyB?.Tag is not Collider;
    }
}
