using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>A layout box description for the builder: anchors, pivot, position and size in reference pixels, y down.</summary>
public readonly record struct UiRect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
{
    /// <summary>The whole parent.</summary>
    public static UiRect Fill => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>Stretched between two anchors, inset by (left, top, right, bottom) reference pixels.</summary>
    public static UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector4 insets = default) =>
        new(anchorMin, anchorMax, new Vector2(0.5f),
            new Vector2((insets.X - insets.Z) * 0.5f, (insets.Y - insets.W) * 0.5f),
            new Vector2(-(insets.X + insets.Z), -(insets.Y + insets.W)));

    /// <summary>A fixed size whose pivot (by default the anchor itself) sits at an anchor of the parent plus an offset.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>A fixed size centred in the parent, moved by an offset.</summary>
    public static UiRect Centered(Vector2 size, Vector2 offset = default) => At(new Vector2(0.5f), offset, size);

    /// <summary>Writes this box into an element.</summary>
    public void ApplyTo(UiElement element)
    {
        element.anchorMin = anchorMin;
        element.anchorMax = anchorMax;
        element.pivot = pivot;
        element.anchoredPosition = anchoredPosition;
        element.sizeDelta = sizeDelta;
    }
}
