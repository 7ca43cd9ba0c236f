using System.Collections.Concurrent;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Models.Characters;

/// <summary>
/// A playable character as the shop's stage shows it: standing at ease with the rifle across the chest, in its
/// uniform, vest and headgear, 1.8 m tall on its origin and facing +z. One vertex-coloured mesh per character,
/// made once and shared.
/// </summary>
public static class CharacterModel
{
    private static readonly ConcurrentDictionary<CharacterLook, Lazy<Mesh>> meshes = new();
    private static readonly Color Boot = new(0.11f, 0.09f, 0.07f);
    private static readonly Color Metal = new(0.14f, 0.14f, 0.15f);
    private static readonly Color Strap = new(0.09f, 0.09f, 0.08f);
    private static readonly Color Lens = new(0.05f, 0.2f, 0.12f);
    private static readonly Color Badge = new(0.85f, 0.7f, 0.25f);

    /// <summary>The white material the characters share; their colours are in the vertices.</summary>
    public static Material material { get; } = new("Character", Color.white);

    public static Mesh MeshFor(CharacterLook look) => meshes.GetOrAdd(look, static l => new Lazy<Mesh>(() => Build(l))).Value;

    /// <summary>Places a character under a parent as a "Model" child.</summary>
    public static SceneObject Attach(Transform parent, CharacterLook look, string name = "Model")
    {
        var model = new SceneObject(name, parent);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFor(look);
        renderer.material = material;
        return model;
    }

    private static Mesh Build(CharacterLook look)
    {
        var b = new MeshBuilder();
        Legs(b, look);
        Torso(b, look);
        Arms(b, look);
        Rifle(b);
        Head(b, look);
        return b.ToMesh("Character " + look.callSign);
    }

    private static void Legs(MeshBuilder b, CharacterLook look)
    {
        var pad = Shade(look.vest, 0.85f);
        foreach (var side in stackalloc float[] { -1f, 1f })
        {
            Box(b, new Vector3(0.13f, 0.12f, 0.28f), new Vector3(0.1f * side, 0.06f, 0.03f), Boot);
            Box(b, new Vector3(0.15f, 0.44f, 0.18f), new Vector3(0.1f * side, 0.34f, 0f), look.trousers);
            Box(b, new Vector3(0.17f, 0.42f, 0.2f), new Vector3(0.1f * side, 0.74f, 0f), look.trousers);
            Box(b, new Vector3(0.13f, 0.11f, 0.05f), new Vector3(0.1f * side, 0.55f, 0.1f), pad);
            // A thigh pouch on the right leg only.
            if (side > 0f) Box(b, new Vector3(0.08f, 0.16f, 0.12f), new Vector3(0.19f, 0.74f, 0.02f), Shade(look.vest, 0.7f));
        }
        Box(b, new Vector3(0.42f, 0.1f, 0.25f), new Vector3(0f, 0.96f, 0f), Strap);
    }

