/*
 * Follows a level from loading its scene to the moment play begins: which level and placement are
 * chosen, what the cut scene allows, which briefing and base reward appear, and what the play
 * button switches on. Tests change the fixture's data or set shapeLevel first, because both are
 * read while the scene is built and opened. Open then loads the scene and runs one frame, after
 * which tests call the controller and step time.
 */
using System.Numerics;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class LevelStartTests
{
    /// <summary>
    /// Placement p of level n stands at (10p, 0, n). A continued level 1 saved at index 2 therefore
    /// starts at (20, 0, 1), while a fresh one ignores the saved 2 and starts at (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_level_without_cut_scene_spawns_at_once_fresh_at_0_or_continued_at_its_save_point(bool fresh, int expectedPlacement)
    {
        var mission = new MissionFixture(story: 2, level: 1);
        mission.data.newGame[1] = fresh;
        mission.data.currentPositionIndex[1] = 2;
        mission.Open();

        Assert.NotNull(mission.Player);
        Assert.Equal(new Vector3(10f * expectedPlacement, 0f, 1f), mission.Player!.transform.Position);
        Assert.True(mission.Screen("Play").activeSelf);
        Assert.True(mission.Screen("Briefing").activeSelf);
        Assert.Equal("Hack the laptop", mission.briefing.typed);
        Assert.False(mission.Screen("Gameplay").activeSelf);
    }

    [Fact]
    public void A_continued_level_without_the_saved_placement_starts_the_player_at_placement_0_with_a_log_line()
    {
        var lines = new List<string>();
        void Capture(Vanguard.Engine.Platform.LogLevel level, string line) => lines.Add(line);
        // The log event is static, so the finally block has to remove the handler even when an
        // assertion fails.
        Vanguard.Engine.Platform.Log.LineWritten += Capture;
        try
        {
            var mission = new MissionFixture(story: 2, level: 1);
            mission.data.newGame[1] = false;
            // The fixture gives a level placements 0 to 2, so 7 lies outside the array and the
            // fallback must be taken.
            mission.data.currentPositionIndex[1] = 7;
            mission.Open();

            Assert.Equal(new Vector3(0f, 0f, 1f), mission.Player!.transform.Position);
            Assert.Contains("The level has no spawn placement 7: the player starts at placement 0.", lines);
        }
        finally
        {
            Vanguard.Engine.Platform.Log.LineWritten -= Capture;
        }
    }

    [Fact]
    public void Only_the_chosen_level_runs_and_its_resume_save_point_is_not_offered_again()
    {
        var mission = new MissionFixture(story: 2, level: 1);
        mission.data.currentPositionIndex[1] = 2;
        mission.Open();

        Assert.Equal([false, true, false], mission.loader.levels.Select(l => l.activeSelf));
        Assert.Equal(1, mission.loader.levelToLoad);
        // The save points are built inactive. The two true values therefore show that opening the
        // level switched them on, while index 2, the saved position, was left off.
        Assert.Equal([true, true, false], mission.Level(1).savePoints.Select(p => p.activeSelf));
        Assert.Same(mission.Level(1), mission.controller.currentActiveLevel);
    }

    [Fact]
    public void A_must_watch_cut_scene_offers_no_skip_and_spawns_the_player_only_on_play()
    {
        var mission = new MissionFixture();
        mission.shapeLevel = (_, level, _) => { level.haveCutScene = true; level.mustWatch = true; };
        mission.Open();
        // Ten seconds pass to show that waiting alone brings neither a skip button nor a player.
        mission.Seconds(10f);

        Assert.Null(mission.Player);
        Assert.False(mission.Screen("Skip").activeSelf);

        mission.controller.CutSceneCompleted();
        Assert.True(mission.Screen("Play").activeSelf);
        // The end of the cut scene offers only the play button. The player is looked for after
        // this press and one more frame.
        mission.controller.OkButton();
        mission.Frames(1);

        Assert.NotNull(mission.Player);
        Assert.True(mission.Screen("Gameplay").activeSelf);
        Assert.False(mission.Screen("Briefing").activeSelf);
    }

    [Fact]
    public void The_skip_button_comes_after_the_skip_time_and_then_the_cut_scene_end_offers_no_play_button()
    {
        var mission = new MissionFixture();
        mission.shapeLevel = (_, level, _) => { level.haveCutScene = true; level.cutSceneSkipTime = 4; };
        mission.Open();

        // The two waits straddle the skip time of 4 s: the button is still hidden at about 3.9 s
        // and visible at about 4.1 s.
        mission.Seconds(3.9f);
        Assert.False(mission.Screen("Skip").activeSelf);
        mission.Seconds(0.2f);
        Assert.True(mission.Screen("Skip").activeSelf);

        mission.controller.CutSceneCompleted();
        Assert.False(mission.Screen("Play").activeSelf);
    }

    [Fact]
    public void A_cut_scene_that_ends_before_the_skip_time_offers_play_and_never_skip()
    {
        var mission = new MissionFixture();
        mission.shapeLevel = (_, level, _) => { level.haveCutScene = true; level.cutSceneSkipTime = 4; };
        mission.Open();
        mission.Seconds(2f);
        mission.controller.CutSceneCompleted();
        // The cut scene ended at 2 s, and these three seconds carry the time past the 4 s mark. A
        // skip timer left running would show its button here.
        mission.Seconds(3f);

        Assert.True(mission.Screen("Play").activeSelf);
        Assert.False(mission.Screen("Skip").activeSelf);
    }

    [Theory]
    [InlineData(1, 1, 200)]
    [InlineData(2, 0, 110)]
    [InlineData(3, 2, 320)]
    public void The_base_reward_is_the_story_level_entry_plus_0_to_49(int story, int level, int baseCash)
    {
        // The extra cash is drawn at random from the world's seed, so twenty seeds sample the
        // range. Story 1 at level index 1 has the entry 200, which allows 200 to 249.
        for (var seed = 0; seed < 20; seed++)
        {
            var mission = new MissionFixture(story, level, seed).Open();
            Assert.InRange(mission.controller.levelCash, baseCash, baseCash + 49);
        }
    }

    [Fact]
    public void The_story_key_of_the_chosen_story_picks_the_briefing()
    {
        var mission = new MissionFixture(story: 1, level: 0);
        // This changes story 1's key alone and leaves the story 2 key at 0. Reading the wrong key
        // would give the bridge briefing instead of the bomb.
        ProfileManager.SetCurrentLevelOfStoryOne(2);
        mission.Open();

        Assert.Equal("Plant the bomb", mission.briefing.typed);
        Assert.InRange(mission.controller.levelCash, 300, 349);
    }

    [Fact]
    public void A_story_outside_1_to_3_starts_no_level()
    {
        var mission = new MissionFixture(story: 4).Open();

        // The briefing and the active level are checked as well, since an unknown story must leave
        // the whole start undone and not just hide the level objects.
        Assert.All(mission.loader.levels, l => Assert.False(l.activeSelf));
        Assert.Null(mission.controller.currentActiveLevel);
        Assert.Null(mission.briefing.typed);
    }

    [Fact]
    public void The_testing_switch_activates_the_fixed_level_and_leaves_levelToLoad_alone()
    {
        var testing = new MissionFixture();
        testing.shapeLevel = (_, _, levelObject) =>
        {
            // shapeLevel runs while the set-up object is still inactive, so the loader can be
            // reached through the level's parent and switched to testing before it starts its
            // work.
            var setUp = levelObject.transform.parent!.sceneObject.GetComponent<LevelLoader>()!;
            setUp.testingGame = true;
            // The number counts from one, so 3 activates the object at index 2.
            setUp.levelNumber = 3;
        };
        testing.Open();

        Assert.Equal([false, false, true], testing.loader.levels.Select(l => l.activeSelf));
        Assert.Equal(0, testing.loader.levelToLoad);
    }

    [Fact]
    public void Play_begins_with_the_clock_and_minimap_as_the_level_says_and_no_subscriber_is_fine()
    {
        var mission = new MissionFixture();
        mission.shapeLevel = (_, level, _) => { level.useTime = false; level.useMinimap = true; };
        mission.Open();

        mission.controller.OkButton();
        mission.Frames(1);

        Assert.True(GameStateManager.isGameRunning);
        // The fixture builds the time bar active, so finding it hidden shows that the level's
        // useTime was applied.
        Assert.False(mission.Screen("TimeBar").activeSelf);
        Assert.True(mission.Screen("Minimap").activeSelf);
        Assert.True(mission.Screen("PauseButton").activeSelf);
        Assert.Same(mission.Player, mission.minimap.followTarget);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_player_body_hides_and_shows_through_the_controller()
    {
        var mission = new MissionFixture().Open();
        // Single also fails the test unless the controller holds exactly one body reference.
        var body = mission.controller.playerbodyReference.Single();

        mission.controller.HidePlayer();
        Assert.False(body.activeSelf);
        mission.controller.ShowPlayer();
        Assert.True(body.activeSelf);
    }
}
