/*
 * Exercises the enemy roster of a mission: who is listed, when enemies wake, what a kill pays and
 * how checkpoint flags apply. Scenarios with enemies place them through the fixture's shapeLevel
 * callback, which has to be assigned before Open. OkButton then ends the briefing and starts play,
 * after which kills are reported through the enemy's own components. Cash is read from the static
 * ProfileManager, so the tests compare it with a reading taken earlier in the same test rather
 * than with a fixed amount.
 */
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class RosterTests
{
    /// <summary>
    /// Opens a story 2 mission whose chosen level holds the given number of enemies. The returned
    /// list is the one the callback fills, in id order, so tests can compare it directly with the
    /// roster. The briefing is still up on return; a test calls OkButton itself when it wants play
    /// to begin.
    /// </summary>
    private static (MissionFixture mission, List<SceneObject> enemies) WithEnemies(int count, int level = 0)
    {
        var mission = new MissionFixture(story: 2, level: level);
        var enemies = new List<SceneObject>();
        mission.shapeLevel = (index, description, levelObject) =>
        {
            // The callback receives a level index, and only the requested level may get enemies,
            // or the list would also hold those of other levels.
            if (index != level) return;
            description.enemiesStatus = Enumerable.Repeat(true, count).ToArray();
            for (var id = 0; id < count; id++) enemies.Add(MissionFixture.AddEnemy(levelObject, mission.data, id, mission.controller));
        };
        // One true flag per enemy id in both checkpoint arrays, set before Open, so that no enemy
        // is held back by a saved kill.
        mission.data.LevelOneEnemies = Enumerable.Repeat(true, count).ToArray();
        mission.data.LevelTwoEnemies = Enumerable.Repeat(true, count).ToArray();
        mission.Open();
        return (mission, enemies);
    }

    /// <summary>
    /// Wakefulness is read from the enabled state of the enemy's ActionProbe, so an enemy object
    /// without that component would throw here.
    /// </summary>
    private static bool Awake(SceneObject enemy) => enemy.GetComponent<ActionProbe>()!.enabled;

    /// <summary>
    /// A kill takes two steps: the status component dies, then the activator reports it. Calling
    /// EnemyKilled alone leaves out the Die step.
    /// </summary>
    private static void Kill(SceneObject enemy)
    {
        enemy.GetComponent<EnemyStatus>()!.Die();
        enemy.GetComponent<EnemyActivator>()!.EnemyKilled();
    }

    [Fact]
    public void Enemies_sleep_through_the_briefing_and_wake_when_play_begins()
    {
        var (mission, enemies) = WithEnemies(2);
        mission.Seconds(1f);
        Assert.All(enemies, e => Assert.False(Awake(e)));
        Assert.Equal(enemies, mission.roster.enemies);

        mission.controller.OkButton();

        Assert.All(enemies, e => Assert.True(Awake(e)));
    }

    [Fact]
    public void An_enemy_placed_after_play_began_is_never_woken()
    {
        var (mission, _) = WithEnemies(1);
        mission.controller.OkButton();
        // Reuses id 0, whose flag is true, so a checkpoint flag can't be the reason it stays
        // asleep. The frame that follows gives a late wake-up the chance to show itself.
        var late = MissionFixture.AddEnemy(mission.loader.levels[0], mission.data, 0, mission.controller);
        mission.Frames(1);

        Assert.False(Awake(late));
    }

    [Fact]
    public void Each_roster_kill_pays_50_once_and_opens_the_notification_for_a_moment()
    {
        var (mission, enemies) = WithEnemies(3);
        // The animator needs a controller that declares the IsOpen bool, because the test watches
        // the notification only through that parameter.
        var controller = new AnimatorController();
        controller.AddState("Closed", 1f);
        controller.AddBool("IsOpen");
        var notification = new SceneObject("KillNotification").AddComponent<Animator>();
        notification.runtimeAnimatorController = controller;
        mission.roster.anim = notification;
        mission.controller.OkButton();
        var cash = ProfileManager.GetCash();

        Kill(enemies[0]);
        Assert.True(notification.GetBool("IsOpen"));
        // Killing the same enemy again must not pay: cash stays at +50 here, and the two remaining
        // enemies bring it to 3 × 50 = 150.
        Kill(enemies[0]);
        Assert.Equal(cash + 50, ProfileManager.GetCash());

        Kill(enemies[1]);
        Kill(enemies[2]);
        Assert.Equal(cash + 150, ProfileManager.GetCash());
        Assert.Empty(mission.roster.enemies);

        mission.Seconds(1.6f);
        Assert.False(notification.GetBool("IsOpen"));
    }

    [Fact]
    public void An_enemy_whose_checkpoint_flag_is_false_stays_away_and_earns_nothing()
    {
        var mission = new MissionFixture(story: 2, level: 1);
        var enemies = new List<SceneObject>();
        // Position in the array is the enemy id, so id 0 appears and id 1 is held back. Level
        // index 1 reads LevelTwoEnemies.
        mission.data.LevelTwoEnemies = [true, false];
        mission.shapeLevel = (index, _, levelObject) =>
        {
            if (index != 1) return;
            for (var id = 0; id < 2; id++) enemies.Add(MissionFixture.AddEnemy(levelObject, mission.data, id, mission.controller));
        };
        mission.Open();
        var cash = ProfileManager.GetCash();

        Assert.False(enemies[1].activeSelf);
        Assert.Equal([enemies[0]], mission.roster.enemies);
        enemies[1].GetComponent<EnemyActivator>()!.EnemyKilled();
        Assert.Equal(cash, ProfileManager.GetCash());
    }

    [Fact]
    public void From_level_index_2_on_enemies_neither_read_nor_write_checkpoint_flags()
    {
        var mission = new MissionFixture(story: 2, level: 2);
        var enemies = new List<SceneObject>();
        mission.shapeLevel = (index, _, levelObject) =>
        {
            if (index != 2) return;
            for (var id = 0; id < 2; id++) enemies.Add(MissionFixture.AddEnemy(levelObject, mission.data, id, mission.controller));
        };
        // Flags that would hide every enemy of the first two levels: a later level must not read them.
        mission.data.LevelOneEnemies = [false, false];
        // With one enemy killed, the level's own status stays [true, true] and these arrays stay
        // [false, false], which shows that the kill was recorded in neither place.
        mission.data.LevelTwoEnemies = [false, false];
        mission.Open();

        Assert.All(enemies, e => Assert.True(e.activeSelf));
        Assert.Equal(enemies, mission.roster.enemies);
        Kill(enemies[0]);
        Assert.Equal([true, true], mission.Level(2).enemiesStatus);
        Assert.Equal([true, true], mission.Level(0).enemiesStatus);
        Assert.Equal([true, true], mission.Level(1).enemiesStatus);
        Assert.Equal([false, false], mission.data.LevelOneEnemies);
        Assert.Equal([false, false], mission.data.LevelTwoEnemies);
    }

    [Fact]
    public void An_enemy_put_away_before_play_begins_is_not_woken()
    {
        var (mission, enemies) = WithEnemies(2);
        enemies[1].SetActive(false);

        mission.controller.OkButton();

        Assert.True(Awake(enemies[0]));
        Assert.False(Awake(enemies[1]));
        // Waking happens once, when play begins; switching the object back on later doesn't make
        // up for it.
        enemies[1].SetActive(true);
        Assert.False(Awake(enemies[1]));
    }

    [Fact]
    public void The_roster_lists_bombs_and_laptops_until_they_are_done()
    {
        var (mission, _) = WithEnemies(0);
        var bomb = new SceneObject("Bomb");
        var laptop = new SceneObject("Laptop");
        mission.roster.AddBomb(bomb);
        mission.roster.AddLaptop(laptop);

        mission.roster.BombPlantedOrDiffused(bomb);
        // A repeated report for a bomb already taken off the list must pass without an exception.
        mission.roster.BombPlantedOrDiffused(bomb);
        mission.roster.LaptopHacked(laptop);

        Assert.Empty(mission.roster.bombs);
        Assert.Empty(mission.roster.laptops);
    }
}
