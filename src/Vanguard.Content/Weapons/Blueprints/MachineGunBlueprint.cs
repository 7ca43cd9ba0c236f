/*
 * Builds the machine gun's blueprint out of a fixed body, separately pivoted pieces, two arm poses
 * and attachment points. Create registers them all and hands over drawing methods as callbacks;
 * Body draws the receiver, grip and stock and calls Barrel for what lies ahead of the receiver.
 * Points share one gun space, with x to the right, y up and z towards the muzzle, and the profiles
 * list z, y pairs. The writer's colour and turn are shared state, so each group of shapes sets its
 * own colour first and each PushTurn needs its Pop.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The light machine gun: a wide receiver under a humped feed cover, a heavy finned barrel with a carrying handle and
/// a folded bipod, a ribbed heat shield, the ammunition box hanging below and a heavy stock.
/// </summary>
internal static class MachineGunBlueprint
{
    /// <summary>
    /// Height of the barrel axis. The barrel group, the muzzle point and the left hand derive from
    /// it, but the receiver, feed cover and stock use plain numbers and stay put if it changes.
    /// </summary>
    public const float Bore = 0.04f;
    /// <summary>
    /// The rear aperture, the front post and the SightLine attachment share this height, which
    /// keeps the drawn sights and the aiming line level. It runs 0.012 above the feed cover's top
    /// at 0.1.
    /// </summary>
    public const float SightHeight = 0.112f;

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.MachineGun, HeldPose.RiflePosition + new Vector3(0.006f, -0.01f, 0f), HeldPose.RifleAngles)
        {
            flash = MuzzleFlashSize.Large,
        };
        b.Gun(Body);
        // The pivot and the drawing are given separately: AmmoBox draws in gun coordinates, not as
        // offsets from this point, so a move of the box has to change both.
        b.Piece(WeaponPart.Magazine, new Vector3(-0.01f, -0.012f, 0.08f), AmmoBox);
        b.Piece(WeaponPart.Bolt, new Vector3(0.03f, 0.04f, 0.12f), ChargingHandle);
        b.Piece(WeaponPart.Trigger, new Vector3(0f, -0.008f, 0.018f), w => TriggerBlade(w, new Vector3(0f, -0.008f, 0.018f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        b.FreeArm(WeaponPart.LeftArm, HeldPose.HandguardHand(0.32f, Bore - 0.008f));
        // Sits just inside the front of the flash hider, which starts at 0.75 with a length of
        // 0.055 and so ends at 0.805.
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.8f), Vector3.UnitZ);
        // Cases leave downwards and a little to the right, from the underside of the receiver
        // rather than its side.
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0f, -0.005f, 0.13f), new Vector3(0.3f, -1f, 0.1f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, SightHeight, -0.13f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        w.color = WeaponColors.Parkerized;
        w.Side(-0.025f, 0.025f, 0.005f, Slab(-0.12f, -0.006f, 0.2f, 0.076f, 0.008f));
        w.color = WeaponColors.Gunmetal;
        // The cover starts at 0.074, just below the receiver's top at 0.076, and is 0.002 wider on
        // each side, so the two overlap without a gap.
        w.Side(-0.027f, 0.027f, 0.006f, Profile(-0.03f, 0.074f, 0.19f, 0.074f, 0.19f, 0.088f, 0.16f, 0.1f, 0.0f, 0.1f, -0.03f, 0.09f));
        Rail(w, 0.0f, 0.15f, 0.1f, 0f, 0.02f);
        RearAperture(w, -0.08f, SightHeight, 0.076f);
        w.color = WeaponColors.Shade(WeaponColors.Parkerized, 0.7f);
        // Centred at 0.0255 and 0.002 thick, the dark slot reaches x 0.0265 and stands 0.0015
        // proud of the receiver wall; flush with it, the two faces would fight for the same depth.
        w.Box(new Vector3(0.0255f, 0.04f, 0.09f), new Vector3(0.002f, 0.016f, 0.1f));
        // Grip and guard.
        w.PushTurn(Vector3.Zero, new Vector3(-16f, 0f, 0f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.015f, 0.015f, 0.005f, Profile(-0.03f, 0.0f, 0.01f, 0.0f, 0.014f, -0.11f, -0.034f, -0.115f, -0.038f, -0.02f));
        w.color = WeaponColors.Polymer;
        // Bands 0.032 wide on a grip 0.03 wide show 0.001 on each side. They are drawn before the
        // Pop so that they lean with the grip.
        Bands(w, new Vector3(0f, -0.025f, -0.008f), new Vector3(0f, -0.1f, -0.011f), 0.032f, 0.04f, 5);
        w.Pop();
        w.color = WeaponColors.Parkerized;
        w.Box(new Vector3(0f, -0.04f, 0.02f), new Vector3(0.01f, 0.005f, 0.075f));
        w.Box(new Vector3(0f, -0.024f, 0.056f), new Vector3(0.01f, 0.036f, 0.005f));
        Barrel(w);
        // The heavy stock with its top hump and a thick pad.
        w.color = WeaponColors.Polymer;
        w.Side(-0.022f, 0.022f, 0.007f, Profile(-0.12f, 0.07f, -0.3f, 0.075f, -0.42f, 0.062f, -0.425f, -0.06f, -0.33f, -0.05f, -0.12f, 0.0f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.024f, 0.024f, 0.005f, Profile(-0.42f, 0.064f, -0.44f, 0.064f, -0.445f, -0.062f, -0.425f, -0.062f));
    }

    private static void Barrel(ShapeWriter w)
    {
        w.color = WeaponColors.Polymer;
        w.Side(-0.03f, 0.03f, 0.007f, Slab(0.2f, Bore - 0.04f, 0.4f, Bore + 0.018f, 0.01f));
        w.color = WeaponColors.Shade(WeaponColors.Polymer, 0.65f);
        // The seventh rib is centred at 0.215 + 6 * 0.026 = 0.371, still inside the shield's end
        // at 0.4.
        for (var i = 0; i < 7; i++) w.Box(new Vector3(0f, Bore - 0.03f, 0.215f + i * 0.026f), new Vector3(0.061f, 0.014f, 0.008f));
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.2f), new Vector3(0f, Bore, 0.76f), 0.0135f, 12);
        // The fins run from 0.41 to 0.508, starting just clear of the heat shield, each 0.008 long
        // with a 0.01 gap.
        for (var i = 0; i < 6; i++)
        {
            var z = 0.41f + i * 0.018f;
            w.Tube(new Vector3(0f, Bore, z), new Vector3(0f, Bore, z + 0.008f), 0.019f, 12);
        }
        w.Tube(new Vector3(0f, Bore - 0.03f, 0.4f), new Vector3(0f, Bore - 0.03f, 0.58f), 0.008f, 8);
        w.Side(-0.012f, 0.012f, 0.003f, Profile(0.57f, Bore - 0.04f, 0.6f, Bore - 0.04f, 0.6f, Bore + 0.014f, 0.57f, Bore + 0.014f));
        // Front post on a tall block, then the flash hider.
        w.Side(-0.01f, 0.01f, 0.002f, Profile(0.69f, Bore + 0.01f, 0.72f, Bore + 0.01f, 0.715f, 0.094f, 0.695f, 0.094f));
        // The last number repeats the block's top, 0.094, and 0.705 is the middle of that top, so
        // a change to the block's profile must be carried over here.
        FrontPost(w, 0.705f, SightHeight, 0.094f);
        FlashHider(w, 0.75f, 0.055f, Bore, 0.016f);
        // Carrying handle arching over the barrel.
        w.color = WeaponColors.Parkerized;
        w.Tube(new Vector3(0.012f, Bore + 0.014f, 0.43f), new Vector3(0.02f, Bore + 0.065f, 0.44f), 0.006f, 6);
        w.Tube(new Vector3(0.012f, Bore + 0.014f, 0.55f), new Vector3(0.02f, Bore + 0.065f, 0.54f), 0.006f, 6);
        // The handle's top is at 0.04 + 0.068 + 0.006 = 0.114, above the sight line at 0.112. Its
        // offset to the right keeps the view open: its left face is at x 0.013, while the sight
        // line runs at x 0.
        w.Bevel(new Vector3(0.02f, Bore + 0.068f, 0.49f), new Vector3(0.014f, 0.012f, 0.13f), 0.004f);
        // The bipod folded back under the barrel.
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore - 0.02f, 0.66f), new Vector3(0f, Bore - 0.02f, 0.69f), 0.014f, 10);
        w.Tube(new Vector3(-0.012f, Bore - 0.03f, 0.665f), new Vector3(-0.014f, Bore - 0.04f, 0.44f), 0.005f, 6);
        w.Tube(new Vector3(0.012f, Bore - 0.03f, 0.665f), new Vector3(0.014f, Bore - 0.04f, 0.44f), 0.005f, 6);
        w.Bevel(new Vector3(-0.014f, Bore - 0.042f, 0.44f), new Vector3(0.01f, 0.008f, 0.02f), 0.002f);
        w.Bevel(new Vector3(0.014f, Bore - 0.042f, 0.44f), new Vector3(0.01f, 0.008f, 0.02f), 0.002f);
    }

    /// <summary>The ammunition box hanging under the receiver, its belt chute running up into the feed.</summary>
    private static void AmmoBox(ShapeWriter w)
    {
        w.color = WeaponColors.Olive;
        w.Bevel(new Vector3(-0.01f, -0.085f, 0.085f), new Vector3(0.085f, 0.13f, 0.12f), 0.01f);
        w.color = WeaponColors.Shade(WeaponColors.Olive, 0.75f);
        w.Bevel(new Vector3(-0.01f, -0.02f, 0.085f), new Vector3(0.09f, 0.014f, 0.125f), 0.004f);
        w.Box(new Vector3(-0.053f, -0.09f, 0.085f), new Vector3(0.004f, 0.06f, 0.08f));
        w.color = WeaponColors.Brass;
        // The brass reaches from -0.012 up to 0, past the receiver's underside at -0.006, so the
        // belt seems to enter the gun.
        w.Box(new Vector3(0.0f, -0.006f, 0.085f), new Vector3(0.012f, 0.012f, 0.05f));
    }

    private static void ChargingHandle(ShapeWriter w)
    {
        w.color = WeaponColors.Steel;
        // Lies over the front part of the dark slot, which spans z 0.04 to 0.14, leaving 0.068 of
        // slot behind the block.
        w.Bevel(new Vector3(0.032f, 0.04f, 0.12f), new Vector3(0.012f, 0.01f, 0.024f), 0.002f);
        w.Tube(new Vector3(0.032f, 0.04f, 0.12f), new Vector3(0.05f, 0.04f, 0.12f), 0.005f, 6);
    }
}
