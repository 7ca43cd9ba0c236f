using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>The root of a UI tree, drawn over the 3D view; higher sorting orders draw on top.</summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
}
