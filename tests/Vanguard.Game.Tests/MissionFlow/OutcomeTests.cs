/*
 * Checks how a level ends and what that costs or pays: success, survival, death, time running out,
 * skipping, the doubled reward, the rating request, navigation and analytics. Most tests start
 * with Playing, which opens a level with a chosen clock and presses play, then call an outcome on
 * the controller. An outcome may carry a delay, so tests step game time to just before and just
 * after it and compare the screens, profile, sounds and clock. Money is compared as a difference,
 * because rewards contain random draws.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class OutcomeTests
{
    /// <summary>
    /// The defaults, story 1 at level index 2, give an energy cost of 4 and a base reward of 300.
    /// No frame is run after the play button, so a test that needs one steps it itself.
    /// </summary>
    private static MissionFixture Playing(int story = 1, int level = 2, float minutes = 0f, float seconds = 59f)
    {
        var mission = new MissionFixture(story, level);
        mission.shapeLevel = (_, description, _) => { description.minutes = minutes; description.seconds = seconds; };
        mission.Open();
        mission.controller.OkButton();
        return mission;
    }

    /// <summary>
    /// Cuts the label off by its length and parses the rest, so the controller's text must keep
    /// this exact form.
    /// </summary>
    private static int CashShown(MissionFixture mission) => int.Parse(mission.earned.text["Cash earned : ".Length..]);

    [Fact]
    public void Success_spends_energy_pays_the_shown_reward_and_freezes_behind_the_success_screen()
    {
        var mission = Playing();
        var cashBefore = ProfileManager.GetCash();
        mission.controller.LevelCompleted(10f);
        // The wait stops a tenth of a second short of the delay. The 12 further frames, 0.2 s,
        // absorb rounding in the summed frame times, and the stepping ends as soon as time freezes
        // behind the screen.
        mission.Seconds(9.9f);
        Assert.False(mission.Screen("Success").activeSelf);
        // The game stops running at the call, long before the screen appears.
        Assert.False(GameStateManager.isGameRunning);

        mission.FramesUntil(() => mission.Screen("Success").activeSelf, 12, "the success screen");

        Assert.True(mission.Screen("Success").activeSelf);
        Assert.False(mission.Screen("Minimap").activeSelf);
        Assert.Equal(1, mission.Playing(mission.winSound));
        Assert.Equal(0, mission.Playing(mission.loseSound));
        // Energy starts at 10, and level index 2 costs 4.
        Assert.Equal(10 - 4, ProfileManager.GetEnergy());
        var shown = CashShown(mission);
        // Two draws of 0 to 49 are added to the base of 300: one is already in levelCash and the
        // other is made at success. The total is at most 300 + 49 + 49 = 398, and the difference
        // to levelCash isolates the second draw.
        Assert.InRange(shown, 300, 300 + 98);
        Assert.InRange(shown - mission.controller.levelCash, 0, 49);
        Assert.Equal(cashBefore + shown, ProfileManager.GetCash());
        Assert.Equal(0.0000001f, Time.timeScale);
    }

    [Fact]
    public void Bonus_cash_collected_in_the_level_is_paid_at_success()
    {
        var mission = Playing();
        mission.controller.CalculateCashForLevel(40);
        mission.controller.CalculateCashForLevel(60);
        mission.controller.LevelCompleted();

        // The two bonuses add up to 100, and the draw at success puts 0 to 49 on top.
        Assert.InRange(CashShown(mission) - mission.controller.levelCash, 100, 149);
    }

    /// <summary>
    /// With 3 levels unlocked, index 2 is the newest, so finishing it unlocks a fourth. With 5
    /// unlocked it is an old level and the number stays.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void Completing_level_index_2_unlocks_the_next_only_when_it_is_the_newest(int unlocked, int expected)
    {
        var mission = Playing(story: 1, level: 2);
        ProfileManager.SetLevelsOfStory_One(unlocked);
        mission.controller.LevelCompleted();

        Assert.Equal(expected, ProfileManager.GetLevelsOfStory_One());
        // Story 2 keeps the 1 set by the fixture, so the unlock goes to the story being played.
        Assert.Equal(1, ProfileManager.GetLevelsOfStory_Two());
    }

    /// <summary>
    /// The first row shows the request at completions 2 and 4. A stored rating of 3 suppresses it
    /// throughout, and the last row proves that survival endings move the same counter.
    /// </summary>
    [Theory]
    [InlineData(0, "win win win win", new[] { false, true, false, true })]
    [InlineData(3, "win win win win", new[] { false, false, false, false })]
    [InlineData(0, "survival win survival survival", new[] { false, true, false, true })]
    public void The_rating_request_comes_at_every_second_completion_survivals_included_until_answered(int rateGame, string completions, bool[] shown)
    {
        var seen = new List<bool>();
        var counter = 1;
        foreach (var completion in completions.Split(' '))
        {
            var mission = Playing();
            // The counter is static and a new mission is built for each completion. Carrying it by
            // hand keeps the count running whatever the set-up does to it.
            GameStateManager.rateScreenCounter = counter;
            ProfileManager.SetRateGame(rateGame);
            if (completion == "win") mission.controller.LevelCompleted();
            else
            {
                mission.controller.SurvivalComplete(0.5f, 3);
                mission.Seconds(0.6f);
                Assert.True(mission.Screen("Success").activeSelf);
            }
            seen.Add(mission.Screen("Rate").activeSelf);
            counter = GameStateManager.rateScreenCounter;
        }
        Assert.Equal(shown, seen);
    }

    /// <summary>
    /// The waits of 2.9 s and 0.2 s straddle the delay of 3 s. Energy drops from 10 to 8 because
    /// level index 0 costs 2, and it does so together with the screen, not at the call.
    /// </summary>
    [Fact]
    public void Death_spends_the_energy_three_seconds_later_and_hides_the_time_up_line()
    {
        var mission = Playing(story: 2, level: 0);
        mission.controller.LevelFailed(3f);
        mission.Seconds(2.9f);
        Assert.Equal(10, ProfileManager.GetEnergy());
        Assert.False(mission.Screen("Failure").activeSelf);

        mission.Seconds(0.2f);

        Assert.Equal(8, ProfileManager.GetEnergy());
        Assert.True(mission.Screen("Failure").activeSelf);
        Assert.False(mission.timesUpText.sceneObject.activeSelf);
        Assert.Equal(0, mission.Playing(mission.loseSound));
        Assert.Equal(0.0000001f, Time.timeScale);
    }

    [Fact]
    public void Time_out_shows_Time_Over_spends_no_energy_and_keeps_the_world_running()
    {
        var mission = Playing(story: 2, level: 0, minutes: 0f, seconds: 0.2f);
        // One frame of 0.3 s overshoots the 0.2 s left on the clock, so the text must stop at
        // 00:00 and not go below it.
        mission.world.Frame(0.3f);

        Assert.Equal("00:00", mission.timeText.text);
        Assert.Equal("Time Over.", mission.timesUpText.text);
        Assert.True(mission.Screen("Failure").activeSelf);
        Assert.False(mission.Screen("Minimap").activeSelf);
        Assert.False(mission.controller.timeCheck);
        Assert.Equal(10, ProfileManager.GetEnergy());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, mission.Playing(mission.loseSound));
        // The losing sound lasts two seconds, so a second start within this one would show as two
        // voices.
        mission.Seconds(1f);
        Assert.Equal(1, mission.Playing(mission.loseSound));
    }

    [Fact]
    public void A_time_out_after_the_outcome_stops_the_clock_and_sounds_once()
    {
        var mission = Playing(story: 2, level: 0, minutes: 0f, seconds: 0.2f);
        mission.controller.LevelFailed(3f);
        // Whatever turns the clock back on behind a pending result, the ignored time-out must turn it off again.
        mission.controller.timeCheck = true;
        // The clock runs out after 0.2 s while the failure is still waiting for its three seconds.
        // The late time-out may sound once and must stop the clock, but must not put its own text
        // on the screen.
        mission.Seconds(1f);

        Assert.False(mission.controller.timeCheck);
        Assert.Equal(1, mission.Playing(mission.loseSound));
        Assert.NotEqual("Time Over.", mission.timesUpText.text);
    }

    [Theory]
    [InlineData("death", "resume")]
    [InlineData("death", "save")]
    [InlineData("win", "resume")]
    [InlineData("win", "save")]
    public void Once_the_outcome_is_pending_pausing_or_saving_does_not_start_the_clock_again(string pending, string answer)
    {
        // The clock holds 1.5 s, less than the outcome's delay of 3 s. If resuming or saving
        // started it again, it would run out before the result appears.
        var mission = Playing(story: 2, level: 0, minutes: 0f, seconds: 1.5f);
        if (pending == "death") mission.controller.LevelFailed(3f);
        else mission.controller.LevelCompleted(3f);
        if (answer == "resume")
        {
            mission.controller.PauseGame();
            mission.controller.ResumeGame();
        }
        else
        {
            mission.controller.SavePanel();
            mission.controller.SaveGame();
        }
        // Read after the answer, so the exact comparison below covers the whole wait, including
        // the moment the result is shown.
        var clock = mission.controller.seconds;
        mission.Seconds(3.5f);

        Assert.Equal(clock, mission.controller.seconds);
        Assert.Equal(0, mission.Playing(mission.loseSound));
        Assert.NotEqual("Time Over.", mission.timesUpText.text);
        Assert.True(mission.Screen(pending == "death" ? "Failure" : "Success").activeSelf);
    }

    [Fact]
    public void Once_a_level_has_an_outcome_a_later_one_is_ignored()
    {
        var timedOut = Playing(story: 2, level: 0, minutes: 0f, seconds: 0.2f);
        timedOut.world.Frame(0.3f);
        // The time-out came first and costs no energy. Had this death counted, energy would be 8
        // and the time-up line hidden.
        timedOut.controller.LevelFailed(3f);
        timedOut.Seconds(4f);
        Assert.Equal(10, ProfileManager.GetEnergy());
        Assert.True(timedOut.timesUpText.sceneObject.activeSelf);

        var escaping = Playing(story: 2, level: 0);
        var cash = ProfileManager.GetCash();
        // The win is pending for 10 s when a death with a shorter delay arrives. The death would
        // be due at 4 s, and waiting to 11 s passes both moments.
        escaping.controller.LevelCompleted(10f);
        escaping.Seconds(1f);
        escaping.controller.LevelFailed(3f);
        escaping.Seconds(10f);
        Assert.True(escaping.Screen("Success").activeSelf);
        Assert.False(escaping.Screen("Failure").activeSelf);
        Assert.True(ProfileManager.GetCash() > cash);
    }

    [Fact]
    public void The_clock_shows_minutes_and_whole_seconds_and_rolls_over_to_58()
    {
        // One frame leaves about 7.58 s. The display has to cut this to 07, where rounding would
        // show 08.
        var mission = Playing(minutes: 5f, seconds: 7.6f);
        mission.Frames(1);
        Assert.Equal("05:07", mission.timeText.text);

        var rolling = Playing(minutes: 2f, seconds: 1.5f);
        var shown = new List<string>();
        // The limit of 130 s of frames exceeds the 121.5 s on the clock, so the loop ends through
        // timeCheck but cannot hang if the clock stops.
        for (var frame = 0; frame < 130 * 60 && rolling.controller.timeCheck; frame++)
        {
            rolling.Frames(1);
            // Only changes of text are kept, so the list holds one entry for each displayed value
            // and not one for each frame.
            if (shown.Count == 0 || shown[^1] != rolling.timeText.text) shown.Add(rolling.timeText.text);
        }
        // The rollover frame keeps the old text, and a 59 is never shown: 02:00 is followed by 01:58.
        string[] expected = ["02:01", "02:00", .. Countdown(1, 58), .. Countdown(0, 58)];
        Assert.Equal(expected, shown.Take(expected.Length));
        Assert.DoesNotContain(shown, text => text.EndsWith(":59", StringComparison.Ordinal));
        Assert.Equal("00:00", shown[^1]);
    }

    private static IEnumerable<string> Countdown(int minute, int from)
    {
        // Counts down to zero inclusive: from 58 it gives 59 texts, for example 01:58 to 01:00.
        for (var second = from; second >= 0; second--) yield return $"{minute:00}:{second:00}";
    }

    /// <summary>
    /// From 12 s, waiting 1.9 s leaves about 10.1 and another 0.2 s leaves about 9.9, one on each
    /// side of the ten-second mark. The alarm clip lasts two seconds, so a restart during the
    /// following second would count as a second voice.
    /// </summary>
    [Fact]
    public void The_alarm_sounds_once_when_the_last_ten_seconds_begin()
    {
        var mission = Playing(minutes: 0f, seconds: 12f);
        mission.Seconds(1.9f);
        Assert.False(mission.controller.alarmCheck);
        Assert.Equal(0, mission.Playing(mission.alarmSound));
        mission.Seconds(0.2f);
        Assert.True(mission.controller.alarmCheck);
        Assert.Equal(1, mission.Playing(mission.alarmSound));
        mission.Seconds(1f);
        Assert.Equal(1, mission.Playing(mission.alarmSound));
    }

    [Fact]
    public void The_last_thirty_seconds_turn_the_clock_red_and_beep_once_a_second()
    {
        var mission = Playing(minutes: 1f, seconds: 15f);
        // A quarter of a second is short enough for each beep to end before the next begins, so a
        // rise in the number of voices marks a new beep.
        var beep = new AudioClip("beep", new float[AudioMixer.OutputSampleRate / 4]);
        mission.controller.lowTimeBeep = beep;
        var normal = mission.timeText.color;
        var beeps = 0;
        // Minus one means the clock has not turned red yet. The first red frame stores the beeps
        // heard so far, and 1 there means colour and first beep came in the same frame.
        var beepsWhenRed = -1;
        var playing = 0;
        while (mission.controller.timeCheck)
        {
            mission.Frames(1);
            var now = mission.Playing(beep);
            if (now > playing) beeps++;
            playing = now;
            var red = mission.timeText.color == mission.controller.lowTimeColor;
            if (red && beepsWhenRed < 0) beepsWhenRed = beeps;
            // The && binds before the ||: red is expected below 30 s in the last minute, and also
            // on the frame in which the clock has stopped.
            Assert.Equal(red, mission.controller.minutes <= 0f && mission.controller.seconds < 30f || !mission.controller.timeCheck);
            if (!red) Assert.Equal(normal, mission.timeText.color);
        }
        Assert.Equal(30, beeps);
        Assert.Equal(1, beepsWhenRed);
        Assert.True(mission.Screen("Failure").activeSelf);
    }

    [Fact]
    public void An_untimed_level_never_runs_out()
    {
        var mission = new MissionFixture();
        // The clock holds only 0.1 s, so the two seconds played would end the level if useTime
        // were ignored. The unchanged value shows that it was not even counted down.
        mission.shapeLevel = (_, level, _) => { level.useTime = false; level.seconds = 0.1f; };
        mission.Open();
        mission.controller.OkButton();
        mission.Seconds(2f);

        Assert.False(mission.Screen("Failure").activeSelf);
        Assert.Equal(0.1f, mission.controller.seconds);
    }

    [Fact]
    public void Pause_freezes_the_clock_and_resume_runs_it_again()
    {
        var mission = Playing(minutes: 1f, seconds: 30f);
        mission.Frames(10);
        mission.controller.PauseGame();
        // Read after pausing, then compared exactly after 120 frames, so even one tick during the
        // pause would fail the test.
        var frozen = mission.controller.seconds;
        mission.Frames(120);

        Assert.Equal(frozen, mission.controller.seconds);
        Assert.True(mission.Screen("Pause").activeSelf);
        Assert.False(GameStateManager.isGameRunning);

        mission.controller.ResumeGame();
        mission.Frames(10);
        Assert.True(mission.controller.seconds < frozen);
        Assert.False(mission.Screen("Pause").activeSelf);
        Assert.True(GameStateManager.isGameRunning);
    }

    [Fact]
    public void Skipping_the_level_from_the_failure_screen_completes_it()
    {
        var mission = Playing(story: 1, level: 0);
        var cash = ProfileManager.GetCash();
        mission.controller.LevelFailed();
        // Read after the death has already cost 2, leaving 8. Skipping charges the level's cost
        // again, so it must end at 6.
        var afterDeath = ProfileManager.GetEnergy();

        mission.controller.SkipTheLevel();

        Assert.Equal(afterDeath - 2, ProfileManager.GetEnergy());
        Assert.Equal(2, ProfileManager.GetLevelsOfStory_One());
        Assert.Equal(cash + CashShown(mission), ProfileManager.GetCash());
        Assert.True(mission.Screen("Success").activeSelf);
        Assert.Equal("Level Completed !", mission.dialog.infoText!.text);

        // Showing the completion message made the dialog remember the failure screen and the skip
        // offer. Hiding it closes both and leaves the success screen open.
        mission.dialog.HideDialoges();
        Assert.False(mission.Screen("Failure").activeSelf);
        Assert.False(mission.Screen("SkipOffer").activeSelf);
        Assert.True(mission.Screen("Success").activeSelf);
    }

    [Fact]
    public void The_double_reward_pays_once_more_and_shows_twice_the_draw()
    {
        var mission = Playing();
        mission.controller.LevelCompleted();
        // Read after the normal reward has been paid, so the difference below is the second
        // payment alone. If 320 is paid again, the text must show 640.
        var cash = ProfileManager.GetCash();

        mission.controller.DoubleTheReward();

        var paid = ProfileManager.GetCash() - cash;
        Assert.Equal(2 * paid, CashShown(mission));
        Assert.False(mission.Screen("DoubleButton").activeSelf);
        mission.dialog.HideDialoges();
        Assert.False(mission.Screen("DoubleOffer").activeSelf);
    }

    [Fact]
    public void Survival_pays_30_per_kill_and_spends_nothing()
    {
        var mission = Playing();
        var cash = ProfileManager.GetCash();
        // Seven kills at 30 each make 210. The wait stops just short of the two-second delay, and
        // the limited stepping then finds the screen.
        mission.controller.SurvivalComplete(2f, 7);
        mission.Seconds(1.9f);
        mission.FramesUntil(() => mission.Screen("Success").activeSelf, 12, "the success screen");

        Assert.Equal(cash + 210, ProfileManager.GetCash());
        Assert.Equal("Cash earned : 210", mission.earned.text);
        Assert.Equal(10, ProfileManager.GetEnergy());
        Assert.True(mission.Screen("Success").activeSelf);
        Assert.Equal(1, mission.Playing(mission.winSound));
    }

    /// <summary>
    /// The main menu button stores 0, and the other three store 3.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameStateManager.RetryButton), 3)]
    [InlineData(nameof(GameStateManager.MainMenuButton), 0)]
    [InlineData(nameof(GameStateManager.LevelsButton), 3)]
    [InlineData(nameof(GameStateManager.NextButton), 3)]
    public void Navigation_writes_Next_and_loads_the_menus_behind_the_overlay(string button, int next)
    {
        var mission = Playing();
        // Pausing first makes the time scale check meaningful, since the button has to set it back
        // to 1.
        mission.controller.PauseGame();
        // None of the buttons stores 9, so a button that forgot to write would be noticed.
        ProfileManager.SetNext(9);

        // The method is found by name, so each button must stay public, without parameters and
        // without overloads.
        typeof(GameStateManager).GetMethod(button)!.Invoke(mission.controller, null);

        Assert.Equal(next, ProfileManager.GetNext());
        Assert.True(mission.Screen("Loading").activeSelf);
        Assert.Equal(1f, Time.timeScale);
        mission.Frames(5);
        Assert.Equal("Menus", mission.world.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Level_events_reach_the_analytics_sink_with_the_one_based_level_index()
    {
        var mission = new MissionFixture(story: 2, level: 1);
        // The sink has to be in place before opening, because the start event is sent while the
        // level opens.
        var sink = mission.AddAnalyticsSink();
        mission.Open();
        mission.controller.OkButton();
        mission.controller.LevelFailed();
        // A completion after a failure is still reported, as happens when a failed level is
        // skipped. Level index 1 is sent as 2 in each event.
        mission.controller.LevelCompleted();

        Assert.Equal(["level_start_2", "level_fail_2", "level_complete_2"], sink.Events.Select(e => e.name));
        Assert.All(sink.Events, e => Assert.Equal("2", e.parameters["level_index"]));
    }

    [Fact]
    public void Story_one_level_5_reports_level_start_with_index_6()
    {
        var mission = new MissionFixture(story: 1, level: 0);
        // Index 5 lies beyond the fixture's three entries, yet the start event must still be sent,
        // with 5 + 1 = 6. The story 2 key stays at 0, so the number can only come from story 1's
        // key.
        ProfileManager.SetCurrentLevelOfStoryOne(5);
        var sink = mission.AddAnalyticsSink();
        mission.Open();

        var start = Assert.Single(sink.Events);
        Assert.Equal("level_start", start.name);
        Assert.Equal("6", start.parameters["level_index"]);
    }
}
