using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.Audio;

/// <summary>A world with a listener at the origin facing +Z and helpers to build sources and read mixed output.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        World = new World(1);
        Mixer = World.Audio;
        Mixer.DeviceAttached = true;
        var ears = new SceneObject("Camera");
        Listener = ears.AddComponent<AudioListener>();
    }

    public World World { get; }

    public AudioMixer Mixer { get; }

    public AudioListener Listener { get; }

    /// <summary>A mono clip holding one level throughout, so gains read straight off the output.</summary>
    public static AudioClip Constant(int frames, float level = 0.5f, string name = "tone")
    {
        var samples = new float[frames];
        Array.Fill(samples, level);
        return new AudioClip(name, samples);
    }

    /// <summary>A mono sine at a frequency, a whole number of cycles long when the numbers allow, for looping.</summary>
    public static AudioClip Sine(int frames, float hz, float level = 0.5f, string name = "sine")
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = level * MathF.Sin(2f * MathF.PI * hz * i / AudioMixer.OutputSampleRate);
        return new AudioClip(name, samples);
    }

    /// <summary>One full-level sample and then silence: where it lands in each ear shows that ear's delay.</summary>
    public static AudioClip Impulse(int frames = 512)
    {
        var samples = new float[frames];
        samples[0] = 0.5f;
        return new AudioClip("click", samples);
    }

    /// <summary>White noise at a peak level, seeded.</summary>
    public static AudioClip Noise(int frames, float level, int seed = 7)
    {
        var random = new Random(seed);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = level * (float)(random.NextDouble() * 2.0 - 1.0);
        return new AudioClip("noise", samples);
    }

    /// <summary>Root-mean-square level of one channel (0 left, 1 right) from a frame on.</summary>
    public static float Rms(float[] buffer, int channel, int fromFrame = 0)
    {
        var sum = 0.0;
        var count = 0;
        for (var i = fromFrame * 2 + channel; i < buffer.Length; i += 2)
        {
            sum += buffer[i] * (double)buffer[i];
            count++;
        }
        return count == 0 ? 0f : (float)Math.Sqrt(sum / count);
    }

    /// <summary>The first frame at which a channel is heard, or -1.</summary>
    public static int Onset(float[] buffer, int channel, float threshold = 1e-4f)
    {
        for (var i = channel; i < buffer.Length; i += 2)
            if (Math.Abs(buffer[i]) > threshold) return i / 2;
        return -1;
    }

    public static float Peak(float[] buffer)
    {
        var peak = 0f;
        foreach (var sample in buffer) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static float Decibels(float level, float reference) => 20f * MathF.Log10(level / reference);

    public AudioSource Source(AudioClip? clip = null, Vector3? position = null, float spatialBlend = 0f)
    {
        var holder = new SceneObject("Speaker");
        holder.transform.Position = position ?? Vector3.Zero;
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = spatialBlend;
        source.clip = clip;
        return source;
    }

    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        Mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>Index of the first stereo frame with any sound, or -1.</summary>
    public static int FirstAudibleFrame(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
            if (Math.Abs(buffer[i]) > 1e-6f) return i / 2;
        return -1;
    }
}
