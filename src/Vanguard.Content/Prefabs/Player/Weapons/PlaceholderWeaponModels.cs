/*
 * Makes simple weapon models by name and keeps each one for later requests. For checks the cache,
 * then picks a builder method, which adds the weapon's shapes to a MeshBuilder, takes the arm-less
 * world mesh, adds one or two arms and takes the first-person mesh from the same builder. That
 * order is what keeps arms out of the world mesh. Shapes are placed in metres-like fractions along
 * Z, the direction the weapon points, and the reference points given to WeaponModel are worked out
 * from the same coordinates, so geometry and points must be changed together.
 */
using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// Simple first-person models of the weapons, built from boxes and cylinders: the arms in sleeves and gloves and a
/// weapon shaped enough to tell which one is in hand. One mesh each, coloured per vertex, made once.
/// </summary>
public static class PlaceholderWeaponModels
{
    private static readonly Color32 Glove = new Color(0.08f, 0.08f, 0.08f);
    private static readonly Color32 Sleeve = new Color(0.27f, 0.3f, 0.2f);
    private static readonly Color32 Metal = new Color(0.13f, 0.13f, 0.14f);
    private static readonly Color32 Furniture = new Color(0.22f, 0.2f, 0.17f);
    private static readonly Color32 Wood = new Color(0.42f, 0.27f, 0.14f);
    private static readonly Color32 Steel = new Color(0.62f, 0.64f, 0.68f);
    private static readonly Color32 Olive = new Color(0.28f, 0.33f, 0.2f);

    /// <summary>
    /// Keyed by the requested name with exact case. An unknown name is stored under itself, so two
    /// different unknown names get two separate but equal rifles.
    /// </summary>
    private static readonly Dictionary<string, WeaponModel> Built = new(StringComparer.Ordinal);

    /// <summary>The model of that name; an unknown name gets the rifle.</summary>
    public static WeaponModel For(string name)
    {
        if (Built.TryGetValue(name, out var model)) return model;
        model = name switch
        {
            "hands" => Hands(),
            "knife" => Knife(),
            "pistol" => Pistol(),
            "smg" => Rifle("smg", 0.22f, 0.16f, compact: true),
            "machinegun" => Rifle("machinegun", 0.46f, 0.26f, compact: false, drum: true),
            "sniper" => Rifle("sniper", 0.5f, 0.3f, compact: false, scope: true),
            "shotgun" => Shotgun(),
            "bow" => Bow(),
            "grenade" => Grenade(),
            _ => Rifle("rifle", 0.34f, 0.2f, compact: false),
        };
        Built[name] = model;
        return model;
    }

