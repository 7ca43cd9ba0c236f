/*
 * Checks save points in story two: touching one pauses the game and asks, confirming stores the
 * place and progress, and opening the mission again resumes from there. Level prepares a fixture
 * whose level under test gets two enemies when it opens, and Reopen plays the part of continuing
 * later. Mission data carries over between openings, while the level's objects are built anew.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class CheckpointTests
{
    /// <summary>
    /// Returns the fixture unopened, so the enemy list stays empty until Open runs shapeLevel. The
    /// function hands out that same list, which means enemies() after a reopen gives the new
    /// objects; index and enemy id agree because they are added in id order.
    /// </summary>
    private static (MissionFixture mission, Func<List<SceneObject>> enemies) Level(int level)
    {
        var mission = new MissionFixture(story: 2, level: level);
        var enemies = new List<SceneObject>();
        mission.shapeLevel = (index, _, levelObject) =>
        {
            if (index != level) return;
            for (var id = 0; id < 2; id++) enemies.Add(MissionFixture.AddEnemy(levelObject, mission.data, id, mission.controller));
        };
        return (mission, () => enemies);
    }

    private static void Reopen(MissionFixture mission, List<SceneObject> enemies)
    {
        // Must come before Open, which appends two more enemies; otherwise indexes 0 and 1 would
        // still point at those of the previous opening.
        enemies.Clear();
        mission.Open();
    }

    [Fact]
    public void Save_kill_and_continue_leaves_the_dead_enemy_gone_and_the_player_at_the_save_point()
    {
        var (mission, enemies) = Level(0);
        mission.Open();
        mission.controller.OkButton();
        var savePoint = mission.Level(0).savePoints[1];
        var save = savePoint.GetComponent<SaveGame>()!;

        save.BodyEntered(mission.Player!);
        Assert.True(mission.Screen("SaveQuestion").activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(savePoint.activeSelf);

        mission.controller.SaveGame();
        Assert.Equal(1, mission.data.currentPositionIndex[0]);
        Assert.False(mission.data.newGame[0]);
        Assert.True(mission.data.gameSaved[0]);
        // The save links the level's own status object into the data and does not copy it. That is
        // why enemy 1, killed after the save below, is still gone when the mission is reopened.
        Assert.Same(mission.Level(0).enemiesStatus, mission.data.LevelOneEnemies);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(mission.Screen("SaveQuestion").activeSelf);

        var victim = enemies()[1];
        victim.GetComponent<EnemyStatus>()!.Die();
        victim.GetComponent<EnemyActivator>()!.EnemyKilled();

        Reopen(mission, enemies());
        // The fixture's positions fit x = 10 × save point and z = level: point 1 of level 0 is
        // (10, 0, 0), and point 2 of level 1 is (20, 0, 1).
        Assert.Equal(new Vector3(10f, 0f, 0f), mission.Player!.transform.Position);
        Assert.False(mission.Level(0).savePoints[1].activeSelf);
        Assert.True(mission.Level(0).savePoints[2].activeSelf);
        Assert.True(enemies()[0].activeSelf);
        Assert.False(enemies()[1].activeSelf);
        Assert.Equal([enemies()[0]], mission.roster.enemies);
        // After reopening, the level has a status object of its own again; the link is made by
        // saving, not by loading.
        Assert.NotSame(mission.Level(0).enemiesStatus, mission.data.LevelOneEnemies);
    }

    [Fact]
    public void Saving_at_point_2_of_level_1_resumes_there()
    {
        var (mission, enemies) = Level(1);
        mission.Open();
        mission.Level(1).savePoints[2].GetComponent<SaveGame>()!.BodyEntered(mission.Player!);
        mission.controller.SaveGame();

        Assert.Equal(2, mission.data.currentPositionIndex[1]);
        Assert.Same(mission.Level(1).enemiesStatus, mission.data.LevelTwoEnemies);
        Reopen(mission, enemies());
        Assert.Equal(new Vector3(20f, 0f, 1f), mission.Player!.transform.Position);
        Assert.False(mission.Level(1).savePoints[2].activeSelf);
    }

    [Fact]
    public void A_save_from_level_index_2_records_the_place_but_links_no_enemy_flags()
    {
        var (mission, _) = Level(2);
        // Taken before the save so that Assert.Same can show both links untouched: level indexes 0
        // and 1 have enemy data to link to, index 2 does not.
        var levelOne = mission.data.LevelOneEnemies;
        var levelTwo = mission.data.LevelTwoEnemies;
        mission.Open();
        mission.Level(2).savePoints[1].GetComponent<SaveGame>()!.BodyEntered(mission.Player!);
        mission.controller.SaveGame();

        Assert.Equal(1, mission.data.currentPositionIndex[2]);
        Assert.Equal(1, mission.data.playerPositionIndex);
        Assert.False(mission.data.newGame[2]);
        Assert.Same(levelOne, mission.data.LevelOneEnemies);
        Assert.Same(levelTwo, mission.data.LevelTwoEnemies);
    }

    [Fact]
    public void A_body_that_is_not_the_player_does_not_trigger_a_save_point()
    {
        var (mission, _) = Level(0);
        mission.Open();
        var savePoint = mission.Level(0).savePoints[1];
        savePoint.GetComponent<SaveGame>()!.BodyEntered(new SceneObject("Crate"));

        Assert.True(savePoint.activeSelf);
        Assert.False(mission.Screen("SaveQuestion").activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void No_is_resume_and_closes_the_question()
    {
        var (mission, _) = Level(0);
        mission.Open();
        mission.controller.SavePanel();
        mission.controller.ResumeGame();

        Assert.False(mission.Screen("SaveQuestion").activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Still a new game, since closing the question stores nothing.
        Assert.True(mission.data.newGame[0]);
    }
}
