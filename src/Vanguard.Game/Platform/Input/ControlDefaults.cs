using Vanguard.Engine.Input;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// The controls as the game ships them, and what can be bound at all: Escape and Start always pause, the number
/// keys, the wheel and the pad's top face button always change weapons, so none of them can be taken.
/// </summary>
public static class ControlDefaults
{
    public static InputBinding Key(PlayerControl control) => control switch
    {
        PlayerControl.MoveForward => InputBinding.Of(Engine.Input.Key.W),
        PlayerControl.MoveBack => InputBinding.Of(Engine.Input.Key.S),
        PlayerControl.MoveLeft => InputBinding.Of(Engine.Input.Key.A),
        PlayerControl.MoveRight => InputBinding.Of(Engine.Input.Key.D),
        PlayerControl.Fire => InputBinding.Of(MouseButton.Left),
        PlayerControl.Zoom => InputBinding.Of(MouseButton.Right),
        PlayerControl.Reload => InputBinding.Of(Engine.Input.Key.R),
        PlayerControl.Use => InputBinding.Of(Engine.Input.Key.E),
        PlayerControl.Jump => InputBinding.Of(Engine.Input.Key.Space),
        PlayerControl.Sprint => InputBinding.Of(Engine.Input.Key.LeftShift),
        PlayerControl.Crouch => InputBinding.Of(Engine.Input.Key.C),
        PlayerControl.Prone => InputBinding.Of(Engine.Input.Key.Z),
        PlayerControl.Melee => InputBinding.Of(Engine.Input.Key.Q),
        PlayerControl.Grenade => InputBinding.Of(Engine.Input.Key.G),
        PlayerControl.Flashlight => InputBinding.Of(Engine.Input.Key.F),
        PlayerControl.FireMode => InputBinding.Of(Engine.Input.Key.V),
        PlayerControl.Binoculars => InputBinding.Of(Engine.Input.Key.Tab),
        PlayerControl.GearScreen => InputBinding.Of(Engine.Input.Key.B),
        _ => InputBinding.None,
    };

    /// <summary>The gamepad button of a control; walking has none (the left stick walks).</summary>
    public static GamepadButton? Pad(PlayerControl control) => control switch
    {
        PlayerControl.Fire => GamepadButton.RightTrigger,
        PlayerControl.Zoom => GamepadButton.LeftTrigger,
        PlayerControl.Reload => GamepadButton.West,
        PlayerControl.Use => GamepadButton.DpadRight,
        PlayerControl.Jump => GamepadButton.South,
        PlayerControl.Sprint => GamepadButton.LeftStick,
        PlayerControl.Crouch => GamepadButton.East,
        PlayerControl.Prone => GamepadButton.DpadDown,
        PlayerControl.Melee => GamepadButton.RightBumper,
        PlayerControl.Grenade => GamepadButton.LeftBumper,
        PlayerControl.Flashlight => GamepadButton.DpadLeft,
        PlayerControl.FireMode => GamepadButton.DpadUp,
        PlayerControl.Binoculars => GamepadButton.Back,
        _ => null,
    };

    /// <summary>Whether a key or mouse button may be bound: not the pause key, the weapon number keys or F11 (full screen).</summary>
    public static bool CanBind(InputBinding binding) =>
        !binding.isNone && binding.key is not (Engine.Input.Key.Escape or Engine.Input.Key.F11)
                        && binding.key is not (>= Engine.Input.Key.Alpha1 and <= Engine.Input.Key.Alpha9);

    /// <summary>Whether a gamepad button may be bound: not Start (pause) or the top face button (next weapon).</summary>
    public static bool CanBind(GamepadButton button) => button is not (GamepadButton.Start or GamepadButton.North);
}
