using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Models.Soldiers;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.ViewModel;

namespace Vanguard.Content.Prefabs.Player;

/// <summary>
/// The player's own body in the chosen character's look, on the player's layer: the soldier from the neck down (the
/// eye is where the head would be, and the weapon in view has its own arms), walking and crouching with the player,
/// so looking down shows legs and the ground shows a shadow.
/// </summary>
internal static class PlayerBodyModel
{
    /// <summary>Adds the body under the player's root; returns the body object.</summary>
    public static SceneObject Build(Transform root, CharacterLook look, PlayerMotor motor)
    {
        var rig = SoldierModel.Attach(root, look, weapon: null, SoldierParts.BelowTheNeck, "Body");
        var animator = rig.model.AddComponent<PlayerBodyAnimator>();
        animator.body = rig.body;
        animator.motor = motor;
        animator.model = rig.model.transform;
        animator.renderers = [.. rig.Renderers];
        return rig.model;
    }
}
