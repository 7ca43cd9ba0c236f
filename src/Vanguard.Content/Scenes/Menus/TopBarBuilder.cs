/*
 * Builds the bar along the top edge of the menu canvas in a single pass. Build lays out the name
 * button on the left and the cash and energy boxes on the right, then adds a TopBarScript to the
 * bar and hands it the texts, the fill and the dialog it works with. The energy button is wired
 * here, while the name button goes out to the caller without a listener, because the dialog it
 * opens is not known here.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The top bar: the player's callsign (click to change it), the cash, and the energy meter with its countdown.</summary>
internal static class TopBarBuilder
{
    public const float Height = 72f;

    public static TopBarScript Build(UiParent parent, InfoDialoge info, AudioSource click, out Button nameButton)
    {
        // Vertical anchors count downwards, 0 being the top edge and 1 the bottom, so the bar
        // hangs from the top of its parent and the rule runs along the bar's lower edge.
        var bar = UiBuilder.Panel(parent, "TopBar", new UiRect(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(0f, Height)), MenuTheme.Bar);
        UiBuilder.Panel(bar, "Rule", new UiRect(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 2f)),
            MenuTheme.CardEdge).raycastTarget = false;

        nameButton = MenuTheme.Button(bar, "PlayerNameButton", UiRect.At(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(330, 52)),
            string.Empty, MenuTheme.CardColor);
        MenuTheme.Icon(nameButton, "RankIcon", UiRect.At(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(30, 30)), UiIcon.Star, MenuTheme.Accent);
        UiBuilder.Text(nameButton, "Caption", UiRect.At(new Vector2(0f, 0f), new Vector2(52, 4), new Vector2(260, 18)), "CALLSIGN", 14f,
            MenuTheme.Muted, TextAnchor.MiddleLeft);
        var name = UiBuilder.Text(nameButton, "PlayerName", UiRect.At(new Vector2(0f, 1f), new Vector2(52, -4), new Vector2(266, 30)),
            string.Empty, 24f, MenuTheme.Ink, TextAnchor.MiddleLeft);
        name.bold = true;
        // The text is a value filled in at run time, not a phrase of the menu, so it is marked as
        // data for the localization.
        TextLocalization.MarkAsData(name);

        // Placed from the right edge to clear the energy button, which takes 16 + 330 = 346 units;
        // this box ends at 364, leaving a gap of 18. Widening that button means moving this box.
        var cashBox = UiBuilder.Panel(bar, "CashBox", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-364, 0), new Vector2(200, 52),
            new Vector2(1f, 0.5f)), MenuTheme.CardColor, 10f);
        MenuTheme.Icon(cashBox, "CoinIcon", UiRect.At(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(30, 30)), UiIcon.Coin, MenuTheme.Accent);
        var cash = UiBuilder.Text(cashBox, "Cash", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(52, 0, 14, 0)), string.Empty, 26f,
            MenuTheme.Accent, TextAnchor.MiddleRight);
        cash.bold = true;
        TextLocalization.MarkAsData(cash);

        var energy = MenuTheme.Button(bar, "EnergyButton", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(330, 52),
            new Vector2(1f, 0.5f)), string.Empty, MenuTheme.CardColor);
        MenuTheme.Icon(energy, "BoltIcon", UiRect.At(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(30, 30)), UiIcon.Bolt, MenuTheme.Energy);
        UiBuilder.Panel(energy, "EnergyTrack", UiRect.At(new Vector2(0f, 0.5f), new Vector2(48, 0), new Vector2(130, 16)), MenuTheme.Backdrop)
            .raycastTarget = false;
        // Same rectangle as the track beneath it, so a partial horizontal fill leaves the rest of
        // the track showing; change both together. Neither takes raycasts, so a click on the meter
        // reaches the button.
        var fill = UiBuilder.Panel(energy, "EnergyFill", UiRect.At(new Vector2(0f, 0.5f), new Vector2(48, 0), new Vector2(130, 16)), MenuTheme.Energy);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        var count = UiBuilder.Text(energy, "EnergyCount", UiRect.At(new Vector2(0f, 0.5f), new Vector2(186, 0), new Vector2(62, 30)), string.Empty,
            22f, MenuTheme.Ink, TextAnchor.MiddleLeft);
        count.bold = true;
        TextLocalization.MarkAsData(count);
        var countdown = UiBuilder.Text(energy, "EnergyRefill", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-10, 0), new Vector2(66, 30),
            new Vector2(1f, 0.5f)), string.Empty, 20f, MenuTheme.Muted, TextAnchor.MiddleRight);

        var topBar = bar.sceneObject.AddComponent<TopBarScript>();
        topBar.nameText = name;
        topBar.cashText = cash;
        // This must be the object that carries the Button component, since the menu scene reads
        // the button back from this field for the tutorial.
        topBar.energyBar = energy.sceneObject;
        topBar.energyBarImg = fill;
        topBar.infoDia = info;
        topBar.energyText = count;
        topBar.refillText = countdown;
        energy.onClick.AddListener(() =>
        {
            click.Play();
            topBar.GetEnergyBarInfo();
        });
        return topBar;
    }
}
