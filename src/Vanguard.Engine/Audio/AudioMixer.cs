using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Audio;

/// <summary>The software mixer: mixes every playing source against the listener through a limiter and keeps the audio clock.</summary>
/// <remarks>
/// Everything runs on the main thread. The desktop host pulls samples with <see cref="Mix"/> and sets
/// <see cref="DeviceAttached"/> while a real device consumes them; otherwise the null device advances the
/// clock at the end of every frame by the frame's unscaled time, so scheduled sounds still start and end.
/// At the end of every frame, before anything is mixed, a few line checks find the sounds that walls muffle.
/// </remarks>
public sealed partial class AudioMixer : EngineSystem
{
    /// <summary>Sample frames per second of the mixed output and of the audio clock.</summary>
    public const int OutputSampleRate = 44100;

    /// <summary>Sounds that can play at once; past it a new sound takes the place of a less important one, or is not played.</summary>
    public const int VoiceLimit = 48;

    /// <summary>No mixed sample is ever louder than this, however many sounds play.</summary>
    public const float OutputCeiling = AudioLimiter.Ceiling;

    /// <summary>Peaks below this pass the limiter untouched.</summary>
    public const float LimiterThreshold = AudioLimiter.Threshold;

    private const int ScratchFrames = 1024;
    private const float MaximumPitch = 3f;

    /// <summary>Seconds a voice takes to become muffled, or clear again, when a wall comes between.</summary>
    private const float OcclusionEaseSeconds = 0.12f;

    private readonly float[] scratch = new float[ScratchFrames * 2];
    private readonly List<AudioListener> listeners = new();
    private readonly bool[] mutedGroups = new bool[Enum.GetValues<AudioMixerGroup>().Length];
    private readonly AudioLimiter limiter = new();
    private readonly AudioOcclusion occlusion = new();
    private float master = 1f;
    private long mixedFrames;
    private long frameIndex;
    private double nullDeviceCarry;
    private bool mixedThisFrame;
    private Vector3 earsPosition;
    private Quaternion earsInverse = Quaternion.Identity;

    public AudioMixer()
    {
        for (var i = 0; i < voices.Length; i++) voices[i] = new AudioVoice();
        for (var i = 0; i < fading.Length; i++) fading[i] = new AudioVoice();
    }

    /// <summary>Seconds of audio mixed so far.</summary>
    public double dspTime => mixedFrames / (double)OutputSampleRate;

    /// <summary>Sample frames mixed so far; the audio clock in whole frames.</summary>
    public long MixedFrames => mixedFrames;

    /// <summary>Master volume, 0 to 1.</summary>
    public float masterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences (true) or restores a whole group; its sources keep their place in their clips.</summary>
    public void SetGroupMuted(AudioMixerGroup group, bool muted) => mutedGroups[(int)group] = muted;

    public bool IsGroupMuted(AudioMixerGroup group) => mutedGroups[(int)group];

    /// <summary>Holds every source that does not ignore the listener pause; the clock keeps running.</summary>
    public bool paused { get; set; }

    /// <summary>Set by the host while an audio device consumes <see cref="Mix"/>; switches the null device off.</summary>
    public bool DeviceAttached { get; set; }

    /// <summary>Physics layers that muffle the sounds behind them (for sources that <see cref="AudioSource.occlude"/>); 0 for none.</summary>
    public int occlusionMask { get => occlusion.mask; set => occlusion.mask = value; }

    /// <summary>Line checks the mixer may make in a frame.</summary>
    public int occlusionChecksPerFrame { get => occlusion.checksPerFrame; set => occlusion.checksPerFrame = Math.Max(0, value); }

    /// <summary>Line checks made at the end of the last frame.</summary>
    public int OcclusionChecksLastFrame => occlusion.checksLastFrame;

    /// <summary>The limiter's gain on the last mixed frame: 1 while the mix is below its threshold.</summary>
    public float LimiterGain => limiter.CurrentGain;

