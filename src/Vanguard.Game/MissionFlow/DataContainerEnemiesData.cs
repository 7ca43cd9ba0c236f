using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The default enemy list of a scene, written to the checkpoint file on the first launch.</summary>
public sealed class DataContainerEnemiesData : Behaviour
{
    public List<DataContainerEnemy> enemies = new();
}
