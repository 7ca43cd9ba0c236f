/*
 * Text becomes a one-byte-per-pixel picture in two stages. Layout splits it into paragraphs,
 * ShapeWords and ShapeWord cut each into measured words made of runs that each use one font, and
 * Wrap packs those words into lines. Rasterize calls Layout, then puts each line's words into
 * left-to-right screen order and draws their glyphs at the positions shaping produced. Words stay
 * in reading order until drawing, so wrapping never has to deal with direction. The only state
 * kept between calls is the font set.
 */
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Vanguard.Game.Platform.Arabic;

namespace Vanguard.Desktop;

/// <summary>
/// Shapes a string with HarfBuzz, one run per font of the fallback chain, wraps it into lines and rasterizes
/// it white on transparent. Arabic and Urdu are shaped right to left in reading order: text the game made
/// display-ready (presentation forms in visual order) is first turned back, so the picture is exactly HarfBuzz's.
/// </summary>
internal sealed class TextRasterizer
{
    /// <summary>
    /// Borrowed: whoever created the font set disposes it, as TextRasterTimer does.
    /// </summary>
    private readonly FontSet fonts;

    public TextRasterizer(FontSet fonts) => this.fonts = fonts;

    /// <summary>Shapes and wraps the text at a size; wrapWidth 0 does not wrap. Null when there is no font.</summary>
    public TextLayout? Layout(string text, float size, bool bold, float wrapWidth, string? font = null)
    {
        var primary = fonts.Primary(bold);
        // Rasterize passes this null on to its caller, so both must be checked for it.
        if (primary == null || size <= 0f) return null;
        // Text the game made display-ready is turned back into reading order, so HarfBuzz shapes it as it would the original.
        if (ArabicShaper.IsDisplayReady(text)) text = ArabicShaper.ToLogical(text);
        using var metricsFont = MakeFont(primary, size);
        metricsFont.GetFontMetrics(out var metrics);
        // Skia gives ascent as a negative number, hence the sign change: ascent -14.2, descent 3.6
        // and leading 0 give 17.8, rounded up to 18. The primary font sets this height for all
        // lines, even those drawn with fallback fonts.
        var lineHeight = MathF.Ceiling(-metrics.Ascent + metrics.Descent + metrics.Leading);
        var preferred = font == null ? null : fonts.Named(font, bold);
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            // Direction is decided per paragraph and shared by all the lines it wraps into.
            var rtl = StartsRightToLeft(paragraph);
            var words = ShapeWords(paragraph, size, bold, preferred);
            Wrap(words, wrapWidth, rtl, lines);
        }
        // The widest line sets the width, not wrapWidth, so alignment in the picture is relative
        // to the longest line and the caller places the whole block in its box.
        var contentWidth = 0f;
        foreach (var line in lines) contentWidth = MathF.Max(contentWidth, line.Width);
        return new TextLayout(lines, lineHeight, -metrics.Ascent, contentWidth);
    }

    /// <summary>Rasterizes the text; alignment 0 left, 1 centre, 2 right; wrapWidth 0 does not wrap.</summary>
    public TextBitmap? Rasterize(string text, float size, bool bold, float wrapWidth, int alignment, string? font = null)
    {
        var layout = Layout(text, size, bold, wrapWidth, font);
        if (layout == null) return null;
        var lines = layout.Lines;
        var lineHeight = layout.LineHeight;
        // Room on every side for ink that reaches past its advance or line box; size 16 gives 4 +
        // 2 = 6 pixels. It is returned with the bitmap so that the drawing code can subtract it
        // again.
        var padding = (int)MathF.Ceiling(size * 0.25f) + 2;
        // Empty text has zero width, so at least one pixel of content is kept.
        var contentWidth = MathF.Max(1f, layout.ContentWidth);
        var width = (int)MathF.Ceiling(contentWidth) + padding * 2;
        var height = (int)(lineHeight * lines.Count) + padding * 2;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            // One Skia font per face serves all lines; they are disposed only after the last line
            // is drawn.
            var fontCache = new Dictionary<FontFace, SKFont>();
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                // With content 100 wide and a line of 60, centre starts 20 in and right starts 40
                // in.
                var x = padding + alignment switch { 1 => (contentWidth - line.Width) / 2f, 2 => contentWidth - line.Width, _ => 0f };
                var baseline = padding + l * lineHeight + layout.Ascent;
                using var builder = new SKTextBlobBuilder();
                var any = false;
                foreach (var word in VisualOrder(line))
                {
                    foreach (var run in word.Runs)
                    {
                        if (!fontCache.TryGetValue(run.Face, out var skFont)) fontCache[run.Face] = skFont = MakeFont(run.Face, size);
                        var positions = new SKPoint[run.Positions.Length];
                        // A glyph's place adds up three origins: the word's pen position, the
                        // run's offset in the word, and the glyph's point in the run.
                        for (var i = 0; i < positions.Length; i++)
                            positions[i] = new SKPoint(x + run.Offset + run.Positions[i].X, baseline + run.Positions[i].Y);
                        builder.AddPositionedRun(run.Glyphs, skFont, positions);
                        any = true;
                    }
                    x += word.Advance;
                }
                // A blank line draws nothing but still takes its height, because the baseline
                // comes from the line index.
                if (!any) continue;
                using var blob = builder.Build();
                if (blob != null) canvas.DrawText(blob, 0, 0, paint);
            }
            foreach (var skFont in fontCache.Values) skFont.Dispose();
        }
        // The pixels are copied out because the bitmap is disposed on return.
        return new TextBitmap(width, height, bitmap.GetPixelSpan().ToArray(), padding);
    }

    /// <summary>
    /// The words of a line from left to right. A right-to-left line is reversed, except that runs of left-to-right
    /// words (with the spaces between them) keep their own order.
    /// </summary>
    private static List<ShapedWord> VisualOrder(TextLine line)
    {
        // This is the line's own list, not a copy, so callers must only read it.
        if (!line.RightToLeft) return line.Words;
        var words = new List<ShapedWord>(line.Words);
        words.Reverse();
        // Reading order "ar1 Hello world ar2" is reversed to "ar2 world Hello ar1"; turning the
        // span from "world" to "Hello" round again gives "ar2 Hello world ar1".
        for (var i = 0; i < words.Count; i++)
        {
            if (!words[i].IsLeftToRight) continue;
            var end = i;
            for (var j = i + 1; j < words.Count; j++)
            {
                // Spaces and punctuation are passed over without moving the end, so they join the
                // span only when another left-to-right word follows.
                if (words[j].IsLeftToRight) end = j;
                else if (!words[j].IsSpace && !IsNeutralWord(words[j])) break;
            }
            words.Reverse(i, end - i + 1);
            i = end;
        }
        return words;
    }

    private static bool IsNeutralWord(ShapedWord word) => !word.IsLeftToRight && word.Runs.Count > 0 && word.Runs[0].IsNeutral;

    /// <summary>
    /// Shaping and drawing both build their fonts here, so the measured advances match the drawn
    /// glyphs. The caller disposes the result.
    /// </summary>
    private static SKFont MakeFont(FontFace face, float size) => new(face.Typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Embolden = face.SyntheticBold,
    };

    /// <summary>
    /// Here width counts trailing spaces while inkWidth stops at the last visible word. With
    /// wrapWidth 100 and words of 60, a space of 5 and 40, the last would reach 105, so it moves
    /// down and the first line's ink is 60. A word wider than wrapWidth is never split.
    /// </summary>
    private static void Wrap(List<ShapedWord> words, float wrapWidth, bool rtl, List<TextLine> lines)
    {
        var current = new List<ShapedWord>();
        var width = 0f;
        var inkWidth = 0f;
        foreach (var word in words)
        {
            if (!word.IsSpace && wrapWidth > 0f && current.Count > 0 && width + word.Advance > wrapWidth)
            {
                TrimTrailingSpaces(current);
                lines.Add(new TextLine(current, inkWidth, rtl));
                current = new List<ShapedWord>();
                width = 0f;
                inkWidth = 0f;
            }
            // When wrapping, spaces that would open a line are dropped, except on the first line
            // of the whole text.
            if (word.IsSpace && current.Count == 0 && lines.Count > 0 && wrapWidth > 0f) continue;
            current.Add(word);
            width += word.Advance;
            if (!word.IsSpace) inkWidth = width;
        }
        TrimTrailingSpaces(current);
        // Added even when there are no words, so "A\n\nB" keeps its blank middle line.
        lines.Add(new TextLine(current, inkWidth, rtl));
    }

    private static void TrimTrailingSpaces(List<ShapedWord> line)
    {
        while (line.Count > 0 && line[^1].IsSpace) line.RemoveAt(line.Count - 1);
    }

    /// <summary>Splits a paragraph into words, spaces and single CJK characters, each shaped per font.</summary>
    private List<ShapedWord> ShapeWords(string paragraph, float size, bool bold, FontFace? preferred)
    {
        // "Hi 世界。" becomes "Hi", " ", "世" and "界。", and Wrap may break before any piece that is
        // not a space.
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
            words.Add(ShapeWord(paragraph, start, i - start, size, bold, isSpace, preferred));
        }
        return words;
    }

    private ShapedWord ShapeWord(string text, int start, int length, float size, bool bold, bool isSpace, FontFace? preferred)
    {
        var leftToRight = false;
        var rightToLeft = false;
        var runs = new List<ShapedRun>();
        var x = 0f;
        var runStart = start;
        FontFace? runFace = null;
        var end = start + length;
        for (var i = start; i < end;)
        {
            var rune = Rune.GetRuneAt(text, i);
            if (Rune.IsLetterOrDigit(rune))
            {
                if (IsRightToLeftLetter(rune.Value)) rightToLeft = true;
                else leftToRight = true;
            }
            // The requested font wins if it has the character. Otherwise digits, punctuation and
            // spaces stay with the current run's font when it can show them, which avoids
            // splitting a run needlessly; the fallback chain decides the rest.
            var face = preferred != null && preferred.Has(rune.Value) ? preferred
                : runFace != null && IsNeutral(rune) && runFace.Has(rune.Value) ? runFace : fonts.For(rune.Value, bold);
            // The run is closed before the character that needs another face, and that character
            // starts the next one.
            if (face != runFace && runFace != null)
            {
                x += ShapeRun(text, runStart, i - runStart, runFace, size, x, runs);
                runStart = i;
            }
            runFace = face;
            i += rune.Utf16SequenceLength;
        }
        if (runFace != null) x += ShapeRun(text, runStart, end - runStart, runFace, size, x, runs);
        // One right-to-left letter makes a mixed word count as not left-to-right. Digits alone
        // count as left-to-right, and punctuation alone sets neither flag.
        return new ShapedWord(runs, x, isSpace, leftToRight && !rightToLeft);
    }

    private static float ShapeRun(string text, int start, int length, FontFace face, float size, float offset, List<ShapedRun> runs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        // Set before the guess below, which fills in only properties still unset.
        buffer.Direction = IsLogicalArabic(text, start, length) ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = MakeFont(face, size);
        // Shaped from origin 0, so the points are relative to the run and its offset is stored
        // separately.
        var result = face.Shaper.Shape(buffer, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        // After shaping, the codepoints hold glyph indices, not characters.
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        runs.Add(new ShapedRun(face, glyphs, result.Points, offset, !HasLetterOrDigit(text, start, length)));
        return result.Width;
    }

    /// <summary>Arabic letters, shaped right to left.</summary>
    private static bool IsLogicalArabic(string text, int start, int length)
    {
        for (var i = start; i < start + length; i++)
            if (IsRightToLeftLetter(text[i])) return true;
        return false;
    }

    /// <summary>
    /// The gaps at 0660–0669 and 06F0–06F9 leave out Arabic digits, since numbers read left to
    /// right. Presentation forms are absent because Layout has already turned display-ready text
    /// back.
    /// </summary>
    private static bool IsRightToLeftLetter(int c) => c is >= 0x0590 and <= 0x065F or >= 0x066A and <= 0x06EF or >= 0x06FA and <= 0x08FF;

    private static bool HasLetterOrDigit(string text, int start, int length)
    {
        for (var i = start; i < start + length; i++)
            if (char.IsLetterOrDigit(text[i])) return true;
        return false;
    }

    /// <summary>
    /// The first letter decides: digits and punctuation before it are skipped, and a paragraph
    /// without letters is left to right.
    /// </summary>
    private static bool StartsRightToLeft(string paragraph)
    {
        foreach (var c in paragraph)
        {
            if (IsRightToLeftLetter(c)) return true;
            if (char.IsLetter(c)) return false;
        }
        return false;
    }

    /// <summary>
    /// Digits count as neutral here, for choosing a font, but not in the run's neutral flag, which
    /// VisualOrder relies on.
    /// </summary>
    private static bool IsNeutral(Rune rune) => !Rune.IsLetter(rune);

    /// <summary>
    /// Kana, Han, CJK punctuation and full-width forms. Hangul syllables lie outside these ranges,
    /// so Korean wraps at spaces.
    /// </summary>
    private static bool IsBreakAnywhere(int c) =>
        c is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF60;

    private static bool IsClosingPunctuation(char c) => c is '。' or '、' or '，' or '．' or '！' or '？' or '」' or '』' or '）' or '：' or '；';
}
