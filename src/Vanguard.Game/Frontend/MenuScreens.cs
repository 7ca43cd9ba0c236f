using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Frontend;

/// <summary>The menu's full screens: opening one hides the others, so exactly one screen shows under the top bar.</summary>
public sealed class MenuScreens : Behaviour
{
    public SceneObject[] screens = [];
    public AudioSource? buttonAudioSource;

    public void Open(SceneObject target)
    {
        buttonAudioSource?.Play();
        foreach (var screen in screens) screen.SetActive(screen == target);
        target.SetActive(true);
    }
}
