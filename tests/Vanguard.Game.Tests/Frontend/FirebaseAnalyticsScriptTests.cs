/*
 * Checks what the analytics component passes to its service, what it logs, and how long it lives.
 * Some tests build the component by hand through NewSink with a recording service, while others
 * launch the real menus and use the instance registered there. That instance is static state: it
 * outlives the move into a level but is replaced when the menus load again.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class FirebaseAnalyticsScriptTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly RecordingAnalyticsService service = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_event_goes_to_the_service_and_logs_each_entry_run_together()
    {
        var sink = NewSink();
        sink.AddAnalyticsEvent("level_start_2", new Dictionary<string, object> { ["level_index"] = "3" });

        var (name, parameters) = Assert.Single(service.Events);
        Assert.Equal("level_start_2", name);
        Assert.Equal("3", parameters["level_index"]);
        Assert.Single(host.Lines, line => line.StartsWith("level_start_2"));
        // Event name, key and value are joined without separators, so level_start_2, level_index
        // and 3 become one word.
        Assert.Contains("level_start_2level_index3", host.Lines);
    }

    [Fact]
    public void An_absent_name_is_sent_as_the_empty_text()
    {
        // Both entries belong to one event, yet each gets its own log line, which starts with the
        // empty name.
        NewSink().AddAnalyticsEvent(null, new Dictionary<string, object> { ["level_index"] = 0, ["bonus"] = 1.5 });

        Assert.Equal(string.Empty, Assert.Single(service.Events).name);
        Assert.Contains("level_index0", host.Lines);
        Assert.Contains("bonus1.5", host.Lines);
    }

    [Fact]
    public void A_parameterless_event_is_dropped()
    {
        // Counted before the sink is built, so a line logged while building it would fail the test
        // too.
        var before = host.Lines.Count;
        NewSink().AddFirebaseEvent("level_start_one_2");
        Assert.Empty(service.Events);
        Assert.Equal(before, host.Lines.Count);
    }

    [Fact]
    public void The_sink_registers_itself_and_survives_scene_loads()
    {
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        var world = host.Launch(firstScene: GameScenes.Menus);
        world.Frame(GameHost.FrameStep);
        var first = FirebaseAnalyticsScript.instance;
        Assert.NotNull(first);

        world.Scenes.LoadSceneImmediately(GameScenes.StoryOneLevels);
        Assert.Same(first, FirebaseAnalyticsScript.instance);
        Assert.False(first!.isDestroyed);

        world.Scenes.LoadSceneImmediately(GameScenes.Menus);
        world.Frame(GameHost.FrameStep);
        // Coming back to the menus brings a new sink. The old one must be destroyed, or two would
        // be left and the count below would fail.
        Assert.NotSame(first, FirebaseAnalyticsScript.instance);
        Assert.True(first.isDestroyed);
        Assert.Single(SceneObject.FindAll<FirebaseAnalyticsScript>());
    }

    [Fact]
    public void The_menu_sink_writes_to_the_log_in_the_data_folder()
    {
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        host.Launch(firstScene: GameScenes.Menus);

        FirebaseAnalyticsScript.instance!.AddAnalyticsEvent("level_complete", new Dictionary<string, object> { ["level_index"] = "1" });

        // The file is read while the sink is still alive, so the event must be on disk as soon as
        // the call returns.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(host.DataDirectory, "analytics.jsonl")));
        Assert.Contains("\"event\":\"level_complete\"", line);
    }

    /// <summary>
    /// The object is switched off while the component is added, so the recording service is in
    /// place before the component becomes active. Setting the service after activation would let
    /// the sink start without it.
    /// </summary>
    private FirebaseAnalyticsScript NewSink()
    {
        host.Start();
        var obj = new SceneObject("Analytics");
        obj.SetActive(false);
        var sink = obj.AddComponent<FirebaseAnalyticsScript>();
        sink.analyticsService = service;
        obj.SetActive(true);
        return sink;
    }
}
