using System.Numerics;

namespace Vanguard.Engine.Input;

/// <summary>
/// What the player is pressing this frame. The host writes it before the frame (from the window, or a test
/// script); game code reads it. "Down" and "up" are true only in the frame the change happened.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];
    private readonly bool[] mouse = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private readonly bool[] pad = new bool[PadButtonCount];
    private readonly bool[] padDown = new bool[PadButtonCount];
    private readonly float[] padAxes = new float[6];
    private readonly List<char> typed = new();

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>Pointer movement this frame in window pixels.</summary>
    public Vector2 mouseDelta { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public float scrollDelta { get; private set; }

    /// <summary>Window size in pixels, for mapping the pointer onto the UI.</summary>
    public Vector2 screenSize { get; set; } = new(1280, 720);

    /// <summary>True while the pointer is captured for mouse look (hidden cursor).</summary>
    public bool cursorLocked { get; set; }

    public bool gamepadConnected { get; set; }

    /// <summary>
    /// The device the player used last: a key, mouse button or mouse movement, a pad button or a stick pushed
    /// well off centre, or a touch (which the host or the UI reports).
    /// </summary>
    public InputDevice lastDevice { get; set; }

    /// <summary>How far a stick or trigger must move before the pad counts as used (resting sticks drift).</summary>
    public const float PadUseThreshold = 0.5f;

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> typedCharacters => typed;

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keysDown[(int)key];

    public bool GetKeyUp(Key key) => keysUp[(int)key];

    public bool GetMouseButton(MouseButton button) => mouse[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => mouseDown[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => mouseUp[(int)button];

    public bool GetGamepadButton(GamepadButton button) => pad[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) => padDown[(int)button];

    public float GetGamepadAxis(GamepadAxis axis) => padAxes[(int)axis];

    /// <summary>Sets a key's held state; a change is reported as down or up this frame.</summary>
    public void SetKey(Key key, bool held)
    {
        var i = (int)key;
        if (keys[i] == held) return;
        keys[i] = held;
        if (held)
        {
            keysDown[i] = true;
            lastDevice = InputDevice.KeyboardMouse;
        }
        else keysUp[i] = true;
    }

    public void SetMouseButton(MouseButton button, bool held)
    {
        var i = (int)button;
        if (mouse[i] == held) return;
        mouse[i] = held;
        if (held)
        {
            mouseDown[i] = true;
            lastDevice = InputDevice.KeyboardMouse;
        }
        else mouseUp[i] = true;
    }

    public void SetGamepadButton(GamepadButton button, bool held)
    {
        var i = (int)button;
        if (pad[i] == held) return;
        pad[i] = held;
        if (held)
        {
            padDown[i] = true;
            lastDevice = InputDevice.Gamepad;
        }
    }

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        padAxes[(int)axis] = value;
        if (MathF.Abs(value) > PadUseThreshold) lastDevice = InputDevice.Gamepad;
    }

    /// <summary>Moves the pointer; the movement adds to this frame's delta.</summary>
    public void SetMousePosition(Vector2 position)
    {
        if (position != mousePosition) lastDevice = InputDevice.KeyboardMouse;
        mouseDelta += position - mousePosition;
        mousePosition = position;
    }

    /// <summary>Adds relative pointer movement (mouse look while the cursor is locked).</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        if (delta != Vector2.Zero) lastDevice = InputDevice.KeyboardMouse;
        mouseDelta += delta;
    }

    public void AddScroll(float amount) => scrollDelta += amount;

    public void AddTypedCharacter(char c) => typed.Add(c);

    /// <summary>Clears the one-frame changes; held states stay.</summary>
    public void EndFrame()
    {
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(padDown);
        mouseDelta = Vector2.Zero;
        scrollDelta = 0f;
        typed.Clear();
    }

    /// <summary>Releases everything (focus lost, scene change in tests).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < keys.Length; i++) SetKey((Key)i, false);
        for (var i = 0; i < mouse.Length; i++) SetMouseButton((MouseButton)i, false);
        Array.Clear(pad);
        Array.Clear(padAxes);
    }
}
