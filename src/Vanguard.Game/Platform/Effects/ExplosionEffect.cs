using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>A pooled blast: a fireball and smoke from the object's emitters and a flash of light that dies away.</summary>
public sealed class ExplosionEffect : Behaviour
{
    public int fireParticles = 40;
    public int smokeParticles = 24;
    public float lightIntensity = 6f;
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
        sceneObject.GetComponents(emitters);
        flash = GetComponent<Light>();
        pooled = GetComponent<PooledObject>();
    }

    protected override void OnEnable()
    {
        if (pooled is { inUse: false }) return;
        startedAt = Time.time;
        for (var i = 0; i < emitters.Count; i++)
        {
            emitters[i].Clear();
            emitters[i].Emit(i == 0 ? fireParticles : smokeParticles);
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
