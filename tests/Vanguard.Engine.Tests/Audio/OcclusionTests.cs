/*
 * Puts a noise source 12 units ahead of the listener, with or without a box wall halfway, and
 * compares the RMS level of the mix with that of the open gun. The line checks run in world frames
 * and the level is read from Mix, so a test steps Frames before it listens. Open builds a world of
 * its own and so has to come before the test's fixture; Frames makes the fixture's world current
 * again before stepping it.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Engine.Tests.Audio;

/// <summary>Walls between the listener and a loud sound muffle it, found by a few line checks a frame.</summary>
public sealed class OcclusionTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 BehindTheWall = new(0f, 0f, 12f);

    /// <summary>
    /// Muffling needs both the wall and a source that asks for occlusion; with either missing the
    /// level must equal the open one.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_wall_in_between_muffles_a_sound_that_asks_for_it(bool wall, bool occlude, bool muffled)
    {
        var open = Open();
        var audio = new AudioFixture();
        audio.Mixer.occlusionMask = ~0;
        if (wall) Wall();
        var source = Gun(audio, occlude);
        Frames(audio, 2);
        var heard = AudioFixture.Rms(audio.Mix(4096), 0, 1024);
        // In plain gain, -9 dB is about 0.35 of the open level and -30 dB about 0.03, so the sound
        // is clearly muffled but not gone.
        if (muffled) Assert.InRange(AudioFixture.Decibels(heard, open), -30f, -9f);
        else Assert.Equal(open, heard, 4);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_shot_behind_a_wall_is_muffled_from_its_first_sample()
    {
        var audio = new AudioFixture();
        audio.Mixer.occlusionMask = ~0;
        Wall();
        var source = Gun(audio, occlude: true, play: false);
        source.Play();
        // One world frame between Play and the first mix lets the line be checked, so the first
        // buffer has to match the later level and not start open and then fade.
        Frames(audio, 1);
        var first = AudioFixture.Rms(audio.Mix(512), 0, 64);
        var settled = AudioFixture.Rms(audio.Mix(4096), 0);
        Assert.Equal(settled, first, 2);
    }

    [Fact]
    public void When_the_wall_goes_the_sound_clears_again()
    {
        var open = Open();
        var audio = new AudioFixture();
        audio.Mixer.occlusionMask = ~0;
        var wall = Wall();
        Gun(audio, occlude: true);
        Frames(audio, 2);
        var muffled = AudioFixture.Rms(audio.Mix(4096), 0);
        wall.sceneObject.SetActive(false);
        for (var i = 0; i < 30; i++)
        {
            // 735 frames are 1/60 s of audio, so world and sound advance together for half a
            // second while the muffling lifts.
            Frames(audio, 1);
            audio.Mix(735);
        }
        var clear = AudioFixture.Rms(audio.Mix(4096), 0);
        Assert.True(clear > muffled * 2.5f, $"muffled {muffled}, clear {clear}");
        Assert.Equal(open, clear, 3);
    }

    [Fact]
    public void Line_checks_are_bounded_per_frame_and_every_sound_gets_its_turn()
    {
        var audio = new AudioFixture();
        audio.Mixer.occlusionMask = ~0;
        audio.Mixer.occlusionChecksPerFrame = 6;
        Wall();
        var sources = new List<AudioSource>();
        for (var i = 0; i < 40; i++) sources.Add(Gun(audio, occlude: true, x: i * 0.1f - 2f));
        var most = 0;
        // Six checks a frame over eight frames make 48, enough for 40 sources only if the turns
        // are shared out and few are checked twice.
        for (var frame = 0; frame < 8; frame++)
        {
            Frames(audio, 1);
            most = Math.Max(most, audio.Mixer.OcclusionChecksLastFrame);
        }
        Assert.Equal(6, most);
        Assert.All(sources, source => Assert.Equal(1f, source.occlusionTarget));
    }

    [Fact]
    public void Without_a_mask_nothing_is_checked()
    {
        var open = Open();
        var audio = new AudioFixture();
        // The wall and the occlude flag are both in place; only the mask is left at its default.
        Wall();
        Gun(audio, occlude: true);
        Frames(audio, 3);
        Assert.Equal(0, audio.Mixer.OcclusionChecksLastFrame);
        Assert.Equal(open, AudioFixture.Rms(audio.Mix(4096), 0, 1024), 4);
    }

    private static BoxCollider Wall()
    {
        var wall = new SceneObject("Wall");
        wall.transform.Position = new Vector3(0f, 0f, 6f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(12f, 6f, 0.4f);
        return box;
    }

    private static AudioSource Gun(AudioFixture audio, bool occlude, bool play = true, float x = 0f)
    {
        var source = audio.Source(AudioFixture.Noise(44100, 0.05f), BehindTheWall + Vector3.UnitX * x, spatialBlend: 1f);
        // Beyond the gun's distance of about 12, so rolloff does not lower the level and only the
        // wall can. The noise has a fixed seed, which makes levels from separate worlds
        // comparable.
        source.minDistance = 20f;
        source.occlude = occlude;
        if (play) source.Play();
        return source;
    }

    /// <summary>The same gun in the open, in a world of its own (made before the test's own world, which is then current).</summary>
    private static float Open()
    {
        var audio = new AudioFixture();
        Gun(audio, occlude: false);
        return AudioFixture.Rms(audio.Mix(4096), 0, 1024);
    }

    private static void Frames(AudioFixture audio, int count)
    {
        audio.World.MakeCurrent();
        for (var i = 0; i < count; i++) audio.World.Frame(Frame);
    }
}
