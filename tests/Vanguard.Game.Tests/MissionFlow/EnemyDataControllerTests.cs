/*
 * Checks how the enemy list is kept between launches: the controller reads the checkpoint file if
 * it can, and otherwise writes its default list there. Launch points a new world at the test's
 * folder, and must come before Create, which builds a controller that loads or writes at once. The
 * static instance decides which controller stays.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class EnemyDataControllerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-mission-" + Guid.NewGuid().ToString("N"));

    public EnemyDataControllerTests()
    {
        Directory.CreateDirectory(folder);
        Log.WriteToConsole = false;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A launch of the program on the test's data folder.</summary>
    private World Launch()
    {
        var world = new World(1);
        world.Application.persistentDataPath = folder;
        return world;
    }

    private static EnemyDataController Create(params (int id, bool alive)[] defaults)
    {
        var holder = new SceneObject("EnemyData");
        // The holder stays inactive until the default list is filled and assigned, so that the
        // controller does not start up without it; activating it at the end sets it going.
        holder.SetActive(false);
        var list = holder.AddComponent<DataContainerEnemiesData>();
        foreach (var (id, alive) in defaults) list.enemies.Add(new DataContainerEnemy { id = id, isAlive = alive });
        var controller = holder.AddComponent<EnemyDataController>();
        controller.defaultEnemyDataObject = list;
        holder.SetActive(true);
        return controller;
    }

    [Fact]
    public void The_first_launch_writes_the_default_list_in_order_and_it_reads_back()
    {
        Launch();
        Create((4, true), (1, false), (7, true));

        Assert.True(File.Exists(Path.Combine(folder, "GameState.Gd")));
        Assert.True(CheckpointFile.TryLoad(out var data, out _));
        // The order 4, 1, 7 is that of the default list, not sorted by id.
        Assert.Equal([new CheckpointEnemy(4, true), new CheckpointEnemy(1, false), new CheckpointEnemy(7, true)], data!.Enemies);
        Assert.Null(data.Player);
    }

    [Fact]
    public void A_later_launch_reads_the_file_and_a_second_controller_removes_itself()
    {
        var world = Launch();
        Create((1, true));
        // The static instance would outlive the pretended restart and make the next controller a
        // surplus one. Once it is cleared, the new controller loads the file, and the stored (1,
        // true) wins over its default (9, false).
        EnemyDataController.instance = null;
        var relaunched = Create((9, false));

        Assert.Equal([new CheckpointEnemy(1, true)], relaunched.charactersData!.Enemies);

        var extra = Create((5, true));
        world.Frame(1f / 60f);
        Assert.True(extra.sceneObject.isDestroyed);
        Assert.Same(relaunched, EnemyDataController.instance);
    }

    [Fact]
    public void A_damaged_file_is_replaced_by_the_defaults()
    {
        Launch();
        // Five bytes that do not form a readable checkpoint; the controller must fall back to its
        // defaults and also overwrite the file, which the second load confirms.
        File.WriteAllBytes(Path.Combine(folder, "GameState.Gd"), [1, 2, 3, 4, 5]);

        var controller = Create((2, true));

        Assert.Equal([new CheckpointEnemy(2, true)], controller.charactersData!.Enemies);
        Assert.True(CheckpointFile.TryLoad(out var data, out _));
        Assert.Equal([new CheckpointEnemy(2, true)], data!.Enemies);
    }
}
