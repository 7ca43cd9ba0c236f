namespace Vanguard.Engine.UI;

/// <summary>Receives the release of a pointer that was pressed on this object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
