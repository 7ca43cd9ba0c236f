using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The guns of the gear screens by gun index: their names from the weapon definitions and their world models, centred to turn about their middle.</summary>
internal static class GearGunModels
{
    public static int Count => WeaponSlots.GearGuns;

    /// <summary>The name the player knows a gun by (its weapon's name).</summary>
    public static string Name(int gun) => WeaponData.Current[WeaponSlots.OfGun(gun)].name;

    public static SceneObject Build(int gun, Transform parent)
    {
        var root = new SceneObject("Gun" + gun, parent);
        var model = WeaponModels.BuildWorld(WeaponModels.ForGunIndex(gun), root.transform);
        if (model.renderer?.mesh is { } mesh) model.root.transform.LocalPosition = -mesh.bounds.center;
        return root;
    }
}
