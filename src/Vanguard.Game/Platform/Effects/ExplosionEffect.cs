using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>
/// A pooled blast: every emitter under it bursts its own count (its emission rate) and its light flashes and dies away.
/// </summary>
public sealed class ExplosionEffect : Behaviour
{
    public float lightIntensity = 7f;
    /// <summary>Seconds the flash takes to die away.</summary>
    public float flashTime = 0.35f;
    /// <summary>Seconds until the copy goes back to its pool.</summary>
    public float lifetime = 3f;

    private readonly List<ParticleEmitter> emitters = new(2);
    private Light? flash;
    private PooledObject? pooled;
    private float startedAt;

    protected override void Awake()
    {
        emitters.AddRange(sceneObject.GetComponentsInChildren<ParticleEmitter>(true));
        flash = GetComponentInChildren<Light>(true);
        pooled = GetComponent<PooledObject>();
    }

    protected override void OnEnable()
    {
        if (pooled is { inUse: false }) return;
        startedAt = Time.time;
        for (var i = 0; i < emitters.Count; i++)
        {
            emitters[i].Clear();
            emitters[i].Emit((int)MathF.Round(emitters[i].emissionRate));
        }
        if (flash != null)
        {
            flash.enabled = true;
            flash.intensity = lightIntensity;
        }
    }

    protected override void Update()
    {
        var age = Time.time - startedAt;
        if (flash != null && flash.enabled)
        {
            flash.intensity = lightIntensity * MathF.Max(0f, 1f - age / flashTime);
            if (flash.intensity <= 0f) flash.enabled = false;
        }
        if (age >= lifetime) pooled?.Release();
    }
}
