using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionObjects.Gates;

/// <summary>The level's door and camera-wreck sounds, on one source: a new sound cuts the one before.</summary>
public sealed class AudioManager : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? doorSound;
    public AudioClip? camDestroy;

    protected override void Start() => audioSource ??= GetComponent<AudioSource>();

    public void PlayDoorSound() => Play(doorSound);

    public void CamDestroySound() => Play(camDestroy);

    private void Play(AudioClip? sound)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource == null) return;
        audioSource.clip = sound;
        audioSource.Play();
    }
}
