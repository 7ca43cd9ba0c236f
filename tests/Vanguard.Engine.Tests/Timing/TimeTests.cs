/*
 * Checks the clocks that world.Frame advances and the number of fixed steps it runs for a given
 * frame length. Results are read from the static Time values and from a FixedCounter component, so
 * each test creates its world before the counter.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Timing;

public sealed class TimeTests
{
    private sealed class FixedCounter : Behaviour
    {
        public int steps;
        public float seenDelta;

        protected internal override void FixedUpdate()
        {
            steps++;
            // Within FixedUpdate, deltaTime reads as the fixed step of 0.02 and not as the frame's
            // length.
            seenDelta = Time.deltaTime;
        }
    }

    [Fact]
    public void Scaled_unscaled_and_fixed_time()
    {
        var world = new World(seed: 1);
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        for (var i = 0; i < 60; i++) world.Frame(1 / 60f);
        Assert.Equal(1f, Time.time, 3);
        // One second of game time divided by 0.02 gives 50 steps.
        Assert.Equal(50, counter.steps);
        Assert.Equal(0.02f, counter.seenDelta);
        Time.timeScale = 0.5f;
        // Another real second at half speed adds 0.5 to the scaled time, giving 1.5, and 1 to the
        // unscaled time, giving 2.
        for (var i = 0; i < 60; i++) world.Frame(1 / 60f);
        Assert.Equal(1.5f, Time.time, 3);
        Assert.Equal(2f, Time.unscaledTime, 3);
        Assert.Equal(1 / 120f, Time.deltaTime, 5);
        Assert.Equal(1 / 120f, Time.smoothDeltaTime, 3);
        Assert.Equal(120, Time.frameCount);
    }

    [Fact]
    public void A_long_hitch_is_capped_so_physics_does_not_spiral()
    {
        var world = new World(seed: 1);
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        world.Frame(5f);
        Assert.True(Time.deltaTime <= 0.34f);
        // A frame of at most 0.34 s holds 17 steps of 0.02; the full 5 s would have needed 250.
        Assert.InRange(counter.steps, 1, 17);
    }
}
