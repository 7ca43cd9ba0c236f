using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Platform.Npc;

/// <summary>An enemy's hit points: damage makes it react, the last hit kills it and its body falls.</summary>
public sealed class NpcHealth : Behaviour, IDamageReceiver
{
    private readonly List<Collider> colliders = new();
    private NpcBrain? brain;
    private NpcGunner? gunner;
    private NavAgent? agent;

    public float hitPoints = 100f;
    /// <summary>Seconds the body takes to topple to the ground.</summary>
    public float fallDuration = 0.4f;
    /// <summary>The part that topples (the soldier model); the whole object when unset.</summary>
    public Transform? body;

    /// <summary>Raised once, when the enemy dies.</summary>
    public event Action<NpcHealth>? Died;

    public bool isDead { get; private set; }

    /// <summary>The hit that landed last (through the zone it struck); the body falls the way it travelled.</summary>
    public HitInfo lastHit { get; private set; }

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
        hitPoints -= hit.damage;
        if (hitPoints <= 0f)
        {
            Die();
            return;
        }
        if (brain != null && brain.enabled) brain.Alert(hit.attackerPosition);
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
        Died?.Invoke(this);
    }

    private Quaternion FallenRotation(Transform toppling)
    {
        var away = new Vector3(lastHit.direction.X, 0f, lastHit.direction.Z);
        if (away.LengthSquared() < 1e-6f) away = -new Vector3(transform.Forward.X, 0f, transform.Forward.Z);
        if (away.LengthSquared() < 1e-6f) away = -Vector3.UnitZ;
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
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
