using Vanguard.Content.Audio;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Projectiles;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// What the player's weapons leave in the world, built from the effect assets: the pools of bullet marks per
/// surface and blast scorches, tracers, cartridge cases per kind, arrows, grenades, blasts and the voices of sounds
/// placed in the world; and the impact bursts, one set of emitters per surface that is moved to each hit.
/// </summary>
public static class EffectPools
{
    public const string Tracer = "tracer";
    public const string Arrow = "arrow";
    public const string Grenade = "grenade";
    public const string Explosion = "explosion";
    public const string Scorch = "scorch";
    public const string Voice = "voice";

    private static readonly (string name, Func<ObjectTemplate> template, int capacity)[] Entries = Create();

    /// <summary>
    /// The pools in index order; index 0 is "none". The marks, cases, tracers and scorches that only dress a hit
    /// are fewer at lower quality levels; arrows, grenades and sound voices keep their numbers, since play needs them.
    /// </summary>
    public static PoolDefinition?[] Pools()
    {
        var quality = QualitySettings.current;
        var pools = new PoolDefinition?[Entries.Length + 1];
        for (var i = 0; i < Entries.Length; i++)
        {
            var (name, template, capacity) = Entries[i];
            pools[i + 1] = new PoolDefinition(template(), IsDressing(name) ? quality.ScaleEffects(capacity) : capacity);
        }
        return pools;
    }

    private static bool IsDressing(string pool) =>
        pool.StartsWith("mark_", StringComparison.Ordinal) || pool.StartsWith("shell_", StringComparison.Ordinal) || pool is Tracer or Scorch;

    /// <summary>The index of a named pool, or 0 when there is none.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Entries.Length; i++)
            if (Entries[i].name == name) return i + 1;
        return 0;
    }

    /// <summary>The pool of a surface's bullet marks.</summary>
    public static string Mark(ImpactSurface surface) => "mark_" + surface.ToString().ToLowerInvariant();

    /// <summary>The pool of a kind of cartridge case.</summary>
    public static string Shell(ShellKind kind) => "shell_" + kind.ToString().ToLowerInvariant();

    /// <summary>The cases a weapon model throws out, by pool name; empty for one that throws none.</summary>
    public static string ShellOf(WeaponModelKind weapon) => ShellCasings.For(weapon) is { } kind ? Shell(kind) : string.Empty;

    /// <summary>The game's surface of an effect asset's surface (the two lists name the same surfaces).</summary>
    public static SurfaceKind KindOf(ImpactSurface surface) => Enum.Parse<SurfaceKind>(surface.ToString());

    /// <summary>
    /// What each surface shows and plays when hit: its burst emitters on an object of their own under a holder
    /// (the player's pools), its marks, and the sounds of a round and of a blade on it.
    /// </summary>
    public static SurfaceEffect[] Surfaces(Transform holder)
    {
        var surfaces = Enum.GetValues<ImpactSurface>();
        var effects = new SurfaceEffect[surfaces.Length];
        for (var i = 0; i < surfaces.Length; i++)
        {
            var surface = surfaces[i];
            var burst = new SceneObject($"{surface} impacts", holder) { layer = holder.sceneObject.layer };
            ImpactPresets.Attach(burst, surface);
            var blade = surface is ImpactSurface.Flesh ? SoundLibrary.Get(SoundNames.KnifeStab) : surface is ImpactSurface.Water ? null : SoundLibrary.MeleeSwing;
            effects[i] = new SurfaceEffect(KindOf(surface), burst, IndexOf(Mark(surface)), ImpactPresets.Sound(surface), blade,
                surface is ImpactSurface.Flesh or ImpactSurface.Water ? 0.5f : 0.6f);
        }
        return effects;
    }

    private static (string, Func<ObjectTemplate>, int)[] Create()
    {
        var entries = new List<(string, Func<ObjectTemplate>, int)>
        {
            (Tracer, TracerTemplate, 24),
            (Arrow, ArrowTemplate, 12),
            (Grenade, GrenadeTemplate, 4),
            (Explosion, ExplosionTemplate, 4),
            (Scorch, () => MarkTemplate(Scorch, BulletMarks.AttachScorch, ScorchLifetime), 6),
            (Voice, VoiceTemplate, 24),
        };
        foreach (var surface in Enum.GetValues<ImpactSurface>())
            if (BulletMarks.Size(surface) > 0f) entries.Add((Mark(surface), () => MarkTemplate(Mark(surface), owner => BulletMarks.Attach(owner, surface)!, 8f), 32));
        foreach (var kind in Enum.GetValues<ShellKind>()) entries.Add((Shell(kind), () => ShellTemplate(kind), kind == ShellKind.ShotgunHull ? 12 : 24));
        return [.. entries];
    }

    /// <summary>A blast's scorch stays on the ground for the rest of the fight; when the pool runs out the oldest gives way.</summary>
    private const float ScorchLifetime = 900f;

    private static ObjectTemplate MarkTemplate(string name, Func<SceneObject, Vanguard.Engine.Rendering.MeshRenderer> attach, float lifetime) => new(name, root =>
    {
        attach(root);
        root.AddComponent<FadingDecal>().lifetime = lifetime;
    });

    private static ObjectTemplate TracerTemplate() => new(Tracer, root =>
    {
        Tracers.Attach(root);
        var tracer = root.AddComponent<TracerEffect>();
        tracer.speed = Tracers.Speed;
        tracer.streak = Tracers.Length;
        tracer.thickness = Tracers.Thickness;
        tracer.firstShownAt = Tracers.FirstShownAt;
    });

    private static ObjectTemplate ShellTemplate(ShellKind kind) => new(Shell(kind), root =>
    {
        ShellCasings.Attach(root, kind);
        var casing = root.AddComponent<ShellCasing>();
        casing.bounceSound = kind == ShellKind.ShotgunHull ? SoundLibrary.Get(SoundNames.CasingHull) : SoundLibrary.Get(SoundNames.CasingBrass);
        casing.soundPool = IndexOf(Voice);
    });

    private static ObjectTemplate ArrowTemplate() => new(Arrow, root =>
    {
        Projectiles.AttachArrow(root);
        root.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(0.03f, 0.03f, Projectiles.ArrowLength);
        var arrow = root.AddComponent<ArrowProjectile>();
        arrow.tipOffset = Projectiles.ArrowLength * 0.5f;
        arrow.hitSound = SoundLibrary.Get(SoundNames.ArrowImpact);
    });

    private static ObjectTemplate GrenadeTemplate() => new(Grenade, root =>
    {
        Projectiles.AttachGrenade(root);
        root.AddComponent<SphereCollider>().radius = Projectiles.GrenadeRadius;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 0.4f;
        body.drag = 0.1f;
        body.angularDrag = 1.5f;
        var grenade = root.AddComponent<GrenadeProjectile>();
        grenade.groundReach = Projectiles.GrenadeRadius + 0.04f;
        grenade.bounceSound = SoundLibrary.Get(SoundNames.GrenadeBounce);
    });

    private static ObjectTemplate ExplosionTemplate() => new(Explosion, root =>
    {
        Explosions.Attach(root);
        var blast = root.AddComponent<ExplosionEffect>();
        blast.lightIntensity = Explosions.LightIntensity;
        blast.flashTime = Explosions.LightFade;
    });

    private static ObjectTemplate VoiceTemplate() => new(Voice, root =>
    {
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        root.AddComponent<PositionalSound>();
    });
}
