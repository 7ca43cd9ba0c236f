namespace Vanguard.Engine.Rendering;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Within a cone around the emitter's forward axis.</summary>
    Cone,
    /// <summary>Outwards in every direction from a sphere.</summary>
    Sphere,
}
