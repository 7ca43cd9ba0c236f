using Vanguard.Content.Audio;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Player;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// A story's level scene: the level controller with its sounds, the roster, the mission canvas, the checkpoint
/// file keeper, and the level set-up holding one level object per level of the story. Only the level the
/// profile chooses is ever built in full (when the set-up shows it).
/// </summary>
public static class StoryLevelsScene
{
    private const float MusicVolume = 0.45f;

    public static void Build(Scene scene, int story) =>
        Build(scene, story, [.. Enumerable.Range(0, LevelCatalog.LevelCount(story)).Select(level => LevelCatalog.For(story, level))]);

    /// <summary>A story scene holding the given levels in place of the story's own (a development yard, for one).</summary>
    public static void Build(Scene scene, int story, IReadOnlyList<LevelLayout> layouts)
    {
        var data = GameCatalogue.Current;
        World.Current.Audio.occlusionMask = LayerMasks.SoundBlockers;
        var controller = Controller(data);
        var (click, _) = Sounds(controller);
        var roster = new SceneObject("EnemyManager").AddComponent<EnemyManager>();
        var chosen = ChosenLevel(layouts);
        var tables = new StoryView(data, story);
        var hud = MissionCanvas.Build(controller, roster, click, EntryOf(tables.Names, chosen), EntryOf(tables.Hints, chosen));
        data.playerTemplate = PlayerTemplate.Create(root => PlayerHookup.Attach(root, hud));
        controller.levelLoader = Levels(story, layouts, new MissionContext(controller, data, hud, LevelEnemies.TemplateFor(layouts[Math.Max(chosen, 0)].theme)));
        CheckpointFile(layouts[0]);
        if (FirebaseAnalyticsScript.instance == null || FirebaseAnalyticsScript.instance.isDestroyed)
            new SceneObject("FirebaseAnalytics").AddComponent<FirebaseAnalyticsScript>();
    }

    /// <summary>The level the set-up will show, read from the profile as the set-up reads it; -1 when it shows none.</summary>
    private static int ChosenLevel(IReadOnlyList<LevelLayout> layouts)
    {
        var level = StoryView.Chosen().CurrentLevel;
        return level >= 0 && level < layouts.Count ? level : -1;
    }

    /// <summary>A level scene's controller with its sounds: the training range's scene has one too.</summary>
    internal static GameStateManager Controller(GameData data)
    {
        var obj = new SceneObject("GameStateManager");
        SoundClasses.Apply(obj.AddComponent<AudioSource>(), SoundClass.Interface).playOnAwake = false;
        var controller = obj.AddComponent<GameStateManager>();
        controller.gameData = data;
        controller.winEffect = SoundLibrary.LevelWin;
        controller.loseEffect = SoundLibrary.LevelLose;
        controller.alarm = SoundLibrary.Alarm;
        controller.lowTimeBeep = SoundLibrary.CountdownBeep;
        return controller;
    }

    /// <summary>The buttons' click, and the music: calm while the level is quiet, tense while enemies hunt the player or after an alarm.</summary>
    internal static (AudioSource click, MusicDirector music) Sounds(GameStateManager controller)
    {
        var click = SoundClasses.Apply(new SceneObject("ButtonSound").AddComponent<AudioSource>(), SoundClass.Interface);
        click.clip = SoundLibrary.UiClick;
        click.playOnAwake = false;
        var music = MusicDirector.Create(new SceneObject("Music"));
        music.missionMusic = SoundLibrary.MusicMission;
        music.combatMusic = SoundLibrary.MusicCombat;
        music.volume = MusicVolume;
        controller.buttonAudioSource = click;
        controller.bgMusicAudioSource = music.first;
        return (click, music);
    }

    private static LevelLoader Levels(int story, IReadOnlyList<LevelLayout> layouts, MissionContext context)
    {
        var root = new SceneObject("Levels");
        var loader = root.AddComponent<LevelLoader>();
        loader.mapNumber = story;
        var count = layouts.Count;
        var levels = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var layout = layouts[i];
            var level = new SceneObject(layout.name, root.transform);
            level.SetActive(false);
            Describe(level.AddComponent<LevelManager>(), layout, context.gameData);
            var content = level.AddComponent<LevelContent>();
            content.layout = layout;
            content.context = context;
            levels[i] = level;
        }
        loader.levels = levels;
        return loader;
    }

    private static void Describe(LevelManager manager, LevelLayout layout, GameData data)
    {
        manager.useTime = layout.timed;
        if (layout.timed)
        {
            manager.minutes = layout.clockMinutes;
            manager.seconds = layout.clockSeconds;
        }
        manager.haveCutScene = layout.hasCutScene;
        manager.mustWatch = layout.hasCutScene && !layout.cutSceneSkippable;
        manager.useMinimap = true;
        manager.gameData = data;
        manager.enemiesStatus = new bool[layout.enemies.Count];
        Array.Fill(manager.enemiesStatus, true);
    }

    /// <summary>The checkpoint file keeper, with the first level's enemies as the default list it writes on a first launch.</summary>
    private static void CheckpointFile(LevelLayout first)
    {
        var keeper = new SceneObject("EnemyDataController");
        var defaults = keeper.AddComponent<DataContainerEnemiesData>();
        foreach (var enemy in first.enemies) defaults.enemies.Add(new DataContainerEnemy { id = enemy.id, isAlive = true });
        keeper.AddComponent<EnemyDataController>().defaultEnemyDataObject = defaults;
    }

    private static string EntryOf(string[] table, int level) => level >= 0 && level < table.Length ? table[level] : string.Empty;
}
