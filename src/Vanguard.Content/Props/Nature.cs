using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>Trees and rocks; only the trunk or the rock's core blocks the way.</summary>
public static class Nature
{
    /// <summary>A tree: a trunk under a stack of cone canopies; snowy pines get white tips.</summary>
    public static SceneObject Tree(Transform parent, Vector3 position, float height, bool snowy)
    {
        var p = PropAssembly.Begin(parent, "Tree", position, 0f);
        var trunk = height * 0.35f;
        p.mesh.Cylinder(PropMaterials.Bark, new Vector3(0f, trunk / 2f, 0f), 0.22f, 0.16f, trunk, 7, Color32.white);
        p.Collider(new Vector3(0f, trunk / 2f, 0f), new Vector3(0.45f, trunk, 0.45f));
        var canopy = height - trunk * 0.7f;
        for (var tier = 0; tier < 3; tier++)
        {
            var tierHeight = canopy * (0.55f - tier * 0.1f);
            var radius = height * (0.32f - tier * 0.07f);
            var baseY = trunk * 0.7f + canopy * tier * 0.28f;
            var tint = snowy && tier == 2 ? new Color32(235, 240, 250) : new Color32((byte)(200 + tier * 20), (byte)(210 + tier * 15), 200);
            p.mesh.Cone(PropMaterials.Foliage, new Vector3(0f, baseY + tierHeight / 2f, 0f), radius, tierHeight, 9, tint);
        }
        return p.Finish();
    }

    /// <summary>A boulder of the given size, sunk a little into the ground.</summary>
    public static SceneObject Rock(Transform parent, Vector3 position, float yaw, Vector3 size)
    {
        var p = PropAssembly.Begin(parent, "Rock", position, yaw);
        p.mesh.Ellipsoid(PropMaterials.Rock, new Vector3(0f, size.Y * 0.4f, 0f), size, VectorMath.Euler(0f, 0f, 8f), 7, Color32.white);
        p.Collider(new Vector3(0f, size.Y * 0.4f, 0f), size * 0.85f);
        return p.Finish();
    }
}
