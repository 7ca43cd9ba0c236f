namespace Vanguard.Engine.UI;

/// <summary>
/// Picks the largest whole pixel size, from a text's own down to its floor, at which it fits its box: no wider
/// than the box, and when it takes more than one line, no taller either. Wrapping texts may wrap to fit.
/// </summary>
public static class TextFit
{
    /// <summary>The fitted pixel size, or null when the measurer cannot answer yet.</summary>
    public static int? Fit(ITextMeasurer measurer, string text, int size, int floor, bool bold, bool wrap, float boxWidth, float boxHeight, string? font)
    {
        floor = Math.Clamp(floor, 1, Math.Max(1, size));
        var fits = Fits(measurer, text, size, bold, wrap, boxWidth, boxHeight, font);
        if (fits != false) return fits == null ? null : size;
        var low = floor;
        var high = size - 1;
        var best = floor;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var result = Fits(measurer, text, middle, bold, wrap, boxWidth, boxHeight, font);
            if (result == null) return null;
            if (result.Value)
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    /// <summary>Whether the text at this size fits the box; null when it cannot be measured.</summary>
    public static bool? Fits(ITextMeasurer measurer, string text, int size, bool bold, bool wrap, float boxWidth, float boxHeight, string? font)
    {
        var wrapWidth = wrap ? Math.Max(1, (int)MathF.Round(boxWidth)) : 0;
        if (measurer.Measure(text, size, bold, wrapWidth, font) is not { } measured) return null;
        return measured.width <= boxWidth + 0.5f && (measured.lines <= 1 || measured.height <= boxHeight + 0.5f);
    }
}
