using System.Numerics;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// Tracers: a thin glowing streak, a solid core inside a faint halo, brightest at the head. It is a real rod in the
/// world rather than a flat card, so it reads as a streak from the side and as a spark from behind, and its width is a
/// few millimetres however close it passes. Place it each frame from its tail to its head with <see cref="Place"/>.
/// </summary>
public static class Tracers
{
    /// <summary>How fast a tracer's head travels, in metres a second.</summary>
    public const float Speed = 420f;
    /// <summary>How long the streak is behind its head.</summary>
    public const float Length = 3.5f;
    /// <summary>The core's width.</summary>
    public const float Thickness = 0.012f;
    /// <summary>How far from the muzzle the streak first shows, so it never flares across the view at the start.</summary>
    public const float FirstShownAt = 2f;

    private static readonly Lazy<Mesh> Rod = new(BuildRod);

    /// <summary>Adds a tracer's renderer to an owner; it has its own material so it can be faded through "_TintColor".</summary>
    public static MeshRenderer Attach(SceneObject owner)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = Rod.Value;
        var material = new Material("Tracer", Color.white) { emissive = true, transparent = true, additive = true };
        material.SetColor(Material.TintColorProperty, new Color(0.5f, 0.5f, 0.5f, 0.5f));
        renderer.material = material;
        renderer.castShadows = false;
        return renderer;
    }

    /// <summary>Stretches a tracer from its tail to its head (the owner must hang from an unscaled parent).</summary>
    public static void Place(Transform tracer, Vector3 tail, Vector3 head, float thickness = Thickness)
    {
        var along = head - tail;
        var length = along.Length();
        tracer.Position = tail;
        if (length < 1e-4f)
        {
            tracer.LocalScale = Vector3.Zero;
            return;
        }
        tracer.Rotation = VectorMath.LookRotation(along / length, MathF.Abs(along.Y) > length * 0.99f ? Vector3.UnitX : Vector3.UnitY);
        tracer.LocalScale = new Vector3(thickness, thickness, length);
    }

    private static Mesh BuildRod()
    {
        var w = new ShapeWriter(Matrix4x4.Identity);
        w.color = new Color32(255, 236, 170);
        w.Tube(Vector3.Zero, new Vector3(0f, 0f, 0.88f), 0.12f, 8, 0.5f);
        w.Tube(new Vector3(0f, 0f, 0.88f), new Vector3(0f, 0f, 1f), 0.5f, 8, 0f);
        w.color = new Color32(255, 150, 60, 60);
        w.Tube(new Vector3(0f, 0f, 0.05f), new Vector3(0f, 0f, 0.9f), 0.3f, 8, 1.3f);
        w.Tube(new Vector3(0f, 0f, 0.9f), new Vector3(0f, 0f, 1.02f), 1.3f, 8, 0f);
        return w.ToMesh("Tracer");
    }
}
