using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>The audio clock and output format of the running world.</summary>
public static class AudioSettings
{
    /// <summary>Seconds of audio mixed so far: the sample-accurate clock that scheduled sounds follow.</summary>
    public static double dspTime => World.Current.Audio.dspTime;

    public static int outputSampleRate => AudioMixer.OutputSampleRate;
}
