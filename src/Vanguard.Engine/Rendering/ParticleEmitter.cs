using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Emits camera-facing particles (smoke, sparks, dust, blood) from a fixed pool, simulated on the CPU once per
/// frame. A full pool drops new particles rather than growing.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IRenderRegistered
{
    private const float Gravity = 9.81f;
    private int slot = -1;
    private Particle[] pool = Array.Empty<Particle>();
    private int alive;
    private float emitDebt;
    private float playTime;
    private uint rngState = 1;
    private bool playing;

    /// <summary>Pool size; changing it takes effect at the next <see cref="Play"/> or <see cref="Clear"/>.</summary>
    public int maxParticles = 64;
    /// <summary>Particles per second while playing.</summary>
    public float emissionRate = 10f;
    public float startSpeed = 2f;
    /// <summary>Random extra speed, 0..this, added to each particle.</summary>
    public float startSpeedRandom;
    public float startLifetime = 1f;
    public float startSize = 0.2f;
    public float endSize = 0.2f;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Multiplier of the world's gravity (0 floats, 1 falls like a stone, negative rises).</summary>
    public float gravityModifier;
    /// <summary>Share of speed lost per second to air drag.</summary>
    public float drag;
    public ParticleShape shape = ParticleShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;
    /// <summary>Radius of the sphere or of the cone's base.</summary>
    public float shapeRadius;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.World;
    public bool loop = true;
    /// <summary>Seconds a non-looping emitter emits after <see cref="Play"/>.</summary>
    public float duration = 1f;
    public bool playOnAwake = true;
    /// <summary>Adds light (fire, sparks) instead of blending (smoke).</summary>
    public bool additive;
    /// <summary>The picture on each particle; none draws a soft round spot.</summary>
    public Texture? texture;
    /// <summary>Share of each particle's size drawn at random on emission, 0..1 (0.3: sizes from 70 % to 130 %).</summary>
    public float sizeRandom;
    /// <summary>Share of the lifetime drawn at random on emission, 0..1, so a burst thins out instead of vanishing at once.</summary>
    public float lifetimeRandom;
    /// <summary>Seconds of motion a particle is stretched along (sparks, streaks); 0 draws round billboards.</summary>
    public float velocityStretch;
    /// <summary>Each particle is drawn turned by its own random angle (chips, debris, puffs).</summary>
    public bool randomRotation;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a non-looping run.</summary>
    public bool isPlaying => playing;

    /// <summary>Playing, or particles are still alive.</summary>
    public bool isAlive => playing || alive > 0;

    public int particleCount => alive;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, alive);

    int IRenderRegistered.registrySlot { get => slot; set => slot = value; }

    public void Play()
    {
        EnsurePool();
        playing = true;
        playTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles fade out unless cleared too.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear()
    {
        alive = 0;
        EnsurePool();
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var quality = QualitySettings.current;
        var cap = quality.ScaleParticles(pool.Length);
        count = quality.ScaleParticles(count);
        for (var i = 0; i < count && alive < cap; i++) Spawn();
    }

    protected internal override void Awake()
    {
        World.Current.Rendering.Reserve(this);
        rngState = (uint)World.Current.Rendering.NextEmitterSeed() | 1u;
        EnsurePool();
        if (playOnAwake) Play();
    }

    protected internal override void OnEnable() => World.Current.Rendering.Register(this);

    protected internal override void OnDestroy() => World.Current.Rendering.Release(this);

    protected internal override void OnDisable() => World.Current.Rendering.Unregister(this);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (playing)
        {
            playTime += dt;
            var quality = QualitySettings.current;
            emitDebt += emissionRate * quality.particleScale * dt;
            var count = (int)emitDebt;
            emitDebt -= count;
            var cap = quality.ScaleParticles(pool.Length);
            for (var n = 0; n < count && alive < cap; n++) Spawn();
            if (!loop && playTime >= duration) playing = false;
        }
        var toWorld = simulationSpace == ParticleSimulationSpace.Local ? transform.LocalToWorld : Matrix4x4.Identity;
        var fall = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        var keep = MathF.Max(0f, 1f - drag * dt);
        var i = 0;
        while (i < alive)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--alive];
                continue;
            }
            p.velocity = (p.velocity + fall) * keep;
            p.position += p.velocity * dt;
            var t = p.age / p.lifetime;
            p.size = Mathf.LerpUnclamped(startSize, endSize, t) * (1f + sizeRandom * (2f * p.seed - 1f));
            p.color = Color.Lerp(startColor, endColor, t);
            p.worldPosition = simulationSpace == ParticleSimulationSpace.Local ? Vector3.Transform(p.position, toWorld) : p.position;
            i++;
        }
    }

    private void EnsurePool()
    {
        var size = Math.Max(0, maxParticles);
        if (pool.Length == size) return;
        var next = new Particle[size];
        alive = Math.Min(alive, size);
        Array.Copy(pool, next, alive);
        pool = next;
    }

    private void Spawn()
    {
        Vector3 direction, offset;
        if (shape == ParticleShape.Sphere)
        {
            direction = RandomDirection();
            offset = direction * shapeRadius;
        }
        else
        {
            var angle = shapeAngle * Mathf.Deg2Rad * MathF.Sqrt(NextFloat());
            var around = NextFloat() * MathF.Tau;
            var radial = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
            direction = new Vector3(radial.X * MathF.Sin(angle), radial.Y * MathF.Sin(angle), MathF.Cos(angle));
            offset = radial * shapeRadius * NextFloat();
        }
        var speed = startSpeed + startSpeedRandom * NextFloat();
        Vector3 position, velocity;
        if (simulationSpace == ParticleSimulationSpace.Local)
        {
            position = offset;
            velocity = direction * speed;
        }
        else
        {
            position = transform.TransformPoint(offset);
            velocity = transform.TransformDirection(direction) * speed;
        }
        var seed = NextFloat();
        pool[alive++] = new Particle
        {
            position = position,
            velocity = velocity,
            worldPosition = simulationSpace == ParticleSimulationSpace.Local ? transform.TransformPoint(offset) : position,
            lifetime = MathF.Max(1e-3f, startLifetime * (1f - lifetimeRandom * NextFloat())),
            size = startSize * (1f + sizeRandom * (2f * seed - 1f)),
            color = startColor,
            seed = seed,
        };
    }

    private Vector3 RandomDirection()
    {
        var z = NextFloat() * 2f - 1f;
        var a = NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private float NextFloat()
    {
        rngState ^= rngState << 13;
        rngState ^= rngState >> 17;
        rngState ^= rngState << 5;
        return (rngState >> 8) / 16777216f;
    }
}
