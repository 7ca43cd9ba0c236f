namespace Vanguard.Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward axis (the sun).</summary>
    Directional,
    /// <summary>From a point in every direction, fading out at its range.</summary>
    Point,
    /// <summary>From a point in a cone along its forward axis.</summary>
    Spot,
}
