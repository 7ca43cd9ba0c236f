using Vanguard.Engine.Core;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Game.MissionFlow;

/// <summary>The hold-to-progress panel of bomb devices.</summary>
public interface IBombPanel
{
    SceneObject sceneObject { get; }

    /// <summary>Makes the bomb the panel's device and shows its mode's caption over an empty gauge.</summary>
    void Init(IBombDevice b, PlantOrDifuse p);

    /// <summary>Makes the bomb the panel's device, leaving the panel's mode as it is.</summary>
    void Init(IBombDevice b);
}
