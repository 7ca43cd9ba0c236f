using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// One burst of an effect, as an emitter's settings: how many particles, how they fly, grow and fade, and what they
/// look like. The emitter it makes never plays by itself; its emission rate is the burst's count, so a burst is
/// <c>Emit((int)MathF.Round(emitter.emissionRate))</c>, the way the weapons fire their smoke.
/// </summary>
internal sealed record Burst(
    int count,
    float lifetime,
    float speed,
    float speedRandom,
    float startSize,
    float endSize,
    Color startColor,
    Color endColor,
    Texture texture)
{
    public float gravity { get; init; }
    public float drag { get; init; }
    /// <summary>Half-angle of the cone the particles leave in, around the emitter's forward axis.</summary>
    public float angle { get; init; } = 30f;
    public float radius { get; init; }
    public bool sphere { get; init; }
    public bool additive { get; init; }
    public float sizeRandom { get; init; } = 0.3f;
    public float lifetimeRandom { get; init; } = 0.3f;
    public float stretch { get; init; }
    public bool tumble { get; init; }
    /// <summary>How many bursts may overlap before the oldest particles give way.</summary>
    public int overlap { get; init; } = 4;

    /// <summary>Adds the burst's emitter on its own child object, looking along the parent's forward axis.</summary>
    public ParticleEmitter Attach(Transform parent, string name)
    {
        var holder = new SceneObject(name, parent) { layer = parent.sceneObject.layer };
        holder.SetActive(false);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.playOnAwake = false;
        emitter.loop = false;
        emitter.emissionRate = count;
        emitter.maxParticles = count * overlap;
        emitter.startLifetime = lifetime;
        emitter.lifetimeRandom = lifetimeRandom;
        emitter.startSpeed = speed;
        emitter.startSpeedRandom = speedRandom;
        emitter.startSize = startSize;
        emitter.endSize = endSize;
        emitter.sizeRandom = sizeRandom;
        emitter.startColor = startColor;
        emitter.endColor = endColor;
        emitter.gravityModifier = gravity;
        emitter.drag = drag;
        emitter.shape = sphere ? ParticleShape.Sphere : ParticleShape.Cone;
        emitter.shapeAngle = angle;
        emitter.shapeRadius = radius;
        emitter.additive = additive;
        emitter.texture = texture;
        emitter.velocityStretch = stretch;
        emitter.randomRotation = tumble;
        emitter.simulationSpace = ParticleSimulationSpace.World;
        holder.SetActive(true);
        return emitter;
    }
}
