using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;

namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// An enemy's rifle: while its brain is fighting and facing the player it fires bursts at the player's chest.
/// Each round leaves in a cone that widens with distance and with the player's speed, and is wider still for the
/// first rounds after the enemy spots the player; the ray decides whether it hits.
/// </summary>
public sealed class NpcGunner : Behaviour
{
    private NpcBrain? brain;
    private int burstShots;
    private float nextShotTime;
    private float readyTime;
    private float flashOffTime;
    private float tracerOffTime;
    private float holdUntil;
    private SceneObject? effectsOwner;
    private ImpactEffects? effects;
    private SceneObject? bodyOwner;
    private CharacterController? body;
    private Vector3 lastTargetPosition;
    private Vector3 targetVelocity;
    private float lastAimedTime = float.NegativeInfinity;
    private int roundsSinceSpotted;
    private NpcFireTurns? fireTurns;

    /// <summary>Until when this rifle holds one of the squad's turns to fire (kept by the squad).</summary>
    internal float turnUntil = float.NegativeInfinity;

    /// <summary>When this rifle last asked the squad for a turn.</summary>
    internal float lastAskedTurn = float.NegativeInfinity;

    /// <summary>Whether this rifle stands in the squad's queue for a turn (kept by the squad).</summary>
    internal bool waitingForTurn;

    public float minDamage = 8f;
    public float maxDamage = 12f;
    /// <summary>Rounds per burst.</summary>
    public int burstLength = 3;
    /// <summary>Seconds between rounds of a burst.</summary>
    public float shotInterval = 0.12f;
    /// <summary>Seconds between bursts.</summary>
    public float burstInterval = 1.4f;
    /// <summary>Seconds from seeing the player to the first round.</summary>
    public float reactionTime = 0.5f;
    /// <summary>Half-angle of the spread cone in degrees at the muzzle.</summary>
    public float baseSpread = 1f;
    /// <summary>Degrees the spread cone's half-angle grows per metre of distance.</summary>
    public float spreadPerMetre = 0.12f;
    public float maxSpread = 10f;
    /// <summary>Degrees the half-angle grows when the player runs (5 m/s), in proportion to the player's speed.</summary>
    public float movingSpread = 2.5f;
    /// <summary>Degrees added to the first round after the enemy spots the player, shrinking to none over <see cref="settlingRounds"/>.</summary>
    public float spottedSpread = 4f;
    public int settlingRounds = 5;
    /// <summary>Seconds out of sight after which the player counts as spotted afresh.</summary>
    public float respotTime = 2f;
    /// <summary>Closest, in metres, the soldier carrying this rifle lets the player come.</summary>
    public float standOffDistance = 7f;
    public float range = 80f;
    /// <summary>
    /// Where up the target's body the gunner aims, as a share of its height (two thirds: the chest of a standing
    /// soldier); a crouched or prone player is aimed at lower, not over the head.
    /// </summary>
    public float aimFraction = 2f / 3f;
    /// <summary>Height aimed at on a target without a body capsule.</summary>
    public float aimHeight = 1.2f;
    /// <summary>The gunner holds fire while turned further than this from the player, in degrees.</summary>
    public float maxFacingError = 20f;
    /// <summary>Metres within which other enemies hear this rifle.</summary>
    public float shotLoudness = 60f;
    /// <summary>Layers a round can hit: everything but ignore-raycast and the characters.</summary>
    public int hitMask = LayerMasks.EnemyShot;
    public Transform? muzzle;
    public ParticleEmitter? muzzleFlash;
    public int flashParticles = 6;
    public Light? flashLight;
    public float flashTime = 0.05f;
    public LineRenderer? tracer;
    public float tracerTime = 0.04f;
    public AudioSource? audioSource;
    public AudioClip? gunshotClip;
    /// <summary>Whom to shoot; the brain's target when unset.</summary>
    public SceneObject? target;

