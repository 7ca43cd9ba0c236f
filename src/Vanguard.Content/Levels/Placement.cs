using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Levels;

/// <summary>A point on the ground and a heading in degrees about +Y (0 looks along +Z).</summary>
public readonly record struct Placement(Vector3 position, float yaw)
{
    public Quaternion rotation => VectorMath.Euler(0f, yaw, 0f);
}
