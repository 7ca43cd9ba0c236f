namespace Vanguard.Engine.Input;

/// <summary>The kind of device the player last touched, so prompts can name its buttons.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
