using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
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

    private static readonly Lazy<Material> wire = new(() => new Material("BarbedWire", new Color(0.36f, 0.34f, 0.31f)));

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

    /// <summary>One loop of wire: a ring of short thin bars standing across the crawl, tilted a little.</summary>
    private static void Loop(MeshBuilder b, Vector3 centre, float radius, float tilt)
    {
        const int bars = 10;
        var lean = Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateTranslation(centre);
        for (var k = 0; k < bars; k++)
        {
            var angle = MathF.Tau * k / bars;
            var at = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
            var bar = Matrix4x4.CreateScale(0.012f, radius * MathF.Tau / bars * 1.1f, 0.012f) * Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(at);
            b.AddBox(bar * lean, Color32.white);
        }
    }

    private static void Coils(SceneObject root, float width, float length)
    {
        var b = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-width / 2f, width / 2f])
        foreach (var z in (ReadOnlySpan<float>)[-length / 2f, length / 2f])
            b.AddBox(Matrix4x4.CreateScale(0.07f, Top + 0.1f, 0.07f) * Matrix4x4.CreateTranslation(x, (Top + 0.1f) / 2f, z), Color32.white);
        // Coils: loops of wire along the crawl, side by side across it.
        const int loopsPerMetre = 4;
        var loops = (int)(length * loopsPerMetre);
        for (var row = 0; row < 3; row++)
        {
            var x = (row - 1) * width / 3f;
            for (var i = 0; i <= loops; i++)
            {
                var z = -length / 2f + length * i / loops;
                Loop(b, new Vector3(x, Clearance + 0.3f, z), 0.28f, 0.25f * (row - 1) + 0.15f * (i % 2));
            }
        }
        var renderer = new SceneObject("Coils", root.transform) { layer = GameLayers.Default }.AddComponent<MeshRenderer>();
        renderer.mesh = b.ToMesh("BarbedWire");
        renderer.material = wire.Value;
    }
}