    /// <summary>The listener sounds are heard from; null means the world origin, facing +Z.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Mixes the next frames of every voice into an interleaved stereo buffer; returns the frames written.</summary>
    public int Mix(Span<float> interleavedStereo)
    {
        if ((interleavedStereo.Length & 1) != 0)
            throw new ArgumentException("An interleaved stereo buffer needs an even number of samples.", nameof(interleavedStereo));
        var frames = interleavedStereo.Length / 2;
        mixedThisFrame = true;
        interleavedStereo.Clear();
        if (frames == 0) return 0;
        TakeListener();
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.active) MixVoice(voice, interleavedStereo, frames);
        }
        for (var i = 0; i < fading.Length; i++)
            if (fading[i].fadeFrames > 0) MixFade(fading[i], interleavedStereo, frames);
        limiter.Process(interleavedStereo);
        mixedFrames += frames;
        return frames;
    }

    /// <summary>End of frame: the line checks, then the null device keeps the clock in step when no host mixed this frame.</summary>
    public override void OnFrameEnd()
    {
        frameIndex++;
        TakeListener();
        occlusion.Run(voices, earsPosition, frameIndex);
        var hostMixed = mixedThisFrame;
        mixedThisFrame = false;
        if (DeviceAttached || hostMixed) return;
        nullDeviceCarry += Time.unscaledDeltaTime * (double)OutputSampleRate;
        var frames = (long)nullDeviceCarry;
        nullDeviceCarry -= frames;
        while (frames > 0)
        {
            var chunk = (int)Math.Min(frames, ScratchFrames);
            Mix(scratch.AsSpan(0, chunk * 2));
            frames -= chunk;
        }
        mixedThisFrame = false;
    }

    internal void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    private void TakeListener()
    {
        var listener = Listener;
        earsPosition = listener != null ? listener.transform.Position : Vector3.Zero;
        earsInverse = listener != null ? Quaternion.Inverse(listener.transform.Rotation) : Quaternion.Identity;
    }

    private void Place(AudioVoice voice, float occluded, out VoicePlacement placement)
    {
        var source = voice.source!;
        var level = mutedGroups[(int)source.outputGroup] ? 0f : master;
        AudioSpatializer.Place(source, voice.volumeScale, level, occluded, earsPosition, earsInverse, out placement);
    }

    private void MixVoice(AudioVoice voice, Span<float> output, int frames)
    {
        var source = voice.source!;
        if (source.isPaused || (paused && !source.ignoreListenerPause)) return;
        var offset = 0;
        if (voice.startFrame > mixedFrames)
        {
            var wait = voice.startFrame - mixedFrames;
            if (wait >= frames) return;
            offset = (int)wait;
        }
        var target = source.occlude ? source.occlusionTarget : 0f;
        voice.occlusion = Mathf.MoveTowards(voice.occlusion, target, frames / (OcclusionEaseSeconds * OutputSampleRate));
        Place(voice, voice.occlusion, out var placement);
        var from = voice.hasPlacement ? voice.placement : placement;
        voice.placement = placement;
        voice.hasPlacement = true;

        var clip = voice.clip!;
        voice.step = clip.frequency / (double)OutputSampleRate * Math.Clamp(source.pitch, 0f, MaximumPitch);
        voice.looping = voice.isMain && source.loop;
        var ended = VoiceRenderer.Render(clip, output, offset, frames, voice.step, voice.looping, ref voice.position, from, placement,
            ref voice.lowLeft, ref voice.lowRight);
        if (ended) Release(voice);
    }

    private static void MixFade(AudioVoice tail, Span<float> output, int frames)
    {
        var span = Math.Min(tail.fadeFrames, frames);
        var from = Faded(tail.placement, tail.fadeFrames);
        var to = Faded(tail.placement, tail.fadeFrames - span);
        var ended = VoiceRenderer.Render(tail.clip!, output, 0, span, tail.step, tail.looping, ref tail.position, from, to,
            ref tail.lowLeft, ref tail.lowRight);
        tail.fadeFrames = ended ? 0 : tail.fadeFrames - span;
        if (tail.fadeFrames == 0) tail.clip = null;
    }

    private static VoicePlacement Faded(VoicePlacement placement, int framesLeft)
    {
        var share = framesLeft / (float)FadeFrames;
        placement.left *= share;
        placement.right *= share;
        return placement;
    }
}
