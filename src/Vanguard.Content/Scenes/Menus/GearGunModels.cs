using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The gun models the gear screens show, one per gun index, lying side-on to the camera.</summary>
internal static class GearGunModels
{
    private static readonly Color Metal = new(0.15f, 0.15f, 0.16f);
    private static readonly Color Wood = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Polymer = new(0.22f, 0.22f, 0.2f);

    public static SceneObject Build(int gun, Transform parent)
    {
        var root = new SceneObject("Gun" + gun, parent);
        var model = new SceneObject("Model", root.transform);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh(gun);
        renderer.material = new Material("Gun" + gun, Color.white);
        return root;
    }

    private static Mesh Mesh(int gun)
    {
        var b = new MeshBuilder();
        var (length, barrel, stock, furniture) = gun switch
        {
            0 => (0.2f, 0.04f, 0f, Polymer),
            1 => (0.5f, 0.22f, 0.22f, Polymer),
            2 => (0.45f, 0.2f, 0f, Polymer),
            3 => (0.35f, 0.08f, 0.16f, Polymer),
            4 => (0.5f, 0.2f, 0.25f, Wood),
            5 => (0.65f, 0.35f, 0.24f, Polymer),
            _ => (0.6f, 0.45f, 0.3f, Wood),
        };
        Box(b, new Vector3(0.05f, 0.09f, length), new Vector3(0f, 0f, 0f), Metal);
        Box(b, new Vector3(0.035f, 0.13f, 0.05f), new Vector3(0f, -0.1f, -length * 0.25f), furniture);
        Box(b, new Vector3(0.035f, 0.16f, 0.05f), new Vector3(0f, -0.11f, length * 0.12f), Metal);
        if (stock > 0f) Box(b, new Vector3(0.045f, 0.1f, stock), new Vector3(0f, -0.02f, -(length + stock) * 0.5f), furniture);
        if (barrel > 0f)
            b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.01f, (length + barrel) * 0.5f), 0.013f, 0.013f,
                barrel, 8, Metal);
        if (gun == 6) b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.09f, 0.02f), 0.03f, 0.03f, 0.3f, 10, Metal);
        return b.ToMesh("Gear gun " + gun);
    }

    private static void Box(MeshBuilder b, Vector3 size, Vector3 centre, Color color) =>
        b.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