    /// <summary>
    /// Shared by the long guns: barrel and stock are lengths along Z, and the remaining positions
    /// follow from them and the body length. The name only labels the meshes.
    /// </summary>
    private static WeaponModel Rifle(string name, float barrel, float stock, bool compact, bool drum = false, bool scope = false)
    {
        var b = new MeshBuilder();
        var body = compact ? 0.24f : 0.34f;
        Box(b, new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.07f, body), Metal);
        Box(b, new Vector3(0f, 0.045f, 0.06f), new Vector3(0.02f, 0.02f, body * 0.6f), Metal);
        // The offset grows with the body, so the fore-end overlaps its front for both lengths: a
        // body of 0.34 ends at 0.22 and the block spans 0.205 to 0.405; a body of 0.24 ends at
        // 0.17 and the block spans 0.13 to 0.33.
        Box(b, new Vector3(0f, -0.005f, 0.05f + body * 0.75f), new Vector3(0.045f, 0.05f, 0.2f), Furniture);
        Box(b, new Vector3(0f, -0.06f, -0.04f), new Vector3(0.035f, 0.09f, 0.04f), Furniture);
        // The drum takes the place of the box magazine; a gun never has both.
        if (drum) Box(b, new Vector3(0f, -0.09f, 0.12f), new Vector3(0.07f, 0.1f, 0.1f), Olive);
        else Box(b, new Vector3(0f, -0.085f, 0.1f), new Vector3(0.03f, 0.12f, 0.05f), Metal);
        // Half the length is subtracted so that the front face stays at -0.06, inside the body,
        // whatever the stock's length. A stock of 0.2 is centred at -0.16 and ends at -0.26.
        Box(b, new Vector3(0f, -0.02f, -0.06f - stock * 0.5f), new Vector3(0.045f, 0.08f, stock), Furniture);
        if (scope)
        {
            b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.075f, 0.06f), 0.022f, 0.022f, 0.26f, 10, Metal);
        }
        // The front face of the body, where the barrel begins. For the default rifle this is 0.05
        // + 0.17 = 0.22, so its 0.34 barrel is centred at 0.39 and ends at 0.56.
        var barrelStart = 0.05f + body * 0.5f;
        b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.005f, barrelStart + barrel * 0.5f), 0.011f, 0.011f, barrel, 8, Metal);
        // Taken before the arms go in, so it holds the weapon alone. The builder keeps its shapes,
        // and the later ToMesh returns weapon and arms together.
        var world = b.ToMesh(name + " (world)");
        Arms(b, new Vector3(0.02f, -0.06f, -0.06f), new Vector3(-0.02f, -0.03f, barrelStart + 0.05f));
        // The point passed after the two meshes lies 0.02 beyond the barrel's end, on its axis:
        // 0.58 for the default rifle. It follows the barrel length by itself.
        return new WeaponModel(b.ToMesh(name), world, new Vector3(0f, 0.005f, barrelStart + barrel + 0.02f), new Vector3(0.035f, 0.02f, 0.08f), scope ? 0.1f : 0.055f, 0.16f);
    }

    private static WeaponModel Pistol()
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0.01f, 0.06f), new Vector3(0.035f, 0.04f, 0.18f), Metal);
        Box(b, new Vector3(0f, -0.055f, 0f), new Vector3(0.03f, 0.1f, 0.045f), Furniture);
        var world = b.ToMesh("pistol (world)");
        Arms(b, new Vector3(0f, -0.06f, -0.01f), new Vector3(-0.01f, -0.07f, 0.0f));
        // The upper box ends at 0.06 + 0.09 = 0.15, and the point sits 0.02 in front of it. These
        // numbers are written out, so a longer box needs a new point.
        return new WeaponModel(b.ToMesh("pistol"), world, new Vector3(0f, 0.015f, 0.17f), new Vector3(0.02f, 0.025f, 0.05f), 0.03f, 0.1f);
    }

    private static WeaponModel Shotgun()
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0f, 0.02f), new Vector3(0.05f, 0.065f, 0.22f), Metal);
        b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.012f, 0.4f), 0.016f, 0.016f, 0.55f, 10, Metal);
        b.AddCylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, -0.02f, 0.35f), 0.012f, 0.012f, 0.45f, 8, Metal);
        Box(b, new Vector3(0f, -0.02f, 0.3f), new Vector3(0.05f, 0.045f, 0.16f), Wood);
        Box(b, new Vector3(0f, -0.04f, -0.2f), new Vector3(0.045f, 0.085f, 0.24f), Wood);
        var world = b.ToMesh("shotgun (world)");
        // The left hand's Z of 0.3 matches the centre of the wooden block under the barrel; move
        // both together.
        Arms(b, new Vector3(0.02f, -0.06f, -0.06f), new Vector3(-0.02f, -0.04f, 0.3f));
        // The barrel is centred at 0.4 and 0.55 long, so it ends at 0.675, just behind the point
        // at 0.69.
        return new WeaponModel(b.ToMesh("shotgun"), world, new Vector3(0f, 0.012f, 0.69f), new Vector3(0.035f, 0.015f, 0.05f), 0.045f, 0.22f);
    }

    private static WeaponModel Knife()
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0f, 0f), new Vector3(0.025f, 0.03f, 0.1f), Furniture);
        // Spans 0.04 to 0.18, so its root is hidden in the handle, which ends at 0.05, and its tip
        // matches the point passed to WeaponModel.
        Box(b, new Vector3(0f, 0.005f, 0.11f), new Vector3(0.006f, 0.03f, 0.14f), Steel);
        Box(b, new Vector3(0f, 0f, 0.055f), new Vector3(0.05f, 0.012f, 0.01f), Metal);
        var world = b.ToMesh("knife (world)");
        Arm(b, new Vector3(0.08f, -0.14f, -0.3f), new Vector3(0f, 0f, -0.02f));
        return new WeaponModel(b.ToMesh("knife"), world, new Vector3(0f, 0.005f, 0.18f), Vector3.Zero, 0.02f, 0f);
    }

    private static WeaponModel Hands()
    {
        var b = new MeshBuilder();
        // Nothing has been added yet, so bare hands get a world mesh without geometry.
        var world = b.ToMesh("hands (world)");
        Arms(b, new Vector3(0.02f, -0.05f, 0.02f), new Vector3(-0.14f, -0.05f, 0.02f));
        return new WeaponModel(b.ToMesh("hands"), world, new Vector3(0f, 0f, 0.1f), Vector3.Zero, 0f, 0f);
    }

    private static WeaponModel Grenade()
    {
        var b = new MeshBuilder();
        // The uneven scale makes the body slightly taller than wide, 0.085 against 0.075.
        b.AddSphere(Matrix4x4.CreateScale(0.075f, 0.085f, 0.075f), 10, 8, Olive);
        Box(b, new Vector3(0f, 0.05f, 0f), new Vector3(0.025f, 0.025f, 0.025f), Steel);
        Box(b, new Vector3(0.02f, 0.04f, 0f), new Vector3(0.01f, 0.05f, 0.015f), Steel);
        var world = b.ToMesh("grenade (world)");
        Arm(b, new Vector3(0.06f, -0.15f, -0.28f), new Vector3(0f, -0.03f, -0.02f));
        return new WeaponModel(b.ToMesh("grenade"), world, new Vector3(0f, 0f, 0.05f), Vector3.Zero, 0f, 0f);
    }

    private static WeaponModel Bow()
    {
        var b = new MeshBuilder();
        // The bow stands upright in the left hand; the limbs sweep back from the grip.
        Box(b, Vector3.Zero, new Vector3(0.03f, 0.12f, 0.03f), Wood);
        // Each outer limb starts where the inner one ends, and the lower pair mirrors the upper in
        // Y. The tips at (0, ±0.42, -0.14) are repeated as the string's ends below, so a changed
        // tip must be changed there too.
        Limb(b, new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0.3f, -0.06f));
        Limb(b, new Vector3(0f, 0.3f, -0.06f), new Vector3(0f, 0.42f, -0.14f));
        Limb(b, new Vector3(0f, -0.06f, 0f), new Vector3(0f, -0.3f, -0.06f));
        Limb(b, new Vector3(0f, -0.3f, -0.06f), new Vector3(0f, -0.42f, -0.14f));
        // The string is two straight pieces meeting at (0, 0, -0.3), as if drawn. The second arm's
        // hand is placed at that same spot.
        Segment(b, new Vector3(0f, 0.42f, -0.14f), new Vector3(0f, 0f, -0.3f), 0.004f, Steel);
        Segment(b, new Vector3(0f, -0.42f, -0.14f), new Vector3(0f, 0f, -0.3f), 0.004f, Steel);
        // The arrow, 0.6 long around -0.05, runs from -0.35 to 0.25; its front end is the point
        // given to WeaponModel.
        Box(b, new Vector3(0f, 0.02f, -0.05f), new Vector3(0.01f, 0.01f, 0.6f), Wood);
        var world = b.ToMesh("bow (world)");
        Arm(b, new Vector3(-0.1f, -0.15f, -0.32f), new Vector3(0f, 0f, 0f));
        Arm(b, new Vector3(0.12f, -0.12f, -0.45f), new Vector3(0f, 0f, -0.3f));
        return new WeaponModel(b.ToMesh("bow"), world, new Vector3(0f, 0.02f, 0.25f), Vector3.Zero, 0.02f, 0f);
    }

    private static void Limb(MeshBuilder b, Vector3 from, Vector3 to) => Segment(b, from, to, 0.022f, Wood);

    private static void Arms(MeshBuilder b, Vector3 rightHand, Vector3 leftHand)
    {
        // The right shoulder shifts with the hand in X and Y, so the arm keeps the same sideways
        // and upward slant for every weapon. A hand at (0.02, -0.06, -0.06) puts the shoulder at
        // (0.24, -0.22, -0.32). The left shoulder is fixed, so that arm changes its angle and
        // length to reach its hand.
        Arm(b, new Vector3(0.22f, -0.16f, -0.32f) + new Vector3(rightHand.X, rightHand.Y, 0f), rightHand);
        Arm(b, new Vector3(-0.3f, -0.18f, -0.2f), leftHand);
    }

    private static void Arm(MeshBuilder b, Vector3 shoulder, Vector3 hand)
    {
        // The sleeve ends four fifths of the way to the hand; the glove covers the last fifth and
        // the block at the hand itself.
        var wrist = Vector3.Lerp(shoulder, hand, 0.8f);
        Segment(b, shoulder, wrist, 0.085f, Sleeve);
        Segment(b, wrist, hand, 0.07f, Glove);
        Box(b, hand, new Vector3(0.06f, 0.05f, 0.08f), Glove);
    }

    private static void Segment(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color32 color)
    {
        var length = Vector3.Distance(from, to);
        var rotation = VectorMath.LookRotation(to - from);
        // Scale first, while the box still lies along its own Z, then turn, then move to the
        // midpoint; another order would skew or misplace it. The ends must not coincide, as there
        // would be no direction to face. An outer bow limb from (0, 0.3, -0.06) to (0, 0.42,
        // -0.14) becomes a box about 0.144 long centred at (0, 0.36, -0.1).
        var placement = Matrix4x4.CreateScale(thickness, thickness, length) * Matrix4x4.CreateFromQuaternion(rotation) *
                        Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.AddBox(placement, color);
    }

    /// <summary>
    /// Sizes are full extents around the centre, so a box reaches half its size to each side.
    /// Scaling comes before the move so that the centre is not scaled as well.
    /// </summary>
    private static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color32 color) =>
        b.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
