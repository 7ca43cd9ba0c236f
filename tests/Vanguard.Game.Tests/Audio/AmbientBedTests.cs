/*
 * Runs an AmbientBed in a small simulated world and checks it through voice counts, spot positions
 * and mixed samples. The Bed helper builds the component under a level object with constant-valued
 * clips, and Frames steps the world at 60 frames a second. A World is created first in each test,
 * because the scene objects made after it are given no world of their own.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Tests.Audio;

/// <summary>A place's bed and layer loop under everything while the level is shown; its odd sounds come now and then from around the player.</summary>
public sealed class AmbientBedTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_bed_and_its_layer_loop_while_the_level_is_shown_and_stop_with_it()
    {
        var world = new World(9);
        var level = new SceneObject("Level");
        var bed = Bed(level, spots: []);
        // Ten seconds outlasts both the 4 second bed and the 3 second layer, so a clip that did
        // not loop would have no voice left by now.
        Frames(world, 600);
        Assert.Equal(1, world.Audio.VoicesOf(bed.bed!));
        Assert.Equal(1, world.Audio.VoicesOf(bed.layer!));
        level.SetActive(false);
        // No frame runs between hiding the level and this check, so the voices must stop at once;
        // starting again is allowed one frame.
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
        level.SetActive(true);
        Frames(world, 1);
        Assert.Equal(2, world.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Spot_sounds_come_now_and_then_from_around_the_listener()
    {
        var world = new World(9);
        var ears = new SceneObject("Ears");
        // The listener stands away from the origin, so spots placed around the world's centre
        // would fail the distance check.
        ears.transform.Position = new Vector3(40f, 1.6f, -10f);
        ears.AddComponent<AudioListener>();
        var gull = Clip("gull", 0.5f);
        var bed = Bed(new SceneObject("Level"), spots: [gull]);
        var spot = bed.transform.Find("Spot")!;
        var bearings = new List<float>();
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            var before = bed.spotsPlayed;
            world.Frame(Frame);
            // Position is checked only on a frame where the counter moved, while the spot still
            // stands where that sound was placed.
            if (bed.spotsPlayed == before) continue;
            var offset = spot.Position - ears.transform.Position;
            var flat = new Vector2(offset.X, offset.Z);
            Assert.InRange(flat.Length(), bed.spotDistance.X, bed.spotDistance.Y);
            Assert.InRange(offset.Y, bed.spotHeight.X, bed.spotHeight.Y);
            // Atan2 of X over Z is positive on the +X side of the listener and negative on the -X
            // side.
            bearings.Add(MathF.Atan2(flat.X, flat.Y));
        }
        // Every 6 to 14 seconds for two minutes, and from all round, not always one side.
        Assert.InRange(bearings.Count, 120 / 14, 120 / 6 + 1);
        Assert.Contains(bearings, b => b > 0f);
        Assert.Contains(bearings, b => b < 0f);
    }

    [Fact]
    public void The_bed_is_an_effect_not_music()
    {
        var world = new World(9);
        var bed = Bed(new SceneObject("Level"), spots: []);
        world.Audio.SetGroupMuted(AudioMixerGroup.Music, true);
        Frames(world, 10);
        var buffer = new float[1024];
        world.Audio.Mix(buffer);
        Assert.Contains(buffer, sample => sample != 0f);
        Assert.Equal(AudioMixerGroup.Effects, bed.transform.Find("Bed")!.sceneObject.GetComponent<AudioSource>()!.outputGroup);
    }

    private static AmbientBed Bed(SceneObject level, AudioClip[] spots)
    {
        var bed = new SceneObject("Ambience", level.transform).AddComponent<AmbientBed>();
        bed.bed = Clip("wind", 4f);
        bed.layer = Clip("crickets", 3f);
        bed.spots = spots;
        // The clips are assigned after AddComponent, so switching the object off and on lets the
        // bed start again with them in place.
        bed.sceneObject.SetActive(false);
        bed.sceneObject.SetActive(true);
        return bed;
    }

    private static AudioClip Clip(string name, float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.OutputSampleRate)];
        Array.Fill(samples, 0.05f);
        return new AudioClip(name, samples);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }
}
