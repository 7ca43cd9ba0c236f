using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>What a theme looks like: ground, walls, buildings, trees, sky, fog, ambient light, sun and lamps.</summary>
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
    Color sunColor,
    float sunIntensity,
    Vector3 sunAngles,
    Color lampColor)
{
    public static ThemeLook For(LevelTheme theme) => theme switch
    {
        LevelTheme.DesertCompound => new(PropMaterials.Sand, Color32.white, BuildingStyle.Plaster, BuildingStyle.Plaster, BuildingStyle.Shed, false,
            new Color(0.35f, 0.56f, 0.86f), new Color(0.9f, 0.84f, 0.72f), new Color(0.86f, 0.8f, 0.68f), 0.006f,
            new Color(0.5f, 0.47f, 0.42f), new Color(1f, 0.95f, 0.84f), 1.2f, new Vector3(50f, -30f, 0f), new Color(1f, 0.85f, 0.6f)),
        LevelTheme.NightHarbour => new(PropMaterials.Asphalt, Color32.white, BuildingStyle.Concrete, BuildingStyle.Shed, BuildingStyle.Shed, false,
            new Color(0.02f, 0.03f, 0.08f), new Color(0.08f, 0.1f, 0.18f), new Color(0.06f, 0.08f, 0.13f), 0.02f,
            new Color(0.12f, 0.14f, 0.22f), new Color(0.45f, 0.52f, 0.75f), 0.35f, new Vector3(35f, 140f, 0f), new Color(1f, 0.78f, 0.45f)),
        LevelTheme.SnowyMountainBase => new(PropMaterials.Snow, Color32.white, BuildingStyle.Concrete, BuildingStyle.Timber, BuildingStyle.Shed, true,
            new Color(0.5f, 0.62f, 0.78f), new Color(0.86f, 0.9f, 0.95f), new Color(0.85f, 0.88f, 0.93f), 0.018f,
            new Color(0.55f, 0.58f, 0.65f), new Color(0.95f, 0.96f, 1f), 0.9f, new Vector3(30f, 60f, 0f), new Color(0.9f, 0.93f, 1f)),
        LevelTheme.CityBlock => new(PropMaterials.Asphalt, new Color32(200, 200, 200), BuildingStyle.Brick, BuildingStyle.Brick, BuildingStyle.Concrete, false,
            new Color(0.4f, 0.55f, 0.75f), new Color(0.78f, 0.8f, 0.82f), new Color(0.7f, 0.72f, 0.74f), 0.01f,
            new Color(0.45f, 0.46f, 0.5f), new Color(1f, 0.97f, 0.9f), 1f, new Vector3(45f, 200f, 0f), new Color(1f, 0.88f, 0.65f)),
        LevelTheme.JungleCamp => new(PropMaterials.Grass, Color32.white, BuildingStyle.Timber, BuildingStyle.Timber, BuildingStyle.Shed, false,
            new Color(0.38f, 0.55f, 0.62f), new Color(0.7f, 0.78f, 0.7f), new Color(0.52f, 0.6f, 0.5f), 0.025f,
            new Color(0.38f, 0.45f, 0.36f), new Color(1f, 0.95f, 0.8f), 0.9f, new Vector3(60f, 100f, 0f), new Color(1f, 0.85f, 0.6f)),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Unknown level theme."),
    };
}
