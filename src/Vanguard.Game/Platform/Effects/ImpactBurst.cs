using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>A pooled puff of particles (dust, sparks, splinters, blood, a splash) thrown out along the hit's normal.</summary>
public sealed class ImpactBurst : Behaviour
{
    public int particles = 10;
    /// <summary>Seconds until the copy goes back to its pool (its particles' lifetime).</summary>
    public float lifetime = 0.8f;

    private ParticleEmitter? emitter;
    private PooledObject? pooled;
    private float releaseAt;

    protected override void Awake()
    {
        emitter = GetComponent<ParticleEmitter>();
        pooled = GetComponent<PooledObject>();
    }

    protected override void OnEnable()
    {
        if (pooled is { inUse: false } || emitter == null) return;
        emitter.Clear();
        emitter.Emit(particles);
        releaseAt = Time.time + lifetime;
    }

    protected override void Update()
    {
        if (Time.time >= releaseAt) pooled?.Release();
    }
}
