using System.Numerics;

namespace Vanguard.Content.Props;

/// <summary>
/// One side of a block building's shell: the middle of its outer face at the foot, the way the side runs, the way it
/// faces, its length and whether a door opens in its middle.
/// </summary>
internal readonly record struct WallSide(Vector3 center, Vector3 along, Vector3 outward, float length, bool door)
{
    /// <summary>The wall's thickness as a size along the way it faces.</summary>
    public Vector3 across => new Vector3(MathF.Abs(outward.X), 0f, MathF.Abs(outward.Z)) * Building.WallThickness;
}
