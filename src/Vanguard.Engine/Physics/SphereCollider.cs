using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vanguard.Engine.Physics;

/// <summary>A sphere collider: a centre and a radius, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set { field = value; Rebuild(); } }

    public float radius { get; set { field = value; Rebuild(); } } = 0.5f;

    internal override Vector3 LocalCenter => center;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(placement.Scale);
        var r = Positive(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        into.Add(placement.Place(this, new ColliderSphereShape(this, r), new SphereShape(r)));
    }
}
