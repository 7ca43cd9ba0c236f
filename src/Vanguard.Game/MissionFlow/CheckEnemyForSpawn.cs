using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>An alive marker on an enemy spawn (level data; nothing acts on it).</summary>
public sealed class CheckEnemyForSpawn : Behaviour
{
    public bool isAlive;
}
