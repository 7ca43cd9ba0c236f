using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// An enemy's hit points: a hit makes it flinch and hunt the shooter, the last hit kills it, its body falls and
/// lies as a loose corpse that blasts can throw.
/// </summary>
public sealed class NpcHealth : Behaviour, IDamageReceiver
{
    private readonly List<Collider> colliders = new();
    private NpcBrain? brain;
    private NpcGunner? gunner;
    private NavAgent? agent;
    private Quaternion flinchFrom;
    private float flinchStart = float.NegativeInfinity;
    private Vector3 flinchAxis;

    public float hitPoints = 100f;
    /// <summary>Seconds the body takes to topple to the ground.</summary>
    public float fallDuration = 0.4f;
    /// <summary>The part that topples (the soldier model); the whole object when unset.</summary>
    public Transform? body;
    /// <summary>Seconds a hit staggers the soldier (its rifle holds fire meanwhile), and how far it rocks back, in degrees.</summary>
    public float flinchTime = 0.35f;
    public float flinchAngle = 9f;
    /// <summary>The corpse's weight, kilograms, and its size lying down (width, thickness, length).</summary>
    public float corpseMass = 75f;
    public Vector3 corpseSize = new(0.5f, 0.3f, 1.7f);
    /// <summary>Layer of the corpse's box: bullets and blasts find it there.</summary>
    public int corpseLayer = GameLayers.Characters;

    /// <summary>The loose body the corpse lies as, once the enemy is dead.</summary>
    public Rigidbody? corpse { get; private set; }

    /// <summary>Whether the soldier is staggering from a hit now.</summary>
    public bool flinching => Time.time - flinchStart < flinchTime;

    /// <summary>Raised once, when the enemy dies.</summary>
    public event Action<NpcHealth>? Died;

    public bool isDead { get; private set; }

    /// <summary>The hit that landed last (through the zone it struck); the body falls the way it travelled.</summary>
    public HitInfo lastHit { get; private set; }

    /// <summary>Hits taken so far, the last one included: the body's animator flinches once for each new one.</summary>
    public int hitsTaken { get; private set; }

    /// <summary>The way the body falls (flat, unit length), set when the enemy dies.</summary>
    public Vector3 fallDirection { get; private set; }

    protected override void Awake()
    {
        brain = GetComponent<NpcBrain>();
        gunner = GetComponent<NpcGunner>();
        agent = GetComponent<NavAgent>();
        sceneObject.GetComponents(colliders);
        foreach (var zone in sceneObject.GetComponentsInChildren<NpcHitZone>(true))
        {
            var zoneCollider = zone.GetComponent<Collider>();
            if (zoneCollider != null && !colliders.Contains(zoneCollider)) colliders.Add(zoneCollider);
        }
    }

    /// <summary>Takes a hit: the enemy turns towards where the attacker stood. An asleep (disabled) or dead enemy takes nothing.</summary>
    public void ApplyDamage(in HitInfo hit)
    {
        if (isDead || !enabled || !(hit.damage > 0f)) return;
        lastHit = hit;
        hitsTaken++;
        hitPoints -= hit.damage;
        if (hitPoints <= 0f)
        {
            Die();
            return;
        }
        if (brain != null && brain.enabled) brain.Alert(hit.attackerPosition);
        Flinch(hit);
    }

