/*
 * Merges the sources of each control into one InputFrame by OR-ing flags and adding up axes.
 * InputState calls Sample on the first read of a frame and hands out the stored result after that.
 * Sample refreshes the trigger values first, because Held and Down reach them through PadHeld and
 * PadDown, and then fills the frame field by field. It must run once per frame: a second run would
 * copy the current trigger values over the previous ones and a trigger press would be lost.
 */
using System.Numerics;
using Vanguard.Engine.Input;
using EngineInput = Vanguard.Engine.Input.InputState;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// Turns the keyboard, mouse, gamepad and on-screen buttons into one frame of player controls, through the
/// player's bindings. The arrow keys always walk; the number keys, the wheel and the pad's top button change
/// weapons; Escape and Start pause.
/// </summary>
internal sealed class InputSampler
{
    private const float TriggerThreshold = 0.5f;
    private const float StickDeadZone = 0.15f;

    /// <summary>
    /// These are slot numbers in the running world's touch state, looked up once so that sampling
    /// compares no button names. A TouchButton with the same name gets the same slot, whichever of
    /// the two asks first.
    /// </summary>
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
    private readonly int bomb = TouchInput.GetButtonId(TouchButtons.Bomb);
    private readonly int hack = TouchInput.GetButtonId(TouchButtons.Hack);
    /// <summary>
    /// The last two samples of each trigger are kept because a press is found by comparing them.
    /// </summary>
    private float previousRightTrigger;
    private float previousLeftTrigger;
    private float rightTrigger;
    private float leftTrigger;

    /// <summary>Look speed of a gamepad stick at full tilt, in axis units per second.</summary>
    public float padLookRate = 60f;

    /// <summary>
    /// The caller passes the same frame each time, so a field left unassigned here would keep its
    /// value from the frame before.
    /// </summary>
    public void Sample(EngineInput keys, float unscaledDelta, ref InputFrame f)
    {
        // The old values must be saved before the new ones are read, or both would be equal and no
        // pull would count as a press.
        previousRightTrigger = rightTrigger;
        previousLeftTrigger = leftTrigger;
        rightTrigger = keys.GetGamepadAxis(GamepadAxis.RightTrigger);
        leftTrigger = keys.GetGamepadAxis(GamepadAxis.LeftTrigger);
        // On the desktop the action key also fills the hold-to-progress gauges.
        var use = ControlBindings.Key(PlayerControl.Use);
        // Binding again on each sample makes a rebound action key take effect at once; Bind only
        // overwrites the slot's entry.
        TouchInput.Bind(bomb, use);
        TouchInput.Bind(hack, use);

        f.move = Move(keys);
        // Mouse and drag are already this frame's movement, while a stick gives a speed and so is
        // multiplied by time. At full tilt and 60 frames a second that is 60 / 60 = 1 axis unit,
        // as much as 10 pixels of mouse movement.
        var look = TouchInput.GetLookAxes() + Stick(keys.GetGamepadAxis(GamepadAxis.RightX), keys.GetGamepadAxis(GamepadAxis.RightY)) * padLookRate * unscaledDelta;
        if (ControlBindings.invertLook) look.Y = -look.Y;
        f.look = look;

        // The mouse fires and aims only while it is captured for play, so a click on a pause screen does neither.
        f.fireHold = Held(keys, PlayerControl.Fire, aimed: true) || TouchInput.GetButton(fire);
        f.firePress = Down(keys, PlayerControl.Fire, aimed: true) || TouchInput.GetButtonDown(fire);
        // The sight slider counts as a hold only and raises no press.
        f.zoomHold = Held(keys, PlayerControl.Zoom, aimed: true) || SightZoom.held;
        // The on-screen button also raises zoomPress below, so this must be set first; it sets no
        // hold.
        f.zoomTogglePress = TouchInput.GetButtonDown(zoom);
        f.zoomPress = Down(keys, PlayerControl.Zoom, aimed: true) || f.zoomTogglePress;
        f.reloadPress = Down(keys, PlayerControl.Reload) || TouchInput.GetButtonDown(reload);
        f.useHold = Held(keys, PlayerControl.Use);
        f.usePress = Down(keys, PlayerControl.Use);
        f.pickUpPress = TouchInput.GetButtonDown(pickUp);
        f.jumpHold = Held(keys, PlayerControl.Jump) || TouchInput.GetButton(jump);
        f.jumpPress = Down(keys, PlayerControl.Jump) || TouchInput.GetButtonDown(jump);
        f.sprintHold = Held(keys, PlayerControl.Sprint) || TouchInput.GetButton(run);
        f.crouchPress = Down(keys, PlayerControl.Crouch) || TouchInput.GetButtonDown(crouch);
        f.pronePress = Down(keys, PlayerControl.Prone) || TouchInput.GetButtonDown(prone);
        f.meleePress = Down(keys, PlayerControl.Melee) || TouchInput.GetButtonDown(melee);
        f.grenadeHold = Held(keys, PlayerControl.Grenade) || TouchInput.GetButton(grenade);
        f.grenadePress = Down(keys, PlayerControl.Grenade) || TouchInput.GetButtonDown(grenade);
        f.flashlightPress = Down(keys, PlayerControl.Flashlight) || TouchInput.GetButtonDown(flashlight);
        f.fireModePress = Down(keys, PlayerControl.FireMode) || TouchInput.GetButtonDown(fireMode);
        f.weaponSelect = NumberKey(keys);
        var wheel = keys.scrollDelta;
        f.nextWeaponPress = wheel < 0f || keys.GetGamepadButtonDown(GamepadButton.North) || TouchInput.GetButtonDown(gunChange);
        f.previousWeaponPress = wheel > 0f;
        f.binocularsPress = Down(keys, PlayerControl.Binoculars) || TouchInput.GetButtonDown(binoculars);
        f.pausePress = keys.GetKeyDown(Key.Escape) || keys.GetGamepadButtonDown(GamepadButton.Start) || TouchInput.GetButtonDown(pause);
    }

