using System.Collections.Concurrent;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Models;

/// <summary>
/// The low-poly soldier shared by the enemies and the player's body: boots, legs, torso with a vest, arms holding a
/// rifle, head and helmet, standing on its origin and facing +z, 1.8 m tall. One mesh per camouflage colour, made
/// once and shared, drawn with vertex colours in a single call.
/// </summary>
public static class SoldierModel
{
    public const float Height = 1.8f;
    public const float EyeHeight = 1.62f;
    /// <summary>Where the rifle's muzzle sits relative to the soldier's feet.</summary>
    public static readonly Vector3 MuzzleOffset = new(0.07f, 1.3f, 1.08f);

    private static readonly ConcurrentDictionary<Color, Lazy<Mesh>> meshes = new();
    private static readonly Color Skin = new(0.78f, 0.6f, 0.46f);
    private static readonly Color Boot = new(0.12f, 0.1f, 0.08f);
    private static readonly Color Gun = new(0.16f, 0.16f, 0.17f);

    /// <summary>The white material the soldiers share; their colours are in the vertices.</summary>
    public static Material material { get; } = new("Soldier", Color.white);

    /// <summary>The soldier mesh in a camouflage colour (cached per colour).</summary>
    public static Mesh MeshFor(Color camouflage) => meshes.GetOrAdd(camouflage, static c => new Lazy<Mesh>(() => Build(c))).Value;

    /// <summary>Places a soldier model under a parent: a "Model" child that draws it and a "Muzzle" child at the rifle's tip.</summary>
    public static SoldierRig Attach(Transform parent, Color camouflage)
    {
        var model = new SceneObject("Model", parent);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFor(camouflage);
        renderer.material = material;
        var muzzle = new SceneObject("Muzzle", model.transform);
        muzzle.transform.LocalPosition = MuzzleOffset;
        return new SoldierRig(model, muzzle.transform);
    }

    private static Mesh Build(Color camo)
    {
        var b = new MeshBuilder();
        var vest = Shade(camo, 0.62f);
        var helmet = Shade(camo, 0.8f);
        foreach (var side in stackalloc float[] { -1f, 1f })
        {
            Box(b, new Vector3(0.13f, 0.1f, 0.27f), new Vector3(0.1f * side, 0.05f, 0.03f), Boot);
            Box(b, new Vector3(0.16f, 0.8f, 0.2f), new Vector3(0.1f * side, 0.5f, 0f), camo);
            Box(b, new Vector3(0.11f, 0.11f, 0.3f), new Vector3(0.25f * side, 1.34f, 0.08f), camo, -15f);
        }
        Box(b, new Vector3(0.42f, 0.07f, 0.24f), new Vector3(0f, 0.92f, 0f), Boot);
        Box(b, new Vector3(0.42f, 0.56f, 0.23f), new Vector3(0f, 1.18f, 0f), camo);
        Box(b, new Vector3(0.46f, 0.38f, 0.29f), new Vector3(0f, 1.22f, 0f), vest);
        Box(b, new Vector3(0.14f, 0.1f, 0.06f), new Vector3(-0.1f, 1.12f, 0.16f), Shade(vest, 0.8f));
        Box(b, new Vector3(0.14f, 0.1f, 0.06f), new Vector3(0.1f, 1.12f, 0.16f), Shade(vest, 0.8f));
        b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.49f, 0f), 0.06f, 0.06f, 0.08f, 8, Skin);
        Box(b, new Vector3(0.19f, 0.22f, 0.21f), new Vector3(0f, 1.61f, 0.01f), Skin);
        b.AddSphere(Matrix4x4.CreateScale(0.27f, 0.17f, 0.29f) * Matrix4x4.CreateTranslation(0f, 1.7f, 0f), 10, 6, helmet);
        b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.66f, 0f), 0.15f, 0.15f, 0.025f, 10, helmet);
        // Forearms reach forward to hold the rifle: right hand on the grip, left under the handguard.
        Box(b, new Vector3(0.09f, 0.09f, 0.3f), new Vector3(0.15f, 1.25f, 0.33f), camo, 10f);
        Box(b, new Vector3(0.09f, 0.09f, 0.32f), new Vector3(-0.07f, 1.26f, 0.38f), camo, 5f);
        Box(b, new Vector3(0.08f, 0.08f, 0.08f), new Vector3(0.08f, 1.24f, 0.48f), Skin);
        Box(b, new Vector3(0.08f, 0.08f, 0.08f), new Vector3(0.04f, 1.27f, 0.62f), Skin);
        Rifle(b);
        return b.ToMesh("Soldier");
    }

    private static void Rifle(MeshBuilder b)
    {
        var x = MuzzleOffset.X;
        var y = MuzzleOffset.Y;
        Box(b, new Vector3(0.06f, 0.09f, 0.62f), new Vector3(x, y, 0.52f), Gun);
        Box(b, new Vector3(0.05f, 0.12f, 0.22f), new Vector3(x, y - 0.02f, 0.12f), Gun);
        Box(b, new Vector3(0.04f, 0.15f, 0.06f), new Vector3(x, y - 0.11f, 0.5f), Gun);
        Box(b, new Vector3(0.04f, 0.04f, 0.1f), new Vector3(x, y + 0.07f, 0.45f), Gun);
        var barrel = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, y, 0.96f);
        b.AddCylinder(barrel, 0.016f, 0.016f, 0.24f, 6, Gun);
    }

    private static void Box(MeshBuilder b, Vector3 size, Vector3 center, Color color, float pitchDegrees = 0f) =>
        b.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(pitchDegrees * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(center), color);

    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
