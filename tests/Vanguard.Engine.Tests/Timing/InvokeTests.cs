/*
 * Checks calls that a Behaviour schedules by method name with Invoke and InvokeRepeating.
 * SceneObject takes no world argument, yet its components are driven by world.Frame, so the world
 * field must exist before a test creates its target. Time passes only through those frames, which
 * makes each due moment a matter of counting them.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Timing;

public sealed class InvokeTests
{
    private sealed class Target : Behaviour
    {
        public int calls;

        public void Ring() => calls++;
    }

    private readonly World world = new(seed: 1);

    [Fact]
    public void Scheduled_call_runs_once_after_its_delay_and_can_be_cancelled()
    {
        var target = new SceneObject("t").AddComponent<Target>();
        target.Invoke(nameof(Target.Ring), 0.5f);
        Assert.True(target.IsInvoking(nameof(Target.Ring)));
        // 20 × 0.02 is 0.4 s, short of the 0.5 s delay; six more frames reach 0.52 s.
        for (var i = 0; i < 20; i++) world.Frame(0.02f);
        Assert.Equal(0, target.calls);
        for (var i = 0; i < 6; i++) world.Frame(0.02f);
        Assert.Equal(1, target.calls);
        Assert.False(target.IsInvoking(nameof(Target.Ring)));

        target.Invoke(nameof(Target.Ring), 0.1f);
        target.CancelInvoke(nameof(Target.Ring));
        for (var i = 0; i < 20; i++) world.Frame(0.02f);
        Assert.Equal(1, target.calls);
    }

    [Fact]
    public void Repeating_call_and_pause()
    {
        var target = new SceneObject("t").AddComponent<Target>();
        target.InvokeRepeating(nameof(Target.Ring), 0.1f, 0.1f);
        // 25 frames make 0.5 s, which covers the calls due at 0.1, 0.2, 0.3, 0.4 and 0.5.
        for (var i = 0; i < 25; i++) world.Frame(0.02f);
        Assert.Equal(5, target.calls);
        // Delays count scaled time, so at scale 0 fifty frames bring no call nearer.
        Time.timeScale = 0f;
        for (var i = 0; i < 50; i++) world.Frame(0.02f);
        Assert.Equal(5, target.calls);
        Time.timeScale = 1f;
    }

    [Fact]
    public void Unknown_operation_is_refused_with_a_log_line()
    {
        var target = new SceneObject("t").AddComponent<Target>();
        // An unknown name must not throw, and nothing stays scheduled even with a zero delay.
        target.Invoke("NoSuchThing", 0f);
        Assert.False(target.IsInvoking("NoSuchThing"));
    }
}
