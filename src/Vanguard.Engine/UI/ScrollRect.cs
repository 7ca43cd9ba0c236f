using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>
/// Scrolls its content (a direct child box) inside its own box by dragging or with the mouse wheel, keeping the
/// content covering the view. Put a <see cref="RectMask"/> on the same object to clip the content.
/// </summary>
public sealed class ScrollRect : Behaviour, IUiLayoutHook, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public UiElement? content;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Reference pixels moved per wheel step.</summary>
    public float scrollSensitivity = 40f;

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => Move(eventData.delta);

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnScroll(PointerEventData eventData) => Move(new Vector2(0f, eventData.scrollDelta * scrollSensitivity));

    void IUiLayoutHook.BeforeChildrenLayout(Vector4 rect)
    {
        if (content == null) return;
        var placed = UiLayout.Place(rect, content);
        var position = content.anchoredPosition;
        if (horizontal) position.X += Clamp(placed.X, placed.Z, rect.X, rect.Z) - placed.X;
        if (vertical) position.Y += Clamp(placed.Y, placed.W, rect.Y, rect.W) - placed.Y;
        content.anchoredPosition = position;
    }

    private void Move(Vector2 by)
    {
        if (content == null) return;
        content.anchoredPosition += new Vector2(horizontal ? by.X : 0f, vertical ? by.Y : 0f);
    }

    /// <summary>Content shorter than the view sticks to its start; longer content may not leave a gap at either end.</summary>
    private static float Clamp(float start, float length, float viewStart, float viewLength)
    {
        if (length <= viewLength) return viewStart;
        return Math.Clamp(start, viewStart + viewLength - length, viewStart);
    }
}
