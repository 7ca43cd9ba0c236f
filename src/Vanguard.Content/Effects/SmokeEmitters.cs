using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>The smoke of a shot: a puff at the muzzle with every shot, and thin wisps curling off a hot barrel.</summary>
public static class SmokeEmitters
{
    /// <summary>The puff at the muzzle, a few particles per shot, drifting forward and up.</summary>
    public static ParticleEmitter Muzzle(Transform parent) =>
        new Burst(4, 0.9f, 0.35f, 0.6f, 0.04f, 0.3f, new Color(0.82f, 0.82f, 0.8f, 0.35f), new Color(0.85f, 0.85f, 0.85f, 0f), ParticleTextures.smoke)
        {
            drag = 2f, gravity = -0.06f, angle = 25f, tumble = true, overlap = 8,
        }.Attach(parent, "MuzzleSmoke");

    /// <summary>A wisp a frame off a hot barrel: one slow particle per burst, rising.</summary>
    public static ParticleEmitter Barrel(Transform parent) =>
        new Burst(1, 1.3f, 0.12f, 0.1f, 0.025f, 0.14f, new Color(0.85f, 0.85f, 0.85f, 0.2f), new Color(0.9f, 0.9f, 0.9f, 0f), ParticleTextures.smoke)
        {
            drag = 1f, gravity = -0.25f, angle = 40f, tumble = true, overlap = 90,
        }.Attach(parent, "BarrelSmoke");
}
