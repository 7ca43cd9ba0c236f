namespace Vanguard.Engine.Audio;

/// <summary>A sound held in memory: float samples, interleaved when the clip has two channels.</summary>
public sealed class AudioClip
{
    private readonly float[] data;

    /// <summary>Wraps samples (interleaved for stereo); the array is kept, not copied.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = AudioMixer.OutputSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must have 1 or 2 channels.");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}' needs a positive sample rate.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.", nameof(samples));
        this.name = name;
        data = samples;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples.Length / channels;
    }

    public string name { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Length in sample frames (one frame holds a sample per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The raw samples, interleaved for stereo.</summary>
    public ReadOnlySpan<float> Data => data;

    internal float[] RawData => data;

    public override string ToString() => name;
}
