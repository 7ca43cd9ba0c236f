using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

public sealed partial class GameStateManager
{
    private const int Yes = 3;
    private const int No = 0;

    /// <summary>Sets the pause screen's switches and sliders from the profile and the sound objects from the switches.</summary>
    public void InitializeSettings()
    {
        if (ambientSound != null) ambientSound.isOn = ProfileManager.GetAmbientSound() == Yes;
        if (ambientMusic != null) ambientMusic.isOn = ProfileManager.GetAmbientMusic() == Yes;
        sensitivity?.Initialization();
        TurnSound();
        TurnMusic();
    }

    public void Set_AmbientSound()
    {
        ProfileManager.SetAmbientSound(SoundOn() ? Yes : No);
        TurnSound();
        PlayClick();
    }

    public void Set_AmbientMusic()
    {
        ProfileManager.SetAmbientMusic(MusicOn() ? Yes : No);
        TurnMusic();
        PlayClick();
    }

    // Without a switch on the screen the profile flag decides, so a level without a pause screen still obeys it.
    private bool SoundOn() => ambientSound?.isOn ?? ProfileManager.GetAmbientSound() == Yes;

    private bool MusicOn() => ambientMusic?.isOn ?? ProfileManager.GetAmbientMusic() == Yes;

    private void TurnSound()
    {
        if (buttonAudioSource != null) buttonAudioSource.sceneObject.SetActive(SoundOn());
    }

    private void TurnMusic()
    {
        if (bgMusicAudioSource != null) bgMusicAudioSource.sceneObject.SetActive(MusicOn());
    }

    private void PlayClick() => buttonAudioSource?.Play();
}
