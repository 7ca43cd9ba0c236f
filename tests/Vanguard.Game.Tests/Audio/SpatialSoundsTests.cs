/*
 * Plays clips through SpatialSounds.PlayAt and checks the source it hands back: its place, its
 * class settings and its reuse. The clips are one second of zeros, since these tests count voices
 * and compare sources without listening to samples.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Tests.Audio;

/// <summary>Sounds played at a point for devices: heard as their class is, from a few reused voices.</summary>
public sealed class SpatialSoundsTests
{
    [Fact]
    public void A_device_sound_plays_where_it_is_heard_as_a_device()
    {
        var world = new World(4);
        var clip = new AudioClip("door", new float[44100]);
        var source = SpatialSounds.PlayAt(clip, new Vector3(3f, 1f, 8f), SoundClass.Device, 0.7f)!;
        Assert.True(source.isPlaying);
        Assert.Equal(new Vector3(3f, 1f, 8f), source.transform.Position);
        var device = SoundClasses.Settings(SoundClass.Device);
        // The expected values are read from the class table, so tuning a class does not break this
        // test; only failing to apply its settings does.
        Assert.Equal((device.minDistance, device.maxDistance, device.priority, device.occlude), (source.minDistance, source.maxDistance, source.priority, source.occlude));
        Assert.Equal(1f, source.spatialBlend);
        Assert.Equal(0.7f, source.volume);
        Assert.Null(SpatialSounds.PlayAt(null, Vector3.Zero, SoundClass.Device));
        // Still one voice: the null clip above returned null and started nothing.
        Assert.Equal(1, world.Audio.VoicesOf(clip));
    }

    [Fact]
    public void Voices_are_reused_and_never_more_than_a_few()
    {
        var world = new World(4);
        var clip = new AudioClip("bang", new float[44100]);
        var voices = new HashSet<AudioSource>();
        for (var i = 0; i < 40; i++) voices.Add(SpatialSounds.PlayAt(clip, new Vector3(i, 0f, 0f), SoundClass.Impact)!);
        // The set keeps each source once, so 40 requests must have shared exactly the permitted
        // number of voices.
        Assert.Equal(SpatialSounds.Voices, voices.Count);
        Assert.Equal(SpatialSounds.Voices, world.Audio.VoicesOf(clip));

        // A new scene takes the old voices with it; the next sound gets a fresh one.
        foreach (var voice in voices) SceneObject.Destroy(voice.sceneObject);
        // A frame runs so that the destruction has taken effect before the next sound is asked
        // for.
        world.Frame(1f / 60f);
        // The pool must notice that its remembered sources are gone and return a live one.
        Assert.True(SpatialSounds.PlayAt(clip, Vector3.Zero, SoundClass.Impact)!.isActiveAndEnabled);
    }
}
