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

    public static void Build(Scene scene, int story)
    {
        var data = GameCatalogue.Current;
        var controller = Controller(data);
        var (click, _) = Sounds(controller);
        var roster = new SceneObject("EnemyManager").AddComponent<EnemyManager>();
        var chosen = ChosenLevel(story);
        var tables = new StoryView(data, story);
        var hud = MissionCanvas.Build(controller, roster, click, EntryOf(tables.Names, chosen), EntryOf(tables.Hints, chosen));
        data.playerTemplate = PlayerTemplate.Create(root => PlayerHookup.Attach(root, hud));
        controller.levelLoader = Levels(story, chosen, new MissionContext(controller, data, hud, LevelEnemies.TemplateFor(ThemeOf(story, chosen))));
        CheckpointFile(story);
        if (FirebaseAnalyticsScript.instance == null || FirebaseAnalyticsScript.instance.isDestroyed)
            new SceneObject("FirebaseAnalytics").AddComponent<FirebaseAnalyticsScript>();
    }

    /// <summary>The level the set-up will show, read from the profile as the set-up reads it; -1 when it shows none.</summary>
    private static int ChosenLevel(int story)
    {
        var level = StoryView.Chosen().CurrentLevel;
        return level >= 0 && level < LevelCatalog.LevelCount(story) ? level : -1;
    }

    /// <summary>A level scene's controller with its sounds: the training range's scene has one too.</summary>
    internal static GameStateManager Controller(GameData data)
    {
        var obj = new SceneObject("GameStateManager");
        obj.AddComponent<AudioSource>().playOnAwake = false;
        var controller = obj.AddComponent<GameStateManager>();
        controller.gameData = data;
        controller.winEffect = SoundLibrary.LevelWin;
        controller.loseEffect = SoundLibrary.LevelLose;
        controller.alarm = SoundLibrary.Alarm;
        return controller;
    }

    internal static (AudioSource click, AudioSource music) Sounds(GameStateManager controller)
    {
        var click = new SceneObject("ButtonSound").AddComponent<AudioSource>();
        click.clip = SoundLibrary.UiClick;
        click.playOnAwake = false;
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.clip = SoundLibrary.MusicMission;
        music.loop = true;
        music.outputGroup = AudioMixerGroup.Music;
        music.volume = MusicVolume;
        controller.buttonAudioSource = click;
        controller.bgMusicAudioSource = music;
        return (click, music);
    }

    private static LevelLoader Levels(int story, int chosen, MissionContext context)
    {
        var root = new SceneObject("Levels");
        var loader = root.AddComponent<LevelLoader>();
        loader.mapNumber = story;
        var count = LevelCatalog.LevelCount(story);
        var levels = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var layout = LevelCatalog.For(story, i);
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
    private static void CheckpointFile(int story)
    {
        var keeper = new SceneObject("EnemyDataController");
        var defaults = keeper.AddComponent<DataContainerEnemiesData>();
        foreach (var enemy in LevelCatalog.For(story, 0).enemies) defaults.enemies.Add(new DataContainerEnemy { id = enemy.id, isAlive = true });
        keeper.AddComponent<EnemyDataController>().defaultEnemyDataObject = defaults;
    }

    private static LevelTheme ThemeOf(int story, int chosen) => LevelCatalog.For(story, Math.Max(chosen, 0)).theme;

    private static string EntryOf(string[] table, int level) => level >= 0 && level < table.Length ? table[level] : string.Empty;
}
