using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Content.Props;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Prefabs.Traversal;

/// <summary>
/// A barbed-wire crawl: coils strung at waist height across a gap, too low to walk or crouch under, with the
/// tagged zone around them that puts the player on the ground while inside. The crawl runs along local +Z.
/// </summary>
public static class BarbedWireBuilder
{
    /// <summary>The lowest strand: a soldier lying prone passes under it, one crouching does not.</summary>
    public const float Clearance = 0.85f;
    /// <summary>How far before and after the coils the zone reaches, so the player is down before the wire.</summary>
    public const float ZoneMargin = 0.8f;
    private const float Top = 1.35f;

    /// <summary>Builds a crawl <paramref name="width"/> wide and <paramref name="length"/> long, centred on a point.</summary>
    public static SceneObject Build(Transform parent, Vector3 center, float yaw, float width, float length)
    {
        var root = new SceneObject("BarbedWire", parent) { layer = GameLayers.Default };
        root.transform.LocalPosition = center;
        root.transform.LocalRotation = VectorMath.Euler(0f, yaw, 0f);
        Coils(root, width, length);
        var strands = root.AddComponent<BoxCollider>();
        strands.center = new Vector3(0f, (Clearance + Top) / 2f, 0f);
        strands.size = new Vector3(width, Top - Clearance, length);
        var zone = new SceneObject("CrawlZone", root.transform) { tag = GameTags.BarbedWire, layer = GameLayers.IgnoreRaycast };
        zone.transform.LocalPosition = new Vector3(0f, Top / 2f + 0.05f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(width + 0.4f, Top + 0.1f, length + ZoneMargin * 2f);
        box.isTrigger = true;
        return root;
    }

    /// <summary>Radius of one coil of concertina wire.</summary>
    private const float CoilRadius = 0.27f;

    /// <summary>Turns of a coil per metre of crawl.</summary>
    private const float TurnsPerMetre = 2.5f;

    private const int SegmentsPerTurn = 8;

    /// <summary>
    /// Drawn far thicker than real wire, so a coil still shows as a dark tangle from forty metres away instead of
    /// thinning away into the snow or the sand.
    /// </summary>
    private const float WireThickness = 0.028f;

    private static readonly Color32 WireTint = new(52, 50, 47);

    /// <summary>
    /// What the crawl looks like (none of it collides): dark churned ground under the wire, pickets along both sides
    /// with taut strands between them, rows of coils side by side across the crawl, and a red warning sign at each end.
    /// </summary>
    private static void Coils(SceneObject root, float width, float length)
    {
        var mesh = new PropMesh();
        mesh.Box(PropMaterials.Sand, new Vector3(0f, 0.015f, 0f), new Vector3(width + 0.6f, 0.03f, length + ZoneMargin * 2f), new Color32(150, 132, 115));
        Pickets(mesh, width, length);
        var rows = Math.Max(3, (int)(width / 0.9f));
        for (var row = 0; row < rows; row++)
        {
            var x = -width / 2f + width * (row + 0.5f) / rows;
            Coil(mesh, new Vector3(x, Clearance + CoilRadius + 0.02f, 0f), length, row * 0.9f);
        }
        Sign(mesh, new Vector3(width / 2f + 0.45f, 0f, -length / 2f - ZoneMargin - 0.2f), 0f);
        Sign(mesh, new Vector3(-width / 2f - 0.45f, 0f, length / 2f + ZoneMargin + 0.2f), 180f);
        mesh.Emit(root, isStatic: false);
    }

    /// <summary>Pickets down both sides, about every metre and a quarter, with strands along their tops and at the clearance.</summary>
    private static void Pickets(PropMesh mesh, float width, float length)
    {
        var timber = new Color32(95, 75, 55);
        var spans = Math.Max(1, (int)MathF.Ceiling(length / 1.25f));
        foreach (var x in (ReadOnlySpan<float>)[-width / 2f, width / 2f])
        {
            for (var i = 0; i <= spans; i++)
                mesh.Box(PropMaterials.Wood, new Vector3(x, (Top + 0.1f) / 2f, -length / 2f + length * i / spans), new Vector3(0.09f, Top + 0.1f, 0.09f), timber);
            foreach (var y in (ReadOnlySpan<float>)[Clearance, Top])
                mesh.Box(PropMaterials.Metal, new Vector3(x, y, 0f), new Vector3(WireThickness * 0.7f, WireThickness * 0.7f, length), WireTint);
        }
    }

    /// <summary>One coil along the crawl: a helix of short straight pieces, a barb sticking out at every other joint.</summary>
    private static void Coil(PropMesh mesh, Vector3 centre, float length, float twist)
    {
        var segments = Math.Max(SegmentsPerTurn, (int)(length * TurnsPerMetre * SegmentsPerTurn));
        var previous = Point(0);
        for (var i = 1; i <= segments; i++)
        {
            var next = Point(i);
            Bar(mesh, previous, next, WireThickness);
            if (i % 2 == 0)
            {
                var outward = Vector3.Normalize(new Vector3(next.X - centre.X, next.Y - centre.Y, 0f));
                Bar(mesh, next - outward * 0.035f, next + outward * 0.035f + Vector3.UnitZ * 0.02f, WireThickness * 0.6f);
            }
            previous = next;
        }

        Vector3 Point(int i)
        {
            var angle = twist + MathF.Tau * i / SegmentsPerTurn;
            var (sin, cos) = MathF.SinCos(angle);
            return centre + new Vector3(cos * CoilRadius, sin * CoilRadius, -length / 2f + length * i / segments);
        }
    }

    /// <summary>A square bar of wire from one point to another.</summary>
    private static void Bar(PropMesh mesh, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var reach = along.Length();
        if (reach < 1e-4f) return;
        var turn = VectorMath.FromToRotation(Vector3.UnitZ, along / reach);
        mesh.Box(PropMaterials.Metal, (from + to) / 2f, new Vector3(thickness, thickness, reach + thickness), turn, WireTint);
    }

    /// <summary>A warning sign on its post, its red face towards local -Z turned by yaw: a white bar across it, as on a no-entry sign.</summary>
    private static void Sign(PropMesh mesh, Vector3 foot, float yaw)
    {
        var turn = VectorMath.Euler(0f, yaw, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        mesh.Box(PropMaterials.Wood, At(0f, 0.75f, 0f), new Vector3(0.08f, 1.5f, 0.08f), turn, new Color32(95, 75, 55));
        mesh.Box(PropMaterials.Metal, At(0f, 1.35f, -0.06f), new Vector3(0.7f, 0.45f, 0.03f), turn, new Color32(200, 30, 25));
        mesh.Box(PropMaterials.Metal, At(0f, 1.35f, -0.08f), new Vector3(0.52f, 0.1f, 0.01f), turn, new Color32(245, 245, 240));
    }
}
