namespace Vanguard.Game.MissionFlow;

/// <summary>One entry of the scene's default enemy list.</summary>
public sealed class DataContainerEnemy
{
    public int id;
    public bool isAlive;
}
