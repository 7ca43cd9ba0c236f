using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vanguard.Engine.Physics;

/// <summary>Where a collider's shape sits in its Jitter body's frame, and the world scale to build it at.</summary>
internal readonly struct ShapePlacement(Vector3 scale, Vector3 translation, Quaternion rotation)
{
    public Vector3 Scale { get; } = scale;

    public bool IsIdentity { get; } = translation.LengthSquared() < 1e-10f && Math.Abs(Math.Abs(rotation.W) - 1f) < 1e-6f;

    public static ShapePlacement AtOrigin(Vector3 scale) => new(scale, Vector3.Zero, Quaternion.Identity);

    /// <summary>The primitive as it stands when centred on the body, or wrapped with its offset.</summary>
    public RigidBodyShape Place(Collider owner, RigidBodyShape tagged, RigidBodyShape plain) =>
        IsIdentity ? tagged : new ColliderOffsetShape(owner, plain, translation.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()));
}
