/*
 * Drives Footsteps through the real player scene, a bare character controller and a walking enemy,
 * and compares its counters with the voices and samples the audio world produces. Moving starts a
 * player in a chosen gait for the cadence and volume tests, and Playing lists the footstep clips
 * that have a voice at the moment. The enemy tests leave the player out: one measures stereo
 * energy, the other matches steps to the animator's FootDown event frame by frame.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Tests.Npc;
using Vanguard.Game.Tests.Player;

namespace Vanguard.Game.Tests.Audio;

/// <summary>The player's steps in the real player: the surface underfoot, the cadence of each gait, softer crouched and crawling, landings.</summary>
public sealed class FootstepTests
{
    [Theory]
    [InlineData(SurfaceKind.Sand)]
    [InlineData(SurfaceKind.Concrete)]
    [InlineData(SurfaceKind.Metal)]
    [InlineData(SurfaceKind.Wood)]
    [InlineData(SurfaceKind.Snow)]
    [InlineData(SurfaceKind.Dirt)]
    [InlineData(SurfaceKind.Water)]
    [InlineData(SurfaceKind.Glass)]
    public void Steps_sound_like_the_ground_underfoot(SurfaceKind ground)
    {
        var scene = new PlayerScene();
        var floor = SceneObject.Find("Floor")!;
        // Water is recognised by the floor's layer, while the other surfaces are named by a
        // SurfaceMaterial component.
        if (ground == SurfaceKind.Water) floor.layer = GameLayers.Water;
        else floor.AddComponent<SurfaceMaterial>().kind = ground;
        var steps = scene.Root.GetComponent<Footsteps>()!;
        // The library's name for the surface is the expected start of the clip name; the
        // underscore added in the check below keeps one surface's name from matching a longer one.
        var expected = FootstepLibrary.SurfaceName(ground);
        scene.Hold(Key.W);
        var heard = new HashSet<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            var before = steps.stepsTaken;
            scene.Frames(1);
            // Clips are gathered only on frames where a step was counted, and a set keeps distinct
            // names, so its size tells how many different takes were heard.
            if (steps.stepsTaken > before) heard.UnionWith(Playing(scene.World).Where(name => name.StartsWith("footstep_", StringComparison.Ordinal)));
        }
        // Two seconds at the walking cadence of 2.86 steps a second gives about five, so four
        // leaves room for getting up to speed.
        Assert.True(steps.stepsTaken >= 4);
        Assert.Equal(ground, steps.lastSurface);
        Assert.NotEmpty(heard);
        Assert.All(heard, name => Assert.StartsWith(expected + "_", name));
        Assert.True(heard.Count > 1, "one take played over and over");
    }

    /// <summary>Steps a second by gait: the stride lengthens as the player speeds up, so a sprint is not just a faster walk.</summary>
    [Theory]
    [InlineData("walk", 4f, 2.86f)]
    [InlineData("sprint", 7f, 3.5f)]
    [InlineData("crouch", 2f, 2f)]
    [InlineData("prone", 1f, 1.67f)]
    public void The_cadence_follows_the_gait(string gait, float speed, float stepsPerSecond)
    {
        // Speed divided by stride is steps a second: walking at 4 with a stride of about 1.4 gives
        // 2.86, and sprinting at 7 with a stride of 2 gives 3.5. This checks the formula alone;
        // the rest checks the moving player.
        Assert.Equal(stepsPerSecond, speed / Footsteps.StrideAt(speed, gait == "prone"), 0.01f);
        var scene = Moving(gait);
        var steps = scene.Root.GetComponent<Footsteps>()!;
        var before = steps.stepsTaken;
        scene.Frames(600);
        // 600 frames are ten seconds, so a walk should take 28.6 steps; the margin of 1.5 accepts
        // 28 to 30, whichever part of a stride the count began in.
        Assert.InRange(steps.stepsTaken - before, stepsPerSecond * 10f - 1.5f, stepsPerSecond * 10f + 1.5f);
    }

    [Fact]
    public void Crouched_steps_are_quieter_and_crawling_quieter_still()
    {
        float Level(string gait)
        {
            // A new scene for each gait keeps a stance or held key from carrying over into the
            // next measurement.
            var scene = Moving(gait);
            scene.Frames(120);
            return scene.Root.GetComponent<Footsteps>()!.lastVolume;
        }
        var sprint = Level("sprint");
        var walk = Level("walk");
        var crouch = Level("crouch");
        var prone = Level("prone");
        // Walking must be more than three times as loud as crouching; the other gaits need only be
        // in order.
        Assert.True(sprint > walk && walk > crouch * 3f && crouch > prone, $"sprint {sprint}, walk {walk}, crouch {crouch}, prone {prone}");
    }

    [Fact]
    public void A_jump_lands_with_a_thump_and_standing_still_makes_no_steps()
    {
        var scene = new PlayerScene();
        var steps = scene.Root.GetComponent<Footsteps>()!;
        scene.Frames(60);
        Assert.Equal(0, steps.stepsTaken);
        scene.Tap(Key.Space);
        // The loop ends on the frame the landing is counted, so the thump still has its voice when
        // voices are checked below; 90 frames is the limit if no landing comes.
        for (var frame = 0; frame < 90 && steps.landings == 0; frame++) scene.Frames(1);
        Assert.Equal(1, steps.landings);
        Assert.Equal(1, scene.World.Audio.VoicesOf(FootstepLibrary.Standard.landing!));
        Assert.Equal(0, steps.stepsTaken);
    }

    [Fact]
    public void An_enemy_walking_to_the_right_is_heard_on_the_right()
    {
        var world = new World(3);
        world.Audio.DeviceAttached = true;
        PlayerScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), "Floor");
        var ears = new SceneObject("Ears");
        ears.transform.Position = new Vector3(0f, 1.6f, 0f);
        ears.AddComponent<Vanguard.Engine.Audio.AudioListener>();
        var walker = new SceneObject("Enemy");
        // The walker keeps x at 6 and goes from z -3 to about 4.2 in four seconds, passing the
        // listener but staying on its right throughout.
        walker.transform.Position = new Vector3(6f, 0.05f, -3f);
        var controller = walker.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 0.9f, 0f);
        var feet = walker.AddComponent<Footsteps>();
        feet.set = FootstepLibrary.Standard;
        walker.AddComponent<Walker>().velocity = new Vector3(0f, 0f, 1.8f);
        var left = 0.0;
        var right = 0.0;
        // One frame of interleaved stereo: 735 left and right pairs at 60 frames a second make
        // 44,100 pairs a second.
        var buffer = new float[2 * 735];
        for (var frame = 0; frame < 240; frame++)
        {
            world.Frame(1f / 60f);
            world.Audio.Mix(buffer);
            for (var i = 0; i < buffer.Length; i += 2)
            {
                // Squares are summed so that negative samples add to the loudness instead of
                // cancelling positive ones.
                left += buffer[i] * buffer[i];
                right += buffer[i + 1] * buffer[i + 1];
            }
        }
        Assert.True(feet.stepsTaken >= 5);
        // Four times the energy is about twice the amplitude. The step count above makes sure
        // there was something to hear.
        Assert.True(right > left * 4.0, $"left {left}, right {right}");
    }

    [Theory]
    [InlineData(1.8f)]
    [InlineData(4f)]
    public void An_enemys_steps_land_when_its_feet_come_down(float speed)
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(new Vector3(-10f, 0.05f, 0f), yaw: 90f);
        var brain = NpcArena.Brain(enemy);
        NpcArena.Agent(enemy).grid = arena.BuildGrid();
        brain.walkSpeed = speed;
        // The route is 20 units long, so at 1.8 a second the enemy is still on its first leg when
        // the test ends.
        brain.waypoints = [new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f)];
        var steps = enemy.GetComponent<Footsteps>()!;
        var footfalls = 0;
        var stepsOffTheFeet = 0;
        // Counts the animator's own footfalls, independently of the steps that Footsteps reports.
        enemy.GetComponent<NpcAnimator>()!.FootDown += (_, _) => footfalls++;
        // A second to get moving before frames are compared; footfalls in it still count towards
        // the total checked at the end.
        arena.Seconds(1f);
        for (var frame = 0; frame < 360; frame++)
        {
            var (stepsBefore, footfallsBefore) = (steps.stepsTaken, footfalls);
            arena.World.Frame(NpcArena.Step);
            // Comparing the change within each frame catches bad timing that equal totals would
            // hide: a step one frame late counts as two mismatches, one on each frame.
            if (steps.stepsTaken - stepsBefore != footfalls - footfallsBefore) stepsOffTheFeet++;
        }
        // Without this, an enemy that never moved would pass, with no steps matching no footfalls.
        Assert.True(footfalls >= 6, $"only {footfalls} footfalls in six seconds of walking");
        Assert.Equal(0, stepsOffTheFeet);
    }

    /// <summary>
    /// Crouch and prone are tapped once while sprint is held down with the forward key. A gait with
    /// no branch here, such as "walk", just moves forward, so a misspelt name would quietly test
    /// walking.
    /// </summary>
    private static PlayerScene Moving(string gait)
    {
        var scene = new PlayerScene();
        if (gait == "crouch") scene.Tap(Key.C);
        if (gait == "prone") scene.Tap(Key.Z);
        if (gait == "sprint") scene.Hold(Key.LeftShift);
        scene.Hold(Key.W);
        // Half a second lets stance and speed settle before the caller starts measuring.
        scene.Frames(30);
        return scene;
    }

    /// <summary>
    /// The query is lazy and reads voice counts when it is enumerated, so use the result before
    /// running another frame.
    /// </summary>
    private static IEnumerable<string> Playing(World world) =>
        FootstepNames.All.Where(name => world.Audio.VoicesOf(SoundLibrary.Get(name)) > 0);

    /// <summary>Walks its character controller at a steady velocity, falling onto the ground first.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 velocity;

        protected override void Update()
        {
            var controller = GetComponent<CharacterController>()!;
            // The steady downward pull of 2 a second brings the controller down to the floor and
            // keeps it pressed there; multiplying by the frame time turns velocity into this
            // frame's movement.
            controller.Move((velocity - Vector3.UnitY * 2f) * Engine.Timing.Time.deltaTime);
        }
    }
}
