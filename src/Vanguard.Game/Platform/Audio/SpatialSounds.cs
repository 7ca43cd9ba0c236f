using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Audio;

/// <summary>
/// Plays a clip once at a point in the world, heard as its class is: for devices and scripted moments that have no
/// source of their own. A few voices per world are made on first use and reused; past them the longest-playing one
/// is taken over.
/// </summary>
public static class SpatialSounds
{
    /// <summary>Sounds that can play from points at once.</summary>
    public const int Voices = 12;

    private static readonly WorldLocal<List<AudioSource>> voices = new(static () => new List<AudioSource>(Voices));
    private static readonly WorldLocal<int> next = new();

    /// <summary>Plays the clip at the position; returns the source playing it, or null for no clip.</summary>
    public static AudioSource? PlayAt(AudioClip? clip, Vector3 position, SoundClass kind, float volume = 1f, float pitch = 1f)
    {
        if (clip == null) return null;
        var source = Voice();
        source.transform.Position = position;
        SoundClasses.Apply(source, kind);
        source.clip = clip;
        source.volume = volume;
        source.pitch = pitch;
        source.Play();
        return source;
    }

    private static AudioSource Voice()
    {
        var list = voices.Value;
        // Voices go with the scene they were made in.
        list.RemoveAll(static voice => voice.isDestroyed || voice.sceneObject.isDestroyed);
        for (var i = 0; i < list.Count; i++)
            if (!list[i].isPlaying) return list[i];
        if (list.Count < Voices)
        {
            var source = new SceneObject("Sound at a point").AddComponent<AudioSource>();
            source.playOnAwake = false;
            list.Add(source);
            return source;
        }
        var taken = next.Value % list.Count;
        next.Value = taken + 1;
        return list[taken];
    }
}
