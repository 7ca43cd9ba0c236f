namespace Vanguard.Game.Platform.GameServices;

/// <summary>What the local game services remember: progress per achievement, scores per leaderboard, the days signed in.</summary>
public sealed class GameServicesData
{
    public Dictionary<string, AchievementProgress> achievements { get; set; } = new();

    public Dictionary<string, List<LeaderboardScore>> leaderboards { get; set; } = new();

    /// <summary>Local calendar days (days since 1 January of year 1) the player started the game on, newest last.</summary>
    public List<int> signInDays { get; set; } = new();
}
