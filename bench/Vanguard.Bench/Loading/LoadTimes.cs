using System.Globalization;

namespace Vanguard.Bench.Loading;

/// <summary>
/// What one fresh process measured, in milliseconds: the cold load in its parts, the median and the slowest warm
/// reload, the longest the collector paused the program during one reload, and the menus' warm-up on its worker (0
/// when there was none or it had not finished).
/// </summary>
public sealed record LoadTimes(double SceneMs, double FirstFrameMs, double WarmMs, double SlowestWarmMs, double WarmGcPauseMs, double WarmUpMs)
{
    private const string Prefix = "load times:";

    public double ColdMs => SceneMs + FirstFrameMs;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix} {SceneMs:F3} {FirstFrameMs:F3} {WarmMs:F3} {SlowestWarmMs:F3} {WarmGcPauseMs:F3} {WarmUpMs:F3}");

    public static LoadTimes? Parse(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            var parts = line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 6) return null;
            var values = parts.Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            return new LoadTimes(values[0], values[1], values[2], values[3], values[4], values[5]);
        }
        return null;
    }
}
