using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>The root of a UI tree, drawn over the 3D view; higher sorting orders draw on top.</summary>
/// <remarks>A root canvas fills the window; a canvas inside another canvas is laid out as part of its parent.</remarks>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    protected internal override void OnEnable() => World.Current.Ui.Register(this);

    protected internal override void OnDisable() => World.Current.Ui.Unregister(this);
}
