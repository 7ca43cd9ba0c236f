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
        LevelTheme.SnowyMountainBase => new(PropMaterials.Snow, Color32.white, BuildingStyle.Concrete, BuildingStyle.Timber, BuildingStyle.Shed, true,
            new Color(0.42f, 0.56f, 0.76f), new Color(0.82f, 0.86f, 0.92f), new Color(0.8f, 0.84f, 0.9f), 0.016f,
            new Color(0.4f, 0.46f, 0.58f), new Color(0.42f, 0.44f, 0.48f), new Color(1f, 0.96f, 0.9f), 1.15f, new Vector3(32f, 60f, 0f),
            new Color(0.9f, 0.93f, 1f), 0.8f, 0.55f),
        LevelTheme.CityBlock => new(PropMaterials.Asphalt, new Color32(200, 200, 200), BuildingStyle.Brick, BuildingStyle.Brick, BuildingStyle.Concrete, false,
            new Color(0.34f, 0.5f, 0.74f), new Color(0.76f, 0.78f, 0.8f), new Color(0.68f, 0.7f, 0.72f), 0.01f,
            new Color(0.34f, 0.37f, 0.44f), new Color(0.2f, 0.2f, 0.21f), new Color(1f, 0.95f, 0.86f), 1.4f, new Vector3(45f, 200f, 0f),
            new Color(1f, 0.88f, 0.65f), 0.88f, 0.45f),
        LevelTheme.JungleCamp => new(PropMaterials.Grass, Color32.white, BuildingStyle.Timber, BuildingStyle.Timber, BuildingStyle.Shed, false,
            new Color(0.34f, 0.52f, 0.62f), new Color(0.68f, 0.76f, 0.7f), new Color(0.5f, 0.58f, 0.5f), 0.022f,
            new Color(0.3f, 0.38f, 0.32f), new Color(0.16f, 0.2f, 0.12f), new Color(1f, 0.94f, 0.8f), 1.3f, new Vector3(60f, 100f, 0f),
            new Color(1f, 0.85f, 0.6f), 0.88f, 0.55f),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Unknown level theme."),
    };
}
