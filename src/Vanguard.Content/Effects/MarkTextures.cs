/*
 * Paints the marks that shots and blasts leave, each picture on its first request, and hands later
 * callers the same texture. A bullet mark is looked up by surface; a miss picks a painter, runs it
 * through EffectPainter.Paint and stores the result, while the scorch sits apart in a lazy field.
 * The painters keep no state: each turns a point, with u and v running from -1 to 1 around the
 * mark's centre, into a colour and alpha.
 */
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// Bullet holes by surface, clear outside the mark: a crushed crater with cracks in concrete, a bright dented ring on
/// metal, a splintered hole in wood, a soft dark pock in dirt, sand and snow, a star of cracks in glass; and the scorch
/// a blast leaves.
/// </summary>
internal static class MarkTextures
{
    private const int Size = 128;
    private static readonly Dictionary<ImpactSurface, Texture> Marks = new();
    private static readonly Lazy<Texture> ScorchTexture = new(() => EffectPainter.Paint("Scorch", 256, 256, Scorch));

    public static Texture scorch => ScorchTexture.Value;

    /// <summary>
    /// Lookup, painting and storing share one lock, so threads asking for the same new surface
    /// paint it once. If painting throws, nothing is stored and the next call tries again.
    /// </summary>
    public static Texture For(ImpactSurface surface)
    {
        lock (Marks)
        {
            if (Marks.TryGetValue(surface, out var texture)) return texture;
            // Flesh and water have no arm, so they get the concrete picture, each as a separate
            // texture under its own key.
            Func<float, float, Color> paint = surface switch
            {
                ImpactSurface.Metal => Metal,
                ImpactSurface.Wood => Wood,
                ImpactSurface.Dirt => (u, v) => Pock(u, v, new Color(0.16f, 0.12f, 0.08f)),
                ImpactSurface.Sand => (u, v) => Pock(u, v, new Color(0.42f, 0.33f, 0.2f)),
                ImpactSurface.Snow => (u, v) => Pock(u, v, new Color(0.55f, 0.62f, 0.72f)),
                ImpactSurface.Glass => Glass,
                _ => Concrete,
            };
            texture = EffectPainter.Paint($"BulletMark {surface}", Size, Size, paint);
            Marks.Add(surface, texture);
            return texture;
        }
    }

    private static Color Concrete(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(v, u);
        // Sampling noise on the unit circle, not by the angle itself, lets the rim join up where
        // Atan2 jumps from pi to -pi.
        var ragged = 0.05f * EffectPainter.Noise(MathF.Cos(angle), MathF.Sin(angle), 4f, 11);
        if (r < 0.1f + ragged) return new Color(0.05f, 0.05f, 0.05f, 1f);
        if (r < 0.3f + ragged * 2f)
        {
            var crush = EffectPainter.Noise(u, v, 18f, 12);
            return new Color(0.3f + 0.2f * crush, 0.3f + 0.2f * crush, 0.29f + 0.2f * crush, 0.95f);
        }
        var crack = 0f;
        for (var k = 0; k < 5; k++)
        {
            var direction = k * 1.3f + EffectPainter.Hash(k, 4) * 0.9f;
            // This is the distance to a line through the centre; the cosine test below drops its
            // far half, leaving a ray.
            var off = MathF.Abs(MathF.Sin(angle - direction)) * r;
            var reach = 0.5f + 0.4f * EffectPainter.Hash(k, 9);
            if (off < 0.012f + 0.01f * (1f - r) && r < reach && MathF.Cos(angle - direction) > 0f) crack = 1f;
        }
        if (crack > 0f) return new Color(0.12f, 0.12f, 0.12f, 0.9f * (1f - r));
        var dust = Mathf.Clamp01(1f - (r - 0.3f) / 0.45f);
        return new Color(0.25f, 0.24f, 0.23f, dust * dust * 0.55f);
    }

    private static Color Metal(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        if (r < 0.09f) return new Color(0.03f, 0.03f, 0.03f, 1f);
        if (r < 0.2f)
        {
            // Shine is 1 in the middle of the ring, r = 0.145, and 0 at its rims, 0.09 and 0.2.
            var shine = 1f - MathF.Abs(r - 0.145f) / 0.055f;
            var light = 0.55f + 0.4f * shine * Mathf.Clamp01(0.6f - v);
            return new Color(light, light, light * 1.03f, 1f);
        }
        var scorch = Mathf.Clamp01(1f - (r - 0.2f) / 0.3f);
        return new Color(0.12f, 0.1f, 0.08f, scorch * scorch * 0.8f);
    }

