namespace Vanguard.Game.Platform.Input;

/// <summary>The player's choice of controls, as stored in the profile.</summary>
public enum ControlScheme
{
    /// <summary>The touch layout after a touch, key prompts after a key, mouse or pad.</summary>
    Automatic = 0,
    Touch = 1,
    KeyboardMouse = 2,
}
