using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// Moves an enemy's body with what the enemy does: strides kept in step with the ground it really covers, the rifle up
/// while it fights, a kick for every round its gunner fires, a magazine swapped when the fight lulls after a
/// magazine's worth of rounds (the gunner holds fire meanwhile), a flinch away from each hit, a fall dead the way the
/// killing round travelled, and its hit zones carried along with the joints they cover. Runs late in the frame, after
/// the brain, the gunner and the agent have moved; works asleep too (the soldier stands and breathes).
/// </summary>
public sealed class NpcAnimator : Behaviour
{
    private const float SpeedSmoothing = 0.12f;
    private const float ZoneMoveTolerance = 0.01f;
    private const float ZoneTurnTolerance = 0.9995f;
    // A standing soldier fits in a ball this big round a point this high above its feet (metres), rifle included.
    private const float FigureCentreHeight = 0.9f;
    private const float FigureRadius = 1.3f;
    // Radians past the view's edge a soldier still counts as in sight: the camera turns between two posed frames.
    private const float ViewMargin = 0.15f;
    private readonly List<ZoneFollow> zones = new();
    private NpcBrain? brain;
    private NpcGunner? gunner;
    private NpcHealth? health;
    private CharacterController? capsule;
    private float standingHeight;
    private Vector3 standingCenter;
    private bool lowered;
    private Vector3 lastPosition;
    private Vector3 velocity;
    private bool placed;
    private int shotsSeen;
    private int hitsSeen;
    private int roundsInMagazine;
    private float lastShotTime = float.NegativeInfinity;
    private float deadFor = -1f;
    private bool kneeling;
    // Soldiers posed at a lower rate take turns over the frames, so no frame poses them all.
    private static readonly WorldLocal<int[]> phasesGiven = new(static () => new int[1]);
    private int phase;
    private float owed;

    /// <summary>The figure this animator poses.</summary>
    public IPosedBody? body;

    /// <summary>Crouched by whoever puts the soldier in cover.</summary>
    public bool crouching;

    /// <summary>Fighting a target farther than this (metres), the soldier drops to one knee; 0 never.</summary>
    public float kneelBeyond;

    /// <summary>Height of the movement capsule while crouched, so no round meets it in the air above a kneeling soldier.</summary>
    public float crouchedHeight = 1.15f;

    /// <summary>Rounds the gunner fires before the soldier swaps the magazine, and the seconds the swap takes.</summary>
    public int roundsPerMagazine = 30;
    public float reloadTime = 2.4f;

    /// <summary>Farther than this (metres) from its target the body is posed every other frame; 0 every frame always.</summary>
    public float halfRateBeyond = 15f;

    /// <summary>Farther than this (metres) from its target, every fourth frame; 0 never that seldom.</summary>
    public float quarterRateBeyond = 60f;

    /// <summary>Seconds the fall takes, after which the body lies still and is no longer posed.</summary>
    public float fallTime = 1.5f;

    /// <summary>Raised when a foot comes down in a stride: the animator and the foot (0 left, 1 right).</summary>
    public event Action<NpcAnimator, int>? FootDown;

    /// <summary>The speed over the ground the strides are keeping pace with, metres per second.</summary>
    public float groundSpeed { get; private set; }

    /// <summary>Where a foot stands now (0 left, 1 right).</summary>
    public Vector3 FootPosition(int foot) => body?.FootPosition(foot) ?? transform.Position;

    /// <summary>
    /// Carries a hit zone along with a joint, keeping where it sits on the joint now. A zone that covers the movement
    /// capsule (<paramref name="overCapsule"/>) follows the joint up and down and turns with it, but stays centred on
    /// the capsule, so no lean or flinch leaves the capsule bare for a round to strike.
    /// </summary>
    public void Follow(Transform zone, Transform joint, bool overCapsule = false)
    {
        var inJoint = Quaternion.Conjugate(joint.Rotation);
        zones.Add(new ZoneFollow(zone, joint, Vector3.Transform(zone.Position - joint.Position, inJoint), inJoint * zone.Rotation,
            overCapsule, zone.LocalPosition));
    }

