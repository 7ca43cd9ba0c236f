/*
 * Opens the same font file through two libraries: SkiaSharp for the typeface and its shaper,
 * HarfBuzz for asking whether a character has a glyph. A file Skia cannot read ends the
 * constructor with an InvalidDataException, which FontSet catches to skip that font.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vanguard.Desktop;

/// <summary>One font file with its shaper; bold is synthesized when the family has no bold file.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly HarfBuzzSharp.Font glyphLookup;
    private readonly Face face;
    private readonly Blob blob;

    public FontFace(string path, bool syntheticBold)
    {
        Typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Cannot read the font '{path}'.");
        Shaper = new SKShaper(Typeface);
        SyntheticBold = syntheticBold;
        blob = Blob.FromFile(path);
        face = new Face(blob, 0);
        glyphLookup = new HarfBuzzSharp.Font(face);
        Name = Path.GetFileNameWithoutExtension(path);
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    public SKShaper Shaper { get; }

    public bool SyntheticBold { get; }

    public bool Has(int codepoint) => glyphLookup.TryGetGlyph(codepoint, out _);

    public void Dispose()
    {
        // Users go before what they are built on: shaper before typeface, lookup font before face,
        // face before blob.
        Shaper.Dispose();
        glyphLookup.Dispose();
        face.Dispose();
        blob.Dispose();
        Typeface.Dispose();
    }
}
