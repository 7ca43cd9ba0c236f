using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The first-person player as the mission flow sees it: trigger volumes recognise it, binoculars swap its camera.</summary>
public interface IFirstPersonPlayer
{
    /// <summary>The object of the player's main camera, or null while the player has none.</summary>
    SceneObject? mainCameraObject { get; }
}
