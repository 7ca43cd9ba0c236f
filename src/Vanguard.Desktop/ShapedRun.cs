using SkiaSharp;

namespace Vanguard.Desktop;

/// <summary>Glyphs of one font, shaped, with positions relative to the start of their word.</summary>
internal sealed class ShapedRun
{
    public ShapedRun(FontFace face, ushort[] glyphs, SKPoint[] positions, float offset, bool isNeutral)
    {
        IsNeutral = isNeutral;
        Face = face;
        Glyphs = glyphs;
        Positions = positions;
        Offset = offset;
    }

    public FontFace Face { get; }

    public ushort[] Glyphs { get; }

    public SKPoint[] Positions { get; }

    /// <summary>Punctuation or symbols only: it takes the direction of its neighbours.</summary>
    public bool IsNeutral { get; }

    /// <summary>Where the run starts inside its word.</summary>
    public float Offset { get; }
}
