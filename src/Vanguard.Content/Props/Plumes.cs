using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// The desert's moving scenery: a column of black smoke off a burning well or a flare stack, seen from across the
/// field, and a low haze of dust blowing over open sand. Both loop for as long as their level is shown.
/// </summary>
public static class Plumes
{
    /// <summary>A smoke column rising about the given height (size.Y) from a fire the given width (size.X) across.</summary>
    public static SceneObject SmokeColumn(Transform parent, Vector3 position, Vector3 size)
    {
        var holder = new SceneObject("SmokeColumn", parent);
        holder.transform.LocalPosition = position;
        var fire = Emitter(holder.transform, "Fire", size.X / 2f, 14f, 1.1f, 2.6f, size.X * 0.5f, size.X * 0.25f,
            new Color(1f, 0.62f, 0.2f, 0.9f), new Color(0.9f, 0.25f, 0.05f, 0f), ParticleTextures.fire);
        fire.additive = true;
        var rise = size.Y / 10f;
        Emitter(holder.transform, "Smoke", size.X / 2f, 9f, 10f, rise, size.X * 1.2f, size.X * 5f,
            new Color(0.1f, 0.09f, 0.08f, 0.85f), new Color(0.4f, 0.37f, 0.33f, 0f), ParticleTextures.smoke);
        return holder;
    }

    /// <summary>A thin drift of dust close to the ground over an area the given width (size.X) across, best off the beaten track.</summary>
    public static SceneObject DustDrift(Transform parent, Vector3 position, Vector3 size)
    {
        var holder = new SceneObject("DustDrift", parent);
        holder.transform.LocalPosition = position;
        var dust = Emitter(holder.transform, "Dust", size.X / 2f, 4f, 5f, 0.4f, 0.8f, 2.5f,
            new Color(0.85f, 0.74f, 0.55f, 0.12f), new Color(0.88f, 0.8f, 0.62f, 0f), ParticleTextures.smoke);
        dust.shapeAngle = 80f;
        dust.gravityModifier = 0.02f;
        return holder;
    }

    private static ParticleEmitter Emitter(Transform parent, string name, float radius, float rate, float lifetime, float speed,
        float startSize, float endSize, Color start, Color end, Texture texture)
    {
        var holder = new SceneObject(name, parent);
        holder.transform.LocalRotation = VectorMath.Euler(-90f, 0f, 0f);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.loop = true;
        emitter.emissionRate = rate;
        emitter.maxParticles = (int)MathF.Ceiling(rate * lifetime) + 2;
        emitter.startLifetime = lifetime;
        emitter.lifetimeRandom = 0.25f;
        emitter.startSpeed = speed;
        emitter.startSpeedRandom = speed * 0.3f;
        emitter.startSize = startSize;
        emitter.endSize = endSize;
        emitter.sizeRandom = 0.3f;
        emitter.startColor = start;
        emitter.endColor = end;
        emitter.shape = ParticleShape.Cone;
        emitter.shapeAngle = 12f;
        emitter.shapeRadius = radius;
        emitter.drag = 0.05f;
        emitter.randomRotation = true;
        emitter.texture = texture;
        emitter.simulationSpace = ParticleSimulationSpace.World;
        return emitter;
    }
}
