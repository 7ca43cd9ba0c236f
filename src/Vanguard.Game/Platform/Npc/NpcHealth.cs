using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Platform.Npc;

/// <summary>An enemy's hit points: damage makes it react, the last hit kills it and its body falls.</summary>
public sealed class NpcHealth : Behaviour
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

    /// <summary>Direction of the hit that landed last (not normalised), the way the body falls.</summary>
    public Vector3 lastHitDirection { get; private set; }

    public SceneObject? lastAttacker { get; private set; }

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

    /// <summary>Takes damage from an attacker; the direction is the way the hit travelled.</summary>
    public void ApplyDamage(float amount, Vector3 direction, SceneObject? attacker) =>
        ApplyDamage(amount, direction, attacker != null ? attacker.transform.Position : transform.Position - direction, attacker, false, false);

    /// <summary>
    /// Takes a weapon's hit: the damage, the direction the hit travelled, where the attacker stood, who fired,
    /// whether the player fired it, whether it was a blast, the body part struck and the push it gives.
    /// An asleep (disabled) or dead enemy takes nothing.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 attackDirection, Vector3 attackerPosition, SceneObject? attacker,
        bool fromPlayer, bool isExplosion, Collider? bodyPart = null, float bodyForce = 0f)
    {
        if (isDead || !enabled || !(damage > 0f)) return;
        lastHitDirection = attackDirection;
        lastAttacker = attacker;
        hitPoints -= damage;
        if (hitPoints <= 0f)
        {
            Die();
            return;
        }
        if (brain != null && brain.enabled) brain.Alert(attackerPosition);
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
        var away = new Vector3(lastHitDirection.X, 0f, lastHitDirection.Z);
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
