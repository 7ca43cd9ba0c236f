using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The hack progress panel of laptops.</summary>
public interface ILaptopHackPanel
{
    SceneObject sceneObject { get; }

    /// <summary>The laptop being hacked.</summary>
    ILaptopDevice? laptop { get; set; }
}