    private bool Held(EngineInput keys, PlayerControl control, bool aimed = false)
    {
        var binding = ControlBindings.Key(control);
        // The cursor test applies only to a mouse binding: fire bound to a keyboard key works with
        // the cursor free.
        var key = binding.Held(keys) && (!aimed || binding.mouse == null || keys.cursorLocked);
        return key || ControlBindings.Pad(control) is { } button && PadHeld(keys, button);
    }

    private bool Down(EngineInput keys, PlayerControl control, bool aimed = false)
    {
        var binding = ControlBindings.Key(control);
        var key = binding.Down(keys) && (!aimed || binding.mouse == null || keys.cursorLocked);
        // Each device reports its own press, so pulling the pad's trigger while the key is already
        // held gives a second press.
        return key || ControlBindings.Pad(control) is { } button && PadDown(keys, button);
    }

    // The triggers are read as axes, so a half pull counts the same on every pad.
    private bool PadHeld(EngineInput keys, GamepadButton button) => button switch
    {
        GamepadButton.RightTrigger => rightTrigger > TriggerThreshold,
        GamepadButton.LeftTrigger => leftTrigger > TriggerThreshold,
        _ => keys.GetGamepadButton(button),
    };

    /// <summary>
    /// A pull from 0.4 to 0.6 is a press; going on to 0.8 is only a hold until the trigger falls
    /// back to 0.5 or less.
    /// </summary>
    private bool PadDown(EngineInput keys, GamepadButton button) => button switch
    {
        GamepadButton.RightTrigger => rightTrigger > TriggerThreshold && previousRightTrigger <= TriggerThreshold,
        GamepadButton.LeftTrigger => leftTrigger > TriggerThreshold && previousLeftTrigger <= TriggerThreshold,
        _ => keys.GetGamepadButtonDown(button),
    };

    private static Vector2 Move(EngineInput keys)
    {
        var x = Axis(ControlBindings.Key(PlayerControl.MoveRight).Held(keys) || keys.GetKey(Key.Right),
            ControlBindings.Key(PlayerControl.MoveLeft).Held(keys) || keys.GetKey(Key.Left));
        var y = Axis(ControlBindings.Key(PlayerControl.MoveForward).Held(keys) || keys.GetKey(Key.Up),
            ControlBindings.Key(PlayerControl.MoveBack).Held(keys) || keys.GetKey(Key.Down));
        var move = new Vector2(x, y)
                   + Stick(keys.GetGamepadAxis(GamepadAxis.LeftX), keys.GetGamepadAxis(GamepadAxis.LeftY))
                   + new Vector2(TouchInput.GetAxis(TouchButtons.MoveX), TouchInput.GetAxis(TouchButtons.MoveY));
        var length = move.Length();
        // Only longer vectors are shortened: forward and right together give (1, 1), which becomes
        // about (0.71, 0.71), while a half-tilted stick keeps its slower walk.
        return length > 1f ? move / length : move;
    }

    /// <summary>
    /// Opposite directions held together cancel to 0.
    /// </summary>
    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        var length = v.Length();
        // This also keeps a centred stick, of length 0, from the division below.
        if (length < StickDeadZone) return Vector2.Zero;
        // Rescaling makes the output start from 0 at the dead zone's edge instead of jumping: a
        // tilt of 0.575 gives 0.425 / 0.85 = 0.5. The cap holds diagonals longer than 1 to full
        // tilt.
        return v / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
    }

    private static int NumberKey(EngineInput keys)
    {
        // Relies on the digit keys having consecutive values; if two go down in one frame, the
        // lower number wins.
        for (var n = 1; n <= 9; n++)
            if (keys.GetKeyDown(Key.Alpha0 + n)) return n;
        return 0;
    }
}
