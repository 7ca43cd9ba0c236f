using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// A blast's effect, as built: its emitters (flash, fireball, smoke column, dust ring, debris, sparks), each to be burst
/// once with its own count, and its light, off until the blast, to be switched on at <see cref="Explosions.LightIntensity"/>
/// and faded out over <see cref="Explosions.LightFade"/> seconds.
/// </summary>
public sealed record ExplosionRig(SceneObject root, IReadOnlyList<ParticleEmitter> Emitters, Light light)
{
    /// <summary>Bursts every emitter and switches the light on; the caller fades the light.</summary>
    public void Emit()
    {
        for (var i = 0; i < Emitters.Count; i++) Emitters[i].Emit((int)MathF.Round(Emitters[i].emissionRate));
        light.intensity = Explosions.LightIntensity;
        light.enabled = true;
    }
}
