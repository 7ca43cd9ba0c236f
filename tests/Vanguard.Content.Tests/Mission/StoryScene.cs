/*
 * Sets up a world for mission tests: it points the data path at a new temporary folder, writes the
 * profile, loads the story's scene and runs one frame. Tests then advance time with Frames and
 * must dispose the instance to remove the folder.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Mission;

/// <summary>A story's level scene opened on a chosen level, with a fresh profile and catalogue in a temporary data folder.</summary>
internal sealed class StoryScene : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The random name keeps tests that run at the same time out of each other's saved data.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-mission-" + Guid.NewGuid().ToString("N"));

    public StoryScene(int story, int level, ISceneCatalog? catalog = null)
    {
        Directory.CreateDirectory(folder);
        Log.WriteToConsole = false;
        world = new World(3, catalog ?? GameScenes.Catalog());
        world.Application.persistentDataPath = folder;
        ProfileManager.SetSMap(story);
        // The level goes to the chosen story and the others get 0: story 3, level 4 stores 0, 0
        // and 4. These writes must precede the load, which builds the level they select.
        ProfileManager.SetCurrentLevelOfStoryOne(story == 1 ? level : 0);
        ProfileManager.SetCurrentLevelOfStoryTwo(story == 2 ? level : 0);
        ProfileManager.SetCurrentLevelOfStoryThree(story == 3 ? level : 0);
        ProfileManager.SetAmbientSound(3);
        ProfileManager.SetAmbientMusic(3);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        world.Scenes.LoadSceneImmediately(SceneName(story));
        world.Frame(Frame);
        loadMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    public World world { get; }

    /// <summary>Time to build the scene and run its first frame (which builds the shown level).</summary>
    public double loadMilliseconds { get; }

    /// <summary>
    /// Any number other than 1 or 2 opens story three.
    /// </summary>
    public static string SceneName(int story) => story switch
    {
        1 => GameScenes.StoryOneLevels,
        2 => GameScenes.StoryTwoLevels,
        _ => GameScenes.StoryThreeLevels,
    };

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }

    public void Dispose()
    {
        // Clean-up is best effort: an IOException, such as from a file still open, does not fail
        // the test.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
