using System.Text;
using Vanguard.Game.Platform.Arabic;

namespace Vanguard.Desktop;

/// <summary>Checks that the shipped fonts draw a text: every character in some font, and no empty glyph once shaped.</summary>
public sealed class FontCoverage : IDisposable
{
    private readonly FontSet fonts;
    private readonly TextRasterizer rasterizer;

    private FontCoverage(FontSet fonts)
    {
        this.fonts = fonts;
        rasterizer = new TextRasterizer(fonts);
    }

    /// <summary>The fonts shipped next to the program.</summary>
    public static FontCoverage LoadShipped() => new(FontSet.Load(FontSet.DefaultDirectory));

    /// <summary>The characters of the text (as the renderer shapes it) that no shipped font has, and whether shaping left an empty glyph.</summary>
    public (List<int> missing, bool emptyGlyph) Check(string text, bool bold)
    {
        var logical = ArabicShaper.IsDisplayReady(text) ? ArabicShaper.ToLogical(text) : text;
        var missing = new List<int>();
        foreach (var rune in logical.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || rune.Value is 0x200C or 0x200D) continue;
            var face = fonts.For(rune.Value, bold);
            if (face == null || !face.Has(rune.Value)) missing.Add(rune.Value);
        }
        var layout = rasterizer.Layout(text, 24f, bold, 0f);
        var empty = layout != null && layout.Lines.Any(line => line.Words.Any(word => word.Runs.Any(run => run.Glyphs.Contains((ushort)0))));
        return (missing, empty);
    }

    public void Dispose() => fonts.Dispose();
}
