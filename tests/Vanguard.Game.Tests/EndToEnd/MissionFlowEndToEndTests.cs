/*
 * Plays story 2 missions from the menus to their outcomes in the real program, stepped frame by
 * frame without a window. Each test creates its own `MissionRun`, picks a level, presses play,
 * then moves the player or changes live state and waits for a screen to appear. Results are read
 * from the static managers and from the profile, where energy, cash and unlocked levels outlast a
 * scene. `MissionRun.controller` and `player` throw until a level is loaded and a player spawned,
 * so the order is start, `Play`, act, assert. After a return to the menus the controller must be
 * fetched again, because the resumed level has its own.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class MissionFlowEndToEndTests(ITestOutputHelper output)
{
    /// <summary>
    /// Zero-based: the same number indexes the catalogue and the cost and reward tables, while the
    /// menu entry is named one higher, so 0 is `Level1`.
    /// </summary>
    private const int RadarStation = 0;
    private const int HarbourCranes = 1;

    [Fact]
    public void Escaping_in_the_truck_wins_the_level_pays_the_reward_and_returns_to_the_level_selection()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        // Read after the level has loaded and before play begins, so the differences checked below
        // hold only what playing and winning changed.
        var energy = MissionRun.Energy;
        var cash = MissionRun.Cash;
        var data = MissionRun.controller.gameData!;
        Assert.Equal(data.levelObjectives_StoryTwo[RadarStation], ((Vanguard.Game.Platform.Hud.TypewriterText)MissionRun.controller.objectiveText!).fullText);
        run.Play();

        var truck = LevelCatalog.For(2, RadarStation).vehicle.placement.position;
        // Heading 0 looks along +Z, so seven units back on Z leaves the truck straight ahead and
        // holding W walks into its range.
        run.Teleport(truck - new Vector3(0f, 0f, 7f), 0f);
        var hud = PlayerUIManager.instance!;
        run.Hold(Key.W, true);
        run.runner.RunUntil(() => hud.interactionButtonShown, 5f, "walking up to the truck offers the escape");
        run.Hold(Key.W, false);
        Assert.Equal(Actions.escapetruck, hud.action);
        Assert.Same(hud.escapeTruckSprite, hud.intercationIcon!.sprite);
        run.ui.PressKey(Key.E);

        Assert.False(hud.sceneObject.activeSelf);
        Assert.False(MissionRun.controller.player!.activeSelf);
        Assert.True(SceneObject.FindWithTag("CutSceneObj")!.transform.GetChild(0).sceneObject.activeSelf);
        // Together with the one-second wait below, this pins the success screen to between 9.5 and
        // 10.5 seconds after the key press.
        run.runner.RunSeconds(9.5f);
        Assert.False(MissionRun.controller.levelCompletedScreen!.activeSelf);
        run.runner.RunUntil(() => MissionRun.controller.levelCompletedScreen!.activeInHierarchy, 1f, "success after the escape cut-scene");
        Assert.Equal("EXTRACTION SUCCESSFUL", MissionRun.SuccessCaption());

        Assert.Equal(energy - data.energyCostOfLevel_StoryTwo[RadarStation], MissionRun.Energy);
        // The run began with one level open, so 2 means that this win unlocked the next.
        Assert.Equal(2, ProfileManager.GetLevelsOfStory_Two());
        var earned = MissionRun.EarnedOnScreen();
        // The payout may exceed the level's base cash by up to 98, so the test accepts a range and
        // then uses the amount shown on screen to check the profile's balance exactly.
        Assert.InRange(earned, data.levelCash_StoryTwo[RadarStation], data.levelCash_StoryTwo[RadarStation] + 98);
        Assert.Equal(cash + earned, MissionRun.Cash);

        run.ui.Click(MissionRun.controller.nextButton!);
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Menus, 5f, "the next button returns to the menus");
        Assert.Equal(1f, Time.timeScale);
        MissionRun.AssertMenuOpenedOnLevelSelection();
    }

    [Fact]
    public void Awake_enemies_kill_a_player_in_front_of_them_and_the_level_fails_with_its_energy_spent()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        var energy = MissionRun.Energy;
        run.Play();
        var enemy = EnemyManager.instance!.enemies[0];
        Assert.True(enemy.GetComponent<NpcBrain>()!.enabled);
        var start = LevelCatalog.For(2, RadarStation).enemies[0].placement.position;
        // Nine units along +X from the enemy's starting place, with heading 270 looking along -X,
        // so the player faces back towards it.
        run.Teleport(start + new Vector3(9f, 0f, 0f), 270f);

        run.runner.RunUntil(() => MissionRun.player.isDead, 60f, "the enemies shoot the player down");
        // Death alone charges nothing. The cost comes off between the death and the failure
        // screen, which is why energy is checked on both sides of that wait.
        Assert.Equal(energy, MissionRun.Energy);
        run.runner.RunUntil(() => MissionRun.controller.levelFailScreen!.activeInHierarchy, 4f, "the failure screen follows the death");
        Assert.Equal(energy - MissionRun.controller.gameData!.energyCostOfLevel_StoryTwo[RadarStation], MissionRun.Energy);
        Assert.False(MissionRun.controller.timesUpText!.sceneObject.activeSelf);
        Assert.False(MissionRun.controller.miniMapObject!.activeSelf);
        // Failure by death all but stops time, so this allows a tiny remainder instead of asking
        // for exactly zero. Running out of time, tested next, leaves the scale at 1.
        Assert.True(Time.timeScale < 0.001f);
    }

    [Fact]
    public void The_harbour_clock_runs_out_with_time_over_and_no_energy_spent()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(HarbourCranes);
        var energy = MissionRun.Energy;
        var controller = MissionRun.controller;
        Assert.True(controller.useTimeLimit);
        Assert.Equal(4f, controller.minutes);
        run.Play();
        // Only the clock may end this run: nothing the enemies do can kill this player.
        MissionRun.player.hitPoints = float.MaxValue;
        Assert.True(controller.timeBar!.activeInHierarchy);

        // Four minutes on the clock plus five seconds of slack is 245 seconds of game time, or
        // 14,700 frames at 60 per second.
        run.runner.RunUntil(() => controller.levelFailScreen!.activeInHierarchy, 4f * 60f + 5f, "the clock runs out");
        Assert.Equal("Time Over.", controller.timesUpText!.text);
        Assert.True(controller.timesUpText.sceneObject.activeInHierarchy);
        Assert.Equal("00:00", controller.timeText!.text);
        // Unlike a death, running out of time leaves the energy as it was.
        Assert.Equal(energy, MissionRun.Energy);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_continued_level_resumes_at_the_save_point_without_the_enemy_killed_after_saving()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        var layout = LevelCatalog.For(2, RadarStation);
        // `Teleport` expects a point on the ground and lifts the player slightly itself, so the
        // save point's own height is dropped.
        var savePoint = layout.savePoints[0].position with { Y = 0f };
        run.Teleport(savePoint - new Vector3(0f, 0f, 4f), 0f);
        run.Hold(Key.W, true);
        var controller = MissionRun.controller;
        run.runner.RunUntil(() => controller.gameSaveScreen!.activeInHierarchy, 5f, "walking into the save point asks to save");
        run.Hold(Key.W, false);
        // The question stops the game, and the answer must start it again, as the check after the
        // click shows.
        Assert.Equal(0f, Time.timeScale);
        run.ui.Click("YesButton");
        var data = controller.gameData!;
        // Saving at the layout's first save point stores index 1, and the resumed level is read at
        // that same index for both its spawn position and its used save point.
        Assert.Equal(1, data.currentPositionIndex[RadarStation]);
        Assert.False(data.newGame[RadarStation]);
        Assert.True(data.gameSaved[RadarStation]);
        Assert.Equal(1f, Time.timeScale);

        // Chosen by id and not by list position: the id indexes the saved `LevelOneEnemies` flags
        // and still names the same enemy after the level is loaded again.
        var victim = EnemyManager.instance!.enemies.First(e => e.GetComponent<EnemyStatus>()!.enemyId == 3);
        var cash = MissionRun.Cash;
        victim.GetComponent<NpcHealth>()!.ApplyDamage(new HitInfo { damage = 500f, direction = Vector3.UnitX, attacker = controller.player, fromPlayer = true });
        Assert.Equal(cash + 50, MissionRun.Cash);
        // False marks the enemy as dead. The kill comes after the save, yet it is recorded at
        // once, so continuing does not bring the enemy back.
        Assert.False(data.LevelOneEnemies[3]);

        MissionRun.player.hitPoints = 10f;
        // A hit of 50 against 10 hit points is certain to kill, which also undoes the huge health
        // given earlier.
        MissionRun.player.ApplyDamage(HitInfo.From(50f, Vector3.Zero, HitKind.Bullet));
        run.runner.RunUntil(() => controller.levelFailScreen!.activeInHierarchy, 4f, "the failure screen follows the death");
        run.ui.Click("RetryButton");
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Menus, 5f, "retry returns to the menus");
        MissionRun.AssertMenuOpenedOnLevelSelection();

        run.ContinueStoryTwoLevel(RadarStation);
        // Gives the level two frames to settle before the player's position is read.
        run.runner.RunFrames(2);
        var resumed = MissionRun.controller;
        var spawn = resumed.currentActiveLevel!.plyayerSpawnPositions[1].Position;
        Assert.True(Vector3.Distance(spawn, resumed.player!.transform.Position) < 0.5f, "the player resumes at the save point");
        Assert.False(resumed.currentActiveLevel.savePoints[1].activeSelf);
        Assert.DoesNotContain(EnemyManager.instance!.enemies, e => e.GetComponent<EnemyStatus>()!.enemyId == 3);
        Assert.Equal(layout.enemies.Count - 1, EnemyManager.instance.enemies.Count);
        // The dead enemy's object still exists in the resumed level but is switched off, so the
        // search must include inactive objects and expects exactly one.
        Assert.Single(SceneObject.FindAll<EnemyStatus>(includeInactive: true), s => s.enemyId == 3 && !s.sceneObject.activeSelf);
    }

    [Fact]
    public void Dying_then_pausing_and_resuming_near_the_end_of_the_clock_plays_no_lose_sound_and_fails_once()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(HarbourCranes);
        var energy = MissionRun.Energy;
        run.Play();
        var controller = MissionRun.controller;
        // Writing the live clock leaves two seconds, so the death below happens while time is
        // about to run out as well.
        controller.minutes = 0f;
        controller.seconds = 2f;

        MissionRun.player.hitPoints = 10f;
        MissionRun.player.ApplyDamage(HitInfo.From(50f, Vector3.Zero, HitKind.Bullet));
        // Half a second of the two passes before the pause, so there is still clock left to expire
        // once play resumes.
        run.runner.RunSeconds(0.5f);
        run.ui.PressKey(Key.Escape);
        Assert.True(controller.gamePauseScreen!.activeInHierarchy, "Esc pauses the level");
        run.ui.PressKey(Key.Escape);
        Assert.False(controller.gamePauseScreen.activeInHierarchy, "Esc resumes it");

        var lose = controller.loseEffect!;
        // Holds the highest number of lose sounds heard at once. It is sampled after each of 240
        // frames, four seconds in all, because a single check at the end would miss a sound that
        // had already finished.
        var most = 0;
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            run.runner.RunFrames(1);
            most = Math.Max(most, run.world.Audio.VoicesOf(lose));
        }
        Assert.Equal(0, most);
        Assert.True(controller.levelFailScreen!.activeInHierarchy);
        Assert.False(controller.timesUpText!.sceneObject.activeSelf);
        // The cost is taken exactly once, although both the death and the clock could have ended
        // this level.
        Assert.Equal(energy - controller.gameData!.energyCostOfLevel_StoryTwo[HarbourCranes], MissionRun.Energy);
    }

    [Fact]
    public void After_the_clock_runs_out_the_lose_sound_plays_once_and_the_escape_cannot_start()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(HarbourCranes);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        var controller = MissionRun.controller;
        controller.minutes = 0f;
        controller.seconds = 1f;
        run.runner.RunUntil(() => controller.levelFailScreen!.activeInHierarchy, 2f, "the clock runs out");
        // Counted on the frame the screen appears, while the sound is still playing; the zero at
        // the end of the test shows that it finished and was not started again.
        Assert.Equal(1, run.world.Audio.VoicesOf(controller.loseEffect!));

        var helicopter = LevelCatalog.For(2, HarbourCranes).vehicle.placement.position;
        run.Teleport(helicopter - new Vector3(0f, 0f, 5f), 0f);
        var hud = PlayerUIManager.instance!;
        // The prompt still appears after time is over, so the key press below really does try to
        // start the escape.
        run.runner.RunUntil(() => hud.interactionButtonShown, 2f, "standing at the helicopter offers the escape");
        run.ui.PressKey(Key.E);
        // Longer than the ten seconds or so that a successful escape needs to reach its success
        // screen, so one that had started would show by now.
        run.runner.RunSeconds(11f);

        Assert.True(hud.sceneObject.activeSelf);
        Assert.True(controller.player!.activeSelf);
        Assert.False(controller.levelCompletedScreen!.activeInHierarchy);
        Assert.True(controller.levelFailScreen!.activeInHierarchy);
        Assert.Equal("Time Over.", controller.timesUpText!.text);
        Assert.Equal(0, run.world.Audio.VoicesOf(controller.loseEffect!));
    }

    [Fact]
    public void A_checkpoint_saved_in_story_two_is_continued_there_and_not_offered_in_story_one()
    {
        using var run = new MissionRun();
        ProfileManager.SetLevelsOfStory_One(2);
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        var savePoint = LevelCatalog.For(2, RadarStation).savePoints[0].position with { Y = 0f };
        run.Teleport(savePoint - new Vector3(0f, 0f, 4f), 0f);
        run.Hold(Key.W, true);
        run.runner.RunUntil(() => MissionRun.controller.gameSaveScreen!.activeInHierarchy, 5f, "walking into the save point asks to save");
        run.Hold(Key.W, false);
        run.ui.Click("YesButton");
        run.ui.PressKey(Key.Escape);
        run.ui.Click("MainMenuButton");
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Menus, 5f, "the pause screen's main menu button returns to the menus");

        run.ui.Click("PlayButton");
        run.ui.Click("Story1Card");
        Assert.False(ContinueOf(RadarStation).interactable, "story 1's first level has no checkpoint of its own");
        Assert.True(NewGameOf(RadarStation).interactable);
        // Clicks the disabled button on purpose. The 30 frames that follow, half a second, give a
        // wrongly started level the chance to leave the menus.
        run.ui.Click(ContinueOf(RadarStation));
        run.runner.RunFrames(30);
        Assert.Equal(GameScenes.Menus, run.world.Scenes.ActiveScene.name);

        // Searches only beneath the level selection, so a button of the same name on another
        // screen cannot be taken by mistake.
        run.ui.Click(SceneObject.FindFirst<LevelSelect>()!.sceneObject.GetComponentsInChildren<Button>().Single(b => b.name == "BackButton"));
        run.ui.Click("Story2Card");
        Assert.True(ContinueOf(RadarStation).interactable, "story 2 still offers its checkpoint");
        run.ContinueStoryTwoLevel(RadarStation);
        run.runner.RunFrames(2);
        var resumed = MissionRun.controller;
        var spawn = resumed.currentActiveLevel!.plyayerSpawnPositions[1].Position;
        Assert.True(Vector3.Distance(spawn, resumed.player!.transform.Position) < 0.5f, "the player resumes at the save point");
    }

    /// <summary>
    /// The second value says whether the profile records the request as answered, the third whether
    /// the store page was opened. `NeverButton` is true and false: it settles the question without
    /// a visit to the store.
    /// </summary>
    [Theory]
    [InlineData("RateButton", true, true)]
    [InlineData("LaterButton", false, false)]
    [InlineData("NeverButton", true, false)]
    [InlineData("NotNowButton", false, false)]
    public void The_rating_request_after_a_second_win_is_answered_with_rate_later_or_never(string answer, bool answered, bool storeOpened)
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        // A level was already won earlier in this run of the app: this win is the second.
        GameStateManager.rateScreenCounter = 2;
        // Wins directly, without the escape, since only what follows a win matters here.
        MissionRun.controller.LevelCompleted();
        run.runner.RunFrames(2);
        var rating = MissionRun.controller.gameRateScreen!;
        Assert.True(rating.activeInHierarchy, "the second win asks for a rating");
        Assert.True(rating.transform.Find("Card/LikeScreen")!.sceneObject.activeSelf);
        Assert.False(rating.transform.Find("Card/RateScreen")!.sceneObject.activeSelf);

        // Rate, later and never belong to the second card, reached by saying yes to the first.
        // `NotNowButton` is on the first card, so it is clicked straight away.
        if (answer != "NotNowButton") run.ui.Click(ButtonIn(rating, "YesButton"));
        run.ui.Click(ButtonIn(rating, answer));

        Assert.False(rating.activeSelf);
        Assert.Equal(answered, ProfileManager.GetRateGame() == ProfileManager.Yes);
        var opened = ((HeadlessPlatformServices)Application.Services).OpenedAddresses;
        // Compares the whole list, so a second opening of the page would fail as surely as a
        // missing one.
        Assert.Equal(storeOpened ? [new Uri(StorePages.OwnPage())] : [], opened);
        Assert.True(MissionRun.controller.levelCompletedScreen!.activeInHierarchy);
        run.ui.Click(MissionRun.controller.nextButton!);
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Menus, 5f, "the next button still returns to the menus");
    }

    /// <summary>
    /// Both stories name their entries alike, so the result depends on which story card was opened
    /// last. `Single` throws if the button is missing or doubled.
    /// </summary>
    private static Button EntryButton(int level, string name) =>
        SceneObject.Find($"Level{level + 1}")!.GetComponentsInChildren<Button>().Single(b => b.name == name);

    private static Button ContinueOf(int level) => EntryButton(level, "ContinueButton");

    private static Button NewGameOf(int level) => EntryButton(level, "NewGameButton");

    /// <summary>
    /// Keeps the search inside one screen, because names such as `YesButton` are also used by the
    /// save question.
    /// </summary>
    private static Button ButtonIn(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Button>().Single(b => b.name == name);

    /// <summary>
    /// With 0 the level runs as it stands for 120 measured frames; with 50 a firefight is built up
    /// first and 480 frames are measured.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void A_running_level_allocates_nothing_per_frame_in_steady_state(int awakeEnemies)
    {
        using var run = new MissionRun();
        // The player holds fire: the measured frames are the enemies' fight, not the deaths the player deals.
        ProfileManager.SetAutoFireMode(0);
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        run.runner.RunSeconds(5f);
        var gunners = new List<NpcGunner>();
        if (awakeEnemies > 0)
        {
            // A smaller fight first, so what the first round of a fight makes once is made; then the enemies that
            // join it switch on more flashes, tracers and marks at once than were ever on before.
            SurroundPlayer(awakeEnemies / 5);
            run.runner.RunSeconds(4f);
            gunners = SurroundPlayer(awakeEnemies);
            run.runner.RunSeconds(1f);
        }
        var shotsBefore = gunners.Sum(g => g.shotsFired);
        // Counts this thread's allocations only. It is read after the shots are summed, and the
        // difference is taken before the report line is built, so the test's own garbage stays out
        // of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.runner.RunFrames(awakeEnemies > 0 ? 480 : 120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"Allocated over the measured frames of play with {awakeEnemies} enemies awake (0: the level's own): {allocated} bytes");
        // Two rifles fire at a time however many surround the player: some thirty rounds in the eight seconds.
        if (awakeEnemies > 0) Assert.True(gunners.Sum(g => g.shotsFired) - shotsBefore > 20, "the measured frames are a firefight");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Wakes enemies up to a count on open ground around the player, who cannot die, and tells them where the player
    /// is, so they fight: rounds strike the ground, walls and the player, bursts flash and marks are left.
    /// </summary>
    private static List<NpcGunner> SurroundPlayer(int count)
    {
        MissionRun.player.hitPoints = float.MaxValue;
        var centre = MissionRun.player.transform.Position;
        // Borrows the level's navigation grid from an agent already there. New enemies are handed
        // the same grid so that they can move.
        var grid = SceneObject.FindFirst<NavAgent>(includeInactive: true)!.grid!;
        var template = EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, asleep: false);
        // A fixed seed gives the same sequence of candidate spots on each call, which keeps the
        // fight repeatable.
        var random = new Random(5);
        // `count` is a total, not an addition: placing starts from the brains already found.
        // Asking for 50 when 10 are present adds 40, and a spot that is not walkable is skipped
        // without being counted.
        for (var placed = SceneObject.FindAll<NpcBrain>().Count; placed < count;)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // The distance runs from 8 to just under 20 units: an angle of 0 and a second draw of
            // 0.5 give a spot 14 units along +X.
            var spot = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (8f + random.NextSingle() * 12f);
            if (!grid.IsWalkable(spot)) continue;
            var enemy = SceneObject.Instantiate(template, spot, Quaternion.Identity);
            enemy.GetComponent<NpcBrain>()!.waypoints = [spot];
            enemy.GetComponent<NavAgent>()!.grid = grid;
            placed++;
        }
        // Also alerts enemies from an earlier call or from the level itself, and the returned
        // gunners include those too, so shots are summed over the whole fight.
        foreach (var brain in SceneObject.FindAll<NpcBrain>()) brain.Alert(centre);
        return SceneObject.FindAll<NpcGunner>();
    }
}
