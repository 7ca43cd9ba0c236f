namespace Vanguard.Game.Platform.Serialization;

/// <summary>The content of the checkpoint file: the enemy list in order and an optional player position.</summary>
public sealed class CheckpointData
{
    public List<CheckpointEnemy> Enemies { get; } = new();

    /// <summary>The game itself always saves none; older or other writers may carry one.</summary>
    public CheckpointPlayer? Player { get; set; }
}
