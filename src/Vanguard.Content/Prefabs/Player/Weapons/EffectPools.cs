using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Projectiles;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// The pools the player's weapons draw from, by name and index: impact bursts per surface, bullet marks, tracers,
/// cartridge cases, arrows, grenades, explosions and the voices of sounds placed in the world.
/// </summary>
public static class EffectPools
{
    public const string Mark = "mark";
    public const string Tracer = "tracer";
    public const string RifleShell = "shell_rifle";
    public const string PistolShell = "shell_pistol";
    public const string ShotgunShell = "shell_shotgun";
    public const string Arrow = "arrow";
    public const string Grenade = "grenade";
    public const string Explosion = "explosion";
    public const string Voice = "voice";

    private static readonly (string name, Func<ObjectTemplate> template, int capacity)[] Entries =
    [
        (Mark, MarkTemplate, 64),
        (Tracer, TracerTemplate, 24),
        (RifleShell, () => ShellTemplate(RifleShell, Meshes.RifleCase), 24),
        (PistolShell, () => ShellTemplate(PistolShell, Meshes.PistolCase), 24),
        (ShotgunShell, () => ShellTemplate(ShotgunShell, Meshes.ShotgunShell), 12),
        (Arrow, ArrowTemplate, 12),
        (Grenade, GrenadeTemplate, 4),
        (Explosion, ExplosionTemplate, 4),
        (Voice, VoiceTemplate, 24),
        (Burst(SurfaceKind.Concrete), () => BurstTemplate(SurfaceKind.Concrete, new Color(0.62f, 0.6f, 0.55f, 0.9f), 12, 1.6f, false), 8),
        (Burst(SurfaceKind.Dirt), () => BurstTemplate(SurfaceKind.Dirt, new Color(0.5f, 0.4f, 0.28f, 0.9f), 12, 1.4f, false), 8),
        (Burst(SurfaceKind.Metal), () => BurstTemplate(SurfaceKind.Metal, new Color(1f, 0.8f, 0.4f, 1f), 10, 4f, true), 8),
        (Burst(SurfaceKind.Wood), () => BurstTemplate(SurfaceKind.Wood, new Color(0.55f, 0.38f, 0.2f, 0.95f), 10, 2f, false), 8),
        (Burst(SurfaceKind.Flesh), () => BurstTemplate(SurfaceKind.Flesh, new Color(0.55f, 0.02f, 0.02f, 0.95f), 14, 1.8f, false), 10),
        (Burst(SurfaceKind.Water), () => BurstTemplate(SurfaceKind.Water, new Color(0.75f, 0.85f, 0.95f, 0.8f), 16, 2.5f, false), 6),
        (Burst(SurfaceKind.Snow), () => BurstTemplate(SurfaceKind.Snow, new Color(0.95f, 0.96f, 1f, 0.9f), 14, 1.5f, false), 8),
    ];

    /// <summary>The pools in index order; index 0 is "none".</summary>
    public static PoolDefinition?[] Create()
    {
        var pools = new PoolDefinition?[Entries.Length + 1];
        for (var i = 0; i < Entries.Length; i++) pools[i + 1] = new PoolDefinition(Entries[i].template(), Entries[i].capacity);
        return pools;
    }

