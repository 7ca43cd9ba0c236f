/*
 * Reduces repeated measurements to three figures through Of, then prints them
 * culture-independently through Format, which ToString calls with three decimals.
 */
using System.Globalization;

namespace Vanguard.Bench;

/// <summary>The least, middle and greatest of a figure measured over several repeats.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        // No values give NaN in all three figures rather than an exception from the indexing
        // below.
        if (sorted.Length == 0) return new Spread(double.NaN, double.NaN, double.NaN);
        // An even count averages the two central values: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        var middle = sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return new Spread(sorted[0], middle, sorted[^1]);
    }

    /// <summary>"min / median / max" with the given decimals.</summary>
    public string Format(int decimals = 3) =>
        string.Create(CultureInfo.InvariantCulture, $"{Min.ToString("F" + decimals, CultureInfo.InvariantCulture)} / " +
            $"{Median.ToString("F" + decimals, CultureInfo.InvariantCulture)} / {Max.ToString("F" + decimals, CultureInfo.InvariantCulture)}");

    public override string ToString() => Format();
}
