/*
 * Opens every story level through StoryScene and compares the live scene objects with the layout
 * that LevelCatalog gives for the same story and level. The two theories take their cases from
 * LevelCases.All: one checks the level's structure, the other its enemies. The two facts open
 * story 2, level 0, and check the wiring of the level controller, the HUD and the spawned player.
 * StoryScene has already run one frame when its constructor returns, so the chosen level is built
 * before the first assertion. Nothing is shared between tests except the static instances, which
 * the newly opened scene fills.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Content.Tests.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Xunit.Abstractions;

namespace Vanguard.Content.Tests.Mission;

public sealed class StoryLevelsSceneTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void The_chosen_level_is_built_and_described_as_the_catalogue_lays_it_out(int story, int level)
    {
        using var scene = new StoryScene(story, level);
        // The load time is reported for reading and not asserted, so a slow machine cannot fail
        // the test.
        output.WriteLine($"story {story} level {level}: scene and first frame in {scene.loadMilliseconds:F0} ms");
        var layout = LevelCatalog.For(story, level);
        var loader = SceneObject.FindFirst<LevelLoader>()!;
        Assert.Equal(LevelCatalog.LevelCount(story), loader.levels.Length);
        // Every level has a slot with a LevelManager, but just the chosen one may be active and
        // have its content built. With level 2 chosen, slot 2 must be active with a non-null
        // built, and slots 0, 1 and 3 onwards must be inactive with built still null.
        for (var i = 0; i < loader.levels.Length; i++)
        {
            Assert.NotNull(loader.levels[i].GetComponent<LevelManager>());
            Assert.Equal(i == level, loader.levels[i].activeSelf);
            Assert.Equal(i == level, loader.levels[i].GetComponent<LevelContent>()!.built != null);
        }

        var shown = loader.levels[level];
        var manager = shown.GetComponent<LevelManager>()!;
        // Lengths are compared before the loop because both lists are then read by the same index;
        // spawn order is part of the contract, with 0.1 units of tolerance on position.
        Assert.Equal(layout.spawnPlacements.Count, manager.plyayerSpawnPositions.Length);
        for (var i = 0; i < layout.spawnPlacements.Count; i++)
            Assert.True(Vector3.Distance(layout.spawnPlacements[i].position, manager.plyayerSpawnPositions[i].Position) < 0.1f, $"spawn {i} is misplaced");
        // The manager holds one entry more than the layout, at index 0, which the loop skips.
        // Three save points in the layout give four entries, and entries 1 to 3 must carry
        // savePointIndex 1 to 3, so the array position and the stored index agree.
        Assert.Equal(layout.savePoints.Count + 1, manager.savePoints.Length);
        for (var k = 1; k < manager.savePoints.Length; k++)
            Assert.Equal(k, manager.savePoints[k].GetComponent<SaveGame>()!.savePointIndex);
        Assert.Equal(layout.enemies.Count, manager.enemiesStatus.Length);
        Assert.Equal(layout.timed, manager.useTime);
        Assert.Equal(layout.hasCutScene, manager.haveCutScene);
        // A cut scene must be watched when it exists and cannot be skipped; a level without one
        // must have mustWatch false, whatever its skippable flag says.
        Assert.Equal(layout.hasCutScene && !layout.cutSceneSkippable, manager.mustWatch);
        Assert.True(manager.useMinimap);

        Assert.NotNull(Tagged(shown, "EscapeTruck"));
        // The child order under the CutSceneObj object matters: child 0 has to start inactive and
        // child 1 has to carry the EscapeTruck tag. Reordering the children breaks this check.
        var escape = Tagged(shown, "CutSceneObj")!;
        Assert.False(escape.transform.GetChild(0).sceneObject.activeSelf);
        Assert.Equal("EscapeTruck", escape.transform.GetChild(1).sceneObject.tag);
        // A level must offer at least one trigger to act on, unless its task controller says that
        // a bomb is needed.
        Assert.True(shown.GetComponentsInChildren<TriggerAction>().Count > 0 || manager.taskController is { isBombNeed: true });
        // Bombs that are merely picked up do not count as objectives. With two TaskItem triggers
        // and three bombs, one of them PickUp, totalObjects must be 2 + 2 = 4.
        var counted = layout.bombs.Count(b => b.mode != Vanguard.Game.MissionObjects.Bombs.PlantOrDifuse.PickUp);
        Assert.Equal(layout.triggers.Count(t => t.purpose == TriggerPurpose.TaskItem) + counted, manager.taskController!.totalObjects);
        if (layout.hasCutScene)
        {
            Assert.True(manager.storyCamera!.activeInHierarchy);
            Assert.NotNull(manager.storyCamera.GetComponent<Camera>());
        }
    }

    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Enemies_sleep_at_their_placements_on_the_roster_with_their_checkpoint_ids(int story, int level)
    {
        using var scene = new StoryScene(story, level);
        // Together with the frame run by the constructor this makes three frames, after which the
        // roster must be filled and the enemies must still be asleep.
        scene.Frames(2);
        var layout = LevelCatalog.For(story, level);
        var roster = EnemyManager.instance!;
        // Enemies that wait for the alarm stay off the roster. They exist as inactive objects,
        // which is why the next search includes inactive ones and then keeps just those.
        Assert.Equal(layout.enemies.Count(e => !e.waitsForAlarm), roster.enemies.Count);
        var reinforcements = SceneObject.FindAll<EnemyStatus>(includeInactive: true).Where(s => !s.sceneObject.activeSelf).ToList();
        Assert.Equal(layout.enemies.Count(e => e.waitsForAlarm), reinforcements.Count);
        foreach (var spawn in layout.enemies)
        {
            if (spawn.waitsForAlarm)
            {
                Assert.Contains(reinforcements, r => r.enemyId == spawn.id);
                continue;
            }
            // Single also proves that the id is unique on the roster: it throws when no enemy or
            // more than one carries it.
            var enemy = roster.enemies.Single(e => e.GetComponent<EnemyStatus>()!.enemyId == spawn.id);
            Assert.True(Vector3.Distance(spawn.placement.position, enemy.transform.Position) < 0.2f);
            var activator = enemy.GetComponent<EnemyActivator>()!;
            // The activator must refer to the components of its own enemy, since waking through
            // another enemy's references would switch on the wrong one.
            Assert.Same(enemy.GetComponent<NpcBrain>(), activator.components.ai);
            Assert.Same(enemy.GetComponent<NpcHealth>(), activator.components.characterDamage);
            Assert.Same(enemy.GetComponent<NpcGunner>(), activator.components.npcAttack);
            Assert.Same(enemy.GetComponent<NavAgent>(), activator.components.agent);
            // Asleep means that the enemy object is on the roster while its brain, health, gunner
            // and agent are all disabled; one enabled component fails the check.
            Assert.False(activator.components.ai!.enabled || activator.components.characterDamage!.enabled ||
                         activator.components.npcAttack!.enabled || activator.components.agent!.enabled);
            Assert.Equal(spawn.patrol.Count, enemy.GetComponent<NpcBrain>()!.waypoints.Length);
            Assert.NotNull(enemy.GetComponent<NavAgent>()!.grid);
        }
    }

    [Fact]
    public void The_level_controller_and_the_HUD_are_wired_and_registered_with_the_player_kit()
    {
        using var scene = new StoryScene(2, 0);
        var controller = GameStateManager.instance!;
        // The elements are typed as object, so the null test below is a plain reference
        // comparison. A failure names the position in this list, counted from 0, so keep the order
        // readable when adding parts.
        object?[] parts =
        [
            controller.playerUIManager, controller.levelLoader, controller.buttonAudioSource, controller.bgMusicAudioSource, controller.gameData,
            controller.gameObjectiveScreen, controller.playButton, controller.skipButton, controller.objectiveText, controller.hintText,
            controller.pauseButton, controller.timeBar, controller.gameplayScreen, controller.timeText, controller.objectiveDuringGameplay,
            controller.source, controller.winEffect, controller.loseEffect, controller.alarm, controller.gamePauseScreen, controller.gameSaveScreen,
            controller.sensitivity, controller.ambientSound, controller.ambientMusic, controller.levelCompletedScreen, controller.gameRateScreen,
            controller.currentEarnedCash, controller.nextButton, controller.doubleRewardBtn, controller.levelFailScreen, controller.timesUpText,
            controller.miniMapObject, controller.miniMap, controller.skipLevel, controller.doubleReward, controller.infoDialoge, controller.loading,
            controller.loadingRadial, controller.loadingText,
        ];
        for (var i = 0; i < parts.Length; i++) Assert.True(parts[i] != null, $"level controller part {i} is not wired");
        Assert.Same(controller.gameData, Vanguard.Content.Catalogue.GameCatalogue.Current);
        Assert.NotNull(controller.gameData!.playerTemplate);
        // The player kit reaches the mission through LevelHooks, so these must be the very
        // instances in the scene and not equal copies.
        Assert.Same(controller, LevelHooks.levelOutcome);
        Assert.Same(PlayerUIManager.instance, LevelHooks.actionHud);
        Assert.NotNull(EnemyDataController.instance);
        Assert.NotNull(Vanguard.Game.Frontend.FirebaseAnalyticsScript.instance);
        Assert.True(controller.ambientSound!.isOn && controller.ambientMusic!.isOn);
        Assert.True(controller.buttonAudioSource!.sceneObject.activeSelf && controller.bgMusicAudioSource!.sceneObject.activeSelf);

        var hud = PlayerUIManager.instance!;
        object?[] hudParts =
        [
            hud.gameStateManager, hud.intercationButton, hud.intercationIcon, hud.pickUpButton, hud.fireButton, hud.zoomButton, hud.autoFireToggle,
            hud.shootingControls, hud.runningButton, hud.jumpButton, hud.gunChangeButton, hud.killCountText, hud.tutorialText, hud.deactivateText,
            hud.taskInfoPopup, hud.taskDiscription, hud.crosshairUiObj, hud.hitmarkerUiObj, hud.healthUiObj, hud.ammoUiObj, hud.painFadeObj,
            hud.bombSprite, hud.laptopSprite, hud.doorSprite, hud.ladderSprite, hud.escapeTruckSprite, hud.gatesprite,
        ];
        for (var i = 0; i < hudParts.Length; i++) Assert.True(hudParts[i] != null, $"HUD part {i} is not wired");
        Assert.NotNull(EnemyManager.instance!.anim);
    }

    [Fact]
    public void The_spawned_player_shows_its_flash_and_ammunition_on_the_mission_canvas()
    {
        using var scene = new StoryScene(2, 0);
        scene.Frames(4);
        var controller = GameStateManager.instance!;
        var player = controller.player!;
        var kit = player.GetComponent<FirstPersonPlayer>()!;
        Assert.Same(PlayerUIManager.instance!.painFadeObj, kit.painFadeImage!.sceneObject);
        var counter = kit.ammoUiObj!.GetComponent<AmmoCounter>()!;
        var held = kit.weaponInventory!.CurrentWeaponBehaviorComponent!;
        Assert.Same(PlayerUIManager.instance!.ammoUiObj, kit.ammoUiObj);
        // Comparing one tuple reports both counts and the magazine style together when any of them
        // differs.
        Assert.Equal((held.bulletsLeft, held.ammo, true), (counter.magazineCount, counter.reserveCount, counter.magazineStyle));
        // The in-play HUD is hidden behind the briefing; it draws the counts once play shows it.
        counter.Refresh();
        Assert.Equal($"{held.bulletsLeft} / {held.ammo}", counter.shownText);
        Assert.Equal(2, controller.playerbodyReference.Length);
        // The cast is part of the check, as it throws if the wired minimap is of another type.
        Assert.Same(player.transform, ((Minimap)controller.miniMap!).followTarget);
        Assert.Same(controller.playerSpawnPositions[0], GameStateManager.instance!.currentActiveLevel!.plyayerSpawnPositions[0]);
    }

    /// <summary>
    /// Searches depth first, testing the object itself before its children, and returns the first
    /// match or null. A tagged parent therefore hides tagged objects below it.
    /// </summary>
    private static SceneObject? Tagged(SceneObject obj, string tag)
    {
        if (obj.CompareTag(tag)) return obj;
        foreach (var child in obj.transform.Children)
        {
            var found = Tagged(child.sceneObject, tag);
            if (found != null) return found;
        }
        return null;
    }
}
