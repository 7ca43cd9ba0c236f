using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Vanguard.Engine.Rendering.Mesh;

namespace Vanguard.Desktop;

/// <summary>
/// Uploads engine meshes to the GPU on first use and again when their version changes. raylib indexes with
/// 16 bits, so a mesh with more vertices is split into parts of at most 65,535 vertices. Every level builds
/// merged meshes of its own, so after a scene change the meshes nobody draws or keeps any more are unloaded.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int MaxPartVertices = 65535;
    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> unmarked = new();
    private int round;

    public int Count => uploaded.Count;

    public Raylib_cs.Mesh[] Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.version)
        {
            gpu.MarkedIn = round;
            return gpu.Parts;
        }
        if (gpu != null) Unload(gpu);
        gpu = new GpuMesh(Upload(mesh), mesh.version) { MarkedIn = round };
        uploaded[mesh] = gpu;
        return gpu.Parts;
    }

    /// <summary>Starts a marking round: only meshes drawn or kept from now on survive the next release.</summary>
    public void BeginMarking() => round++;

    /// <summary>Marks an uploaded mesh as still in use though it was not drawn (out of view).</summary>
    public void Keep(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) gpu.MarkedIn = round;
    }

    /// <summary>Unloads every mesh neither drawn nor kept since marking began; returns how many went.</summary>
    public int ReleaseUnmarked()
    {
        foreach (var (mesh, gpu) in uploaded)
            if (gpu.MarkedIn != round) unmarked.Add(mesh);
        foreach (var mesh in unmarked)
        {
            Unload(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        var released = unmarked.Count;
        unmarked.Clear();
        return released;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) Unload(gpu);
        uploaded.Clear();
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts) Raylib.UnloadMesh(part);
    }

    private static Raylib_cs.Mesh[] Upload(EngineMesh mesh)
    {
        var tris = mesh.triangles;
        if (mesh.vertexCount <= MaxPartVertices) return new[] { UploadPart(mesh, tris, 0, tris.Length, null) };
        var parts = new List<Raylib_cs.Mesh>();
        var remap = new Dictionary<int, int>();
        var start = 0;
        for (var t = 0; t < tris.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(tris[t + k])) fresh++;
            if (remap.Count + fresh > MaxPartVertices)
            {
                parts.Add(UploadPart(mesh, tris, start, t - start, remap));
                remap.Clear();
                start = t;
            }
            for (var k = 0; k < 3; k++) remap.TryAdd(tris[t + k], remap.Count);
        }
        parts.Add(UploadPart(mesh, tris, start, tris.Length - start, remap));
        return parts.ToArray();
    }

    /// <summary>Uploads the triangles in [first, first+count) of the index list; remap maps mesh vertices to part vertices.</summary>
    private static Raylib_cs.Mesh UploadPart(EngineMesh mesh, int[] tris, int first, int count, Dictionary<int, int>? remap)
    {
        var vertexCount = remap?.Count ?? mesh.vertexCount;
        var order = new int[vertexCount];
        if (remap == null) for (var i = 0; i < vertexCount; i++) order[i] = i;
        else foreach (var pair in remap) order[pair.Value] = pair.Key;

        var gpu = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = count / 3 };
        gpu.Vertices = (float*)NativeMemory.Alloc((nuint)(vertexCount * 3 * sizeof(float)));
        gpu.Normals = (float*)NativeMemory.Alloc((nuint)(vertexCount * 3 * sizeof(float)));
        gpu.TexCoords = (float*)NativeMemory.Alloc((nuint)(vertexCount * 2 * sizeof(float)));
        gpu.Colors = (byte*)NativeMemory.Alloc((nuint)(vertexCount * 4));
        // raylib draws indexed only while the mesh keeps its index pointer, and frees it on unload with its own allocator.
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(ushort)));
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var uvs = mesh.uv;
        var colors = mesh.colors;
        for (var i = 0; i < vertexCount; i++)
        {
            var source = order[i];
            var p = positions[source];
            var n = source < normals.Length ? normals[source] : Vector3.UnitY;
            var uv = source < uvs.Length ? uvs[source] : Vector2.Zero;
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = uv.Y;
            var c = colors != null && source < colors.Length ? colors[source] : Vanguard.Engine.Rendering.Color32.white;
            gpu.Colors[i * 4] = c.r;
            gpu.Colors[i * 4 + 1] = c.g;
            gpu.Colors[i * 4 + 2] = c.b;
            gpu.Colors[i * 4 + 3] = c.a;
        }
        for (var i = 0; i < count; i++)
        {
            var index = tris[first + i];
            gpu.Indices[i] = (ushort)(remap == null ? index : remap[index]);
        }
        Raylib.UploadMesh(ref gpu, false);
        // The GPU holds the vertex data now; dropping the CPU copy saves most of the memory a level takes.
        NativeMemory.Free(gpu.Vertices);
        NativeMemory.Free(gpu.Normals);
        NativeMemory.Free(gpu.TexCoords);
        NativeMemory.Free(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
        return gpu;
    }
}
