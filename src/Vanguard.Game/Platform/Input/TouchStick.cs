using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// An on-screen stick: a finger pressed on its ring and dragged moves the knob and sets two touch axes, -1..1 (up
/// positive), by how far the knob is from the centre; letting go centres both.
/// </summary>
public sealed class TouchStick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public UiElement? knob;
    /// <summary>How far the knob travels from the centre at full tilt, reference pixels.</summary>
    public float reach = 50f;
    public string horizontalAxis = TouchButtons.MoveX;
    public string verticalAxis = TouchButtons.MoveY;

    private UiElement? box;

    public void OnPointerDown(PointerEventData eventData) => Steer(eventData.position);

    public void OnDrag(PointerEventData eventData) => Steer(eventData.position);

    public void OnPointerUp(PointerEventData eventData) => Centre();

    /// <summary>A stick hidden under a held finger would otherwise keep the player walking.</summary>
    protected override void OnDisable() => Centre();

    private void Steer(Vector2 pointer)
    {
        box ??= GetComponent<UiElement>();
        if (box == null || reach <= 0f) return;
        var rect = box.rect;
        var offset = pointer - new Vector2(rect.X + rect.Z * 0.5f, rect.Y + rect.W * 0.5f);
        var length = offset.Length();
        if (length > reach) offset *= reach / length;
        if (knob != null) knob.anchoredPosition = offset;
        TouchInput.SetAxis(horizontalAxis, offset.X / reach);
        TouchInput.SetAxis(verticalAxis, -offset.Y / reach);
    }

    private void Centre()
    {
        if (knob != null) knob.anchoredPosition = Vector2.Zero;
        TouchInput.SetAxis(horizontalAxis, 0f);
        TouchInput.SetAxis(verticalAxis, 0f);
    }
}
