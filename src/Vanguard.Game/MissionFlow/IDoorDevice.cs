using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

/// <summary>A gate-pass door: its code puzzle's settings; it offers the puzzle until it is unlocked.</summary>
public interface IDoorDevice : IActionTarget
{
    Actions IActionTarget.action => Actions.gatePass;

    /// <summary>How many candidate codes the puzzle shows.</summary>
    int optionsToShow { get; }

    /// <summary>Attempts allowed.</summary>
    int attempts { get; }

    /// <summary>The right code was typed: the door opens.</summary>
    void UnlockTheDoor();
}
