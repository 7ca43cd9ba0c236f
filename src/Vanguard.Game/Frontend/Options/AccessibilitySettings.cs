/*
 * Keeps the settings widgets and the stored profile values in step, in both directions. When the
 * panel is enabled, Initialization copies the stored values into the sliders, labels and toggles
 * through the non-notifying setters, so filling the panel does not set off the change handlers. In
 * the other direction, a handler reads its widget and stores the result through ProfileManager or
 * ControlBindings. Where a GameSettings Apply call is needed, it comes after the store. No setting
 * is cached here, and a widget left null is skipped when the panel is filled.
 */
using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Options;

/// <summary>
/// The settings beyond the basics: field of view, inverted look, the whole game's volume, subtitles for
/// dialogues and colour-safe HUD markers. Each is stored and takes effect the moment it changes.
/// </summary>
public sealed class AccessibilitySettings : Behaviour
{
    public Slider? fieldOfViewSlider;
    public Text? fieldOfViewText;
    public Slider? masterVolumeSlider;
    public Text? masterVolumeText;
    public Toggle? invertLookToggle;
    public Toggle? subtitlesToggle;
    public Toggle? colourSafeToggle;
    public AudioSource? buttonAudioSource;

    protected override void Awake()
    {
        if (fieldOfViewText != null) TextLocalization.MarkAsData(fieldOfViewText);
        if (masterVolumeText != null) TextLocalization.MarkAsData(masterVolumeText);
    }

    protected override void OnEnable() => Initialization();

    /// <summary>Shows the stored values without storing anything.</summary>
    public void Initialization()
    {
        var fov = GameSettings.FieldOfView;
        fieldOfViewSlider?.SetValueWithoutNotify(fov);
        ShowNumber(fieldOfViewText, fov, "°");
        // The stored volume is clamped before display, so a stored 130 shows as 100% while the
        // profile keeps 130 until the slider changes.
        var volume = Math.Clamp(ProfileManager.GetMasterVolume(), 0, 100);
        masterVolumeSlider?.SetValueWithoutNotify(volume);
        ShowNumber(masterVolumeText, volume, "%");
        invertLookToggle?.SetIsOnWithoutNotify(ControlBindings.invertLook);
        // The profile stores the opposite of what the toggle shows: hiding, not showing. Any
        // stored value other than Yes therefore turns this toggle on, whereas the colour-safe
        // toggle below needs an exact Yes.
        subtitlesToggle?.SetIsOnWithoutNotify(ProfileManager.GetHideSubtitles() != ProfileManager.Yes);
        colourSafeToggle?.SetIsOnWithoutNotify(ProfileManager.GetColourSafe() == ProfileManager.Yes);
    }

    public void OnChangeFieldOfView()
    {
        if (fieldOfViewSlider == null) return;
        // MathF.Round sends halves to the nearest even number, so 70.5 becomes 70 and 71.5 becomes
        // 72. The clamp then keeps the stored value within the GameSettings limits, whatever range
        // the slider has.
        var fov = Math.Clamp((int)MathF.Round(fieldOfViewSlider.value), GameSettings.MinFieldOfView, GameSettings.MaxFieldOfView);
        ProfileManager.SetFieldOfView(fov);
        ShowNumber(fieldOfViewText, fov, "°");
        GameSettings.ApplyFieldOfView();
    }

    public void OnChangeMasterVolume()
    {
        if (masterVolumeSlider == null) return;
        var volume = Math.Clamp((int)MathF.Round(masterVolumeSlider.value), 0, 100);
        ProfileManager.SetMasterVolume(volume);
        ShowNumber(masterVolumeText, volume, "%");
        GameSettings.ApplyMasterVolume();
    }

    public void Set_InvertLook()
    {
        ControlBindings.SetInvertLook(invertLookToggle is { isOn: true });
        Click();
    }

    public void Set_Subtitles()
    {
        // Inverted to match the stored hide flag: a toggle that is on stores No. A missing toggle
        // fails the pattern and stores Yes.
        ProfileManager.SetHideSubtitles(subtitlesToggle is { isOn: true } ? ProfileManager.No : ProfileManager.Yes);
        GameSettings.ApplyHud();
        Click();
    }

    public void Set_ColourSafe()
    {
        ProfileManager.SetColourSafe(colourSafeToggle is { isOn: true } ? ProfileManager.Yes : ProfileManager.No);
        GameSettings.ApplyHud();
        Click();
    }

    private static void ShowNumber(Text? text, int value, string unit)
    {
        if (text != null) text.text = value.ToString(CultureInfo.InvariantCulture) + unit;
    }

    private void Click() => buttonAudioSource?.Play();
}
