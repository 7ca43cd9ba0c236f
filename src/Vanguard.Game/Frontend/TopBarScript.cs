using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>The menu's top bar: the player's name and cash. Screens that change either call <see cref="Initialization"/>.</summary>
public sealed class TopBarScript : Behaviour
{
    public Text? nameText;
    public Text? cashText;

    protected override void OnEnable() => Initialization();

    public void Initialization()
    {
        if (cashText != null) cashText.text = ProfileManager.GetCash().ToString(CultureInfo.InvariantCulture);
        if (nameText != null) nameText.text = ProfileManager.GetPlayerName();
    }
}
