using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vanguard.Engine.Physics;

/// <summary>A capsule collider standing along the object's local Y axis: centre, radius and total height.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; set { field = value; Rebuild(); } }

    public float radius { get; set { field = value; Rebuild(); } } = 0.5f;

    /// <summary>Total height, end caps included.</summary>
    public float height { get; set { field = value; Rebuild(); } } = 2f;

    internal override Vector3 LocalCenter => center;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(placement.Scale);
        var r = Positive(radius * MathF.Max(s.X, s.Z));
        var length = MathF.Max(height * s.Y - 2f * r, 0f);
        into.Add(placement.Place(this, new ColliderCapsuleShape(this, r, length), new CapsuleShape(r, length)));
    }
}
