using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>The kit every soldier shares (boots, straps, buckles, eyes) and the shades a look's own colours are worn in.</summary>
internal static class SoldierColors
{
    public static readonly Color32 Boot = new Color(0.11f, 0.09f, 0.07f);
    public static readonly Color32 Sole = new Color(0.06f, 0.05f, 0.05f);
    public static readonly Color32 Strap = new Color(0.09f, 0.09f, 0.08f);
    public static readonly Color32 Buckle = new Color(0.45f, 0.44f, 0.4f);
    public static readonly Color32 EyeWhite = new Color(0.9f, 0.88f, 0.84f);
    public static readonly Color32 Pupil = new Color(0.1f, 0.08f, 0.07f);
    public static readonly Color32 Lens = new Color(0.05f, 0.2f, 0.12f);
    public static readonly Color32 Metal = new Color(0.14f, 0.14f, 0.15f);
    public static readonly Color32 Badge = new Color(0.85f, 0.7f, 0.25f);

    public static Color32 Shade(Color c, float k) => new Color(MathF.Min(1f, c.r * k), MathF.Min(1f, c.g * k), MathF.Min(1f, c.b * k), c.a);

    /// <summary>Hair goes with the skin: near black on dark skin, dark brown on light.</summary>
    public static Color32 Hair(CharacterLook look) =>
        new Color(0.08f + look.skin.r * 0.16f, 0.06f + look.skin.g * 0.1f, 0.04f + look.skin.b * 0.06f);

    /// <summary>A covered face is knitted in a shade of the headgear colour.</summary>
    public static Color Mask(CharacterLook look) => look.headgearKind == Headgear.Balaclava ? look.headgear : Lighter(look.uniform);

    private static Color Lighter(Color c) => new(MathF.Min(1f, c.r * 1.2f + 0.02f), MathF.Min(1f, c.g * 1.2f + 0.02f), MathF.Min(1f, c.b * 1.2f + 0.02f));
}