    /// <summary>The index of a named pool, or 0 when there is none.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Entries.Length; i++)
            if (Entries[i].name == name) return i + 1;
        return 0;
    }

    /// <summary>The name of a surface's burst pool.</summary>
    public static string Burst(SurfaceKind kind) => "burst_" + kind.ToString().ToLowerInvariant();

    /// <summary>What each surface shows and plays when hit.</summary>
    public static SurfaceEffect[] Surfaces()
    {
        var impact = SoundLibrary.BulletImpact;
        var melee = SoundLibrary.MeleeSwing;
        return
        [
            new SurfaceEffect(SurfaceKind.Concrete, IndexOf(Burst(SurfaceKind.Concrete)), IndexOf(Mark), impact, melee),
            new SurfaceEffect(SurfaceKind.Dirt, IndexOf(Burst(SurfaceKind.Dirt)), IndexOf(Mark), impact, melee, 0.45f),
            new SurfaceEffect(SurfaceKind.Metal, IndexOf(Burst(SurfaceKind.Metal)), IndexOf(Mark), impact, melee, 0.8f),
            new SurfaceEffect(SurfaceKind.Wood, IndexOf(Burst(SurfaceKind.Wood)), IndexOf(Mark), impact, melee),
            new SurfaceEffect(SurfaceKind.Flesh, IndexOf(Burst(SurfaceKind.Flesh)), 0, impact, melee, 0.5f),
            new SurfaceEffect(SurfaceKind.Water, IndexOf(Burst(SurfaceKind.Water)), 0, impact, null, 0.5f),
            new SurfaceEffect(SurfaceKind.Snow, IndexOf(Burst(SurfaceKind.Snow)), IndexOf(Mark), impact, melee, 0.4f),
        ];
    }

    private static ObjectTemplate MarkTemplate() => new(Mark, root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Quad;
        renderer.material = new Material("BulletMark", new Color(0.06f, 0.05f, 0.05f, 0.85f)) { transparent = true };
        renderer.castShadows = false;
        root.AddComponent<FadingDecal>();
    });

    private static ObjectTemplate TracerTemplate() => new(Tracer, root =>
    {
        var line = root.AddComponent<LineRenderer>();
        line.startWidth = 0.02f;
        line.endWidth = 0.035f;
        line.startColor = new Color(1f, 0.75f, 0.35f, 0.1f);
        line.endColor = new Color(1f, 0.92f, 0.6f, 0.95f);
        root.AddComponent<TracerEffect>();
    });

    private static ObjectTemplate ShellTemplate(string name, Mesh mesh) => new(name, root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = WeaponModels.worldMaterial;
        renderer.castShadows = false;
        var casing = root.AddComponent<ShellCasing>();
        casing.bounceSound = SoundLibrary.ReloadClick;
        casing.soundPool = IndexOf(Voice);
    });

    private static ObjectTemplate ArrowTemplate() => new(Arrow, root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Arrow;
        renderer.material = WeaponModels.worldMaterial;
        renderer.castShadows = false;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(0.03f, 0.03f, 0.75f);
        box.center = new Vector3(0f, 0f, -0.35f);
        root.AddComponent<ArrowProjectile>();
    });

    private static ObjectTemplate GrenadeTemplate() => new(Grenade, root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Grenade;
        renderer.material = WeaponModels.worldMaterial;
        root.AddComponent<SphereCollider>().radius = 0.045f;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 0.4f;
        body.drag = 0.1f;
        body.angularDrag = 1.5f;
        root.AddComponent<GrenadeProjectile>();
    });

    private static ObjectTemplate ExplosionTemplate() => new(Explosion, root =>
    {
        var fire = root.AddComponent<ParticleEmitter>();
        Burst(fire, 48, new Color(1f, 0.75f, 0.3f), new Color(0.9f, 0.25f, 0.05f, 0f), 6f, 0.55f, 0.6f, 2.2f, true);
        fire.shape = ParticleShape.Sphere;
        fire.shapeRadius = 0.6f;
        var smoke = root.AddComponent<ParticleEmitter>();
        Burst(smoke, 32, new Color(0.22f, 0.2f, 0.18f, 0.85f), new Color(0.35f, 0.33f, 0.3f, 0f), 2.5f, 2.6f, 1f, 4f, false);
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 1f;
        smoke.gravityModifier = -0.08f;
        smoke.drag = 0.6f;
        var flash = root.AddComponent<Light>();
        flash.color = new Color(1f, 0.7f, 0.35f);
        flash.range = 14f;
        flash.enabled = false;
        root.AddComponent<ExplosionEffect>();
    });

    private static ObjectTemplate VoiceTemplate() => new(Voice, root =>
    {
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        root.AddComponent<PositionalSound>();
    });

    private static ObjectTemplate BurstTemplate(SurfaceKind kind, Color color, int count, float speed, bool additive) => new(Burst(kind), root =>
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        var falls = kind is SurfaceKind.Flesh or SurfaceKind.Water or SurfaceKind.Metal or SurfaceKind.Wood;
        Burst(emitter, count + 4, color, color.WithAlpha(0f), speed, additive ? 0.25f : 0.7f, additive ? 0.03f : 0.07f, additive ? 0.02f : 0.2f, additive);
        emitter.shapeAngle = kind == SurfaceKind.Water ? 15f : 35f;
        emitter.gravityModifier = falls ? 0.6f : 0.05f;
        emitter.drag = falls ? 0.5f : 2f;
        var burst = root.AddComponent<ImpactBurst>();
        burst.particles = count;
        burst.lifetime = emitter.startLifetime + 0.1f;
    });

    private static void Burst(ParticleEmitter emitter, int max, Color start, Color end, float speed, float lifetime, float startSize, float endSize, bool additive)
    {
        emitter.playOnAwake = false;
        emitter.loop = false;
        emitter.emissionRate = 0f;
        emitter.maxParticles = max;
        emitter.startColor = start;
        emitter.endColor = end;
        emitter.startSpeed = speed * 0.5f;
        emitter.startSpeedRandom = speed;
        emitter.startLifetime = lifetime;
        emitter.startSize = startSize;
        emitter.endSize = endSize;
        emitter.additive = additive;
    }

    /// <summary>The small meshes of the pooled objects, made once: cases along +Z from their base, the arrow back from its tip.</summary>
    private static class Meshes
    {
        public static readonly Mesh Quad = MeshBuilder.Quad();
        public static readonly Mesh RifleCase = Write("RifleCase", w => ShellCasingShapes.RifleCase(w, Vector3.Zero, Vector3.UnitZ));
        public static readonly Mesh PistolCase = Write("PistolCase", w => ShellCasingShapes.PistolCase(w, Vector3.Zero, Vector3.UnitZ));
        public static readonly Mesh ShotgunShell = Write("ShotgunShell", w => ShellCasingShapes.ShotgunShell(w, Vector3.Zero, Vector3.UnitZ));
        public static readonly Mesh Arrow = Write("Arrow", w => ArrowShapes.Arrow(w, new Vector3(0f, 0f, -ArrowLength), Vector3.UnitZ, ArrowLength));
        public static readonly Mesh Grenade = Write("Grenade", w =>
        {
            GrenadeShapes.Body(w);
            GrenadeShapes.Spoon(w);
        });

        private const float ArrowLength = 0.75f;

        private static Mesh Write(string name, Action<ShapeWriter> shape)
        {
            var writer = new ShapeWriter(Matrix4x4.Identity);
            shape(writer);
            return writer.ToMesh(name);
        }
    }
}
