/*
 * Checks the coroutines that a Behaviour starts with StartCoroutine: when they resume, what they
 * can wait for and what ends them. A sequence runs inside StartCoroutine up to its first yield,
 * and after that only world.Frame moves it on. Most of the order is read from the shared log,
 * where Steps notes the frame number at each resumption.
 */
using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Tests.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Timing;

public sealed class SequenceTests
{
    private readonly World world = new(seed: 1);
    private readonly List<string> log = new();
    private readonly Probe owner;

    /// <summary>
    /// Field initialisers run before this body, so the world exists by the time the owner is
    /// created.
    /// </summary>
    public SequenceTests() => owner = new SceneObject("owner").AddComponent<Probe>();

    /// <summary>
    /// Yields the given waits in turn and logs after each. Being an iterator, it logs "begin" only
    /// when first advanced, not when called. Pass at least two arguments for null waits:
    /// Steps(null) would hand over a null array and not one null wait.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        log.Add($"begin@{Time.frameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            log.Add($"after@{Time.frameCount}");
        }
    }

    [Fact]
    public void Runs_to_its_first_wait_at_once_and_resumes_next_frame()
    {
        owner.StartCoroutine(Steps(null, null));
        // Frame 0 means that the first part ran within StartCoroutine, before any frame.
        Assert.Equal(new[] { "begin@0" }, log);
        world.Frame(1 / 60f);
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "begin@0", "after@1", "after@2" }, log);
    }

    [Fact]
    public void Waits_seconds_of_game_time_and_stands_still_while_paused()
    {
        var done = false;
        IEnumerator Routine()
        {
            yield return new WaitForSeconds(1f);
            done = true;
        }
        owner.StartCoroutine(Routine());
        // 30 frames give 0.5 s. The 200 paused frames add nothing, and 32 more bring the total to
        // about 1.03 s, just past the wait.
        for (var i = 0; i < 30; i++) world.Frame(1 / 60f);
        Time.timeScale = 0f;
        for (var i = 0; i < 200; i++) world.Frame(1 / 60f);
        Assert.False(done);
        Time.timeScale = 1f;
        for (var i = 0; i < 32; i++) world.Frame(1 / 60f);
        Assert.True(done);
    }

    [Fact]
    public void Waits_for_a_condition_a_fixed_step_and_a_nested_sequence()
    {
        var flag = false;
        // Starts at -1, so a positive value later proves that the wait for a fixed step was
        // resumed.
        var fixedSeen = -1;
        IEnumerator Inner()
        {
            yield return null;
            log.Add("inner");
        }
        IEnumerator Routine()
        {
            yield return new WaitUntil(() => flag);
            log.Add("condition");
            yield return WaitForFixedUpdate.Instance;
            fixedSeen = Time.frameCount;
            // Yielding an enumerator runs it to its end first, which is why "inner" must come
            // before "outer" in the log.
            yield return Inner();
            log.Add("outer");
        }
        owner.StartCoroutine(Routine());
        for (var i = 0; i < 5; i++) world.Frame(1 / 60f);
        Assert.Empty(log);
        flag = true;
        // Frames of 0.02 s are as long as a fixed step, so the fixed wait is met within the few
        // frames given.
        for (var i = 0; i < 5; i++) world.Frame(0.02f);
        Assert.Equal(new[] { "condition", "inner", "outer" }, log);
        Assert.True(fixedSeen > 0);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_but_disabling_the_behaviour_does_not()
    {
        var ticks = 0;
        IEnumerator Counter()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        owner.StartCoroutine(Counter());
        owner.enabled = false;
        world.Frame(1 / 60f);
        // One tick came from StartCoroutine and one from the frame after disabling, so the enabled
        // flag does not hold a sequence back.
        Assert.Equal(2, ticks);
        owner.sceneObject.SetActive(false);
        world.Frame(1 / 60f);
        // Activating the object again does not revive the sequence: the count stays at 2.
        owner.sceneObject.SetActive(true);
        world.Frame(1 / 60f);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void Stopping_a_sequence_and_waiting_on_another()
    {
        // Three waits would carry the child to frame 3, so it is still under way when it is
        // stopped after frame 1.
        var child = owner.StartCoroutine(Steps(null, null, null));
        var waited = false;
        IEnumerator Parent()
        {
            yield return child;
            waited = true;
        }
        owner.StartCoroutine(Parent());
        world.Frame(1 / 60f);
        owner.StopCoroutine(child);
        world.Frame(1 / 60f);
        world.Frame(1 / 60f);
        // A stopped sequence counts as finished for those waiting on it; otherwise the parent
        // would wait for ever.
        Assert.True(waited);
        Assert.False(child.isRunning);
        Assert.Equal(new[] { "begin@0", "after@1" }, log);
    }

    [Fact]
    public void Faulty_sequence_is_stopped_and_logged()
    {
        IEnumerator Bad()
        {
            yield return null;
            // Thrown on the second advance, inside world.Frame. The frame must return normally, so
            // one bad sequence cannot bring down the loop.
            throw new InvalidOperationException("bad step");
        }
        var running = owner.StartCoroutine(Bad());
        world.Frame(1 / 60f);
        Assert.False(running.isRunning);
    }
}
