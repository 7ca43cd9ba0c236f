using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates, optional vertex colours and indices.
/// Front faces wind clockwise seen from outside; the host re-uploads whenever <see cref="version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static int nextId;
    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] normalArray = Array.Empty<Vector3>();
    private Vector2[] uvArray = Array.Empty<Vector2>();
    private Color32[]? colorArray;
    private int[] indexArray = Array.Empty<int>();

    public Mesh(string name = "Mesh")
    {
        this.name = name;
        id = Interlocked.Increment(ref nextId);
    }

    public string name { get; set; }

    /// <summary>Unique per mesh, for the host's caches.</summary>
    public int id { get; }

    /// <summary>Bumped on every change; the host uploads again when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>Object-space box of the vertices, kept current by every vertex change.</summary>
    public Bounds bounds { get; private set; }

    public int vertexCount => positions.Length;

    public int triangleCount => indexArray.Length / 3;

    public Vector3[] vertices
    {
        get => positions;
        set { positions = value ?? throw new ArgumentNullException(nameof(value)); RecalculateBounds(); MarkChanged(); }
    }

    public Vector3[] normals { get => normalArray; set { normalArray = value ?? throw new ArgumentNullException(nameof(value)); MarkChanged(); } }

    public Vector2[] uv { get => uvArray; set { uvArray = value ?? throw new ArgumentNullException(nameof(value)); MarkChanged(); } }

    /// <summary>Per-vertex colours multiplied with the material colour; null draws white.</summary>
    public Color32[]? colors { get => colorArray; set { colorArray = value; MarkChanged(); } }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => indexArray;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0) throw new ArgumentException("Triangle indices must come in threes.", nameof(value));
            foreach (var index in value)
                if ((uint)index >= (uint)positions.Length) throw new ArgumentException($"Index {index} is outside the {positions.Length} vertices.", nameof(value));
            indexArray = value;
            MarkChanged();
        }
    }

    /// <summary>Sets all vertex data at once, checked for matching lengths.</summary>
    public void Set(Vector3[] newVertices, Vector3[] newNormals, Vector2[] newUv, int[] newTriangles, Color32[]? newColors = null)
    {
        if (newNormals.Length != newVertices.Length || newUv.Length != newVertices.Length || (newColors != null && newColors.Length != newVertices.Length))
            throw new ArgumentException("Every vertex array must have one entry per vertex.");
        positions = newVertices;
        normalArray = newNormals;
        uvArray = newUv;
        colorArray = newColors;
        RecalculateBounds();
        triangles = newTriangles;
    }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            bounds = default;
            return;
        }
        var lo = positions[0];
        var hi = positions[0];
        for (var i = 1; i < positions.Length; i++)
        {
            lo = Vector3.Min(lo, positions[i]);
            hi = Vector3.Max(hi, positions[i]);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Smooth normals from the triangles, each weighted by its area.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[positions.Length];
        for (var t = 0; t < indexArray.Length; t += 3)
        {
            int a = indexArray[t], b = indexArray[t + 1], c = indexArray[t + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (var i = 0; i < result.Length; i++) result[i] = VectorMath.SafeNormalize(result[i]);
        normals = result;
    }
}
