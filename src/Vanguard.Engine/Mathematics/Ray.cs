using System.Numerics;

namespace Vanguard.Engine.Mathematics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = VectorMath.SafeNormalize(direction);
    }

    public Vector3 origin { get; }

    /// <summary>Unit direction (zero only for a degenerate ray).</summary>
    public Vector3 direction { get; }

    /// <summary>The point at the given distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray({origin} -> {direction})";
}
