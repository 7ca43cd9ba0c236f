using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Player;

/// <summary>
/// Places the player's camera each frame, late: at the posture's eye height, with head bob while walking, a
/// dip on landing, the look controller's pitch and recoil, and a slump to the ground on death.
/// </summary>
public sealed class CameraRig : Behaviour
{
    public Transform? cameraTransform;
    /// <summary>Where the weapons hang (the weapon inventory's object sits here).</summary>
    public Transform? weaponHolder;
    /// <summary>Metres per second the eye height changes when the posture changes.</summary>
    public float heightSpeed = 3f;
    /// <summary>Vertical bob in metres at walking speed.</summary>
    public float bobAmount = 0.04f;
    /// <summary>Metres walked per full bob cycle (two steps).</summary>
    public float strideLength = 1.6f;
    /// <summary>How far the view dips per metre fallen, capped by <see cref="maxLandingDip"/>.</summary>
    public float landingDipPerMetre = 0.05f;
    public float maxLandingDip = 0.3f;
    public float deadCamHeight = 0.35f;
    public bool thirdPersonActive;
    public bool rotating;
    /// <summary>Distance of the third-person camera behind the player (this game plays in first person).</summary>
    public float zoomDistance = 2.5f;
    /// <summary>How fast a kick given to the camera settles back, as a fraction per second (exponential).</summary>
    public float kickRecovery = 9f;
    /// <summary>Radius of the sphere that keeps the eye off walls, metres: clear of the near plane by a good margin.</summary>
    public float wallClearance = 0.15f;
    /// <summary>Offsets the camera's animation clips pose (reload shakes, melee swings), on top of the rig's pose.</summary>
    public Vector3 animPositionOffset;
    public Vector3 animAngleOffset;
    /// <summary>How fast a shake (a blast nearby) dies away, as a fraction per second (exponential).</summary>
    public float shakeRecovery = 4f;

    private PlayerMotor? motor;
    private LookController? look;
    private FirstPersonPlayer? player;
    private float height;
    private float bobPhase;
    private float bobWeight;
    private float dip;
    private float dipVelocity;
    private float roll;
    private int seenLandings;
    private Quaternion written = Quaternion.Identity;
    private Quaternion kick = Quaternion.Identity;
    private float shake;

    /// <summary>The camera's current offset from head bob and landing, metres.</summary>
    public Vector3 bobOffset { get; private set; }

    protected override void Awake()
    {
        motor = GetComponent<PlayerMotor>();
        look = GetComponent<LookController>();
        player = GetComponent<FirstPersonPlayer>();
        height = motor?.standingCamHeight ?? 1.6f;
        seenLandings = motor?.landingCount ?? 0;
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (cameraTransform == null || dt <= 0f) return;
        var dead = player != null && player.hitPoints <= 0f;
        UpdateHeight(dead, dt);
        UpdateBob(dt);
        UpdateLandingDip(dt);
        roll = Mathf.MoveTowards(roll, dead ? 25f : 0f, 60f * dt);
        bobOffset = new Vector3(MathF.Cos(bobPhase) * bobAmount * 0.5f * bobWeight, MathF.Sin(bobPhase * 2f) * bobAmount * bobWeight + dip, 0f);
        cameraTransform.LocalPosition = new Vector3(0f, height, 0f) + KeptOffWalls(bobOffset + animPositionOffset);
        var pitch = look?.viewPitch ?? 0f;
        var recoilYaw = look?.recoilX ?? 0f;
        UpdateKick(dt);
        var jolt = Jolt(dt);
        written = VectorMath.Euler(pitch + animAngleOffset.X + jolt.X, recoilYaw + animAngleOffset.Y + jolt.Y, roll + animAngleOffset.Z + jolt.Z) * kick;
        cameraTransform.LocalRotation = written;
        written = cameraTransform.LocalRotation;
    }

