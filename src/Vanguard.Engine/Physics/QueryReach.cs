using System.Numerics;

namespace Vanguard.Engine.Physics;

/// <summary>Where a query can strike anything: a segment, swept by a radius (a point for an overlap, a line for a ray).</summary>
internal readonly struct QueryReach
{
    /// <summary>Rays longer than this reach everywhere in a level.</summary>
    private const float Everywhere = 2000f;

    private readonly Vector3 start;
    private readonly Vector3 along;
    private readonly float length;
    private readonly float radius;

    private QueryReach(Vector3 start, Vector3 along, float length, float radius)
    {
        this.start = start;
        this.along = along;
        this.length = length;
        this.radius = radius;
    }

    public bool unbounded => !(length <= Everywhere);

    public static QueryReach Along(Vector3 start, Vector3 direction, float distance, float radius = 0f) => new(start, direction, distance, radius);

    public static QueryReach Around(Vector3 centre, float radius) => new(centre, Vector3.Zero, 0f, radius);

    /// <summary>Whether a ball round a point comes within the reach.</summary>
    public bool Touches(Vector3 point, float ballRadius)
    {
        if (unbounded) return true;
        var offset = point - start;
        var t = Math.Clamp(Vector3.Dot(offset, along), 0f, length);
        var gap = radius + ballRadius;
        return Vector3.DistanceSquared(point, start + along * t) <= gap * gap;
    }
}
