namespace Vanguard.Game.Platform.GameServices;

/// <summary>One leaderboard: its identifier and the name the player reads.</summary>
public sealed record LeaderboardDefinition(string id, string title);
