using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Platform.Projectiles;

/// <summary>
/// A loosed arrow: it flies on its own arc (gravity and a ray along each step), strikes whatever it meets first,
/// sticks there and can be picked up again. One stuck in a body part hurts the enemy through that part.
/// </summary>
public sealed class ArrowProjectile : Behaviour, IUsable
{
    public float damage = 60f;
    /// <summary>Extra damage of a full draw; the weapon scales it by how long the draw was held.</summary>
    public float damageAdd = 60f;
    public float mass = 0.05f;
    /// <summary>Share of gravity the arrow falls by (fletching keeps it straighter than a stone).</summary>
    public float gravityScale = 0.6f;
    public float hitForce = 40f;
    public int hitMask = LayerMasks.PlayerShot;
    /// <summary>Seconds an arrow stays stuck before it goes back to its pool.</summary>
    public float stuckLifetime = 30f;
    /// <summary>How far ahead of the arrow's centre its point is, metres; it strikes with its point and sinks a little in.</summary>
    public float tipOffset = 0.375f;
    public float sinkDepth = 0.08f;
    public ImpactEffects? effects;
    public Vanguard.Engine.Audio.AudioClip? hitSound;
    /// <summary>The weapon that takes the arrow back when it is picked up.</summary>
    public IAmmoReturn? quiver;

    private PooledObject? pooled;
    private MeshRenderer? shaft;
    private BoxCollider? box;
    private float launchedAt;
    private float stuckAt;

    /// <summary>Extra damage of this shot (the hold's share of <see cref="damageAdd"/>).</summary>
    public float addDamage;
    /// <summary>How hard the shot was drawn, 0 to 1.</summary>
    public float velFactor;
    public int objectPoolIndex;
    /// <summary>Seconds after the launch before the arrow is drawn, so it does not pop up in front of the eye.</summary>
    public float visibleDelay;
    /// <summary>Set when the arrow is dropping loose (its target went away) rather than flying or stuck.</summary>
    public bool falling;
    public Vector3 velocity;

    public bool isStuck { get; private set; }

    public SceneObject? shooter { get; set; }

    public BoxCollider? boxCollider => box;

    protected override void Awake()
    {
        pooled = GetComponent<PooledObject>();
        shaft = GetComponent<MeshRenderer>();
        box = GetComponent<BoxCollider>();
    }

    protected override void OnEnable()
    {
        launchedAt = Time.time;
        isStuck = false;
        falling = false;
        sceneObject.tag = GameTags.Untagged;
        if (box != null) box.enabled = false;
    }

    /// <summary>Readies the arrow for a new shot: no speed, no stored damage.</summary>
    public void InitializeProjectile()
    {
        velocity = Vector3.Zero;
        addDamage = 0f;
        velFactor = 0f;
        visibleDelay = 0f;
    }

    public void AddImpulse(Vector3 impulse) => velocity += impulse / MathF.Max(0.001f, mass);

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (shaft != null) shaft.enabled = Time.time - launchedAt >= visibleDelay;
        if (isStuck)
        {
            if (Time.time - stuckAt > stuckLifetime) Release();
            return;
        }
        if (dt <= 0f) return;
        velocity.Y -= 9.81f * gravityScale * dt;
        var position = transform.Position;
        var step = velocity * dt;
        var distance = step.Length();
        if (distance < 1e-6f) return;
        var unit = step / distance;
        if (Physics.Raycast(position + unit * tipOffset, unit, out var hit, distance, hitMask, QueryTriggerInteraction.Ignore) &&
            (shooter == null || hit.collider.transform.root != shooter.transform))
        {
            Strike(hit, unit);
            return;
        }
        transform.SetPositionAndRotation(position + step, VectorMath.LookRotation(unit));
    }

    /// <summary>Picked up from where it stuck: back into the quiver.</summary>
    public void PickUpItem()
    {
        if (!isStuck && !falling) return;
        if (quiver != null && !quiver.ReturnAmmo(1)) return;
        Release();
    }

    /// <summary>Drops the arrow from what it stuck in (a pickup that was taken): it falls to the ground and can be picked up.</summary>
    public void Drop()
    {
        transform.SetParent(pooled?.service?.transform, true);
        falling = true;
        isStuck = false;
        sceneObject.tag = GameTags.Usable;
        if (box != null) box.enabled = true;
        velocity = Vector3.Zero;
    }

    private void Strike(in RaycastHit hit, Vector3 unit)
    {
        var total = damage + addDamage;
        if (!falling)
        {
            var info = HitInfo.Cast(hit, total, unit, transform.Position, shooter, fromPlayer: true, HitKind.Projectile, hitForce);
            if (hit.collider.GetComponent<IDamageReceiver>() is { } receiver) receiver.ApplyDamage(info);
            if (hit.rigidbody is { isKinematic: false, useGravity: true } body)
                body.AddForceAtPosition(unit * hitForce * MathF.Max(0.2f, velFactor), hit.point, ForceMode.Impulse);
            if (hit.collider.GetComponent<NpcHitZone>() != null && shooter?.GetComponent<FirstPersonPlayer>() is { } player) player.UpdateHitTime();
            effects?.ImpactEffect(hit.collider, hit.point, false, false, hit.normal);
            PositionalSound.PlayClipAt(effects?.pools, effects?.soundPool ?? 0, hitSound, hit.point, SoundClass.Impact, 0.8f);
        }
        isStuck = true;
        falling = false;
        stuckAt = Time.time;
        transform.SetPositionAndRotation(hit.point - unit * (tipOffset - sinkDepth), VectorMath.LookRotation(unit));
        var carrier = hit.collider.attachedRigidbody?.transform ?? (hit.collider.sceneObject.layer == GameLayers.Characters ? hit.collider.transform : null);
        if (carrier != null) transform.SetParent(carrier, true);
        sceneObject.tag = GameTags.Usable;
        if (box != null) box.enabled = true;
    }

    private void Release()
    {
        if (pooled != null) pooled.Release();
        else SceneObject.Destroy(sceneObject);
    }
}
