using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>Merges a level's static geometry into a few meshes per material, so a frame draws hundreds of meshes, not thousands.</summary>
public static class StaticBatching
{
    /// <summary>
    /// Merges every enabled static opaque renderer under root into one new renderer per material, placed as
    /// children of root; the merged originals are disabled. Returns how many renderers were merged.
    /// </summary>
    public static int Combine(SceneObject root)
    {
        var candidates = root.GetComponentsInChildren<MeshRenderer>();
        Matrix4x4.Invert(root.transform.LocalToWorld, out var toRoot);
        var instances = new List<CombineInstance>();
        var merged = new List<MeshRenderer>();
        foreach (var renderer in candidates)
        {
            if (!renderer.isStatic || !renderer.enabled || renderer.mesh == null || renderer.materials.Length != 1) continue;
            var material = renderer.materials[0];
            if (material.transparent) continue;
            instances.Add(new CombineInstance(renderer.mesh, renderer.transform.LocalToWorld * toRoot, Color32.white, material));
            merged.Add(renderer);
        }
        if (merged.Count < 2) return 0;
        foreach (var combined in MeshBuilder.CombineByMaterial(instances))
        {
            var holder = new SceneObject(combined.mesh.name, root.transform);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.mesh = combined.mesh;
            renderer.material = combined.material;
            renderer.isStatic = true;
        }
        foreach (var renderer in merged) renderer.enabled = false;
        return merged.Count;
    }
}
