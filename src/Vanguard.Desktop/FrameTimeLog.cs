using System.Globalization;

namespace Vanguard.Desktop;

/// <summary>
/// Gathers the window's frame times and, every few seconds, sums them up in one log line: mean and 99th percentile
/// frame time, frames per second, the mean time the UI took to draw and the draw calls of the latest frame. Samples go into an array made once, so
/// a frame records its time without allocating.
/// </summary>
internal sealed class FrameTimeLog
{
    public const double IntervalSeconds = 5.0;
    private const int MaxSamples = 4096;

    private readonly double[] samples = new double[MaxSamples];
    private readonly double[] sorted = new double[MaxSamples];
    private int count;
    private int frames;
    private double elapsed;
    private double uiTotal;

    /// <summary>The latest summary line, also written to the log when it is made.</summary>
    public string? lastLine { get; private set; }

    /// <summary>Records one frame; returns the summary line when an interval has just been completed, else null.</summary>
    public string? Add(double frameMilliseconds, double uiMilliseconds, int drawCalls, int qualityLevel, int samplesPerPixel)
    {
        if (count < MaxSamples)
        {
            samples[count++] = frameMilliseconds;
            uiTotal += uiMilliseconds;
        }
        frames++;
        elapsed += frameMilliseconds / 1000.0;
        if (elapsed < IntervalSeconds) return null;
        lastLine = Summary(drawCalls, qualityLevel, samplesPerPixel);
        count = 0;
        frames = 0;
        elapsed = 0;
        uiTotal = 0;
        return lastLine;
    }

    private string Summary(int drawCalls, int qualityLevel, int samplesPerPixel)
    {
        Array.Copy(samples, sorted, count);
        Array.Sort(sorted, 0, count);
        var total = 0.0;
        for (var i = 0; i < count; i++) total += sorted[i];
        var mean = total / count;
        var p99 = sorted[Math.Min(count - 1, (int)Math.Ceiling(count * 0.99) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame time over {elapsed:F1} s: mean {mean:F2} ms, p99 {p99:F2} ms, {frames / elapsed:F1} fps, UI {uiTotal / count:F2} ms, {drawCalls} draw calls, quality {qualityLevel}, MSAA {samplesPerPixel}x");
    }
}
