using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Weapons.Shapes;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The soldier's body below the head, written in model space at rest (standing, arms hanging): hips and belt, torso
/// with the vest and its pouches, sleeves and gloved hands, trousers with knee pads, and boots. Each piece is the part
/// of one joint, so it moves with that joint alone.
/// </summary>
internal static class SoldierBodyShapes
{
    public static void Pelvis(ShapeWriter w, CharacterLook look)
    {
        w.color = look.trousers;
        w.Bevel(new Vector3(0f, 0.925f, 0f), new Vector3(0.35f, 0.2f, 0.22f), 0.04f);
        w.color = SoldierColors.Strap;
        w.Bevel(new Vector3(0f, 1.0f, 0f), new Vector3(0.37f, 0.06f, 0.235f), 0.01f);
        w.color = SoldierColors.Buckle;
        w.Box(new Vector3(0f, 1.0f, 0.12f), new Vector3(0.06f, 0.04f, 0.012f));
        // A pouch on each hip, on the belt.
        w.color = look.vestWorn ? SoldierColors.Shade(look.vest, 0.85f) : SoldierColors.Shade(look.trousers, 0.7f);
        w.Bevel(new Vector3(0.2f, 0.95f, 0.02f), new Vector3(0.06f, 0.11f, 0.11f), 0.012f);
        w.Bevel(new Vector3(-0.2f, 0.95f, -0.03f), new Vector3(0.055f, 0.09f, 0.09f), 0.012f);
    }

    public static void Chest(ShapeWriter w, CharacterLook look)
    {
        w.color = look.uniform;
        w.Bevel(new Vector3(0f, 1.23f, 0f), new Vector3(0.36f, 0.5f, 0.21f), 0.05f);
        w.Bevel(new Vector3(0f, 1.43f, 0f), new Vector3(0.44f, 0.1f, 0.19f), 0.04f);
        w.color = SoldierColors.Shade(look.uniform, 0.9f);
        w.Bevel(new Vector3(0f, 1.49f, -0.005f), new Vector3(0.17f, 0.04f, 0.15f), 0.012f);
        if (look.vestWorn) Vest(w, look);
        else ShirtPockets(w, look);
        if (look.backpack) Backpack(w, look);
    }

    private static void Vest(ShapeWriter w, CharacterLook look)
    {
        w.color = look.vest;
        w.Bevel(new Vector3(0f, 1.25f, 0.005f), new Vector3(0.405f, 0.36f, 0.265f), 0.035f);
        foreach (var x in stackalloc float[] { -0.12f, 0.12f })
            w.Bevel(new Vector3(x, 1.45f, 0f), new Vector3(0.085f, 0.04f, 0.23f), 0.012f);
        // Three rifle magazines in pouches across the front, their flaps a shade lighter.
        for (var i = -1; i <= 1; i++)
        {
            w.color = SoldierColors.Shade(look.vest, 0.8f);
            w.Bevel(new Vector3(0.115f * i, 1.15f, 0.155f), new Vector3(0.095f, 0.13f, 0.055f), 0.012f);
            w.color = SoldierColors.Shade(look.vest, 1.15f);
            w.Box(new Vector3(0.115f * i, 1.215f, 0.16f), new Vector3(0.1f, 0.02f, 0.06f));
        }
        // A radio on the left breast with a stub antenna that stops below the shoulder: the player's own body wears
        // this vest, and a whip rising past the shoulder stood in front of the eye as a dark post at the edge of view.
        w.color = SoldierColors.Shade(look.vest, 0.7f);
        w.Bevel(new Vector3(-0.12f, 1.34f, 0.15f), new Vector3(0.07f, 0.09f, 0.04f), 0.01f);
        w.color = SoldierColors.Strap;
        w.Tube(new Vector3(-0.14f, 1.38f, 0.14f), new Vector3(-0.145f, 1.46f, 0.13f), 0.006f, 5);
        w.color = SoldierColors.Shade(look.vest, 0.88f);
        w.Bevel(new Vector3(0f, 1.22f, -0.15f), new Vector3(0.3f, 0.28f, 0.04f), 0.012f);
    }

    private static void ShirtPockets(ShapeWriter w, CharacterLook look)
    {
        w.color = SoldierColors.Shade(look.uniform, 0.85f);
        foreach (var x in stackalloc float[] { -0.09f, 0.09f })
            w.Bevel(new Vector3(x, 1.33f, 0.108f), new Vector3(0.1f, 0.1f, 0.02f), 0.008f);
        // The rifle's sling across the chest.
        w.color = SoldierColors.Strap;
        w.Tube(new Vector3(0.16f, 1.47f, 0.11f), new Vector3(-0.17f, 1.02f, 0.115f), 0.014f, 5);
        w.color = SoldierColors.Shade(look.trousers, 0.8f);
        w.Bevel(new Vector3(-0.13f, 1.06f, 0.12f), new Vector3(0.09f, 0.1f, 0.05f), 0.012f);
    }

