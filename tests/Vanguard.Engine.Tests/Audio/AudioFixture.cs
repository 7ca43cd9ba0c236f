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
