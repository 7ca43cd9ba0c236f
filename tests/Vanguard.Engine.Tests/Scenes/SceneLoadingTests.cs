/*
 * Checks how SceneManager-style calls on world.Scenes swap one scene for another, at once, at a
 * frame's end or in the background. The constructor registers two scenes: First is built in one go
 * and Slow in ten steps. Both create Probe components that write their life-cycle events into the
 * shared journal, so a test can tell a scene that is merely built from one that has been
 * activated. Nothing moves on until world.Frame is called.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Tests.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private readonly List<string> journal = new();
    private readonly World world;

    public SceneLoadingTests()
    {
        // The order of the Add calls gives the build indices: First is 0 and Slow is 1, which
        // LoadScene(1) relies on.
        var catalog = new SceneCatalog()
            .Add("First", scene => MakeProbe("first"))
            .Add("Slow", SlowBuild);
        world = new World(seed: 1, catalog);
    }

    /// <summary>
    /// Each yield ends one build step and reports the fraction done, from 0.1 to 1. The loader
    /// decides how many steps to run in a frame.
    /// </summary>
    private IEnumerable<float> SlowBuild(Scene scene)
    {
        for (var i = 1; i <= 10; i++)
        {
            MakeProbe($"slow{i}");
            yield return i / 10f;
        }
    }

    /// <summary>
    /// The label and journal are set after AddComponent returns, so an entry such as "first.Awake"
    /// can only appear if Awake runs later than that, once the scene is activated.
    /// </summary>
    private void MakeProbe(string label)
    {
        var probe = new SceneObject(label).AddComponent<Probe>();
        probe.label = label;
        probe.journal = journal;
    }

    [Fact]
    public void Synchronous_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        world.Scenes.LoadSceneImmediately("First");
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        var loose = new SceneObject("loose");
        world.Frame(1 / 60f);
        Assert.Equal("first.Awake", journal[0]);
        world.Scenes.LoadScene(1);
        // LoadScene only files a request; the old scene stays active until the next frame has
        // ended.
        Assert.Equal("First", world.Scenes.ActiveScene.name);
        world.Frame(1 / 60f);
        Assert.Equal("Slow", world.Scenes.ActiveScene.name);
        Assert.Equal(1, world.Scenes.ActiveScene.buildIndex);
        Assert.True(loose.isDestroyed);
        Assert.False(keeper.isDestroyed);
        Assert.Contains("first.OnDestroy", journal);
        Assert.Same(keeper, SceneObject.Find("keeper"));
        // The swap comes last in the frame, so no time has yet been added to the new level's
        // clock.
        Assert.Equal(0f, Time.timeSinceLevelLoad);
    }

    [Fact]
    public void Asynchronous_load_waits_at_point_nine_until_activation_is_allowed()
    {
        world.Scenes.LoadSceneImmediately("First");
        var load = world.Scenes.LoadSceneAsync("Slow");
        load.allowSceneActivation = false;
        var seen = new List<float>();
        // The limit of 200 frames makes a stuck load fail the assertion below instead of hanging
        // the run.
        for (var i = 0; i < 200 && load.progress < 0.9f; i++)
        {
            world.Frame(1 / 60f);
            seen.Add(load.progress);
        }
        Assert.Equal(0.9f, load.progress);
        Assert.True(seen.Count > 1, "the build should take several frames");
        // Equal to its own sorted copy means the progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        // Extra frames show that the load holds at 0.9 for as long as activation is refused. The
        // objects are built by then, yet no Awake has run.
        for (var i = 0; i < 5; i++) world.Frame(1 / 60f);
        Assert.False(load.isDone);
        Assert.Equal("First", world.Scenes.ActiveScene.name);
        Assert.DoesNotContain("slow1.Awake", journal);
        load.allowSceneActivation = true;
        world.Frame(1 / 60f);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Contains("slow10.Awake", journal);
        Assert.Equal("Slow", world.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Headless_a_background_load_builds_one_step_a_frame_the_same_on_every_run()
    {
        world.Scenes.LoadSceneImmediately("First");
        var load = world.Scenes.LoadSceneAsync("Slow");
        var seen = new List<float>();
        while (!load.isDone && seen.Count < 50)
        {
            world.Frame(1 / 60f);
            seen.Add(MathF.Round(load.progress, 3));
        }

        // Building fills the first 0.9 of the progress: step 1 gives 0.1 × 0.9 = 0.09 and step 10
        // gives 0.9. The eleventh frame activates the scene and reports 1.
        float[] expected = [0.09f, 0.18f, 0.27f, 0.36f, 0.45f, 0.54f, 0.63f, 0.72f, 0.81f, 0.9f, 1f];
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_windowed_budget_of_wall_clock_time_builds_as_much_as_fits_in_the_frame()
    {
        // The budget is far more than ten small steps need, so the build and the activation both
        // fit in a single frame.
        world.Scenes.asyncLoadBudget = SceneLoadBudget.WallClock(10_000);
        world.Scenes.LoadSceneImmediately("First");
        var load = world.Scenes.LoadSceneAsync("Slow");

        world.Frame(1 / 60f);

        Assert.True(load.isDone);
        Assert.Contains("slow10.Awake", journal);
    }

    [Fact]
    public void Unknown_scene_is_a_clear_error()
    {
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadScene("Nowhere"));
        // Only indices 0 and 1 are registered. A bad name and a bad index throw from the call
        // itself, before any frame runs.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(7));
    }
}
