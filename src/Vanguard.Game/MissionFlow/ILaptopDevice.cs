using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>A laptop to hack.</summary>
public interface ILaptopDevice
{
    /// <summary>The laptop close-up shown during hacking.</summary>
    SceneObject? laptopModel { get; }

    /// <summary>Starts the hacking cut-scene.</summary>
    void LaptopEvent();
}
