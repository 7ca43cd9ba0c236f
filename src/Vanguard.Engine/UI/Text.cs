using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>A string drawn in its object's layout box.</summary>
public sealed class Text : Graphic
{
    public string text = string.Empty;
    /// <summary>Font size in reference pixels.</summary>
    public float fontSize = 24f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    public Color outline = Color.clear;
    /// <summary>The font to draw with, by name; null draws with the host's default fonts.</summary>
    public string? font;
    /// <summary>The smallest size, in reference pixels, a text may shrink to so that it fits its box.</summary>
    public float minFontSize = DefaultMinFontSize;

    /// <summary>Texts shrink to 60% of their size at most, and never below a readable size.</summary>
    public const float ShrinkLimit = 0.6f;
    public const float DefaultMinFontSize = 11f;

    private string? fittedText;
    private Vector4 fittedFor;
    private int fittedSize;

    public Text() => raycastTarget = false;

    /// <summary>The pixel size this text is drawn at in a box of the given window size: its own, or smaller to fit.</summary>
    public int FittedSize(ITextMeasurer? measurer, float boxWidth, float boxHeight, float scale)
    {
        var size = Math.Max(1, (int)MathF.Round(fontSize * scale));
        if (measurer == null || string.IsNullOrEmpty(text)) return size;
        var key = new Vector4(boxWidth, boxHeight, size, (bold ? 1f : 0f) + (wrap ? 2f : 0f));
        if (ReferenceEquals(fittedText, text) && fittedFor == key) return fittedSize;
        if (TextFit.Fit(measurer, text, size, SmallestSize(scale), bold, wrap, boxWidth, boxHeight, font) is not { } fitted) return size;
        fittedText = text;
        fittedFor = key;
        fittedSize = fitted;
        return fitted;
    }

    /// <summary>The smallest pixel size the text may shrink to: 60% of its own, but not below a readable size.</summary>
    public int SmallestSize(float scale) => (int)MathF.Round(MathF.Max(fontSize * ShrinkLimit, MathF.Min(fontSize, minFontSize)) * scale);

    internal override bool Describe(ref UiDrawCommand command, Vector4 windowRect, float scale)
    {
        if (string.IsNullOrEmpty(text)) return false;
        command.kind = UiDrawKind.Text;
        command.rect = windowRect;
        command.text = text;
        command.fontSize = FittedSize(World.Current.Ui.TextMeasurer, windowRect.Z, windowRect.W, scale);
        command.alignment = alignment;
        command.bold = bold;
        command.wrap = wrap;
        command.outline = outline;
        command.font = font;
        return true;
    }
}
