using System.Globalization;

namespace Vanguard.Game.Platform.Loading;

/// <summary>The 101 percentage labels of a progress display, made once so showing progress allocates nothing.</summary>
public sealed class PercentLabels
{
    /// <summary>"45 %": the start-up screen's style.</summary>
    public static readonly PercentLabels Spaced = new(" %");

    /// <summary>"45%": the loading overlays' style.</summary>
    public static readonly PercentLabels Compact = new("%");

    private readonly string[] labels = new string[101];

    private PercentLabels(string suffix)
    {
        for (var i = 0; i < labels.Length; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The label of a fraction 0..1, truncated to a whole percent.</summary>
    public string For(float fraction) => labels[Math.Clamp((int)(fraction * 100f), 0, 100)];
}
