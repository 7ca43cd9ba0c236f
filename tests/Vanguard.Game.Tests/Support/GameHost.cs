using Vanguard.Content.Catalogue;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;
using Vanguard.Game.Frontend;
using Vanguard.Engine.Scenes;
using Vanguard.Content.Scenes;

namespace Vanguard.Game.Tests.Support;

/// <summary>
/// A headless program for one test: a temporary data folder with settings.json, the platform statics reset,
/// log lines captured, and launches of the game that step frames at 60 per second.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameStep = 1f / 60f;
    public const long FixedTicks = 638_000_000_000_000_000L;

    private readonly List<string> lines = new();

    // The real-time clock of the test: it moves only with the frames the test steps.
    private long clockTicks = FixedTicks;

    public GameHost()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "vanguard-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Platform = new HeadlessPlatformServices();
        Application.Reset(Platform, DataDirectory);
        Application.LocalTicks = static () => FixedTicks;
        Application.UtcTicks = () => clockTicks;
        Log.WriteToConsole = false;
        Log.LineWritten += Capture;
        GameCatalogue.Reset();
        FirebaseAnalyticsScript.instance = null;
        OpenStore();
    }

    public string DataDirectory { get; }

    public string SettingsPath => Path.Combine(DataDirectory, "settings.json");

    public HeadlessPlatformServices Platform { get; }

    public JsonSettingsStore Store { get; private set; } = null!;

    public World World { get; set; } = null!;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Opens settings.json as a starting program does, after the store before it has finished writing.</summary>
    public JsonSettingsStore OpenStore()
    {
        Settings.Flush();
        Store = new JsonSettingsStore(SettingsPath);
        Settings.Store = Store;
        return Store;
    }

    /// <summary>A new launch of the program: the store re-read from disk, a fresh catalogue, the first scene open.</summary>
    public World Launch(ISceneCatalog? catalog = null, string firstScene = GameScenes.Startup)
    {
        OpenStore();
        GameCatalogue.Reset();
        World = new World(1, catalog ?? GameScenes.Catalog());
        SettingsFrameCommit.Attach(World);
        World.Scenes.LoadSceneImmediately(firstScene);
        return World;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame(FrameStep);
    }

    /// <summary>One frame that took the given seconds of real time.</summary>
    public void Frame(float seconds)
    {
        clockTicks += (long)(seconds * TimeSpan.TicksPerSecond);
        World.Frame(seconds);
    }

    /// <summary>Steps frames until the condition holds; fails after the given number of frames.</summary>
    public void FramesUntil(Func<bool> condition, int limit, string what)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Frame(FrameStep);
        }
        Assert.True(condition(), $"{what} did not happen within {limit} frames");
    }

    public void Dispose()
    {
        Settings.Flush();
        Log.LineWritten -= Capture;
        Settings.Store = new MemorySettingsStore();
        FirebaseAnalyticsScript.instance = null;
        GameCatalogue.Reset();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Capture(LogLevel level, string line) => lines.Add(line);
}
