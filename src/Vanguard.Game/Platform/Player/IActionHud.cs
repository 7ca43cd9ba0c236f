namespace Vanguard.Game.Platform.Player;

/// <summary>The HUD's contextual action button and pick-up button, driven by the player's look-at check.</summary>
public interface IActionHud
{
    /// <summary>Makes the device the current one: its action, that action's picture on the button, the HUD's reference to it.</summary>
    void SetTarget(IActionTarget target);

    /// <summary>Shows or hides the action button.</summary>
    void InteractionButton(bool value);

    /// <summary>Shows or hides the pick-up button.</summary>
    void ShowPickUpButton(bool value);

    /// <summary>Whether the action button is on screen now (devices hide it themselves when done).</summary>
    bool interactionButtonShown { get; }

    /// <summary>Runs the current action, as pressing the action button does.</summary>
    void ChoseAction();
}
