using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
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

    /// <summary>Plays a clip at a position from a copy of the service's sound pool; nothing when the pool is missing.</summary>
    public static void PlayClipAt(PooledObjectService? pools, int soundPool, AudioClip? clip, Vector3 position, float volume = 1f,
        float spatialBlend = 1f, float pitch = 1f, float minDistance = 1f, float maxDistance = 500f)
    {
        if (clip == null || pools == null) return;
        var copy = pools.Spawn(soundPool, position, Quaternion.Identity);
        copy?.GetComponent<PositionalSound>()?.Play(clip, volume, spatialBlend, pitch, minDistance, maxDistance);
    }

    /// <summary>Plays a clip from where this voice stands.</summary>
    public void Play(AudioClip clip, float volume, float spatialBlend, float pitch, float minDistance, float maxDistance)
    {
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = spatialBlend;
        source.pitch = pitch;
        source.minDistance = minDistance;
        source.maxDistance = maxDistance;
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
