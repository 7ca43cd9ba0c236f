using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>A bomb to plant or defuse.</summary>
public interface IBombDevice
{
    /// <summary>The device's cut-scene object, shown while the bomb is worked on; null when it has none.</summary>
    SceneObject? playerPlantBomb { get; }

    /// <summary>Finishes the device at once.</summary>
    void Planted();
}
