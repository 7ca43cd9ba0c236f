using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

/// <summary>A laptop to hack; it offers the hack until it is hacked.</summary>
public interface ILaptopDevice : IActionTarget
{
    Actions IActionTarget.action => Actions.laptop;

    /// <summary>The laptop close-up shown during hacking.</summary>
    SceneObject? laptopModel { get; }

    /// <summary>Starts the hacking cut-scene.</summary>
    void LaptopEvent();

    /// <summary>Finishes the hack: cameras off, the roster and the level told.</summary>
    void LaptopHacked();
}
