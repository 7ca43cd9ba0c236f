/*
 * Checks how Animator plays a controller: transitions by trigger, condition and exit time, the
 * effect of speed and time scale, clip events, resets and misuse. Each test builds a
 * WeaponAnimatorFixture, optionally adding to its controller through a callback, then sets
 * parameters and runs frames of 1/64 s before reading State. Idle lasts 1 s and loops; Fire lasts
 * 0.5 s and Reload 2 s, and both return to Idle at their end. The frame that takes a transition
 * leaves the new state at time 0, so clip time counts from the frame after.
 */
using Vanguard.Engine.Animation;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void StartsInTheDefaultStateWithParameterDefaults()
    {
        var rig = new WeaponAnimatorFixture(c => c.AddFloat("Aim", 0.5f));
        Assert.True(rig.State.IsName("Idle"));
        Assert.Equal(0f, rig.State.normalizedTime);
        Assert.Equal(0.5f, rig.Animator.GetFloat("Aim"));
        Assert.False(rig.Animator.GetBool("Sprinting"));
    }

    [Fact]
    public void TriggerFiresItsTransitionOnceAndIsConsumed()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.SetTrigger("Fire");
        rig.Frames(1);
        Assert.True(rig.State.IsName("Fire"));
        Assert.False(rig.Animator.IsTriggerSet("Fire"));

        // Fire is over after 0.5 s; the further second in Idle shows that the trigger was spent
        // and doesn't fire again.
        rig.Seconds(0.5f);
        Assert.True(rig.State.IsName("Idle"));
        rig.Seconds(1f);
        Assert.True(rig.State.IsName("Idle"));
    }

    [Fact]
    public void TriggerWaitsForATransitionThatCanConsumeIt()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.Play("Reload");
        rig.Animator.SetTrigger("Fire");
        rig.Seconds(1f);
        Assert.True(rig.State.IsName("Reload"));
        Assert.True(rig.Animator.IsTriggerSet("Fire"));

        // Reload ends here after 2 s in all, entering Idle. The waiting trigger is taken one frame
        // later, not on the frame that ended Reload.
        rig.Seconds(1f);
        Assert.True(rig.State.IsName("Idle"));
        rig.Frames(1);
        Assert.True(rig.State.IsName("Fire"));

        // Cleared before a frame could consume it, so once the current shot ends the state stays
        // Idle.
        rig.Animator.SetTrigger("Fire");
        rig.Animator.ResetTrigger("Fire");
        rig.Seconds(1f);
        Assert.True(rig.State.IsName("Idle"));
    }

    [Fact]
    public void ExitTimeTransitionGoesOnTheFrameTheStateEnds()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.Play("Fire");
        // 31 frames are 31/64 s of a 0.5 s clip, hence 31/32. The next frame lands exactly on the
        // end and leaves at once.
        rig.Frames(31);
        Assert.True(rig.State.IsName("Fire"));
        Assert.Equal(31f / 32f, rig.State.normalizedTime, 5);
        rig.Frames(1);
        Assert.True(rig.State.IsName("Idle"));
    }

    [Fact]
    public void LoopExitTimeBelowOneRecursEveryLoop()
    {
        var rig = new WeaponAnimatorFixture(c =>
        {
            var idle = c.FindState("Idle")!;
            idle.AddTransition(c.FindState("Fire")!).WithExitTime(0.5f).WhenBool("Ready", true);
        });
        // Idle passes the exit point at 0.5 with Ready still false. Setting it at 0.75 is too late
        // for that loop, so nothing happens by 1.25 and the transition goes at 1.5.
        rig.Seconds(0.75f);
        rig.Animator.SetBool("Ready", true);
        rig.Seconds(0.5f);
        Assert.True(rig.State.IsName("Idle"));
        Assert.Equal(1.25f, rig.State.normalizedTime, 5);

        rig.Seconds(0.25f);
        Assert.True(rig.State.IsName("Fire"));
    }

    [Fact]
    public void NonLoopExitTimeWaitsForItsConditionAfterPassing()
    {
        var rig = new WeaponAnimatorFixture(c =>
            c.FindState("Fire")!.AddTransition(c.FindState("Walk")!).WithExitTime(0.5f).WhenBool("Move", true));
        rig.Animator.Play("Fire");
        // 0.375 s of the 0.5 s clip is 0.75, already past the exit time. A state that doesn't loop
        // won't pass it again, so the condition alone decides from then on.
        rig.Seconds(0.375f);
        rig.Animator.SetBool("Move", true);
        rig.Frames(1);
        Assert.True(rig.State.IsName("Walk"));
    }

    [Theory]
    [InlineData("Sprinting", true, "Sprint")]
    [InlineData("Sprinting", false, "Idle")]
    public void BoolConditionsMoveBothWays(string parameter, bool value, string expected)
    {
        var rig = new WeaponAnimatorFixture();
        // Set to true first, so both cases begin from Sprint and the second value decides whether
        // it is kept.
        rig.Animator.SetBool(parameter, true);
        rig.Frames(1);
        Assert.True(rig.State.IsName("Sprint"));
        rig.Animator.SetBool(parameter, value);
        rig.Frames(1);
        Assert.True(rig.State.IsName(expected));
        Assert.Equal(value, rig.Animator.GetBool(parameter));
    }

    [Fact]
    public void A_parameter_named_by_a_string_made_at_run_time_is_the_same_parameter()
    {
        var rig = new WeaponAnimatorFixture();
        var name = string.Concat("Spee", "d".AsSpan());
        // Guards the premise: had the two strings been one object, a lookup by reference would
        // pass as well.
        Assert.False(ReferenceEquals(name, "Speed"));
        rig.Animator.SetFloat(name, 0.5f);
        rig.Frames(1);
        Assert.True(rig.State.IsName("Walk"));
        Assert.Equal(0.5f, rig.Animator.GetFloat("Speed"));
    }

    [Theory]
    [InlineData(0.05f, "Idle")]
    [InlineData(0.1f, "Idle")]
    [InlineData(0.5f, "Walk")]
    public void FloatConditionsCompareWithTheirThreshold(float speed, string expected)
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.SetFloat("Speed", speed);
        rig.Frames(1);
        Assert.True(rig.State.IsName(expected));
        Assert.Equal(speed, rig.Animator.GetFloat("Speed"));
    }

    [Fact]
    public void IntegerConditionFiresAnAnyStateTransition()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.SetInteger("Mode", 2);
        rig.Frames(1);
        Assert.True(rig.State.IsName("Idle"));
        rig.Animator.SetInteger("Mode", 3);
        rig.Frames(1);
        Assert.True(rig.State.IsName("Holster"));
        Assert.Equal(3, rig.Animator.GetInteger("Mode"));

        // Mode is still 3, yet the any-state transition doesn't restart Holster: 4 frames of its
        // 0.5 s clip give 8/64.
        rig.Frames(4);
        Assert.Equal(8f / 64f, rig.State.normalizedTime, 5);
    }

    /// <summary>
    /// Reload lasts 2 s, so at speed 2 the 0.75 s run covers 1.5 s of clip, or 0.75, and stops
    /// short of the end, where Reload would leave for Idle.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 0.75f, 0.75f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    public void SpeedScalesNormalizedTime(float animatorSpeed, float seconds, float expected)
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.Play("Reload");
        rig.Animator.speed = animatorSpeed;
        rig.Seconds(seconds);
        Assert.Equal(expected, rig.State.normalizedTime, 5);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheAnimator()
    {
        var rig = new WeaponAnimatorFixture();
        Time.timeScale = 0f;
        rig.Seconds(1f);
        Assert.Equal(0f, rig.State.normalizedTime);
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalizedTime()
    {
        var rig = new WeaponAnimatorFixture();
        // Play acts at once, without a frame, so the position reads back exactly.
        rig.Animator.Play("Reload", 0.65f);
        var state = rig.State;
        Assert.True(state.IsName("Reload"));
        Assert.Equal(0.65f, state.normalizedTime);
        Assert.Equal(2f, state.length);
        Assert.False(state.IsName("Idle"));
        // An unknown state throws and leaves the current one playing.
        Assert.Throws<ArgumentException>(() => rig.Animator.Play("Inspect"));
        Assert.True(rig.State.IsName("Reload"));
    }

    [Fact]
    public void NormalizedTimeGrowsPastOne()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Seconds(2.5f);
        Assert.True(rig.State.IsName("Idle"));
        Assert.Equal(2.5f, rig.State.normalizedTime, 5);

        rig.Animator.SetInteger("Mode", 3);
        rig.Frames(1);
        rig.Seconds(1f);
        // One second is two rounds of the 0.5 s Holster clip; whole loops stay in the count
        // instead of wrapping to 0.
        Assert.Equal(2f, rig.State.normalizedTime, 5);
    }

    [Fact]
    public void AnyStateTransitionLeavesEveryStateButDoesNotRestartItsOwn()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.SetBool("Sprinting", true);
        rig.Frames(1);
        rig.Animator.SetTrigger("Reload");
        rig.Frames(1);
        Assert.True(rig.State.IsName("Reload"));

        rig.Seconds(0.5f);
        rig.Animator.SetTrigger("Reload");
        rig.Frames(1);
        Assert.True(rig.State.IsName("Reload"));
        // Half a second in is 0.25; a restart would have put it back to 0.
        Assert.True(rig.State.normalizedTime > 0.25f);
    }

    [Fact]
    public void AnyStateTransitionCanBeAllowedToRestartItsState()
    {
        var rig = new WeaponAnimatorFixture(c =>
            c.AddAnyStateTransition(c.FindState("Fire")!).WhenTrigger("Burst").AllowTransitionToSelf());
        rig.Animator.Play("Fire", 0.5f);
        rig.Animator.SetTrigger("Burst");
        rig.Frames(1);
        Assert.True(rig.State.IsName("Fire"));
        Assert.Equal(0f, rig.State.normalizedTime);
    }

    [Fact]
    public void PoseFollowsTheClipAndEventsFireOncePerLoop()
    {
        var poses = new List<float>();
        var events = 0;
        var rig = new WeaponAnimatorFixture(c =>
            c.FindState("Idle")!.WithPose(poses.Add).AddEvent(0.5f, () => events++));
        // 2.25 loops cross 0.5 twice, in the first and second loop. The pose gets the position
        // within the loop, so the last one is 0.25 and not 2.25.
        rig.Seconds(2.25f);
        Assert.Equal(2, events);
        Assert.Equal(0.25f, poses[^1], 5);
        Assert.All(poses, p => Assert.InRange(p, 0f, 1f));
    }

    [Fact]
    public void EventCanMoveTheAnimatorOn()
    {
        var rig = new WeaponAnimatorFixture();
        var fired = 0;
        var controller = new AnimatorController("Fade");
        var fade = controller.AddState("FadeOut", 0.5f);
        controller.AddState("Hidden", 1f, loop: true);
        // Runs at the very end of a clip that doesn't loop and changes state from inside the
        // callback. It must fire once, even though the animator runs on for another half second.
        fade.AddEvent(1f, () => { fired++; rig.Animator.Play("Hidden"); });
        rig.Animator.runtimeAnimatorController = controller;
        rig.Seconds(1f);
        Assert.Equal(1, fired);
        Assert.True(rig.State.IsName("Hidden"));
    }

    [Theory]
    [InlineData(false, "Idle", false)]
    [InlineData(true, "Sprint", true)]
    public void ReactivatingResetsUnlessAskedToKeepState(bool keep, string expected, bool sprinting)
    {
        var rig = new WeaponAnimatorFixture();
        // When this is false, deactivating and reactivating puts back both the default state and
        // the parameter defaults.
        rig.Animator.keepAnimatorStateOnDisable = keep;
        rig.Animator.SetBool("Sprinting", true);
        rig.Frames(1);
        rig.Animator.sceneObject.SetActive(false);
        rig.Animator.sceneObject.SetActive(true);
        Assert.True(rig.State.IsName(expected));
        Assert.Equal(sprinting, rig.Animator.GetBool("Sprinting"));
    }

    [Fact]
    public void UnknownOrMismatchedParametersAreReportedOnceAndIgnored()
    {
        var rig = new WeaponAnimatorFixture();
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        // The event is static, so the handler must come off even when a call throws, or it would
        // go on collecting lines from other tests.
        Log.LineWritten += Listen;
        try
        {
            rig.Animator.SetTrigger("Inspect");
            rig.Animator.SetTrigger("Inspect");
            rig.Animator.SetFloat("Sprinting", 1f);
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
        // Three calls give two warnings: the repeated Inspect is silent, and SetFloat on the Bool
        // Sprinting adds its own.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'Inspect'", warnings[0]);
        Assert.False(rig.Animator.GetBool("Sprinting"));
    }

    [Fact]
    public void AnimatorWithoutControllerIgnoresParameters()
    {
        var rig = new WeaponAnimatorFixture();
        rig.Animator.runtimeAnimatorController = null;
        rig.Animator.SetTrigger("Fire");
        rig.Frames(1);
        Assert.Equal(string.Empty, rig.State.name);
        Assert.False(rig.State.IsName("Idle"));
    }

    [Fact]
    public void SteadyStateAllocatesNothing()
    {
        var rig = new WeaponAnimatorFixture();
        // First-time work is done before the counter is read.
        rig.Frames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // The mixed rhythm keeps transitions, triggers and float changes happening during the
            // measurement, so more than an idle state is covered.
            rig.Animator.SetBool("Sprinting", i % 50 < 25);
            rig.Animator.SetFloat("Speed", i % 7 * 0.1f);
            if (i % 40 == 0) rig.Animator.SetTrigger("Reload");
            rig.Animator.Advance(WeaponAnimatorFixture.Step);
            _ = rig.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
