using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>
/// Merges a level's static renderers into one mesh per material and ground cell, so the level draws in a few
/// dozen calls and far cells can still be culled. What casts no shadow is merged apart from what does, so the
/// sun's pass can still leave it out. Unlike a plain merge it also takes renderers under inactive
/// objects, because a story scene builds its levels hidden.
/// </summary>
public static class LevelBatcher
{
    /// <summary>Side of the square ground cells whose geometry is merged together, in metres.</summary>
    public const float CellSize = 48f;

    /// <summary>Keeps every merged mesh addressable with 16-bit indices.</summary>
    public const int MaxVerticesPerMesh = 60000;

    /// <summary>Merges the static renderers under root and removes the originals; returns how many meshes it made.</summary>
    public static int Combine(SceneObject root)
    {
        Matrix4x4.Invert(root.transform.LocalToWorld, out var toRoot);
        var groups = new Dictionary<(Material material, bool casts, int cellX, int cellZ), List<List<CombineInstance>>>();
        var vertexCounts = new Dictionary<List<CombineInstance>, int>();
        var merged = new List<MeshRenderer>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.isStatic || !renderer.enabled || renderer.mesh == null || renderer.materials.Length != 1) continue;
            var material = renderer.materials[0];
            if (material.transparent) continue;
            var toLevel = renderer.transform.LocalToWorld * toRoot;
            var center = Vector3.Transform(renderer.mesh.bounds.center, toLevel);
            var key = (material, renderer.castShadows, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            if (!groups.TryGetValue(key, out var chunks)) groups.Add(key, chunks = new List<List<CombineInstance>> { new() });
            var chunk = chunks[^1];
            var count = vertexCounts.GetValueOrDefault(chunk);
            if (count > 0 && count + renderer.mesh.vertexCount > MaxVerticesPerMesh) chunks.Add(chunk = new List<CombineInstance>());
            vertexCounts[chunk] = vertexCounts.GetValueOrDefault(chunk) + renderer.mesh.vertexCount;
            chunk.Add(new CombineInstance(renderer.mesh, toLevel, Color32.white, material));
            merged.Add(renderer);
        }
        var made = 0;
        foreach (var ((material, casts, cellX, cellZ), chunks) in groups)
        foreach (var chunk in chunks)
        {
            var holder = new SceneObject($"Merged {material.name} {cellX},{cellZ}", root.transform);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.mesh = MeshBuilder.Combine(chunk, holder.name);
            renderer.material = material;
            renderer.castShadows = casts;
            renderer.isStatic = true;
            made++;
        }
        foreach (var renderer in merged)
        {
            renderer.enabled = false;
            SceneObject.Destroy(renderer);
        }
        return made;
    }
}
