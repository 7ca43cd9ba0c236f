/*
 * Checks when NavGridCache may reuse earlier work for a level and when it must build afresh. Each
 * test calls Level, which puts colliders into a new world, and then GetOrBuild, which is given no
 * world and so depends on the one made last; that order matters. Reuse shows in the cover object:
 * the same reference means shared ground, while the grids themselves stay separate instances.
 */
using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Tests.Npc;

public sealed class NavGridCacheTests
{
    private static readonly Bounds Ground = Bounds.FromMinMax(new Vector3(-20f, -0.5f, -20f), new Vector3(20f, 2.2f, 20f));
    /// <summary>
    /// Lies clear of the wall, which ends at x = 4, so only the pillar can block it.
    /// </summary>
    private static readonly Vector3 Gap = new(6f, 0f, 6f);

    /// <summary>The same little level built into a world of its own: a wall to hide behind and a crate, and on request a pillar in the open.</summary>
    private static NpcArena Level(bool pillarInTheOpen = false)
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 3f), new Vector3(8f, 3f, 0.5f));
        arena.Box(new Vector3(-5f, 0.5f, -4f), new Vector3(1.5f, 1f, 1.5f), "Crate");
        if (pillarInTheOpen) arena.Box(Gap + new Vector3(0f, 1.5f, 0f), new Vector3(1f, 3f, 1f), "Pillar in the open");
        arena.Seconds(0.05f);
        return arena;
    }

    [Fact]
    public void A_level_built_again_in_another_world_gets_its_ground_back_with_searches_of_its_own()
    {
        var cache = new NavGridCache();
        var layout = new object();
        _ = Level();
        var first = cache.GetOrBuild(layout, Ground, 0.8f);
        _ = Level();
        var again = cache.GetOrBuild(layout, Ground, 0.8f);

        Assert.NotSame(first, again);
        Assert.NotNull(first.cover);
        Assert.True(first.cover.count > 0);
        Assert.Same(first.cover, again.cover);
        Assert.Equal(first.walkableCount, again.walkableCount);
        var corners = new Vector3[64];
        var from = new Vector3(0f, 0f, 8f);
        var to = new Vector3(0f, 0f, -2f);
        // The line x = 0 meets the wall between z = 2.75 and 3.25. A free line would give a single
        // corner, so more than one proves a detour.
        Assert.True(first.FindPath(from, to, corners) > 1, "a walk round the wall");
        Assert.True(again.FindPath(from, to, corners) > 1, "the same walk on the twin");
    }

    [Fact]
    public void Another_obstacle_another_grid_size_or_another_level_builds_afresh()
    {
        var cache = new NavGridCache();
        var layout = new object();
        _ = Level();
        var kept = cache.GetOrBuild(layout, Ground, 0.8f);

        _ = Level(pillarInTheOpen: true);
        var changed = cache.GetOrBuild(layout, Ground, 0.8f);
        Assert.NotSame(kept.cover, changed.cover);
        Assert.True(kept.IsWalkable(Gap));
        Assert.False(changed.IsWalkable(Gap));

        // The plain level is back, so each call below differs from the kept build in one argument
        // only.
        _ = Level();
        Assert.NotSame(kept.cover, cache.GetOrBuild(layout, Ground, 0.5f).cover);
        Assert.NotSame(kept.cover, cache.GetOrBuild(new object(), Ground, 0.8f).cover);
    }
}
