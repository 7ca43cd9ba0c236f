/*
 * Measures how position shapes a sound, by playing a known clip at a point and comparing the left
 * and right channels of the mix. Heard does this in a new world on each call, so no earlier sound
 * leaks into a measurement; tests that need a turned listener, a partial blend or their own
 * distances build the fixture directly. Steady sines give levels, and a single click gives delays.
 */
using System.Numerics;
using Vanguard.Engine.Audio;

namespace Vanguard.Engine.Tests.Audio;

/// <summary>Where a placed sound seems to be: rolloff, the level and delay at each ear, head shadow, behind and far away.</summary>
public sealed class SpatialSoundTests
{
    /// <summary>
    /// Frames left out at the start of a measurement, so that the ear delay of up to 28 frames and
    /// the start-up of the filtering do not weigh on the level. The rolloff test mixes just this
    /// many and reads the last one.
    /// </summary>
    private const int Settle = 512;

    /// <summary>
    /// The expected gain is (1/d - 1/max) / (1/min - 1/max), held at 1 inside the minimum and 0
    /// beyond the maximum. At 10 that is (0.1 - 0.01) / 0.99 = 0.0909, and at 50 it is 0.01 / 0.99
    /// = 0.0101.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(10f, 0.0909091f)]
    [InlineData(50f, 0.010101f)]
    [InlineData(100f, 0f)]
    [InlineData(400f, 0f)]
    public void Distance_rolls_the_level_off_to_silence_at_the_far_limit(float distance, float expectedGain)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100, 0.5f), new Vector3(0f, 0f, distance), spatialBlend: 1f);
        source.minDistance = 1f;
        source.maxDistance = 100f;
        source.Play();
        var output = audio.Mix(Settle);
        Assert.Equal(0.5f * expectedGain, output[^2], 4);
        Assert.Equal(0.5f * expectedGain, output[^1], 4);
    }

    /// <summary>
    /// Low notes tell the level difference the pan makes; a click tells each ear's delay. A sound to one side is
    /// about 14 dB louder in the near ear and reaches the far one 0.63 ms later; ahead and behind reach both alike.
    /// </summary>
    [Theory]
    [InlineData("ahead", 0f, 5f, 0f, 0, 0)]
    [InlineData("right", 5f, 0f, 14.2f, 28, 0)]
    [InlineData("left", -5f, 0f, -14.2f, 0, 28)]
    [InlineData("ahead right", 3.5355f, 3.5355f, 8.3f, 20, 0)]
    [InlineData("behind left", -3.5355f, -3.5355f, -8.3f, 0, 20)]
    [InlineData("behind", 0f, -5f, 0f, 0, 0)]
    public void Each_ear_hears_a_sound_by_where_it_is(string where, float x, float z, float rightOverLeftDb, int leftDelay, int rightDelay)
    {
        var low = Heard(AudioFixture.Sine(44100, 300f), new Vector3(x, 0f, z));
        var difference = AudioFixture.Decibels(AudioFixture.Rms(low, 1), AudioFixture.Rms(low, 0));
        Assert.True(MathF.Abs(difference - rightOverLeftDb) < 0.5f, $"{where}: the right ear is {difference:F2} dB over the left, not {rightOverLeftDb} dB");

        // Nothing is trimmed here, because the onset is counted from the first mixed frame;
        // skipping the settling time would cut off the click itself.
        var click = Heard(AudioFixture.Impulse(), new Vector3(x, 0f, z), frames: 256, settle: 0);
        Assert.Equal(leftDelay, AudioFixture.Onset(click, 0));
        Assert.Equal(rightDelay, AudioFixture.Onset(click, 1));
    }

    [Fact]
    public void The_far_ear_loses_the_highs_in_the_shadow_of_the_head()
    {
        var right = new Vector3(5f, 0f, 0f);
        var low = Heard(AudioFixture.Sine(44100, 300f), right);
        var high = Heard(AudioFixture.Sine(44100, 6000f), right);
        var lowDifference = AudioFixture.Decibels(AudioFixture.Rms(low, 1), AudioFixture.Rms(low, 0));
        var highDifference = AudioFixture.Decibels(AudioFixture.Rms(high, 1), AudioFixture.Rms(high, 0));
        // The same position is used for both notes, so the extra 8 dB, about 2.5 times in level,
        // comes from frequency and not from the pan.
        Assert.True(highDifference > lowDifference + 8f, $"high notes differ by {highDifference:F1} dB, low ones by {lowDifference:F1} dB");
    }

    [Fact]
    public void Behind_sounds_softer_and_duller_than_ahead()
    {
        var aheadLow = AudioFixture.Rms(Heard(AudioFixture.Sine(44100, 300f), new Vector3(0f, 0f, 5f)), 0);
        var behindLow = AudioFixture.Rms(Heard(AudioFixture.Sine(44100, 300f), new Vector3(0f, 0f, -5f)), 0);
        var aheadHigh = AudioFixture.Rms(Heard(AudioFixture.Sine(44100, 8000f), new Vector3(0f, 0f, 5f)), 0);
        var behindHigh = AudioFixture.Rms(Heard(AudioFixture.Sine(44100, 8000f), new Vector3(0f, 0f, -5f)), 0);
        // Low notes from behind keep about 0.75 to 0.84 of their level ahead. High notes must drop
        // at least 3 dB further, which shows a filter at work and not just a lower gain.
        Assert.InRange(AudioFixture.Decibels(behindLow, aheadLow), -2.5f, -1.5f);
        Assert.True(AudioFixture.Decibels(behindHigh, aheadHigh) < AudioFixture.Decibels(behindLow, aheadLow) - 3f);
    }

    [Fact]
    public void Far_away_a_sound_loses_its_highs_to_the_air()
    {
        // Takes the level of a high note relative to a low one at the same distance, so the
        // rolloff common to both cancels out and only the loss of highs remains.
        float Dullness(float distance)
        {
            var at = new Vector3(0f, 0f, distance);
            var low = AudioFixture.Rms(Heard(AudioFixture.Sine(44100, 300f), at, maxDistance: 1000f), 0);
            var high = AudioFixture.Rms(Heard(AudioFixture.Sine(44100, 8000f), at, maxDistance: 1000f), 0);
            return AudioFixture.Decibels(high, low);
        }
        Assert.True(Dullness(300f) < Dullness(20f) - 4f);
    }

    [Fact]
    public void Turning_round_swaps_the_ears()
    {
        var audio = new AudioFixture();
        // Half a turn about the vertical axis puts the source at +X on the listener's left. The
        // left ear must then lead by more than 4 times, about 12 dB.
        audio.Listener.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var source = audio.Source(AudioFixture.Sine(44100, 300f), new Vector3(5f, 0f, 0f), spatialBlend: 1f);
        source.minDistance = 10f;
        source.Play();
        var output = audio.Mix(4096);
        Assert.True(AudioFixture.Rms(output, 0, Settle) > AudioFixture.Rms(output, 1, Settle) * 4f);
    }

    [Fact]
    public void Spatial_blend_mixes_flat_and_placed_sound()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100, 0.5f), new Vector3(0f, 0f, 200f), spatialBlend: 0.25f);
        source.maxDistance = 100f;
        source.Play();
        // The source lies beyond its maximum distance, so the placed quarter is silent and the
        // flat three quarters give 0.75 * 0.5 = 0.375.
        Assert.Equal(0.375f, audio.Mix(Settle)[^2], 4);
    }

    [Fact]
    public void A_flat_sound_is_left_as_it_is()
    {
        var audio = new AudioFixture();
        var clip = AudioFixture.Noise(2048, 0.5f);
        var source = audio.Source(clip);
        source.Play();
        var output = audio.Mix(2048);
        for (var i = 0; i < 2048; i++)
        {
            // Compared without a tolerance: at zero blend the samples must reach both ears with no
            // gain, delay or filter applied.
            Assert.Equal(clip.Data[i], output[i * 2]);
            Assert.Equal(clip.Data[i], output[i * 2 + 1]);
        }
    }

    private static float[] Heard(AudioClip clip, Vector3 position, int frames = 8192, int settle = Settle, float maxDistance = 500f)
    {
        var audio = new AudioFixture();
        var source = audio.Source(clip, position, spatialBlend: 1f);
        // Sounds within 10 units play without rolloff, so the tests at distance 5 see only the
        // effect of direction.
        source.minDistance = 10f;
        source.maxDistance = maxDistance;
        source.Play();
        var output = audio.Mix(frames);
        // Each frame is two floats, so the cut is twice the settling count and keeps left samples
        // on even indexes.
        return settle == 0 ? output : output[(settle * 2)..];
    }
}
