/*
 * Keeps sequences in one list and moves each forward once the thing it waits for has come. Start
 * runs a sequence to its first wait; after that ResumeFrame, ResumeAfterFixedStep and
 * ResumeEndOfFrame pick out the sequences whose wait kind is theirs. Advance runs the chosen one
 * until it yields a wait, which SetWait records on the Coroutine, or until it ends. Ending and
 * stopping only clear isRunning, and Compact later takes the dead ones out of the list.
 */
using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Timing;

/// <summary>Runs timed sequences: resumes each at the wait it yielded, in the order they were started.</summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new();

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.sceneObject.activeInHierarchy || owner.isDestroyed)
        {
            Log.Warning($"Sequence not started: '{owner.sceneObject.name}' is inactive.");
            coroutine.isRunning = false;
            return coroutine;
        }
        // Added before its first step, so a sequence started from inside that step comes later in
        // the list.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.isRunning = false;

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].owner == owner) running[i].isRunning = false;
    }

    public void ResumeAfterFixedStep() => ResumeWhere(WaitKind.FixedStep);

    public void ResumeEndOfFrame() => ResumeWhere(WaitKind.EndOfFrame);

    /// <summary>Resumes the sequences waiting for a frame, a time or a condition.</summary>
    public void ResumeFrame()
    {
        var state = Time.state;
        // Sequences started during the loop lie past this count; they have already run to their
        // first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            // A wait set in frame 10 has readyFrame 11, so even a zero-second wait lasts until the
            // next frame.
            if (!c.isRunning || c.readyFrame > state.frameCount) continue;
            // Fixed-step and end-of-frame waits give false here because ResumeWhere serves them. A
            // wait on another sequence can end in this same pass if the other ended earlier in it.
            var ready = c.waitKind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => state.time >= c.waitUntilTime,
                WaitKind.RealSeconds => state.realtimeSinceStartup >= c.waitUntilTime,
                WaitKind.Condition => Check(c),
                WaitKind.Other => c.waitFor == null || !c.waitFor.isRunning,
                _ => false,
            };
            if (ready) Advance(c);
        }
    }

    public void Compact() => running.RemoveAll(static c => !c.isRunning);

    private void ResumeWhere(WaitKind kind)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            // readyFrame is not tested here, so a wait of this kind can end in the frame it began.
            if (c.isRunning && c.waitKind == kind) Advance(c);
        }
    }

    private static bool Check(Coroutine c)
    {
        try
        {
            return c.waitCondition!() == c.conditionWanted;
        }
        catch (Exception error)
        {
            Log.Error($"Sequence condition on '{c.owner.sceneObject.name}' failed: {error.Message}");
            // Ending the sequence keeps a failing condition from being asked and logged every
            // frame.
            c.isRunning = false;
            return false;
        }
    }

    private void Advance(Coroutine c)
    {
        while (c.isRunning)
        {
            var top = c.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                Log.Error($"Sequence on '{c.owner.sceneObject.name}' ({c.owner.GetType().Name}) failed: {error}");
                c.isRunning = false;
                return;
            }
            if (!moved)
            {
                // A finished inner sequence hands back to the one that yielded it, which goes on
                // at once, in the same frame.
                c.stack.Pop();
                if (c.stack.Count == 0)
                {
                    c.isRunning = false;
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                c.stack.Push(nested);
                continue;
            }
            SetWait(c, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine c, object? wait)
    {
        var state = Time.state;
        c.readyFrame = state.frameCount + 1;
        c.waitFor = null;
        c.waitCondition = null;
        switch (wait)
        {
            case null:
                c.waitKind = WaitKind.NextFrame;
                break;
            case WaitForSeconds seconds:
                c.waitKind = WaitKind.GameSeconds;
                // Begun at time 2 with 0.5 seconds, the wait is over in the first frame whose time
                // is 2.5 or more.
                c.waitUntilTime = state.time + seconds.seconds;
                break;
            case WaitForSecondsRealtime real:
                c.waitKind = WaitKind.RealSeconds;
                c.waitUntilTime = (float)state.realtimeSinceStartup + real.seconds;
                break;
            case WaitForFixedUpdate:
                c.waitKind = WaitKind.FixedStep;
                break;
            case WaitForEndOfFrame:
                c.waitKind = WaitKind.EndOfFrame;
                break;
            case WaitUntil until:
                c.waitKind = WaitKind.Condition;
                c.waitCondition = until.condition;
                c.conditionWanted = true;
                break;
            case WaitWhile whileWait:
                c.waitKind = WaitKind.Condition;
                c.waitCondition = whileWait.condition;
                c.conditionWanted = false;
                break;
            case Coroutine other:
                c.waitKind = WaitKind.Other;
                c.waitFor = other;
                break;
            case IWaitCondition custom:
                c.waitKind = WaitKind.Condition;
                c.waitCondition = custom.IsDone;
                c.conditionWanted = true;
                break;
            // A yielded value of another kind, such as a number, waits one frame just as null
            // does.
            default:
                c.waitKind = WaitKind.NextFrame;
                break;
        }
    }
}
