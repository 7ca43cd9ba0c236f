using System.Numerics;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The recurve bow, held in the left hand: a riser with its grip, shelf and sight window, two limbs sweeping back and
/// recurving at the tips, the string in two halves meeting at the nock, and an arrow on the shelf. The right hand
/// hooks the string; drawing it moves the nock back by <see cref="DrawLength"/>.
/// </summary>
internal static class BowBlueprint
{
    public static readonly Vector3 UpperTip = new(0f, 0.6f, -0.052f);
    public static readonly Vector3 LowerTip = new(0f, -0.6f, -0.052f);
    /// <summary>Where the halves of the string meet at rest, the arrow's nock on it.</summary>
    public static readonly Vector3 Nock = new(0f, 0.012f, -0.2f);
    public const float DrawLength = 0.36f;
    public const float ArrowLength = 0.78f;
    private static readonly Color32 Riser = new(58, 46, 38);
    private static readonly Color32 Limb = new(40, 42, 40);
    private static readonly Color32 StringColor = new(215, 210, 190);

    public static Vector3 DrawnNock => Nock - new Vector3(0f, 0f, DrawLength);

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.Bow, new Vector3(-0.12f, -0.05f, 0.66f), new Vector3(-2f, 4f, -24f));
        b.Gun(RiserShape);
        b.Piece(WeaponPart.UpperLimb, new Vector3(0f, 0.2f, 0.015f), w => LimbShape(w, 1f));
        b.Piece(WeaponPart.LowerLimb, new Vector3(0f, -0.2f, 0.015f), w => LimbShape(w, -1f));
        b.TurnedPiece(WeaponPart.UpperString, UpperTip, VectorMath.LookRotation(Nock - UpperTip, Vector3.UnitX), w => StringShape(w, UpperTip));
        b.TurnedPiece(WeaponPart.LowerString, LowerTip, VectorMath.LookRotation(Nock - LowerTip, Vector3.UnitX), w => StringShape(w, LowerTip));
        b.Piece(WeaponPart.Projectile, Nock, w => ArrowShapes.Arrow(w, Nock + new Vector3(-0.006f, 0f, 0f), Vector3.UnitZ, ArrowLength));
        b.HoldingArm(WeaponPart.LeftArm, new ArmPose(
            wrist: new Vector3(-0.006f, -0.02f, -0.07f),
            fingers: new Vector3(0.45f, -0.15f, 0.88f),
            back: new Vector3(-1f, 0.1f, 0.2f),
            curl: 0.8f,
            elbow: new Vector3(-0.22f, -0.3f, 0.26f),
            shoulder: new Vector3(-0.28f, -0.42f, -0.05f),
            watch: true));
        b.FreeArm(WeaponPart.RightArm, new ArmPose(
            wrist: Nock + new Vector3(0.035f, 0.02f, -0.075f),
            fingers: new Vector3(-0.75f, -0.2f, 0.6f),
            back: new Vector3(0.5f, 0.3f, 0.8f),
            curl: 0.55f,
            elbow: new Vector3(0.26f, -0.45f, 0.1f),
            shoulder: new Vector3(0.3f, -0.48f, -0.25f)));
        b.Attach(WeaponAttachment.ProjectileSpawn, Nock + new Vector3(-0.006f, 0f, ArrowLength), Vector3.UnitZ, WeaponPart.Projectile);
        b.Attach(WeaponAttachment.SightLine, new Vector3(-0.03f, 0.06f, DrawnNock.Z - 0.02f), Vector3.UnitZ);
        return b;
    }

    /// <summary>The string's turn (pitch, degrees) and stretch when the nock is pulled back, for the draw clips.</summary>
    public static (float pitch, float stretch) StringDrawn(Vector3 tip)
    {
        var rest = Nock - tip;
        var drawn = DrawnNock - tip;
        var local = Vector3.Transform(drawn, Quaternion.Inverse(VectorMath.LookRotation(rest, Vector3.UnitX)));
        var pitch = MathF.Atan2(-local.Y, local.Z) * Mathf.Rad2Deg;
        return (pitch, drawn.Length() / rest.Length());
    }

    private static void RiserShape(ShapeWriter w)
    {
        w.color = Riser;
        w.Side(0.002f, 0.026f, 0.005f, Profile(-0.005f, 0.22f, 0.03f, 0.22f, 0.04f, 0.05f, 0.02f, 0.02f, 0.0f, 0.03f));
        w.Side(-0.014f, 0.014f, 0.006f, Profile(-0.028f, 0.03f, 0.022f, 0.03f, 0.03f, -0.02f, 0.02f, -0.08f, -0.03f, -0.07f, -0.038f, -0.01f));
        w.Side(-0.012f, 0.012f, 0.005f, Profile(-0.02f, -0.07f, 0.02f, -0.08f, 0.035f, -0.22f, -0.005f, -0.22f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.0155f, 0.0155f, 0.004f, Profile(-0.036f, 0.01f, -0.01f, 0.01f, 0.0f, -0.06f, -0.03f, -0.06f, -0.04f, -0.02f));
        w.color = new Color32(150, 120, 70);
        w.Bevel(new Vector3(-0.008f, 0.018f, 0.0f), new Vector3(0.01f, 0.004f, 0.02f), 0.001f);
        w.color = WeaponColors.Gunmetal;
        w.Bevel(new Vector3(0.014f, 0.2f, 0.015f), new Vector3(0.03f, 0.03f, 0.04f), 0.005f);
        w.Bevel(new Vector3(0.014f, -0.2f, 0.015f), new Vector3(0.03f, 0.03f, 0.04f), 0.005f);
    }

    /// <summary>A limb from the riser to its tip: three tapering segments bending back, the last recurving forward.</summary>
    private static void LimbShape(ShapeWriter w, float side)
    {
        w.color = Limb;
        ReadOnlySpan<Vector3> points =
        [
            new(0.014f, 0.2f * side, 0.015f), new(0.014f, 0.36f * side, -0.022f), new(0.012f, 0.5f * side, -0.056f),
            new(0.01f, 0.585f * side, -0.058f), new(0.008f, 0.64f * side, -0.02f),
        ];
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var from = points[i];
            var to = points[i + 1];
            var width = 0.034f - i * 0.005f;
            w.Push(Matrix4x4.CreateFromQuaternion(VectorMath.LookRotation(to - from, Vector3.UnitX)) * Matrix4x4.CreateTranslation(from));
            w.Bevel(new Vector3(0f, 0f, (to - from).Length() * 0.5f), new Vector3(width, 0.011f, (to - from).Length() + 0.006f), 0.003f);
            w.Pop();
        }
        w.color = StringColor;
        w.Ball(new Vector3(0f, 0.6f * side, -0.052f), new Vector3(0.012f, 0.012f, 0.012f), 6);
    }

    /// <summary>One half of the string from its tip to the nock, thin and pale, with the serving where the fingers go.</summary>
    private static void StringShape(ShapeWriter w, Vector3 tip)
    {
        w.color = StringColor;
        w.Tube(tip, Nock, 0.0016f, 5);
        w.color = WeaponColors.PolymerGrip;
        var along = Vector3.Normalize(Nock - tip);
        w.Tube(Nock - along * 0.08f, Nock, 0.0022f, 5);
    }
}
