namespace Vanguard.Game.Platform.Serialization;

/// <summary>One saved enemy: its id and whether it is still alive.</summary>
public readonly record struct CheckpointEnemy(int Id, bool IsAlive);
