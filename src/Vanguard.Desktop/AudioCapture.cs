using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>
/// Writes the mix to a 16-bit stereo WAV file at 44,100 Hz in place of the sound device, as much of it each frame as
/// the frame lasted: a recording of what the player would hear, for checking levels, panning and clipping.
/// </summary>
internal sealed class AudioCapture : IAudioOutput
{
    private const int Channels = 2;
    private const int BytesPerSample = 2;
    private const int HeaderBytes = 44;
    private const int ChunkFrames = 2048;
    private readonly StereoSource source;
    private readonly FileStream file;
    private readonly BinaryWriter writer;
    private readonly float[] buffer = new float[ChunkFrames * Channels];
    private double carry;
    private long framesWritten;

    private AudioCapture(StereoSource source, FileStream file)
    {
        this.source = source;
        this.file = file;
        writer = new BinaryWriter(file);
        WriteHeader(0);
    }

    public long FramesWritten => framesWritten;

    /// <summary>Opens the file; when it cannot be written, says why and returns null (the program then plays to the device).</summary>
    public static AudioCapture? TryOpen(string path, StereoSource source)
    {
        try
        {
            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            Log.Info($"Recording the sound to {path}");
            return new AudioCapture(source, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound cannot be recorded to {path} ({error.Message}); playing it instead.");
            return null;
        }
    }

    public void Pump(float frameSeconds)
    {
        carry += Math.Max(0f, frameSeconds) * (double)Engine.Audio.AudioMixer.OutputSampleRate;
        var frames = (long)carry;
        carry -= frames;
        while (frames > 0)
        {
            var chunk = (int)Math.Min(frames, ChunkFrames);
            var mixed = source(buffer.AsSpan(0, chunk * Channels));
            for (var i = 0; i < mixed * Channels; i++) writer.Write((short)Math.Round(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue));
            framesWritten += mixed;
            frames -= chunk;
        }
    }

    /// <summary>Puts the lengths into the header, so the file opens as what it holds.</summary>
    public void Dispose()
    {
        writer.Flush();
        file.Position = 0;
        WriteHeader(framesWritten * Channels * BytesPerSample);
        writer.Dispose();
    }

    private void WriteHeader(long dataBytes)
    {
        var rate = Engine.Audio.AudioMixer.OutputSampleRate;
        writer.Write("RIFF"u8);
        writer.Write((uint)(HeaderBytes - 8 + dataBytes));
        writer.Write("WAVEfmt "u8);
        writer.Write(16u);
        writer.Write((ushort)1);
        writer.Write((ushort)Channels);
        writer.Write((uint)rate);
        writer.Write((uint)(rate * Channels * BytesPerSample));
        writer.Write((ushort)(Channels * BytesPerSample));
        writer.Write((ushort)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write((uint)dataBytes);
    }
}
