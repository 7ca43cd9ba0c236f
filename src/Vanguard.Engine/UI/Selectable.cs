using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>
/// Base of the widgets the player operates: an interactable flag and the colour tint of the target graphic
/// for the normal, hovered, pressed and disabled states. While it is not interactable, everything drawn under
/// it (label, icon) is dimmed by the disabled colour too.
/// </summary>
public abstract class Selectable : Behaviour, IUiLayoutHook, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>When false the widget ignores the pointer and shows its disabled tint.</summary>
    public bool interactable = true;

    /// <summary>The graphic that shows the state tint; the object's own graphic when left empty.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Cleared by the layout pass when a canvas group above is not interactable.</summary>
    internal bool groupsAllowInteraction = true;
    private int pointersInside;
    private int pointersPressing;

    /// <summary>True while a pointer is over the widget.</summary>
    public bool isPointerInside => pointersInside > 0;

    /// <summary>True while a pointer is held down on the widget.</summary>
    public bool isPressed => pointersPressing > 0;

    /// <summary>Interactable, active, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && groupsAllowInteraction && isActiveAndEnabled;

    public virtual void OnPointerEnter(PointerEventData eventData) => pointersInside++;

    public virtual void OnPointerExit(PointerEventData eventData) => pointersInside = Math.Max(0, pointersInside - 1);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) pointersPressing++;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointersPressing = Math.Max(0, pointersPressing - 1);

    /// <summary>The colour tint for the current state.</summary>
    public Color CurrentTint()
    {
        if (!IsInteractable()) return disabledColor;
        if (isPressed) return pressedColor;
        return isPointerInside ? highlightedColor : normalColor;
    }

    /// <summary>Runs in each layout pass, after this object's box is placed and before its children are.</summary>
    internal virtual void OnLayout(Vector4 rect)
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic != null) targetGraphic.tint = CurrentTint();
    }

    void IUiLayoutHook.BeforeChildrenLayout(Vector4 rect) => OnLayout(rect);

    protected internal override void OnDisable()
    {
        pointersInside = 0;
        pointersPressing = 0;
        if (targetGraphic != null) targetGraphic.tint = Color.white;
    }
}
