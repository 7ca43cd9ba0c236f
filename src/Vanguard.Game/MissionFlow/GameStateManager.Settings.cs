using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

public sealed partial class GameStateManager
{
    /// <summary>Sets the pause screen's switches and sliders from the profile and the sound objects from the switches.</summary>
    public void InitializeSettings()
    {
        if (ambientSound != null) ambientSound.isOn = ProfileManager.GetAmbientSound() == ProfileManager.Yes;
        if (ambientMusic != null) ambientMusic.isOn = ProfileManager.GetAmbientMusic() == ProfileManager.Yes;
        sensitivity?.Initialization();
        TurnSound();
        TurnMusic();
    }

    public void Set_AmbientSound()
    {
        ProfileManager.SetAmbientSound(SoundOn() ? ProfileManager.Yes : ProfileManager.No);
        TurnSound();
        PlayClick();
    }

    public void Set_AmbientMusic()
    {
        ProfileManager.SetAmbientMusic(MusicOn() ? ProfileManager.Yes : ProfileManager.No);
        TurnMusic();
        PlayClick();
    }

    // Without a switch on the screen the profile flag decides, so a level without a pause screen still obeys it.
    private bool SoundOn() => ambientSound?.isOn ?? ProfileManager.GetAmbientSound() == ProfileManager.Yes;

    private bool MusicOn() => ambientMusic?.isOn ?? ProfileManager.GetAmbientMusic() == ProfileManager.Yes;

    private void TurnSound()
    {
        if (buttonAudioSource != null) buttonAudioSource.sceneObject.SetActive(SoundOn());
        GameSettings.ApplySound();
    }

    private void TurnMusic()
    {
        if (bgMusicAudioSource != null) bgMusicAudioSource.sceneObject.SetActive(MusicOn());
        GameSettings.ApplyMusic();
    }

    private void PlayClick() => buttonAudioSource?.Play();
}
