using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Settings;

namespace Vanguard.Game.Tests.Support;

/// <summary>
/// A headless program for one test: a temporary data folder with settings.json, the platform's services, a fixed
/// wall clock, log lines captured, and launches of the game that step frames at 60 per second. Every launch is a
/// new world, so nothing of an earlier launch (or of another test) carries over but the files in the folder.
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
        Log.WriteToConsole = false;
        Log.LineWritten += Capture;
        Start();
    }

    public string DataDirectory { get; }

    public string SettingsPath => Path.Combine(DataDirectory, "settings.json");

    public HeadlessPlatformServices Platform { get; }

    public JsonSettingsStore Store { get; private set; } = null!;

    /// <summary>The world of the latest launch (before the first launch, one that has opened no scene yet).</summary>
    public World World { get; private set; } = null!;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>
    /// The program up to its first scene: a new world on the data folder and the host's services, settings.json
    /// read from disk. The profile and the catalogue can be prepared before a scene is loaded into it.
    /// </summary>
    public World Start(ISceneCatalog? catalog = null)
    {
        // The store of the launch before finishes its writing before the file is read again.
        Store?.Flush();
        World = new World(1, catalog ?? GameScenes.Catalog(), Platform);
        World.Application.persistentDataPath = DataDirectory;
        World.Application.LocalTicks = static () => FixedTicks;
        World.Application.UtcTicks = () => clockTicks;
        Store = new JsonSettingsStore(SettingsPath);
        World.SettingsStore = Store;
        SettingsFrameCommit.Attach(World);
        return World;
    }

    /// <summary>A new launch of the program: a new world, the store re-read from disk, the first scene open.</summary>
    public World Launch(ISceneCatalog? catalog = null, string firstScene = GameScenes.Startup)
    {
        Start(catalog);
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
        Store?.Flush();
        Log.LineWritten -= Capture;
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