    private static void Backpack(ShapeWriter w, CharacterLook look)
    {
        var pack = look.vestWorn ? SoldierColors.Shade(look.vest, 0.92f) : SoldierColors.Shade(look.trousers, 0.9f);
        w.color = pack;
        w.Bevel(new Vector3(0f, 1.25f, -0.22f), new Vector3(0.32f, 0.42f, 0.17f), 0.04f);
        w.color = SoldierColors.Shade(pack, 0.8f);
        w.Bevel(new Vector3(0f, 1.13f, -0.315f), new Vector3(0.26f, 0.14f, 0.05f), 0.015f);
        w.color = SoldierColors.Shade(look.uniform, 0.8f);
        w.Tube(new Vector3(-0.19f, 1.5f, -0.22f), new Vector3(0.19f, 1.5f, -0.22f), 0.065f, 10);
        w.color = SoldierColors.Strap;
        foreach (var x in stackalloc float[] { -0.12f, 0.12f })
            w.Box(new Vector3(x, 1.43f, 0.03f), new Vector3(0.05f, 0.05f, 0.25f));
    }

    public static void UpperArm(ShapeWriter w, CharacterLook look, float side)
    {
        var x = 0.19f * side;
        w.color = look.uniform;
        w.Ball(new Vector3(x + 0.01f * side, 1.42f, 0f), new Vector3(0.13f, 0.12f, 0.13f), 8);
        w.Tube(new Vector3(x, 1.42f, 0f), new Vector3(x, 1.16f, 0f), 0.053f, 8, 0.046f);
        w.Ball(new Vector3(x, 1.15f, 0f), new Vector3(0.092f, 0.092f, 0.092f), 8);
        // The flag patch on the sleeve.
        w.color = SoldierColors.Shade(look.uniform, 0.7f);
        w.Box(new Vector3(x + 0.05f * side, 1.33f, 0f), new Vector3(0.01f, 0.05f, 0.06f));
    }

    public static void Forearm(ShapeWriter w, CharacterLook look, float side)
    {
        var x = 0.19f * side;
        w.color = look.uniform;
        w.Tube(new Vector3(x, 1.15f, 0f), new Vector3(x, 0.955f, 0f), 0.046f, 8, 0.04f);
        w.color = SoldierColors.Shade(look.uniform, 1.12f);
        w.Tube(new Vector3(x, 1.02f, 0f), new Vector3(x, 0.97f, 0f), 0.05f, 8);
        w.color = look.gloves;
        w.Tube(new Vector3(x, 0.96f, 0f), new Vector3(x, 0.915f, 0f), 0.037f, 8);
        w.Bevel(new Vector3(x, 0.87f, 0.012f), new Vector3(0.07f, 0.1f, 0.09f), 0.02f);
        w.Bevel(new Vector3(x - 0.03f * side, 0.885f, 0.05f), new Vector3(0.028f, 0.06f, 0.03f), 0.008f);
    }

    public static void Thigh(ShapeWriter w, CharacterLook look, float side)
    {
        var x = 0.1f * side;
        w.color = look.trousers;
        w.Ball(new Vector3(x, 0.9f, 0f), new Vector3(0.16f, 0.14f, 0.18f), 8);
        w.Tube(new Vector3(x, 0.9f, 0f), new Vector3(x, 0.49f, 0f), 0.077f, 8, 0.062f);
        w.color = SoldierColors.Shade(look.trousers, 0.85f);
        w.Bevel(new Vector3(x + 0.07f * side, 0.7f, 0.01f), new Vector3(0.03f, 0.13f, 0.11f), 0.01f);
    }

    public static void Shin(ShapeWriter w, CharacterLook look, float side)
    {
        var x = 0.1f * side;
        w.color = look.trousers;
        w.Ball(new Vector3(x, 0.48f, 0f), new Vector3(0.118f, 0.118f, 0.118f), 8);
        w.Tube(new Vector3(x, 0.48f, 0f), new Vector3(x, 0.17f, 0f), 0.058f, 8, 0.05f);
        w.color = look.vestWorn ? SoldierColors.Shade(look.vest, 0.6f) : SoldierColors.Strap;
        w.Bevel(new Vector3(x, 0.47f, 0.055f), new Vector3(0.1f, 0.11f, 0.035f), 0.015f);
        // The boot's shaft turns with the shin; the foot below it bends at the ankle.
        w.color = SoldierColors.Boot;
        w.Tube(new Vector3(x, 0.22f, 0f), new Vector3(x, 0.08f, 0f), 0.057f, 8);
    }

    public static void Foot(ShapeWriter w, float side)
    {
        var x = 0.1f * side;
        w.color = SoldierColors.Boot;
        w.Bevel(new Vector3(x, 0.055f, 0.035f), new Vector3(0.1f, 0.09f, 0.24f), 0.025f);
        w.Ball(new Vector3(x, 0.05f, 0.14f), new Vector3(0.1f, 0.08f, 0.09f), 8);
        w.color = SoldierColors.Sole;
        w.Bevel(new Vector3(x, 0.012f, 0.05f), new Vector3(0.108f, 0.024f, 0.285f), 0.008f);
        w.color = SoldierColors.Strap;
        w.Box(new Vector3(x, 0.1f, 0.07f), new Vector3(0.07f, 0.012f, 0.1f));
    }
}
