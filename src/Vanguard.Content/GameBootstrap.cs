using Vanguard.Content.Audio;
using Vanguard.Content.Props;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;

namespace Vanguard.Content;

/// <summary>Opens the profile in the data folder and starts a world on the game's build list.</summary>
public static class GameBootstrap
{
    public const string SettingsFileName = "settings.json";

    /// <summary>
    /// Creates the running game: the world with the build list on the host's platform services, its data folder,
    /// its settings store on the folder's settings.json (saved once per frame that changed it), and the first scene
    /// (the start-up scene unless another is named, for development). A folder that cannot be written still plays;
    /// the store reports that it cannot save. <paramref name="translateHost"/> is the service the translation tool's
    /// scene asks; <paramref name="showFrameTime"/> starts with the frame-time overlay on.
    /// </summary>
    public static World CreateWorld(string dataDirectory, int seed, string? startScene = null, IPlatformServices? platform = null,
        string? translateHost = null, bool showFrameTime = false)
    {
        // A store of an earlier world on this thread (a relaunch in the same process) finishes its writing first.
        if (World.HasCurrent) World.Current.SettingsStore.Flush();
        SoundLibrary.PreloadInBackground();
        PropMaterials.PreloadInBackground();
        var world = new World(seed, GameScenes.Catalog(translateHost), platform);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The data folder {dataDirectory} cannot be created ({error.Message}); the profile will not be saved.");
        }
        world.Application.persistentDataPath = dataDirectory;
        world.SettingsStore = new JsonSettingsStore(Path.Combine(dataDirectory, SettingsFileName));
        SettingsFrameCommit.Attach(world);
        var scene = startScene ?? GameScenes.Startup;
        if (world.Scenes.BuildIndexOf(scene) < 0)
        {
            Log.Error($"There is no scene '{scene}'; starting with the start-up scene.");
            scene = GameScenes.Startup;
        }
        world.Scenes.LoadSceneImmediately(scene);
        DevelopmentTools.Attach(showFrameTime);
        return world;
    }
}
