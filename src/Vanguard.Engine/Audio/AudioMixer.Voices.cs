namespace Vanguard.Engine.Audio;

public sealed partial class AudioMixer
{
    /// <summary>Output frames over which a voice given up for a more important sound fades out (about 6 ms): no click.</summary>
    private const int FadeFrames = 256;

    private const int FadeSlots = 8;

    private readonly AudioVoice[] voices = new AudioVoice[VoiceLimit];
    private readonly AudioVoice[] fading = new AudioVoice[FadeSlots];
    private long voiceSequence;

    /// <summary>Voices currently playing, scheduled or paused.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < voices.Length; i++) if (voices[i].active) count++;
            return count;
        }
    }

    /// <summary>Voices playing the clip, as a main sound or one-shots, scheduled or paused included.</summary>
    public int VoicesOf(AudioClip clip)
    {
        var count = 0;
        for (var i = 0; i < voices.Length; i++) if (voices[i].clip == clip) count++;
        return count;
    }

    /// <summary>A voice for a new sound: a free one, else the least important one playing if the new sound matters more; null when it does not.</summary>
    internal AudioVoice? Acquire(AudioSource source, AudioClip clip, bool main, float volumeScale, long startFrame, double startPosition)
    {
        var voice = FreeVoice() ?? StealFor(source, volumeScale);
        if (voice == null) return null;
        voice.Begin(source, clip, main, volumeScale, Math.Max(startFrame, mixedFrames), ++voiceSequence, startPosition);
        AudioOcclusion.Refresh(source, frameIndex);
        source.OnVoiceStarted(voice);
        return voice;
    }

    internal void Restart(AudioVoice voice, long startFrame, double startPosition) =>
        voice.Begin(voice.source!, voice.clip!, voice.isMain, voice.volumeScale, Math.Max(startFrame, mixedFrames), ++voiceSequence, startPosition);

    internal void Release(AudioVoice voice)
    {
        var source = voice.source;
        if (source == null) return;
        voice.Clear();
        source.OnVoiceReleased(voice);
    }

    internal void ReleaseAll(AudioSource source)
    {
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].source == source) Release(voices[i]);
    }

    private AudioVoice? FreeVoice()
    {
        for (var i = 0; i < voices.Length; i++)
            if (!voices[i].active) return voices[i];
        return null;
    }

    /// <summary>
    /// Every voice is busy: the one that matters least gives way (the highest priority number, then the quietest, a
    /// sound that is further through its clip counting as quieter), and fades out rather than stopping dead. Looping
    /// main sounds are music, beds and engines, which must not drop out. A new sound that matters less than all of
    /// them is not played.
    /// </summary>
    private AudioVoice? StealFor(AudioSource source, float volumeScale)
    {
        TakeListener();
        AudioVoice? victim = null;
        var victimWeight = 0f;
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.isMain && voice.source!.loop) continue;
            var weight = Weight(voice);
            if (victim == null || Matters(victim.source!.priority, victimWeight, voice.source!.priority, weight) ||
                (voice.source.priority == victim.source.priority && weight == victimWeight && voice.order < victim.order))
            {
                victim = voice;
                victimWeight = weight;
            }
        }
        if (victim == null) return null;
        if (Matters(victim.source!.priority, victimWeight, source.priority, Loudness(source, volumeScale))) return null;
        FadeOut(victim);
        Release(victim);
        return victim;
    }

    /// <summary>Whether the first sound matters more than the second: a lower priority number, or the same and strictly louder.</summary>
    private static bool Matters(int priority, float weight, int otherPriority, float otherWeight) =>
        priority < otherPriority || (priority == otherPriority && weight > otherWeight);

    /// <summary>How loud a voice is at the ears, less the further it is through its clip (its loudest part is usually behind it).</summary>
    private float Weight(AudioVoice voice)
    {
        VoicePlacement placement;
        if (voice.hasPlacement) placement = voice.placement;
        else Place(voice, voice.occlusion, out placement);
        var played = voice.clip!.samples > 0 ? (float)Math.Clamp(voice.position / voice.clip.samples, 0d, 1d) : 1f;
        return placement.loudest * (1f - 0.5f * played);
    }

    private float Loudness(AudioSource source, float volumeScale)
    {
        var level = mutedGroups[(int)source.outputGroup] ? 0f : master;
        AudioSpatializer.Place(source, volumeScale, level, source.occlude ? source.occlusionTarget : 0f, earsPosition, earsInverse, out var placement);
        return placement.loudest;
    }

    private void FadeOut(AudioVoice victim)
    {
        for (var i = 0; i < fading.Length; i++)
        {
            if (fading[i].fadeFrames > 0) continue;
            fading[i].FadeFrom(victim, FadeFrames, victim.startFrame <= mixedFrames);
            return;
        }
    }
}
