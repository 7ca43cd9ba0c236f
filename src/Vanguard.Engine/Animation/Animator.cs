using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Animation;

/// <summary>Runs an <see cref="AnimatorController"/> on a scene object: parameters, the current state and its transitions.</summary>
/// <remarks>
/// Each frame update advances the current state by <see cref="Time.deltaTime"/> x <see cref="speed"/> x the state's
/// speed (and its speed parameter, when it has one), runs the state's events, then takes at most one transition
/// (any-state transitions first, then the state's own, each list in the order added); the transition consumes the
/// triggers it tested. A new state starts at the transition's offset, or where the state left stood in its clip.
/// A transition with a duration cross-fades: for that long the state left keeps playing and the blended pose
/// callbacks of both states are called with weights that sum to 1 (the state left first), eased in and out; a
/// further transition during a fade fades from the state being entered. Only the current state's events run.
/// Deactivating and reactivating the object returns it to the default state and the parameters to their defaults
/// unless <see cref="keepAnimatorStateOnDisable"/> is set. An animator that is not enabled does not update itself
/// but can be advanced by its owner with <see cref="Advance"/>.
/// </remarks>
public sealed class Animator : Behaviour
{
    private const double EntryEpsilon = 1e-6;
    private AnimatorController? controller;
    private float[] floats = [];
    private int[] ints = [];
    private AnimatorState? current;
    private double normalized;
    private AnimatorState? fadeFrom;
    private double fadeFromTime;
    private float fadeElapsed;
    private float fadeDuration;
    private bool entered;
    private bool hasBeenEnabled;
    private HashSet<string>? warned;

