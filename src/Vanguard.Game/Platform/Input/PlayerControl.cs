namespace Vanguard.Game.Platform.Input;

/// <summary>The controls the player can bind to keys, mouse buttons and gamepad buttons.</summary>
public enum PlayerControl
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Fire,
    Zoom,
    Reload,
    Use,
    Jump,
    Sprint,
    Crouch,
    Prone,
    Melee,
    Grenade,
    Flashlight,
    FireMode,
    Binoculars,

    /// <summary>Opens the gear shop over the level.</summary>
    GearScreen,
}
