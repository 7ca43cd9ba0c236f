using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// The blast of a grenade, a mine or a barrel: a white flash, a rolling fireball, a dark smoke column that climbs and
/// spreads, a dust ring along the ground, debris thrown high and sparks; a hot light for a moment, and a scorch left
/// on the ground (see <see cref="BulletMarks.AttachScorch"/>).
/// </summary>
public static class Explosions
{
    /// <summary>The blast light's intensity at its peak; its colour is dim so this lights the surroundings without washing them out.</summary>
    public const float LightIntensity = 7f;
    public const float LightFade = 0.45f;
    public const float LightRange = 16f;

    /// <summary>Adds a blast's emitters and light under an owner standing upright at the blast point.</summary>
    public static ExplosionRig Attach(SceneObject owner)
    {
        var up = new SceneObject("Blast", owner.transform) { layer = owner.layer };
        // The bursts leave along their forward axis: turn it to point up.
        up.transform.LocalRotation = VectorMath.Euler(-90f, 0f, 0f);
        var emitters = new List<ParticleEmitter>(6);
        foreach (var burst in Bursts()) emitters.Add(burst.Attach(up.transform, "Blast burst"));
        var lamp = new SceneObject("BlastLight", owner.transform) { layer = owner.layer };
        lamp.transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(0.3f, 0.18f, 0.08f);
        light.range = LightRange;
        light.intensity = 0f;
        light.enabled = false;
        return new ExplosionRig(owner, emitters, light);
    }

    private static Burst[] Bursts() =>
    [
        new(2, 0.12f, 0f, 0f, 2.2f, 3.4f, new Color(1f, 0.95f, 0.8f, 0.8f), new Color(1f, 0.7f, 0.3f, 0f), ParticleTextures.spark)
        {
            additive = true, lifetimeRandom = 0f, overlap = 2,
        },
        new(20, 0.6f, 2f, 5f, 0.7f, 2.3f, new Color(1f, 0.78f, 0.35f), new Color(0.6f, 0.12f, 0.03f, 0f), ParticleTextures.fire)
        {
            additive = true, sphere = true, radius = 0.3f, drag = 3.5f, gravity = -0.1f, tumble = true, overlap = 2,
        },
        new(22, 3.6f, 1.5f, 2.5f, 1f, 4.2f, new Color(0.16f, 0.15f, 0.14f, 0.85f), new Color(0.36f, 0.35f, 0.34f, 0f), ParticleTextures.smoke)
        {
            angle = 35f, radius = 0.6f, drag = 1.4f, gravity = -0.12f, tumble = true, overlap = 2,
        },
        new(16, 1.6f, 4f, 3f, 0.5f, 2.2f, new Color(0.62f, 0.56f, 0.46f, 0.6f), new Color(0.66f, 0.6f, 0.5f, 0f), ParticleTextures.smoke)
        {
            angle = 86f, drag = 4f, tumble = true, overlap = 2,
        },
        new(26, 1.8f, 5f, 8f, 0.09f, 0.08f, new Color(0.2f, 0.17f, 0.13f), new Color(0.2f, 0.17f, 0.13f, 0.6f), ParticleTextures.chip)
        {
            angle = 60f, gravity = 1f, drag = 0.3f, tumble = true, overlap = 2,
        },
        new(30, 0.7f, 7f, 10f, 0.05f, 0.02f, new Color(1f, 0.85f, 0.45f), new Color(1f, 0.35f, 0.05f, 0f), ParticleTextures.spark)
        {
            additive = true, angle = 75f, gravity = 0.6f, drag = 0.8f, stretch = 0.03f, overlap = 2,
        },
    ];
}