    private static void Torso(MeshBuilder b, CharacterLook look)
    {
        Box(b, new Vector3(0.42f, 0.5f, 0.24f), new Vector3(0f, 1.22f, 0f), look.uniform);
        Box(b, new Vector3(0.46f, 0.38f, 0.3f), new Vector3(0f, 1.24f, 0f), look.vest);
        var pouch = Shade(look.vest, 0.78f);
        for (var i = -1; i <= 1; i++) Box(b, new Vector3(0.12f, 0.13f, 0.06f), new Vector3(0.14f * i, 1.13f, 0.17f), pouch);
        Box(b, new Vector3(0.05f, 0.36f, 0.02f), new Vector3(0.16f, 1.3f, 0.155f), Strap);
        if (!look.backpack) return;
        Box(b, new Vector3(0.36f, 0.46f, 0.2f), new Vector3(0f, 1.2f, -0.24f), Shade(look.vest, 0.9f));
        Box(b, new Vector3(0.3f, 0.14f, 0.06f), new Vector3(0f, 1.08f, -0.36f), Shade(look.vest, 0.7f));
        b.AddCylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.5f, -0.24f), 0.07f, 0.07f, 0.4f, 10,
            Shade(look.uniform, 0.8f));
    }

    private static void Arms(MeshBuilder b, CharacterLook look)
    {
        // Port arms: the right hand low on the grip, the left hand high on the handguard.
        var rightHand = new Vector3(0.13f, 1.06f, 0.24f);
        var leftHand = new Vector3(-0.12f, 1.32f, 0.27f);
        Limb(b, new Vector3(0.27f, 1.42f, 0f), new Vector3(0.3f, 1.16f, 0.02f), rightHand, look);
        Limb(b, new Vector3(-0.27f, 1.42f, 0f), new Vector3(-0.3f, 1.2f, 0.08f), leftHand, look);
        Box(b, new Vector3(0.18f, 0.12f, 0.28f), new Vector3(0.25f, 1.45f, 0f), look.uniform);
        Box(b, new Vector3(0.18f, 0.12f, 0.28f), new Vector3(-0.25f, 1.45f, 0f), look.uniform);
    }

    private static void Limb(MeshBuilder b, Vector3 shoulder, Vector3 elbow, Vector3 hand, CharacterLook look)
    {
        Segment(b, shoulder, elbow, 0.11f, look.uniform);
        var wrist = Vector3.Lerp(elbow, hand, 0.82f);
        Segment(b, elbow, wrist, 0.095f, look.uniform);
        Box(b, new Vector3(0.08f, 0.09f, 0.09f), hand, look.gloves);
    }

    private static void Rifle(MeshBuilder b)
    {
        var grip = new Vector3(0.13f, 1.06f, 0.3f);
        var muzzleEnd = new Vector3(-0.3f, 1.58f, 0.3f);
        var along = Vector3.Normalize(muzzleEnd - grip);
        Segment(b, grip - along * 0.28f, grip + along * 0.3f, 0.075f, Metal);
        Segment(b, grip + along * 0.3f, muzzleEnd, 0.03f, Metal);
        Segment(b, grip + along * 0.02f + new Vector3(0.03f, -0.12f, 0f), grip + along * 0.08f, 0.05f, Metal);
        Segment(b, grip - along * 0.28f, grip - along * 0.5f + new Vector3(0.04f, -0.04f, 0f), 0.07f, Shade(Metal, 1.4f));
    }

    private static void Head(MeshBuilder b, CharacterLook look)
    {
        b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.52f, 0f), 0.065f, 0.065f, 0.08f, 8, look.faceCovered ? look.headgear : look.skin);
        var face = look.faceCovered ? Shade(look.uniform, 1.2f) : look.skin;
        Box(b, new Vector3(0.19f, 0.23f, 0.21f), new Vector3(0f, 1.64f, 0.01f), face);
        // Eyes: a dark band, or the skin showing through a balaclava's slit.
        Box(b, new Vector3(0.15f, 0.035f, 0.02f), new Vector3(0f, 1.67f, 0.12f), look.faceCovered ? look.skin : Shade(look.skin, 0.45f));
        switch (look.headgearKind)
        {
            case Headgear.BoonieHat:
                b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.76f, 0.01f), 0.21f, 0.2f, 0.02f, 14, look.headgear);
                b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.8f, 0.01f), 0.12f, 0.11f, 0.09f, 12, look.headgear);
                break;
            case Headgear.CapAndScarf:
                b.AddSphere(Matrix4x4.CreateScale(0.22f, 0.12f, 0.23f) * Matrix4x4.CreateTranslation(0f, 1.76f, 0f), 10, 6, Shade(look.uniform, 0.85f));
                Box(b, new Vector3(0.17f, 0.02f, 0.1f), new Vector3(0f, 1.75f, 0.15f), Shade(look.uniform, 0.75f));
                Box(b, new Vector3(0.22f, 0.1f, 0.24f), new Vector3(0f, 1.53f, 0.01f), look.headgear);
                Box(b, new Vector3(0.15f, 0.18f, 0.04f), new Vector3(0f, 1.42f, -0.12f), look.headgear);
                break;
            case Headgear.HelmetWithGoggles:
                b.AddSphere(Matrix4x4.CreateScale(0.27f, 0.18f, 0.29f) * Matrix4x4.CreateTranslation(0f, 1.74f, 0f), 10, 6, look.headgear);
                Box(b, new Vector3(0.08f, 0.05f, 0.05f), new Vector3(0f, 1.78f, 0.14f), Metal);
                foreach (var x in stackalloc float[] { -0.035f, 0.035f })
                    b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 1.77f, 0.19f), 0.022f, 0.026f, 0.07f, 8, Lens);
                break;
            case Headgear.ArcticHood:
                b.AddSphere(Matrix4x4.CreateScale(0.3f, 0.3f, 0.3f) * Matrix4x4.CreateTranslation(0f, 1.68f, -0.03f), 12, 8, look.headgear);
                b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.65f, 0.1f), 0.13f, 0.13f, 0.05f, 12,
                    Shade(look.headgear, 0.8f));
                Box(b, new Vector3(0.17f, 0.05f, 0.03f), new Vector3(0f, 1.7f, 0.13f), Lens);
                break;
            case Headgear.Beret:
                b.AddSphere(Matrix4x4.CreateScale(0.25f, 0.08f, 0.24f) * Matrix4x4.CreateRotationZ(0.25f) * Matrix4x4.CreateTranslation(-0.03f, 1.77f, 0f),
                    12, 6, look.headgear);
                Box(b, new Vector3(0.035f, 0.035f, 0.01f), new Vector3(0.06f, 1.77f, 0.11f), Badge);
                break;
        }
    }

    private static void Segment(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var length = Vector3.Distance(from, to);
        var rotation = VectorMath.LookRotation(to - from, MathF.Abs(Vector3.Normalize(to - from).Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        var placement = Matrix4x4.CreateScale(thickness, thickness, length) * Matrix4x4.CreateFromQuaternion(rotation) *
                        Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.AddBox(placement, color);
    }

    private static void Box(MeshBuilder b, Vector3 size, Vector3 center, Color color) =>
        b.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.r * k), MathF.Min(1f, c.g * k), MathF.Min(1f, c.b * k), c.a);
}
