using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>Things to hide behind: stacked crates, barrels, sandbag walls, concrete barriers and shipping containers.</summary>
public static class Cover
{
    public const float CrateSize = 1.2f;

    /// <summary>Crates stacked on each other; every crate above the first is turned a little so the stack reads as hand-made.</summary>
    public static SceneObject Crates(Transform parent, Vector3 position, float yaw, int count)
    {
        var p = PropAssembly.Begin(parent, "Crates", position, yaw);
        var size = new Vector3(CrateSize);
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            var turn = VectorMath.Euler(0f, i % 2 == 0 ? 0f : 12f * (i % 3 == 0 ? -1f : 1f), 0f);
            var center = new Vector3(0f, CrateSize * (i + 0.5f), 0f);
            p.mesh.Box(PropMaterials.Wood, center, size, turn, Color32.white);
        }
        p.Collider(new Vector3(0f, CrateSize * count / 2f, 0f), new Vector3(CrateSize, CrateSize * count, CrateSize));
        return p.Finish();
    }

    /// <summary>An oil drum with two rims; the tint tells fuel (red) from water (blue) or rust.</summary>
    public static SceneObject Barrel(Transform parent, Vector3 position, Color32 tint)
    {
        var p = PropAssembly.Begin(parent, "Barrel", position, 0f);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, 0.45f, 0f), 0.3f, 0.3f, 0.9f, 12, tint);
        var rim = new Color32((byte)(tint.r * 3 / 4), (byte)(tint.g * 3 / 4), (byte)(tint.b * 3 / 4));
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, 0.3f, 0f), 0.315f, 0.315f, 0.04f, 12, rim);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, 0.62f, 0f), 0.315f, 0.315f, 0.04f, 12, rim);
        p.Collider(new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f));
        return p.Finish();
    }

    /// <summary>A chest-high sandbag wall of the given length, three courses laid in a running bond.</summary>
    public static SceneObject Sandbags(Transform parent, Vector3 position, float yaw, float length)
    {
        var p = PropAssembly.Begin(parent, "Sandbags", position, yaw);
        const float bag = 0.6f;
        const float course = 0.3f;
        for (var row = 0; row < 3; row++)
        {
            var shift = row % 2 == 0 ? 0f : bag / 2f;
            var count = (int)MathF.Floor((length - shift) / bag);
            for (var i = 0; i < count; i++)
            {
                var x = -length / 2f + shift + bag * (i + 0.5f);
                var shade = (byte)(220 + (i * 7 + row * 13) % 35);
                p.mesh.Ellipsoid(PropMaterials.Sandbag, new Vector3(x, course * (row + 0.5f), 0f), new Vector3(bag, course * 1.1f, 0.45f),
                    Quaternion.Identity, 6, new Color32(shade, shade, shade));
            }
        }
        p.Collider(new Vector3(0f, 0.45f, 0f), new Vector3(length, 0.9f, 0.5f));
        return p.Finish();
    }

    /// <summary>A jersey barrier: a wide foot and a narrow top, two metres long.</summary>
    public static SceneObject Barrier(Transform parent, Vector3 position, float yaw)
    {
        var p = PropAssembly.Begin(parent, "Barrier", position, yaw);
        var tint = new Color32(215, 212, 205);
        p.mesh.Box(PropMaterials.Concrete, new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0.4f, 0.6f), tint);
        p.mesh.Box(PropMaterials.Concrete, new Vector3(0f, 0.6f, 0f), new Vector3(2f, 0.4f, 0.3f), tint);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, 0.55f, 0f), new Vector3(2.02f, 0.08f, 0.32f), new Color32(230, 180, 40));
        p.Collider(new Vector3(0f, 0.4f, 0f), new Vector3(2f, 0.8f, 0.6f));
        return p.Finish();
    }

    /// <summary>A twenty-foot shipping container with corrugated sides.</summary>
    public static SceneObject Container(Transform parent, Vector3 position, float yaw, Color32 tint)
    {
        var p = PropAssembly.Begin(parent, "Container", position, yaw);
        var size = new Vector3(2.44f, 2.6f, 6.06f);
        p.Solid(PropMaterials.Corrugated, new Vector3(0f, size.Y / 2f, 0f), size, tint);
        var frame = new Color32((byte)(tint.r / 2), (byte)(tint.g / 2), (byte)(tint.b / 2));
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, size.Y / 2f, size.Z / 2f + 0.02f), new Vector3(size.X, size.Y, 0.04f), frame);
        return p.Finish();
    }
}
