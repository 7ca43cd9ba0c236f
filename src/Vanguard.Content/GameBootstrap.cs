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
    /// Creates the running game: the settings store on the data folder's settings.json, the world with the
    /// build list, and the first scene (the start-up scene unless another is named, for development).
    /// <paramref name="translateHost"/> is the service the translation tool's scene asks.
    /// </summary>
    public static World CreateWorld(string dataDirectory, int seed, string? startScene = null, string? translateHost = null)
    {
        Directory.CreateDirectory(dataDirectory);
        Application.persistentDataPath = dataDirectory;
        Settings.Store = new JsonSettingsStore(Path.Combine(dataDirectory, SettingsFileName));
        var world = new World(seed, GameScenes.Catalog(translateHost));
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
