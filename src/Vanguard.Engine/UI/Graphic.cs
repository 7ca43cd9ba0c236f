using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>Something the UI draws in its object's layout box: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>When true the graphic blocks pointer events to what lies under it.</summary>
    public bool raycastTarget = true;
}
