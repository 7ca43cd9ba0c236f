using System.Reflection;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// One configured call of the level data: a public operation of a component or scene object, with no argument or
/// one. The operation is looked up on first use and kept.
/// </summary>
public sealed class CompletionAction
{
    private MethodInfo? method;
    private bool resolved;

    public CompletionAction(object? target, string operation, object? argument = null)
    {
        this.target = target;
        this.operation = operation;
        this.argument = argument;
    }

    /// <summary>A component or a scene object.</summary>
    public object? target { get; }

    public string operation { get; }

    public object? argument { get; }

    /// <summary>
    /// Runs the call; a missing or destroyed target, or an unknown operation, is logged and skipped, and so is an
    /// operation that fails, so the actions after it in the list still run.
    /// </summary>
    public void Invoke()
    {
        if (target == null || target is Component { isDestroyed: true } || target is SceneObject { isDestroyed: true })
        {
            Log.Warning($"Action '{operation}' skipped: its target is gone.");
            return;
        }
        if (!resolved)
        {
            method = Resolve(target.GetType());
            resolved = true;
            if (method == null) Log.Error($"Action '{operation}': {target.GetType().Name} has no public operation of that name taking {Describe()}.");
        }
        if (method == null) return;
        try
        {
            method.Invoke(target, argument == null ? null : [argument]);
        }
        catch (TargetInvocationException failure)
        {
            var cause = failure.InnerException ?? failure;
            Log.Error($"Action '{operation}' of {target.GetType().Name} failed: {cause.GetType().Name}: {cause.Message}");
        }
    }

    private MethodInfo? Resolve(Type type)
    {
        foreach (var candidate in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (candidate.Name != operation) continue;
            var parameters = candidate.GetParameters();
            if (argument == null && parameters.Length == 0) return candidate;
            if (argument != null && parameters.Length == 1 && parameters[0].ParameterType.IsInstanceOfType(argument)) return candidate;
        }
        return null;
    }

    private string Describe() => argument == null ? "no argument" : "a " + argument.GetType().Name;
}
