using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>One pointer's state between frames: where it is, whether it is held, what it is pressing or dragging.</summary>
internal sealed class UiPointer
{
    public UiPointer(int id, bool isMouse)
    {
        this.isMouse = isMouse;
        data = new PointerEventData(id);
    }

    public readonly bool isMouse;
    public readonly PointerEventData data;
    public bool present;
    public bool down;
    public bool wasDown;
    public bool hadPosition;
    public Vector2 windowPosition;
    public Vector2 lastWindowPosition;
    public Vector2 pressWindowPosition;
    public SceneObject? hit;
    public SceneObject? hovered;
    public SceneObject? pressTarget;
    public SceneObject? clickTarget;
    public SceneObject? dragTarget;

    public int id => data.pointerId;

    /// <summary>Forgets every target (scene change); the next frame starts clean.</summary>
    public void Reset()
    {
        hit = hovered = pressTarget = clickTarget = dragTarget = null;
        data.pointerCurrentRaycast = data.pointerPress = data.pointerDrag = null;
        data.dragging = false;
    }
}
