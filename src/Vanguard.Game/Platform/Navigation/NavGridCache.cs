using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Scenes;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// The ground of the last few levels built, so a level loaded again (or built by the menus' warm-up on its worker and
/// then by the player's own load) gets its grid and cover without probing the world again. A kept grid is reused
/// only for the same description of the level and the same obstacles standing where the grid is probed: every
/// collider on the obstacle layers within reach of the probes, with its shape, layer and extent. A level that
/// stands differently, or anything else built into the world first, builds afresh.
/// </summary>
/// <remarks>
/// One cache, <see cref="Shared"/>, serves the whole program, every world and thread alike: a grid is worked out from
/// the level alone and never changes once built, and each caller gets a <see cref="NavGrid.Twin"/> with route
/// searches of its own.
/// </remarks>
public sealed class NavGridCache
{
    /// <summary>How many levels' ground is kept: the one being played, the last one and the menus' next choice.</summary>
    public const int Capacity = 4;

    private readonly RecentBuilds<Key, NavGrid> kept = new(Capacity);

    /// <summary>The program's cache, which the levels' builds share.</summary>
    public static NavGridCache Shared { get; } = new();

    /// <summary>
    /// The grid with its cover for the level described by <paramref name="level"/>, probed over the bounds from the
    /// colliders standing in the current world; the kept one when the same level with the same obstacles was probed
    /// before.
    /// </summary>
    public NavGrid GetOrBuild(object level, Bounds bounds, float cellSize, int obstacleMask = LayerMasks.NavObstacles)
    {
        ArgumentNullException.ThrowIfNull(level);
        var key = new Key(bounds.min, bounds.max, cellSize, obstacleMask, Obstacles(bounds, obstacleMask));
        if (kept.TryGet(level, key, out var grid)) return grid.Twin();
        grid = NavGrid.Build(bounds, cellSize, obstacleMask: obstacleMask);
        grid.FindCover(obstacleMask);
        kept.Keep(level, key, grid);
        return grid.Twin();
    }

    private readonly record struct Key(Vector3 min, Vector3 max, float cellSize, int obstacleMask, BuildFingerprint obstacles);

    /// <summary>How far past the grid's box the probes reach: above an agent's head and out past its side.</summary>
    private const float Reach = 4f;

    [ThreadStatic] private static Collider[]? gathered;

    /// <summary>Every collider on the obstacle layers where the grid's probes reach, with its shape, layer and extent.</summary>
    private static BuildFingerprint Obstacles(Bounds bounds, int obstacleMask)
    {
        var reach = bounds;
        reach.extents += new Vector3(Reach);
        var found = gathered ??= new Collider[512];
        int count;
        while ((count = Physics.OverlapSphere(reach.center, reach.extents.Length(), found, obstacleMask, QueryTriggerInteraction.Collide)) == found.Length)
            gathered = found = new Collider[found.Length * 2];
        var obstacles = new BuildFingerprint();
        for (var i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null!;
            var shape = collider.bounds;
            obstacles = obstacles.With(HashCode.Combine(collider.GetType(), collider.sceneObject.layer, collider.isTrigger,
                NavGridProbe.IsStatic(collider), shape.min, shape.max));
        }
        return obstacles;
    }
}
