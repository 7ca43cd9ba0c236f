using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Accumulates vertices and triangles into a <see cref="Mesh"/>: procedural primitives placed by a matrix and
/// tinted, whole meshes, or merged static geometry. Front faces wind clockwise seen from outside.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color32> colors = new();
    private readonly List<int> indices = new();

    public int vertexCount => positions.Count;

    public int triangleCount => indices.Count / 3;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, in clockwise order seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Adds a triangle facing the way its vertex normals point, whatever order it was given in; degenerate
    /// (zero-area) triangles are dropped. Curved primitives use it so their winding is right by construction.
    /// </summary>
    public void AddTriangleFacingNormals(int a, int b, int c)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() < 1e-14f) return;
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, outward) < 0f) AddTriangle(a, c, b);
        else AddTriangle(a, b, c);
    }

    /// <summary>Adds a flat quad; corners go bottom-left, top-left, top-right, bottom-right seen from the front.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color32 color)
    {
        var normal = VectorMath.SafeNormalize(Vector3.Cross(p1 - p0, p2 - p0));
        var i0 = AddVertex(p0, normal, new Vector2(0, 1), color);
        var i1 = AddVertex(p1, normal, new Vector2(0, 0), color);
        var i2 = AddVertex(p2, normal, new Vector2(1, 0), color);
        var i3 = AddVertex(p3, normal, new Vector2(1, 1), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    /// <summary>Appends a mesh placed by a matrix, its vertex colours multiplied by a tint.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform, Color32 tint)
    {
        var start = positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var meshColors = mesh.colors;
        var meshNormals = mesh.normals;
        var meshUv = mesh.uv;
        var source = mesh.vertices;
        for (var i = 0; i < source.Length; i++)
        {
            var normal = i < meshNormals.Length ? VectorMath.SafeNormalize(Vector3.TransformNormal(meshNormals[i], normalMatrix)) : Vector3.UnitY;
            var uv = i < meshUv.Length ? meshUv[i] : Vector2.Zero;
            var color = meshColors != null && i < meshColors.Length ? meshColors[i] * tint : tint;
            AddVertex(Vector3.Transform(source[i], transform), normal, uv, color);
        }
        // A mirroring matrix turns every face inside out; swapping two corners keeps them facing out.
        var mirrored = transform.GetDeterminant() < 0f;
        var tris = mesh.triangles;
        for (var t = 0; t < tris.Length; t += 3)
        {
            if (mirrored) AddTriangle(start + tris[t], start + tris[t + 2], start + tris[t + 1]);
            else AddTriangle(start + tris[t], start + tris[t + 1], start + tris[t + 2]);
        }
    }

    /// <summary>Builds a new mesh from everything added so far.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.Set(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors.ToArray());
        return mesh;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Merges every instance into one mesh (materials are ignored).</summary>
    public static Mesh Combine(IReadOnlyList<CombineInstance> instances, string name = "Combined")
    {
        var builder = new MeshBuilder();
        foreach (var instance in instances) builder.AddMesh(instance.mesh, instance.transform, instance.color);
        return builder.ToMesh(name);
    }

    /// <summary>Merges the instances into one mesh per material, in the order the materials first appear.</summary>
    public static List<CombinedMesh> CombineByMaterial(IReadOnlyList<CombineInstance> instances)
    {
        var builders = new Dictionary<Material, MeshBuilder>();
        var order = new List<Material>();
        foreach (var instance in instances)
        {
            if (!builders.TryGetValue(instance.material, out var builder))
            {
                builder = new MeshBuilder();
                builders.Add(instance.material, builder);
                order.Add(instance.material);
            }
            builder.AddMesh(instance.mesh, instance.transform, instance.color);
        }
        var result = new List<CombinedMesh>(order.Count);
        foreach (var material in order) result.Add(new CombinedMesh(material, builders[material].ToMesh($"Combined {material.name}")));
        return result;
    }
}
