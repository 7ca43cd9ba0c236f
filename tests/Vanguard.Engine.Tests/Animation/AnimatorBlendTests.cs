/*
 * Checks how Animator blends two looping states during a transition, and how a speed parameter or
 * a kept clip position changes the time a state plays at. The Blend helper builds a controller
 * with Idle and Walk, whose pose callbacks record state, clip time and weight. Tests set
 * parameters, step the animator by hand and read what the last frame recorded. "Speed" picks the
 * state and "Cycle" sets the rate of Walk.
 */
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.Animation;

public sealed class AnimatorBlendTests
{
    private const float Step = WeaponAnimatorFixture.Step;

    /// <summary>Idle and Walk cycles that report their weighted poses; Walk runs at the rate of "Cycle".</summary>
    private sealed class Blend
    {
        /// <summary>
        /// Holds just the last frame, as Advance clears it before each step.
        /// </summary>
        public readonly List<(string state, float time, float weight)> calls = new();
        public readonly Animator animator;

        public Blend(float fade = 0.25f, bool keepPhase = false)
        {
            _ = new World(1);
            var controller = new AnimatorController("Legs");
            var idle = controller.AddState("Idle", 2f, loop: true).WithBlendedPose((t, w) => calls.Add(("Idle", t, w)));
            var walk = controller.AddState("Walk", 1f, loop: true).WithBlendedPose((t, w) => calls.Add(("Walk", t, w)))
                .WithSpeedParameter("Cycle");
            var toWalk = idle.AddTransition(walk).WhenFloatGreater("Speed", 0.1f).WithDuration(fade);
            walk.AddTransition(idle).WhenFloatLess("Speed", 0.1f).WithDuration(fade);
            if (keepPhase) toWalk.KeepingClipPosition();
            animator = new SceneObject("Body").AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        }

        /// <summary>
        /// Rounds to whole steps of 1/64 s, so 0.1 s is 6 steps.
        /// </summary>
        public void Advance(float seconds)
        {
            for (var i = 0; i < (int)Math.Round(seconds / Step); i++)
            {
                calls.Clear();
                animator.Advance(Step);
            }
        }
    }

    [Fact]
    public void A_cross_fade_plays_both_states_with_weights_that_sum_to_one_until_it_ends()
    {
        var blend = new Blend();
        blend.Advance(0.5f);
        blend.animator.SetFloat("Speed", 1f);
        // This step starts the fade. The default 0.25 s lasts 16 steps, so the 14 that follow stay
        // inside it.
        blend.Advance(Step);

        Assert.True(blend.animator.IsInTransition(0));
        // The target counts as the current state from the start of the fade, though the state
        // being left still reports its pose first.
        Assert.True(blend.animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        var weights = new List<float>();
        for (var i = 0; i < 14; i++)
        {
            blend.Advance(Step);
            Assert.Equal(["Idle", "Walk"], blend.calls.Select(c => c.state));
            Assert.Equal(1f, blend.calls.Sum(c => c.weight), 5);
            weights.Add(blend.calls[1].weight);
        }
        Assert.Equal(weights.OrderBy(w => w), weights);
        // The state left keeps moving through its clip while it fades out.
        Assert.True(blend.calls[0].time > 0.25f + 0.2f / 2f);

        blend.Advance(0.1f);
        Assert.False(blend.animator.IsInTransition(0));
        Assert.Equal([("Walk", 1f)], blend.calls.Select(c => (c.state, c.weight)));
    }

    [Fact]
    public void A_transition_without_a_duration_cuts_and_a_jump_ends_a_fade()
    {
        var cut = new Blend(fade: 0f);
        cut.animator.SetFloat("Speed", 1f);
        cut.Advance(Step);
        Assert.False(cut.animator.IsInTransition(0));
        Assert.Equal([("Walk", 1f)], cut.calls.Select(c => (c.state, c.weight)));

        var jumped = new Blend();
        jumped.animator.SetFloat("Speed", 1f);
        jumped.Advance(Step * 2f);
        Assert.True(jumped.animator.IsInTransition(0));
        jumped.animator.Play("Idle");
        // Without this, Idle would start fading to Walk again on the next step.
        jumped.animator.SetFloat("Speed", 0f);
        jumped.Advance(Step);
        Assert.False(jumped.animator.IsInTransition(0));
        Assert.Equal([("Idle", 1f)], jumped.calls.Select(c => (c.state, c.weight)));
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void A_speed_parameter_sets_the_rate_of_its_state(float cycle, float expected)
    {
        var blend = new Blend(fade: 0f);
        blend.animator.SetFloat("Speed", 1f);
        blend.animator.SetFloat("Cycle", cycle);
        // Enters Walk at time 0, so the half second after it is the whole measured time. At rate 2
        // the 1 s clip comes full circle and reads 0.
        blend.Advance(Step);
        blend.Advance(0.5f);
        Assert.Equal(expected, blend.calls[0].time, 4);
    }

    [Fact]
    public void A_state_without_a_speed_parameter_keeps_its_own_rate()
    {
        var blend = new Blend();
        blend.animator.SetFloat("Cycle", 0f);
        blend.Advance(0.5f);
        Assert.Equal(0.25f, blend.calls[0].time, 4);
    }

    /// <summary>
    /// Idle is 2 s long and still advances on the step that makes the cut, so Walk takes over at
    /// (0.75 + Step) / 2, about 0.383.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, (0.75f + Step) / 2f)]
    public void A_cycle_can_take_over_where_the_last_one_stood(bool keepPhase, float expectedStart)
    {
        var blend = new Blend(fade: 0f, keepPhase: keepPhase);
        blend.Advance(0.75f);
        blend.animator.SetFloat("Speed", 1f);
        blend.Advance(Step);
        Assert.Equal(expectedStart, blend.calls[0].time, 4);
    }

    [Fact]
    public void Cross_fades_allocate_nothing()
    {
        var blend = new Blend();
        // Growing the list or first-time work would count as allocation, so both are dealt with
        // before the measurement.
        blend.calls.Capacity = 8;
        blend.Advance(0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++)
        {
            // Thirty steps each way outlast the 16-step fade, so fades in both directions run to
            // their end.
            blend.animator.SetFloat("Speed", i % 60 < 30 ? 1f : 0f);
            blend.Advance(Step);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
