namespace Vanguard.Engine.UI;

/// <summary>Receives each movement of a pointer dragging this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