    public int shotsFired { get; private set; }

    public int hits { get; private set; }

    /// <summary>Bursts finished since the gunner woke (the brain ducks back into cover after one).</summary>
    public int burstsFired { get; private set; }

    private SceneObject? Target => target ?? brain?.target;

    private IDamageReceiver? TargetDamage => target != null ? target.GetComponent<IDamageReceiver>() : brain?.targetDamage;

    protected override void Awake()
    {
        brain = GetComponent<NpcBrain>();
        fireTurns = NpcSquad.fireTurns;
        audioSource ??= GetComponent<AudioSource>();
        if (flashLight != null) flashLight.enabled = false;
        if (tracer != null) tracer.enabled = false;
    }

    protected override void OnDisable()
    {
        burstShots = 0;
        fireTurns?.End(this, float.NegativeInfinity, Time.time);
        if (flashLight != null) flashLight.enabled = false;
        if (tracer != null) tracer.enabled = false;
    }

    protected override void Update()
    {
        var now = Time.time;
        if (flashLight != null && flashLight.enabled && now >= flashOffTime) flashLight.enabled = false;
        if (tracer != null && tracer.enabled && now >= tracerOffTime) tracer.enabled = false;
        TrackTarget(now);
        if (brain == null || !brain.wantsToFire || !FacingTarget() || now < holdUntil)
        {
            if (burstShots > 0) burstsFired++;
            burstShots = 0;
            readyTime = now + reactionTime;
            if (turnUntil > now) fireTurns?.End(this, now, now);
            return;
        }
        if (now < readyTime || now < nextShotTime) return;
        // The squad's other rifles may hold both turns: keep aiming and fire the moment one comes free.
        if (burstShots == 0 && fireTurns != null && !fireTurns.TryTake(this, now)) return;
        FireShot();
        burstShots++;
        if (burstShots >= burstLength)
        {
            burstShots = 0;
            burstsFired++;
            nextShotTime = now + burstInterval;
            fireTurns?.End(this, nextShotTime, now);
        }
        else
        {
            nextShotTime = now + shotInterval;
        }
    }

    /// <summary>Holds fire for a while (the soldier staggers from a hit); the next round waits the reaction time after it.</summary>
    public void HoldFire(float seconds) => holdUntil = MathF.Max(holdUntil, Time.time + seconds);

    /// <summary>Fires one round at the target now, with flash, tracer and sound; returns whether it hit the player.</summary>
    public bool FireShot()
    {
        var victim = Target;
        if (victim == null || victim.isDestroyed) return false;
        var origin = MuzzlePosition();
        var aim = AimPoint(victim) - origin;
        var distance = aim.Length();
        if (distance < 1e-4f) return false;
        var direction = InCone(aim / distance, SpreadAt(distance) + MovingSpread() + SpottedSpread());
        shotsFired++;
        roundsSinceSpotted++;
        var struck = Physics.Raycast(origin, direction, out var hit, range, hitMask, QueryTriggerInteraction.Ignore);
        var end = struck ? hit.point : origin + direction * range;
        var hitPlayer = struck && hit.collider.transform.root == victim.transform.root;
        if (hitPlayer)
        {
            hits++;
            TargetDamage?.ApplyDamage(HitInfo.Cast(hit, GameRandom.Range(minDamage, maxDamage), direction, origin, sceneObject, fromPlayer: false));
            // The streak ends short of the eye it flies at, where it would fill the view.
            end -= direction * MathF.Min(1.2f, hit.distance);
        }
        else if (struck)
        {
            var surfaces = EffectsOf(victim);
            surfaces?.ImpactEffect(hit.collider, hit.point, true, false, hit.normal);
            if (surfaces != null && !hit.collider.isTrigger && !hit.collider.CompareTag(GameTags.Flesh)) surfaces.BulletMark(hit, false);
        }
        ShowShot(origin, end);
        NpcHearing.ReportShot(origin, shotLoudness, false, brain);
        return hitPlayer;
    }

