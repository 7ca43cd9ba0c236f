using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>A pooled voice that plays one clip at a point in the world and goes back to its pool when the clip ends.</summary>
public sealed class PositionalSound : Behaviour
{
    private AudioSource source = null!;
    private PooledObject? pooled;
    private bool started;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>() ?? sceneObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        pooled = GetComponent<PooledObject>();
    }

    /// <summary>Plays a clip at a position from a copy of the service's sound pool, heard as its class is; nothing when the pool is missing.</summary>
    public static void PlayClipAt(PooledObjectService? pools, int soundPool, AudioClip? clip, Vector3 position, SoundClass kind, float volume = 1f,
        float pitch = 1f)
    {
        if (clip == null || pools == null) return;
        var copy = pools.Spawn(soundPool, position, Quaternion.Identity);
        copy?.GetComponent<PositionalSound>()?.Play(clip, kind, volume, pitch);
    }

    /// <summary>Plays a clip from where this voice stands.</summary>
    public void Play(AudioClip clip, SoundClass kind, float volume, float pitch)
    {
        SoundClasses.Apply(source, kind);
        source.clip = clip;
        source.volume = volume;
        source.pitch = pitch;
        source.Play();
        started = true;
    }

    protected override void Update()
    {
        if (!started || source.isPlaying) return;
        started = false;
        pooled?.Release();
    }

    protected override void OnDisable() => started = false;
}
