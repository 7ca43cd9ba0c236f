namespace Vanguard.Game.MissionFlow;

/// <summary>A player position of the scene's default data (kept for the data's shape; nothing reads it).</summary>
public sealed class DataContainerPlayer
{
    public float x;
    public float y;
    public float z;
}
