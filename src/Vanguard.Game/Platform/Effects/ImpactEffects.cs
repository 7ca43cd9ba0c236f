using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Platform.Effects;

/// <summary>
/// Draws what hits leave behind, by the surface struck: the burst and its sound, the bullet mark that fades, the
/// tracer streak of a shot, and explosions. Everything comes out of the pools, so shooting creates nothing.
/// </summary>
public sealed class ImpactEffects : Behaviour
{
    public PooledObjectService? pools;
    /// <summary>What each surface kind shows and plays; a kind without an entry uses <see cref="defaultSurface"/>'s.</summary>
    public SurfaceEffect[] surfaces = [];
    /// <summary>The surface of objects that name none (the level's ground and walls).</summary>
    public SurfaceKind defaultSurface = SurfaceKind.Concrete;
    public int tracerPool;
    public int explosionPool;
    /// <summary>The pool of the scorch a blast leaves on the ground (0 for none).</summary>
    public int scorchPool;
    public int soundPool;
    public AudioClip? explosionSound;
    /// <summary>What a tracer streak stops at.</summary>
    public int tracerMask = LayerMasks.PlayerShot;
    /// <summary>Hits farther than this from the listener make no sound (they would be inaudible anyway).</summary>
    public float soundReach = SoundClasses.Settings(SoundClass.Impact).maxDistance;
    /// <summary>Bullet marks lie this far off the surface so they never sink into it.</summary>
    public float markLift = 0.006f;
    /// <summary>How much longer a blade's mark is than a round's.</summary>
    public float meleeMarkScale = 2f;
    /// <summary>Degrees a blast right beside the player shakes the view; it falls off to nothing at <see cref="shakeReach"/>.</summary>
    public float blastShake = 6f;
    public float shakeReach = 25f;
    /// <summary>The view a nearby blast shakes (the player's own camera rig).</summary>
    public Player.CameraRig? cameraRig;

    private readonly SurfaceEffect?[] byKind = new SurfaceEffect?[Enum.GetValues<SurfaceKind>().Length];
    private readonly List<ParticleEmitter>?[] emitters = new List<ParticleEmitter>?[Enum.GetValues<SurfaceKind>().Length];

    /// <summary>Impact bursts drawn so far (a shotgun's blast draws at most three on a body).</summary>
    public int impactsDrawn { get; private set; }

    public int marksPlaced { get; private set; }

    public int tracersDrawn { get; private set; }

    protected override void Awake()
    {
        foreach (var surface in surfaces)
        {
            byKind[(int)surface.kind] = surface;
            emitters[(int)surface.kind] = surface.burst?.GetComponentsInChildren<ParticleEmitter>(true);
        }
    }

    /// <summary>What a collider's object is made of: flesh and water by tag, otherwise its surface, else the default.</summary>
    public SurfaceKind SurfaceOf(Collider? collider) => SurfaceMaterial.KindOf(collider, defaultSurface);

    /// <summary>The burst and sound of a hit at a point, facing out along the surface normal.</summary>
    public void ImpactEffect(Collider? collider, Vector3 position, bool enemyAttack, bool melee, Vector3 normal)
    {
        var kind = SurfaceOf(collider);
        var effect = Effect(kind);
        if (effect == null) return;
        impactsDrawn++;
        Burst(effect, emitters[(int)effect.kind], position, normal);
        var clip = melee ? effect.meleeSound ?? effect.bulletSound : effect.bulletSound;
        if (clip == null || !Audible(position)) return;
        var volume = enemyAttack ? effect.volume * 0.6f : effect.volume;
        PositionalSound.PlayClipAt(pools, soundPool, clip, position, SoundClass.Impact, volume, GameRandom.Range(0.9f, 1.1f));
    }

