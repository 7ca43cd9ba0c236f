/*
 * Turns a binding into the short label that the controls list puts in its key and pad columns. One
 * overload takes a key or mouse binding, the other an optional gamepad button; both are plain
 * lookups that keep no state.
 */
using Vanguard.Engine.Input;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Frontend.Options;

/// <summary>How keys, mouse buttons and gamepad buttons are written in the controls list (the same in every language).</summary>
public static class BindingNames
{
    public const string Unbound = "—";

    public static string Of(InputBinding binding)
    {
        // The mouse button is tested first, so the key is looked at only when the binding has
        // none. Any button besides left and right reads as "Mouse M".
        if (binding.mouse is { } button) return button switch
        {
            MouseButton.Left => "Mouse L",
            MouseButton.Right => "Mouse R",
            _ => "Mouse M",
        };
        // Digits are named by their distance from Alpha0, so Alpha7 gives 7 and the label "7";
        // this relies on the ten digit keys being consecutive in the enum. Keys without an arm
        // show their enum member name, so renaming a member changes its label.
        return binding.key switch
        {
            Key.None => Unbound,
            >= Key.Alpha0 and <= Key.Alpha9 => ((int)(binding.key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Key.LeftShift => "L-Shift",
            Key.RightShift => "R-Shift",
            Key.LeftControl => "L-Ctrl",
            Key.RightControl => "R-Ctrl",
            Key.LeftAlt => "L-Alt",
            Key.RightAlt => "R-Alt",
            Key.Backspace => "Bksp",
            Key.Delete => "Del",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.Left => "←",
            Key.Right => "→",
            _ => binding.key.ToString(),
        };
    }

    /// <summary>
    /// The last arm catches whatever is not listed above it, so a button added to the enum would
    /// read "D-pad →" until it gets its own arm.
    /// </summary>
    public static string Of(GamepadButton? button) => button switch
    {
        null => Unbound,
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Back => "Back",
        GamepadButton.Start => "Start",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DpadUp => "D-pad ↑",
        GamepadButton.DpadDown => "D-pad ↓",
        GamepadButton.DpadLeft => "D-pad ←",
        _ => "D-pad →",
    };
}
