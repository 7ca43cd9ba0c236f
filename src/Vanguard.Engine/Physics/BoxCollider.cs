/*
 * Turns a local centre and size into a Jitter box shape, with each property assignment calling
 * Rebuild so the change reaches the shapes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vanguard.Engine.Physics;

/// <summary>A box collider: a centre and a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set { field = value; Rebuild(); } }

    /// <summary>
    /// The initial value goes straight to the backing field, without calling Rebuild.
    /// </summary>
    public Vector3 size { get; set { field = value; Rebuild(); } } = Vector3.One;

    internal override Vector3 LocalCenter => center;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var s = size * placement.Scale;
        var extent = new Vector3(Positive(s.X), Positive(s.Y), Positive(s.Z)).ToJ();
        into.Add(placement.Place(this, new ColliderBoxShape(this, extent), new BoxShape(extent)));
    }
}
