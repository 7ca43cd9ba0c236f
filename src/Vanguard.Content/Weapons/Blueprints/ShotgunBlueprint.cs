/*
 * Builds the pump shotgun's blueprint around two parallel axes, the barrel and the magazine tube
 * below it. Create registers the fixed body, the pump and trigger pieces, both arms, a shell bound
 * to the left arm and the attachment points. Body draws the receiver, barrel and tube and ends by
 * calling Stock, while Pump is a callback of its own so that the sleeve can move along the tube.
 * Shapes are placed in gun space with z towards the muzzle, and the writer's colour carries over
 * from one shape to the next until it is set again.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The pump shotgun: a thick barrel over its magazine tube, a ribbed wooden pump on the tube, a squared receiver with
/// its ejection port and loading port, a bead at the muzzle and a wooden stock. The left hand carries a red shell up
/// to the loading port while reloading.
/// </summary>
internal static class ShotgunBlueprint
{
    public const float Bore = 0.04f;
    /// <summary>
    /// Lies 0.026 below the bore. The two radii, 0.0125 and 0.0115, add up to 0.024, which leaves a
    /// gap of 0.002 between barrel and tube.
    /// </summary>
    public const float TubeHeight = 0.014f;
    public const float SightHeight = 0.062f;
    /// <summary>
    /// On the tube's axis and near the middle of the sleeve, which spans z 0.22 to 0.37. Pump takes
    /// only the height from the shared constant, so a change of z here does not move the drawing.
    /// </summary>
    public static readonly Vector3 PumpPivot = new(0f, TubeHeight, 0.3f);
    /// <summary>
    /// Below and ahead of the loading port, which ends at z 0.12. The shell is both pivoted and
    /// drawn at this point, so the two cannot drift apart.
    /// </summary>
    public static readonly Vector3 ShellPivot = new(-0.02f, -0.045f, 0.18f);

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.PumpShotgun, HeldPose.RiflePosition + new Vector3(0.004f, -0.006f, 0f), HeldPose.RifleAngles)
        {
            flash = MuzzleFlashSize.Wide,
        };
        b.Gun(Body);
        b.Piece(WeaponPart.Pump, PumpPivot, Pump);
        b.Piece(WeaponPart.Trigger, new Vector3(0f, -0.004f, 0.02f), w => TriggerBlade(w, new Vector3(0f, -0.004f, 0.02f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        // The off hand cups the pump from below: fingers over the top would sit on the bead's line.
        b.FreeArm(WeaponPart.LeftArm, HeldPose.HandguardHand(0.33f, TubeHeight - 0.008f));
        // The shell belongs to the left arm rather than the gun, so it travels with the hand, and
        // it starts hidden because it is only wanted during a reload.
        b.HandPiece(WeaponPart.Shell, WeaponPart.LeftArm, ShellPivot, w => ShellCasingShapes.ShotgunShell(w, ShellPivot, Vector3.UnitZ), hiddenAtRest: true);
        // The same z as the barrel's end in Body; lengthening the barrel means changing both
        // numbers.
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.67f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.02f, 0.042f, 0.06f), new Vector3(1f, 0.6f, 0f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, SightHeight, -0.12f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.017f, 0.017f, 0.004f, Profile(-0.075f, 0.0f, 0.13f, -0.02f, 0.13f, 0.058f, 0.0f, 0.062f, -0.075f, 0.05f));
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.55f);
        // The dark port panel reaches x 0.0175, only 0.0005 outside the receiver wall, enough to
        // show without looking raised. The ShellEjectPort attachment has the same z, 0.06.
        w.Box(new Vector3(0.0165f, 0.04f, 0.06f), new Vector3(0.002f, 0.02f, 0.06f));
        w.Box(new Vector3(0f, -0.017f, 0.08f), new Vector3(0.024f, 0.004f, 0.08f));
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.13f), new Vector3(0f, Bore, 0.67f), 0.0125f, 12);
        w.Tube(new Vector3(0f, Bore + 0.012f, 0.13f), new Vector3(0f, Bore + 0.012f, 0.66f), 0.0035f, 6);
        w.Tube(new Vector3(0f, TubeHeight, 0.13f), new Vector3(0f, TubeHeight, 0.56f), 0.0115f, 12);
        w.Tube(new Vector3(0f, TubeHeight, 0.56f), new Vector3(0f, TubeHeight, 0.575f), 0.0125f, 12, 0.009f);
        // The clamp spans from 0.009 to 0.044 in height, so it bites into both tube and barrel and
        // ties them together.
        w.Side(-0.012f, 0.012f, 0.003f, Slab(0.535f, TubeHeight - 0.005f, 0.56f, Bore + 0.004f, 0.004f));
        w.color = WeaponColors.Brass;
        // The bead's centre is 0.004 under the sight line, so the aim passes over it rather than
        // through its middle.
        w.Ball(new Vector3(0f, SightHeight - 0.004f, 0.655f), new Vector3(0.006f, 0.006f, 0.006f), 8);
        w.color = WeaponColors.Gunmetal;
        w.Box(new Vector3(0f, -0.036f, 0.02f), new Vector3(0.01f, 0.004f, 0.07f));
        w.Box(new Vector3(0f, -0.02f, 0.054f), new Vector3(0.01f, 0.034f, 0.004f));
        w.color = WeaponColors.Steel;
        Pin(w, new Vector3(0.017f, 0.012f, -0.04f), 1f);
        Pin(w, new Vector3(0.017f, 0.01f, 0.08f), 1f);
        Stock(w);
    }

    private static void Stock(ShapeWriter w)
    {
        w.color = WeaponColors.Wood;
        // The turn covers the grip and its bands only. The shoulder stock after the Pop is drawn
        // level, and its front edge at z -0.075 meets the back of the receiver.
        w.PushTurn(Vector3.Zero, new Vector3(-28f, 0f, 0f));
        w.Side(-0.016f, 0.016f, 0.006f, Profile(-0.03f, 0.012f, 0.01f, 0.012f, 0.016f, -0.08f, -0.03f, -0.095f, -0.045f, -0.02f));
        w.color = WeaponColors.DarkWood;
        Bands(w, new Vector3(0f, -0.02f, -0.008f), new Vector3(0f, -0.075f, -0.01f), 0.034f, 0.04f, 4);
        w.Pop();
        w.color = WeaponColors.Wood;
        w.Side(-0.018f, 0.018f, 0.007f, Profile(-0.075f, 0.05f, -0.075f, -0.005f, -0.14f, -0.05f, -0.26f, -0.06f, -0.26f, 0.045f));
        // The butt starts where the stock's neck ends, at z -0.26, and is 0.003 wider on each
        // side, so the joint reads as a step and not a crack.
        w.Side(-0.021f, 0.021f, 0.008f, Profile(-0.26f, 0.047f, -0.43f, 0.04f, -0.435f, -0.1f, -0.26f, -0.062f));
        w.color = WeaponColors.PolymerGrip;
        w.Side(-0.022f, 0.022f, 0.004f, Profile(-0.43f, 0.042f, -0.452f, 0.042f, -0.458f, -0.103f, -0.435f, -0.1f));
    }

    /// <summary>The pump: a ribbed wooden sleeve round the magazine tube, slid back and forward by the off hand.</summary>
    private static void Pump(ShapeWriter w)
    {
        w.color = WeaponColors.Wood;
        // Behind the sleeve there is 0.22 - 0.13 = 0.09 of bare tube before the receiver; a longer
        // backward stroke would push the pump into it.
        w.Side(-0.022f, 0.022f, 0.008f, Slab(0.22f, TubeHeight - 0.021f, 0.37f, TubeHeight + 0.02f, 0.01f));
        w.color = WeaponColors.DarkWood;
        // The ribs are 0.0455 wide on a sleeve of 0.044 but lower than it, so they show on the
        // sides only. The eighth is centred at 0.232 + 7 * 0.018 = 0.358, inside the sleeve's end.
        for (var i = 0; i < 8; i++) w.Box(new Vector3(0f, TubeHeight - 0.005f, 0.232f + i * 0.018f), new Vector3(0.0455f, 0.026f, 0.006f));
    }
}
