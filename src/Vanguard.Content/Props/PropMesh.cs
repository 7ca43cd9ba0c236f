using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// Collects a prop's geometry in the prop's local space, one mesh per material, and turns it into renderers.
/// Boxes get texture coordinates in metres, so a long wall repeats its bricks instead of stretching them.
/// </summary>
public sealed class PropMesh
{
    private readonly List<(Material material, MeshBuilder builder)> parts = new();

    public int vertexCount
    {
        get
        {
            var total = 0;
            foreach (var part in parts) total += part.builder.vertexCount;
            return total;
        }
    }

    /// <summary>The material most of the prop is made of (the one with the most geometry), or none yet.</summary>
    public Material? mainMaterial
    {
        get
        {
            Material? main = null;
            var most = -1;
            foreach (var part in parts)
            {
                if (part.builder.vertexCount <= most) continue;
                most = part.builder.vertexCount;
                main = part.material;
            }
            return main;
        }
    }

    /// <summary>An axis-aligned box (before rotation) centred on a point.</summary>
    public void Box(Material material, Vector3 center, Vector3 size, Color32 tint) => Box(material, center, size, Quaternion.Identity, tint);

    /// <summary>A box centred on a point, turned by a rotation about its centre.</summary>
    public void Box(Material material, Vector3 center, Vector3 size, Quaternion rotation, Color32 tint)
    {
        var builder = For(material);
        var half = size * 0.5f;
        Face(builder, Vector3.UnitX, Vector3.UnitY, half, center, rotation, tint);
        Face(builder, -Vector3.UnitX, Vector3.UnitY, half, center, rotation, tint);
        Face(builder, Vector3.UnitY, Vector3.UnitZ, half, center, rotation, tint);
        Face(builder, -Vector3.UnitY, -Vector3.UnitZ, half, center, rotation, tint);
        Face(builder, Vector3.UnitZ, Vector3.UnitY, half, center, rotation, tint);
        Face(builder, -Vector3.UnitZ, Vector3.UnitY, half, center, rotation, tint);
    }

