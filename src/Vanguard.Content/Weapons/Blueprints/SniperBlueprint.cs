/*
 * Builds the sniper rifle's blueprint: Create hands the shape methods to a WeaponBlueprint as
 * callbacks, together with pivots, arm poses and attachment points. Body draws the fixed gun,
 * calling StockShape first and Scope last, while Bolt, Magazine and the trigger are separate
 * pieces so that they can move. Coordinates are in gun space, with the barrel along +z at height
 * Bore. The ShapeWriter carries the current colour and turn from one call to the next, so a colour
 * must be set before the shapes that use it and a pushed turn must be popped.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The sniper rifle: a long fluted barrel with a ported brake, a round steel action with the bolt handle at the back
/// on the right, a big scope on two rings with its turrets, a flush box magazine and a tan synthetic stock with a
/// cheek riser.
/// </summary>
internal static class SniperBlueprint
{
    public const float Bore = 0.04f;
    /// <summary>
    /// Shared by the scope's geometry and the SightLine attachment, so changing it moves both
    /// together. The mount feet are measured from Bore instead and stretch to follow.
    /// </summary>
    public const float ScopeHeight = 0.1f;
    private static readonly Color32 Stock = new(112, 98, 70);

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.SniperRifle, HeldPose.RiflePosition + new Vector3(0.004f, -0.012f, 0.01f), HeldPose.RifleAngles)
        {
            flash = MuzzleFlashSize.Large,
        };
        b.Gun(Body);
        // A pivot only says where the piece turns. The shape is still written in gun space, not
        // relative to the pivot, which is why the trigger below passes the same point twice: once
        // as pivot and once as the place to draw the blade.
        b.Piece(WeaponPart.Bolt, new Vector3(0f, Bore, -0.045f), Bolt);
        b.Piece(WeaponPart.Magazine, new Vector3(0f, 0.0f, 0.06f), Magazine);
        b.Piece(WeaponPart.Trigger, new Vector3(0f, 0.002f, 0.02f), w => TriggerBlade(w, new Vector3(0f, 0.002f, 0.02f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        b.FreeArm(WeaponPart.LeftArm, HeldPose.HandguardHand(0.3f, 0.008f));
        // The brake in Body ends at z = 0.865, so this point lies 0.005 inside its front face;
        // lengthening the barrel means moving both.
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.86f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.02f, Bore + 0.01f, 0.02f), new Vector3(1f, 0.7f, -0.1f));
        // The eyepiece starts at z = -0.12, which leaves the sight point 0.08 behind it on the
        // scope's axis.
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, ScopeHeight, -0.2f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        StockShape(w);
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, -0.06f), new Vector3(0f, Bore, 0.17f), 0.018f, 12);
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.6f);
        // The dark port reaches x = 0.019, just past the action's radius of 0.018, so it shows on
        // the right side. ShellEjectPort sits beside it and should move with it.
        w.Box(new Vector3(0.016f, Bore + 0.006f, 0.02f), new Vector3(0.006f, 0.014f, 0.06f));
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.17f), new Vector3(0f, Bore, 0.79f), 0.013f, 12, 0.0095f);
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.7f);
        for (var i = 0; i < 6; i++)
        {
            // Six strips stand 60 degrees apart around the bore: i = 0 gives an offset of (0.0108,
            // 0), i = 1 about (0.0054, 0.0094). They run from z = 0.25 to 0.65 and stay parallel
            // to the bore while the barrel narrows, so they stand out more towards the muzzle.
            var angle = i * MathF.Tau / 6f;
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.0108f;
            w.Box(new Vector3(0f, Bore, 0.45f) + offset, new Vector3(0.004f, 0.004f, 0.4f));
        }
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.016f, 0.016f, 0.003f, Slab(0.79f, Bore - 0.014f, 0.865f, Bore + 0.014f, 0.004f));
        w.color = WeaponColors.Polymer;
        // The bars are 0.034 wide against the brake's 0.032, so 0.001 shows on each side as a dark
        // port; flush faces would flicker.
        for (var i = 0; i < 3; i++) w.Box(new Vector3(0f, Bore, 0.805f + i * 0.02f), new Vector3(0.034f, 0.008f, 0.008f));
        Scope(w);
    }

    private static void StockShape(ShapeWriter w)
    {
        w.color = Stock;
        // Profile reads its numbers as (z, y) pairs, and the first two arguments of Side are the
        // left and right x limits.
        w.Side(-0.024f, 0.024f, 0.008f, Profile(-0.07f, Bore, 0.48f, Bore - 0.004f, 0.5f, Bore - 0.018f, 0.48f, -0.028f, 0.1f, -0.034f, -0.07f, -0.02f));
        w.Side(-0.02f, 0.02f, 0.007f, Profile(-0.07f, Bore + 0.002f, -0.07f, -0.03f, -0.24f, -0.035f, -0.3f, -0.02f, -0.3f, 0.055f, -0.14f, 0.05f));
        w.Side(-0.022f, 0.022f, 0.008f, Profile(-0.3f, 0.07f, -0.44f, 0.07f, -0.445f, -0.085f, -0.3f, -0.05f));
        w.color = WeaponColors.Shade(Stock, 0.8f);
        w.Side(-0.018f, 0.018f, 0.005f, Profile(-0.16f, 0.052f, -0.36f, 0.078f, -0.4f, 0.078f, -0.4f, 0.06f, -0.2f, 0.045f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.023f, 0.023f, 0.004f, Profile(-0.44f, 0.072f, -0.46f, 0.072f, -0.465f, -0.088f, -0.445f, -0.087f));
        // Tilts the grip about the gun space origin, the holding hand. The bands are drawn under
        // the same turn to stay on the grip, and the Pop must come before the trigger guard, which
        // is level.
        w.PushTurn(Vector3.Zero, new Vector3(-22f, 0f, 0f));
        w.color = Stock;
        w.Side(-0.015f, 0.015f, 0.005f, Profile(-0.03f, 0.01f, 0.01f, 0.01f, 0.014f, -0.1f, -0.032f, -0.106f, -0.038f, -0.02f));
        w.color = WeaponColors.Shade(Stock, 0.75f);
        // Four bands at 1/8, 3/8, 5/8 and 7/8 of the way down, each 0.001 wider per side than the
        // grip.
        Bands(w, new Vector3(0f, -0.03f, -0.01f), new Vector3(0f, -0.09f, -0.012f), 0.032f, 0.04f, 4);
        w.Pop();
        w.color = WeaponColors.Gunmetal;
        w.Box(new Vector3(0f, -0.03f, 0.02f), new Vector3(0.01f, 0.005f, 0.075f));
        w.Box(new Vector3(0f, -0.015f, 0.056f), new Vector3(0.01f, 0.03f, 0.005f));
    }

    /// <summary>
    /// The scope: eyepiece and objective bells, the main tube, turrets on top and right, two rings down to the action.
    /// It is open down its middle with a cross-hair inside, so the sights can be looked through.
    /// </summary>
    private static void Scope(ShapeWriter w)
    {
        var y = ScopeHeight;
        w.color = WeaponColors.Polymer;
        w.Ring(new Vector3(0f, y, -0.12f), new Vector3(0f, y, -0.04f), 0.019f, 0.004f, 14, 0.017f);
        w.Ring(new Vector3(0f, y, -0.04f), new Vector3(0f, y, 0.2f), 0.0135f, 0.0025f, 14);
        w.Ring(new Vector3(0f, y, 0.2f), new Vector3(0f, y, 0.25f), 0.0135f, 0.0025f, 14, 0.024f);
        w.Ring(new Vector3(0f, y, 0.25f), new Vector3(0f, y, 0.3f), 0.024f, 0.003f, 14);
        ScopeShapes.Reticle(w, new Vector3(0f, y, 0.1f), 0.011f);
        w.color = WeaponColors.Gunmetal;
        // Both turrets start 0.012 from the scope's axis, just outside the reticle's 0.011, to
        // keep the view through the middle open.
        w.Tube(new Vector3(0f, y + 0.012f, 0.07f), new Vector3(0f, y + 0.03f, 0.07f), 0.011f, 12);
        w.Tube(new Vector3(0.012f, y, 0.07f), new Vector3(0.03f, y, 0.07f), 0.011f, 12);
        w.Ring(new Vector3(0f, y, 0.05f), new Vector3(0f, y, 0.09f), 0.016f, 0.0045f, 14);
        foreach (var z in stackalloc float[] { -0.01f, 0.14f })
        {
            w.Ring(new Vector3(0f, y, z - 0.008f), new Vector3(0f, y, z + 0.008f), 0.0165f, 0.003f, 14);
            // The foot starts at Bore + 0.012, below the action's top at Bore + 0.018, so no gap
            // shows under the ring.
            w.Side(-0.008f, 0.008f, 0.002f, Slab(z - 0.008f, Bore + 0.012f, z + 0.008f, y - 0.01f, 0.002f));
        }
    }

    /// <summary>The bolt: its body behind the action and the handle sticking out to the right with a round knob.</summary>
    private static void Bolt(ShapeWriter w)
    {
        w.color = WeaponColors.BrightSteel;
        // Ends 0.005 inside the action, whose rear is at z = -0.06, so the joint is closed at
        // rest.
        w.Tube(new Vector3(0f, Bore, -0.1f), new Vector3(0f, Bore, -0.055f), 0.012f, 10);
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, -0.105f), new Vector3(0f, Bore, -0.095f), 0.014f, 10);
        w.Tube(new Vector3(0.005f, Bore, -0.07f), new Vector3(0.04f, Bore - 0.03f, -0.085f), 0.0045f, 6);
        w.Ball(new Vector3(0.043f, Bore - 0.033f, -0.087f), new Vector3(0.018f, 0.018f, 0.018f), 10);
    }

    private static void Magazine(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.017f, 0.017f, 0.003f, Slab(0.03f, -0.05f, 0.095f, 0.0f, 0.004f));
        w.color = WeaponColors.Polymer;
        // The floor plate overlaps the box by 0.002 in height and is slightly larger all round,
        // giving a visible lip.
        w.Side(-0.018f, 0.018f, 0.003f, Slab(0.027f, -0.058f, 0.098f, -0.048f, 0.003f));
    }
}
