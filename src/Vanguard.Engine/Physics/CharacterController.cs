using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Physics;

/// <summary>
/// A kinematic upright capsule moved by <see cref="Move"/>: it slides along what it meets, steps up ledges no
/// higher than <see cref="stepOffset"/>, will not walk up slopes steeper than <see cref="slopeLimit"/>, pushes
/// rigid bodies and enters trigger volumes. The capsule ignores the object's rotation and scale.
/// </summary>
public sealed class CharacterController : Collider
{
    private float verticalSpeed;
    private bool onLevelGround;

    public float radius { get; set { field = value; Rebuild(); } } = 0.5f;

    /// <summary>Total height, end caps included.</summary>
    public float height { get; set { if (field == value) return; field = value; Reshape(); } } = 2f;

    /// <summary>The capsule's centre relative to the object's position.</summary>
    public Vector3 center { get; set { if (field == value) return; field = value; Reshape(); } }

    /// <summary>The highest ledge, in metres, the character climbs without jumping.</summary>
    public float stepOffset { get; set; } = 0.3f;

    /// <summary>The steepest walkable slope in degrees.</summary>
    public float slopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches, so it never starts a move inside something.</summary>
    public float skinWidth { get; set; } = 0.08f;

    /// <summary>Moves shorter than this are skipped.</summary>
    public float minMoveDistance { get; set; } = 0.001f;

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The distance actually travelled by the last move per second of that frame.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    private float Radius => Positive(radius);

    private float HalfLength => MathF.Max(height * 0.5f - Radius, 0f);

    private float WalkableNormalY => MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathf.Deg2Rad);

    internal override Vector3 LocalCenter => center;

    internal override bool CanAttachToRigidbody => false;

    internal override MotionType OwnBodyMotion => MotionType.Kinematic;

    internal override void GetOwnBodyPose(out Vector3 position, out Quaternion rotation)
    {
        position = transform.Position + center;
        rotation = Quaternion.Identity;
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into) =>
        into.Add(new ColliderCapsuleShape(this, Radius, HalfLength * 2f));

    /// <summary>Moves by the given world displacement, colliding and sliding; returns what the capsule touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = transform.Position;
        if (!registered || motion.Length() < minMoveDistance)
        {
            velocity = Vector3.Zero;
            return collisionFlags;
        }
        var physics = World.Current.Physics;
        var sweeper = new CapsuleSweeper(physics, this, Radius, HalfLength, MathF.Max(skinWidth, 0.001f), WalkableNormalY);
        var origin = physics.Depenetrate(this, Radius, HalfLength, start + center, sweeper.Skin * 0.5f);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        // Walking on a level floor, the press into it only ever meets the floor: the capsule moves across, and one
        // ray looks that the floor goes on under it. Where it does not (an edge, a slope, a drop), the move is made
        // again with the press.
        var levelUnder = isGrounded && onLevelGround && motion.Y <= 0f;
        var flags = CollisionFlags.None;
        var metUneven = false;
        var end = origin;
        if (levelUnder)
        {
            end = Slide(sweeper, origin, horizontal, 0f, horizontal, out flags, out metUneven);
            if ((flags & CollisionFlags.Below) == 0)
            {
                levelUnder = sweeper.OnLevelGround(end);
                if (levelUnder) flags |= CollisionFlags.Below;
            }
            else levelUnder = !metUneven;
        }
        if (!levelUnder)
        {
            end = Slide(sweeper, origin, motion, motion.Y, horizontal, out flags, out metUneven);
            // Walking down a slope or a stair: stay on the ground within a step's height instead of flying off it.
            if (stepOffset > 0f && horizontal.LengthSquared() > 1e-10f && isGrounded && (flags & CollisionFlags.Below) == 0 && motion.Y <= 0f)
                end = sweeper.SnapDown(end, stepOffset, ref flags);
        }
        SetPosition(end - center);
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        onLevelGround = isGrounded && (levelUnder || !metUneven);
        var dt = Timing.Time.deltaTime;
        velocity = dt > 0f ? (transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves at a horizontal speed per second with gravity; returns whether the character is grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Timing.Time.deltaTime;
        verticalSpeed = isGrounded ? 0f : verticalSpeed + World.Current.Physics.gravity.Y * dt;
        Move(new Vector3(speed.X, verticalSpeed, speed.Z) * dt);
        return isGrounded;
    }

    // Characters duck and stand up again all the time: the capsule in the world is stretched and moved where it
    // stands, rather than built anew.
    private void Reshape()
    {
        if (ownBody == null || shapes.Count != 1 || shapes[0] is not CapsuleShape capsule)
        {
            Rebuild();
            return;
        }
        capsule.Length = HalfLength * 2f;
        OwnBodyMover.Move(ownBody, shapes, (transform.Position + center).ToJ(), JQuaternion.Identity);
    }

    private static float FlatLengthSquared(Vector3 v) => v.X * v.X + v.Z * v.Z;

    /// <summary>Collides and slides along the motion, climbing a step where the plain move met a wall, a ledge or a slope.</summary>
    private Vector3 Slide(in CapsuleSweeper sweeper, Vector3 origin, Vector3 motion, float vertical, Vector3 horizontal, out CollisionFlags flags, out bool metUneven)
    {
        var end = sweeper.SlideMove(origin, motion, out flags, out metUneven);
        // The climb is tried only when the plain move met a wall, a ledge or a slope: most moves cross level ground.
        if (stepOffset > 0f && metUneven && horizontal.LengthSquared() > 1e-10f
            && sweeper.TryStepMove(origin, horizontal, vertical, stepOffset, out var stepped, out var stepFlags)
            && FlatLengthSquared(stepped - origin) > FlatLengthSquared(end - origin) + 1e-8f)
        {
            end = stepped;
            flags = stepFlags;
        }
        return end;
    }

    private void SetPosition(Vector3 position)
    {
        transform.Position = position;
        if (ownBody == null) return;
        OwnBodyMover.Move(ownBody, shapes, (position + center).ToJ(), JQuaternion.Identity);
        poseVersion = transform.version;
    }
}
