using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>A target for buttons: a click, and an object switched off or on.</summary>
public sealed class OnOffManager : Behaviour
{
    public AudioSource? buttonAudioSource;

    public void SetFasle(SceneObject g)
    {
        buttonAudioSource?.Play();
        g.SetActive(false);
    }

    public void SetActive(SceneObject g)
    {
        buttonAudioSource?.Play();
        g.SetActive(true);
    }
}
