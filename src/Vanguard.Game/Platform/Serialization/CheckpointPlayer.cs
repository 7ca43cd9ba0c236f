namespace Vanguard.Game.Platform.Serialization;

/// <summary>A saved player position.</summary>
public readonly record struct CheckpointPlayer(float PositionX, float PositionY, float PositionZ);
