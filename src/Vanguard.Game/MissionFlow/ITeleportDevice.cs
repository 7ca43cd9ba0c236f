using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

/// <summary>A ladder the action button climbs.</summary>
public interface ITeleportDevice : IActionTarget
{
    Actions IActionTarget.action => Actions.ladder;

    /// <summary>A ladder can always be climbed.</summary>
    bool IActionTarget.actionAvailable => true;

    /// <summary>Runs the climbing sequence.</summary>
    void Ladder();
}
