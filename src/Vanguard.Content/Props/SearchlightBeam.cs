using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// The visible light of a searchlight, as one mesh in the lamp's space (the lens at the origin, the beam leaving along
/// +Z tipped down by the tilt): a few crossed fins through the beam's axis, bright along it and clear at the rim,
/// fading with distance from the lamp, and a bright pool on the ground where the cone meets it. Drawn adding light,
/// so the fins that overlap round the axis give a soft round shaft from any side for a few dozen triangles.
/// </summary>
public static class SearchlightBeam
{
    /// <summary>How many planes cross through the axis; four, a quarter turn apart, look round from the side.</summary>
    private const int Fins = 4;

    /// <summary>Rows of vertices along the shaft; the fade follows them.</summary>
    private const int Stations = 6;

    /// <summary>Points round the pool's rim.</summary>
    private const int PoolSegments = 20;

    /// <summary>Radius of the shaft at the lens, in metres.</summary>
    private const float LensRadius = 0.32f;

    /// <summary>Brightness of one fin along the axis at the lens (four of them overlap there).</summary>
    private const float ShaftStrength = 0.22f;

    /// <summary>Brightness of the middle of the pool.</summary>
    private const float PoolStrength = 0.6f;

    /// <summary>How far above the ground the pool floats, so it never flickers into the snow.</summary>
    public const float PoolLift = 0.04f;

    /// <summary>The longest shaft drawn, in metres: past this the light has spent itself.</summary>
    public const float MaxLength = 32f;

    /// <summary>The way the beam's axis points, for a tilt below the horizontal in degrees.</summary>
    public static Vector3 Axis(float tilt)
    {
        var (sin, cos) = MathF.SinCos(tilt * MathF.PI / 180f);
        return new Vector3(0f, -sin, cos);
    }

    /// <summary>How long the shaft is drawn: to where its upper edge meets the ground, at most <see cref="MaxLength"/>.</summary>
    public static float Length(float lampHeight, float tilt, float halfAngle)
    {
        var upper = (tilt - halfAngle) * MathF.PI / 180f;
        return upper <= 0.01f ? MaxLength : MathF.Min(MaxLength, lampHeight / MathF.Sin(upper));
    }

    /// <summary>
    /// Adds the shaft and, when the whole cone comes down to the ground, its pool; the ground lies
    /// <paramref name="lampHeight"/> below the lens. Vertex alpha is the light's strength; colour its tint.
    /// </summary>
    public static void Build(MeshBuilder into, float lampHeight, float tilt, float halfAngle, Color32 tint)
    {
        ArgumentNullException.ThrowIfNull(into);
        var axis = Axis(tilt);
        var across = Vector3.UnitX;
        var up = Vector3.Cross(axis, across);
        var spread = MathF.Tan(halfAngle * MathF.PI / 180f);
        var length = Length(lampHeight, tilt, halfAngle);
        for (var fin = 0; fin < Fins; fin++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * fin / Fins);
            Fin(into, axis, across * cos + up * sin, spread, length, tint);
        }
        if (tilt - halfAngle > 1f) Pool(into, lampHeight, axis, across, up, spread, tint);
    }

    /// <summary>One plane through the axis, five vertices across at each station: clear, half, full, half, clear.</summary>
    private static void Fin(MeshBuilder into, Vector3 axis, Vector3 side, float spread, float length, Color32 tint)
    {
        ReadOnlySpan<float> offsets = [-1f, -0.5f, 0f, 0.5f, 1f];
        ReadOnlySpan<float> shares = [0f, 0.55f, 1f, 0.55f, 0f];
        var normal = Vector3.Cross(axis, side);
        var first = into.vertexCount;
        for (var station = 0; station < Stations; station++)
        {
            var t = station / (float)(Stations - 1);
            // Denser near the lamp, where the shaft is brightest and changes fastest.
            var along = length * t * t;
            var radius = LensRadius + along * spread;
            var fade = 1f - t * t;
            for (var k = 0; k < offsets.Length; k++)
                into.AddVertex(axis * along + side * (offsets[k] * radius), normal, new Vector2(offsets[k], t),
                    tint with { a = ToByte(ShaftStrength * fade * shares[k]) });
        }
        for (var station = 0; station < Stations - 1; station++)
        for (var k = 0; k < offsets.Length - 1; k++)
        {
            var a = first + station * offsets.Length + k;
            var b = a + offsets.Length;
            into.AddTriangle(a, b, b + 1);
            into.AddTriangle(a, b + 1, a + 1);
        }
    }

    /// <summary>
    /// The ground the cone lights: the true outline where its rim rays meet the ground, an inner ring where the rays
    /// half way out do, and the axis's own spot in the middle, dimmer towards the far end where the light spreads thin.
    /// </summary>
    private static void Pool(MeshBuilder into, float lampHeight, Vector3 axis, Vector3 across, Vector3 up, float spread, Color32 tint)
    {
        var middleDistance = lampHeight / -axis.Y;
        var middle = into.AddVertex(OnGround(axis), Vector3.UnitY, new Vector2(0.5f, 0.5f), tint with { a = ToByte(PoolStrength) });
        var inner = into.vertexCount;
        Ring(0.5f, 0.6f);
        var outer = into.vertexCount;
        Ring(1f, 0f);
        for (var i = 0; i < PoolSegments; i++)
        {
            var next = (i + 1) % PoolSegments;
            into.AddTriangle(middle, inner + i, inner + next);
            into.AddTriangle(inner + i, outer + i, outer + next);
            into.AddTriangle(inner + i, outer + next, inner + next);
        }

        void Ring(float share, float strength)
        {
            for (var i = 0; i < PoolSegments; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / PoolSegments);
                var ray = axis + (across * cos + up * sin) * (spread * share);
                var hit = OnGround(ray);
                var thinning = MathF.Min(1f, middleDistance / MathF.Max(hit.Length(), 0.01f));
                into.AddVertex(hit, Vector3.UnitY, new Vector2(0.5f + cos * share * 0.5f, 0.5f + sin * share * 0.5f),
                    tint with { a = ToByte(PoolStrength * strength * thinning) });
            }
        }

        Vector3 OnGround(Vector3 ray) => ray * ((lampHeight - PoolLift) / -ray.Y);
    }

    private static byte ToByte(float share) => (byte)Math.Clamp(MathF.Round(share * 255f), 0f, 255f);
}
