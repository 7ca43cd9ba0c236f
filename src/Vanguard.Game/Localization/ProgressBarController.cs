using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Localization;

/// <summary>The translation tool's progress bar: a fill and a percentage.</summary>
public sealed class ProgressBarController : Behaviour
{
    public Image? progressbar;
    public Text? progressValue;

    /// <summary>Shows value out of total; an empty batch (total 0) shows nothing done.</summary>
    public void ValueChange(int value, int totalvalue)
    {
        var share = totalvalue > 0 ? value / (float)totalvalue : 0f;
        if (progressbar != null) progressbar.fillAmount = share;
        if (progressValue != null) progressValue.text = (share * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void ProgressComplete()
    {
        if (progressbar != null) progressbar.fillAmount = 1f;
        if (progressValue != null) progressValue.text = "100%";
    }
}
