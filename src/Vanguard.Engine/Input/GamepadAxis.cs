namespace Vanguard.Engine.Input;

/// <summary>Gamepad axes, each -1..1 with up and right positive (triggers 0..1).</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