    /// <summary>The controller this animator runs; setting it starts over in its default state.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            value?.Freeze();
            controller = value;
            Rebind();
        }
    }

    /// <summary>Playback speed of the whole animator; 0 holds it (transitions on conditions still go).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Keeps state and parameters when the object is deactivated and reactivated.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>Bumped on every change of state, so callbacks can tell that the animator moved on.</summary>
    internal int stateVersion { get; private set; }

    public void SetTrigger(string parameter)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Trigger);
        if (index >= 0) ints[index] = 1;
    }

    public void ResetTrigger(string parameter)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Trigger);
        if (index >= 0) ints[index] = 0;
    }

    public void SetBool(string parameter, bool value)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Bool);
        if (index >= 0) ints[index] = value ? 1 : 0;
    }

    public bool GetBool(string parameter)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Bool);
        return index >= 0 && ints[index] != 0;
    }

    public void SetFloat(string parameter, float value)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Float);
        if (index >= 0) floats[index] = value;
    }

    public float GetFloat(string parameter)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Float);
        return index >= 0 ? floats[index] : 0f;
    }

    public void SetInteger(string parameter, int value)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Int);
        if (index >= 0) ints[index] = value;
    }

    public int GetInteger(string parameter)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Int);
        return index >= 0 ? ints[index] : 0;
    }

    /// <summary>Whether a trigger is set and waiting for a transition to consume it.</summary>
    public bool IsTriggerSet(string parameter)
    {
        var index = IndexOf(parameter, AnimatorParameterType.Trigger);
        return index >= 0 && ints[index] != 0;
    }

    /// <summary>Whether a layer is cross-fading from one state to the next; only layer 0 exists.</summary>
    public bool IsInTransition(int layerIndex)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "Animators have one layer, 0.");
        return fadeFrom != null;
    }

    public bool HasState(string stateName) => controller?.FindState(stateName) != null;

    /// <summary>Jumps to a state at once, at the given normalized time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (controller == null) throw new InvalidOperationException($"Animator on '{name}' has no controller to play '{stateName}'.");
        var state = controller.FindState(stateName)
            ?? throw new ArgumentException($"Controller '{controller.name}' has no state '{stateName}'.", nameof(stateName));
        Enter(state, Math.Max(0f, normalizedTime));
    }

    /// <summary>The current state of a layer; only layer 0 exists. A default value when there is no controller.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "Animators have one layer, 0.");
        return current == null ? default : new AnimatorStateInfo(current, (float)normalized);
    }

    /// <summary>Returns to the default state and resets every parameter to its default.</summary>
    public void Rebind()
    {
        current = null;
        if (controller == null)
        {
            floats = [];
            ints = [];
            return;
        }
        var parameters = controller.Parameters;
        if (floats.Length != parameters.Count)
        {
            floats = new float[parameters.Count];
            ints = new int[parameters.Count];
        }
        for (var i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            floats[i] = parameter.defaultFloat;
            ints[i] = parameter.type switch
            {
                AnimatorParameterType.Int => parameter.defaultInt,
                AnimatorParameterType.Bool => parameter.defaultBool ? 1 : 0,
                _ => 0,
            };
        }
        Enter(controller.defaultState!, 0f);
    }

    /// <summary>Advances the animator by seconds of its own time (before <see cref="speed"/>).</summary>
    public void Advance(float seconds)
    {
        var state = current;
        if (state == null) return;
        var version = stateVersion;
        var previous = entered ? normalized - EntryEpsilon : normalized;
        entered = false;
        normalized += Math.Max(0f, seconds * speed * Rate(state)) / state.length;
        AdvanceFade(seconds);
        if (!state.RunEvents(this, previous, normalized, version)) return;
        if (TryTransition(state, previous) || stateVersion != version) return;
        Pose();
    }

    protected internal override void OnEnable()
    {
        if (hasBeenEnabled && !keepAnimatorStateOnDisable) Rebind();
        hasBeenEnabled = true;
    }

    protected internal override void Update() => Advance(Time.deltaTime);

    private bool TryTransition(AnimatorState state, double previous)
    {
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (transition.destination == state && !transition.canTransitionToSelf) continue;
            if (transition.CanFire(floats, ints, state.loop, previous, normalized)) return Take(transition);
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (own[i].CanFire(floats, ints, state.loop, previous, normalized)) return Take(own[i]);
        return false;
    }

    private bool Take(AnimatorTransition transition)
    {
        transition.ConsumeTriggers(ints);
        var left = current!;
        var leftTime = normalized;
        Enter(transition.destination, transition.keepsClipPosition ? PoseTime(left, leftTime) : transition.offset);
        if (transition.duration > 0f)
        {
            fadeFrom = left;
            fadeFromTime = leftTime;
            fadeElapsed = 0f;
            fadeDuration = transition.duration;
        }
        Pose();
        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        normalized = normalizedTime;
        fadeFrom = null;
        entered = true;
        stateVersion++;
    }

    private void AdvanceFade(float seconds)
    {
        if (fadeFrom == null) return;
        var scaled = Math.Max(0f, seconds * speed);
        fadeElapsed += scaled;
        if (fadeElapsed >= fadeDuration) fadeFrom = null;
        else fadeFromTime += scaled * Rate(fadeFrom) / fadeFrom.length;
    }

    private void Pose()
    {
        var state = current!;
        var time = PoseTime(state, normalized);
        if (fadeFrom != null)
        {
            var w = fadeElapsed / fadeDuration;
            w = w * w * (3f - 2f * w);
            fadeFrom.blendedPose?.Invoke(PoseTime(fadeFrom, fadeFromTime), 1f - w);
            state.blendedPose?.Invoke(time, w);
        }
        else
        {
            state.blendedPose?.Invoke(time, 1f);
        }
        state.pose?.Invoke(time);
    }

    private float Rate(AnimatorState state) =>
        state.speedParameter == null ? state.speed : state.speed * Math.Max(0f, floats[state.speedParameter.index]);

    private static float PoseTime(AnimatorState state, double normalizedTime) =>
        state.loop ? (float)(normalizedTime - Math.Floor(normalizedTime)) : (float)Math.Min(normalizedTime, 1d);

    private int IndexOf(string parameter, AnimatorParameterType type)
    {
        if (controller == null) return -1;
        var found = controller.FindParameter(parameter);
        if (found != null && found.type == type) return found.index;
        WarnOnce(parameter, found == null
            ? $"Animator on '{name}': controller '{controller.name}' has no parameter '{parameter}'."
            : $"Animator on '{name}': parameter '{parameter}' is a {found.type}, not a {type}.");
        return -1;
    }

    private void WarnOnce(string parameter, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(parameter)) Log.Warning(message);
    }
}
