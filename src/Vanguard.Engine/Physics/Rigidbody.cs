using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Puts an object under the physics simulation: gravity, contacts, forces. Colliders on the object and its
/// children move with it; its pose is written back to the transform after each fixed step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float massValue = 1f;
    private bool gravity = true;
    private bool kinematic;
    private float linearDrag;
    private float angularDragValue = 0.05f;
    private RigidbodyConstraints frozen;
    private Vector3 moveTarget;
    private bool hasMoveTarget;

    internal RigidBody? body;
    internal readonly List<Collider> attachedColliders = new();
    internal int syncedVersion = -1;

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive number.");
            massValue = value;
            RefreshMass();
        }
    }

    public bool useGravity { get => gravity; set { gravity = value; if (body != null) body.AffectedByGravity = value; } }

    /// <summary>A kinematic body is moved by code (<see cref="MovePosition"/>) and pushes others, but forces and contacts do not move it.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            if (body != null) body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>Linear velocity loss per second (0 keeps the body coasting).</summary>
    public float drag { get => linearDrag; set { linearDrag = MathF.Max(0f, value); ApplyDamping(); } }

    public float angularDrag { get => angularDragValue; set { angularDragValue = MathF.Max(0f, value); ApplyDamping(); } }

    public RigidbodyConstraints constraints { get => frozen; set { frozen = value; if (body != null) body.AllowedMotion = ToMotionAxes(value); } }

    public Vector3 velocity
    {
        get => body?.Velocity.ToNumerics() ?? Vector3.Zero;
        set { if (body != null) { body.Velocity = value.ToJ(); body.SetActivationState(true); } }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set { if (body != null) { body.AngularVelocity = value.ToJ(); body.SetActivationState(true); } }
    }

    public Vector3 position => body?.Position.ToNumerics() ?? transform.Position;

    public Quaternion rotation => body?.Orientation.ToNumerics() ?? transform.Rotation;

    /// <summary>True while the simulation has put the body to sleep.</summary>
    public bool IsSleeping() => body is { IsActive: false };

    public void WakeUp() => body?.SetActivationState(true);

    /// <summary>Adds a force at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        var impulse = ToImpulse(force, mode).ToJ();
        body.ApplyImpulse(impulse, true);
    }

    /// <summary>Adds a force at a world point, which also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        var impulse = ToImpulse(force, mode).ToJ();
        var at = worldPoint.ToJ();
        body.ApplyImpulse(impulse, at, true);
    }

    /// <summary>Adds a torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        var scaled = mode is ForceMode.Force or ForceMode.Acceleration ? torque * Timing.Time.fixedDeltaTime : torque;
        var change = mode is ForceMode.Force or ForceMode.Impulse ? JVector.Transform(scaled.ToJ(), body.Data.InverseInertiaWorld) : scaled.ToJ();
        body.AngularVelocity += change;
        body.SetActivationState(true);
    }

    /// <summary>
    /// Pushes the body away from an explosion: full force at its centre, falling off linearly to nothing at the
    /// radius (a radius of 0 reaches everywhere). The blast point is lowered by upwardsModifier to throw bodies up.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        var center = position;
        var distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius) return;
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var away = center - origin;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to a world position during the next fixed step, pushing what is in its way.</summary>
    public void MovePosition(Vector3 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
    }

    /// <summary>Turns the body to a world rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (body == null) { transform.Rotation = target; return; }
        body.Orientation = Quaternion.Normalize(target).ToJ();
    }

    protected internal override void OnEnable() => World.Current.Physics.AddBody(this);

    protected internal override void OnDisable() => World.Current.Physics.RemoveBody(this);

    internal void Configure(RigidBody created)
    {
        body = created;
        created.Tag = this;
        created.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        created.Position = transform.Position.ToJ();
        created.Orientation = transform.Rotation.ToJ();
        created.AffectedByGravity = gravity;
        created.AllowedMotion = ToMotionAxes(frozen);
        syncedVersion = transform.version;
        RefreshMass();
        ApplyDamping();
    }

    internal void RefreshMass()
    {
        if (body == null) return;
        if (body.Shapes.Count == 0)
        {
            body.SetMassInertia(JSymmetricMatrix.Identity, massValue, false);
            return;
        }
        body.SetMassInertia(massValue);
    }

    /// <summary>Takes moves of the transform made by game code, and aims the body at a pending move target.</summary>
    internal void BeforeStep(float dt)
    {
        if (body == null) return;
        if (transform.version != syncedVersion)
        {
            body.Position = transform.Position.ToJ();
            body.Orientation = transform.Rotation.ToJ();
        }
        if (hasMoveTarget)
        {
            body.Velocity = ((moveTarget - body.Position.ToNumerics()) / dt).ToJ();
            body.SetActivationState(true);
        }
    }

    /// <summary>Writes the simulated pose back to the transform.</summary>
    internal void AfterStep()
    {
        if (body == null) return;
        if (hasMoveTarget)
        {
            hasMoveTarget = false;
            body.Position = moveTarget.ToJ();
            if (kinematic) body.Velocity = JVector.Zero;
        }
        else if (!body.IsActive && transform.version == syncedVersion)
        {
            return;
        }
        transform.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
        syncedVersion = transform.version;
    }

    private Vector3 ToImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Timing.Time.fixedDeltaTime,
        ForceMode.Acceleration => force * (Timing.Time.fixedDeltaTime * massValue),
        ForceMode.Impulse => force,
        _ => force * massValue,
    };

    /// <summary>Turns drag per second into Jitter's loss per substep, which depends on the step length.</summary>
    private void ApplyDamping()
    {
        if (body == null) return;
        var substep = Timing.Time.fixedDeltaTime / PhysicsWorld.Substeps;
        body.Damping = (PerStep(linearDrag, substep), PerStep(angularDragValue, substep));
    }

    private static float PerStep(float dragPerSecond, float step) => Math.Clamp(dragPerSecond * step / (1f + dragPerSecond * step), 0f, 1f);

    private static MotionAxes ToMotionAxes(RigidbodyConstraints value)
    {
        var axes = MotionAxes.All;
        if ((value & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((value & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((value & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((value & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((value & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((value & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
