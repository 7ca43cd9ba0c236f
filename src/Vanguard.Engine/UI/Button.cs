namespace Vanguard.Engine.UI;

/// <summary>A clickable widget: tints its graphic on hover and press and raises onClick when released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    /// <summary>Simulates a click (tests, keyboard shortcuts); ignored when not interactable or not active.</summary>
    public void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Click();
}
