using System.Numerics;
using Vanguard.Content.Weapons.Shapes;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The combat knife in the right fist, blade up and forward: a clip-point blade with a darker fuller, a steel guard,
/// a ribbed black grip and a pommel. The left fist waits low at the side.
/// </summary>
internal static class KnifeBlueprint
{
    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.Knife, new Vector3(0.17f, -0.15f, 0.42f), new Vector3(-38f, -14f, -12f));
        b.Gun(Knife);
        b.HoldingArm(WeaponPart.RightArm, new ArmPose(
            wrist: new Vector3(0.022f, 0.06f, -0.012f),
            fingers: new Vector3(0f, -1f, 0.12f),
            back: new Vector3(1f, 0f, 0f),
            curl: 1f,
            elbow: new Vector3(0.26f, -0.45f, 0.12f),
            shoulder: new Vector3(0.32f, -0.5f, -0.25f)));
        b.FreeArm(WeaponPart.LeftArm, HeldPose.Fist(b, new Vector3(-0.2f, -0.2f, 0.4f)));
        return b;
    }

    private static void Knife(ShapeWriter w)
    {
        w.color = WeaponColors.Polymer;
        Span<Vector2> grip = stackalloc Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / 8f;
            grip[i] = new Vector2(MathF.Cos(angle) * 0.011f, MathF.Sin(angle) * 0.014f);
        }
        w.Push(System.Numerics.Matrix4x4.CreateRotationY(MathF.PI / 2f));
        w.Side(-0.052f, 0.055f, 0.004f, grip);
        w.Pop();
        w.color = WeaponColors.PolymerGrip;
        for (var i = 0; i < 5; i++) w.Bevel(new Vector3(0f, 0f, -0.04f + i * 0.02f), new Vector3(0.024f, 0.03f, 0.006f), 0.003f);
        w.color = WeaponColors.Steel;
        w.Bevel(new Vector3(0f, 0f, -0.058f), new Vector3(0.02f, 0.026f, 0.012f), 0.004f);
        w.Bevel(new Vector3(0f, -0.002f, 0.06f), new Vector3(0.008f, 0.052f, 0.008f), 0.002f);
        // The blade: a straight spine to the clip, the edge sweeping up to the point.
        w.color = WeaponColors.BrightSteel;
        w.Side(-0.0025f, 0.0025f, 0.0016f, Profile(0.064f, -0.013f, 0.064f, 0.012f, 0.2f, 0.012f, 0.248f, -0.002f, 0.215f, -0.012f, 0.14f, -0.016f));
        w.color = WeaponColors.Steel;
        w.Side(-0.0028f, 0.0028f, 0.0005f, Slab(0.075f, 0.002f, 0.185f, 0.007f, 0.001f));
        w.color = WeaponColors.Parkerized;
        w.Side(-0.0026f, 0.0026f, 0.0005f, Profile(0.2f, 0.0125f, 0.248f, -0.0015f, 0.2f, 0.008f));
    }
}
