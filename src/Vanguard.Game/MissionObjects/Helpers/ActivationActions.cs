using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Runs the level's actions when its object is switched on and off, at once and after a delay each.</summary>
public sealed class ActivationActions : Behaviour
{
    public CompletionActions onActivateAction = new();
    public CompletionActions onDeactivateAction = new();
    public CompletionActions onActivateDelayedAction = new();
    public CompletionActions onDeactivateDelayedAction = new();
    /// <summary>Seconds after switching on before the delayed actions run.</summary>
    public float activateDelay;
    public float deactivateDelay;

    protected override void OnEnable()
    {
        onActivateAction.Invoke();
        if (onActivateDelayedAction.Count > 0) Invoke(nameof(ActivateDelayed), activateDelay);
    }

    protected override void OnDisable()
    {
        onDeactivateAction.Invoke();
        if (onDeactivateDelayedAction.Count > 0) Invoke(nameof(DeactivateDelayed), deactivateDelay);
    }

    private void ActivateDelayed() => onActivateDelayedAction.Invoke();

    private void DeactivateDelayed() => onDeactivateDelayedAction.Invoke();
}
