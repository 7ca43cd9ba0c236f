/*
 * Writes the head piece as coloured primitives into a ShapeWriter. SoldierMeshes calls Head once
 * per distinct key, with a writer that shifts these whole-body coordinates into the head joint's
 * space. Head lays down neck, skull and face, then hands over to Hair, Eyes and Headwear, which
 * overlap what is already there instead of cutting it away. The writer's colour is shared state
 * that stays set until changed, so each step sets its own before drawing. A look field that
 * affects the result must also be in SoldierMeshes.KeyOf, or looks that differ in it would share
 * one mesh.
 */
using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The soldier's head in model space at rest: neck, skull, a face that reads at a couple of metres (eyes with pupils,
/// brows, nose, mouth, jaw and ears), hair, and the headgear of the look.
/// </summary>
internal static class SoldierHeadShapes
{
    /// <summary>
    /// Heights are measured on the standing figure and +Z is the front of the face. A masked head
    /// draws neck, skull, jaw and nose in the mask's colour and skips ears, mouth and hair.
    /// </summary>
    public static void Head(ShapeWriter w, CharacterLook look)
    {
        var masked = look.faceCovered || look.headgearKind == Headgear.Balaclava;
        Color32 skin = look.skin;
        var face = masked ? (Color32)SoldierColors.Mask(look) : skin;
        w.color = face;
        // The neck ends at 1.6 while the skull's underside is near 1.555, so they overlap and
        // leave no gap.
        w.Tube(new Vector3(0f, 1.46f, -0.005f), new Vector3(0f, 1.6f, 0.005f), 0.055f, 8);
        w.Ball(new Vector3(0f, 1.672f, 0f), new Vector3(0.2f, 0.235f, 0.23f), 12);
        w.color = SoldierColors.Shade(face, 0.96f);
        w.Bevel(new Vector3(0f, 1.6f, 0.035f), new Vector3(0.145f, 0.08f, 0.15f), 0.03f);
        w.color = SoldierColors.Shade(face, 0.92f);
        w.Bevel(new Vector3(0f, 1.658f, 0.114f), new Vector3(0.03f, 0.055f, 0.04f), 0.01f);
        if (masked)
        {
            // The slit shows the skin round the eyes.
            w.color = skin;
            w.Box(new Vector3(0f, 1.688f, 0.103f), new Vector3(0.13f, 0.042f, 0.014f));
        }
        else
        {
            w.color = SoldierColors.Shade(skin, 0.95f);
            // Centred on the skull's half-width of 0.1, each ear sits half sunk in the head and
            // half outside it.
            foreach (var x in stackalloc float[] { -0.1f, 0.1f })
                w.Bevel(new Vector3(x, 1.665f, -0.005f), new Vector3(0.022f, 0.055f, 0.038f), 0.008f);
            w.color = SoldierColors.Shade(skin, 0.62f);
            // Its front reaches 0.114, just ahead of the jaw's 0.11, so the mouth isn't buried.
            w.Box(new Vector3(0f, 1.617f, 0.108f), new Vector3(0.05f, 0.009f, 0.012f));
            Hair(w, look);
        }
        // The brows follow the mask when the face is covered, as no hair shows then.
        Eyes(w, masked ? SoldierColors.Mask(look) : SoldierColors.Hair(look));
        Headwear(w, look);
    }

    /// <summary>
    /// Depths are stepped so that no two front faces coincide and flicker: the mask's slit ends at
    /// 0.11, the eye white at 0.111 and the pupil at 0.114. Moving one of them means checking the
    /// others.
    /// </summary>
    private static void Eyes(ShapeWriter w, Color32 brows)
    {
        foreach (var x in stackalloc float[] { -0.04f, 0.04f })
        {
            w.color = SoldierColors.EyeWhite;
            w.Box(new Vector3(x, 1.688f, 0.105f), new Vector3(0.04f, 0.019f, 0.012f));
            w.color = SoldierColors.Pupil;
            w.Box(new Vector3(x, 1.688f, 0.111f), new Vector3(0.018f, 0.019f, 0.006f));
            w.color = brows;
            w.Box(new Vector3(x, 1.712f, 0.107f), new Vector3(0.052f, 0.012f, 0.014f));
        }
    }

    private static void Hair(ShapeWriter w, CharacterLook look)
    {
        // Short-cropped: a shell over the top and back that leaves the forehead bare.
        w.color = SoldierColors.Hair(look);
        // The shell tops out near 1.803 against the skull's 1.79, but its front reaches only 0.091
        // against 0.115, so the skull comes through as the forehead.
        w.Ball(new Vector3(0f, 1.7f, -0.018f), new Vector3(0.206f, 0.205f, 0.218f), 10);
    }

