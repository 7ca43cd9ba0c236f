using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Options;

/// <summary>
/// The settings switches: sound effects, music, colour enhancement, the quality level and the resolution class.
/// Each change is stored at once and takes effect at once.
/// </summary>
public sealed class Settings : Behaviour
{
    public Toggle? AmbientSound;
    public Toggle? AmbientMusic;
    public Toggle? amplifyColor;
    public Toggle? lowQualityToggle;
    public Toggle? midQualityToggle;
    public Toggle? highQualityToggle;
    public Toggle? lowResToggle;
    public Toggle? medResToggle;
    public Toggle? highResToggle;
    public AudioSource? buttonAudioSource;
    public AudioSource? bgMusicAudioSource;

    /// <summary>Shows the stored settings (the main menu calls it each time it opens).</summary>
    public void Initialization()
    {
        SetQuietly(AmbientSound, ProfileManager.GetAmbientSound() == ProfileManager.Yes);
        SetQuietly(amplifyColor, ProfileManager.GetAmbientColor() == ProfileManager.Yes);
        SetQuietly(AmbientMusic, ProfileManager.GetAmbientMusic() == ProfileManager.Yes);
        ShowChoice(ProfileManager.GetResolution(), GameSettings.LowResolution, GameSettings.MediumResolution, GameSettings.HighResolution,
            lowResToggle, medResToggle, highResToggle);
        ShowChoice(ProfileManager.GetQuality(), GameSettings.LowQuality, GameSettings.MediumQuality, GameSettings.HighQuality,
            lowQualityToggle, midQualityToggle, highQualityToggle);
        TurnSound();
        TurnMusic();
    }

    public void TurnSound()
    {
        if (buttonAudioSource != null) buttonAudioSource.sceneObject.SetActive(AmbientSound?.isOn ?? ProfileManager.GetAmbientSound() == ProfileManager.Yes);
        GameSettings.ApplySound();
    }

    public void TurnMusic()
    {
        if (bgMusicAudioSource != null) bgMusicAudioSource.sceneObject.SetActive(AmbientMusic?.isOn ?? ProfileManager.GetAmbientMusic() == ProfileManager.Yes);
        GameSettings.ApplyMusic();
    }

    public void Set_AmbientSound()
    {
        ProfileManager.SetAmbientSound(Flag(AmbientSound));
        TurnSound();
        Click();
    }

    public void Set_AmbientMusic()
    {
        ProfileManager.SetAmbientMusic(Flag(AmbientMusic));
        TurnMusic();
        Click();
    }

    public void Set_AmplifyColor()
    {
        ProfileManager.SetAmbientColor(Flag(amplifyColor));
        GameSettings.ApplyColourGrade();
        Click();
    }

    /// <summary>Stores a quality level (0, 3 or 5 from the buttons) and switches the renderer to it.</summary>
    public void SetQualityLevel(int id)
    {
        Click();
        ProfileManager.SetQuality(id);
        GameSettings.ApplyQuality();
    }

    /// <summary>Stores a resolution class (506, 720 or 1080 from the buttons) and draws the world at that height from the next frame.</summary>
    public void SetResolution(int id)
    {
        Click();
        ProfileManager.SetResolution(id);
        GameSettings.ApplyResolution();
    }

    private static void ShowChoice(int stored, int low, int medium, int high, Toggle? lowToggle, Toggle? mediumToggle, Toggle? highToggle)
    {
        if (stored != low && stored != medium && stored != high) return;
        SetQuietly(lowToggle, stored == low);
        SetQuietly(mediumToggle, stored == medium);
        SetQuietly(highToggle, stored == high);
    }

    // Showing what is stored is not a change: it must neither write the profile nor click.
    private static void SetQuietly(Toggle? toggle, bool on) => toggle?.SetIsOnWithoutNotify(on);

    private static int Flag(Toggle? toggle) => toggle is { isOn: true } ? ProfileManager.Yes : ProfileManager.No;

    private void Click() => buttonAudioSource?.Play();
}
