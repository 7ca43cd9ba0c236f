using System.Globalization;

namespace Vanguard.Game.Platform.Hud;

/// <summary>
/// The decimal text of small counts, made once per number and kept: a counter that changes every shot then shows
/// its new value without building a string each time.
/// </summary>
public static class NumberText
{
    /// <summary>Counts from 0 up to this are kept; larger ones are formatted each time.</summary>
    public const int Cached = 9999;

    private static readonly string?[] texts = new string?[Cached + 1];

    public static string Of(int value)
    {
        if ((uint)value > Cached) return value.ToString(CultureInfo.InvariantCulture);
        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
