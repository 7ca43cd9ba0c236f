/*
 * Fixed tables that decide which achievements and boards exist and how many steps unlock each
 * achievement. LocalGameServices looks goals up here as progress arrives, and GameServicesFile
 * drops stored entries whose identifiers are not listed when it loads.
 */
namespace Vanguard.Game.Platform.GameServices;

/// <summary>The game's achievements and leaderboards, in the order the panels list them.</summary>
public static class GameServiceCatalog
{
    public const string HunterTitle = "The Hunter";
    /// <summary>
    /// The goal in this text is typed by hand; the number that unlocks is the last argument in
    /// Achievements, so change both together.
    /// </summary>
    public const string HunterTask = "Take down 25 enemies.";
    public const string ExecutionerTitle = "The Executioner";
    public const string ExecutionerTask = "Take down 150 enemies.";
    public const string BloodThirstTitle = "Blood Thirst";
    public const string BloodThirstTask = "Complete 10 missions.";
    public const string CollectorTitle = "Collector";
    /// <summary>
    /// Spells out GunCount as a word, so it must change with it.
    /// </summary>
    public const string CollectorTask = "Own all seven guns.";
    public const string LoginTitle = "On Duty";
    public const string LoginTask = "Report for duty on 3 different days.";
    public const string TotalKillsTitle = "Total kills";
    public const string HighScoreTitle = "Best mission pay";

    /// <summary>Guns on sale: owning them all is the collector's task.</summary>
    public const int GunCount = 7;

    public static IReadOnlyList<AchievementDefinition> Achievements { get; } =
    [
        new(GPGSIds.achievement_the_hunter, HunterTitle, HunterTask, 25),
        new(GPGSIds.achievement_the_executioner, ExecutionerTitle, ExecutionerTask, 150),
        new(GPGSIds.achievement_blood_thrust, BloodThirstTitle, BloodThirstTask, 10),
        new(GPGSIds.achievement_collector, CollectorTitle, CollectorTask, GunCount),
        new(GPGSIds.achievement_login, LoginTitle, LoginTask, 3),
    ];

    /// <summary>
    /// Loading copies scores only for these boards, so removing one discards its saved scores.
    /// </summary>
    public static IReadOnlyList<LeaderboardDefinition> Leaderboards { get; } =
    [
        new(GPGSIds.leaderboard_totalkilled, TotalKillsTitle),
        new(GPGSIds.leaderboard_high_score, HighScoreTitle),
    ];

    /// <summary>
    /// Matches the identifier exactly, case included; null makes SetSteps ignore the call.
    /// </summary>
    public static AchievementDefinition? Achievement(string id)
    {
        foreach (var achievement in Achievements)
            if (achievement.id == id) return achievement;
        return null;
    }
}
