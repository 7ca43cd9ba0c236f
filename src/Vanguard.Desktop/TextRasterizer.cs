using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Vanguard.Desktop;

/// <summary>
/// Shapes a string with HarfBuzz, one run per font of the fallback chain, wraps it into lines and rasterizes
/// it white on transparent. Text already in Arabic presentation forms is taken as visual order and laid out
/// left to right as it stands; plain Arabic letters are shaped right to left.
/// </summary>
internal sealed class TextRasterizer
{
    private readonly FontSet fonts;

    public TextRasterizer(FontSet fonts) => this.fonts = fonts;

    /// <summary>Rasterizes the text; alignment 0 left, 1 centre, 2 right; wrapWidth 0 does not wrap.</summary>
    public TextBitmap? Rasterize(string text, float size, bool bold, float wrapWidth, int alignment)
    {
        var primary = fonts.Primary(bold);
        if (primary == null || size <= 0f) return null;
        using var metricsFont = MakeFont(primary, size);
        metricsFont.GetFontMetrics(out var metrics);
        var lineHeight = MathF.Ceiling(-metrics.Ascent + metrics.Descent + metrics.Leading);
        var ascent = -metrics.Ascent;
        var lines = new List<(List<ShapedWord> words, float width, bool rtl)>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var rtl = StartsRightToLeft(paragraph);
            var words = ShapeWords(paragraph, size, bold);
            Wrap(words, wrapWidth, rtl, lines);
        }
        var padding = (int)MathF.Ceiling(size * 0.25f) + 2;
        var contentWidth = 1f;
        foreach (var line in lines) contentWidth = MathF.Max(contentWidth, line.width);
        var width = (int)MathF.Ceiling(contentWidth) + padding * 2;
        var height = (int)(lineHeight * lines.Count) + padding * 2;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            var fontCache = new Dictionary<FontFace, SKFont>();
            for (var l = 0; l < lines.Count; l++)
            {
                var (words, lineWidth, rtl) = lines[l];
                var x = padding + alignment switch { 1 => (contentWidth - lineWidth) / 2f, 2 => contentWidth - lineWidth, _ => 0f };
                var baseline = padding + l * lineHeight + ascent;
                using var builder = new SKTextBlobBuilder();
                var any = false;
                for (var w = 0; w < words.Count; w++)
                {
                    var word = words[rtl ? words.Count - 1 - w : w];
                    foreach (var run in word.Runs)
                    {
                        if (!fontCache.TryGetValue(run.Face, out var font)) fontCache[run.Face] = font = MakeFont(run.Face, size);
                        var positions = new SKPoint[run.Positions.Length];
                        for (var i = 0; i < positions.Length; i++)
                            positions[i] = new SKPoint(x + run.Offset + run.Positions[i].X, baseline + run.Positions[i].Y);
                        builder.AddPositionedRun(run.Glyphs, font, positions);
                        any = true;
                    }
                    x += word.Advance;
                }
                if (!any) continue;
                using var blob = builder.Build();
                if (blob != null) canvas.DrawText(blob, 0, 0, paint);
            }
            foreach (var font in fontCache.Values) font.Dispose();
        }
        return new TextBitmap(width, height, bitmap.GetPixelSpan().ToArray(), padding);
    }

    private static SKFont MakeFont(FontFace face, float size) => new(face.Typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Embolden = face.SyntheticBold,
    };

    private static void Wrap(List<ShapedWord> words, float wrapWidth, bool rtl, List<(List<ShapedWord>, float, bool)> lines)
    {
        var current = new List<ShapedWord>();
        var width = 0f;
        var inkWidth = 0f;
        foreach (var word in words)
        {
            if (!word.IsSpace && wrapWidth > 0f && current.Count > 0 && width + word.Advance > wrapWidth)
            {
                TrimTrailingSpaces(current);
                lines.Add((current, inkWidth, rtl));
                current = new List<ShapedWord>();
                width = 0f;
                inkWidth = 0f;
            }
            if (word.IsSpace && current.Count == 0 && lines.Count > 0 && wrapWidth > 0f) continue;
            current.Add(word);
            width += word.Advance;
            if (!word.IsSpace) inkWidth = width;
        }
        TrimTrailingSpaces(current);
        lines.Add((current, inkWidth, rtl));
    }

    private static void TrimTrailingSpaces(List<ShapedWord> line)
    {
        while (line.Count > 0 && line[^1].IsSpace) line.RemoveAt(line.Count - 1);
    }

    /// <summary>Splits a paragraph into words, spaces and single CJK characters, each shaped per font.</summary>
    private List<ShapedWord> ShapeWords(string paragraph, float size, bool bold)
    {
        var words = new List<ShapedWord>();
        var i = 0;
        while (i < paragraph.Length)
        {
            var start = i;
            var first = Rune.GetRuneAt(paragraph, i);
            var isSpace = Rune.IsWhiteSpace(first);
            if (IsBreakAnywhere(first.Value))
            {
                i += first.Utf16SequenceLength;
                // Closing punctuation stays with the character before it.
                while (i < paragraph.Length && IsClosingPunctuation(paragraph[i])) i++;
            }
            else
            {
                while (i < paragraph.Length)
                {
                    var rune = Rune.GetRuneAt(paragraph, i);
                    if (Rune.IsWhiteSpace(rune) != isSpace || (!isSpace && IsBreakAnywhere(rune.Value))) break;
                    i += rune.Utf16SequenceLength;
                }
            }
            words.Add(ShapeWord(paragraph, start, i - start, size, bold, isSpace));
        }
        return words;
    }

    private ShapedWord ShapeWord(string text, int start, int length, float size, bool bold, bool isSpace)
    {
        var runs = new List<ShapedRun>();
        var x = 0f;
        var runStart = start;
        FontFace? runFace = null;
        var end = start + length;
        for (var i = start; i < end;)
        {
            var rune = Rune.GetRuneAt(text, i);
            var face = runFace != null && IsNeutral(rune) && runFace.Has(rune.Value) ? runFace : fonts.For(rune.Value, bold);
            if (face != runFace && runFace != null)
            {
                x += ShapeRun(text, runStart, i - runStart, runFace, size, x, runs);
                runStart = i;
            }
            runFace = face;
            i += rune.Utf16SequenceLength;
        }
        if (runFace != null) x += ShapeRun(text, runStart, end - runStart, runFace, size, x, runs);
        return new ShapedWord(runs, x, isSpace);
    }

    private static float ShapeRun(string text, int start, int length, FontFace face, float size, float offset, List<ShapedRun> runs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = IsLogicalArabic(text, start, length) ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = MakeFont(face, size);
        var result = face.Shaper.Shape(buffer, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        runs.Add(new ShapedRun(face, glyphs, result.Points, offset));
        return result.Width;
    }

    /// <summary>Arabic letters in logical order (not presentation forms, which arrive already in visual order).</summary>
    private static bool IsLogicalArabic(string text, int start, int length)
    {
        for (var i = start; i < start + length; i++)
        {
            var c = text[i];
            if (c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') return false;
            if (c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u08FF') return true;
        }
        return false;
    }

    private static bool StartsRightToLeft(string paragraph)
    {
        foreach (var c in paragraph)
        {
            if (c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u08FF') return true;
            if (char.IsLetter(c)) return false;
        }
        return false;
    }

    private static bool IsNeutral(Rune rune) => !Rune.IsLetter(rune);

    private static bool IsBreakAnywhere(int c) =>
        c is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF60;

    private static bool IsClosingPunctuation(char c) => c is '。' or '、' or '，' or '．' or '！' or '？' or '」' or '』' or '）' or '：' or '；';
}
