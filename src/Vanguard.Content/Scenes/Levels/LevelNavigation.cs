using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>The ground a level's enemies walk and fight on: its walkable grid with the doorways marked, and its cover points.</summary>
public static class LevelNavigation
{
    public const float GridCell = 0.8f;

    /// <summary>
    /// Where the grid's ground rays start: above a crate or a sandbag wall, below every roof, so the floors inside
    /// buildings are the ground and a roof never is (enemies do not climb).
    /// </summary>
    public const float GridTop = 2.2f;

    /// <summary>
    /// The grid and its cover from the level's geometry, which must already stand in the world; a level loaded again
    /// with the same geometry gets the ground it had before.
    /// </summary>
    public static NavGrid Build(LevelLayout layout)
    {
        var inner = layout.innerHalfSize;
        var bounds = Bounds.FromMinMax(new Vector3(-inner.X, -0.5f, -inner.Y), new Vector3(inner.X, GridTop, inner.Y));
        return NavGridCache.Shared.GetOrBuild(layout, bounds, GridCell);
    }
}
