using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>
/// One thing the host draws for the UI this frame, in window pixels (origin top left), in back-to-front order.
/// Quads may carry a sprite and a fill (horizontal, vertical or radial); text carries its string and style.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind kind;
    /// <summary>Left, top, width, height in window pixels.</summary>
    public Vector4 rect;
    /// <summary>Clip rectangle (left, top, width, height) in window pixels; everything outside is not drawn.</summary>
    public Vector4 clip;
    public Color color;
    public Sprite? sprite;
    public FillMethod fillMethod;
    public float fillAmount;
    public bool fillClockwise;
    /// <summary>Corner radius in window pixels for rounded panels and buttons (0 square).</summary>
    public float cornerRadius;
    public string? text;
    /// <summary>Font size in window pixels.</summary>
    public float fontSize;
    public TextAnchor alignment;
    public bool bold;
    public bool wrap;
    /// <summary>Outline or shadow colour for text over the 3D view (alpha 0: none).</summary>
    public Color outline;
    /// <summary>The font by name, or null for the default fonts.</summary>
    public string? font;
}
