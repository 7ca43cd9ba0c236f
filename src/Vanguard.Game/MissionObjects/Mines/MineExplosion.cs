using System.Collections;
using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Mines;

/// <summary>
/// A land mine, on two objects: the body (models, sound, the solid box shots and blasts strike) and its first
/// child, the sensing sphere. Something stepping into the sphere makes the mine beep and go off a moment later; a
/// shot, or another blast, sets it off at once and its blast follows a moment later, so mines set each other off
/// in chains. The blast hurts what it reaches in the open and throws loose bodies.
/// </summary>
public sealed partial class MineExplosion : Behaviour, IDamageReceiver
{
    private const float DownRayLength = 2f;
    private const float RemovalCheckSeconds = 0.5f;
    private const float MinimumPitchShare = 0.75f;

    public float explosionDamage = 200f;
    /// <summary>Seconds from the beep to the explosion of a stepped-on mine, and from the explosion to the blast of a shot one.</summary>
    public float damageDelay = 0.2f;
    /// <summary>Push per unit of a body's mass.</summary>
    public float blastForce = 15f;
    public AudioClip? explosionFX;
    public AudioClip? beepFx;
    public bool isRadiusCollider;
    /// <summary>What the blast searches and what can shield from it.</summary>
    public int blastMask = LayerMasks.MineBlast;
    /// <summary>The ground the mine settles onto when it first runs.</summary>
    public int initPosMask = LayerMasks.NavObstacles;
    public MeshRenderer? myMesh;
    /// <summary>The second model, which also carries an animator (the blinking light).</summary>
    public MeshRenderer? myMesh2;
    /// <summary>The chance that the mine is there at all; each object draws for itself when it first runs.</summary>
    public float randomSpawnChance = 1f;

    private ImpactEffects? effects;

    private static readonly WorldLocal<(int frame, ImpactEffects? found)> effectsSearch = new(() => (-1, null));
    private float radius;
    private Transform? myTransform;
    private bool audioPlayed;
    private bool triggered;
    private bool detonated;
    private RaycastHit hit;
    private RaycastHit hitInit;

    /// <summary>The mine has gone off or is going off.</summary>
    public bool isDetonated => detonated;

    /// <summary>The mine was stepped on (not shot or chained).</summary>
    public bool isTriggered => triggered;

    /// <summary>The mine's reach: the sensing sphere's radius.</summary>
    public float reach => radius;

    /// <summary>How many colliders the last blast reached in the open.</summary>
    public int exposedCount { get; private set; }

    protected override void OnEnable()
    {
        if (transform.childCount > 0) transform.GetChild(0).sceneObject.SetActive(true);
    }

    protected override void Start()
    {
        effects = FindEffects();
        myTransform = transform;
        if (!isRadiusCollider)
        {
            radius = SensingSphere()?.radius ?? 0f;
            SettleOnGround();
        }
        if (GameRandom.value > randomSpawnChance) SceneObject.Destroy(sceneObject);
    }

    /// <summary>Any damage sets the body off at once; the sphere and a mine already gone off ignore it.</summary>
    public void ApplyDamage(float damage)
    {
        if (isRadiusCollider || detonated) return;
        detonated = true;
        var sphere = SensingSphere();
        if (sphere != null) sphere.enabled = false;
        StartCoroutine(Detonation());
        StartCoroutine(Removal());
    }

    public void ApplyDamage(in HitInfo hit) => ApplyDamage(hit.damage);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isRadiusCollider || detonated || other.isTrigger || !SetsOff(other)) return;
        detonated = true;
        var body = transform.parent?.sceneObject.GetComponent<MineExplosion>();
        var own = GetComponent<SphereCollider>();
        if (own != null) own.enabled = false;
        if (body == null)
        {
            Log.Warning($"Mine sphere '{name}' has no mine body above it; nothing goes off.");
            return;
        }
        body.SteppedOn();
    }

    private void SteppedOn()
    {
        if (detonated) return;
        triggered = true;
        detonated = true;
        StartCoroutine(Detonation());
    }

    private static bool SetsOff(Collider other)
    {
        var layer = other.sceneObject.layer;
        return layer is GameLayers.Player or GameLayers.Characters || other.attachedRigidbody != null;
    }

    private IEnumerator Detonation()
    {
        var source = GetComponent<AudioSource>();
        if (triggered)
        {
            if (beepFx != null && source != null)
            {
                source.clip = beepFx;
                source.Play();
            }
            yield return new WaitForSeconds(damageDelay);
        }
        Explode(source);
        if (!triggered) yield return new WaitForSeconds(damageDelay);
        Blast();
    }

    private void Explode(AudioSource? source)
    {
        effects ??= FindEffects();
        var at = (myTransform ?? transform).Position;
        effects?.Explosion(at);
        var light = myMesh2?.GetComponent<Animator>();
        if (light != null) light.enabled = false;
        if (myMesh != null) myMesh.enabled = false;
        if (myMesh2 != null) myMesh2.enabled = false;
        if (source != null)
        {
            source.clip = explosionFX;
            var scale = Time.timeScale;
            source.pitch = GameRandom.Range(MinimumPitchShare * scale, scale);
            source.Play();
        }
        audioPlayed = true;
    }

    // A shot or chained mine leaves once its explosion has been heard out; a stepped-on one stays, hidden and inert.
    private IEnumerator Removal()
    {
        var source = GetComponent<AudioSource>();
        while (!audioPlayed || (source != null && source.isPlaying)) yield return new WaitForSeconds(RemovalCheckSeconds);
        ReleaseStuckThings();
        SceneObject.Destroy(sceneObject);
    }

    private void ReleaseStuckThings()
    {
        foreach (var mark in sceneObject.GetComponentsInChildren<FadingDecal>(true))
        {
            if (effects?.pools != null) effects.pools.Despawn(mark.decalObject);
            else mark.decalObject.SetActive(false);
        }
        foreach (var arrow in sceneObject.GetComponentsInChildren<Platform.Projectiles.ArrowProjectile>(true)) arrow.Drop();
    }

    private SphereCollider? SensingSphere()
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var sphere = transform.GetChild(i).sceneObject.GetComponent<SphereCollider>();
            if (sphere is { isTrigger: true }) return sphere;
        }
        return null;
    }

    private void SettleOnGround()
    {
        var down = -Vector3.Transform(Vector3.UnitY, transform.Rotation);
        if (!Physics.Raycast(transform.Position, down, out hitInit, DownRayLength, initPosMask, QueryTriggerInteraction.Ignore)) return;
        transform.SetPositionAndRotation(hitInit.point, VectorMath.FromToRotation(Vector3.UnitY, hitInit.normal));
    }

    // The effects hub is the player's; a mine that first ran before the player was spawned finds it when it goes off.
    // A level's mines all first run in the frame it is shown, and a search walks the whole scene: one a frame does.
    private static ImpactEffects? FindEffects()
    {
        var frame = Time.frameCount;
        var last = effectsSearch.Value;
        if (last.frame == frame) return last.found;
        var found = SceneObject.FindWithTag(GameTags.Player)?.GetComponent<FirstPersonPlayer>()?.impactEffects;
        effectsSearch.Value = (frame, found);
        return found;
    }
}
