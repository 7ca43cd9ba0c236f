/*
 * Shows that run state such as the clock, settings store, data folder and WorldLocal values
 * belongs to a world, and that each thread has its own current world. Building a world makes it
 * current on the building thread, as MakeCurrent and Step do on theirs; the static accessors then
 * read from it.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Store = Vanguard.Engine.Settings.Settings;

namespace Vanguard.Engine.Tests.Core;

public sealed class WorldScopeTests
{
    /// <summary>
    /// The static field is shared, but its value is kept per world and starts from the factory.
    /// </summary>
    private static readonly WorldLocal<int> Counter = new(static () => 1);
    private static readonly WorldLocal<List<string>> Names = new(static () => new List<string>());

    [Fact]
    public void A_world_local_starts_from_its_initial_value_in_every_new_world()
    {
        var first = new World(1);
        Counter.Value = 5;
        Names.Value.Add("first");

        var second = new World(1);
        Assert.Equal(1, Counter.Value);
        Assert.Empty(Names.Value);

        first.MakeCurrent();
        Assert.Equal(5, Counter.Value);
        Assert.Equal(["first"], Names.Value);
        second.MakeCurrent();
    }

    [Fact]
    public void Worlds_on_two_threads_keep_their_own_clock_store_data_folder_and_locals()
    {
        // The first barrier lets neither thread write until both worlds exist, the second lets
        // neither read until both have written, so shared state would show up as the other's
        // values.
        using var bothBuilt = new Barrier(2);
        using var bothChanged = new Barrier(2);

        (int counter, string folder, int stored, float time) Run(int n)
        {
            var world = new World(n);
            bothBuilt.SignalAndWait();
            Counter.Value = n * 10;
            Application.persistentDataPath = "folder-" + n;
            Store.SetInt("Cash", n * 100);
            for (var i = 0; i < n * 10; i++) world.Frame(0.1f);
            bothChanged.SignalAndWait();
            return (Counter.Value, Application.persistentDataPath, Store.GetInt("Cash"), Time.time);
        }

        var results = OwnThread.RunEach(() => Run(1), () => Run(2));

        Assert.Equal((10, "folder-1", 100, 1f), Rounded(results[0]));
        Assert.Equal((20, "folder-2", 200, 2f), Rounded(results[1]));
    }

    [Fact]
    public void A_world_built_on_a_worker_is_current_on_the_thread_that_steps_it()
    {
        var built = OwnThread.Run(() =>
        {
            var made = new World(1);
            Counter.Value = 42;
            return made;
        });
        var here = new World(1);
        Assert.Same(here, World.Current);

        // Step takes over from the world built just before on this thread.
        built.Step(0.02f);

        Assert.Same(built, World.Current);
        Assert.Equal(42, Counter.Value);
        built.EndFrame();
    }

    [Fact]
    public void Without_a_world_on_the_thread_the_run_state_says_so_instead_of_guessing()
    {
        // A fresh thread has no world; Record.Exception returns the error as a value, so OwnThread
        // does not wrap it.
        var error = OwnThread.Run(() => Record.Exception(() => Store.GetInt("Cash")));

        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("No world", error!.Message);
    }

    /// <summary>
    /// Adding 0.1f repeatedly can drift slightly, hence the rounding.
    /// </summary>
    private static (int, string, int, float) Rounded((int counter, string folder, int stored, float time) r) =>
        (r.counter, r.folder, r.stored, MathF.Round(r.time, 3));
}
