using System.Numerics;
using Vanguard.Engine.Input;
using EngineInput = Vanguard.Engine.Input.InputState;

namespace Vanguard.Game.Platform.Input;

/// <summary>Turns the keyboard, mouse, gamepad and on-screen buttons into one frame of player controls.</summary>
internal sealed class InputSampler
{
    private const float TriggerThreshold = 0.5f;
    private const float StickDeadZone = 0.15f;

    private readonly int fire = TouchInput.GetButtonId(TouchButtons.Fire);
    private readonly int zoom = TouchInput.GetButtonId(TouchButtons.Zoom);
    private readonly int reload = TouchInput.GetButtonId(TouchButtons.Reload);
    private readonly int pickUp = TouchInput.GetButtonId(TouchButtons.PickUp);
    private readonly int jump = TouchInput.GetButtonId(TouchButtons.Jump);
    private readonly int run = TouchInput.GetButtonId(TouchButtons.Run);
    private readonly int crouch = TouchInput.GetButtonId(TouchButtons.Crouch);
    private readonly int prone = TouchInput.GetButtonId(TouchButtons.Prone);
    private readonly int melee = TouchInput.GetButtonId(TouchButtons.Melee);
    private readonly int grenade = TouchInput.GetButtonId(TouchButtons.Grenade);
    private readonly int flashlight = TouchInput.GetButtonId(TouchButtons.Flashlight);
    private readonly int fireMode = TouchInput.GetButtonId(TouchButtons.FireMode);
    private readonly int gunChange = TouchInput.GetButtonId(TouchButtons.GunChange);
    private readonly int binoculars = TouchInput.GetButtonId(TouchButtons.Binoculars);
    private readonly int pause = TouchInput.GetButtonId(TouchButtons.Pause);
    private float previousRightTrigger;
    private float previousLeftTrigger;

    /// <summary>Look speed of a gamepad stick at full tilt, in axis units per second.</summary>
    public float padLookRate = 60f;

    /// <summary>On the desktop the action key also fills the hold-to-progress gauges.</summary>
    public InputSampler()
    {
        TouchInput.BindKey(TouchButtons.Bomb, Key.E);
        TouchInput.BindKey(TouchButtons.Hack, Key.E);
    }

