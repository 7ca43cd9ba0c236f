using System.Numerics;
using Vanguard.Engine.Audio;

namespace Vanguard.Engine.Tests.Audio;

/// <summary>The limiter on the mix: loud crowds of sounds never clip, quiet mixes pass untouched.</summary>
public sealed class MixLimiterTests
{
    [Fact]
    public void Every_voice_at_full_blast_never_passes_the_ceiling()
    {
        var audio = new AudioFixture();
        var guns = new List<AudioSource>();
        for (var i = 0; i < AudioMixer.VoiceLimit; i++)
        {
            // Half of them flat and half placed around the listener, started a few milliseconds apart like a firefight.
            var angle = i * MathF.Tau / AudioMixer.VoiceLimit;
            var gun = audio.Source(AudioFixture.Noise(22050, 0.95f, seed: i), new Vector3(MathF.Sin(angle) * 3f, 0f, MathF.Cos(angle) * 3f),
                spatialBlend: i % 2);
            gun.minDistance = 5f;
            gun.PlayDelayed(i * 0.004f);
            guns.Add(gun);
        }
        Assert.Equal(AudioMixer.VoiceLimit, audio.Mixer.ActiveVoiceCount);
        var loudest = 0f;
        for (var block = 0; block < 20; block++) loudest = Math.Max(loudest, AudioFixture.Peak(audio.Mix(1024)));
        Assert.True(loudest <= AudioMixer.OutputCeiling, $"the mix reached {loudest}");
        Assert.True(loudest > AudioMixer.LimiterThreshold, "the limiter is not squashing the mix flat");
    }

    [Fact]
    public void A_mix_below_the_threshold_passes_untouched()
    {
        var audio = new AudioFixture();
        var clip = AudioFixture.Sine(4410, 220f, 0.39f);
        audio.Source(clip).Play();
        audio.Source(clip).Play();
        var output = audio.Mix(4410);
        for (var i = 0; i < 4410; i++) Assert.Equal(clip.Data[i] * 2f, output[i * 2], 5);
        Assert.Equal(1f, audio.Mixer.LimiterGain);
    }

    [Fact]
    public void After_a_blast_the_gain_comes_back()
    {
        var audio = new AudioFixture();
        var blast = audio.Source(AudioFixture.Noise(4410, 0.9f));
        for (var i = 0; i < 6; i++) blast.PlayOneShot(blast.clip);
        var ambience = audio.Source(AudioFixture.Sine(44100, 300f, 0.3f));
        ambience.loop = true;
        ambience.Play();
        audio.Mix(4410);
        Assert.True(audio.Mixer.LimiterGain < 0.3f);

        var after = audio.Mix(22050);
        Assert.Equal(1f, audio.Mixer.LimiterGain, 2);
        Assert.Equal(0.3f / MathF.Sqrt(2f), AudioFixture.Rms(after, 0, 11025), 2);
    }

    [Fact]
    public void A_steady_overload_keeps_its_shape()
    {
        // A deep bass note twice too loud comes out as a clean, softer note: the gain holds over its cycles instead of
        // chasing every peak, which would grind it into a buzz.
        const float hz = 40f;
        var audio = new AudioFixture();
        audio.Source(AudioFixture.Sine(44100, hz, 1f)).Play();
        audio.Source(AudioFixture.Sine(44100, hz, 1f)).Play();
        audio.Mix(8820);
        var output = audio.Mix(4410);
        Assert.InRange(AudioFixture.Peak(output), AudioMixer.LimiterThreshold, AudioMixer.OutputCeiling);
        Assert.True(Distortion(output, hz, 8820) < 0.01f, $"distortion {Distortion(output, hz, 8820):P1}");
    }

    /// <summary>What is left of the left channel after the best-fitting sine of the note is taken out, as a share of the note.</summary>
    private static float Distortion(float[] output, float hz, int firstFrame)
    {
        var frames = output.Length / 2;
        double along = 0, norm = 0;
        for (var i = 0; i < frames; i++)
        {
            var wave = Math.Sin(2.0 * Math.PI * hz * (i + firstFrame) / AudioMixer.OutputSampleRate);
            along += output[i * 2] * wave;
            norm += wave * wave;
        }
        var amplitude = along / norm;
        double rest = 0, note = 0;
        for (var i = 0; i < frames; i++)
        {
            var wave = amplitude * Math.Sin(2.0 * Math.PI * hz * (i + firstFrame) / AudioMixer.OutputSampleRate);
            rest += (output[i * 2] - wave) * (output[i * 2] - wave);
            note += wave * wave;
        }
        return (float)Math.Sqrt(rest / note);
    }
}
