using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>
/// Puts a level's sky, fog, ambient light and exposure into the render settings whenever its level object becomes active,
/// so the one shown level sets the look even though a story scene holds all of its levels.
/// </summary>
public sealed class LevelAtmosphere : Behaviour
{
    public Color ambientLight;
    public Color ambientGroundLight;
    public float exposure = 1f;
    public float cloudCover;
    public Color skyColorTop;
    public Color skyColorHorizon;
    public Color fogColor;
    public float fogDensity;

    /// <summary>Copies a theme's look into this component.</summary>
    public void Use(ThemeLook look)
    {
        ambientLight = look.ambient;
        ambientGroundLight = look.groundAmbient;
        exposure = look.exposure;
        cloudCover = look.cloudCover;
        skyColorTop = look.skyTop;
        skyColorHorizon = look.skyHorizon;
        fogColor = look.fogColor;
        fogDensity = look.fogDensity;
    }

    protected override void OnEnable()
    {
        RenderSettings.ambientLight = ambientLight;
        RenderSettings.ambientGroundLight = ambientGroundLight;
        RenderSettings.exposure = exposure;
        RenderSettings.cloudCover = cloudCover;
        RenderSettings.skyColorTop = skyColorTop;
        RenderSettings.skyColorHorizon = skyColorHorizon;
        RenderSettings.fog = fogDensity > 0f;
        RenderSettings.fogMode = FogMode.ExponentialSquared;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogDensity = fogDensity;
    }
}