    /// <summary>
    /// Adds the headgear over the finished head. Kinds with no case add nothing; for Balaclava the
    /// mask colour chosen in Head does the work.
    /// </summary>
    private static void Headwear(ShapeWriter w, CharacterLook look)
    {
        Color32 gear = look.headgear;
        switch (look.headgearKind)
        {
            case Headgear.Helmet:
            case Headgear.HelmetWithGoggles:
                Helmet(w, gear, look.headgearKind == Headgear.HelmetWithGoggles);
                break;
            case Headgear.Cap:
                Cap(w, gear);
                break;
            case Headgear.CapAndScarf:
                // Here the headgear colour goes to the scarf and the cap is tinted from the
                // uniform, which is why the head's key includes the uniform.
                Cap(w, SoldierColors.Shade(look.uniform, 0.85f));
                // Needed again after Cap, which leaves the writer on the peak's darker shade.
                w.color = gear;
                w.Bevel(new Vector3(0f, 1.53f, 0.01f), new Vector3(0.22f, 0.1f, 0.22f), 0.04f);
                w.Bevel(new Vector3(0.02f, 1.43f, -0.115f), new Vector3(0.14f, 0.17f, 0.03f), 0.01f);
                break;
            case Headgear.BoonieHat:
                w.color = gear;
                w.Tube(new Vector3(0f, 1.745f, 0.005f), new Vector3(0f, 1.76f, 0.005f), 0.2f, 14, 0.19f);
                w.Tube(new Vector3(0f, 1.75f, 0.005f), new Vector3(0f, 1.83f, 0.005f), 0.118f, 12, 0.108f);
                w.color = SoldierColors.Shade(gear, 0.7f);
                // The band's radius of 0.12 is slightly more than the crown's 0.118, so it stands
                // out from the crown.
                w.Tube(new Vector3(0f, 1.762f, 0.005f), new Vector3(0f, 1.782f, 0.005f), 0.12f, 12);
                break;
            case Headgear.ArcticHood:
                w.color = gear;
                // Set back by 0.04, the hood's front stops at 0.1, which lets the face show inside
                // the ring.
                w.Ball(new Vector3(0f, 1.68f, -0.04f), new Vector3(0.27f, 0.29f, 0.28f), 12);
                w.color = SoldierColors.Shade(gear, 0.82f);
                w.Ring(new Vector3(0f, 1.665f, 0.085f), new Vector3(0f, 1.665f, 0.125f), 0.13f, 0.035f, 12);
                w.color = SoldierColors.Lens;
                w.Bevel(new Vector3(0f, 1.745f, 0.1f), new Vector3(0.17f, 0.045f, 0.03f), 0.012f);
                break;
            case Headgear.Beret:
                w.color = gear;
                // Rotating before translating tilts the beret about its own centre, by about 14
                // degrees, with the +X side raised. The pop must come before the badge, which is
                // placed upright in model space on that raised side.
                w.Push(Matrix4x4.CreateRotationZ(0.25f) * Matrix4x4.CreateTranslation(-0.03f, 1.77f, 0f));
                w.Ball(Vector3.Zero, new Vector3(0.25f, 0.08f, 0.24f), 12);
                w.Pop();
                w.color = SoldierColors.Badge;
                w.Box(new Vector3(0.055f, 1.765f, 0.112f), new Vector3(0.035f, 0.035f, 0.01f));
                break;
        }
    }

    private static void Helmet(ShapeWriter w, Color32 gear, bool goggles)
    {
        w.color = gear;
        w.Ball(new Vector3(0f, 1.725f, -0.008f), new Vector3(0.262f, 0.2f, 0.285f), 12);
        w.color = SoldierColors.Shade(gear, 0.85f);
        w.Tube(new Vector3(0f, 1.675f, -0.008f), new Vector3(0f, 1.69f, -0.008f), 0.137f, 12);
        w.color = SoldierColors.Strap;
        foreach (var x in stackalloc float[] { -0.1f, 0.1f })
            w.Box(new Vector3(x, 1.625f, 0.02f), new Vector3(0.012f, 0.1f, 0.016f));
        if (!goggles)
        {
            // The cover's band.
            w.color = SoldierColors.Shade(gear, 0.7f);
            w.Tube(new Vector3(0f, 1.735f, -0.008f), new Vector3(0f, 1.755f, -0.008f), 0.128f, 12);
            return;
        }
        w.color = SoldierColors.Metal;
        w.Box(new Vector3(0f, 1.785f, 0.12f), new Vector3(0.09f, 0.05f, 0.05f));
        w.color = SoldierColors.Lens;
        // The tubes start at 0.13, inside the mount that ends at 0.145, so they look attached.
        foreach (var x in stackalloc float[] { -0.035f, 0.035f })
            w.Tube(new Vector3(x, 1.775f, 0.13f), new Vector3(x, 1.775f, 0.19f), 0.024f, 8, 0.021f);
    }

    /// <summary>
    /// The crown's top at 1.812 clears the hair's 1.803, which keeps the hair from poking through;
    /// lowering or shrinking it would lose that margin.
    /// </summary>
    private static void Cap(ShapeWriter w, Color32 cap)
    {
        w.color = cap;
        w.Ball(new Vector3(0f, 1.752f, -0.01f), new Vector3(0.216f, 0.12f, 0.232f), 12);
        w.color = SoldierColors.Shade(cap, 0.8f);
        w.Bevel(new Vector3(0f, 1.735f, 0.125f), new Vector3(0.17f, 0.016f, 0.1f), 0.006f);
    }
}
