using System.Numerics;
using Vanguard.Content.Weapons.Blueprints;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons;

/// <summary>What lies in a level to be picked up: a gun on its side on the ground, and an ammunition crate.</summary>
public static class PickupModels
{
    /// <summary>Size of the ammunition crate: long, deep and high.</summary>
    public static readonly Vector3 AmmoBoxSize = new(0.46f, 0.27f, 0.26f);

    private static readonly Lazy<Mesh> AmmoBoxMesh = new(BuildAmmoBox);

    /// <summary>
    /// Lays a weapon's world model on its side under a parent standing on the ground: centred on the parent's origin,
    /// resting on y = 0, barrel along +x. Returns the world model (its root is turned and lifted under the parent).
    /// </summary>
    public static WorldWeaponModel AttachWeapon(Transform parent, WeaponModelKind kind)
    {
        var model = WeaponModels.BuildWorld(kind, parent);
        var turn = VectorMath.Euler(0f, 90f, 0f) * VectorMath.Euler(0f, 0f, 90f);
        model.root.transform.LocalRotation = turn;
        if (model.renderer?.mesh is { } mesh)
        {
            var box = mesh.bounds.Transformed(Matrix4x4.CreateFromQuaternion(turn));
            model.root.transform.LocalPosition = new Vector3(-box.center.X, -box.min.Y, -box.center.Z);
        }
        return model;
    }

    /// <summary>An olive ammunition crate with a yellow band under a parent, standing on y = 0; returns its renderer.</summary>
    public static MeshRenderer AttachAmmoBox(Transform parent)
    {
        var holder = new SceneObject("AmmoBox", parent) { layer = parent.sceneObject.layer };
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = AmmoBoxMesh.Value;
        renderer.material = WeaponModels.worldMaterial;
        return renderer;
    }

    private static Mesh BuildAmmoBox()
    {
        var w = new ShapeWriter(Matrix4x4.Identity);
        var s = AmmoBoxSize;
        var olive = new Color32(74, 84, 52);
        w.color = olive;
        w.Bevel(new Vector3(0f, s.Y * 0.42f, 0f), new Vector3(s.X, s.Y * 0.84f, s.Z), 0.012f);
        w.color = WeaponColors.Shade(olive, 0.85f);
        w.Bevel(new Vector3(0f, s.Y * 0.91f, 0f), new Vector3(s.X + 0.01f, s.Y * 0.16f, s.Z + 0.01f), 0.01f);
        foreach (var x in stackalloc float[] { -0.15f, 0f, 0.15f })
            w.Bevel(new Vector3(x, s.Y * 0.42f, 0f), new Vector3(0.025f, s.Y * 0.8f, s.Z + 0.008f), 0.004f);
        w.color = new Color32(222, 178, 40);
        w.Box(new Vector3(0f, s.Y * 0.62f, 0f), new Vector3(s.X + 0.003f, 0.03f, s.Z + 0.003f));
        w.color = WeaponColors.Gunmetal;
        foreach (var x in stackalloc float[] { -1f, 1f })
        {
            w.Tube(new Vector3(x * (s.X * 0.5f + 0.012f), s.Y * 0.55f, -0.05f), new Vector3(x * (s.X * 0.5f + 0.012f), s.Y * 0.55f, 0.05f), 0.008f, 6);
            w.Box(new Vector3(x * (s.X * 0.5f + 0.006f), s.Y * 0.55f, -0.05f), new Vector3(0.014f, 0.012f, 0.01f));
            w.Box(new Vector3(x * (s.X * 0.5f + 0.006f), s.Y * 0.55f, 0.05f), new Vector3(0.014f, 0.012f, 0.01f));
        }
        w.Bevel(new Vector3(0f, s.Y * 0.86f, -s.Z * 0.5f - 0.008f), new Vector3(0.05f, 0.04f, 0.016f), 0.004f);
        // Three cartridges painted on the front: the crate says what it holds from across a yard.
        foreach (var x in stackalloc float[] { -0.06f, 0f, 0.06f })
        {
            w.color = new Color32(222, 178, 40);
            w.Side(x - 0.012f, x + 0.012f, 0f, Profile(-s.Z * 0.5f - 0.004f, 0.05f, -s.Z * 0.5f - 0.002f, 0.05f, -s.Z * 0.5f - 0.002f, 0.12f, -s.Z * 0.5f - 0.004f, 0.12f));
            w.Ball(new Vector3(x, 0.128f, -s.Z * 0.5f - 0.002f), new Vector3(0.024f, 0.03f, 0.004f), 8);
        }
        return w.ToMesh("AmmoBox");
    }
}
