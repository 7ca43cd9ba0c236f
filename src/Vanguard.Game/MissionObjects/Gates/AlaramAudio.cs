using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.MissionObjects.Gates;

/// <summary>The level's alarm: it sounds once, for two seconds, however many cameras raise it.</summary>
public sealed class AlaramAudio : Behaviour
{
    private const float AlarmSeconds = 2f;

    public AudioSource? audioSource;
    public AudioClip? alaram;
    public AudioClip? doorSound;
    public bool alaramPlayed;
    /// <summary>Real seconds the alarm's tense music plays over the level's calm one.</summary>
    public float alarmMusicSeconds = 25f;

    protected override void Start() => audioSource ??= GetComponent<AudioSource>();

    public void PlayAlaram()
    {
        if (alaramPlayed) return;
        audioSource ??= GetComponent<AudioSource>();
        alaramPlayed = true;
        MusicDirector.Raise(MusicContext.Alarm, alarmMusicSeconds);
        if (audioSource == null) return;
        audioSource.clip = alaram;
        audioSource.Play();
        Invoke(nameof(StopAlarm), AlarmSeconds);
    }

    public void PlayDoorSound()
    {
        if (audioSource == null) return;
        audioSource.clip = doorSound;
        audioSource.Play();
    }

    public void StopAlarm() => audioSource?.Stop();
}
