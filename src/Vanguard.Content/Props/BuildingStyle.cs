/*
 * Groups the materials and tints that the builders read, with ready-made styles that are each
 * created once and shared by every caller. The wall material also picks the floor:
 * BuildingInterior lays wood inside plaster or wood walls and concrete inside others.
 */
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>The surfaces a building or wall is made of: walls, roof and the trim of doors and parapets.</summary>
public sealed record BuildingStyle(Material wall, Color32 wallTint, Material roof, Color32 roofTint, Color32 trimTint)
{
    public static BuildingStyle Plaster { get; } = new(PropMaterials.Plaster, Color32.white, PropMaterials.Concrete, new Color32(200, 196, 188), new Color32(150, 130, 100));

    public static BuildingStyle Brick { get; } = new(PropMaterials.Brick, Color32.white, PropMaterials.Concrete, new Color32(120, 120, 124), new Color32(170, 170, 170));

    public static BuildingStyle Concrete { get; } = new(PropMaterials.Concrete, Color32.white, PropMaterials.Concrete, new Color32(150, 150, 150), new Color32(110, 110, 110));

    /// <summary>
    /// Walls and roof share one material here, so only their tints tell them apart.
    /// </summary>
    public static BuildingStyle Shed { get; } = new(PropMaterials.Corrugated, new Color32(170, 180, 190), PropMaterials.Corrugated, new Color32(140, 90, 70), new Color32(90, 90, 90));

    public static BuildingStyle Timber { get; } = new(PropMaterials.Wood, new Color32(190, 170, 150), PropMaterials.Corrugated, new Color32(110, 120, 90), new Color32(80, 60, 40));
}
