using Jitter2.Collision;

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
}
