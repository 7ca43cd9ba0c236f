using System.Numerics;
using System.Runtime.CompilerServices;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;

namespace Vanguard.Content.Levels;

/// <summary>
/// Merges a level's static renderers into one mesh per material and ground cell, so the level draws in a few
/// dozen calls and far cells can still be culled. What casts no shadow is merged apart from what does, so the
/// sun's pass can still leave it out. Unlike a plain merge it also takes renderers under inactive
/// objects, because a story scene builds its levels hidden. A level merged again from the same pieces (loaded
/// again, or built before by the menus' warm-up) takes the meshes its last merge made.
/// </summary>
public static class LevelBatcher
{
    /// <summary>Side of the square ground cells whose geometry is merged together, in metres.</summary>
    public const float CellSize = 48f;

    /// <summary>Keeps every merged mesh addressable with 16-bit indices.</summary>
    public const int MaxVerticesPerMesh = 60000;

    /// <summary>How many levels' merged meshes are kept: the one being played, the last one and the menus' next choice.</summary>
    private const int KeptLevels = 4;

    /// <summary>Merged meshes are never changed once made, so every load of a level may draw with the same ones.</summary>
    private static readonly RecentBuilds<BuildFingerprint, MergedMesh[]> kept = new(KeptLevels);

    /// <summary>
    /// Merges the static renderers under root and removes the originals; returns how many meshes it made. Given the
    /// level's description, the meshes of its last merge are used again when the pieces are the same: the same
    /// materials, shadow casting, vertex and triangle counts, bounds and places.
    /// </summary>
    public static int Combine(SceneObject root, object? level = null)
    {
        Matrix4x4.Invert(root.transform.LocalToWorld, out var toRoot);
        var pieces = new List<CombineInstance>();
        var renderers = new List<MeshRenderer>();
        var materials = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        var fingerprint = new BuildFingerprint();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.isStatic || !renderer.enabled || renderer.mesh == null || renderer.materials.Length != 1) continue;
            var material = renderer.materials[0];
            if (material.transparent) continue;
            var mesh = renderer.mesh;
            var toLevel = renderer.transform.LocalToWorld * toRoot;
            pieces.Add(new CombineInstance(mesh, toLevel, Color32.white, material));
            renderers.Add(renderer);
            materials.Add(material);
            fingerprint = fingerprint.With(HashCode.Combine(RuntimeHelpers.GetHashCode(material), renderer.castShadows, mesh.vertexCount,
                mesh.triangleCount, toLevel, mesh.bounds.center, mesh.bounds.extents));
        }
        // The very material objects, not equal ones: a kept mesh drawn with a material nobody uses now would be stale.
        if (level == null || !kept.TryGet(level, fingerprint, out var merged) || !merged.All(m => materials.Contains(m.material)))
        {
            merged = Merge(pieces, renderers);
            if (level != null) kept.Keep(level, fingerprint, merged);
        }
        foreach (var piece in merged) Emit(root, piece);
        foreach (var renderer in renderers)
        {
            renderer.enabled = false;
            SceneObject.Destroy(renderer);
        }
        return merged.Length;
    }

    private static MergedMesh[] Merge(List<CombineInstance> pieces, List<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(Material material, bool casts, int cellX, int cellZ), List<(List<CombineInstance> chunk, int vertices)>>();
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var casts = renderers[i].castShadows;
            var center = Vector3.Transform(piece.mesh.bounds.center, piece.transform);
            var key = (piece.material, casts, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            if (!groups.TryGetValue(key, out var chunks)) groups.Add(key, chunks = [([], 0)]);
            var (chunk, vertices) = chunks[^1];
            if (vertices > 0 && vertices + piece.mesh.vertexCount > MaxVerticesPerMesh)
            {
                chunks.Add(([], 0));
                (chunk, vertices) = chunks[^1];
            }
            chunk.Add(piece);
            chunks[^1] = (chunk, vertices + piece.mesh.vertexCount);
        }
        var merged = new List<MergedMesh>();
        foreach (var ((material, casts, cellX, cellZ), chunks) in groups)
        foreach (var (chunk, _) in chunks)
        {
            var name = $"Merged {material.name} {cellX},{cellZ}";
            merged.Add(new MergedMesh(name, material, casts, MeshBuilder.Combine(chunk, name)));
        }
        return [.. merged];
    }

    private static void Emit(SceneObject root, MergedMesh merged)
    {
        var holder = new SceneObject(merged.name, root.transform);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = merged.mesh;
        renderer.material = merged.material;
        renderer.castShadows = merged.castsShadows;
        renderer.isStatic = true;
    }

    private sealed record MergedMesh(string name, Material material, bool castsShadows, Mesh mesh);
}
