/*
 * Paints the small pictures that particles are drawn with, each on the first read of its property
 * and then shared by all who ask. Every property reads a lazy field, whose factory runs the
 * matching painter through EffectPainter.Paint, so a picture nobody uses costs nothing. The
 * painters keep no state and map a point, u and v from -1 to 1, to a shade and an alpha; shades
 * stay light because the particle's own colour tints them.
 */
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// The pictures particles are drawn with, white so the particles' colours tint them: a ragged smoke puff, a hot spark,
/// a hard chip of stone, a wood splinter, a droplet, a glass shard and a fireball's curl.
/// </summary>
internal static class ParticleTextures
{
    private const int Size = 64;
    private static readonly Lazy<Texture> SmokeTexture = new(() => EffectPainter.Paint("Smoke", Size, Size, Smoke));
    private static readonly Lazy<Texture> SparkTexture = new(() => EffectPainter.Paint("Spark", Size, Size, Spark));
    private static readonly Lazy<Texture> ChipTexture = new(() => EffectPainter.Paint("Chip", Size, Size, Chip));
    private static readonly Lazy<Texture> SplinterTexture = new(() => EffectPainter.Paint("Splinter", Size, Size, Splinter));
    private static readonly Lazy<Texture> DropletTexture = new(() => EffectPainter.Paint("Droplet", Size, Size, Droplet));
    private static readonly Lazy<Texture> ShardTexture = new(() => EffectPainter.Paint("Shard", Size, Size, Shard));
    private static readonly Lazy<Texture> FireTexture = new(() => EffectPainter.Paint("Fire", Size, Size, Fire));

    public static Texture smoke => SmokeTexture.Value;

    public static Texture spark => SparkTexture.Value;

    public static Texture chip => ChipTexture.Value;

    public static Texture splinter => SplinterTexture.Value;

    public static Texture droplet => DropletTexture.Value;

    public static Texture shard => ShardTexture.Value;

    public static Texture fire => FireTexture.Value;

    private static Color Smoke(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        // Where both noises are 0, lumps is 0.55: the puff then ends at r = 0.865 and its centre
        // has alpha of about 0.8.
        var lumps = 0.55f + 0.45f * EffectPainter.Noise(u, v, 5f, 1) * 0.6f + 0.4f * EffectPainter.Noise(u, v, 11f, 2) * 0.4f;
        var edge = Mathf.Clamp01(1f - r / (0.7f + 0.3f * lumps));
        var alpha = MathF.Pow(edge, 1.3f) * (0.55f + 0.45f * lumps);
        var shade = 0.82f + 0.18f * lumps;
        return new Color(shade, shade, shade, alpha);
    }

    private static Color Spark(float u, float v)
    {
        var r2 = u * u + v * v;
        // The falloff needs no cut-off: alpha is about 0.1 at r = 0.5 and 0.0001 at r = 1, so the
        // picture's border doesn't show.
        var alpha = MathF.Exp(-r2 * 9f);
        var core = MathF.Exp(-r2 * 40f);
        return new Color(1f, 0.85f + 0.15f * core, 0.6f + 0.4f * core, alpha);
    }

    private static Color Chip(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(v, u);
        // A few flat facets make the outline angular rather than round.
        var facet = MathF.Abs(MathF.Cos(angle * 2.5f + 0.7f)) * 0.18f + EffectPainter.Noise(MathF.Cos(angle), MathF.Sin(angle), 3f, 5) * 0.25f;
        // The cosine gives five bumps around the outline. Its factor of 2.5 turns by 5 pi over a
        // full circle, which the absolute value hides; a factor that isn't a multiple of a half
        // would leave a seam.
        var inside = r < 0.5f + facet;
        if (!inside) return Color.clear;
        var shade = 0.7f + 0.3f * Mathf.Clamp01(0.5f - u * 0.4f + v * 0.5f);
        return new Color(shade, shade, shade, 1f);
    }

    private static Color Splinter(float u, float v)
    {
        // Half the splinter's thickness at u: 0.176 in the middle, narrowing to nothing at the
        // ends, with the sine roughening the outline.
        var half = 0.22f * (1f - MathF.Abs(u)) * (0.8f + 0.2f * MathF.Sin(u * 13f));
        if (MathF.Abs(v) > half || MathF.Abs(u) > 0.95f) return Color.clear;
        var grain = 0.8f + 0.2f * MathF.Sin(u * 40f + v * 9f);
        return new Color(grain, grain, grain, 1f);
    }

    private static Color Droplet(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        if (r > 0.75f) return Color.clear;
        // Opaque up to r = 0.625, then fading to 0 at 0.75 for a soft rim.
        var alpha = Mathf.Clamp01((0.75f - r) * 8f);
        var highlight = MathF.Exp(-((u + 0.25f) * (u + 0.25f) + (v - 0.25f) * (v - 0.25f)) * 30f);
        var shade = 0.78f + 0.22f * highlight;
        return new Color(shade, shade, shade, alpha);
    }

    private static Color Shard(float u, float v)
    {
        // A long sliver of a triangle with a bright edge where it catches the light.
        var t = (u + 0.8f) / 1.6f;
        if (t < 0f || t > 1f) return Color.clear;
        var width = 0.45f * (1f - t);
        // Measures v from a slanted centre line that climbs from -0.1 at the wide end to 0.1 at
        // the tip, so the sliver leans.
        var across = v + 0.1f - 0.2f * t;
        if (MathF.Abs(across) > width) return Color.clear;
        var edge = MathF.Abs(MathF.Abs(across) - width) < 0.06f ? 1f : 0.75f;
        return new Color(edge, edge, edge, 0.55f + 0.45f * edge);
    }

    private static Color Fire(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var curl = EffectPainter.Noise(u, v, 6f, 7) * 0.7f + EffectPainter.Noise(u, v, 13f, 8) * 0.3f;
        var heat = Mathf.Clamp01(1f - r / (0.55f + 0.45f * curl));
        var alpha = MathF.Pow(heat, 0.8f);
        var bright = Mathf.Clamp01(heat * 1.4f);
        // Blue follows the square of bright and so fades sooner than green: at bright 0.5, green
        // is 0.875 but blue 0.625, which turns the edge orange.
        return new Color(1f, 0.75f + 0.25f * bright, 0.5f + 0.5f * bright * bright, alpha);
    }
}
