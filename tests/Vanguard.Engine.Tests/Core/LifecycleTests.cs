/*
 * Pins down when the engine calls a component's callbacks as objects are created, activated,
 * disabled, destroyed or built from a template. The tests add Probe components that append
 * "label.Callback" entries to the shared journal, drive time with world.Frame, and compare the
 * journal's content or order. Awake and OnEnable come at once on an active object, Start waits for
 * a frame, and destruction waits until a frame ends. xUnit builds a new instance of the class per
 * test, so the world and the journal start fresh.
 */
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Has to exist before a test creates objects: SceneObject takes no world argument and joins
    /// the current one.
    /// </summary>
    private readonly World world = new(seed: 1);
    private readonly List<string> journal = new();

    private Probe AddProbe(SceneObject obj, string label)
    {
        // The probe is handed over already filled in, because Awake and OnEnable run inside
        // AddComponent on an active object and would otherwise miss the journal.
        return obj.AddComponent(new Probe { label = label, journal = journal });
    }

    [Fact]
    public void Active_object_wakes_at_once_and_starts_before_its_first_update()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        probe.journal = journal;
        // Still empty although the probe has woken: Awake and OnEnable ran inside AddComponent,
        // when its journal was null. That is why the expected list opens with Start.
        Assert.Empty(journal);
        world.Frame(0.02f);
        Assert.Equal(new[] { "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, journal);
        Assert.True(probe.isActiveAndEnabled);
    }

    [Fact]
    public void Awake_and_enable_run_in_order_when_added_to_an_active_object()
    {
        var obj = new SceneObject("a");
        AddProbe(obj, "p");
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);
    }

    [Fact]
    public void Component_created_inactive_wakes_when_activated_later()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        AddProbe(obj, "p");
        // A frame gives an inactive object no callback at all, Awake included.
        world.Frame(0.02f);
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);
        world.Frame(0.02f);
        Assert.Contains("p.Start", journal);
        Assert.Contains("p.Update", journal);
    }

    [Fact]
    public void Child_of_inactive_parent_waits_and_follows_its_parent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.transform);
        parent.SetActive(false);
        AddProbe(child, "c");
        Assert.False(child.activeInHierarchy);
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", journal[^1]);
        // The parent's state shows in activeInHierarchy and leaves the child's own flag alone.
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void Disable_and_enable_again_run_callbacks_each_time_but_start_only_once()
    {
        var obj = new SceneObject("a");
        var probe = AddProbe(obj, "p");
        world.Frame(0.02f);
        probe.enabled = false;
        world.Frame(0.02f);
        probe.enabled = true;
        world.Frame(0.02f);
        Assert.Single(journal, e => e == "p.Start");
        Assert.Equal(2, journal.Count(e => e == "p.OnEnable"));
        Assert.Single(journal, e => e == "p.OnDisable");
        // Of the three frames the middle one passes while disabled, which leaves two updates; the
        // two OnEnable entries come from adding and re-enabling.
        Assert.Equal(2, journal.Count(e => e == "p.Update"));
    }

    [Fact]
    public void Disabled_before_start_starts_when_enabled()
    {
        var obj = new SceneObject("a");
        var probe = AddProbe(obj, "p");
        // Disabling before the first frame postpones Start rather than cancelling it.
        probe.enabled = false;
        world.Frame(0.02f);
        Assert.DoesNotContain("p.Start", journal);
        probe.enabled = true;
        world.Frame(0.02f);
        Assert.Contains("p.Start", journal);
    }

    [Fact]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame()
    {
        var victim = new SceneObject("victim");
        var killer = new SceneObject("killer");
        AddProbe(killer, "k").onUpdate = _ => SceneObject.Destroy(victim);
        var target = AddProbe(victim, "v");
        world.Frame(0.02f);
        Assert.Contains("v.Update", journal);
        // Filtering keeps the journal's order, so this also proves that OnDisable comes before
        // OnDestroy and that each runs once.
        Assert.Equal(new[] { "v.OnDisable", "v.OnDestroy" }, journal.Where(e => e is "v.OnDisable" or "v.OnDestroy"));
        Assert.True(victim.isDestroyed);
        Assert.True(target.isDestroyed);
        journal.Clear();
        world.Frame(0.02f);
        Assert.DoesNotContain(journal, e => e.StartsWith("v."));
    }

    [Fact]
    public void Object_destroyed_during_update_before_its_turn_still_updates_that_frame()
    {
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        // The second object outlives this call until the frame ends, so its update still runs, and
        // Find misses it afterwards.
        AddProbe(first, "a").onUpdate = _ => SceneObject.Destroy(second);
        AddProbe(second, "b");
        world.Frame(0.02f);
        Assert.Contains("b.Update", journal);
        Assert.Null(SceneObject.Find("second"));
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var obj = new SceneObject("a");
        var spawned = false;
        AddProbe(obj, "p").onUpdate = _ =>
        {
            // Without the guard the hook would spawn another object on each update.
            if (spawned) return;
            spawned = true;
            AddProbe(new SceneObject("late"), "late");
        };
        world.Frame(0.02f);
        Assert.DoesNotContain("late.Update", journal);
        Assert.Contains("late.Awake", journal);
        world.Frame(0.02f);
        Assert.Contains("late.Start", journal);
        Assert.Contains("late.Update", journal);
    }

    [Fact]
    public void Destroy_with_delay_waits_game_time()
    {
        var obj = new SceneObject("a");
        SceneObject.Destroy(obj, 0.5f);
        // 20 frames of 0.02 s make 0.4 s, short of the 0.5 s delay; ten more make 0.6 s.
        for (var i = 0; i < 20; i++) world.Frame(0.02f);
        Assert.False(obj.isDestroyed);
        for (var i = 0; i < 10; i++) world.Frame(0.02f);
        Assert.True(obj.isDestroyed);
    }

    [Fact]
    public void Faulty_update_is_logged_and_the_frame_goes_on()
    {
        var bad = new SceneObject("bad");
        AddProbe(bad, "bad").onUpdate = _ => throw new InvalidOperationException("boom");
        AddProbe(new SceneObject("good"), "good");
        var errors = new List<string>();
        void Listen(Vanguard.Engine.Platform.LogLevel level, string line)
        {
            if (level == Vanguard.Engine.Platform.LogLevel.Error) errors.Add(line);
        }
        Vanguard.Engine.Platform.Log.LineWritten += Listen;
        try
        {
            world.Frame(0.02f);
        }
        finally
        {
            // LineWritten is static, so the listener must come off even when Frame throws, or it
            // would outlive the test.
            Vanguard.Engine.Platform.Log.LineWritten -= Listen;
        }
        Assert.Contains("good.Update", journal);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Template_wakes_after_its_builder_set_the_fields()
    {
        string? seenLabel = null;
        var template = new ObjectTemplate("crate", root =>
        {
            // Awake has to wait until the builder returns: run here, it would find a null journal,
            // and the first entry would not be configured.Awake.
            var probe = root.AddComponent<Probe>();
            probe.journal = journal;
            probe.label = "configured";
            root.tag = "Usable";
        });
        var created = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        seenLabel = journal.FirstOrDefault();
        Assert.Equal("configured.Awake", seenLabel);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), created.transform.Position);
        Assert.Same(created, SceneObject.FindWithTag("Usable"));
    }

    [Fact]
    public void Finds_first_component_of_a_type_and_objects_by_tag_among_active_objects()
    {
        // The hidden object is made first, so finding the shown one proves that inactive objects
        // are skipped, not that creation order happened to favour it.
        var hidden = new SceneObject("hidden") { tag = "Player" };
        AddProbe(hidden, "h");
        hidden.SetActive(false);
        var shown = new SceneObject("shown") { tag = "Player" };
        var probe = AddProbe(shown, "s");
        Assert.Same(probe, SceneObject.FindFirst<Probe>());
        Assert.Same(shown, SceneObject.FindWithTag("Player"));
        Assert.Equal(2, SceneObject.FindAll<Probe>(includeInactive: true).Count);
        Assert.Single(SceneObject.FindGameObjectsWithTag("Player"));
    }
}
