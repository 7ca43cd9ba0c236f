using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// The on-screen controls: named buttons held this frame, named axes set by on-screen sticks, and the look
/// axes "Mouse X", "Mouse Y" and "Mouse ScrollWheel" from the mouse or a touch-drag look area.
/// </summary>
/// <remarks>
/// Buttons live in small preallocated arrays; look a name up once with <see cref="GetButtonId"/> and query by
/// id on hot paths. A press is reported by <see cref="GetButtonDown(int)"/> in the first frame that reads it,
/// so it is neither lost nor repeated whether the widget reports it before or during the frame.
/// </remarks>
public static class TouchInput
{
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>Axis units per pixel of mouse or drag movement (a look stick at full tilt gives about 1 per frame).</summary>
    public const float PixelScale = 0.1f;

    /// <summary>Axis units per notch of the mouse wheel.</summary>
    public const float WheelScale = 0.1f;

    private const int Capacity = 48;

    private static readonly string?[] names = new string?[Capacity];
    private static readonly bool[] held = new bool[Capacity];
    private static readonly bool[] pressPending = new bool[Capacity];
    private static readonly bool[] pressedNow = new bool[Capacity];
    private static readonly Key[] boundKey = new Key[Capacity];
    private static readonly string?[] axisNames = new string?[Capacity];
    private static readonly float[] axisValues = new float[Capacity];
    private static int count;
    private static int axisCount;
    private static int frame = -1;
    private static Vector2 dragPending;
    private static Vector2 dragNow;

    /// <summary>The slot of a named button, created on first use.</summary>
    public static int GetButtonId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (var i = 0; i < count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        if (count == Capacity) throw new InvalidOperationException($"Too many touch buttons (at most {Capacity}); '{name}' was not added.");
        names[count] = name;
        return count++;
    }

    /// <summary>Whether the named button is held this frame (on screen, or its bound key).</summary>
    public static bool GetButton(string name) => GetButton(GetButtonId(name));

    public static bool GetButton(int id)
    {
        Advance();
        return held[id] || KeyHeld(id);
    }

    /// <summary>Whether the named button went down this frame.</summary>
    public static bool GetButtonDown(string name) => GetButtonDown(GetButtonId(name));

    public static bool GetButtonDown(int id)
    {
        Advance();
        return pressedNow[id] || KeyDown(id);
    }

    /// <summary>Reports an on-screen button's pointer going down (true) or up (false).</summary>
    public static void SetButton(string name, bool isHeld) => SetButton(GetButtonId(name), isHeld);

    public static void SetButton(int id, bool isHeld)
    {
        if (held[id] == isHeld) return;
        held[id] = isHeld;
        if (isHeld) pressPending[id] = true;
    }

    /// <summary>Makes a desktop key act as the named button too (the action key for the hold gauges).</summary>
    public static void BindKey(string name, Key key) => boundKey[GetButtonId(name)] = key;

    /// <summary>Sets a named axis of an on-screen stick, -1..1; it holds until set again.</summary>
    public static void SetAxis(string name, float value) => axisValues[GetAxisId(name)] = Math.Clamp(value, -1f, 1f);

    /// <summary>Adds a touch drag over the look area, in pixels (y grows downwards).</summary>
    public static void AddLookDrag(Vector2 pixels) => dragPending += pixels;

    /// <summary>A named axis: the look axes from the mouse and drags, else an on-screen stick's value.</summary>
    public static float GetAxis(string name)
    {
        Advance();
        if (string.Equals(name, MouseX, StringComparison.Ordinal)) return LookPixels().X * PixelScale;
        if (string.Equals(name, MouseY, StringComparison.Ordinal)) return -LookPixels().Y * PixelScale;
        if (string.Equals(name, MouseScrollWheel, StringComparison.Ordinal))
            return World.HasCurrent ? World.Current.Input.scrollDelta * WheelScale : 0f;
        for (var i = 0; i < axisCount; i++)
            if (string.Equals(axisNames[i], name, StringComparison.Ordinal)) return axisValues[i];
        return 0f;
    }

    /// <summary>Look movement this frame in axis units, x right and y up.</summary>
    public static Vector2 GetLookAxes()
    {
        Advance();
        var pixels = LookPixels();
        return new Vector2(pixels.X, -pixels.Y) * PixelScale;
    }

    /// <summary>Forgets every button, axis and binding (a new program run, or a test).</summary>
    public static void Reset()
    {
        Array.Clear(names);
        Array.Clear(held);
        Array.Clear(pressPending);
        Array.Clear(pressedNow);
        Array.Clear(boundKey);
        Array.Clear(axisNames);
        Array.Clear(axisValues);
        count = 0;
        axisCount = 0;
        frame = -1;
        dragPending = Vector2.Zero;
        dragNow = Vector2.Zero;
    }

    private static int GetAxisId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (var i = 0; i < axisCount; i++)
            if (string.Equals(axisNames[i], name, StringComparison.Ordinal)) return i;
        if (axisCount == Capacity) throw new InvalidOperationException($"Too many touch axes (at most {Capacity}); '{name}' was not added.");
        axisNames[axisCount] = name;
        return axisCount++;
    }

    /// <summary>On the first read of a new frame, the presses and drags reported since the last frame become this frame's.</summary>
    private static void Advance()
    {
        var now = Time.frameCount;
        if (now == frame) return;
        frame = now;
        for (var i = 0; i < count; i++)
        {
            pressedNow[i] = pressPending[i];
            pressPending[i] = false;
        }
        dragNow = dragPending;
        dragPending = Vector2.Zero;
    }

    /// <summary>Mouse movement counts as look while the cursor is captured, or as a drag while the left button is held.</summary>
    private static Vector2 LookPixels()
    {
        if (!World.HasCurrent) return dragNow;
        var input = World.Current.Input;
        var mouse = input.cursorLocked || input.GetMouseButton(MouseButton.Left) ? input.mouseDelta : Vector2.Zero;
        return mouse + dragNow;
    }

    private static bool KeyHeld(int id) => boundKey[id] != Key.None && World.HasCurrent && World.Current.Input.GetKey(boundKey[id]);

    private static bool KeyDown(int id) => boundKey[id] != Key.None && World.HasCurrent && World.Current.Input.GetKeyDown(boundKey[id]);
}
