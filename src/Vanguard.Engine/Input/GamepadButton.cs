namespace Vanguard.Engine.Input;

/// <summary>Gamepad buttons in the common Xbox layout.</summary>
public enum GamepadButton
{
    South, East, West, North, LeftBumper, RightBumper, LeftTrigger, RightTrigger, Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
