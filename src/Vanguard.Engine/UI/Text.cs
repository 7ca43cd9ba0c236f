using System.Numerics;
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

    public Text() => raycastTarget = false;

    internal override bool Describe(ref UiDrawCommand command, Vector4 windowRect, float scale)
    {
        if (string.IsNullOrEmpty(text)) return false;
        command.kind = UiDrawKind.Text;
        command.rect = windowRect;
        command.text = text;
        command.fontSize = fontSize * scale;
        command.alignment = alignment;
        command.bold = bold;
        command.wrap = wrap;
        command.outline = outline;
        return true;
    }
}
