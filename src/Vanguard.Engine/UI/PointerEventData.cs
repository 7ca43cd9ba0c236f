using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;

namespace Vanguard.Engine.UI;

/// <summary>What a pointer is doing, handed to the pointer handlers. One instance per pointer, reused every frame.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => this.pointerId = pointerId;

    /// <summary>0 is the mouse; injected touch pointers use their own ids.</summary>
    public int pointerId { get; }

    public MouseButton button { get; internal set; } = MouseButton.Left;

    /// <summary>Position in reference pixels of the canvas (origin top left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Position in window pixels (origin top left).</summary>
    public Vector2 windowPosition { get; internal set; }

    /// <summary>Movement since the last frame, reference pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Movement since the last frame, window pixels.</summary>
    public Vector2 windowDelta { get; internal set; }

    /// <summary>Where the current press began, reference pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (scroll events only).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The object the pointer is over (the hit graphic's object), if any.</summary>
    public SceneObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public SceneObject? pointerPress { get; internal set; }

    /// <summary>The object being dragged.</summary>
    public SceneObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>False once a drag took the press away from the pressed object: the release will not click.</summary>
    public bool eligibleForClick { get; internal set; }
}
