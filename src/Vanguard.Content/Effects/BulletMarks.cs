using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// Bullet marks and blast scorches: a square decal with a picture that is clear outside the mark, laid a few
/// millimetres off the surface. Each mark has its own material so it can fade out by itself through "_Color" alpha.
/// </summary>
public static class BulletMarks
{
    /// <summary>How far a mark floats off its surface, enough to never flicker into it.</summary>
    public const float Lift = 0.004f;
    public const float ScorchSize = 3f;

    private static readonly Dictionary<float, Mesh> Quads = new();

    /// <summary>The side of a surface's mark in metres; bodies and water take none.</summary>
    public static float Size(ImpactSurface surface) => surface switch
    {
        ImpactSurface.Flesh or ImpactSurface.Water => 0f,
        ImpactSurface.Dirt or ImpactSurface.Sand or ImpactSurface.Snow => 0.14f,
        ImpactSurface.Glass => 0.2f,
        ImpactSurface.Metal => 0.08f,
        _ => 0.1f,
    };

    /// <summary>Adds a surface's mark on an owner (place it with <see cref="Place"/>); none for bodies and water.</summary>
    public static MeshRenderer? Attach(SceneObject owner, ImpactSurface surface)
    {
        var size = Size(surface);
        return size <= 0f ? null : Decal(owner, size, MarkTextures.For(surface), $"BulletMark {surface}");
    }

    /// <summary>Adds the scorch a blast leaves on the ground.</summary>
    public static MeshRenderer AttachScorch(SceneObject owner) => Decal(owner, ScorchSize, MarkTextures.scorch, "Scorch");

    /// <summary>Lays a mark on a surface at a point, facing out along the normal, turned by a spin (degrees) so marks differ.</summary>
    public static void Place(Transform mark, Vector3 point, Vector3 normal, float spinDegrees)
    {
        var outward = VectorMath.SafeNormalize(normal);
        if (outward == Vector3.Zero) outward = Vector3.UnitY;
        mark.Position = point + outward * Lift;
        mark.Rotation = VectorMath.LookRotation(-outward, MathF.Abs(outward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY) * VectorMath.Euler(0f, 0f, spinDegrees);
    }

    private static MeshRenderer Decal(SceneObject owner, float size, Texture texture, string name)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = QuadOf(size);
        renderer.material = new Material(name, Color.white) { mainTexture = texture, transparent = true };
        renderer.castShadows = false;
        return renderer;
    }

    private static Mesh QuadOf(float size)
    {
        lock (Quads)
        {
            if (Quads.TryGetValue(size, out var mesh)) return mesh;
            mesh = MeshBuilder.Quad(size, size);
            Quads.Add(size, mesh);
            return mesh;
        }
    }
}