    private static Color Wood(float u, float v)
    {
        // Unequal weights stretch the mark along v: the 0.11 hole reaches about 0.14 along v but
        // 0.09 along u.
        var r = MathF.Sqrt(u * u * 1.6f + v * v * 0.6f);
        if (r < 0.11f) return new Color(0.06f, 0.04f, 0.03f, 1f);
        var angle = MathF.Atan2(v, u);
        var splinters = MathF.Pow(MathF.Abs(MathF.Sin(angle * 7f + EffectPainter.Noise(u, v, 6f, 3) * 3f)), 6f);
        if (r < 0.28f + 0.2f * splinters * MathF.Abs(MathF.Sin(angle)))
        {
            var pale = 0.65f + 0.2f * EffectPainter.Noise(u, v, 20f, 4);
            return new Color(pale, pale * 0.82f, pale * 0.6f, 0.95f);
        }
        var edge = Mathf.Clamp01(1f - (r - 0.28f) / 0.2f);
        return new Color(0.2f, 0.13f, 0.08f, edge * 0.6f);
    }

    private static Color Pock(float u, float v, Color tint)
    {
        // Noise shifts the radius itself, so the outer rim and the dark core below both come out
        // uneven.
        var r = MathF.Sqrt(u * u + v * v) + 0.08f * EffectPainter.Noise(u, v, 7f, 6);
        if (r > 0.7f) return Color.clear;
        var depth = Mathf.Clamp01(1f - r / 0.7f);
        var core = r < 0.14f ? 0.55f : 1f;
        return new Color(tint.r * core, tint.g * core, tint.b * core, MathF.Pow(depth, 0.8f) * 0.85f);
    }

    private static Color Glass(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        if (r < 0.06f) return new Color(0.05f, 0.06f, 0.07f, 0.95f);
        var angle = MathF.Atan2(v, u);
        var line = 0f;
        for (var k = 0; k < 9; k++)
        {
            var direction = k * MathF.Tau / 9f + EffectPainter.Hash(k, 2) * 0.5f;
            if (MathF.Cos(angle - direction) <= 0f) continue;
            var off = MathF.Abs(MathF.Sin(angle - direction)) * r;
            if (off < 0.008f && r < 0.55f + 0.4f * EffectPainter.Hash(k, 7)) line = 1f;
        }
        // Rings are drawn after the cracks and overwrite them, so a crossing takes the ring's 0.8,
        // not the crack's 1.
        foreach (var ring in stackalloc float[] { 0.16f, 0.3f })
            if (MathF.Abs(r - ring - 0.02f * MathF.Sin(angle * 5f)) < 0.007f) line = 0.8f;
        if (line > 0f) return new Color(0.95f, 0.97f, 1f, line * 0.9f);
        var frost = Mathf.Clamp01(1f - r / 0.2f);
        return new Color(0.9f, 0.93f, 0.95f, frost * 0.6f);
    }

    private static Color Scorch(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var angle = MathF.Atan2(v, u);
        var ragged = 0.25f * EffectPainter.Noise(MathF.Cos(angle) * 0.7f, MathF.Sin(angle) * 0.7f, 5f, 21) +
                     0.1f * EffectPainter.Noise(u, v, 14f, 22);
        var reach = 0.65f + ragged;
        // Leaving here keeps t at 1 or less; beyond that, the fractional power of 1 - t below
        // would give NaN.
        if (r > reach) return Color.clear;
        var t = r / reach;
        var soot = 0.05f + 0.08f * EffectPainter.Noise(u, v, 20f, 23);
        // Brown starts at t = 0.55 and reaches 0.9 at the rim, where alpha has already fallen to
        // 0.
        var brown = Mathf.Clamp01((t - 0.55f) * 2f);
        return new Color(soot + 0.1f * brown, soot + 0.06f * brown, soot + 0.03f * brown, MathF.Pow(1f - t, 0.6f) * 0.9f);
    }
}
