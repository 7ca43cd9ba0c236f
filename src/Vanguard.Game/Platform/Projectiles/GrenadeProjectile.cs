using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Platform.Projectiles;

/// <summary>
/// A thrown hand grenade: a loose body that bounces and rolls until its fuse burns down, then a blast that hurts
/// everything unshielded within its radius and throws bodies and corpses about.
/// </summary>
public sealed class GrenadeProjectile : Behaviour
{
    /// <summary>Seconds from the throw to the blast; the weapon sets it from its hold.</summary>
    public float fuseTime = 2f;
    public float blastRadius = 8f;
    public float blastDamage = 220f;
    public float blastForce = 9f;
    public float upwardsModifier = 1.2f;
    public float loudness = 100f;
    /// <summary>Share of its speed a grenade on the ground loses per second (it bounces, skids and stops, it does not roll on and on).</summary>
    public float groundFriction = 3.5f;
    /// <summary>How far below its centre the ground counts as touching, metres.</summary>
    public float groundReach = 0.08f;
    public ImpactEffects? effects;
    public Vanguard.Engine.Audio.AudioClip? bounceSound;

    private readonly Blast blast = new();
    private PooledObject? pooled;
    private float thrownAt;
    private bool onGround;

    public Rigidbody? body { get; private set; }

    public Collider? grenadeCollider { get; private set; }

    /// <summary>Who threw it; the thrower's own body does not shield or stop the blast.</summary>
    public SceneObject? thrower { get; set; }

    public bool hasExploded { get; private set; }

    /// <summary>Where the grenade went off, once it has.</summary>
    public System.Numerics.Vector3 blastCentre { get; private set; }

    public int lastReceiversHit => blast.receiversHit;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        grenadeCollider = GetComponent<Collider>();
        pooled = GetComponent<PooledObject>();
    }

    protected override void OnEnable()
    {
        thrownAt = Time.time;
        hasExploded = false;
        onGround = false;
    }

    protected override void Update()
    {
        if (hasExploded || Time.time < thrownAt + fuseTime) return;
        Explode();
    }

    protected override void FixedUpdate()
    {
        if (body == null || hasExploded) return;
        var touching = Physics.Raycast(transform.Position, -VectorMath.Up, groundReach, LayerMasks.NavObstacles, QueryTriggerInteraction.Ignore);
        // It clatters once each time it comes down hard.
        if (touching && !onGround && body.velocity.Length() > 1.5f)
            PositionalSound.PlayClipAt(effects?.pools, effects?.soundPool ?? 0, bounceSound, transform.Position, SoundClass.Casing, 0.7f);
        onGround = touching;
        if (!touching) return;
        var keep = MathF.Max(0f, 1f - groundFriction * Time.fixedDeltaTime);
        body.velocity *= keep;
        body.angularVelocity *= keep;
    }

    /// <summary>Goes off now.</summary>
    public void Explode()
    {
        if (hasExploded) return;
        hasExploded = true;
        blastCentre = transform.Position + VectorMath.Up * 0.3f;
        effects?.Explosion(blastCentre);
        if (grenadeCollider != null) grenadeCollider.enabled = false;
        blast.Detonate(blastCentre, blastRadius, blastDamage, blastForce, upwardsModifier);
        if (grenadeCollider != null) grenadeCollider.enabled = true;
        NpcHearing.ReportShot(blastCentre, loudness, false);
        if (pooled != null) pooled.Release();
        else SceneObject.Destroy(sceneObject);
    }
}
