namespace Vanguard.Engine.Animation;

/// <summary>A state of a controller: a clip of some length, played once or looped, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<(float at, Action callback)> events = new();

    internal AnimatorState(AnimatorController controller, string name, float length, bool loop, float speed)
    {
        this.controller = controller;
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>Clip length in seconds at speed 1.</summary>
    public float length { get; }

    public bool loop { get; }

    /// <summary>Speed multiplier of this state, on top of the animator's speed.</summary>
    public float speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Called every animator update while in the state with the clip position: 0..1, wrapped on loops.</summary>
    public Action<float>? pose { get; private set; }

    /// <summary>
    /// Called every animator update while the state is current or fading out, with the clip position and the state's
    /// weight in the blend (1 outside cross-fades).
    /// </summary>
    public Action<float, float>? blendedPose { get; private set; }

    /// <summary>A float parameter that scales the state's speed (a walk cycle kept in step with the ground covered).</summary>
    public AnimatorParameter? speedParameter { get; private set; }

    /// <summary>Adds a transition out of this state; give it conditions, an exit time or both.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.EnsureEditable();
        controller.CheckOwns(destination);
        var transition = new AnimatorTransition(controller, this, destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Sets the pose callback that moves a model along the clip.</summary>
    public AnimatorState WithPose(Action<float> callback)
    {
        controller.EnsureEditable();
        pose = callback;
        return this;
    }

    /// <summary>Sets the pose callback that adds this state's pose, weighted, into a blend.</summary>
    public AnimatorState WithBlendedPose(Action<float, float> callback)
    {
        controller.EnsureEditable();
        blendedPose = callback;
        return this;
    }

    /// <summary>Scales the state's speed by a float parameter, declaring it when the controller does not have it yet.</summary>
    public AnimatorState WithSpeedParameter(string parameter)
    {
        controller.EnsureEditable();
        var declared = controller.FindParameter(parameter) ?? controller.AddFloat(parameter, 1f);
        if (declared.type != AnimatorParameterType.Float)
            throw new ArgumentException($"State '{name}' can only take its speed from a float, and '{parameter}' is a {declared.type}.", nameof(parameter));
        speedParameter = declared;
        return this;
    }

    /// <summary>Calls back when the state passes a normalized time (every loop on looped states), like a clip event.</summary>
    public AnimatorState AddEvent(float normalizedTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        controller.EnsureEditable();
        events.Add((Math.Max(0f, normalizedTime), callback));
        return this;
    }

    public override string ToString() => name;

    /// <summary>Runs the events passed between two normalized times; false if one of them moved the animator elsewhere.</summary>
    internal bool RunEvents(Animator animator, double previous, double current, int stateVersion)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].at;
            if (!Passed(at, previous, current)) continue;
            events[i].callback();
            if (animator.stateVersion != stateVersion) return false;
        }
        return true;
    }

    private bool Passed(float at, double previous, double current)
    {
        if (!loop) return at > previous && at <= current;
        var lap = Math.Floor(current - at);
        return lap >= 0 && at + lap > previous;
    }
}
