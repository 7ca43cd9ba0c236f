namespace Vanguard.Game.Platform.GameServices;

/// <summary>One score on a leaderboard: who made it, how much, and when (local ticks).</summary>
public sealed class LeaderboardScore
{
    public string player { get; set; } = string.Empty;

    public long score { get; set; }

    public long ticks { get; set; }
}
