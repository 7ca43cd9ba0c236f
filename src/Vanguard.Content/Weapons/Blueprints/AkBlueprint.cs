using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The Kalashnikov: wooden stock, handguard and gas-tube cover, a stamped receiver with a ribbed dust cover, the
/// charging handle on the right, a deeply curved magazine, a tangent rear sight, the front post on its block and a
/// slant brake at the muzzle.
/// </summary>
internal static class AkBlueprint
{
    public const float Bore = 0.033f;
    public const float SightHeight = 0.082f;

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.AkRifle, HeldPose.RiflePosition, HeldPose.RifleAngles) { flash = MuzzleFlashSize.Medium };
        b.Gun(Body);
        b.Piece(WeaponPart.Magazine, new Vector3(0f, -0.004f, 0.1f), Magazine);
        b.Piece(WeaponPart.Bolt, new Vector3(0.02f, 0.04f, 0.06f), ChargingHandle);
        b.Piece(WeaponPart.Trigger, new Vector3(0f, -0.006f, 0.02f), w => TriggerBlade(w, new Vector3(0f, -0.006f, 0.02f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        // Held low on the handguard, the fingers stay under the line from the notch to the post.
        b.FreeArm(WeaponPart.LeftArm, HeldPose.HandguardHand(0.27f, Bore - 0.006f));
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.64f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.02f, 0.048f, 0.03f), new Vector3(1f, 0.5f, 0f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, SightHeight, -0.09f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        // Receiver: the stamped box and its dust cover, ribbed across the top.
        w.Side(-0.0165f, 0.0165f, 0.003f, Slab(-0.08f, -0.008f, 0.16f, 0.05f, 0.006f));
        w.color = WeaponColors.Parkerized;
        w.Side(-0.015f, 0.015f, 0.004f, Profile(-0.085f, 0.048f, 0.13f, 0.048f, 0.13f, 0.058f, -0.06f, 0.064f, -0.085f, 0.058f));
        for (var i = 0; i < 4; i++) w.Box(new Vector3(0f, 0.062f, -0.05f + i * 0.04f), new Vector3(0.028f, 0.006f, 0.008f));
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.65f);
        w.Box(new Vector3(0.0165f, 0.036f, 0.04f), new Vector3(0.002f, 0.012f, 0.11f));
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.003f, 0.019f, 0.002f, Profile(-0.02f, 0.006f, 0.05f, 0.02f, 0.05f, 0.03f, -0.02f, 0.03f));
        // Tangent rear sight on its base at the front of the receiver.
        w.Side(-0.013f, 0.013f, 0.003f, Profile(0.13f, 0.05f, 0.19f, 0.05f, 0.19f, 0.066f, 0.13f, 0.072f));
        w.Bevel(new Vector3(0f, 0.077f, 0.16f), new Vector3(0.018f, 0.008f, 0.05f), 0.002f);
        // The leaf's notch: the front post shows through it and the aim point sits clear above it.
        w.Box(new Vector3(0f, 0.0787f, 0.137f), new Vector3(0.02f, 0.0034f, 0.004f));
        w.Bevel(new Vector3(-0.0067f, SightHeight, 0.137f), new Vector3(0.0066f, 0.01f, 0.004f), 0.001f);
        w.Bevel(new Vector3(0.0067f, SightHeight, 0.137f), new Vector3(0.0066f, 0.01f, 0.004f), 0.001f);
        Furniture(w);
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.43f), new Vector3(0f, Bore, 0.6f), 0.009f, 10);
        w.Tube(new Vector3(0f, Bore + 0.03f, 0.43f), new Vector3(0f, Bore + 0.03f, 0.46f), 0.011f, 10);
        w.Side(-0.01f, 0.01f, 0.002f, Profile(0.43f, Bore - 0.01f, 0.47f, Bore - 0.01f, 0.47f, Bore + 0.043f, 0.43f, Bore + 0.043f));
        // Front sight block near the muzzle, the post between its ears.
        w.Side(-0.011f, 0.011f, 0.002f, Profile(0.555f, Bore - 0.012f, 0.585f, Bore - 0.012f, 0.58f, 0.062f, 0.56f, 0.062f));
        FrontPost(w, 0.57f, SightHeight, 0.062f);
        w.color = WeaponColors.Parkerized;
        w.Tube(new Vector3(0f, Bore, 0.6f), new Vector3(0f, Bore, 0.645f), 0.0125f, 10);
        w.color = WeaponColors.Shade(WeaponColors.Parkerized, 0.5f);
        w.Box(new Vector3(0.0085f, Bore + 0.004f, 0.632f), new Vector3(0.006f, 0.012f, 0.02f));
        w.color = WeaponColors.Steel;
        Pin(w, new Vector3(0.0165f, 0.015f, -0.055f), 1f);
        Pin(w, new Vector3(0.0165f, 0.012f, 0.125f), 1f);
        w.Tube(new Vector3(0.0165f, 0.012f, 0.08f), new Vector3(0.026f, 0.01f, 0.0f), 0.004f, 6);
    }

    private static void Furniture(ShapeWriter w)
    {
        w.color = WeaponColors.Wood;
        // Handguard below and the gas-tube cover above, both in wood.
        w.Side(-0.022f, 0.022f, 0.007f, Profile(0.19f, Bore + 0.014f, 0.405f, Bore + 0.012f, 0.41f, Bore - 0.01f, 0.395f, Bore - 0.028f, 0.2f, Bore - 0.03f, 0.19f, Bore - 0.015f));
        w.Side(-0.014f, 0.014f, 0.005f, Profile(0.2f, Bore + 0.02f, 0.43f, Bore + 0.02f, 0.43f, Bore + 0.04f, 0.22f, Bore + 0.045f, 0.2f, Bore + 0.038f));
        w.color = WeaponColors.DarkWood;
        for (var i = 0; i < 3; i++) w.Box(new Vector3(0f, Bore - 0.013f, 0.24f + i * 0.05f), new Vector3(0.045f, 0.01f, 0.016f));
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.185f), new Vector3(0f, Bore, 0.2f), 0.026f, 10);
        w.Tube(new Vector3(0f, Bore, 0.4f), new Vector3(0f, Bore, 0.415f), 0.024f, 10);
        // Stock: the wrist drops from the receiver to a deep butt with a steel plate.
        w.color = WeaponColors.Wood;
        w.Side(-0.017f, 0.017f, 0.006f, Profile(-0.08f, 0.045f, -0.08f, -0.006f, -0.2f, -0.03f, -0.3f, -0.02f, -0.3f, 0.035f));
        w.Side(-0.02f, 0.02f, 0.007f, Profile(-0.3f, 0.036f, -0.42f, 0.03f, -0.425f, -0.07f, -0.3f, -0.025f));
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.021f, 0.021f, 0.003f, Profile(-0.42f, 0.03f, -0.43f, 0.03f, -0.435f, -0.072f, -0.425f, -0.07f));
        w.PushTurn(Vector3.Zero, new Vector3(-14f, 0f, 0f));
        w.color = WeaponColors.DarkWood;
        w.Side(-0.0145f, 0.0145f, 0.005f, Profile(-0.028f, 0.0f, 0.008f, 0.0f, 0.012f, -0.1f, -0.03f, -0.106f, -0.036f, -0.02f));
        w.Pop();
        w.color = WeaponColors.Gunmetal;
        w.Box(new Vector3(0f, -0.034f, 0.03f), new Vector3(0.008f, 0.004f, 0.07f));
        w.Box(new Vector3(0f, -0.02f, 0.064f), new Vector3(0.008f, 0.03f, 0.004f));
    }

    /// <summary>The curved magazine hanging from the front of its well; it rocks about its front lug.</summary>
    private static void Magazine(ShapeWriter w)
    {
        w.color = new Engine.Rendering.Color32(58, 44, 30);
        RifleParts.Curved(w, 0.075f, -0.004f, 0.058f, 0.024f, 0.19f, 5, 7f);
    }

    private static void ChargingHandle(ShapeWriter w)
    {
        w.color = WeaponColors.Steel;
        w.Bevel(new Vector3(0.02f, 0.04f, 0.06f), new Vector3(0.006f, 0.008f, 0.05f), 0.0015f);
        w.Tube(new Vector3(0.02f, 0.04f, 0.083f), new Vector3(0.036f, 0.04f, 0.083f), 0.004f, 6);
        w.Ball(new Vector3(0.038f, 0.04f, 0.083f), new Vector3(0.011f, 0.011f, 0.011f), 8);
    }
}
