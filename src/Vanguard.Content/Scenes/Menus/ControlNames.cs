/*
 * Maps each player control to the capital-letter caption shown for it, through a single switch
 * with no state.
 */
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The names of the controls in the controls list.</summary>
internal static class ControlNames
{
    /// <summary>
    /// Some captions differ from the enum's names: Zoom reads AIM and Use reads ACTION. A value
    /// with no case of its own reads GEAR instead of throwing, so a new control needs its own line
    /// here.
    /// </summary>
    public static string Of(PlayerControl control) => control switch
    {
        PlayerControl.MoveForward => "MOVE FORWARD",
        PlayerControl.MoveBack => "MOVE BACK",
        PlayerControl.MoveLeft => "MOVE LEFT",
        PlayerControl.MoveRight => "MOVE RIGHT",
        PlayerControl.Fire => "FIRE",
        PlayerControl.Zoom => "AIM",
        PlayerControl.Reload => "RELOAD",
        PlayerControl.Use => "ACTION",
        PlayerControl.Jump => "JUMP",
        PlayerControl.Sprint => "SPRINT",
        PlayerControl.Crouch => "CROUCH",
        PlayerControl.Prone => "PRONE",
        PlayerControl.Melee => "MELEE",
        PlayerControl.Grenade => "GRENADE",
        PlayerControl.Flashlight => "FLASHLIGHT",
        PlayerControl.FireMode => "FIRE MODE",
        PlayerControl.Binoculars => "BINOCULARS",
        _ => "GEAR",
    };
}