    /// <summary>
    /// The bob and clip offsets of the eye, shortened where they would carry it into a wall: a small sphere is swept
    /// from the eye's place on the body's axis (inside the body, so never in a wall) out along the offset.
    /// </summary>
    private Vector3 KeptOffWalls(Vector3 offset)
    {
        var length = offset.Length();
        var body = cameraTransform!.parent;
        if (length < 1e-4f || body == null) return offset;
        var origin = body.TransformPoint(new Vector3(0f, height, 0f));
        var direction = Vector3.TransformNormal(offset / length, body.LocalToWorld);
        if (!Physics.SphereCast(origin, wallClearance, direction, out var hit, length, SceneryMask, QueryTriggerInteraction.Ignore)) return offset;
        return offset * (MathF.Max(0f, hit.distance) / length);
    }

    /// <summary>What the eye is kept off: everything solid but the player's own body and other characters.</summary>
    private static readonly int SceneryMask = ~((1 << GameLayers.Player) | (1 << GameLayers.Characters) | (1 << GameLayers.IgnoreRaycast) | (1 << GameLayers.Water));

    /// <summary>Shakes the view by up to the given degrees (a blast nearby); it dies away by itself.</summary>
    public void Shake(float degrees)
    {
        if (degrees > shake) shake = degrees;
    }

    /// <summary>The shake still on the camera, in degrees.</summary>
    public float currentShake => shake;

    private Vector3 Jolt(float dt)
    {
        if (shake < 0.01f)
        {
            shake = 0f;
            return Vector3.Zero;
        }
        // Quick unrelated waves on each axis read as a shake and leave the game's random draws alone.
        var t = Time.time;
        var jolt = new Vector3(MathF.Sin(t * 47f), MathF.Sin(t * 61f + 1f), 0.5f * MathF.Sin(t * 37f + 2f)) * shake;
        shake *= MathF.Exp(-shakeRecovery * dt);
        return jolt;
    }

    /// <summary>The kick still on the camera from shots (it settles back by itself).</summary>
    public Quaternion currentKick => kick;

    // A weapon kicks the camera by turning it between two of the rig's frames; the rig keeps that turn and lets it settle.
    private void UpdateKick(float dt)
    {
        var now = cameraTransform!.LocalRotation;
        if (now != written) kick = Quaternion.Normalize(kick * Quaternion.Inverse(written) * now);
        kick = Quaternion.Slerp(Quaternion.Identity, kick, MathF.Exp(-kickRecovery * dt));
    }

    private void UpdateHeight(bool dead, float dt)
    {
        if (motor == null) return;
        var target = dead ? deadCamHeight : motor.targetCamHeight;
        height = Mathf.MoveTowards(height, target, heightSpeed * dt);
        motor.midPos = height;
        if (motor.proneRisen && height >= motor.standingCamHeight - 1e-3f) motor.proneRisen = false;
    }

    private void UpdateBob(float dt)
    {
        if (motor == null) return;
        var flat = motor.velocity;
        flat.Y = 0f;
        var speed = flat.Length();
        var weight = motor.moving ? Math.Clamp(speed / MathF.Max(0.1f, motor.walkSpeed), 0f, 1.5f) : 0f;
        if (motor.crouched || motor.prone) weight *= 0.5f;
        bobWeight = Mathf.MoveTowards(bobWeight, weight, 4f * dt);
        if (motor.moving) bobPhase = (bobPhase + speed * dt * MathF.Tau / MathF.Max(0.1f, strideLength)) % (MathF.Tau * 2f);
    }

    private void UpdateLandingDip(float dt)
    {
        if (motor != null && motor.landingCount != seenLandings)
        {
            seenLandings = motor.landingCount;
            dip = MathF.Max(dip - MathF.Min(motor.lastFallDistance * landingDipPerMetre, maxLandingDip), -maxLandingDip);
        }
        const float stiffness = 120f;
        const float damping = 18f;
        // The spring is stiff: stepped whole over a slow frame (a tenth of a second on a loaded machine) it
        // overshoots further each frame and throws the view into the sky, so it moves in short steps.
        const float maxStep = 1f / 120f;
        var steps = Math.Min(64, (int)MathF.Ceiling(dt / maxStep));
        var step = dt / steps;
        for (var i = 0; i < steps; i++)
        {
            dipVelocity += (-stiffness * dip - damping * dipVelocity) * step;
            dip += dipVelocity * step;
        }
    }
}
