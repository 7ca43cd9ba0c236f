namespace Vanguard.Engine.UI;

/// <summary>Receives a pointer leaving the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
