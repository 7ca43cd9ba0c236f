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
public sealed class NavGridCache(int capacity = NavGridCache.DefaultCapacity)
{
    /// <summary>How many levels' ground is kept: the one being played, the last one and the menus' next choice.</summary>
    public const int DefaultCapacity = 4;

    private readonly RecentBuilds<Key, NavGrid> kept = new(capacity);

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
        var key = new Key(bounds.min, bounds.max, cellSize, obstacleMask, Obstacles.Of(bounds, obstacleMask));
        if (kept.TryGet(level, key, out var grid)) return grid.Twin();
        grid = NavGrid.Build(bounds, cellSize, obstacleMask: obstacleMask);
        grid.FindCover(obstacleMask);
        kept.Keep(level, key, grid);
        return grid.Twin();
    }

    private readonly record struct Key(Vector3 min, Vector3 max, float cellSize, int obstacleMask, Obstacles obstacles);

    /// <summary>
    /// What stands where the grid's probes reach, folded into a count and two sums of per-collider hashes, so the
    /// order the world lists them in does not matter.
    /// </summary>
    private readonly record struct Obstacles(int count, ulong sum, ulong mixed)
    {
        /// <summary>How far past the grid's box the probes reach: above an agent's head and out past its side.</summary>
        private const float Reach = 4f;

        [ThreadStatic] private static Collider[]? gathered;

        public static Obstacles Of(Bounds bounds, int obstacleMask)
        {
            var reach = bounds;
            reach.extents += new Vector3(Reach);
            var found = gathered ??= new Collider[512];
            int count;
            while ((count = Physics.OverlapSphere(reach.center, reach.extents.Length(), found, obstacleMask, QueryTriggerInteraction.Collide)) == found.Length)
                gathered = found = new Collider[found.Length * 2];
            ulong sum = 0, mixed = 0;
            for (var i = 0; i < count; i++)
            {
                var collider = found[i];
                found[i] = null!;
                var shape = collider.bounds;
                var hash = (uint)HashCode.Combine(collider.GetType(), collider.sceneObject.layer, collider.isTrigger,
                    NavGridProbe.IsStatic(collider), shape.min, shape.max);
                sum += Spread(hash);
                mixed ^= Spread(hash ^ 0x9E3779B9u) * (2UL * hash + 1UL);
            }
            return new Obstacles(count, sum, mixed);
        }

        private static ulong Spread(uint value)
        {
            var x = value * 0xBF58476D1CE4E5B9UL;
            x ^= x >> 31;
            return x * 0x94D049BB133111EBUL;
        }
    }
}
