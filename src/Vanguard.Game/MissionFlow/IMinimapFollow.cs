using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The minimap's camera, which follows one object around the level.</summary>
public interface IMinimapFollow
{
    SceneObject? followTarget { get; set; }
}
