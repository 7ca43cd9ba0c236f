using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Platform.Player;

/// <summary>
/// Walks, sprints, crouches, goes prone, jumps and falls on the object's character controller, and keeps the
/// movement and posture flags the weapon reads. Falls longer than <see cref="fallDamageThreshold"/> hurt.
/// </summary>
public sealed partial class PlayerMotor : Behaviour
{
    public float walkSpeed = 4f;
    public float sprintSpeed = 7f;
    public float crouchSpeed = 2f;
    public float proneSpeed = 1f;
    public float jumpHeight = 1.1f;
    /// <summary>How fast the walking speed follows the input on the ground, metres per second squared.</summary>
    public float groundAcceleration = 40f;
    public float airAcceleration = 6f;
    public float standingHeight = 1.8f;
    public float crouchingHeight = 1.2f;
    public float proneHeight = 0.6f;
    public float standingCamHeight = 1.6f;
    public float crouchingCamHeight = 1.0f;
    public float proneCamHeight = 0.4f;
    /// <summary>Falls up to this many metres are harmless.</summary>
    public float fallDamageThreshold = 4f;
    /// <summary>Hit points lost per metre fallen beyond the threshold.</summary>
    public float fallDamagePerMetre = 15f;
    /// <summary>Sprint only while moving forward.</summary>
    public bool forwardSprintOnly = true;
    /// <summary>The weapon may reload while sprinting without the sprint ending.</summary>
    public bool sprintReload;
    /// <summary>The weapon in hand, set by the weapon inventory when it switches.</summary>
    public IWeaponHooks? weaponHooks;

    public float inputX;
    public float inputY;
    public bool sprintActive;
    public bool prone;
    public bool crouched;
    /// <summary>The sprint was ended by a reload; it stays off until the sprint control is released.</summary>
    public bool cancelSprint;
    public bool grounded;
    public bool jumping;
    /// <summary>Metres fallen so far in the current fall (0 on the ground).</summary>
    public float fallingDistance;
    public bool moving;
    public bool hideWeapon;
    public bool lowerGunForClimb;
    public bool holdingObject;
    /// <summary>The head is under water (the weapon may not fire).</summary>
    public bool holdingBreath;
    /// <summary>Swimming with the gun lowered.</summary>
    public bool lowerGunForSwim;
    /// <summary>How much taller than standard the player is, as a share of reach (0 for the standard body).</summary>
    public float playerHeightMod;
    /// <summary>Set while the view is still rising after getting up from prone.</summary>
    public bool proneRisen;
    /// <summary>The camera's current height above the feet, kept by the camera rig.</summary>
    public float midPos;
    /// <summary>What carries the body now (a zipline), or null: while it is on the body neither walks nor falls, and a jump lets go.</summary>
    public Behaviour? carrier;

    private CharacterController controller = null!;
    private InputState input = null!;
    private FirstPersonPlayer? player;
    private Vector3 horizontalVelocity;
    private float verticalSpeed;
    private float airTop;
    private Vector3 lastPosition;

    /// <summary>Counts landings, so the camera can dip once per landing.</summary>
    public int landingCount { get; private set; }

    /// <summary>The height of the last fall that ended in a landing.</summary>
    public float lastFallDistance { get; private set; }

    /// <summary>The camera height the current posture asks for.</summary>
    public float targetCamHeight => prone ? proneCamHeight : crouched ? crouchingCamHeight : standingCamHeight;

    /// <summary>The movement of the last frame in metres per second.</summary>
    public Vector3 velocity => controller.velocity;

    protected override void Awake()
    {
        controller = GetComponent<CharacterController>() ?? throw new InvalidOperationException("The player motor needs a character controller on its object.");
        input = GetComponent<InputState>() ?? sceneObject.AddComponent<InputState>();
        player = GetComponent<FirstPersonPlayer>();
        midPos = standingCamHeight;
        ApplyCapsule(standingHeight);
    }

    protected override void Start() => ResetFall();

    /// <summary>Forgets the height the current fall started from (after the player is placed somewhere new).</summary>
    public void ResetFall()
    {
        lastPosition = transform.Position;
        airTop = lastPosition.Y;
        fallingDistance = 0f;
        verticalSpeed = 0f;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (Vector3.DistanceSquared(transform.Position, lastPosition) > 1f) ResetFall();
        var alive = player == null || player.hitPoints > 0f;
        if (Carried(alive)) return;
        var move = alive ? input.move : Vector2.Zero;
        inputX = move.X;
        inputY = move.Y;
        if (alive) UpdatePosture();
        UpdateSprint(alive, move);
        Walk(move, dt);
        if (alive && input.jumpPress && grounded && !forcedProne) Jump();
        Fall(dt);
    }

    private bool Carried(bool alive)
    {
        if (carrier == null) return false;
        if (carrier.isDestroyed || !carrier.enabled || (alive && input.jumpPress))
        {
            if (!carrier.isDestroyed) carrier.enabled = false;
            carrier = null;
            return false;
        }
        horizontalVelocity = Vector3.Zero;
        grounded = false;
        moving = false;
        sprintActive = false;
        ResetFall();
        return true;
    }

    private void Walk(Vector2 move, float dt)
    {
        var speed = prone ? proneSpeed : crouched ? crouchSpeed : sprintActive ? sprintSpeed : walkSpeed;
        var forward = Flat(transform.Forward);
        var right = Flat(transform.Right);
        var target = (right * move.X + forward * move.Y) * speed;
        var accel = grounded ? groundAcceleration : airAcceleration;
        horizontalVelocity = MoveTowards(horizontalVelocity, target, accel * dt);
    }

    private void Jump()
    {
        if (prone || crouched)
        {
            TryStand();
            return;
        }
        verticalSpeed = MathF.Sqrt(2f * Gravity * jumpHeight);
        jumping = true;
    }

    private void Fall(float dt)
    {
        if (grounded && verticalSpeed <= 0f) verticalSpeed = -2f;
        else verticalSpeed -= Gravity * dt;
        var flags = controller.Move((horizontalVelocity + Vector3.UnitY * verticalSpeed) * dt);
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        var wasGrounded = grounded;
        grounded = controller.isGrounded;
        var y = transform.Position.Y;
        if (!grounded)
        {
            airTop = MathF.Max(airTop, y);
            fallingDistance = MathF.Max(0f, airTop - y);
        }
        else
        {
            if (!wasGrounded) Land(airTop - y);
            airTop = y;
            fallingDistance = 0f;
        }
        var flat = controller.velocity;
        flat.Y = 0f;
        moving = grounded && flat.LengthSquared() > 0.25f * 0.25f && (inputX != 0f || inputY != 0f);
        lastPosition = transform.Position;
    }

    private void Land(float fall)
    {
        jumping = false;
        landingCount++;
        lastFallDistance = MathF.Max(0f, fall);
        if (lastFallDistance > fallDamageThreshold && player != null)
            player.ApplyDamage(HitInfo.From((lastFallDistance - fallDamageThreshold) * fallDamagePerMetre, transform.Position, HitKind.Fall));
    }

    private static float Gravity => MathF.Max(0.01f, -Physics.gravity.Y);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDelta || distance < 1e-6f ? target : current + delta / distance * maxDelta;
    }
}
