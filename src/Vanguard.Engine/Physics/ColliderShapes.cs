using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vanguard.Engine.Physics;

/// <summary>A Jitter shape that knows the collider it was made for, so queries map hits back without a lookup.</summary>
/// <remarks>
/// Each shape also shows the broadphase tree its <see cref="LooseBounds"/> box instead of its tight one (the tree
/// reads boxes through <see cref="IDynamicTreeProxy"/>); everything else sees the tight box.
/// </remarks>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>Null for shapes that are too many to carry one (a mesh's triangles): they always show their tight box.</summary>
    LooseBounds? Loose { get; }
}

internal sealed class ColliderBoxShape(Collider owner, JVector size) : BoxShape(size), IColliderShape, IDynamicTreeProxy
{
    public Collider Owner { get; } = owner;

    private readonly LooseBounds loose = new();

    public LooseBounds? Loose => loose;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => loose.Around(WorldBoundingBox);
}

internal sealed class ColliderSphereShape(Collider owner, float radius) : SphereShape(radius), IColliderShape, IDynamicTreeProxy
{
    public Collider Owner { get; } = owner;

    private readonly LooseBounds loose = new();

    public LooseBounds? Loose => loose;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => loose.Around(WorldBoundingBox);
}

internal sealed class ColliderCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length), IColliderShape, IDynamicTreeProxy
{
    public Collider Owner { get; } = owner;

    private readonly LooseBounds loose = new();

    public LooseBounds? Loose => loose;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => loose.Around(WorldBoundingBox);
}

internal sealed class ColliderTriangleShape(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;

    public LooseBounds? Loose => null;
}

/// <summary>A primitive placed off the body's origin: a collider with a centre offset, or a child of a rigid body.</summary>
internal sealed class ColliderOffsetShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape, IDynamicTreeProxy
{
    public Collider Owner { get; } = owner;

    private readonly LooseBounds loose = new();

    public LooseBounds? Loose => loose;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => loose.Around(WorldBoundingBox);
}
