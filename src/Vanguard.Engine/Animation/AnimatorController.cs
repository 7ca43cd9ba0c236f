namespace Vanguard.Engine.Animation;

/// <summary>
/// The definition an <see cref="Animator"/> runs: parameters, states with their transitions, and any-state transitions.
/// Shared by every animator that uses it; it is frozen (checked and made read-only) when the first animator takes it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private AnimatorState? defaultStateValue;

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>True once an animator uses the controller; it can no longer change.</summary>
    public bool isFrozen { get; private set; }

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue;
        set
        {
            EnsureEditable();
            if (value != null) CheckOwns(value);
            defaultStateValue = value;
        }
    }

    /// <summary>Adds a state whose clip lasts the given seconds at speed 1.</summary>
    public AnimatorState AddState(string stateName, float length, bool loop = false, float speed = 1f)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(stateName);
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"State '{stateName}' needs a clip length above 0.");
        if (speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{stateName}' cannot play backwards.");
        if (statesByName.ContainsKey(stateName)) throw new ArgumentException($"Controller '{name}' already has a state '{stateName}'.", nameof(stateName));
        var state = new AnimatorState(this, stateName, length, loop, speed);
        states.Add(state);
        statesByName.Add(stateName, state);
        defaultStateValue ??= state;
        return state;
    }

    /// <summary>Adds a transition taken from whichever state is current; checked before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        EnsureEditable();
        CheckOwns(destination);
        var transition = new AnimatorTransition(this, null, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorParameter AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorParameterType.Trigger);

    public AnimatorParameter AddBool(string parameterName, bool value = false)
    {
        var parameter = AddParameter(parameterName, AnimatorParameterType.Bool);
        parameter.defaultBool = value;
        return parameter;
    }

    public AnimatorParameter AddFloat(string parameterName, float value = 0f)
    {
        var parameter = AddParameter(parameterName, AnimatorParameterType.Float);
        parameter.defaultFloat = value;
        return parameter;
    }

    public AnimatorParameter AddInteger(string parameterName, int value = 0)
    {
        var parameter = AddParameter(parameterName, AnimatorParameterType.Int);
        parameter.defaultInt = value;
        return parameter;
    }

    public AnimatorState? FindState(string stateName) => statesByName.GetValueOrDefault(stateName);

    /// <summary>
    /// The parameter of the name, or null. Callers name parameters by constants, the very strings the controller was
    /// built with: those are found by reference among its few parameters, without hashing the name on every set.
    /// </summary>
    public AnimatorParameter? FindParameter(string parameterName)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (ReferenceEquals(parameters[i].name, parameterName)) return parameters[i];
        return parametersByName.GetValueOrDefault(parameterName);
    }

    internal AnimatorParameter AddParameter(string parameterName, AnimatorParameterType type)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        if (parametersByName.ContainsKey(parameterName))
            throw new ArgumentException($"Controller '{name}' already has a parameter '{parameterName}'.", nameof(parameterName));
        var parameter = new AnimatorParameter(parameterName, type, parameters.Count);
        parameters.Add(parameter);
        parametersByName.Add(parameterName, parameter);
        return parameter;
    }

    /// <summary>Checks the definition and makes it read-only; a transition that could never be told when to go is an error.</summary>
    internal void Freeze()
    {
        if (isFrozen) return;
        if (defaultStateValue == null) throw new InvalidOperationException($"Controller '{name}' has no states.");
        foreach (var transition in anyStateTransitions) CheckTransition(transition);
        foreach (var state in states)
            foreach (var transition in state.Transitions) CheckTransition(transition);
        isFrozen = true;
    }

    internal void EnsureEditable()
    {
        if (isFrozen) throw new InvalidOperationException($"Controller '{name}' is in use by an animator and can no longer change.");
    }

    internal void CheckOwns(AnimatorState state)
    {
        if (!ReferenceEquals(FindState(state.name), state))
            throw new ArgumentException($"State '{state.name}' belongs to another controller than '{name}'.", nameof(state));
    }

    private void CheckTransition(AnimatorTransition transition)
    {
        if (!transition.hasExitTime && transition.Conditions.Count == 0)
            throw new InvalidOperationException($"Transition {transition} of controller '{name}' has neither conditions nor an exit time.");
    }
}
