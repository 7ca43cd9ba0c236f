using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Platform.GameServices;

/// <summary>
/// The running world's game services and the rules that feed them from real play: every kill counts towards the
/// hunter, the executioner and the kills board; every mission won towards blood thirst, its pay onto the pay
/// board; the guns owned towards the collector; each new day the game is started on towards being on duty.
/// </summary>
public static class GameServices
{
    private const long TicksPerDay = TimeSpan.TicksPerDay;

    private static readonly WorldLocal<LocalGameServices?> current = new();

    /// <summary>The services of this run, read from the data folder the first time they are asked for.</summary>
    public static LocalGameServices Current =>
        current.Value ??= new LocalGameServices(new GameServicesFile(Application.persistentDataPath));

    public static void RecordKill()
    {
        var services = Current;
        var ticks = Application.LocalTicks();
        services.IncrementAchievement(GPGSIds.achievement_the_hunter, 1, ticks);
        services.IncrementAchievement(GPGSIds.achievement_the_executioner, 1, ticks);
        var board = services.Scores(GPGSIds.leaderboard_totalkilled);
        var total = (board.Count > 0 ? board[0].score : 0) + 1;
        services.ReportTotal(GPGSIds.leaderboard_totalkilled, total, ProfileManager.GetPlayerName(), ticks);
    }

    /// <summary>A mission won, and the cash it paid at the end.</summary>
    public static void RecordMissionWon(int pay)
    {
        var services = Current;
        var ticks = Application.LocalTicks();
        services.IncrementAchievement(GPGSIds.achievement_blood_thrust, 1, ticks);
        services.ReportScore(GPGSIds.leaderboard_high_score, pay, ProfileManager.GetPlayerName(), ticks);
    }

    /// <summary>Counts the guns the profile owns, out of the guns on sale.</summary>
    public static void RecordGunsOwned()
    {
        var owned = 0;
        for (var gun = 0; gun < GameServiceCatalog.GunCount; gun++)
            if (ProfileManager.GetUnlockGun(gun) == ProfileManager.Yes) owned++;
        Current.SetAchievementSteps(GPGSIds.achievement_collector, owned, Application.LocalTicks());
    }

    /// <summary>The game was started: a first start on a new calendar day counts towards being on duty.</summary>
    public static void RecordSignIn()
    {
        var ticks = Application.LocalTicks();
        if (Current.SignIn((int)(ticks / TicksPerDay))) Current.IncrementAchievement(GPGSIds.achievement_login, 1, ticks);
    }
}