    // The soldier rocks back away from the shot and straightens up again; its rifle waits until it does.
    private void Flinch(in HitInfo hit)
    {
        var toppling = body ?? transform;
        if (!flinching) flinchFrom = toppling.LocalRotation;
        var away = new Vector3(hit.direction.X, 0f, hit.direction.Z);
        if (away.LengthSquared() < 1e-6f) away = transform.Position - hit.attackerPosition;
        away.Y = 0f;
        flinchAxis = away.LengthSquared() > 1e-6f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away)) : Vector3.UnitX;
        flinchStart = Time.time;
        gunner?.HoldFire(flinchTime);
    }

    protected override void Update()
    {
        if (isDead || float.IsNegativeInfinity(flinchStart)) return;
        var toppling = body ?? transform;
        var t = (Time.time - flinchStart) / flinchTime;
        if (t >= 1f)
        {
            toppling.LocalRotation = flinchFrom;
            flinchStart = float.NegativeInfinity;
            return;
        }
        // Snaps back fast and recovers slowly, the way a hit lands.
        var amount = MathF.Sin(MathF.Min(1f, t * 4f) * MathF.PI * 0.5f) * (1f - t);
        var parentRotation = toppling.parent?.Rotation ?? Quaternion.Identity;
        var localAxis = Vector3.Transform(flinchAxis, Quaternion.Inverse(parentRotation));
        toppling.LocalRotation = Quaternion.CreateFromAxisAngle(localAxis, flinchAngle * amount * MathF.PI / 180f) * flinchFrom;
    }

    /// <summary>Kills the enemy at once, asleep or not (checkpoints, scripted deaths).</summary>
    public void Kill()
    {
        if (isDead) return;
        hitPoints = 0f;
        Die();
    }

    private void Die()
    {
        isDead = true;
        fallDirection = FallDirection();
        if (!float.IsNegativeInfinity(flinchStart)) (body ?? transform).LocalRotation = flinchFrom;
        flinchStart = float.NegativeInfinity;
        if (brain != null) brain.enabled = false;
        if (gunner != null) gunner.enabled = false;
        if (agent != null)
        {
            agent.Stop();
            agent.enabled = false;
        }
        foreach (var collider in colliders) collider.enabled = false;
        GetComponent<MinimapMarker>()?.HideItem();
        var toppling = body ?? transform;
        var fallen = FallenRotation(toppling);
        if (sceneObject.activeInHierarchy && fallDuration > 0f) StartCoroutine(Fall(toppling, fallen));
        else toppling.Rotation = fallen;
        LieDown();
        Died?.Invoke(this);
    }

    // The corpse becomes a loose body lying the way it falls, so a blast can throw it; one killed by a blast flies at once.
    private void LieDown()
    {
        if (!sceneObject.activeInHierarchy) return;
        var away = FallDirection();
        var holder = new SceneObject("Corpse", transform) { layer = corpseLayer, tag = GameTags.Flesh };
        holder.transform.Position = transform.Position + away * (corpseSize.Z * 0.5f) + Vector3.UnitY * (corpseSize.Y * 0.5f + 0.02f);
        holder.transform.Rotation = Vanguard.Engine.Mathematics.VectorMath.LookRotation(away);
        var box = holder.AddComponent<BoxCollider>();
        box.size = corpseSize;
        var player = brain?.target?.GetComponent<CharacterController>();
        if (player != null) Physics.IgnoreCollision(box, player);
        corpse = sceneObject.AddComponent<Rigidbody>();
        corpse.mass = corpseMass;
        corpse.drag = 0.5f;
        corpse.angularDrag = 3f;
        if (!lastHit.isExplosion) return;
        var push = transform.Position - lastHit.attackerPosition;
        push.Y = 0f;
        var fling = (push.LengthSquared() > 1e-6f ? Vector3.Normalize(push) : away) + Vector3.UnitY * 0.8f;
        corpse.velocity = Vector3.Normalize(fling) * MathF.Max(2f, lastHit.force);
    }

    private Vector3 FallDirection()
    {
        var away = new Vector3(lastHit.direction.X, 0f, lastHit.direction.Z);
        if (away.LengthSquared() < 1e-6f && lastHit.isExplosion) away = transform.Position - lastHit.attackerPosition;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = -new Vector3(transform.Forward.X, 0f, transform.Forward.Z);
        return away.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(away);
    }

    private Quaternion FallenRotation(Transform toppling)
    {
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, FallDirection()));
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f) * toppling.Rotation);
    }

    private IEnumerator Fall(Transform toppling, Quaternion fallen)
    {
        var upright = toppling.Rotation;
        var elapsed = 0f;
        while (elapsed < fallDuration)
        {
            yield return null;
            elapsed += Time.deltaTime;
            var t = Math.Clamp(elapsed / fallDuration, 0f, 1f);
            // Starts slowly and speeds up, the way a body tips past its balance.
            toppling.Rotation = Quaternion.Slerp(upright, fallen, t * t);
        }
    }
}
