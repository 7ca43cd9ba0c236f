using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The bullpup rifle: an olive polymer shell with the magazine behind the grip and the butt right behind it, a long
/// enclosing trigger guard, a folding vertical foregrip, a short integrated scope on top and the barrel out front.
/// </summary>
internal static class BullpupBlueprint
{
    public const float Bore = 0.03f;
    public const float ScopeHeight = 0.108f;
    private static readonly Color32 Shell = new(84, 92, 62);

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.BullpupRifle, HeldPose.RiflePosition + new Vector3(0f, -0.004f, 0.05f), HeldPose.RifleAngles)
        {
            flash = MuzzleFlashSize.Medium,
        };
        b.Gun(Body);
        b.Piece(WeaponPart.Magazine, new Vector3(0f, -0.005f, -0.15f), w =>
        {
            w.color = new Color32(46, 52, 58);
            RifleParts.Curved(w, -0.15f, -0.005f, 0.06f, 0.024f, 0.16f, 3, 4f);
            w.color = WeaponColors.Brass;
            w.Box(new Vector3(0f, -0.008f, -0.15f), new Vector3(0.012f, 0.01f, 0.05f));
        });
        b.Piece(WeaponPart.ChargingHandle, new Vector3(-0.026f, 0.06f, 0.02f), w =>
        {
            w.color = WeaponColors.Polymer;
            w.Bevel(new Vector3(-0.03f, 0.06f, 0.02f), new Vector3(0.014f, 0.012f, 0.018f), 0.004f);
        });
        b.Piece(WeaponPart.Trigger, new Vector3(0f, -0.004f, 0.05f), w => TriggerBlade(w, new Vector3(0f, -0.004f, 0.05f)));
        b.HoldingArm(WeaponPart.RightArm, HeldPose.RifleGripHand);
        b.FreeArm(WeaponPart.LeftArm, new ArmPose(
            wrist: new Vector3(-0.035f, -0.03f, 0.115f),
            fingers: new Vector3(0.55f, -0.55f, 0.62f),
            back: new Vector3(-0.9f, -0.1f, 0.35f),
            curl: 0.85f,
            elbow: new Vector3(-0.14f, -0.38f, 0.18f),
            shoulder: new Vector3(-0.28f, -0.52f, -0.15f),
            watch: true));
        b.Attach(WeaponAttachment.Muzzle, new Vector3(0f, Bore, 0.52f), Vector3.UnitZ);
        b.Attach(WeaponAttachment.ShellEjectPort, new Vector3(0.026f, 0.04f, -0.1f), new Vector3(1f, 0.4f, -0.1f));
        b.Attach(WeaponAttachment.SightLine, new Vector3(0f, ScopeHeight, -0.27f), Vector3.UnitZ);
        return b;
    }

    private static void Body(ShapeWriter w)
    {
        w.color = Shell;
        // The shell from the butt to the front of the action, deep at the back where the magazine sits.
        w.Side(-0.027f, 0.027f, 0.009f, Profile(-0.42f, 0.07f, 0.13f, 0.066f, 0.16f, 0.045f, 0.15f, 0.005f, -0.36f, -0.07f, -0.42f, -0.075f));
        w.color = WeaponColors.Shade(Shell, 0.8f);
        w.Side(-0.028f, 0.028f, 0.004f, Profile(-0.43f, 0.072f, -0.415f, 0.072f, -0.415f, -0.075f, -0.43f, -0.075f));
        w.color = WeaponColors.Gunmetal;
        w.Side(-0.022f, 0.022f, 0.004f, Slab(-0.3f, 0.062f, 0.16f, 0.08f, 0.006f));
        // The long trigger guard enclosing the whole hand, and the grip inside it.
        w.color = Shell;
        w.PushTurn(Vector3.Zero, new Vector3(-14f, 0f, 0f));
        w.Side(-0.015f, 0.015f, 0.005f, Profile(-0.03f, 0.0f, 0.01f, 0.0f, 0.014f, -0.105f, -0.032f, -0.11f, -0.036f, -0.02f));
        w.color = WeaponColors.Shade(Shell, 0.8f);
        Bands(w, new Vector3(0f, -0.025f, -0.008f), new Vector3(0f, -0.095f, -0.011f), 0.031f, 0.04f, 5);
        w.Pop();
        w.color = Shell;
        w.Box(new Vector3(0f, -0.118f, 0.04f), new Vector3(0.014f, 0.012f, 0.13f));
        w.Box(new Vector3(0f, -0.06f, 0.1f), new Vector3(0.014f, 0.12f, 0.012f));
        // Folding foregrip under the front.
        w.PushTurn(new Vector3(0f, 0f, 0.14f), new Vector3(10f, 0f, 0f));
        w.Side(-0.014f, 0.014f, 0.005f, Slab(0.125f, -0.1f, 0.16f, 0.005f, 0.008f));
        w.Pop();
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, Bore, 0.15f), new Vector3(0f, Bore, 0.47f), 0.011f, 12);
        for (var i = 0; i < 4; i++) w.Tube(new Vector3(0f, Bore, 0.17f + i * 0.012f), new Vector3(0f, Bore, 0.176f + i * 0.012f), 0.016f, 12);
        FlashHider(w, 0.47f, 0.05f, Bore, 0.012f);
        Scope(w);
    }

    /// <summary>The integrated short scope on a housing that runs up from the receiver, open to look through, a cross-hair inside.</summary>
    private static void Scope(ShapeWriter w)
    {
        w.color = Shell;
        w.Side(-0.016f, 0.016f, 0.005f, Profile(-0.2f, 0.078f, 0.08f, 0.078f, 0.06f, 0.095f, -0.17f, 0.095f));
        w.color = WeaponColors.Polymer;
        w.Ring(new Vector3(0f, ScopeHeight, -0.2f), new Vector3(0f, ScopeHeight, 0.07f), 0.016f, 0.0025f, 14);
        w.Ring(new Vector3(0f, ScopeHeight, -0.215f), new Vector3(0f, ScopeHeight, -0.2f), 0.019f, 0.005f, 14);
        w.Ring(new Vector3(0f, ScopeHeight, 0.07f), new Vector3(0f, ScopeHeight, 0.09f), 0.016f, 0.0025f, 14, 0.02f);
        ScopeShapes.Reticle(w, new Vector3(0f, ScopeHeight, 0.0f), 0.0135f);
    }
}
