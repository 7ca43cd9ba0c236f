using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The hold-to-progress panel of bomb devices.</summary>
public interface IBombPanel
{
    SceneObject sceneObject { get; }

    /// <summary>Makes the bomb the panel's device, leaving the panel's mode as it is.</summary>
    void Init(IBombDevice bomb);

    /// <summary>Makes the bomb the panel's device and takes the device's own mode (plant or defuse).</summary>
    void InitWithDeviceMode(IBombDevice bomb);
}
