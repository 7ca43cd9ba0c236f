using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Frontend;

/// <summary>A screen that can be entered from several others and goes back to the one it was opened from.</summary>
public sealed class ScreenReturn : Behaviour
{
    /// <summary>Where the back button returns; the scene sets the main menu as the default.</summary>
    public SceneObject? previousScreen;
    public AudioSource? buttonAudioSource;

    /// <summary>Hides <paramref name="from"/>, shows this screen and remembers where to go back.</summary>
    public void OpenFrom(SceneObject from)
    {
        buttonAudioSource?.Play();
        previousScreen = from;
        from.SetActive(false);
        sceneObject.SetActive(true);
    }

    public void Back()
    {
        buttonAudioSource?.Play();
        sceneObject.SetActive(false);
        previousScreen?.SetActive(true);
    }
}
