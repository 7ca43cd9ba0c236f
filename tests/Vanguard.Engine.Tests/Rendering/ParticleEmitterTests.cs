/*
 * Checks how a ParticleEmitter creates, moves, ages and limits its particles. Each test gets a new
 * world and emitter from Make, emits by hand or through Play, and then advances time with Frames
 * at 60 steps a second. Expected counts and positions therefore follow from frames / 60 seconds.
 * Unless a test changes it, a particle lives for half a second.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (World world, ParticleEmitter emitter) Make(Action<ParticleEmitter>? setUp = null)
    {
        var world = new World(1);
        var holder = new SceneObject("Sparks");
        // The object stays inactive until the settings are made, so the emitter does not become
        // active with its defaults. The optional setUp runs after the common values and can
        // override them.
        holder.SetActive(false);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.playOnAwake = false;
        emitter.startLifetime = 0.5f;
        setUp?.Invoke(emitter);
        holder.SetActive(true);
        return (world, emitter);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(1f / 60f);
    }

    [Fact]
    public void Emitted_particles_live_for_their_lifetime_then_die()
    {
        var (world, emitter) = Make();
        emitter.Emit(5);
        Assert.Equal(5, emitter.particleCount);
        // Emitting by hand does not start the emitter playing.
        Assert.False(emitter.isPlaying);
        // 20 frames are 0.33 seconds, short of the 0.5 second lifetime; the 15 after that bring it
        // to 0.58, past it.
        Frames(world, 20);
        Assert.Equal(5, emitter.particleCount);
        Frames(world, 15);
        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void The_pool_never_grows()
    {
        var (_, emitter) = Make(e => e.maxParticles = 8);
        // Particles beyond the limit are dropped without an error.
        emitter.Emit(20);
        Assert.Equal(8, emitter.particleCount);
    }

    /// <summary>
    /// The same limit of 8 applies in each row. Level 5 keeps all 8, level 3 keeps 6 of a burst of
    /// 15, and level 0 keeps 2 of a burst of 7.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 8)]
    [InlineData(3, 15, 6)]
    [InlineData(0, 7, 2)]
    public void Lower_quality_levels_emit_fewer_particles_and_keep_fewer_at_once(int level, int burst, int alive)
    {
        var (_, emitter) = Make(e => e.maxParticles = 8);
        // The level is set after the emitter is active, so Emit has to use the current level and
        // not one read at start.
        Vanguard.Engine.Platform.Application.SetQualityLevel(level, false);

        emitter.Emit(burst);

        Assert.Equal(alive, emitter.particleCount);
    }

    [Fact]
    public void Playing_emits_at_the_rate_and_a_one_shot_stops_after_its_duration()
    {
        var (world, emitter) = Make(e =>
        {
            e.emissionRate = 30f;
            // Far longer than the test runs, so no particle dies and the count equals the number
            // emitted.
            e.startLifetime = 5f;
            e.maxParticles = 200;
            e.loop = false;
            e.duration = 1f;
        });
        emitter.Play();
        Frames(world, 30);
        // 30 a second for half a second is 15, with one either way for rounding.
        Assert.InRange(emitter.particleCount, 14, 16);
        Assert.True(emitter.isPlaying);
        Frames(world, 40);
        Assert.False(emitter.isPlaying);
        // 70 frames are 1.17 seconds, but emission ends after 1 second at about 30 particles.
        // Those still flying keep isAlive true although isPlaying is false.
        Assert.InRange(emitter.particleCount, 29, 31);
        Assert.True(emitter.isAlive);
    }

    [Fact]
    public void Particles_fly_along_the_emitter_fall_with_gravity_and_fade()
    {
        var (world, emitter) = Make(e =>
        {
            // With no spread the particle flies exactly along the emitter's forward axis, which
            // makes its position predictable.
            e.shapeAngle = 0f;
            e.startSpeed = 10f;
            e.gravityModifier = 1f;
            e.startColor = Color.white;
            e.endColor = new Color(1, 1, 1, 0);
            e.startSize = 1f;
            e.endSize = 3f;
        });
        // A quarter turn about Y points forward along +X. After 15 frames, 0.25 seconds, a speed
        // of 10 has carried the particle about 2.5.
        emitter.transform.Rotation = VectorMath.Euler(0, 90, 0);
        emitter.Emit(1);
        Frames(world, 15);
        var p = emitter.particles[0];
        Assert.InRange(p.worldPosition.X, 2.3f, 2.6f);
        Assert.True(p.worldPosition.Y < -0.2f);
        // The particle is halfway through its 0.5 second life, so alpha has gone from 1 to about
        // 0.5 and size from 1 to about 2.
        Assert.InRange(p.color.a, 0.4f, 0.6f);
        Assert.InRange(p.size, 1.9f, 2.1f);
    }

    [Fact]
    public void Local_particles_move_with_the_emitter()
    {
        var (world, emitter) = Make(e =>
        {
            e.simulationSpace = ParticleSimulationSpace.Local;
            e.startSpeed = 0f;
        });
        emitter.Emit(1);
        // The emitter moves after the particle exists; with no speed of its own, the particle can
        // only reach Z = 4 by following it.
        emitter.transform.Position = new Vector3(0, 0, 4);
        Frames(world, 1);
        Assert.Equal(4f, emitter.particles[0].worldPosition.Z, 4);
    }

    [Fact]
    public void A_paused_game_freezes_particles_and_a_disabled_emitter_is_not_simulated()
    {
        var (world, emitter) = Make();
        emitter.Emit(3);
        world.Time.timeScale = 0f;
        // 60 frames would be twice the lifetime, so survival shows that the time scale stopped the
        // ageing.
        Frames(world, 60);
        Assert.Equal(3, emitter.particleCount);
        world.Time.timeScale = 1f;
        // A disabled emitter leaves the world's list but keeps its particles, which stop ageing
        // even at normal time scale.
        emitter.enabled = false;
        Assert.DoesNotContain(emitter, world.Rendering.Emitters);
        Frames(world, 60);
        Assert.Equal(3, emitter.particleCount);
    }

    [Fact]
    public void Random_sizes_and_lives_spread_a_burst_within_their_shares()
    {
        var (world, emitter) = Make(e =>
        {
            e.maxParticles = 200;
            e.startLifetime = 1f;
            e.lifetimeRandom = 0.5f;
            e.startSize = 1f;
            e.endSize = 1f;
            e.sizeRandom = 0.25f;
        });
        emitter.Emit(200);
        var sizes = emitter.particles.ToArray().Select(p => p.size).ToArray();
        // A share of 0.25 spreads the size of 1 both ways, from 0.75 to 1.25.
        Assert.All(sizes, size => Assert.InRange(size, 0.75f, 1.25f));
        Assert.True(sizes.Max() - sizes.Min() > 0.3f, "sizes do not vary");
        Assert.All(emitter.particles.ToArray(), p => Assert.InRange(p.seed, 0f, 1f));
        // After 45 frames, 0.75 seconds, only part of the burst is left. After 65 frames, 1.08
        // seconds, none is: the random share shortens a life and does not extend it past
        // startLifetime.
        Frames(world, 45);
        Assert.InRange(emitter.particleCount, 20, 180);
        Frames(world, 20);
        Assert.Equal(0, emitter.particleCount);
    }
}
