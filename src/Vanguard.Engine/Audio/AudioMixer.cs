using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Audio;

/// <summary>The software mixer: mixes every playing source against the listener and keeps the audio clock.</summary>
/// <remarks>
/// Everything runs on the main thread. The desktop host pulls samples with <see cref="Mix"/> and sets
/// <see cref="DeviceAttached"/> while a real device consumes them; otherwise the null device advances the
/// clock at the end of every frame by the frame's unscaled time, so scheduled sounds still start and end.
/// </remarks>
public sealed class AudioMixer : EngineSystem
{
    /// <summary>Sample frames per second of the mixed output and of the audio clock.</summary>
    public const int OutputSampleRate = 44100;

    /// <summary>Sounds that can play at once; a new sound past it takes the place of the oldest one-shot.</summary>
    public const int VoiceLimit = 48;

    private const int ScratchFrames = 1024;
    private const float MaximumPitch = 3f;
    private readonly AudioVoice[] voices = new AudioVoice[VoiceLimit];
    private readonly float[] scratch = new float[ScratchFrames * 2];
    private readonly List<AudioListener> listeners = new();
    private readonly bool[] mutedGroups = new bool[Enum.GetValues<AudioMixerGroup>().Length];
    private float master = 1f;
    private long mixedFrames;
    private long voiceSequence;
    private double nullDeviceCarry;
    private bool mixedThisFrame;

    public AudioMixer()
    {
        for (var i = 0; i < voices.Length; i++) voices[i] = new AudioVoice();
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

    /// <summary>The listener sounds are heard from; null means the world origin, facing +Z.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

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

    /// <summary>Mixes the next frames of every voice into an interleaved stereo buffer; returns the frames written.</summary>
    public int Mix(Span<float> interleavedStereo)
    {
        if ((interleavedStereo.Length & 1) != 0)
            throw new ArgumentException("An interleaved stereo buffer needs an even number of samples.", nameof(interleavedStereo));
        var frames = interleavedStereo.Length / 2;
        mixedThisFrame = true;
        interleavedStereo.Clear();
        if (frames == 0) return 0;
        var listenerPosition = Vector3.Zero;
        var listenerInverse = Quaternion.Identity;
        var listener = Listener;
        if (listener != null)
        {
            listenerPosition = listener.transform.Position;
            listenerInverse = Quaternion.Inverse(listener.transform.Rotation);
        }
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.active) MixVoice(voice, interleavedStereo, frames, listenerPosition, listenerInverse);
        }
        for (var i = 0; i < interleavedStereo.Length; i++) interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        mixedFrames += frames;
        return frames;
    }

    /// <summary>The null device: keeps the audio clock in step with the frame when no host mixed this frame.</summary>
    public override void OnFrameEnd()
    {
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

    internal AudioVoice? Acquire(AudioSource source, AudioClip clip, bool main, float volumeScale, long startFrame, double startPosition)
    {
        var voice = FreeVoice() ?? StealVoice();
        if (voice == null) return null;
        voice.Begin(source, clip, main, volumeScale, Math.Max(startFrame, mixedFrames), ++voiceSequence, startPosition);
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

    internal void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    private AudioVoice? FreeVoice()
    {
        for (var i = 0; i < voices.Length; i++)
            if (!voices[i].active) return voices[i];
        return null;
    }

    /// <summary>The oldest voice that is not a looping main sound: loops are music and engines, which must not drop out.</summary>
    private AudioVoice? StealVoice()
    {
        AudioVoice? oldest = null;
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.isMain && voice.source!.loop) continue;
            if (oldest == null || voice.order < oldest.order) oldest = voice;
        }
        if (oldest != null) Release(oldest);
        return oldest;
    }

    private void MixVoice(AudioVoice voice, Span<float> output, int frames, in Vector3 listenerPosition, in Quaternion listenerInverse)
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
        var level = mutedGroups[(int)source.outputGroup] ? 0f : master;
        AudioSpatializer.Gains(source, voice.volumeScale, level, listenerPosition, listenerInverse, out var left, out var right);
        var fromLeft = voice.hasGains ? voice.gainLeft : left;
        var fromRight = voice.hasGains ? voice.gainRight : right;
        voice.gainLeft = left;
        voice.gainRight = right;
        voice.hasGains = true;

        var clip = voice.clip!;
        var step = clip.frequency / (double)OutputSampleRate * Math.Clamp(source.pitch, 0f, MaximumPitch);
        var loop = voice.isMain && source.loop;
        var ended = Render(clip, output, offset, frames, step, loop, ref voice.position, fromLeft, fromRight, left, right);
        if (ended) Release(voice);
    }

    /// <summary>Adds a clip into the buffer with linear-interpolated resampling and a gain ramp; true when the clip ran out.</summary>
    private static bool Render(AudioClip clip, Span<float> output, int first, int frames, double step, bool loop, ref double position,
        float fromLeft, float fromRight, float toLeft, float toRight)
    {
        var data = clip.RawData;
        var length = clip.samples;
        if (length == 0) return true;
        var stereo = clip.channels == 2;
        var silent = fromLeft == 0f && fromRight == 0f && toLeft == 0f && toRight == 0f;
        var span = frames - first;
        var pos = position;
        for (var n = 0; n < span; n++)
        {
            if (!silent)
            {
                var index = (int)pos;
                var frac = (float)(pos - index);
                var next = index + 1 < length ? index + 1 : loop ? 0 : index;
                float sampleLeft, sampleRight;
                if (stereo)
                {
                    sampleLeft = data[index * 2] + (data[next * 2] - data[index * 2]) * frac;
                    sampleRight = data[index * 2 + 1] + (data[next * 2 + 1] - data[index * 2 + 1]) * frac;
                }
                else
                {
                    sampleLeft = sampleRight = data[index] + (data[next] - data[index]) * frac;
                }
                var t = n / (float)span;
                var o = (first + n) * 2;
                output[o] += sampleLeft * (fromLeft + (toLeft - fromLeft) * t);
                output[o + 1] += sampleRight * (fromRight + (toRight - fromRight) * t);
            }
            pos += step;
            if (pos < length) continue;
            if (!loop)
            {
                position = pos;
                return true;
            }
            pos %= length;
        }
        position = pos;
        return false;
    }
}
