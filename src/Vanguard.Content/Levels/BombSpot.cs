using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels;

/// <summary>
/// A bomb device of a level: what it asks (plant, defuse, pick up) and where. Sites and planted bombs with the same
/// task name are the task objects of the level's tracker; a pick-up, when there is one, must come first and wakes them.
/// </summary>
public sealed record BombSpot(PlantOrDifuse mode, Placement placement, string task);
