using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box of the given size centred on the origin, with flat faces.</summary>
    public static Mesh Box(Vector3 size) => Build("Box", b => b.AddBox(Matrix4x4.CreateScale(size), Color32.white));

    /// <summary>A flat ground plane on XZ facing +Y, centred on the origin, with a grid of cells.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1) =>
        Build("Plane", b => b.AddPlane(Matrix4x4.CreateScale(width, 1f, depth), subdivisions, Color32.white));

    /// <summary>A one-sided quad on XY facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f) =>
        Build("Quad", b => b.AddQuad(new Vector3(-width / 2, -height / 2, 0), new Vector3(-width / 2, height / 2, 0),
            new Vector3(width / 2, height / 2, 0), new Vector3(width / 2, -height / 2, 0), Color32.white));

    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 12) =>
        Build("Sphere", b => b.AddSphere(Matrix4x4.CreateScale(radius * 2f), segments, rings, Color32.white));

    /// <summary>An upright capsule of the given total height (caps included).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 16, int rings = 8) =>
        Build("Capsule", b => b.AddCapsule(Matrix4x4.Identity, radius, height, segments, rings, Color32.white));

    /// <summary>An upright closed cylinder centred on the origin.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 16) =>
        Build("Cylinder", b => b.AddCylinder(Matrix4x4.Identity, radius, radius, height, segments, Color32.white));

    /// <summary>An upright cone with its base at y = -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 16) =>
        Build("Cone", b => b.AddCylinder(Matrix4x4.Identity, radius, 0f, height, segments, Color32.white));

    /// <summary>Adds a unit box (centred, side 1) placed by the matrix.</summary>
    public void AddBox(Matrix4x4 transform, Color32 color)
    {
        var start = vertexCount;
        AddFace(Vector3.UnitX, Vector3.UnitY, color);
        AddFace(-Vector3.UnitX, Vector3.UnitY, color);
        AddFace(Vector3.UnitY, Vector3.UnitZ, color);
        AddFace(-Vector3.UnitY, -Vector3.UnitZ, color);
        AddFace(Vector3.UnitZ, Vector3.UnitY, color);
        AddFace(-Vector3.UnitZ, Vector3.UnitY, color);
        TransformFrom(start, transform);
    }

    /// <summary>Adds a unit plane (side 1 on XZ, facing +Y) split into cells, placed by the matrix.</summary>
    public void AddPlane(Matrix4x4 transform, int subdivisions, Color32 color)
    {
        var start = vertexCount;
        var n = Math.Max(1, subdivisions);
        for (var z = 0; z <= n; z++)
        for (var x = 0; x <= n; x++)
        {
            var u = x / (float)n;
            var v = z / (float)n;
            AddVertex(new Vector3(u - 0.5f, 0f, v - 0.5f), Vector3.UnitY, new Vector2(u, 1f - v), color);
        }
        for (var z = 0; z < n; z++)
        for (var x = 0; x < n; x++)
        {
            var i = start + z * (n + 1) + x;
            AddTriangle(i, i + n + 1, i + n + 2);
            AddTriangle(i, i + n + 2, i + 1);
        }
        TransformFrom(start, transform);
    }

    /// <summary>Adds a unit-diameter sphere placed by the matrix.</summary>
    public void AddSphere(Matrix4x4 transform, int segments, int rings, Color32 color)
    {
        var start = vertexCount;
        rings = Math.Max(2, rings);
        Span<(float theta, float offset)> ringList = stackalloc (float, float)[rings + 1];
        for (var i = 0; i <= rings; i++) ringList[i] = (MathF.PI * i / rings, 0f);
        AddLathe(ringList, 0.5f, Math.Max(3, segments), color);
        TransformFrom(start, transform);
    }

    /// <summary>Adds an upright capsule (total height, caps included) placed by the matrix.</summary>
    public void AddCapsule(Matrix4x4 transform, float radius, float height, int segments, int rings, Color32 color)
    {
        var start = vertexCount;
        var half = Math.Max(2, rings / 2 * 2) / 2;
        var straight = MathF.Max(0f, height / 2f - radius);
        Span<(float theta, float offset)> ringList = stackalloc (float, float)[half * 2 + 2];
        for (var i = 0; i <= half; i++) ringList[i] = (MathF.PI / 2f * i / half, straight);
        for (var i = 0; i <= half; i++) ringList[half + 1 + i] = (MathF.PI / 2f + MathF.PI / 2f * i / half, -straight);
        AddLathe(ringList, radius, Math.Max(3, segments), color);
        TransformFrom(start, transform);
    }

    /// <summary>Adds a closed upright frustum (a cone when the top radius is 0) centred on the origin.</summary>
    public void AddCylinder(Matrix4x4 transform, float bottomRadius, float topRadius, float height, int segments, Color32 color)
    {
        var start = vertexCount;
        segments = Math.Max(3, segments);
        var h = height / 2f;
        var slope = (bottomRadius - topRadius) / height;
        for (var s = 0; s <= segments; s++)
        {
            var angle = MathF.Tau * s / segments;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var normal = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            var u = s / (float)segments;
            AddVertex(dir * bottomRadius + new Vector3(0, -h, 0), normal, new Vector2(u, 1f), color);
            AddVertex(dir * topRadius + new Vector3(0, h, 0), normal, new Vector2(u, 0f), color);
        }
        for (var s = 0; s < segments; s++)
        {
            var i = start + s * 2;
            AddTriangleFacingNormals(i, i + 1, i + 3);
            AddTriangleFacingNormals(i, i + 3, i + 2);
        }
        AddCap(-h, bottomRadius, -Vector3.UnitY, segments, color);
        if (topRadius > 0f) AddCap(h, topRadius, Vector3.UnitY, segments, color);
        TransformFrom(start, transform);
    }

    private void AddCap(float y, float radius, Vector3 normal, int segments, Color32 color)
    {
        var center = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f), color);
        for (var s = 0; s <= segments; s++)
        {
            var angle = MathF.Tau * s / segments;
            var c = MathF.Cos(angle);
            var d = MathF.Sin(angle);
            AddVertex(new Vector3(c * radius, y, d * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f - d * 0.5f), color);
        }
        for (var s = 0; s < segments; s++) AddTriangleFacingNormals(center, center + 1 + s, center + 2 + s);
    }

    /// <summary>Revolves rings (polar angle from the top, vertical offset) around Y into a closed surface.</summary>
    private void AddLathe(ReadOnlySpan<(float theta, float offset)> ringList, float radius, int segments, Color32 color)
    {
        var start = vertexCount;
        var top = ringList[0].offset + radius;
        var span = top - (ringList[^1].offset - radius);
        foreach (var (theta, offset) in ringList)
        {
            for (var s = 0; s <= segments; s++)
            {
                var phi = MathF.Tau * s / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var position = normal * radius + new Vector3(0, offset, 0);
                AddVertex(position, normal, new Vector2(s / (float)segments, (top - position.Y) / span), color);
            }
        }
        var row = segments + 1;
        for (var r = 0; r < ringList.Length - 1; r++)
        for (var s = 0; s < segments; s++)
        {
            var i = start + r * row + s;
            AddTriangleFacingNormals(i, i + row, i + row + 1);
            AddTriangleFacingNormals(i, i + row + 1, i + 1);
        }
    }

    /// <summary>A square face of the unit box with its outward normal and its up direction seen from the front.</summary>
    private void AddFace(Vector3 normal, Vector3 up, Color32 color)
    {
        var right = Vector3.Cross(up, -normal);
        var c = normal * 0.5f;
        var r = right * 0.5f;
        var u = up * 0.5f;
        AddQuad(c - r - u, c - r + u, c + r + u, c + r - u, color);
    }

    private void TransformFrom(int start, Matrix4x4 transform)
    {
        if (transform.IsIdentity) return;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = start; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], transform);
            normals[i] = VectorMath.SafeNormalize(Vector3.TransformNormal(normals[i], normalMatrix));
        }
        if (transform.GetDeterminant() >= 0f) return;
        for (var t = 0; t < indices.Count; t += 3)
        {
            if (indices[t] < start) continue;
            (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        }
    }

    private static Mesh Build(string name, Action<MeshBuilder> add)
    {
        var builder = new MeshBuilder();
        add(builder);
        return builder.ToMesh(name);
    }
}
