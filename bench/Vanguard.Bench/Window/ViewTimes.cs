namespace Vanguard.Bench.Window;

/// <summary>Frame times of one program in one view: standing at the busiest heading and turning on the spot, in milliseconds.</summary>
internal sealed record ViewTimes(List<double> Standing, List<double> Turning)
{
    public static double Mean(List<double> times) => times.Count == 0 ? double.NaN : times.Average();

    public static double P99(List<double> times)
    {
        if (times.Count == 0) return double.NaN;
        var sorted = times.OrderBy(t => t).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
    }
}
