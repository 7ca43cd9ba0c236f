using System.Numerics;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels;

/// <summary>
/// One prop of a level. <see cref="size"/> is the footprint and height for buildings and rocks (X wide, Y high,
/// Z deep), the length (X) and height (Y) for walls, fences and sandbags, and the height (Y) for trees and palms; for the
/// oil field the diameter (X) and height (Y) of a tank, the length (X), centre height (Y) and diameter (Z) of a
/// pipeline, the floor (X) and height (Y) of a derrick, the width (X) and height (Y) of smoke and dust, and the width (X) and length (Z) of a road.
/// <see cref="doors"/> are a building's door sides, <see cref="opening"/> a wall's or fence's centred gateway,
/// <see cref="count"/> the crates in a stack.
/// </summary>
public sealed record PropPlacement(PropKind kind, Vector3 position, float yaw, Vector3 size, Sides doors = Sides.None, float opening = 0f, int count = 1);
