namespace Vanguard.Game.Platform.GameServices;

/// <summary>One achievement: its identifier, the name and task the player reads, and the steps that unlock it.</summary>
public sealed record AchievementDefinition(string id, string title, string description, int steps);
