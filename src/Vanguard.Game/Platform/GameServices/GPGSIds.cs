namespace Vanguard.Game.Platform.GameServices;

/// <summary>The identifiers of the game's leaderboards and achievements, as the local game services keep them.</summary>
public static class GPGSIds
{
    public const string leaderboard_totalkilled = "leaderboard_totalkilled";
    public const string leaderboard_high_score = "leaderboard_high_score";
    public const string achievement_collector = "achievement_collector";
    public const string achievement_the_executioner = "achievement_the_executioner";
    public const string achievement_login = "achievement_login";
    public const string achievement_the_hunter = "achievement_the_hunter";
    public const string achievement_blood_thrust = "achievement_blood_thrust";
}
