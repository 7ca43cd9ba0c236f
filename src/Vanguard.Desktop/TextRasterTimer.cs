using System.Diagnostics;
using Vanguard.Engine.UI;

namespace Vanguard.Desktop;

/// <summary>Rasterizes a frame's new strings off screen, as the text cache would, for timing without a window.</summary>
internal sealed class TextRasterTimer : IDisposable
{
    private readonly FontSet fonts;
    private readonly TextRasterizer rasterizer;
    private readonly HashSet<TextKey> seen = new();

    private TextRasterTimer(FontSet fonts)
    {
        this.fonts = fonts;
        rasterizer = new TextRasterizer(fonts);
    }

    public static TextRasterTimer LoadShipped() => new(FontSet.Load(FontSet.DefaultDirectory));

    /// <summary>Rasterizes the draw list's strings not rasterized before; how many, and how long it took.</summary>
    public (int count, double milliseconds) RasterizeNew(IReadOnlyList<UiDrawCommand> commands)
    {
        var count = 0;
        var start = Stopwatch.GetTimestamp();
        foreach (var command in commands)
        {
            if (command.kind != UiDrawKind.Text || string.IsNullOrEmpty(command.text)) continue;
            var key = new TextKey(command.text, (int)MathF.Round(command.fontSize), command.bold, command.wrap ? Math.Max(1, (int)MathF.Round(command.rect.Z)) : 0,
                (int)command.alignment % 3, command.font);
            if (!seen.Add(key)) continue;
            rasterizer.Rasterize(key.Text, key.Size, key.Bold, key.WrapWidth, key.Alignment, key.Font);
            count++;
        }
        return (count, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Dispose() => fonts.Dispose();
}
