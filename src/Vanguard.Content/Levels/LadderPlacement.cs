using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>
/// A ladder up a wall face: the foot of the face, the heading from the climber into the wall, the height of the
/// top it reaches, and the width and depth of that top beyond the edge.
/// </summary>
public sealed record LadderPlacement(Vector3 foot, float yaw, float height, Vector2 topArea);
