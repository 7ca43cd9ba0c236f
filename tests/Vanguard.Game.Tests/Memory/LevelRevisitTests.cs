/*
 * Opens a level from the menus, plays it briefly and leaves again five times in one world, to find
 * anything that outlives a visit. Visit does the round trip and returns a weak reference to the
 * level's controller; Count then takes a snapshot of what is registered while the menus are
 * showing. Growth between snapshots or a controller that stays alive fails the test.
 */
using System.Runtime.CompilerServices;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Memory;

/// <summary>A level opened from the menus, played a little and left again, over and over in one run.</summary>
public sealed class LevelRevisitTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-revisit-" + Guid.NewGuid().ToString("N"));
    private readonly World world;

    public LevelRevisitTests()
    {
        Log.WriteToConsole = false;
        world = GameBootstrap.CreateWorld(folder, seed: 7, GameScenes.Menus);
        ProfileManager.SetSMap(2);
        ProfileManager.SetCurrentLevelOfStoryTwo(0);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_level_left_for_the_menus_leaves_nothing_behind_and_every_visit_costs_the_same()
    {
        // The first visit is left out of the comparison, as it may fill caches that stay. From the
        // second to the fifth are three more visits, so one collider left per visit would show as
        // a difference of 3.
        var firstVisit = Visit();
        var second = VisitAndCount();
        VisitAndCount();
        VisitAndCount();
        var fifth = VisitAndCount();

        Assert.Equal(second, fifth);
        // Needed besides the equality above: instances left behind by both visits would give equal
        // counts with this flag false.
        Assert.True(fifth.levelInstancesCleared, "the level's controller, HUD or roster is still registered in the menus");
        // The first collection queues unreachable objects that have finalizers; the second
        // reclaims them and what they held once those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstVisit.IsAlive, "the first visit's level controller (and with it its scene) is still held");
    }

    private Counts VisitAndCount()
    {
        Visit();
        return Count();
    }

    /// <summary>Opens the level, plays past the briefing with the enemies awake, and goes back to the menus.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Visit()
    {
        world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
        Frames(5);
        var controller = GameStateManager.instance ?? throw new InvalidOperationException("The level has no controller.");
        controller.OkButton();
        Frames(120);
        // Guards the test itself: without awake enemies, a visit would not exercise the
        // registrations that have to be undone.
        Assert.True(NpcHearing.listenerCount > 0, "the enemies woke up");
        world.Scenes.LoadSceneImmediately(GameScenes.Menus);
        Frames(5);
        // Only a weak reference leaves the method. Keeping it from being inlined stops the strong
        // local from lingering in the caller's frame, where it could keep the controller alive
        // through the collection.
        return new WeakReference(controller);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }

    private Counts Count() => new(
        SceneObject.FindAll<Component>(includeInactive: true).Count,
        world.Physics.ColliderCount,
        world.Physics.IgnoredPairCount,
        world.UpdateListCount,
        world.Rendering.Renderers.Count + world.Rendering.Lights.Count + world.Rendering.Emitters.Count + world.Rendering.Lines.Count,
        world.Rendering.Cameras.Count,
        NpcHearing.listenerCount,
        MinimapMarker.Active.Count,
        GameStateManager.instance == null && PlayerUIManager.instance == null && EnemyManager.instance == null);

    /// <summary>
    /// Being a record, it compares by value, so one Assert.Equal covers all the fields.
    /// </summary>
    private sealed record Counts(int components, int colliders, int ignoredPairs, int updating, int drawn, int cameras, int listeningEnemies, int minimapMarkers,
        bool levelInstancesCleared);
}
