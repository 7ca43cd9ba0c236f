/*
 * Runs the game in a test host and checks the local services end to end: game events go in through
 * the Record calls or the enemy roster, and results are read from the current services, the JSON
 * file in the data folder or the menu objects. Most tests open the menus first, because that
 * starts the services and signs the player in. Tests of loading therefore write the file before
 * that step. Each test gets its own host, which Dispose shuts down.
 */
using System.Text.Json;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Frontend.Services;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.GameServices;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Frontend;
using Vanguard.Game.Tests.Support;
using Records = Vanguard.Game.Platform.GameServices.GameServices;

namespace Vanguard.Game.Tests.Services;

/// <summary>The local game services: achievements and leaderboards fed by play, kept in the data folder, shown in the menus.</summary>
public sealed class GameServicesTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    /// <summary>
    /// Built in the constructor because a field initializer cannot use another instance field such
    /// as host.
    /// </summary>
    public GameServicesTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    private string FilePath => Path.Combine(host.DataDirectory, GameServicesFile.FileName);

    /// <summary>
    /// Looked up on each use and not kept, so after a second launch the tests see the services that
    /// are current then.
    /// </summary>
    private static LocalGameServices Services => Records.Current;

    [Fact]
    public void An_achievement_unlocks_once_when_its_steps_are_reached_and_its_notice_shows_once()
    {
        menu.OpenMenus();
        var unlocked = new List<string>();
        // Subscribed after the menus open, so only unlocks caused by the kills below are
        // collected.
        Services.AchievementUnlocked += a => unlocked.Add(a.id);
        var roster = new SceneObject("EnemyManager").AddComponent<EnemyManager>();
        var toast = SceneObject.FindFirst<AchievementToast>()!;

        // Thirty kills pass the hunter's 25 steps: its count stops at 25 and it unlocks once,
        // while the executioner reaches 30 and stays locked, and the board counts all 30.
        for (var i = 0; i < 30; i++)
        {
            var enemy = new SceneObject("Enemy" + i);
            roster.AddEnemy(enemy);
            roster.EnemyKilled(enemy);
        }
        host.Frames(1);

        Assert.Equal([GPGSIds.achievement_the_hunter], unlocked);
        Assert.True(Services.Progress(GPGSIds.achievement_the_hunter).unlocked);
        Assert.Equal(25, Services.Progress(GPGSIds.achievement_the_hunter).steps);
        Assert.Equal(30, Services.Progress(GPGSIds.achievement_the_executioner).steps);
        Assert.Equal(30, Services.Scores(GPGSIds.leaderboard_totalkilled)[0].score);
        Assert.Equal("The Hunter", toast.shown!.title);
        Assert.True(toast.panel!.activeSelf);
        // The extra tenth of a second puts the clock safely past the display time.
        menu.Seconds(toast.showSeconds + 0.1f);
        Assert.False(toast.panel.activeSelf);
        Assert.Null(toast.shown);
    }

    [Fact]
    public void An_achievement_the_sign_in_unlocks_shows_its_notice_when_the_menus_open()
    {
        // Two days are already stored with two steps, so the sign-in during launch adds the third
        // step, which unlocks the achievement before the menus and their toast exist.
        File.WriteAllText(FilePath, """{"achievements": {"achievement_login": {"steps": 2}}, "signInDays": [700000, 700001]}""");

        host.Launch();
        host.FramesUntil(() => host.World.Scenes.ActiveScene.name == GameScenes.Menus, 600, "the menus opening");
        host.Frames(2);

        var toast = SceneObject.FindFirst<AchievementToast>()!;
        Assert.True(Services.Progress(GPGSIds.achievement_login).unlocked);
        Assert.Equal(GameServiceCatalog.LoginTitle, toast.shown?.title);
        Assert.True(toast.panel!.activeInHierarchy);
    }

    [Fact]
    public void Missions_won_guns_owned_and_new_days_feed_their_achievements_and_boards()
    {
        menu.OpenMenus();

        Records.RecordMissionWon(420);
        Records.RecordMissionWon(180);
        // RecordGunsOwned takes no argument, so the guns have to be unlocked in the profile before
        // it is called.
        for (var gun = 0; gun < GameServiceCatalog.GunCount; gun++) ProfileManager.SetUnlockGun(gun, ProfileManager.Yes);
        Records.RecordGunsOwned();
        Records.RecordSignIn();

        Assert.Equal(2, Services.Progress(GPGSIds.achievement_blood_thrust).steps);
        Assert.Equal([420L, 180L], Services.Scores(GPGSIds.leaderboard_high_score).Select(s => s.score));
        Assert.True(Services.Progress(GPGSIds.achievement_collector).unlocked);
        // The menus' holder signed the player in already today: a second start the same day is no new day.
        Assert.Equal(1, Services.Progress(GPGSIds.achievement_login).steps);
        Assert.Equal(1, Services.SignInDayCount);
    }

    [Fact]
    public void Progress_is_kept_in_the_data_folder_and_read_again_on_the_next_launch()
    {
        menu.OpenMenus();
        Records.RecordMissionWon(300);
        // Flush makes sure the file is on disk before it is read below.
        Services.Flush();

        // Reading the raw JSON pins the property names on disk; a round trip through the game's
        // own loader would not notice a renamed one.
        using (var file = JsonDocument.Parse(File.ReadAllText(FilePath)))
            Assert.Equal(1, file.RootElement.GetProperty("achievements").GetProperty(GPGSIds.achievement_blood_thrust).GetProperty("steps").GetInt32());
        // No temporary file may stay behind next to the saved one.
        Assert.Empty(Directory.GetFiles(host.DataDirectory, GameServicesFile.FileName + ".tmp*"));
        menu.OpenMenus();

        Assert.Equal(1, Services.Progress(GPGSIds.achievement_blood_thrust).steps);
        Assert.Equal(300, Services.Scores(GPGSIds.leaderboard_high_score)[0].score);
    }

    /// <summary>
    /// The rows go from text that is not JSON, through valid JSON whose root is not an object, to
    /// the right structure with text where a number belongs. Each counts as damage to the whole
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"achievements\": {\"achievement_the_hunter\": {\"steps\": \"many\"}}}")]
    public void A_damaged_file_is_moved_aside_with_a_log_line_and_the_services_start_empty(string content)
    {
        File.WriteAllText(FilePath, content);

        menu.OpenMenus();

        Assert.Equal(0, Services.Progress(GPGSIds.achievement_the_hunter).steps);
        // The damaged content is kept under a new name, so the player's old file is not lost when
        // a fresh one is saved.
        Assert.Single(Directory.GetFiles(host.DataDirectory, GameServicesFile.FileName + ".damaged-*"));
        Assert.Contains(host.Lines, l => l.Contains("achievements file was damaged"));
    }

    /// <summary>
    /// Unlike a damaged file, this one has the right structure, so only the unusable entries go and
    /// the good ones, such as Ace's score, survive.
    /// </summary>
    [Fact]
    public void Values_the_game_cannot_use_are_dropped_as_the_file_is_read()
    {
        File.WriteAllText(FilePath, """
            {"achievements": {"achievement_the_hunter": {"steps": -40}, "achievement_unknown": {"steps": 3}},
             "leaderboards": {"leaderboard_high_score": [{"player": "x", "score": -5}, {"player": "Ace", "score": 90}]},
             "signInDays": [0, -1, 739000, 739000]}
            """);

        menu.OpenMenus();

        Assert.Equal(0, Services.Progress(GPGSIds.achievement_the_hunter).steps);
        Assert.Equal(["Ace"], Services.Scores(GPGSIds.leaderboard_high_score).Select(s => s.player));
        // 0 and -1 are dropped and the repeated 739000 counts once; the sign-in made while opening
        // the menus adds the second day.
        Assert.Equal(2, Services.SignInDayCount);
    }

    [Fact]
    public void The_main_menus_buttons_open_the_panels_with_progress_and_scores()
    {
        menu.OpenMenus();
        // A single kill moves the hunter to 1 of 25, a bar fill of 0.04, and puts the first entry
        // on the kills board.
        Records.RecordKill();

        menu.Click("AchievementsButton");
        var panel = SceneObject.FindFirst<AchievementsPanel>()!;
        var hunter = panel.rows.Single(r => r.id == GPGSIds.achievement_the_hunter);
        Assert.Equal("1/25", hunter.progressText!.text);
        Assert.Equal(1f / 25f, hunter.progressBar!.fillAmount, 4);
        Assert.True(hunter.lockedMark!.activeSelf);
        menu.Click("CloseButton");

        menu.Click("LeaderboardButton");
        var boards = SceneObject.FindFirst<LeaderboardPanel>()!;
        var kills = boards.columns.Single(c => c.id == GPGSIds.leaderboard_totalkilled);
        var pay = boards.columns.Single(c => c.id == GPGSIds.leaderboard_high_score);
        Assert.Equal("1. Vanguard", kills.names[0].text);
        Assert.Equal("1", kills.scores[0].text);
        // No mission was won here, so the pay board has no scores and shows its empty text
        // instead.
        Assert.True(pay.emptyText!.sceneObject.activeSelf);
        Assert.False(kills.emptyText!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_second_holder_removes_itself_and_the_first_stays_for_the_run()
    {
        menu.OpenMenus();
        var first = PlayServices.instance!;

        // Loading the menus again brings in a second holder while the first one is still alive.
        host.World.Scenes.LoadSceneImmediately(GameScenes.Menus);
        host.Frames(2);

        Assert.Same(first, PlayServices.instance);
        // Inactive objects are searched too, so a duplicate that was only switched off would still
        // be found.
        Assert.Single(SceneObject.FindAll<PlayServices>(includeInactive: true));
    }

    [Fact]
    public void A_banner_of_one_picture_always_shows_it_and_its_button_opens_the_store_page_and_reports_the_tap()
    {
        menu.OpenMenus();
        var banner = SceneObject.FindFirst<CustomBannerAd>()!;
        var only = banner.ads[1];
        // The pictures and their names are matched by index, so both arrays are cut down together.
        banner.ads = [only];
        banner.adsName = ["banner_only"];

        for (var i = 0; i < 5; i++)
        {
            // Switching the banner off and on makes it choose again; with one picture, index 0 has
            // to come up each time.
            banner.sceneObject.SetActive(false);
            banner.sceneObject.SetActive(true);
            Assert.True(only.activeSelf);
            Assert.Equal(0, banner.shownBanner);
        }
        banner.DownloadButton("com.vanguardops.convoyrush");

        Assert.Equal("https://play.google.com/store/apps/details?id=com.vanguardops.convoyrush", host.Platform.OpenedAddresses[^1].ToString());
        Assert.True(only.activeSelf);
    }

    /// <summary>
    /// A web address opens, while script and file addresses must not reach the platform.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.vanguardops.skystrike", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void The_promotion_opens_web_addresses_only(string url, bool opened)
    {
        menu.OpenMenus();
        var promotion = SceneObject.FindFirst<CrossPromotion>(includeInactive: true)!;
        // Only the difference is checked, so addresses opened earlier do not affect the result.
        var before = host.Platform.OpenedAddresses.Count;

        promotion.LinkPromotion(url);

        Assert.Equal(opened ? 1 : 0, host.Platform.OpenedAddresses.Count - before);
    }
}
