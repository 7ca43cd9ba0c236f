using Vanguard.Content.Models.Soldiers;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Models.Characters;

/// <summary>A playable character as the shop's stage shows it: the soldier in the character's look, at ease with the starting carbine, breathing.</summary>
public static class CharacterModel
{
    /// <summary>The carbine the squad is shown with.</summary>
    public const WeaponModelKind Carbine = WeaponModelKind.AssaultRifle;

    /// <summary>Places a character under a parent as a child named <paramref name="name"/>; returns that child.</summary>
    public static SceneObject Attach(Transform parent, CharacterLook look, string name = "Model")
    {
        var rig = SoldierModel.Attach(parent, look, Carbine, SoldierParts.Everything, name);
        rig.model.AddComponent<BodyPoser>().body = rig.body;
        return rig.model;
    }
}
