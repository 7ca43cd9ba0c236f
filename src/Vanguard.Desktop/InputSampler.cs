/*
 * Reads raylib's window input and writes it into an InputState, one Sample call per frame. Keys
 * and pad buttons go through pair tables that match engine codes with raylib codes, and the
 * current down state of each entry is written every time, so releases arrive as well as presses.
 * The cursor mode follows the input state's own lock flag, and it decides whether the mouse is
 * reported as movement or as a position. Typed text and the gamepad are read last, by helpers that
 * keep no state of their own.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Vanguard.Engine.Input;
using EngineGamepadAxis = Vanguard.Engine.Input.GamepadAxis;
using EngineGamepadButton = Vanguard.Engine.Input.GamepadButton;
using EngineMouseButton = Vanguard.Engine.Input.MouseButton;

namespace Vanguard.Desktop;

/// <summary>Copies the window's keyboard, mouse and gamepad state into the engine's input state once per frame.</summary>
internal sealed class InputSampler
{
    /// <summary>
    /// raylib numbers gamepads from 0, so only the first one is read.
    /// </summary>
    private const int Pad = 0;
    /// <summary>
    /// Built once by the constructor and then only walked, so sampling allocates nothing for it.
    /// </summary>
    private readonly (Key key, KeyboardKey raylib)[] keys;
    /// <summary>
    /// The triggers appear here as plain buttons and again in ReadGamepad as axes, so the engine
    /// gets both a pressed state and an amount.
    /// </summary>
    private static readonly (EngineGamepadButton button, Raylib_cs.GamepadButton raylib)[] PadButtons =
    {
        (EngineGamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (EngineGamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (EngineGamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (EngineGamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (EngineGamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (EngineGamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (EngineGamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (EngineGamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EngineGamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (EngineGamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (EngineGamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (EngineGamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };
    /// <summary>
    /// The cursor mode last requested from raylib. It starts false, which matches a window whose
    /// cursor is still enabled.
    /// </summary>
    private bool cursorDisabled;

    public InputSampler() => keys = BuildKeyTable();

    public void Sample(InputState input)
    {
        // This is the render size in pixels, read anew each frame so that a resize is picked up.
        input.screenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        for (var i = 0; i < keys.Length; i++) input.SetKey(keys[i].key, Raylib.IsKeyDown(keys[i].raylib));
        input.SetMouseButton(EngineMouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(EngineMouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(EngineMouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        // This must come before the mouse is read, because the next branch depends on the mode it
        // leaves behind.
        SyncCursor(input.cursorLocked);
        // A locked cursor has no useful place on screen, so only its movement is passed on; the
        // stored position is left untouched until the lock ends.
        if (cursorDisabled) input.AddMouseDelta(Raylib.GetMouseDelta());
        else input.SetMousePosition(Raylib.GetMousePosition());
        input.AddScroll(Raylib.GetMouseWheelMove());
        ReadTypedCharacters(input);
        ReadGamepad(input);
    }

    private void SyncCursor(bool locked)
    {
        // raylib is called only when the mode changes, not on every frame.
        if (locked == cursorDisabled) return;
        if (locked) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        cursorDisabled = locked;
    }

    private static void ReadTypedCharacters(InputState input)
    {
        Span<char> utf16 = stackalloc char[2];
        // GetCharPressed takes one character off raylib's queue and returns 0 once it is empty, so
        // the loop collects everything typed since the last frame.
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // Surrogate values and numbers above 0x10FFFF are not valid runes; they are skipped
            // and the rest of the queue is still read.
            if (!Rune.TryCreate(codepoint, out var rune)) continue;
            // The engine takes UTF-16 units: U+0041 gives one, while U+1F600 gives two, D83D then
            // DE00, added in that order.
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++) input.AddTypedCharacter(utf16[i]);
        }
    }

    private static void ReadGamepad(InputState input)
    {
        var connected = Raylib.IsGamepadAvailable(Pad);
        // Set before the early return, so that unplugging the pad is reported too.
        input.gamepadConnected = connected;
        if (!connected) return;
        foreach (var (button, raylib) in PadButtons) input.SetGamepadButton(button, Raylib.IsGamepadButtonDown(Pad, raylib));
        input.SetGamepadAxis(EngineGamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX));
        // Sticks report down as positive; the game reads up as positive.
        input.SetGamepadAxis(EngineGamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY));
        input.SetGamepadAxis(EngineGamepadAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightX));
        input.SetGamepadAxis(EngineGamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightY));
        // Triggers rest at -1 and read 1 fully pulled; the game reads 0..1.
        input.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        // For example, a reading of 0 becomes (0 + 1) * 0.5 = 0.5, half pulled.
        input.SetGamepadAxis(EngineGamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        // These three loops carry an offset from one enum to the other, so both must list the run
        // in the same order without gaps: Key.C is 2 past Key.A and maps to KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) table.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) table.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) table.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // Keys outside those runs are paired by hand. A key missing from the table is never passed
        // to SetKey.
        table.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        });
        return table.ToArray();
    }
}