    protected override void Awake()
    {
        phase = phasesGiven.Value[0]++ & 3;
        brain = GetComponent<NpcBrain>();
        gunner = GetComponent<NpcGunner>();
        health = GetComponent<NpcHealth>();
        capsule = GetComponent<CharacterController>();
        if (capsule != null)
        {
            standingHeight = capsule.height;
            standingCenter = capsule.center;
        }
        if (body != null) body.FootDown += StepDown;
    }

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        if (body == null) return;
        var seconds = Time.deltaTime;
        if (seconds <= 0f) return;
        if (health != null && health.isDead)
        {
            Fall(seconds);
            return;
        }
        Measure(seconds);
        var legs = body.legs;
        var torso = body.torso;
        legs.SetFloat(BodyParameters.Speed, groundSpeed);
        legs.SetFloat(BodyParameters.StrideRate, BodyParameters.StridesPerSecond(groundSpeed));
        var local = groundSpeed > 0.05f ? transform.InverseTransformDirection(velocity / groundSpeed) : Vector3.UnitZ;
        legs.SetFloat(BodyParameters.MoveX, local.X);
        legs.SetFloat(BodyParameters.MoveZ, local.Z);
        var fighting = brain != null && brain.isActiveAndEnabled && brain.state == NpcState.Attack;
        var crouched = crouching || Kneel(fighting);
        legs.SetBool(BodyParameters.Crouch, crouched);
        Lower(crouched);
        torso.SetBool(BodyParameters.Aim, fighting);
        torso.SetFloat(BodyParameters.AimPitch, fighting ? AimPitch() : 0f);
        Shots(torso);
        Hits(torso);
        Pose(seconds);
    }

    // A soldier far off moves as well at a lower rate, and one out of the player's sight is seen by no one: half the
    // soldiers of a level are far off, and a crowd round the player is mostly beside and behind them. Posed again
    // the first frame it comes into sight.
    private void Pose(float seconds)
    {
        owed += seconds;
        var interval = PoseInterval();
        if (interval > 1 && (Time.frameCount + phase) % interval != 0) return;
        body!.Pose(owed);
        owed = 0f;
        FollowZones();
    }

    /// <summary>Every how many frames the body is posed: 1 near and in sight, 2 farther or out of sight, 4 far off.</summary>
    private int PoseInterval()
    {
        var squared = brain?.target != null ? Vector3.DistanceSquared(brain.target.transform.Position, transform.Position) : 0f;
        if (quarterRateBeyond > 0f && squared > quarterRateBeyond * quarterRateBeyond) return 4;
        if (OutOfView()) return 2;
        return halfRateBeyond > 0f && squared > halfRateBeyond * halfRateBeyond ? 2 : 1;
    }

    /// <summary>Whether the soldier's whole figure is outside the main camera's view (with a margin round its edges).</summary>
    private bool OutOfView()
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var view = camera.transform;
        var to = transform.Position + Vector3.UnitY * FigureCentreHeight - view.Position;
        var distance = to.Length();
        if (distance <= FigureRadius) return false;
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        // The cone round the view's corners, widened by what the figure itself covers at that distance.
        var halfCorner = MathF.Atan(halfHeight * MathF.Sqrt(1f + camera.aspect * camera.aspect));
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(view.Forward, to) / distance, -1f, 1f));
        return off > halfCorner + MathF.Asin(FigureRadius / distance) + ViewMargin;
    }

    private void StepDown(int foot) => FootDown?.Invoke(this, foot);

    private void Measure(float seconds)
    {
        var position = transform.Position;
        if (!placed)
        {
            placed = true;
            lastPosition = position;
        }
        var moved = VectorMath.Flat(position - lastPosition);
        lastPosition = position;
        // A jump of metres in one frame is a placement, not a walk.
        var now = moved.LengthSquared() > 4f ? Vector3.Zero : moved / seconds;
        velocity = Vector3.Lerp(velocity, now, 1f - MathF.Exp(-seconds / SpeedSmoothing));
        groundSpeed = velocity.Length();
    }

    private bool Kneel(bool fighting)
    {
        if (!fighting || kneelBeyond <= 0f || brain?.target == null || groundSpeed > 0.3f) return kneeling = false;
        var distance = VectorMath.Flat(brain.target.transform.Position - transform.Position).Length();
        // Down past the distance, up again well inside it, so a target at the edge does not bob the soldier up and down.
        kneeling = kneeling ? distance > kneelBeyond * 0.8f : distance > kneelBeyond;
        return kneeling;
    }

    private void Lower(bool crouched)
    {
        if (capsule == null || crouched == lowered) return;
        lowered = crouched;
        var height = crouched ? MathF.Min(crouchedHeight, standingHeight) : standingHeight;
        capsule.height = height;
        capsule.center = standingCenter + Vector3.UnitY * ((height - standingHeight) * 0.5f);
    }

    private float AimPitch()
    {
        var target = brain?.target;
        if (target == null || gunner == null) return 0f;
        var from = gunner.muzzle != null ? gunner.muzzle.Position : transform.Position + Vector3.UnitY * brain!.eyeHeight;
        var to = gunner.AimPoint(target) - from;
        return Math.Clamp(MathF.Atan2(to.Y, VectorMath.Flat(to).Length()) * Mathf.Rad2Deg, -50f, 50f);
    }

    private void Shots(Engine.Animation.Animator torso)
    {
        if (gunner == null) return;
        var now = Time.time;
        if (gunner.shotsFired > shotsSeen)
        {
            roundsInMagazine += gunner.shotsFired - shotsSeen;
            shotsSeen = gunner.shotsFired;
            lastShotTime = now;
            torso.SetTrigger(BodyParameters.Fire);
        }
        // The swap waits for a lull between bursts.
        if (roundsInMagazine < roundsPerMagazine || now - lastShotTime < gunner.shotInterval * 2f) return;
        roundsInMagazine = 0;
        torso.SetTrigger(BodyParameters.Reload);
        gunner.HoldFire(reloadTime);
    }

    private void Hits(Engine.Animation.Animator torso)
    {
        if (health == null || health.hitsTaken == hitsSeen) return;
        hitsSeen = health.hitsTaken;
        var away = transform.InverseTransformDirection(VectorMath.Flat(health.lastHit.direction));
        torso.SetFloat(BodyParameters.HitX, away.X);
        torso.SetFloat(BodyParameters.HitZ, away.Z);
        torso.SetTrigger(BodyParameters.Flinch);
    }

    private void Fall(float seconds)
    {
        if (deadFor < 0f)
        {
            deadFor = 0f;
            var forward = health!.fallDirection;
            body!.legs.SetBool(BodyParameters.FallForward, Vector3.Dot(forward, transform.Forward) > 0f);
            // The way it falls is where the ground will be for the limbs and the rifle that drop onto it.
            var away = transform.InverseTransformDirection(forward);
            body.torso.SetFloat(BodyParameters.HitX, away.X);
            body.torso.SetFloat(BodyParameters.HitZ, away.Z);
            body.legs.SetTrigger(BodyParameters.Die);
            body.torso.SetTrigger(BodyParameters.Die);
        }
        if (deadFor > fallTime) return;
        deadFor += seconds;
        body!.Pose(seconds);
    }

    private void FollowZones()
    {
        if (zones.Count == 0) return;
        var rootTurn = Quaternion.Conjugate(transform.Rotation);
        var root = transform.Position;
        for (var i = 0; i < zones.Count; i++)
        {
            var follow = zones[i];
            var joint = follow.joint;
            var turn = joint.Rotation;
            var position = Vector3.Transform(joint.Position + Vector3.Transform(follow.position, turn) - root, rootTurn);
            if (follow.overCapsule) position = new Vector3(follow.rest.X, position.Y, follow.rest.Z);
            var rotation = rootTurn * turn * follow.rotation;
            var zone = follow.zone;
            if (Vector3.DistanceSquared(zone.LocalPosition, position) < ZoneMoveTolerance * ZoneMoveTolerance &&
                MathF.Abs(Quaternion.Dot(zone.LocalRotation, rotation)) > ZoneTurnTolerance)
                continue;
            zone.LocalPosition = position;
            zone.LocalRotation = rotation;
        }
    }

    private readonly record struct ZoneFollow(Transform zone, Transform joint, Vector3 position, Quaternion rotation, bool overCapsule, Vector3 rest);
}
