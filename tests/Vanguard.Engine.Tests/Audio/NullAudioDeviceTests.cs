/*
 * Covers the audio clock when no output device pulls buffers: world frames then move the clock and
 * carry scheduled and playing sounds along. The fixture starts with a device attached, so a test
 * that wants the frame-driven clock clears DeviceAttached first.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Audio;

public sealed class NullAudioDeviceTests
{
    [Fact]
    public void ClockFollowsUnscaledFrameTime()
    {
        var audio = new AudioFixture();
        audio.Mixer.DeviceAttached = false;
        // Game time stands still, yet 60 frames of 1/60 s must still bring the clock to one
        // second.
        Time.timeScale = 0f;
        for (var i = 0; i < 60; i++) audio.World.Frame(1f / 60f);
        Assert.Equal(1.0, AudioSettings.dspTime, 4);
    }

    [Fact]
    public void ScheduledSoundsStartAndEndWithoutADevice()
    {
        var audio = new AudioFixture();
        audio.Mixer.DeviceAttached = false;
        var source = audio.Source(AudioFixture.Constant(4410));
        source.PlayScheduled(0.5);
        // Thirty frames reach 0.5 s exactly: the sound is due but has not advanced.
        for (var i = 0; i < 30; i++) audio.World.Frame(1f / 60f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.0, source.time, 3);

        // Three frames play 0.05 s of the 0.1 s clip, and five more carry it past its end.
        for (var i = 0; i < 3; i++) audio.World.Frame(1f / 60f);
        Assert.True(source.time > 0.04f);
        for (var i = 0; i < 5; i++) audio.World.Frame(1f / 60f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AHostThatMixesOwnsTheClock()
    {
        var audio = new AudioFixture();
        audio.Mixer.DeviceAttached = false;
        audio.World.Step(1f / 60f);
        audio.Mixer.Mix(new float[200]);
        audio.World.EndFrame();
        audio.World.Step(1f / 60f);
        audio.World.EndFrame();
        // In the first frame the host's 100 frames stand in for the automatic advance; the second,
        // without a host mix, adds 44100 / 60 = 735.
        Assert.Equal(100 + 735, audio.Mixer.MixedFrames);
    }

    [Fact]
    public void AnAttachedDeviceStopsTheNullClock()
    {
        var audio = new AudioFixture();
        for (var i = 0; i < 10; i++) audio.World.Frame(1f / 60f);
        Assert.Equal(0.0, AudioSettings.dspTime);
    }

    [Fact]
    public void ClipAtAPointPlaysInTheWorldAndCleansUp()
    {
        var audio = new AudioFixture();
        audio.Mixer.DeviceAttached = false;
        var source = AudioSource.PlayClipAtPoint(AudioFixture.Constant(4410), new System.Numerics.Vector3(0f, 0f, 2f));
        Assert.True(source.isPlaying);
        Assert.Equal(1f, source.spatialBlend);
        for (var i = 0; i < 8; i++) audio.World.Frame(1f / 60f);
        Assert.False(source.isPlaying);
        Assert.True(source.sceneObject.isDestroyed);
    }
}
