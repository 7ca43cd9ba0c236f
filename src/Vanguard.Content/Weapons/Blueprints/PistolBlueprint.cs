/*
 * Builds the pistol's blueprint, with the slide, magazine and trigger as pieces apart from the
 * fixed frame so that each has its own pivot. Create registers them with the two arm poses and the
 * attachment points, passing Frame, Slide and Magazine as drawing callbacks. These draw in one gun
 * space, z towards the muzzle, and depend on matching numbers: the slide overlaps the frame, and
 * the magazine repeats the grip's turn. Each callback sets the writer's colour before it draws and
 * pops any turn it pushes.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The sidearm: a polymer-framed pistol with a squared slide (serrations at the back, a port on the right), an
/// accessory rail under the dust cover, a raked grip with bands and a flush magazine, held out in both hands.
/// </summary>
internal static class PistolBlueprint
{
    /// <summary>
    /// Also the middle of the slide's side profile, (0.031 + 0.063) / 2 = 0.047, though that
    /// profile is written in plain numbers and does not follow this constant.
    /// </summary>
    public const float Bore = 0.047f;
    /// <summary>
    /// In this class only the SightLine attachment reads this value. The sights in Slide have their
    /// own numbers, the front one topping out at 0.067 + 0.004 = 0.071, so both must change
    /// together.
    /// </summary>
    public const float SightHeight = 0.071f;

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.Pistol, new Vector3(0.06f, -0.13f, 0.46f), new Vector3(1f, -4f, -2f)) { flash = MuzzleFlashSize.Small };
        b.Gun(Frame);
        b.Piece(WeaponPart.Slide, new Vector3(0f, Bore, 0.02f), Slide);
        b.Piece(WeaponPart.Magazine, new Vector3(0f, -0.01f, -0.03f), Magazine);
        // The point appears twice, as the pivot and as the place where the blade is drawn; if they
        // differ, the trigger turns about a point off its blade.
        b.Piece(WeaponPart.Trigger, new Vector3(0f, 0.012f, 0.026f), w => TriggerBlade(w, new Vector3(0f, 0.012f, 0.026f)));
        b.HoldingArm(WeaponPart.RightArm, new ArmPose(
            wrist: new Vector3(0.01f, 0.012f, -0.092f),
            fingers: new Vector3(-0.15f, -0.9f, 0.38f),
            back: new Vector3(1f, 0f, 0.2f),
            curl: 0.85f,
            elbow: new Vector3(0.14f, -0.42f, 0.12f),
            shoulder: new Vector3(0.26f, -0.5f, -0.25f)));
        b.FreeArm(WeaponPart.LeftArm, new ArmPose(
            wrist: new Vector3(-0.05f, -0.035f, -0.06f),
            fingers: new Vector3(0.65f, -0.35f, 0.65f),
            back: new Vector3(-0.7f, -0.2f, 0.35f),
            curl: 0.8f,
            elbow: new Vector3(-0.1f, -0.43f, 0.14f),
            shoulder: new Vector3(-0.26f, -0.5f, -0.2f),
            watch: true));
        // Lies 0.005 ahead of the barrel's end at 0.113, so the flash starts clear of the metal.
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.118f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.013f, 0.06f, 0.025f), new Vector3(1f, 0.8f, -0.25f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, SightHeight, -0.13f), Vector3.UnitZ);
        return b;
    }

    private static void Frame(ShapeWriter w)
    {
        w.color = WeaponColors.Polymer;
        // The frame's top at 0.032 overlaps the slide's bottom at 0.031, which closes the seam
        // between the two pieces.
        w.Side(-0.0125f, 0.0125f, 0.003f, Profile(-0.065f, 0.032f, 0.105f, 0.032f, 0.108f, 0.012f, 0.05f, 0.0095f, -0.045f, 0.006f));
        Rail(w, 0.055f, 0.1f, 0.002f, 0f, 0.02f);
        // Magazine pushes the same point and angle. Change both together, or the magazine will no
        // longer line up with the grip.
        w.PushTurn(new Vector3(0f, 0.01f, -0.035f), new Vector3(-17f, 0f, 0f));
        w.color = WeaponColors.Polymer;
        w.Side(-0.0145f, 0.0145f, 0.005f, Profile(-0.062f, 0.012f, -0.005f, 0.012f, -0.004f, -0.095f, -0.062f, -0.097f, -0.068f, -0.02f));
        w.color = WeaponColors.PolymerGrip;
        Bands(w, new Vector3(0f, -0.012f, -0.034f), new Vector3(0f, -0.085f, -0.034f), 0.031f, 0.05f, 6);
        w.Pop();
        w.color = WeaponColors.Polymer;
        w.Box(new Vector3(0f, -0.002f, 0.024f), new Vector3(0.01f, 0.004f, 0.062f));
        w.Box(new Vector3(0f, 0.006f, 0.054f), new Vector3(0.01f, 0.02f, 0.005f));
        w.color = WeaponColors.Gunmetal;
        // This short barrel belongs to the frame, so it stays in place when the slide piece moves.
        // It shows a little under 0.002 beyond the slide's front.
        w.Tube(new Vector3(0f, Bore, 0.09f), new Vector3(0f, Bore, 0.113f), 0.0065f, 10);
    }

    private static void Slide(ShapeWriter w)
    {
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.0125f, 0.0125f, 0.0035f, Profile(-0.072f, 0.031f, 0.11f, 0.031f, 0.112f, 0.055f, 0.104f, 0.063f, -0.07f, 0.063f, -0.074f, 0.056f));
        w.color = WeaponColors.Shade(WeaponColors.Gunmetal, 0.6f);
        // Six serrations on each side, centred from z -0.064 to -0.034, with grooves as wide as
        // the ribs: 0.003 each.
        for (var i = 0; i < 6; i++)
        {
            var z = -0.064f + i * 0.006f;
            w.Box(new Vector3(0.0125f, 0.047f, z), new Vector3(0.002f, 0.022f, 0.003f));
            w.Box(new Vector3(-0.0125f, 0.047f, z), new Vector3(0.002f, 0.022f, 0.003f));
        }
        // The port's dark face ends at x 0.0135, 0.001 outside the slide's right wall, so it stays
        // visible.
        w.Box(new Vector3(0.0115f, 0.058f, 0.02f), new Vector3(0.004f, 0.01f, 0.042f));
        w.color = WeaponColors.Parkerized;
        w.Bevel(new Vector3(0f, 0.066f, -0.064f), new Vector3(0.022f, 0.008f, 0.008f), 0.002f);
        w.Bevel(new Vector3(0f, 0.067f, 0.099f), new Vector3(0.004f, 0.008f, 0.006f), 0.0012f);
        w.color = new Engine.Rendering.Color32(230, 230, 225);
        // The three pale dots share the height 0.069 and sit against the rear faces of the sights,
        // turned to the shooter, so they line up in a row when aiming. Being drawn here, they move
        // with the slide.
        w.Box(new Vector3(-0.006f, 0.069f, -0.0685f), new Vector3(0.003f, 0.003f, 0.001f));
        w.Box(new Vector3(0.006f, 0.069f, -0.0685f), new Vector3(0.003f, 0.003f, 0.001f));
        w.Box(new Vector3(0f, 0.069f, 0.0955f), new Vector3(0.0025f, 0.0025f, 0.001f));
    }

    private static void Magazine(ShapeWriter w)
    {
        w.PushTurn(new Vector3(0f, 0.01f, -0.035f), new Vector3(-17f, 0f, 0f));
        w.color = WeaponColors.Steel;
        w.Side(-0.011f, 0.011f, 0.002f, Slab(-0.058f, -0.094f, -0.012f, 0.0f, 0.004f));
        w.color = WeaponColors.Polymer;
        // The base plate's top at -0.094 tucks just inside the grip, whose lower edge is at -0.095
        // to -0.097, and the rest shows below. The steel body above is narrower than the grip and
        // stays hidden until the magazine is drawn out.
        w.Side(-0.0135f, 0.0135f, 0.003f, Slab(-0.064f, -0.106f, -0.004f, -0.094f, 0.004f));
        w.Pop();
    }
}
