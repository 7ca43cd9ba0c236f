using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Platform.Hud;

/// <summary>
/// The rounds display: the magazine count with the reserve after it ("30 / 120"), or one count for a weapon that
/// takes from its reserve directly (grenades, arrows). The weapon in hand sets the counts every frame; the texts
/// change only when a count does.
/// </summary>
public sealed class AmmoCounter : Behaviour
{
    public Text? magazineText;
    public Text? reserveText;
    /// <summary>The "/" between the counts, hidden when there is no magazine.</summary>
    public Text? separatorText;

    /// <summary>Rounds in the magazine.</summary>
    public int magazineCount;
    /// <summary>Rounds in reserve.</summary>
    public int reserveCount;
    /// <summary>Whether the weapon has a magazine: both counts show; otherwise only the reserve.</summary>
    public bool magazineStyle = true;

    private int shownMagazine = int.MinValue;
    private int shownReserve = int.MinValue;
    private bool shownStyle;

    protected override void LateUpdate() => Refresh();

    /// <summary>Writes the counts into the texts if they changed.</summary>
    public void Refresh()
    {
        if (magazineCount == shownMagazine && reserveCount == shownReserve && magazineStyle == shownStyle) return;
        shownMagazine = magazineCount;
        shownReserve = reserveCount;
        shownStyle = magazineStyle;
        if (magazineStyle)
        {
            SetText(magazineText, NumberText.Of(magazineCount));
            SetText(reserveText, NumberText.Of(reserveCount));
        }
        else
        {
            SetText(magazineText, NumberText.Of(reserveCount));
            SetText(reserveText, string.Empty);
        }
        if (separatorText != null && separatorText.enabled != magazineStyle) separatorText.enabled = magazineStyle;
    }

    /// <summary>What the counter shows, as one line ("30 / 120", or "3").</summary>
    public string shownText => magazineStyle
        ? $"{magazineText?.text} / {reserveText?.text}"
        : magazineText?.text ?? string.Empty;

    private static void SetText(Text? text, string value)
    {
        if (text != null && !ReferenceEquals(text.text, value)) text.text = value;
    }
}
