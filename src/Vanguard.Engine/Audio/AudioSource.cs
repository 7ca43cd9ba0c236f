using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>Plays clips from a scene object: a main sound (play, delayed, scheduled, looped) and overlapping one-shots.</summary>
/// <remarks>
/// Audio follows the audio clock, not game time: a time scale of 0 does not hold it (set the pitch to the time
/// scale for sounds that should freeze, or pause the listener). A source that is not active and enabled ignores
/// play requests; disabling it stops everything it plays, and enabling it plays the clip when
/// <see cref="playOnAwake"/> is set.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clipValue;
    private AudioVoice? mainVoice;
    private int voiceCount;
    private bool pausedFlag;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private float spatialBlendValue;
    private float panValue;
    private float minDistanceValue = 1f;
    private float maxDistanceValue = 500f;
    private float startTime;
    private int priorityValue = 128;

    /// <summary>The main clip; changing it while it plays stops the main sound (one-shots go on).</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            if (mainVoice != null) World.Current.Audio.Release(mainVoice);
            clipValue = value;
            startTime = 0f;
        }
    }

    /// <summary>0 to 1; one-shots are scaled by it too.</summary>
    public float volume { get => volumeValue; set => volumeValue = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback rate, 0 (held) to 3; 2 plays an octave up in half the time.</summary>
    public float pitch { get => pitchValue; set => pitchValue = Math.Clamp(value, 0f, 3f); }

    /// <summary>0 is a flat 2D sound, 1 is fully placed in the world against the listener.</summary>
    public float spatialBlend { get => spatialBlendValue; set => spatialBlendValue = Math.Clamp(value, 0f, 1f); }

    /// <summary>Left (-1) to right (1) balance of the 2D part of the sound.</summary>
    public float panStereo { get => panValue; set => panValue = Math.Clamp(value, -1f, 1f); }

    /// <summary>Within this distance a 3D sound plays at full volume.</summary>
    public float minDistance
    {
        get => minDistanceValue;
        set
        {
            minDistanceValue = Math.Max(0.01f, value);
            if (maxDistanceValue <= minDistanceValue) maxDistanceValue = minDistanceValue + 0.01f;
        }
    }

    /// <summary>At and beyond this distance a 3D sound is silent.</summary>
    public float maxDistance { get => maxDistanceValue; set => maxDistanceValue = Math.Max(minDistanceValue + 0.01f, value); }

    /// <summary>Whether the main sound starts over when it ends.</summary>
    public bool loop { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Silences the source while it keeps its place in the clip.</summary>
    public bool mute { get; set; }

    /// <summary>The mixer group the source plays into; a muted group silences it.</summary>
    public AudioMixerGroup outputGroup { get; set; } = AudioMixerGroup.Effects;

    /// <summary>
    /// How much the sound matters when every voice is busy, 0 (never given up) to 256 (first to go); 128 by default.
    /// A new sound takes the place of a less important one, or of an equally important one that is quieter.
    /// </summary>
    public int priority { get => priorityValue; set => priorityValue = Math.Clamp(value, 0, 256); }

    /// <summary>Whether walls between the listener and a placed sound muffle it (the mixer's line checks; for loud sounds).</summary>
    public bool occlude { get; set; }

    /// <summary>Keeps playing while the listener is paused (menu clicks on a pause screen).</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>True while a main sound or one-shot plays or waits for its scheduled start, and the source is not paused.</summary>
    public bool isPlaying => voiceCount > 0 && !pausedFlag;

    internal bool isPaused => pausedFlag;

    /// <summary>1 while the last line check found a wall between the listener and the source, else 0.</summary>
    internal float occlusionTarget;

    /// <summary>The mixer frame of the last line check; -1 before the first, so a new sound is checked before it is heard.</summary>
    internal long occlusionCheckedFrame = -1;

    /// <summary>Position of the main sound in seconds; set while stopped, the next play starts there.</summary>
    public float time
    {
        get => mainVoice != null && clipValue != null ? (float)(mainVoice.position / clipValue.frequency) : startTime;
        set
        {
            var length = clipValue?.length ?? 0f;
            var clamped = Math.Clamp(value, 0f, length);
            if (mainVoice != null && clipValue != null) mainVoice.position = clamped * (double)clipValue.frequency;
            else startTime = clamped;
        }
    }

    /// <summary>Plays the clip from the start now, replacing a main sound already playing.</summary>
    public void Play() => StartMain(World.Current.Audio.MixedFrames);

    /// <summary>Plays the clip after the given seconds on the audio clock.</summary>
    public void PlayDelayed(float delay) =>
        StartMain(World.Current.Audio.MixedFrames + (long)Math.Round(Math.Max(0f, delay) * (double)AudioMixer.OutputSampleRate));

    /// <summary>Plays the clip exactly when the audio clock reaches the given time (at once if it has passed).</summary>
    public void PlayScheduled(double audioClockTime) => StartMain((long)Math.Round(audioClockTime * AudioMixer.OutputSampleRate));

    /// <summary>Plays a clip once over whatever the source already plays, at the source volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        var mixer = World.Current.Audio;
        mixer.Acquire(this, oneShot, false, Math.Max(0f, volumeScale), mixer.MixedFrames, 0d);
    }

    /// <summary>Stops the main sound and every one-shot of this source.</summary>
    public void Stop()
    {
        pausedFlag = false;
        startTime = 0f;
        if (voiceCount > 0) World.Current.Audio.ReleaseAll(this);
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause()
    {
        if (voiceCount > 0) pausedFlag = true;
    }

    public void UnPause() => pausedFlag = false;

    /// <summary>Plays a clip once at a point in the world from a temporary object that goes when the clip ends.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var holder = new SceneObject("One shot audio");
        holder.transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        SceneObject.Destroy(holder, clip.length);
        return source;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clipValue != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void OnVoiceStarted(AudioVoice voice)
    {
        voiceCount++;
        if (voice.isMain) mainVoice = voice;
    }

    internal void OnVoiceReleased(AudioVoice voice)
    {
        voiceCount--;
        if (voice == mainVoice) mainVoice = null;
        if (voiceCount == 0) pausedFlag = false;
    }

    private void StartMain(long startFrame)
    {
        if (clipValue == null || !isActiveAndEnabled) return;
        pausedFlag = false;
        var startPosition = startTime * (double)clipValue.frequency;
        startTime = 0f;
        var mixer = World.Current.Audio;
        if (mainVoice != null) mixer.Restart(mainVoice, startFrame, startPosition);
        else mixer.Acquire(this, clipValue, true, 1f, startFrame, startPosition);
    }
}
