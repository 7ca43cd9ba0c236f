using System.Collections;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Timing;

/// <summary>A running timed sequence. Yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    internal Behaviour owner { get; }

    internal WaitKind waitKind;
    internal int readyFrame;
    internal float waitUntilTime;
    internal Func<bool>? waitCondition;
    internal bool conditionWanted;
    internal Coroutine? waitFor;

    /// <summary>False once the sequence has ended or was stopped.</summary>
    public bool isRunning { get; internal set; } = true;
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Condition,
    Other,
}
