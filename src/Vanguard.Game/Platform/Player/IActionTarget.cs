namespace Vanguard.Game.Platform.Player;

/// <summary>
/// A device the player operates with the HUD's action button: a ladder, a door or gate, a gate-pass door, a
/// laptop, a bomb, the escape vehicle. The look-at check asks the device what the button does and whether to
/// show it, and hands it to the HUD as the current device; the press then goes to the device through the HUD.
/// </summary>
public interface IActionTarget
{
    /// <summary>What the action button does for this device; the HUD puts that action's picture on the button.</summary>
    Actions action { get; }

    /// <summary>
    /// Whether the device offers its action now. A device that is done (planted, defused, hacked, unlocked) says no:
    /// the look-at check still makes it the current device but leaves the button as it is, since the device hid
    /// the button itself when it finished.
    /// </summary>
    bool actionAvailable { get; }
}
