using Vanguard.Engine.UI;

namespace Vanguard.Desktop;

/// <summary>
/// Measures strings with the same shaping and wrapping the window draws them with, so a label fitted to its box
/// headless fits it on screen too. Results are kept, so a label is measured once per size.
/// </summary>
public sealed class SkiaTextMeasurer : ITextMeasurer, IDisposable
{
    private const int MaxKept = 8192;
    private readonly Func<FontSet?> fonts;
    private readonly FontSet? owned;
    private readonly Dictionary<(string text, int size, bool bold, int wrap, string? font), TextSize> kept = new();
    private TextRasterizer? rasterizer;

    internal SkiaTextMeasurer(Func<FontSet?> fonts) => this.fonts = fonts;

    private SkiaTextMeasurer(FontSet set)
        : this(() => set) => owned = set;

    /// <summary>A measurer over the fonts shipped next to the program, loaded now (headless runs and tests).</summary>
    public static SkiaTextMeasurer LoadShipped() => new(FontSet.Load(FontSet.DefaultDirectory));

    /// <summary>How many measurements have been made (not answered from those kept); tests read it.</summary>
    public int Measurements { get; private set; }

    public TextSize? Measure(string text, int size, bool bold, int wrapWidth, string? font)
    {
        var key = (text, size, bold, wrapWidth, font);
        if (kept.TryGetValue(key, out var known)) return known;
        var set = fonts();
        if (set == null) return null;
        rasterizer ??= new TextRasterizer(set);
        var layout = rasterizer.Layout(text, size, bold, wrapWidth, font);
        if (layout == null) return null;
        Measurements++;
        if (kept.Count >= MaxKept) kept.Clear();
        var measured = new TextSize(layout.ContentWidth, layout.Height, layout.Lines.Count);
        kept[key] = measured;
        return measured;
    }

    public void Dispose() => owned?.Dispose();
}
