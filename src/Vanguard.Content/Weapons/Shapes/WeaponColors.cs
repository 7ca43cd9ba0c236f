/*
 * Holds the base colours that shape code assigns to a ShapeWriter, which stores them in mesh
 * vertices; the weapon materials are white, so these values set the look. Shade derives variants
 * by scaling the red, green and blue bytes, clamping to 0–255, dropping fractions and keeping
 * alpha: a channel of 158 at 0.6 gives 94.
 */
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>The finishes weapons are made of: blued and parkerised steel, polymer, wood, brass and the gloves.</summary>
internal static class WeaponColors
{
    public static readonly Color32 Gunmetal = new Color(0.15f, 0.15f, 0.16f);
    public static readonly Color32 Parkerized = new Color(0.21f, 0.21f, 0.2f);
    public static readonly Color32 Steel = new Color(0.42f, 0.43f, 0.45f);
    public static readonly Color32 BrightSteel = new Color(0.66f, 0.67f, 0.7f);
    public static readonly Color32 Polymer = new Color(0.1f, 0.1f, 0.105f);
    /// <summary>
    /// Also colours the scope reticle, so lightening it makes the cross-hair fainter against dark
    /// targets.
    /// </summary>
    public static readonly Color32 PolymerGrip = new Color(0.065f, 0.065f, 0.07f);
    public static readonly Color32 Tan = new Color(0.55f, 0.47f, 0.34f);
    public static readonly Color32 Olive = new Color(0.3f, 0.33f, 0.22f);
    public static readonly Color32 Wood = new Color(0.5f, 0.27f, 0.12f);
    public static readonly Color32 DarkWood = new Color(0.33f, 0.17f, 0.08f);
    /// <summary>
    /// RifleCase falls back to this when its metal argument is null.
    /// </summary>
    public static readonly Color32 Brass = new Color(0.8f, 0.62f, 0.26f);
    /// <summary>
    /// The shotgun hull uses this directly and its crimp takes a 0.6 shade, so both change
    /// together.
    /// </summary>
    public static readonly Color32 Red = new Color(0.62f, 0.1f, 0.08f);
    public static readonly Color32 Glass = new Color(0.05f, 0.08f, 0.12f);
    public static readonly Color32 Orange = new Color(0.95f, 0.45f, 0.08f);
    public static readonly Color32 Glove = new Color(0.16f, 0.15f, 0.13f);
    public static readonly Color32 Skin = new Color(0.74f, 0.56f, 0.43f);

    /// <summary>The colour darkened (below 1) or lightened (above 1).</summary>
    public static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Clamp(c.r * k, 0f, 255f), (byte)Math.Clamp(c.g * k, 0f, 255f), (byte)Math.Clamp(c.b * k, 0f, 255f), c.a);
}
