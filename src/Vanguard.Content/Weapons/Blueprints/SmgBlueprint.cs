/*
 * Builds the submachine gun's blueprint, with the magazine, cocking handle and trigger as pivoted
 * pieces on a fixed body. Create registers these, the shared rifle hand poses and the attachment
 * points; Body draws the receiver, sights, grip, fore-end and barrel, then calls Stock. Everything
 * is laid out in gun space, z towards the muzzle, with neighbouring shapes overlapping slightly to
 * hide their joints. The writer keeps its colour between calls, so a callback has to set one
 * before it draws.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The submachine gun: a short receiver with the cocking tube over the barrel and its handle forward on the left, a
/// aperture rear sight and a hooded front post, a strongly curved slim magazine, a slim fore-end and a retractable
/// two-strut stock.
/// </summary>
internal static class SmgBlueprint
{
    /// <summary>
    /// Moves the barrel, its lugs, the muzzle point and the left hand together. The cocking tube
    /// has its own fixed height of 0.064 and does not follow.
    /// </summary>
    public const float Bore = 0.03f;
    /// <summary>
    /// Shared by the aperture, the front post and the SightLine attachment. The hood is placed
    /// separately at 0.089, so it must be moved by hand if this changes.
    /// </summary>
    public const float SightHeight = 0.088f;

    public static WeaponBlueprint Create()
    {
        // Starts from the shared rifle position and shifts it to (0.12, -0.159, 0.41), a little
        // nearer the middle, higher and further forward.
        var b = new WeaponBlueprint(WeaponModelKind.Smg, HeldPose.RiflePosition + new Vector3(-0.005f, 0.006f, 0.02f), HeldPose.RifleAngles) { flash = MuzzleFlashSize.Small };
        b.Gun(Body);
        b.Piece(WeaponPart.Magazine, new Vector3(0f, -0.012f, 0.085f), w =>
        {
            w.color = WeaponColors.Gunmetal;
            // The first two numbers repeat the z and y of the pivot above, so the magazine starts
            // at its own pivot; keep the pairs equal.
            RifleParts.Curved(w, 0.085f, -0.012f, 0.04f, 0.019f, 0.19f, 4, 6f);
        });
        b.Piece(WeaponPart.ChargingHandle, new Vector3(-0.02f, 0.062f, 0.21f), CockingHandle);
        b.Piece(WeaponPart.Trigger, new Vector3(0f, -0.006f, 0.01f), w => TriggerBlade(w, new Vector3(0f, -0.006f, 0.01f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        // HandguardHand subtracts its own offsets, which puts the wrist at y 0.025 - 0.055 = -0.03
        // and z 0.23 - 0.065 = 0.165, below and behind the point being held.
        b.FreeArm(WeaponPart.LeftArm, HeldPose.HandguardHand(0.23f, Bore - 0.005f));
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.375f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.018f, 0.045f, 0.06f), new Vector3(1f, 0.5f, -0.1f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, SightHeight, -0.15f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.016f, 0.016f, 0.004f, Slab(-0.085f, 0.012f, 0.14f, 0.058f, 0.008f));
        // The tube starts at z 0.12, inside the receiver that ends at 0.14, and its lower side
        // dips under the receiver's top, so it looks joined on.
        w.Tube(new Vector3(0f, 0.064f, 0.12f), new Vector3(0f, 0.064f, 0.3f), 0.011f, 10);
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.7f);
        // The dark slot for the cocking handle, on the left wall of the tube. It spans z 0.15 to
        // 0.27, with the handle's pivot at its middle.
        w.Box(new Vector3(-0.012f, 0.064f, 0.21f), new Vector3(0.004f, 0.006f, 0.12f));
        w.Box(new Vector3(0.0165f, 0.042f, 0.06f), new Vector3(0.002f, 0.014f, 0.045f));
        w.color = WeaponColors.Gunmetal;
        Rail(w, -0.07f, 0.09f, 0.058f, 0f, 0.018f);
        // Aperture rear sight and the hooded front post, both up on the receiver line.
        RearAperture(w, -0.06f, SightHeight, 0.066f);
        w.Side(-0.007f, 0.007f, 0.002f, Profile(0.3f, 0.07f, 0.33f, 0.07f, 0.33f, 0.08f, 0.314f, 0.08f));
        // The hood is centred 0.001 above the sight line and spans z 0.308 to 0.322 around the
        // post at 0.315, so the post's tip sits close to the middle of the ring.
        w.Ring(new Vector3(0f, 0.089f, 0.308f), new Vector3(0f, 0.089f, 0.322f), 0.011f, 0.0025f, 10);
        FrontPost(w, 0.315f, SightHeight, 0.076f);
        // Lower with the grip, the paddle release and a slim trigger group.
        w.color = WeaponColors.Polymer;
        w.Side(-0.015f, 0.015f, 0.004f, Profile(-0.05f, 0.014f, 0.06f, 0.014f, 0.055f, -0.02f, -0.035f, -0.02f));
        // The magazine well spans z 0.06 to 0.11, centred on the magazine's pivot at 0.085. It
        // reaches down to -0.016, so it hides the top 0.004 of the magazine.
        w.Side(-0.013f, 0.013f, 0.003f, Slab(0.06f, -0.016f, 0.11f, 0.014f, 0.004f));
        w.PushTurn(Vector3.Zero, new Vector3(-12f, 0f, 0f));
        w.Side(-0.014f, 0.014f, 0.005f, Profile(-0.03f, 0.0f, 0.008f, 0.0f, 0.012f, -0.105f, -0.03f, -0.11f, -0.036f, -0.02f));
        w.color = WeaponColors.PolymerGrip;
        Bands(w, new Vector3(0f, -0.025f, -0.01f), new Vector3(0f, -0.095f, -0.012f), 0.03f, 0.04f, 5);
        w.Pop();
        w.color = WeaponColors.Polymer;
        w.Box(new Vector3(0f, -0.027f, 0.02f), new Vector3(0.008f, 0.004f, 0.06f));
        // The guard's front bar runs from the bottom strip up to 0.003, ending inside the lower
        // receiver, which closes the loop around the trigger.
        w.Box(new Vector3(0f, -0.012f, 0.05f), new Vector3(0.008f, 0.03f, 0.004f));
        // Slim fore-end, barrel and the triple lugs.
        w.Side(-0.02f, 0.02f, 0.006f, Profile(0.14f, 0.052f, 0.29f, 0.052f, 0.295f, 0.015f, 0.28f, 0.0f, 0.15f, 0.0f, 0.14f, 0.012f));
        w.color = WeaponColors.Shade(WeaponColors.Polymer, 0.7f);
        // Ribs 0.041 wide on a fore-end of 0.04 stand out by 0.0005 on each side; the last is
        // centred at 0.16 + 5 * 0.022 = 0.27.
        for (var i = 0; i < 6; i++) w.Box(new Vector3(0f, 0.026f, 0.16f + i * 0.022f), new Vector3(0.041f, 0.03f, 0.006f));
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.29f), new Vector3(0f, Bore, 0.37f), 0.0085f, 10);
        for (var i = 0; i < 3; i++)
        {
            // The lugs sit at 90, 210 and 330 degrees around the bore, the first on top. For i = 1
            // the offset is about (-0.0087, -0.005). The boxes are moved round the barrel but not
            // turned.
            var angle = MathF.PI / 2f + i * MathF.Tau / 3f;
            w.Box(new Vector3(MathF.Cos(angle) * 0.01f, Bore + MathF.Sin(angle) * 0.01f, 0.34f), new Vector3(0.005f, 0.005f, 0.02f));
        }
        Stock(w);
    }

    private static void Stock(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        // Both struts run from the back of the receiver to z -0.27, ending inside the butt plate
        // so that no open tube end shows.
        w.Tube(new Vector3(-0.012f, 0.04f, -0.085f), new Vector3(-0.012f, 0.04f, -0.27f), 0.005f, 6);
        w.Tube(new Vector3(0.012f, 0.04f, -0.085f), new Vector3(0.012f, 0.04f, -0.27f), 0.005f, 6);
        w.Side(-0.018f, 0.018f, 0.004f, Profile(-0.085f, 0.055f, -0.075f, 0.055f, -0.075f, 0.02f, -0.085f, 0.02f));
        w.color = WeaponColors.Polymer;
        w.Side(-0.02f, 0.02f, 0.005f, Profile(-0.265f, 0.065f, -0.285f, 0.068f, -0.29f, -0.04f, -0.27f, -0.045f, -0.262f, 0.0f));
    }

    private static void CockingHandle(ShapeWriter w)
    {
        w.color = WeaponColors.Parkerized;
        w.Bevel(new Vector3(-0.026f, 0.062f, 0.21f), new Vector3(0.014f, 0.008f, 0.01f), 0.002f);
        // The knob overlaps the outer end of the stem by 0.003, from x -0.033 to -0.03, so the two
        // read as one handle.
        w.Bevel(new Vector3(-0.034f, 0.062f, 0.207f), new Vector3(0.008f, 0.012f, 0.016f), 0.003f);
    }
}
