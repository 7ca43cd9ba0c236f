using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>Rectangle arithmetic of the layout: rects are (left, top, width, height), y downwards.</summary>
internal static class UiLayout
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>
    /// Scale from reference to window pixels: the window's width on a window taller than the reference shape, its
    /// height on a wider one. The canvas then always holds the whole 1280x720 reference, so a layout made for it
    /// fits every shape, and the extra room of a tall or wide window goes to the edges the widgets are anchored to.
    /// </summary>
    public static float ScaleFor(Vector2 windowSize)
    {
        var w = Math.Max(1f, windowSize.X) / ReferenceResolution.X;
        var h = Math.Max(1f, windowSize.Y) / ReferenceResolution.Y;
        return MathF.Min(w, h);
    }

    /// <summary>Places an element inside its parent's rectangle by its anchors, pivot, position and size.</summary>
    public static Vector4 Place(Vector4 parent, UiElement element)
    {
        var origin = new Vector2(parent.X, parent.Y);
        var size = new Vector2(parent.Z, parent.W);
        var anchorMin = origin + size * element.anchorMin;
        var anchorMax = origin + size * element.anchorMax;
        var rectSize = anchorMax - anchorMin + element.sizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * element.pivot + element.anchoredPosition;
        var topLeft = pivotPoint - rectSize * element.pivot;
        return new Vector4(topLeft.X, topLeft.Y, rectSize.X, rectSize.Y);
    }

    public static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var left = Math.Max(a.X, b.X);
        var top = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Z, b.X + b.Z);
        var bottom = Math.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }

    public static bool Contains(Vector4 rect, Vector2 point) =>
        point.X >= rect.X && point.X < rect.X + rect.Z && point.Y >= rect.Y && point.Y < rect.Y + rect.W;

    public static Vector4 Scaled(Vector4 rect, float scale) => rect * scale;

    public static Vector2 Centre(Vector4 rect) => new(rect.X + rect.Z * 0.5f, rect.Y + rect.W * 0.5f);
}
