using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>
/// What a theme looks like: ground, walls, buildings, trees, sky, fog, ambient light from the sky and thrown back by
/// the ground, sun (the moon at night), lamps, how brightly the picture is exposed and how cloudy the sky is.
/// </summary>
public sealed record ThemeLook(
    Material ground,
    Color32 groundTint,
    BuildingStyle perimeter,
    BuildingStyle buildings,
    BuildingStyle sheds,
    bool snowyTrees,
    Color skyTop,
    Color skyHorizon,
    Color fogColor,
    float fogDensity,
    Color ambient,
    Color groundAmbient,
    Color sunColor,
    float sunIntensity,
    Vector3 sunAngles,
    Color lampColor,
    float exposure,
    float cloudCover)
{
    /// <summary>Whether the theme is set at night, when the lamps carry the light.</summary>
    public bool night => skyTop.r + skyTop.g + skyTop.b < 0.4f;

    public static ThemeLook For(LevelTheme theme) => theme switch
    {
        LevelTheme.DesertCompound => new(PropMaterials.Sand, Color32.white, BuildingStyle.Plaster, BuildingStyle.Plaster, BuildingStyle.Shed, false,
            new Color(0.24f, 0.45f, 0.8f), new Color(0.78f, 0.78f, 0.74f), new Color(0.78f, 0.75f, 0.68f), 0.006f,
            new Color(0.3f, 0.34f, 0.42f), new Color(0.34f, 0.28f, 0.2f), new Color(1f, 0.93f, 0.8f), 1.6f, new Vector3(58f, -30f, 0f),
            new Color(1f, 0.85f, 0.6f), 0.78f, 0.25f),
        LevelTheme.NightHarbour => new(PropMaterials.Asphalt, Color32.white, BuildingStyle.Concrete, BuildingStyle.Shed, BuildingStyle.Shed, false,
            new Color(0.015f, 0.025f, 0.07f), new Color(0.08f, 0.1f, 0.17f), new Color(0.06f, 0.075f, 0.12f), 0.018f,
            new Color(0.2f, 0.24f, 0.36f), new Color(0.08f, 0.08f, 0.1f), new Color(0.55f, 0.63f, 0.85f), 0.5f, new Vector3(35f, 140f, 0f),
            new Color(1f, 0.72f, 0.4f), 1.5f, 0.4f),
        // The mountain base by night: snow under a low moon reads pale blue, thrown back brighter than any other ground,
        // and the lamps and searchlights burn a colder white than the harbour's.
        LevelTheme.SnowyMountainBase => new(PropMaterials.Snow, new Color32(196, 206, 228), BuildingStyle.Concrete, BuildingStyle.Timber, BuildingStyle.Shed, true,
            new Color(0.02f, 0.03f, 0.075f), new Color(0.11f, 0.14f, 0.22f), new Color(0.09f, 0.11f, 0.17f), 0.016f,
            new Color(0.2f, 0.24f, 0.36f), new Color(0.16f, 0.18f, 0.24f), new Color(0.6f, 0.68f, 0.92f), 0.45f, new Vector3(28f, 60f, 0f),
            new Color(0.92f, 0.95f, 1f), 1.45f, 0.5f),
        // The dock road at dusk: the sky is dark overhead and still glows rose and amber over the western roofs, the last
        // of the sun comes in low and orange, the haze off the water takes the glow, and the lamps are lit.
        LevelTheme.DuskDocks => new(PropMaterials.Asphalt, new Color32(180, 176, 178), BuildingStyle.Brick, BuildingStyle.Brick, BuildingStyle.Concrete, false,
            new Color(0.05f, 0.06f, 0.17f), new Color(0.46f, 0.27f, 0.24f), new Color(0.2f, 0.15f, 0.17f), 0.016f,
            new Color(0.26f, 0.24f, 0.34f), new Color(0.1f, 0.09f, 0.1f), new Color(1f, 0.58f, 0.32f), 0.75f, new Vector3(14f, 250f, 0f),
            new Color(1f, 0.74f, 0.44f), 1.35f, 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Unknown level theme."),
    };
}
