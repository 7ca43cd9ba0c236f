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
    /// Creates the running game: the world with the build list on the host's platform services, its data folder
    /// and its settings store on the folder's settings.json, and the first scene (the start-up scene unless another
    /// is named, for development).
    /// </summary>
    public static World CreateWorld(string dataDirectory, int seed, string? startScene = null, IPlatformServices? platform = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var world = new World(seed, GameScenes.Catalog(), platform);
        world.Application.persistentDataPath = dataDirectory;
        world.SettingsStore = new JsonSettingsStore(Path.Combine(dataDirectory, SettingsFileName));
        var scene = startScene ?? GameScenes.Startup;
        if (world.Scenes.BuildIndexOf(scene) < 0)
        {
            Log.Error($"There is no scene '{scene}'; starting with the start-up scene.");
            scene = GameScenes.Startup;
        }
        world.Scenes.LoadSceneImmediately(scene);
        return world;
    }
}
