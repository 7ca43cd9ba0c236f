using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;

namespace Vanguard.Game.Platform.Input;

/// <summary>The on-screen controls of one world: button slots, axes, key bindings and the look drag.</summary>
internal sealed class TouchInputState(World world)
{
    private const int Capacity = 48;

    private readonly string?[] names = new string?[Capacity];
    private readonly bool[] held = new bool[Capacity];
    private readonly bool[] pressPending = new bool[Capacity];
    private readonly bool[] pressedNow = new bool[Capacity];
    private readonly InputBinding[] boundKey = new InputBinding[Capacity];
    private readonly string?[] axisNames = new string?[Capacity];
    private readonly float[] axisValues = new float[Capacity];
    private int count;
    private int axisCount;
    private int frame = -1;
    private Vector2 dragPending;
    private Vector2 dragNow;

    /// <summary>The slot of a named button, created on first use.</summary>
    public int GetButtonId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (var i = 0; i < count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        if (count == Capacity) throw new InvalidOperationException($"Too many touch buttons (at most {Capacity}); '{name}' was not added.");
        names[count] = name;
        return count++;
    }

    /// <summary>Whether the named button is held this frame (on screen, or its bound key).</summary>
    public bool GetButton(string name) => GetButton(GetButtonId(name));

    public bool GetButton(int id)
    {
        Advance();
        return held[id] || KeyHeld(id);
    }

    /// <summary>Whether the named button went down this frame.</summary>
    public bool GetButtonDown(string name) => GetButtonDown(GetButtonId(name));

    public bool GetButtonDown(int id)
    {
        Advance();
        return pressedNow[id] || KeyDown(id);
    }

    /// <summary>Reports an on-screen button's pointer going down (true) or up (false).</summary>
    public void SetButton(string name, bool isHeld) => SetButton(GetButtonId(name), isHeld);

    public void SetButton(int id, bool isHeld)
    {
        if (held[id] == isHeld) return;
        held[id] = isHeld;
        if (isHeld) pressPending[id] = true;
    }

    /// <summary>Makes a desktop key act as the named button too (the action key for the hold gauges).</summary>
    public void BindKey(string name, Key key) => Bind(GetButtonId(name), InputBinding.Of(key));

    /// <summary>Makes a key or mouse button act as the button too.</summary>
    public void Bind(int id, InputBinding binding) => boundKey[id] = binding;

    /// <summary>Sets a named axis of an on-screen stick, -1..1; it holds until set again.</summary>
    public void SetAxis(string name, float value) => axisValues[GetAxisId(name)] = Math.Clamp(value, -1f, 1f);

    /// <summary>Adds a touch drag over the look area, in pixels (y grows downwards).</summary>
    public void AddLookDrag(Vector2 pixels) => dragPending += pixels;

    /// <summary>A named axis: the look axes from the mouse and drags, else an on-screen stick's value.</summary>
    public float GetAxis(string name)
    {
        Advance();
        if (string.Equals(name, TouchInput.MouseX, StringComparison.Ordinal)) return LookPixels().X * TouchInput.PixelScale;
        if (string.Equals(name, TouchInput.MouseY, StringComparison.Ordinal)) return -LookPixels().Y * TouchInput.PixelScale;
        if (string.Equals(name, TouchInput.MouseScrollWheel, StringComparison.Ordinal))
            return world.Input.scrollDelta * TouchInput.WheelScale;
        for (var i = 0; i < axisCount; i++)
            if (string.Equals(axisNames[i], name, StringComparison.Ordinal)) return axisValues[i];
        return 0f;
    }

    /// <summary>Look movement this frame in axis units, x right and y up.</summary>
    public Vector2 GetLookAxes()
    {
        Advance();
        var pixels = LookPixels();
        return new Vector2(pixels.X, -pixels.Y) * TouchInput.PixelScale;
    }

    private int GetAxisId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (var i = 0; i < axisCount; i++)
            if (string.Equals(axisNames[i], name, StringComparison.Ordinal)) return i;
        if (axisCount == Capacity) throw new InvalidOperationException($"Too many touch axes (at most {Capacity}); '{name}' was not added.");
        axisNames[axisCount] = name;
        return axisCount++;
    }

    /// <summary>On the first read of a new frame, the presses and drags reported since the last frame become this frame's.</summary>
    private void Advance()
    {
        var now = world.Time.frameCount;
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
    private Vector2 LookPixels()
    {
        var input = world.Input;
        var mouse = input.cursorLocked || input.GetMouseButton(MouseButton.Left) ? input.mouseDelta : Vector2.Zero;
        return mouse + dragNow;
    }

    private bool KeyHeld(int id) => boundKey[id].Held(world.Input);

    private bool KeyDown(int id) => boundKey[id].Down(world.Input);
}
