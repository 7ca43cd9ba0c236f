/*
 * Checks the mixer's output frame by frame: each test builds an AudioFixture, sets up sources,
 * pulls interleaved stereo buffers with Mix and compares levels and positions. With the fixture's
 * device attached, pulling buffers is what moves the audio clock, so the order and size of the Mix
 * calls decide where each sound stands. Constant clips let gains add up in plain numbers, and
 * index 2 * n reads the left channel of frame n.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Tests.Support;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Fact]
    public void OneShotsOverlapAndEndWithTheirClip()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        var clip = AudioFixture.Constant(4410, 0.25f);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        Assert.Equal(2, audio.Mixer.VoicesOf(clip));
        // A second clip with the same name and samples counts no voices, because VoicesOf goes by
        // the clip instance.
        Assert.Equal(0, audio.Mixer.VoicesOf(AudioFixture.Constant(4410, 0.25f)));

        // Two voices at 0.25 sum to 0.5. After these 4400 frames the clips have 10 left, so in the
        // next buffer frame 9 is the last with sound and frame 10 is silent.
        var first = audio.Mix(4400);
        Assert.Equal(0.5f, first[0], 4);
        Assert.True(source.isPlaying);

        var tail = audio.Mix(100);
        Assert.Equal(0.5f, tail[2 * 9], 4);
        Assert.Equal(0f, tail[2 * 10]);
        Assert.False(source.isPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
        Assert.Equal(0, audio.Mixer.VoicesOf(clip));
    }

    /// <summary>
    /// The start falls in turn inside the first buffer, inside the second (1500 is frame 476 of
    /// it), on the very first frame, and exactly on the boundary before the fourth buffer.
    /// </summary>
    [Theory]
    [InlineData(1000, 2048)]
    [InlineData(1500, 1024)]
    [InlineData(0, 256)]
    [InlineData(3 * 1024, 1024)]
    public void ScheduledPlayStartsOnItsSample(int startFrame, int bufferFrames)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100));
        source.PlayScheduled(startFrame / (double)AudioMixer.OutputSampleRate);
        Assert.True(source.isPlaying);

        var mixed = 0;
        var heard = -1;
        // The bound ends the loop when no sound ever comes; heard then stays -1 and the assertion
        // fails instead of the test hanging.
        while (heard < 0 && mixed < startFrame + 2 * bufferFrames)
        {
            var first = AudioFixture.FirstAudibleFrame(audio.Mix(bufferFrames));
            if (first >= 0) heard = mixed + first;
            mixed += bufferFrames;
        }
        Assert.Equal(startFrame, heard);
    }

    [Fact]
    public void ScheduledTimeAlreadyPastStartsAtOnce()
    {
        var audio = new AudioFixture();
        audio.Mix(1000);
        var source = audio.Source(AudioFixture.Constant(44100));
        // 0.001 s is about frame 44, while the clock already stands at 1000.
        source.PlayScheduled(0.001);
        Assert.Equal(0, AudioFixture.FirstAudibleFrame(audio.Mix(16)));
    }

    [Fact]
    public void PlayDelayedCountsOnTheAudioClock()
    {
        var audio = new AudioFixture();
        audio.Mix(300);
        var source = audio.Source(AudioFixture.Constant(44100));
        source.PlayDelayed(100f / AudioMixer.OutputSampleRate);
        // The delay counts from the clock at Play time, frame 300, so the sound starts at frame
        // 400 overall, which is frame 100 of this buffer.
        Assert.Equal(100, AudioFixture.FirstAudibleFrame(audio.Mix(512)));
    }

    [Theory]
    [InlineData(1f, 4410)]
    [InlineData(2f, 2205)]
    [InlineData(0.5f, 8820)]
    public void PitchScalesTheDuration(float pitch, int expectedFrames)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(4410));
        source.pitch = pitch;
        source.Play();

        // The two mixes bracket the end: two frames short of it the source must still play, and
        // the next four frames must start with sound and finish in silence.
        audio.Mix(expectedFrames - 2);
        Assert.True(source.isPlaying);
        var end = audio.Mix(4);
        Assert.False(source.isPlaying);
        Assert.NotEqual(0f, end[0]);
        Assert.Equal(0f, end[7]);
    }

    [Fact]
    public void PitchResamplesWithLinearInterpolation()
    {
        var audio = new AudioFixture();
        var source = audio.Source(new AudioClip("ramp", [0f, 0.5f, 0f, 0.5f]));
        source.pitch = 0.5f;
        source.Play();
        var output = audio.Mix(4);
        // At half pitch the read position moves half a sample a frame: 0, 0.5, 1, 1.5. Between the
        // ramp's samples that gives 0, 0.25, 0.5 and 0.25.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.25f }, new[] { output[0], output[2], output[4], output[6] });
    }

    [Fact]
    public void VolumeAndMasterVolumeScaleTheOutput()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100, 0.8f));
        source.volume = 0.5f;
        AudioListener.volume = 0.5f;
        source.Play();
        var output = audio.Mix(8);
        // 0.8 from the clip, halved by the source and halved again by the listener.
        Assert.Equal(0.2f, output[0], 4);
        Assert.Equal(0.2f, output[1], 4);

        source.mute = true;
        // Muting fades out across one buffer instead of cutting, so this one is still falling and
        // only the next is silent. The voice keeps running throughout.
        var fading = audio.Mix(8);
        Assert.True(fading[2] < fading[0]);
        Assert.Equal(-1, AudioFixture.FirstAudibleFrame(audio.Mix(8)));
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void StereoPanBalancesFlatSounds()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100, 0.5f));
        source.panStereo = -1f;
        source.Play();
        var output = audio.Mix(4);
        // Panning hard left also lifts the left channel above the clip's own 0.5, so the pan is
        // not a plain cut of the right side.
        Assert.True(output[0] > 0.7f);
        Assert.Equal(0f, output[1], 4);
    }

    [Fact]
    public void LoopedSourceKeepsPlayingAndWrapsItsTime()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(441));
        source.loop = true;
        source.Play();
        // Ten whole loops and 100 frames more, so the time reads 100 frames and not 4510.
        var output = audio.Mix(441 * 10 + 100);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, output[^2], 4);
        Assert.Equal(100f / AudioMixer.OutputSampleRate, source.time, 5);

        // Clearing the flag lets the current pass run out: 341 frames remain, fewer than the 441
        // mixed next.
        source.loop = false;
        audio.Mix(441);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndStopEndsEverything()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100, 0.25f));
        source.Play();
        source.PlayOneShot(AudioFixture.Constant(44100, 0.25f));
        audio.Mix(441);
        source.Pause();
        Assert.False(source.isPlaying);
        Assert.Equal(-1, AudioFixture.FirstAudibleFrame(audio.Mix(441)));
        // 441 frames were played before the pause, and the silent buffer mixed during it adds
        // nothing to the time.
        Assert.Equal(0.01f, source.time, 5);

        source.UnPause();
        Assert.True(source.isPlaying);
        // The main sound and the one-shot both resume, 0.25 each.
        Assert.Equal(0.5f, audio.Mix(4)[0], 4);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void ListenerPauseHoldsSourcesButNotTheClockOrTheMenuSounds()
    {
        var audio = new AudioFixture();
        var game = audio.Source(AudioFixture.Constant(44100));
        var menu = audio.Source(AudioFixture.Constant(44100, 0.25f));
        menu.ignoreListenerPause = true;
        game.Play();
        menu.Play();

        AudioListener.pause = true;
        var output = audio.Mix(441);
        // Only the menu's 0.25 is heard and the game source stays at time zero, yet the clock has
        // moved on by the 441 mixed frames.
        Assert.Equal(0.25f, output[0], 4);
        Assert.Equal(0f, game.time);
        Assert.Equal(0.01, AudioSettings.dspTime, 6);

        AudioListener.pause = false;
        Assert.Equal(0.75f, audio.Mix(4)[0], 4);
    }

    [Fact]
    public void ChangingTheClipStopsTheMainSoundOnly()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100));
        source.Play();
        source.PlayOneShot(AudioFixture.Constant(44100, 0.25f));
        source.clip = AudioFixture.Constant(44100, 0.1f, "other");
        // The one-shot's 0.25 is all that is left: the old clip is gone, and the new one does not
        // start by itself, or the sum would be 0.35.
        Assert.Equal(0.25f, audio.Mix(4)[0], 4);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void DisablingStopsAndEnablingPlaysOnAwake()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Constant(44100));
        source.playOnAwake = true;
        source.sceneObject.SetActive(false);
        // Play on an inactive object has no lasting effect; the source starts below because
        // activation honours playOnAwake.
        source.Play();
        Assert.False(source.isPlaying);

        source.sceneObject.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void OddBufferIsRejected()
    {
        var audio = new AudioFixture();
        Assert.Throws<ArgumentException>(() => audio.Mixer.Mix(new float[3]));
        // The buffer is refused before any frame is counted, so a failed call leaves the clock
        // where it was.
        Assert.Equal(0, audio.Mixer.MixedFrames);
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        var audio = new AudioFixture();
        audio.Mixer.occlusionMask = ~0;
        var wall = new SceneObject("Wall");
        wall.transform.Position = new Vector3(0f, 0f, 3f);
        wall.AddComponent<Vanguard.Engine.Physics.BoxCollider>().size = new Vector3(10f, 4f, 0.3f);
        var loop = audio.Source(AudioFixture.Constant(1000), new Vector3(3f, 0f, 4f), spatialBlend: 1f);
        loop.loop = true;
        loop.pitch = 1.3f;
        loop.occlude = true;
        loop.Play();
        // Loud enough together to work the limiter, and more of them than there are voices, so some give way and fade.
        var shots = audio.Source(position: new Vector3(-2f, 0f, 6f), spatialBlend: 1f);
        shots.occlude = true;
        var shot = AudioFixture.Constant(500, 0.3f);
        var buffer = new float[2048];
        // Work done only on a first mix falls here, outside the measurement.
        audio.Mixer.Mix(buffer);

        // The runtime's own tiering work can land on this thread once while the loop warms up; a mixer that
        // allocates does so in every round.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            fewest = Math.Min(fewest, AllocationMeter.BytesAllocatedBy(() =>
            {
                for (var i = 0; i < 200; i++)
                {
                    for (var k = 0; k < 30; k++) shots.PlayOneShot(shot);
                    loop.transform.Position = new Vector3(i * 0.1f, 0f, 4f);
                    audio.Mixer.Mix(buffer);
                    // Flipping the flag makes World.Frame run both with a device and without one,
                    // so the frame-driven clock is measured as well.
                    audio.Mixer.DeviceAttached = i % 2 == 0;
                    audio.World.Frame(1f / 60f);
                }
            }));
        }

        Assert.Equal(0, fewest);
        Assert.True(audio.Mixer.LimiterGain < 1f);
    }

    [Fact]
    public void A_muted_group_silences_its_sources_only_and_they_play_on_in_place()
    {
        var audio = new AudioFixture();
        var effect = audio.Source(AudioFixture.Constant(44100, 0.25f));
        var music = audio.Source(AudioFixture.Constant(44100, 0.5f));
        music.outputGroup = AudioMixerGroup.Music;
        effect.Play();
        music.Play();

        audio.Mixer.SetGroupMuted(AudioMixerGroup.Music, true);
        var muted = audio.Mix(2000);
        audio.Mixer.SetGroupMuted(AudioMixerGroup.Music, false);
        // The first buffer back ramps the music in, so it does not click.
        audio.Mix(2000);
        var back = audio.Mix(2000);

        // Frame 1500 lies well past any fade at the start of the buffer, so only the effect's 0.25
        // is left.
        Assert.Equal(0.25f, muted[2 * 1500], 3);
        Assert.True(music.isPlaying);
        Assert.Equal(0.75f, back[2 * 1500], 3);
    }
}