    /// <summary>The point on a target the gunner aims at: its chest, however low it stands.</summary>
    public Vector3 AimPoint(SceneObject victim)
    {
        if (bodyOwner != victim)
        {
            bodyOwner = victim;
            body = victim.GetComponent<CharacterController>();
        }
        var up = body != null ? body.center.Y - body.height * 0.5f + body.height * aimFraction : aimHeight;
        return victim.transform.Position + Vector3.UnitY * up;
    }

    /// <summary>Half-angle in degrees of the cone a round leaves in at a distance.</summary>
    public float SpreadAt(float distance) => MathF.Min(maxSpread, baseSpread + spreadPerMetre * MathF.Max(0f, distance));

    /// <summary>Degrees the player's own speed adds to the cone now.</summary>
    public float MovingSpread()
    {
        var flat = new Vector2(targetVelocity.X, targetVelocity.Z).Length();
        return movingSpread * MathF.Min(1.5f, flat / 5f);
    }

    /// <summary>Degrees the next round strays more because the enemy has only just spotted the player.</summary>
    public float SpottedSpread() =>
        settlingRounds <= 0 ? 0f : spottedSpread * MathF.Max(0f, 1f - roundsSinceSpotted / (float)settlingRounds);

    // The player's speed, smoothed, and whether the player has been out of the enemy's sight long enough to be spotted afresh.
    private void TrackTarget(float now)
    {
        var victim = Target;
        var dt = Time.deltaTime;
        if (victim == null || dt <= 0f) return;
        var position = victim.transform.Position;
        var seen = brain == null || brain.canSeeTarget;
        if (seen)
        {
            if (now - lastAimedTime > respotTime) roundsSinceSpotted = 0;
            else targetVelocity = Vector3.Lerp(targetVelocity, (position - lastTargetPosition) / dt, MathF.Min(1f, dt * 8f));
            lastAimedTime = now;
        }
        lastTargetPosition = position;
    }

    // What the rounds leave where they land is drawn by the player's impact effects, the ones in view.
    private ImpactEffects? EffectsOf(SceneObject victim)
    {
        if (effectsOwner != victim)
        {
            effectsOwner = victim;
            effects = victim.GetComponent<ImpactEffects>();
        }
        return effects;
    }

    private Vector3 MuzzlePosition() => muzzle != null ? muzzle.Position : transform.Position + Vector3.UnitY * 1.45f;

    private bool FacingTarget()
    {
        var victim = Target;
        if (victim == null) return false;
        var to = victim.transform.Position - transform.Position;
        to.Y = 0f;
        var forward = transform.Forward;
        forward.Y = 0f;
        return to.LengthSquared() < 1e-4f || VectorMath.Angle(forward, to) <= maxFacingError;
    }

    private static Vector3 InCone(Vector3 axis, float halfAngleDegrees)
    {
        var angle = halfAngleDegrees * Mathf.Deg2Rad * MathF.Sqrt(GameRandom.value);
        var around = GameRandom.value * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        var offset = side * MathF.Cos(around) + up * MathF.Sin(around);
        return Vector3.Normalize(axis * MathF.Cos(angle) + offset * MathF.Sin(angle));
    }

    private void ShowShot(Vector3 origin, Vector3 end)
    {
        var now = Time.time;
        muzzleFlash?.Emit(flashParticles);
        if (flashLight != null)
        {
            flashLight.enabled = true;
            flashOffTime = now + flashTime;
        }
        if (tracer != null)
        {
            tracer.positionCount = 2;
            tracer.SetPosition(0, origin);
            tracer.SetPosition(1, end);
            tracer.enabled = true;
            tracerOffTime = now + tracerTime;
        }
        if (audioSource != null && gunshotClip != null) audioSource.PlayOneShot(gunshotClip);
    }
}
