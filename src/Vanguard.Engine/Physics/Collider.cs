using Vanguard.Engine.Mathematics;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>The shape of an object for physics queries, contacts and trigger volumes.</summary>
/// <remarks>
/// A collider takes part in physics while it is enabled on an active object: enabling adds its shape to the
/// world, disabling or destroying removes it. A collider on an object with a <see cref="Rigidbody"/> (or below
/// one) moves with that body; any other collider is static and follows its transform when it is moved.
/// </remarks>
public abstract class Collider : Behaviour
{
    private static int nextId;
    private bool trigger;

    internal readonly int colliderId = Interlocked.Increment(ref nextId);
    internal readonly List<RigidBodyShape> shapes = new();
    internal RigidBody? ownBody;
    internal Rigidbody? attached;
    internal bool registered;
    internal int poseVersion = -1;
    internal Vector3 builtScale;
    internal int ownSlot = -1;
    // A target's place in its world as last put there, and the farthest it has been from its root object.
    internal Vector3 placedCentre;
    internal float placedRadius;
    internal float rootReach;
    internal List<long>? ignoredPairKeys;

    /// <summary>A trigger reports bodies entering, staying and leaving instead of blocking them.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Whether character controllers collide with this collider. Off for shapes that are there to be hit, not to stand
    /// in the way (an enemy's body-part boxes): rays, casts and overlaps still meet them, and so do rigid bodies when
    /// the collider is part of one; a static one is kept out of contacts, moves and trigger volumes altogether.
    /// </summary>
    public bool blocksCharacters
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Rebuild();
        }
    } = true;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => registered ? attached : null;

    /// <summary>The world-space box around the collider (empty at the object's position while it is not in the world).</summary>
    public Bounds bounds
    {
        get
        {
            if (!registered || shapes.Count == 0) return new Bounds(transform.Position, Vector3.Zero);
            var box = shapes[0].WorldBoundingBox;
            var min = box.Min.ToNumerics();
            var max = box.Max.ToNumerics();
            for (var i = 1; i < shapes.Count; i++)
            {
                box = shapes[i].WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToNumerics());
                max = Vector3.Max(max, box.Max.ToNumerics());
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The closest point of the collider's bounds to a world point.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point)
    {
        var b = bounds;
        return Vector3.Clamp(point, b.min, b.max);
    }

    protected internal override void OnEnable() => World.Current.Physics.AddCollider(this);

    protected internal override void OnDisable() => World.Current.Physics.RemoveCollider(this);

    internal override void InternalDestroy()
    {
        base.InternalDestroy();
        World.Current.Physics.ForgetIgnoredPairs(this);
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;

    internal virtual bool CanAttachToRigidbody => true;

    internal virtual MotionType OwnBodyMotion => MotionType.Static;

    /// <summary>Where the collider's own body stands when it is not attached to a rigid body.</summary>
    internal virtual void GetOwnBodyPose(out Vector3 position, out Quaternion rotation)
    {
        position = transform.TransformPoint(LocalCenter);
        rotation = transform.Rotation;
    }

    /// <summary>Creates the collider's Jitter shapes at the placement.</summary>
    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into);

    /// <summary>Re-creates the shape after a change of its dimensions.</summary>
    protected void Rebuild()
    {
        if (!registered) return;
        var physics = World.Current.Physics;
        physics.RemoveCollider(this);
        physics.AddCollider(this);
    }

    /// <summary>Keeps a dimension usable by the physics engine, which rejects zero and negative sizes.</summary>
    internal static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-3f);
}
