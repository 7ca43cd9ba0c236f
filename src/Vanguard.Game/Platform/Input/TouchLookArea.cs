using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Platform.Input;

/// <summary>The part of the screen where a finger's drag turns the view (the mouse's own drag already counts as look).</summary>
public sealed class TouchLookArea : Behaviour, IDragHandler
{
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != UiSystem.MousePointerId) TouchInput.AddLookDrag(eventData.windowDelta);
    }
}
