namespace Vanguard.Engine.UI;

/// <summary>Receives a pointer moving over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
