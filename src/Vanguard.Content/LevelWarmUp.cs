using Vanguard.Content.Levels;
using Vanguard.Content.Scenes;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content;

/// <summary>
/// While the menus wait for the player, a throwaway world on a worker thread builds the level the profile last
/// chose, presses play and runs it for a moment, then is dropped. The level code the player's own load will run is
/// then compiled, its shared models, sounds and pictures are made, and its walkable ground, merged meshes and wear
/// marks are kept for the next build of the same level, so the real load takes tens of milliseconds instead of
/// hundreds. The throwaway world has its own profile in memory and a data folder of its own under the
/// system's temporary folder, and it writes nothing to the log.
/// </summary>
public static class LevelWarmUp
{
    /// <summary>How long the menus are left to draw their first frames before the worker starts.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(500);

    private const int LevelFrames = 3;
    private const int PlayFrames = 60;

    /// <summary>Starts the warm-up the first time the world opens the menus; returns what it started, once it has.</summary>
    public static WarmUpHandle WhenMenusOpen(World world)
    {
        var handle = new WarmUpHandle();
        void OnActivated(Scene scene)
        {
            if (scene.name != GameScenes.Menus) return;
            world.Scenes.SceneActivated -= OnActivated;
            handle.Begin(Choice(), Run);
        }
        world.Scenes.SceneActivated += OnActivated;
        if (world.Scenes.ActiveScene.name == GameScenes.Menus) OnActivated(world.Scenes.ActiveScene);
        return handle;
    }

    /// <summary>
    /// The story and level the profile points at, as the level scene will open them: the story's own level key
    /// (story 1, level 0 when unset).
    /// </summary>
    private static (int story, int level) Choice()
    {
        var story = ProfileManager.GetMap();
        if (story is < 1 or > 3) story = 1;
        var level = new StoryView(null, story).CurrentLevel;
        return (story, level >= 0 && level < LevelCatalog.LevelCount(story) ? level : 0);
    }

    /// <summary>Builds the level in a throwaway world and plays it for a moment; returns the name of the level that stood there.</summary>
    private static string? Run(int story, int level)
    {
        Thread.Sleep(SettleTime);
        Log.QuietThisFlow();
        var world = new World(seed: 1, GameScenes.Catalog());
        world.Application.persistentDataPath = FreshFolder();
        // Chosen as the level selection chooses: the story, its own level key, and the checkpoint's key.
        ProfileManager.SetSMap(story);
        new StoryView(null, story).CurrentLevel = level;
        StoryView.CheckpointLevel = level;
        world.Scenes.LoadSceneImmediately(LevelInPlayScene(story));
        for (var i = 0; i < LevelFrames; i++) world.Frame(1f / 60f);
        var built = SceneObject.FindFirst<LevelContent>()?.layout?.name;
        GameStateManager.instance?.OkButton();
        for (var i = 0; i < PlayFrames; i++) world.Frame(1f / 60f);
        // Every later level load reads the checkpoint file back; this world only wrote its own, so read that too.
        EnemyDataController.instance?.Load();
        world.SettingsStore.Flush();
        return built;
    }

    /// <summary>
    /// One folder for every run's throwaway files (a checkpoint, analytics lines), emptied as each warm-up begins,
    /// so runs neither pile up folders nor grow the files, even when a program ends in the middle of one.
    /// </summary>
    private static string FreshFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vanguard-warmup");
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another copy of the game is warming up there too; sharing the folder costs neither anything.
        }
        return Directory.CreateDirectory(folder).FullName;
    }

    private static string LevelInPlayScene(int story) => story switch
    {
        1 => GameScenes.StoryOneLevels,
        2 => GameScenes.StoryTwoLevels,
        _ => GameScenes.StoryThreeLevels,
    };
}
