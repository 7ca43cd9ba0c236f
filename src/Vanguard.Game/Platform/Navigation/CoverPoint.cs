using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// A place to fight from beside an obstacle: where to stand hidden, which way the obstacle shields, and the spot a
/// step to the side, past the obstacle's edge, to shoot from. Behind low cover (sandbags, barriers) the two spots are
/// one: the soldier shoots over it.
/// </summary>
/// <param name="position">Where to stand, on the ground.</param>
/// <param name="shield">Flat unit direction from the position towards the obstacle: threats from this side are kept off.</param>
/// <param name="peek">Where to stand to shoot past the obstacle.</param>
/// <param name="low">Whether the obstacle is below head height, so it shields the legs only.</param>
public readonly record struct CoverPoint(Vector3 position, Vector3 shield, Vector3 peek, bool low);
