using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>A clickable widget: tints its graphic on hover and press and raises onClick when released over it.</summary>
public sealed class Button : Behaviour
{
    public readonly UiEvent onClick = new();

    /// <summary>When false the button ignores the pointer and shows its disabled tint.</summary>
    public bool interactable = true;

    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Simulates a click (tests, keyboard shortcuts); ignored when not interactable or not active.</summary>
    public void Click()
    {
        if (interactable && isActiveAndEnabled) onClick.Invoke();
    }
}
