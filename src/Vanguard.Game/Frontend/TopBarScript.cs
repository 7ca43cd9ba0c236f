using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The menu's top bar: the player's name, the cash, and the energy as a fill bar with the count and the time to
/// the next point. It follows the profile through <see cref="ProfileManager.Changed"/>, so whoever changes the
/// cash, the name or the energy need not know it exists.
/// </summary>
public sealed class TopBarScript : Behaviour
{
    public const string FullMeterText = "FULL";
    private const string EnergyInfoStart = "You remaining energy is ";
    private const string EnergyInfoRefill = ".\n Energy bar automatically fills after 10 minutes.";
    private const string EnergyInfoCollect = "\nYou can collect after ";
    private static readonly string[] CountdownTexts = BuildCountdownTexts();
    private static readonly string[] EnergyTexts = BuildEnergyTexts();

    public Text? nameText;
    public Text? cashText;

    /// <summary>The energy button; the scene binds its click to <see cref="GetEnergyBarInfo"/>.</summary>
    public SceneObject? energyBar;
    public Image? energyBarImg;
    public InfoDialoge? infoDia;

    /// <summary>The energy count as "N/10".</summary>
    public Text? energyText;

    /// <summary>The time to the next timed point as "m:ss", or <see cref="FullMeterText"/>.</summary>
    public Text? refillText;

    private int shownEnergy = int.MinValue;
    private int shownSeconds = int.MinValue;

    protected override void OnEnable()
    {
        ProfileManager.Changed += OnProfileChanged;
        Initialization();
    }

    protected override void OnDisable() => ProfileManager.Changed -= OnProfileChanged;

    protected override void Update() => ShowCountdown(shownEnergy);

    public void Initialization()
    {
        ShowCash();
        ShowName();
        InitEnergyBar();
    }

    /// <summary>Ten points fill the bar.</summary>
    public void InitEnergyBar() => ShowEnergy(ProfileManager.GetEnergy());

    /// <summary>Explains the energy state in the message dialog.</summary>
    public void GetEnergyBarInfo()
    {
        var meter = EnergyBar.instance;
        var energy = ProfileManager.GetEnergy();
        var count = energy.ToString(CultureInfo.InvariantCulture);
        var message = energy < EnergyBar.FullEnergy && meter != null
            ? TextLocalization.Message(EnergyInfoStart, count, EnergyInfoRefill, string.Empty, EnergyInfoCollect, meter.TimeRemaining())
            : TextLocalization.Message(EnergyInfoStart, count, EnergyInfoRefill);
        infoDia?.ShowInformation(message);
    }

    private void OnProfileChanged(ProfileChange change)
    {
        if (change.Includes(ProfileKeys.Cash)) ShowCash();
        if (change.Includes(ProfileKeys.PlayerName)) ShowName();
        if (change.Includes(ProfileKeys.Energy)) InitEnergyBar();
    }

    private void ShowCash()
    {
        if (cashText != null) cashText.text = ProfileManager.GetCash().ToString(CultureInfo.InvariantCulture);
    }

    private void ShowName()
    {
        if (nameText != null) nameText.text = ProfileManager.GetPlayerName();
    }

    private void ShowEnergy(int energy)
    {
        shownEnergy = energy;
        if (energyBarImg != null) energyBarImg.fillAmount = energy / (float)EnergyBar.FullEnergy;
        if (energyText != null)
            energyText.text = energy >= 0 && energy < EnergyTexts.Length ? EnergyTexts[energy] : energy.ToString(CultureInfo.InvariantCulture) + "/10";
    }

    private void ShowCountdown(int energy)
    {
        if (refillText == null) return;
        var meter = EnergyBar.instance;
        var seconds = energy >= EnergyBar.FullEnergy || meter == null
            ? -1
            : Math.Clamp((int)MathF.Ceiling(meter.secondsUntilNextPoint), 0, CountdownTexts.Length - 1);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        refillText.text = seconds < 0 ? FullMeterText : CountdownTexts[seconds];
    }

    private static string[] BuildCountdownTexts()
    {
        var texts = new string[(int)EnergyBar.RefillIntervalSeconds + 1];
        for (var s = 0; s < texts.Length; s++)
            texts[s] = (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }

    private static string[] BuildEnergyTexts()
    {
        var texts = new string[EnergyBar.FullEnergy + 1];
        for (var e = 0; e < texts.Length; e++) texts[e] = e.ToString(CultureInfo.InvariantCulture) + "/10";
        return texts;
    }
}
