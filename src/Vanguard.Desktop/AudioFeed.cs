using Raylib_cs;
using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>
/// Feeds the game's mixer into a raylib audio stream from the main thread: each frame, every buffer the device
/// has finished is refilled (raylib's own stream callback runs on the device thread, where raylib must not be called).
/// </summary>
internal sealed unsafe class AudioFeed : IAudioOutput
{
    public const int SampleRate = 44100;
    private const int FramesPerBuffer = 2048;
    private const int MaxRefillsPerFrame = 3;
    private readonly StereoSource source;
    private readonly float[] buffer = new float[FramesPerBuffer * 2];
    private readonly AudioStream stream;

    private AudioFeed(StereoSource source)
    {
        this.source = source;
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Opens the sound device; with none, logs it and returns null (the mixer's clock keeps running without it).</summary>
    public static AudioFeed? TryStart(StereoSource source)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device; sound is off");
            return null;
        }
        return new AudioFeed(source);
    }

    public void Pump(float frameSeconds)
    {
        for (var i = 0; i < MaxRefillsPerFrame && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            var frames = source(buffer);
            if (frames < FramesPerBuffer) Array.Clear(buffer, frames * 2, buffer.Length - frames * 2);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
