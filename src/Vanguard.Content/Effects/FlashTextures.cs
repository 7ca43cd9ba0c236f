using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// The muzzle flash picture: its left half the star seen down the barrel, its right half the flame seen from the
/// side, tongue pointing right; a clear gutter between them so the halves never bleed into each other.
/// </summary>
internal static class FlashTextures
{
    private static readonly Lazy<Texture> Shared = new(() => EffectPainter.Paint("MuzzleFlash", 256, 128, PaintAt));

    public static Texture Atlas => Shared.Value;

    /// <summary>Where the star ends and the flame begins in the picture's u (0..1).</summary>
    public const float Split = 0.5f;

    private static Color PaintAt(float u, float v)
    {
        // Each half maps back to -1..1 with a margin, so edges stay clear.
        if (u < 0f) return Star((u + 0.5f) * 2.2f, v * 1.1f);
        return Flame((u - 0.5f) * 2.2f, v * 1.1f);
    }

    private static Color Star(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        if (r >= 1f) return Color.clear;
        var angle = MathF.Atan2(y, x);
        var rays = 0f;
        for (var k = 0; k < 3; k++)
        {
            var ray = MathF.Pow(MathF.Abs(MathF.Cos((angle + k * 0.35f) * (k + 2) * 1.5f)), 24f);
            rays = MathF.Max(rays, ray * (1f - r / (0.75f + 0.25f * EffectPainter.Hash(k, 3))));
        }
        var core = MathF.Max(0f, 1f - r * 2.6f);
        var glow = MathF.Pow(MathF.Max(0f, 1f - r), 3f) * 0.55f;
        var heat = Mathf.Clamp01(core * 1.4f + rays * 0.9f + glow);
        return Heat(heat);
    }

    private static Color Flame(float x, float y)
    {
        // x runs from the muzzle (-1) to the tip (1); the flame swells just out of the muzzle and tapers to tongues.
        var along = (x + 1f) * 0.5f;
        if (along <= 0f || along >= 1f) return Color.clear;
        var width = MathF.Sin(MathF.PI * MathF.Pow(along, 0.55f)) * (0.75f - along * 0.35f);
        var tongues = 0.75f + 0.25f * MathF.Sin(along * 19f + y * 9f) * MathF.Sin(along * 7f);
        var across = MathF.Abs(y) / MathF.Max(0.01f, width * tongues);
        if (across >= 1f) return Color.clear;
        var heat = (1f - across * across) * (1f - MathF.Pow(along, 1.6f)) * 1.25f;
        return Heat(Mathf.Clamp01(heat));
    }

    /// <summary>White-hot at full heat through yellow to a deep orange edge, alpha following the heat.</summary>
    private static Color Heat(float heat)
    {
        if (heat <= 0f) return Color.clear;
        var color = heat > 0.6f
            ? Color.Lerp(new Color(1f, 0.82f, 0.42f), new Color(1f, 0.98f, 0.88f), (heat - 0.6f) / 0.4f)
            : Color.Lerp(new Color(0.95f, 0.38f, 0.06f), new Color(1f, 0.82f, 0.42f), heat / 0.6f);
        return color.WithAlpha(MathF.Min(1f, heat * 1.3f));
    }
}