    public void Sample(EngineInput keys, float unscaledDelta, ref InputFrame f)
    {
        f.move = Move(keys);
        f.look = TouchInput.GetLookAxes() + Stick(keys.GetGamepadAxis(GamepadAxis.RightX), keys.GetGamepadAxis(GamepadAxis.RightY)) * padLookRate * unscaledDelta;

        var rt = keys.GetGamepadAxis(GamepadAxis.RightTrigger);
        var lt = keys.GetGamepadAxis(GamepadAxis.LeftTrigger);
        var rtDown = rt > TriggerThreshold && previousRightTrigger <= TriggerThreshold;
        var ltDown = lt > TriggerThreshold && previousLeftTrigger <= TriggerThreshold;
        previousRightTrigger = rt;
        previousLeftTrigger = lt;

        f.fireHold = keys.GetMouseButton(MouseButton.Left) && keys.cursorLocked || rt > TriggerThreshold || TouchInput.GetButton(fire);
        f.firePress = keys.GetMouseButtonDown(MouseButton.Left) && keys.cursorLocked || rtDown || TouchInput.GetButtonDown(fire);
        f.zoomHold = keys.GetMouseButton(MouseButton.Right) && keys.cursorLocked || lt > TriggerThreshold;
        f.zoomTogglePress = TouchInput.GetButtonDown(zoom);
        f.zoomPress = keys.GetMouseButtonDown(MouseButton.Right) && keys.cursorLocked || ltDown || f.zoomTogglePress;
        f.reloadPress = keys.GetKeyDown(Key.R) || Pad(keys, GamepadButton.West) || TouchInput.GetButtonDown(reload);
        f.useHold = keys.GetKey(Key.E) || keys.GetGamepadButton(GamepadButton.DpadRight);
        f.usePress = keys.GetKeyDown(Key.E) || Pad(keys, GamepadButton.DpadRight);
        f.pickUpPress = TouchInput.GetButtonDown(pickUp);
        f.jumpHold = keys.GetKey(Key.Space) || keys.GetGamepadButton(GamepadButton.South) || TouchInput.GetButton(jump);
        f.jumpPress = keys.GetKeyDown(Key.Space) || Pad(keys, GamepadButton.South) || TouchInput.GetButtonDown(jump);
        f.sprintHold = keys.GetKey(Key.LeftShift) || keys.GetKey(Key.RightShift) || keys.GetGamepadButton(GamepadButton.LeftStick) || TouchInput.GetButton(run);
        f.crouchPress = keys.GetKeyDown(Key.C) || keys.GetKeyDown(Key.LeftControl) || Pad(keys, GamepadButton.East) || TouchInput.GetButtonDown(crouch);
        f.pronePress = keys.GetKeyDown(Key.Z) || Pad(keys, GamepadButton.DpadDown) || TouchInput.GetButtonDown(prone);
        f.meleePress = keys.GetKeyDown(Key.Q) || Pad(keys, GamepadButton.RightStick) || Pad(keys, GamepadButton.RightBumper) || TouchInput.GetButtonDown(melee);
        f.grenadeHold = keys.GetKey(Key.G) || keys.GetGamepadButton(GamepadButton.LeftBumper) || TouchInput.GetButton(grenade);
        f.grenadePress = keys.GetKeyDown(Key.G) || Pad(keys, GamepadButton.LeftBumper) || TouchInput.GetButtonDown(grenade);
        f.flashlightPress = keys.GetKeyDown(Key.F) || Pad(keys, GamepadButton.DpadLeft) || TouchInput.GetButtonDown(flashlight);
        f.fireModePress = keys.GetKeyDown(Key.V) || Pad(keys, GamepadButton.DpadUp) || TouchInput.GetButtonDown(fireMode);
        f.weaponSelect = NumberKey(keys);
        var wheel = keys.scrollDelta;
        f.nextWeaponPress = wheel < 0f || Pad(keys, GamepadButton.North) || TouchInput.GetButtonDown(gunChange);
        f.previousWeaponPress = wheel > 0f;
        f.binocularsPress = keys.GetKeyDown(Key.Tab) || Pad(keys, GamepadButton.Back) || TouchInput.GetButtonDown(binoculars);
        f.pausePress = keys.GetKeyDown(Key.Escape) || Pad(keys, GamepadButton.Start) || TouchInput.GetButtonDown(pause);
    }

    private static Vector2 Move(EngineInput keys)
    {
        var x = Axis(keys.GetKey(Key.D) || keys.GetKey(Key.Right), keys.GetKey(Key.A) || keys.GetKey(Key.Left));
        var y = Axis(keys.GetKey(Key.W) || keys.GetKey(Key.Up), keys.GetKey(Key.S) || keys.GetKey(Key.Down));
        var move = new Vector2(x, y)
                   + Stick(keys.GetGamepadAxis(GamepadAxis.LeftX), keys.GetGamepadAxis(GamepadAxis.LeftY))
                   + new Vector2(TouchInput.GetAxis(TouchButtons.MoveX), TouchInput.GetAxis(TouchButtons.MoveY));
        var length = move.Length();
        return length > 1f ? move / length : move;
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        var length = v.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        return v / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
    }

    private static bool Pad(EngineInput keys, GamepadButton button) => keys.GetGamepadButtonDown(button);

    private static int NumberKey(EngineInput keys)
    {
        for (var n = 1; n <= 9; n++)
            if (keys.GetKeyDown(Key.Alpha0 + n)) return n;
        return 0;
    }
}
