using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Platform.Input;

/// <summary>Makes a UI widget an on-screen control: its pointer down and up hold and release a named touch button.</summary>
public sealed class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string buttonName = string.Empty;

    private int id = -1;

    /// <summary>The pointer went down on the widget.</summary>
    public void PointerDown() => TouchInput.SetButton(Id, true);

    /// <summary>The pointer was lifted or left the widget.</summary>
    public void PointerUp() => TouchInput.SetButton(Id, false);

    public void OnPointerDown(PointerEventData eventData) => PointerDown();

    public void OnPointerUp(PointerEventData eventData) => PointerUp();

    private int Id => id >= 0 ? id : id = TouchInput.GetButtonId(buttonName);

    /// <summary>A control hidden under a held finger would otherwise stay held for good.</summary>
    protected override void OnDisable()
    {
        if (buttonName.Length > 0) PointerUp();
    }
}
