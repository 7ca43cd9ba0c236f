/*
 * Builds the carbine's blueprint from simple solids placed in gun space, where z runs toward the
 * muzzle, y up and x to the right. Create registers the fixed body, the moving pieces, both arms
 * and the attachment points, handing over each shape as a delegate that draws into a ShapeWriter.
 * Body draws the static parts and calls Handguard and TriggerGuard. The writer's colour and pushed
 * transforms are shared state: a colour holds until the next assignment, and each push needs its
 * Pop before unrelated shapes follow.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The starting carbine: flat-top upper with a rail and flip sights, a railed handguard, a triangular front sight,
/// a collapsible stock on a buffer tube, a slightly curved box magazine and a T charging handle at the back.
/// </summary>
internal static class AssaultRifleBlueprint
{
    public const float Bore = 0.035f;
    /// <summary>
    /// Shared by the rear aperture, the front post and the SightLine attachment; change it only
    /// here, or the aim point leaves the sights.
    /// </summary>
    public const float SightHeight = 0.094f;

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.AssaultRifle, HeldPose.RiflePosition, HeldPose.RifleAngles) { flash = MuzzleFlashSize.Medium };
        b.Gun(Body);
        // The magazine's position appears twice, as the piece's origin and as StanagMagazine's
        // arguments, because shapes are written in gun space and not relative to their piece. Move
        // both together.
        b.Piece(WeaponPart.Magazine, new Vector3(0f, -0.01f, 0.07f), w => RifleParts.StanagMagazine(w, 0.07f, -0.01f, WeaponColors.Parkerized));
        b.Piece(WeaponPart.ChargingHandle, new Vector3(0f, 0.066f, -0.09f), ChargingHandle);
        b.Piece(WeaponPart.Bolt, new Vector3(0.013f, 0.052f, 0.035f), Bolt);
        b.Piece(WeaponPart.Trigger, new Vector3(0f, -0.004f, 0.022f), w => TriggerBlade(w, new Vector3(0f, -0.004f, 0.022f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        b.FreeArm(WeaponPart.LeftArm, HeldPose.HandguardHand(0.27f, 0.024f));
        // Matches the front of the flash hider drawn in Body: 0.6 + 0.055 = 0.655.
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.655f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.018f, 0.052f, 0.035f), new Vector3(1f, 0.55f, -0.15f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, SightHeight, -0.15f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        w.color = WeaponColors.Parkerized;
        // Lower receiver with its magazine well and the rear of the trigger group.
        w.Side(-0.016f, 0.016f, 0.003f, Profile(-0.075f, 0.0f, 0.03f, -0.012f, 0.11f, -0.012f, 0.125f, 0.036f, -0.08f, 0.036f));
        w.Side(-0.019f, 0.019f, 0.003f, Slab(0.03f, -0.05f, 0.112f, 0.0f, 0.006f));
        // Upper receiver with the forward assist and the ejection port cover.
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.015f, 0.015f, 0.004f, Slab(-0.095f, 0.034f, 0.165f, 0.074f, 0.006f));
        w.Tube(new Vector3(0.014f, 0.058f, -0.045f), new Vector3(0.024f, 0.062f, -0.07f), 0.006f, 8);
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.75f);
        // Spans x 0.0145 to 0.0165, so it stands 0.0015 proud of the upper's side at 0.015 instead
        // of sharing its plane.
        w.Box(new Vector3(0.0155f, 0.052f, 0.04f), new Vector3(0.002f, 0.016f, 0.05f));
        Rail(w, -0.09f, 0.16f, 0.074f);
        RearAperture(w, -0.06f, SightHeight, 0.08f);
        w.color = WeaponColors.Parkerized;
        // Pistol grip raked back, with bands for the fingers.
        w.PushTurn(Vector3.Zero, new Vector3(-18f, 0f, 0f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.014f, 0.014f, 0.005f, Profile(-0.028f, 0.0f, 0.01f, 0.0f, 0.014f, -0.11f, -0.032f, -0.115f, -0.036f, -0.02f));
        w.color = WeaponColors.Polymer;
        // Drawn before the Pop so that the bands tilt with the grip.
        Bands(w, new Vector3(0f, -0.025f, -0.006f), new Vector3(0f, -0.1f, -0.009f), 0.03f, 0.038f, 5);
        w.Pop();
        TriggerGuard(w);
        w.color = WeaponColors.Gunmetal;
        // Buffer tube and the collapsible stock.
        w.Tube(new Vector3(0f, 0.04f, -0.08f), new Vector3(0f, 0.04f, -0.27f), 0.015f, 10);
        w.color = WeaponColors.Polymer;
        w.Side(-0.018f, 0.018f, 0.005f, Profile(-0.18f, 0.062f, -0.325f, 0.07f, -0.33f, -0.035f, -0.29f, -0.045f, -0.2f, 0.01f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.019f, 0.019f, 0.004f, Profile(-0.33f, 0.071f, -0.345f, 0.071f, -0.35f, -0.045f, -0.335f, -0.046f));
        Handguard(w);
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.42f), new Vector3(0f, Bore, 0.6f), 0.0085f, 10);
        // The block narrows from z 0.43-0.46 to 0.438-0.452, centred on 0.445, where the front
        // post stands.
        w.Side(-0.011f, 0.011f, 0.002f, Profile(0.43f, Bore - 0.012f, 0.46f, Bore - 0.012f, 0.46f, Bore + 0.012f, 0.452f, 0.058f, 0.438f, 0.058f));
        FrontPost(w, 0.445f, SightHeight, 0.055f);
        FlashHider(w, 0.6f, 0.055f, Bore, 0.0115f);
        w.color = WeaponColors.Steel;
        // Each pin's x is the half-width of the part it sits on: 0.016 for the lower receiver,
        // 0.019 for the magazine well.
        Pin(w, new Vector3(0.016f, 0.02f, -0.05f), 1f);
        Pin(w, new Vector3(0.016f, 0.02f, 0.11f), 1f);
        Pin(w, new Vector3(0.019f, -0.02f, 0.07f), 1f, 0.004f);
    }

    private static void Handguard(ShapeWriter w)
    {
        w.color = WeaponColors.Polymer;
        Span<Vector2> octagon = stackalloc Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            // The half step puts flats, not corners, at the top and sides. They lie 0.026 *
            // cos(22.5°), about 0.024, from the bore, which is the offset the three rails use.
            var angle = (i + 0.5f) * MathF.Tau / 8f;
            octagon[i] = new Vector2(MathF.Cos(angle) * 0.026f, Bore + MathF.Sin(angle) * 0.026f);
        }
        // Side extrudes along x, so the quarter turn maps x to -z: -0.255 to 0 becomes 0.255 to 0,
        // and the shift gives z 0.165 to 0.42, where the bare barrel begins.
        w.Push(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.165f));
        w.Side(-0.255f, 0f, 0.004f, octagon);
        w.Pop();
        w.color = WeaponColors.Gunmetal;
        Rail(w, 0.17f, 0.41f, Bore + 0.024f);
        SideRail(w, 0.2f, 0.4f, Bore, 0.024f, 1f);
        SideRail(w, 0.2f, 0.4f, Bore, -0.024f, -1f);
        w.color = WeaponColors.Parkerized;
        // This collar covers the joint at z 0.165, where the upper receiver ends and the handguard
        // starts.
        w.Tube(new Vector3(0f, Bore, 0.155f), new Vector3(0f, Bore, 0.175f), 0.03f, 12);
    }

    private static void TriggerGuard(ShapeWriter w)
    {
        w.color = WeaponColors.Parkerized;
        w.Box(new Vector3(0f, -0.04f, 0.02f), new Vector3(0.008f, 0.004f, 0.075f));
        w.Box(new Vector3(0f, -0.022f, 0.056f), new Vector3(0.008f, 0.036f, 0.004f));
    }

    private static void ChargingHandle(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        w.Bevel(new Vector3(0f, 0.067f, -0.075f), new Vector3(0.012f, 0.008f, 0.05f), 0.002f);
        // The crossbar sits just behind the upper's rear face at -0.095 and reaches 0.01 past each
        // side; the stem lies inside the upper at rest.
        w.Bevel(new Vector3(0f, 0.067f, -0.102f), new Vector3(0.05f, 0.01f, 0.01f), 0.003f);
    }

    private static void Bolt(ShapeWriter w)
    {
        w.color = WeaponColors.BrightSteel;
        // Centred on the origin given in Create; its outer face, 0.013 + 0.002, is level with the
        // upper's side.
        w.Bevel(new Vector3(0.013f, 0.052f, 0.035f), new Vector3(0.004f, 0.013f, 0.04f), 0.0015f);
    }
}