    /// <summary>A mark where a shot struck, unless the surface takes none (bodies, water).</summary>
    public void BulletMark(in RaycastHit hit, bool melee)
    {
        var effect = Effect(SurfaceOf(hit.collider));
        if (effect == null || effect.markPool == 0 || pools == null) return;
        var normal = hit.normal.LengthSquared() > 1e-6f ? hit.normal : Vector3.UnitY;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Range(0f, MathF.Tau));
        var up = MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var mark = pools.Spawn(effect.markPool, hit.point + normal * markLift, VectorMath.LookRotation(-normal, up) * roll);
        if (mark == null) return;
        // A blade leaves a longer gash than a round's hole.
        mark.transform.LocalScale = melee ? new Vector3(meleeMarkScale, 0.5f, 1f) : Vector3.One;
        // A mark on something that moves goes with it; pickups and props hand it back when they leave.
        var carrier = hit.collider.attachedRigidbody?.transform;
        if (carrier != null) mark.transform.SetParent(carrier, true);
        marksPlaced++;
    }

    /// <summary>A tracer streak from a start along a direction, stopped by what it meets within its length.</summary>
    public void Tracer(Vector3 direction, Vector3 start, float length, float underwaterLength, bool fromPlayer)
    {
        if (pools == null || length <= 0f) return;
        var unit = VectorMath.SafeNormalize(direction);
        if (unit == Vector3.Zero) return;
        if (Physics.Raycast(start, unit, out var hit, length, tracerMask, QueryTriggerInteraction.Ignore))
            length = hit.collider.sceneObject.layer == GameLayers.Water && underwaterLength > 0f ? hit.distance + underwaterLength : hit.distance;
        var tracer = pools.Spawn(tracerPool, start, Quaternion.Identity);
        if (tracer == null) return;
        tracer.GetComponent<TracerEffect>()?.Fly(start, unit, length);
        tracersDrawn++;
    }

    /// <summary>A fireball, smoke, flash and the blast's sound at a point, and a scorch on the ground under it.</summary>
    public void Explosion(Vector3 position)
    {
        pools?.Spawn(explosionPool, position, Quaternion.Identity);
        ShakeView(position);
        PositionalSound.PlayClipAt(pools, soundPool, explosionSound, position, SoundClass.Explosion, 1f, GameRandom.Range(0.92f, 1.05f));
        if (pools == null || scorchPool == 0) return;
        if (!Physics.Raycast(position + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var ground, 3f, LayerMasks.NavObstacles, QueryTriggerInteraction.Ignore)) return;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Range(0f, MathF.Tau));
        pools.Spawn(scorchPool, ground.point + ground.normal * markLift, VectorMath.LookRotation(-ground.normal, Vector3.UnitZ) * spin);
    }

    // A surface's emitters are moved to the hit, turned out along its normal and burst; what they threw stays put.
    private static void Burst(SurfaceEffect effect, List<ParticleEmitter>? bursts, Vector3 position, Vector3 normal)
    {
        if (effect.burst == null || bursts == null) return;
        var facing = normal.LengthSquared() > 1e-6f ? normal : Vector3.UnitY;
        effect.burst.transform.SetPositionAndRotation(position, VectorMath.LookRotation(facing, MathF.Abs(facing.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY));
        for (var i = 0; i < bursts.Count; i++) bursts[i].Emit((int)MathF.Round(bursts[i].emissionRate));
    }

    private void ShakeView(Vector3 position)
    {
        if (cameraRig?.cameraTransform == null) return;
        var distance = Vector3.Distance(cameraRig.cameraTransform.Position, position);
        if (distance < shakeReach) cameraRig.Shake(blastShake * (1f - distance / shakeReach));
    }

    private SurfaceEffect? Effect(SurfaceKind kind) => byKind[(int)kind] ?? byKind[(int)defaultSurface];

    private bool Audible(Vector3 position)
    {
        var listener = World.Current.Audio.Listener;
        return listener == null || Vector3.DistanceSquared(listener.transform.Position, position) <= soundReach * soundReach;
    }
}
