using Vanguard.Content.Audio;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// What a bullet does to each surface: dust and chips off concrete, sand and snow, sparks off metal, splinters off
/// wood, a mist and drops of blood, a splash, glass shards. Each surface's emitters sit on one object that is moved to
/// the hit and turned to look along the surface normal, then burst; their particles stay where they were thrown.
/// </summary>
public static class ImpactPresets
{
    private static readonly Color Dust = new(0.62f, 0.6f, 0.56f, 0.7f);
    private static readonly Color Dirt = new(0.36f, 0.28f, 0.2f, 0.65f);
    private static readonly Color SandDust = new(0.8f, 0.68f, 0.48f, 0.6f);
    private static readonly Color SnowDust = new(0.95f, 0.97f, 1f, 0.75f);
    private static readonly Color Blood = new(0.45f, 0.03f, 0.02f, 0.85f);

    /// <summary>Adds a surface's impact emitters under an owner; burst each of them for a hit (see <see cref="Emit"/>).</summary>
    public static IReadOnlyList<ParticleEmitter> Attach(SceneObject owner, ImpactSurface surface)
    {
        var emitters = new List<ParticleEmitter>(3);
        foreach (var burst in Bursts(surface)) emitters.Add(burst.Attach(owner.transform, $"{surface} impact"));
        return emitters;
    }

    /// <summary>Bursts every emitter under an effect's object, each with its own count.</summary>
    public static void Emit(SceneObject effect)
    {
        if (effect.GetComponent<ParticleEmitter>() is { } own) own.Emit((int)MathF.Round(own.emissionRate));
        var children = effect.transform.Children;
        for (var i = 0; i < children.Count; i++) Emit(children[i].sceneObject);
    }

    /// <summary>The sound of a bullet striking the surface.</summary>
    public static AudioClip Sound(ImpactSurface surface) => SoundLibrary.Get(SoundName(surface));

    public static string SoundName(ImpactSurface surface) => surface switch
    {
        ImpactSurface.Concrete => SoundNames.ImpactConcrete,
        ImpactSurface.Metal => SoundNames.ImpactMetal,
        ImpactSurface.Wood => SoundNames.ImpactWood,
        ImpactSurface.Dirt or ImpactSurface.Sand => SoundNames.ImpactDirt,
        ImpactSurface.Snow => SoundNames.ImpactSnow,
        ImpactSurface.Flesh => SoundNames.ImpactFlesh,
        ImpactSurface.Water => SoundNames.ImpactWater,
        _ => SoundNames.ImpactGlass,
    };

    private static Burst[] Bursts(ImpactSurface surface) => surface switch
    {
        ImpactSurface.Concrete => [Puff(Dust, 7, 0.6f), Chips(new Color(0.42f, 0.41f, 0.4f), 10, ParticleTextures.chip)],
        ImpactSurface.Metal =>
        [
            new Burst(18, 0.35f, 4f, 6f, 0.025f, 0.012f, new Color(1f, 0.85f, 0.45f), new Color(1f, 0.4f, 0.05f, 0f), ParticleTextures.spark)
            {
                additive = true, gravity = 0.7f, drag = 1.5f, angle = 60f, stretch = 0.02f,
            },
            new Burst(1, 0.06f, 0f, 0f, 0.16f, 0.22f, new Color(1f, 0.9f, 0.6f), new Color(1f, 0.6f, 0.2f, 0f), ParticleTextures.spark)
            {
                additive = true, sizeRandom = 0.2f, lifetimeRandom = 0f,
            },
            Puff(new Color(0.3f, 0.3f, 0.3f, 0.35f), 3, 0.3f),
        ],
        ImpactSurface.Wood =>
        [
            Chips(new Color(0.72f, 0.55f, 0.34f), 10, ParticleTextures.splinter) with { startSize = 0.065f, endSize = 0.06f },
            Puff(new Color(0.6f, 0.5f, 0.38f, 0.45f), 4, 0.35f),
        ],
        ImpactSurface.Dirt => [Spray(new Color(0.3f, 0.24f, 0.17f), 12), Puff(Dirt, 7, 0.7f)],
        ImpactSurface.Sand => [Spray(new Color(0.7f, 0.58f, 0.38f), 12), Puff(SandDust, 9, 0.8f)],
        ImpactSurface.Snow => [Spray(new Color(0.92f, 0.94f, 0.98f), 12), Puff(SnowDust, 9, 0.85f)],
        ImpactSurface.Flesh =>
        [
            new Burst(12, 0.4f, 0.5f, 1.2f, 0.08f, 0.42f, Blood, Blood.WithAlpha(0f), ParticleTextures.smoke) { drag = 3f, angle = 40f, tumble = true },
            new Burst(10, 0.5f, 2f, 2.5f, 0.026f, 0.02f, Blood, Blood, ParticleTextures.droplet) { gravity = 1f, angle = 35f },
        ],
        ImpactSurface.Water =>
        [
            new Burst(22, 0.7f, 2.5f, 3f, 0.04f, 0.03f, new Color(0.85f, 0.92f, 1f, 0.85f), new Color(0.85f, 0.92f, 1f, 0f), ParticleTextures.droplet)
            {
                gravity = 1f, angle = 12f,
            },
            new Burst(6, 0.6f, 0.6f, 0.6f, 0.12f, 0.6f, new Color(0.9f, 0.95f, 1f, 0.5f), new Color(0.9f, 0.95f, 1f, 0f), ParticleTextures.smoke)
            {
                drag = 2f, angle = 25f, tumble = true,
            },
        ],
        _ =>
        [
            new Burst(12, 0.8f, 1.5f, 2.5f, 0.035f, 0.03f, new Color(0.8f, 0.9f, 0.95f, 0.9f), new Color(0.8f, 0.9f, 0.95f, 0.3f), ParticleTextures.shard)
            {
                gravity = 1f, angle = 60f, tumble = true,
            },
            new Burst(4, 0.2f, 0.5f, 1f, 0.04f, 0.01f, Color.white, Color.white.WithAlpha(0f), ParticleTextures.spark) { additive = true, angle = 70f },
        ],
    };

    /// <summary>A dusty puff that swells and drifts off the surface.</summary>
    private static Burst Puff(Color color, int count, float size) =>
        new(count, 0.9f, 0.5f, 0.8f, size * 0.2f, size, color, color.WithAlpha(0f), ParticleTextures.smoke) { drag = 2.5f, gravity = -0.03f, angle = 35f, tumble = true };

    /// <summary>Hard bits thrown out and falling.</summary>
    private static Burst Chips(Color color, int count, Texture texture) =>
        new(count, 0.7f, 3f, 3.5f, 0.034f, 0.03f, color, color, texture) { gravity = 1f, angle = 50f, tumble = true };

    /// <summary>Loose ground kicked up in a steep fan.</summary>
    private static Burst Spray(Color color, int count) =>
        new(count, 0.6f, 2.2f, 3f, 0.036f, 0.03f, color, color.WithAlpha(0.6f), ParticleTextures.chip) { gravity = 1.2f, angle = 28f, tumble = true };
}
