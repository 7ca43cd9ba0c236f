using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// The on-screen controls of the running world: named buttons held this frame, named axes set by on-screen
/// sticks, and the look axes "Mouse X", "Mouse Y" and "Mouse ScrollWheel" from the mouse or a touch-drag look area.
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

    private static readonly WorldLocal<TouchInputState> state = new(static () => new TouchInputState(World.Current));

    /// <summary>The slot of a named button, created on first use.</summary>
    public static int GetButtonId(string name) => state.Value.GetButtonId(name);

    /// <summary>Whether the named button is held this frame (on screen, or its bound key).</summary>
    public static bool GetButton(string name) => state.Value.GetButton(name);

    public static bool GetButton(int id) => state.Value.GetButton(id);

    /// <summary>Whether the named button went down this frame.</summary>
    public static bool GetButtonDown(string name) => state.Value.GetButtonDown(name);

    public static bool GetButtonDown(int id) => state.Value.GetButtonDown(id);

    /// <summary>Reports an on-screen button's pointer going down (true) or up (false).</summary>
    public static void SetButton(string name, bool isHeld) => state.Value.SetButton(name, isHeld);

    public static void SetButton(int id, bool isHeld) => state.Value.SetButton(id, isHeld);

    /// <summary>Makes a desktop key act as the named button too (the action key for the hold gauges).</summary>
    public static void BindKey(string name, Key key) => state.Value.BindKey(name, key);

    /// <summary>Makes a key or mouse button act as the button of that slot too (the player's rebound action key).</summary>
    public static void Bind(int id, InputBinding binding) => state.Value.Bind(id, binding);

    /// <summary>Sets a named axis of an on-screen stick, -1..1; it holds until set again.</summary>
    public static void SetAxis(string name, float value) => state.Value.SetAxis(name, value);

    /// <summary>Adds a touch drag over the look area, in pixels (y grows downwards).</summary>
    public static void AddLookDrag(Vector2 pixels) => state.Value.AddLookDrag(pixels);

    /// <summary>A named axis: the look axes from the mouse and drags, else an on-screen stick's value.</summary>
    public static float GetAxis(string name) => state.Value.GetAxis(name);

    /// <summary>Look movement this frame in axis units, x right and y up.</summary>
    public static Vector2 GetLookAxes() => state.Value.GetLookAxes();
}
