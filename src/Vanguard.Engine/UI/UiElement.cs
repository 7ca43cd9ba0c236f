using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>
/// The layout box of a UI object, placed inside its parent's box by anchors (0..1 of the parent), a pivot,
/// an offset and a size, all in reference pixels of a 1280x720 canvas (y grows downwards).
/// </summary>
/// <remarks>
/// Everything runs with y downwards: anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom
/// right; a positive anchoredPosition.y moves the box down. An object in a canvas without a box fills its
/// parent's box.
/// </remarks>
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

    /// <summary>Stretches between two anchors, inset by the given reference pixels (left, top, right, bottom).</summary>
    public UiElement StretchBetween(Vector2 min, Vector2 max, Vector4 insets = default)
    {
        anchorMin = min;
        anchorMax = max;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(insets.X + insets.Z), -(insets.Y + insets.W));
        anchoredPosition = new Vector2((insets.X - insets.Z) * 0.5f, (insets.Y - insets.W) * 0.5f);
        return this;
    }

    /// <summary>A fixed-size box whose pivot sits at an anchor point of the parent plus an offset.</summary>
    public UiElement PlaceAt(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }
}
