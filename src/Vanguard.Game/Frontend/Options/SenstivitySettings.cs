using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Options;

/// <summary>A look-sensitivity slider with its number beside it; it stores whole steps.</summary>
public sealed class SenstivitySettings : Behaviour
{
    public Text? settingText;
    public Slider? slider;
    public AudioSource? source;

    private float sen;

    protected override void Awake()
    {
        if (settingText != null) TextLocalization.MarkAsData(settingText);
    }

    protected override void OnEnable() => Init();

    public void Init()
    {
        sen = ProfileManager.GetSensitivity();
        slider?.SetValueWithoutNotify(sen);
        if (settingText != null) settingText.text = sen.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slider moved: the nearest whole step (a tie going to the even one) is shown and stored.</summary>
    public void Test()
    {
        if (slider == null) return;
        source?.Play();
        var n = MathF.Round(slider.value, MidpointRounding.ToEven);
        if (settingText != null) settingText.text = n.ToString(CultureInfo.InvariantCulture);
        ProfileManager.SetSensitivity(n);
    }
}