    /// <summary>A closed upright cylinder (or a frustum with two radii), optionally turned about its centre.</summary>
    public void Cylinder(Material material, Vector3 center, float bottomRadius, float topRadius, float height, int segments, Color32 tint,
        Quaternion? rotation = null)
    {
        var placement = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center);
        For(material).AddCylinder(placement, bottomRadius, topRadius, height, segments, tint);
    }

    /// <summary>An upright cone standing on its base, its centre at the given point.</summary>
    public void Cone(Material material, Vector3 center, float radius, float height, int segments, Color32 tint) =>
        For(material).AddCylinder(Matrix4x4.CreateTranslation(center), radius, 0f, height, segments, tint);

    /// <summary>A sphere squashed or stretched to the given size (rocks, fuselages).</summary>
    public void Ellipsoid(Material material, Vector3 center, Vector3 size, Quaternion rotation, int segments, Color32 tint) =>
        For(material).AddSphere(Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center),
            segments, Math.Max(2, segments / 2 + 1), tint);

    /// <summary>
    /// A six-sided block from its eight corners: the four of its foot in order round it, then the four of its top
    /// above them in the same order (sloped walls, chamfered slabs, mounds). Each face is flat, textured in metres, and
    /// darker where it meets the ground, as a box's sides are.
    /// </summary>
    public void Block(Material material, ReadOnlySpan<Vector3> corners, Color32 tint)
    {
        if (corners.Length != 8) throw new ArgumentException("A block has eight corners: four of its foot, then four of its top.", nameof(corners));
        var builder = For(material);
        var middle = Vector3.Zero;
        var bottom = float.MaxValue;
        foreach (var corner in corners)
        {
            middle += corner / 8f;
            bottom = MathF.Min(bottom, corner.Y);
        }
        BlockFace(builder, corners[0], corners[1], corners[2], corners[3], middle, bottom, tint);
        BlockFace(builder, corners[4], corners[5], corners[6], corners[7], middle, bottom, tint);
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            BlockFace(builder, corners[i], corners[next], corners[next + 4], corners[i + 4], middle, bottom, tint);
        }
    }

    /// <summary>One face of a block, split into two triangles each turned away from the block's middle.</summary>
    private static void BlockFace(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 middle, float bottom, Color32 tint)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);

        void Triangle(Vector3 p0, Vector3 p1, Vector3 p2)
        {
            var cross = Vector3.Cross(p1 - p0, p2 - p0);
            if (cross.LengthSquared() < 1e-12f) return;
            var normal = Vector3.Normalize(cross);
            if (Vector3.Dot(normal, (p0 + p1 + p2) / 3f - middle) < 0f) normal = -normal;
            // Texture in metres across the face: one axis along its first edge, the other across it.
            var u = VectorMath.SafeNormalize(b - a);
            var v = Vector3.Cross(normal, u);
            var i0 = builder.AddVertex(p0, normal, Uv(p0), Shade(p0));
            var i1 = builder.AddVertex(p1, normal, Uv(p1), Shade(p1));
            var i2 = builder.AddVertex(p2, normal, Uv(p2), Shade(p2));
            builder.AddTriangleFacingNormals(i0, i1, i2);

            Vector2 Uv(Vector3 p) => new(Vector3.Dot(p - a, u), Vector3.Dot(p - a, v));

            Color32 Shade(Vector3 p) => normal.Y < -0.5f ? WithOpenness(tint, UndersideOpenness)
                : WithOpenness(tint, p.Y - bottom < 0.01f && MathF.Abs(normal.Y) < 0.9f ? FootOpenness : 1f);
        }
    }

    /// <summary>One child object with a renderer per material under the owner; static renderers may be merged later.</summary>
    public void Emit(SceneObject owner, bool isStatic)
    {
        foreach (var (material, builder) in parts)
        {
            if (builder.vertexCount == 0) continue;
            var holder = new SceneObject(material.name, owner.transform) { layer = owner.layer };
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.mesh = builder.ToMesh(owner.name + " " + material.name);
            renderer.material = material;
            renderer.isStatic = isStatic;
        }
        parts.Clear();
    }

    private MeshBuilder For(Material material)
    {
        foreach (var part in parts)
            if (part.material == material) return part.builder;
        var builder = new MeshBuilder();
        parts.Add((material, builder));
        return builder;
    }

    /// <summary>
    /// One face of a box. Vertex alpha carries how open the surface is to the sky's light (the lit shader reads it as
    /// ambient occlusion on opaque surfaces): the foot of a side face, where it meets the ground or the box below,
    /// is darker, and an underside darker still. A side taller than <see cref="ContactBand"/> gets a second row of
    /// vertices, so the darkening stays a band at its foot instead of a wash over the whole wall.
    /// </summary>
    private static void Face(MeshBuilder builder, Vector3 normal, Vector3 up, Vector3 half, Vector3 center, Quaternion rotation, Color32 tint)
    {
        var right = Vector3.Cross(up, -normal);
        var extentN = MathF.Abs(Vector3.Dot(normal, half));
        var extentR = MathF.Abs(Vector3.Dot(right, half));
        var extentU = MathF.Abs(Vector3.Dot(up, half));
        var c = normal * extentN;
        var r = right * extentR;
        var u = up * extentU;
        var n = Vector3.Transform(normal, rotation);
        var width = extentR * 2f;
        var height = extentU * 2f;
        if (normal.Y != 0f)
        {
            var open = WithOpenness(tint, normal.Y > 0f ? 1f : UndersideOpenness);
            Quad(builder, c - r - u, c - r + u, c + r + u, c + r - u, height, 0f, open, open);
            return;
        }
        var foot = WithOpenness(tint, FootOpenness);
        var top = WithOpenness(tint, 1f);
        if (height <= ContactBand * 1.5f)
        {
            Quad(builder, c - r - u, c - r + u, c + r + u, c + r - u, height, 0f, foot, top);
            return;
        }
        var band = up * (ContactBand - extentU);
        Quad(builder, c - r - u, c - r + band, c + r + band, c + r - u, height, height - ContactBand, foot, top);
        Quad(builder, c - r + band, c - r + u, c + r + u, c + r + band, height - ContactBand, 0f, top, top);

        void Quad(MeshBuilder into, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, float vBottom, float vTop,
            Color32 bottomColor, Color32 topColor)
        {
            var i0 = into.AddVertex(Place(bottomLeft), n, new Vector2(0f, vBottom), bottomColor);
            var i1 = into.AddVertex(Place(topLeft), n, new Vector2(0f, vTop), topColor);
            var i2 = into.AddVertex(Place(topRight), n, new Vector2(width, vTop), topColor);
            var i3 = into.AddVertex(Place(bottomRight), n, new Vector2(width, vBottom), bottomColor);
            into.AddTriangle(i0, i1, i2);
            into.AddTriangle(i0, i2, i3);
        }

        Vector3 Place(Vector3 local) => Vector3.Transform(local, rotation) + center;
    }

    /// <summary>Height of the darker band at the foot of a side face, in metres.</summary>
    private const float ContactBand = 0.9f;

    /// <summary>Share of the sky's light the foot of a side face gets.</summary>
    private const float FootOpenness = 0.55f;

    /// <summary>Share of the sky's light an underside (a roof seen from inside, a shelf's bottom) gets.</summary>
    private const float UndersideOpenness = 0.5f;

    private static Color32 WithOpenness(Color32 tint, float openness) => tint with { a = (byte)(tint.a * openness) };
}
