using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>
/// The layout box of a UI object, placed inside its parent's box by anchors (0..1 of the parent), a pivot,
/// an offset and a size, all in reference pixels of a 1280x720 canvas (y grows downwards).
/// </summary>
public sealed class UiElement : Behaviour
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor point, reference pixels.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size added to the anchors' span, reference pixels.</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The laid-out rectangle in reference pixels (left, top, width, height), updated each frame.</summary>
    public Vector4 rect { get; internal set; }

    /// <summary>Stretches the element over its whole parent.</summary>
    public UiElement Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return this;
    }
}
