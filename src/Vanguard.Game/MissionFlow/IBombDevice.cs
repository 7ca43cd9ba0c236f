using Vanguard.Engine.Core;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

/// <summary>A bomb to plant, defuse or pick up; it offers the action until it is done.</summary>
public interface IBombDevice : IActionTarget
{
    Actions IActionTarget.action => Actions.bomb;

    /// <summary>What the device asks of the player.</summary>
    PlantOrDifuse plantorDiffuse { get; }

    /// <summary>The device's cut-scene object, shown while the bomb is worked on; null when it has none.</summary>
    SceneObject? playerPlantBomb { get; }

    /// <summary>Finishes the device at once.</summary>
    void Planted();
}
