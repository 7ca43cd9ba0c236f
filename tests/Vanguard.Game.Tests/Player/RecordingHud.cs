/*
 * Keeps both an ordered log of HUD calls and the latest value of each one, so a test can check the
 * sequence or just the final state. The setters are private, so only calls through the interface
 * change them.
 */
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

/// <summary>A HUD that writes down what the player asked of it.</summary>
internal sealed class RecordingHud : IActionHud
{
    public List<string> Calls { get; } = new();

    public Actions? action { get; private set; }

    public bool interactionButtonShown { get; private set; }

    public bool pickUpShown { get; private set; }

    public int chosen { get; private set; }

    public void SetTarget(IActionTarget target)
    {
        action = target.action;
        Calls.Add($"SetTarget {target.action}");
    }

    public void InteractionButton(bool value)
    {
        interactionButtonShown = value;
        Calls.Add($"InteractionButton {value}");
    }

    public void ShowPickUpButton(bool value)
    {
        pickUpShown = value;
        Calls.Add($"ShowPickUpButton {value}");
    }

    /// <summary>
    /// Only the counter changes; the choice does not appear in Calls.
    /// </summary>
    public void ChoseAction() => chosen++;
}
