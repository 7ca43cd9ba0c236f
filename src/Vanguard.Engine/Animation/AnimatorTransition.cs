namespace Vanguard.Engine.Animation;

/// <summary>A move to another state when every condition holds and, if it has one, its exit time is reached.</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        this.source = source;
        this.destination = destination;
    }

    /// <summary>The state it leaves; null for an any-state transition.</summary>
    public AnimatorState? source { get; }

    public AnimatorState destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool hasExitTime { get; private set; }

    /// <summary>Normalized time of the source state at which the transition may go; on loops below 1 it recurs each loop.</summary>
    public float exitTime { get; private set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float offset { get; private set; }

    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; private set; }

    /// <summary>Seconds of cross-fade from the state left into the destination; 0 cuts at once.</summary>
    public float duration { get; private set; }

    /// <summary>Whether the destination starts where the state left stood in its clip instead of at the offset.</summary>
    public bool keepsClipPosition { get; private set; }

    /// <summary>Adds a condition on a parameter, declaring it when the controller does not have it yet.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var declared = controller.FindParameter(parameter) ?? controller.AddParameter(parameter, ImpliedType(mode));
        AnimatorCondition.Check(declared, mode);
        controller.EnsureEditable();
        conditions.Add(new AnimatorCondition(declared, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If, 0f, AnimatorParameterType.Trigger);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, AnimatorParameterType.Bool);

    public AnimatorTransition WhenFloatGreater(string parameter, float threshold) =>
        When(parameter, AnimatorConditionMode.Greater, threshold, AnimatorParameterType.Float);

    public AnimatorTransition WhenFloatLess(string parameter, float threshold) =>
        When(parameter, AnimatorConditionMode.Less, threshold, AnimatorParameterType.Float);

    public AnimatorTransition WhenInteger(string parameter, int value) =>
        When(parameter, AnimatorConditionMode.Equals, value, AnimatorParameterType.Int);

    /// <summary>Lets the transition go only once the source state reaches the given normalized time.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        controller.EnsureEditable();
        hasExitTime = true;
        exitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        controller.EnsureEditable();
        offset = Math.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Cross-fades into the destination over the given seconds of animator time.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        controller.EnsureEditable();
        duration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Starts the destination at the clip position of the state left, so one cycle hands over to another in step.</summary>
    public AnimatorTransition KeepingClipPosition()
    {
        controller.EnsureEditable();
        keepsClipPosition = true;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        controller.EnsureEditable();
        canTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{source?.name ?? "Any State"} -> {destination.name}";

    internal bool CanFire(float[] floats, int[] ints, bool loop, double previous, double current)
    {
        if (hasExitTime && !ExitReached(loop, previous, current)) return false;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(floats, ints)) return false;
        return true;
    }

    internal void ConsumeTriggers(int[] ints)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            var parameter = conditions[i].parameter;
            if (parameter.type == AnimatorParameterType.Trigger) ints[parameter.index] = 0;
        }
    }

    private bool ExitReached(bool loop, double previous, double current)
    {
        if (!loop || exitTime >= 1f) return current >= exitTime;
        var lap = Math.Floor(current - exitTime);
        return lap >= 0 && exitTime + lap > previous;
    }

    private AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold, AnimatorParameterType type)
    {
        var declared = controller.FindParameter(parameter) ?? controller.AddParameter(parameter, type);
        if (declared.type != type)
            throw new ArgumentException($"Parameter '{parameter}' is a {declared.type}, not a {type}.", nameof(parameter));
        return When(parameter, mode, threshold);
    }

    private static AnimatorParameterType ImpliedType(AnimatorConditionMode mode) => mode switch
    {
        AnimatorConditionMode.If or AnimatorConditionMode.IfNot => AnimatorParameterType.Bool,
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => AnimatorParameterType.Float,
        _ => AnimatorParameterType.Int,
    };
}
