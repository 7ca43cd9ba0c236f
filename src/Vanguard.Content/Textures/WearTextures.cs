using Vanguard.Content.Effects;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Textures;

/// <summary>
/// The dirt and wear of the levels painted into one picture of four by two cells, so every mark of a level draws
/// with one material. The marks are near white and say how strong they are in alpha; the level tints each one by
/// its vertex colour to suit the surface under it. Each cell fades to clear at its border, so a smaller mip level
/// does not bleed one mark into the next.
/// </summary>
public static class WearTextures
{
    public const int Columns = 4;
    public const int Rows = 2;
    private const int CellSize = 128;
    private static readonly Lazy<Texture> atlas = new(Paint);

    public static Texture Atlas => atlas.Value;

    /// <summary>The cell of a mark as (u, v) of its top-left corner and the cell's size, in texture coordinates.</summary>
    public static (float u, float v, float width, float height) Cell(WearMark mark)
    {
        var index = (int)mark;
        return ((index % Columns) / (float)Columns, (index / Columns) / (float)Rows, 1f / Columns, 1f / Rows);
    }

    private static Texture Paint()
    {
        const int width = CellSize * Columns;
        const int height = CellSize * Rows;
        var pixels = new byte[width * height * 4];
        foreach (var mark in Enum.GetValues<WearMark>())
        {
            var index = (int)mark;
            var left = index % Columns * CellSize;
            var top = index / Columns * CellSize;
            var cell = EffectPainter.Paint(mark.ToString(), CellSize, CellSize, (u, v) => Border(mark, u, v, MarkAt(mark, u, v)));
            for (var y = 0; y < CellSize; y++)
                Array.Copy(cell.pixels, y * CellSize * 4, pixels, ((top + y) * width + left) * 4, CellSize * 4);
        }
        return new Texture("Wear", width, height, pixels);
    }

    private static Color MarkAt(WearMark mark, float u, float v) => mark switch
    {
        WearMark.Grime => Grime(u, v),
        WearMark.Stain => Blotch(u, v, 31, 0.55f),
        WearMark.Crack => Crack(u, v),
        WearMark.Rust => Rust(u, v),
        WearMark.Tyre => Tyre(u, v),
        WearMark.Oil => Oil(u, v),
        WearMark.Streak => Streak(u, v),
        _ => Blotch(u, v, 37, 0.4f),
    };

    /// <summary>Thickest at the foot (v = -1), thinning upwards to a ragged edge with drips hanging from it.</summary>
    private static Color Grime(float u, float v)
    {
        var up = (v + 1f) * 0.5f;
        var edge = 0.35f + 0.3f * EffectPainter.Noise(u, 0f, 6f, 3) + 0.25f * EffectPainter.Noise(u, 0.5f, 23f, 4);
        var drip = EffectPainter.Noise(u, 0f, 40f, 5) > 0.72f ? 0.25f : 0f;
        var reach = Mathf.Clamp01(1f - up / (edge + drip));
        var mottle = 0.75f + 0.25f * EffectPainter.Noise(u, v, 14f, 6);
        var shade = 0.85f + 0.15f * EffectPainter.Noise(u, v, 9f, 7);
        return new Color(shade, shade, shade, MathF.Min(1f, MathF.Pow(reach, 0.7f) * mottle));
    }

    private static Color Blotch(float u, float v, int seed, float strength)
    {
        var angle = MathF.Atan2(v, u);
        var r = MathF.Sqrt(u * u + v * v) / (0.7f + 0.25f * EffectPainter.Noise(MathF.Cos(angle), MathF.Sin(angle), 3f, seed));
        var body = Mathf.Clamp01((1f - r) * 2.5f);
        var mottle = 0.5f + 0.5f * EffectPainter.Noise(u, v, 10f, seed + 1);
        return new Color(0.9f, 0.9f, 0.9f, body * mottle * strength);
    }

    /// <summary>Cracks follow the ridges of two noises, so they branch and wander; they thin out towards the edge.</summary>
    private static Color Crack(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var a = MathF.Abs(EffectPainter.Noise(u, v, 5f, 41) - 0.5f);
        var b = MathF.Abs(EffectPainter.Noise(u, v, 9f, 42) - 0.5f);
        var line = Mathf.Clamp01(1f - MathF.Min(a * 38f, b * 48f + 0.35f));
        var fade = Mathf.Clamp01((0.95f - r) * 2f);
        return new Color(0.25f, 0.25f, 0.25f, line * fade * 0.9f);
    }

    /// <summary>Streaks that start at the top edge (v = 1) and run down unevenly, some far, most short.</summary>
    private static Color Rust(float u, float v)
    {
        var down = (1f - v) * 0.5f;
        var column = EffectPainter.Noise(u, 0f, 18f, 51);
        var length = 0.15f + 0.85f * column * column;
        var run = Mathf.Clamp01(1f - down / length);
        var grain = 0.7f + 0.3f * EffectPainter.Noise(u, v, 30f, 52);
        var warm = 0.85f + 0.15f * EffectPainter.Noise(u, v, 8f, 53);
        return new Color(warm, 0.72f * warm, 0.55f * warm, run * grain * (0.35f + 0.6f * column));
    }

    /// <summary>Chevrons of tread across the width; the pattern repeats a whole number of times along the cell so lengths join.</summary>
    private static Color Tyre(float u, float v)
    {
        var across = MathF.Abs(u);
        if (across > 0.85f) return new Color(1f, 1f, 1f, 0f);
        var tread = (v * 4f + across * 1.2f + 8f) % 1f < 0.45f ? 1f : 0.55f;
        var wear = 0.6f + 0.4f * EffectPainter.Noise(u, v, 7f, 61);
        var side = Mathf.Clamp01((0.85f - across) * 8f);
        return new Color(0.9f, 0.9f, 0.9f, tread * wear * side * 0.65f);
    }

    private static Color Oil(float u, float v)
    {
        var blotch = Blotch(u, v, 71, 1f);
        var r = MathF.Sqrt(u * u + v * v);
        var gloss = Mathf.Clamp01(0.5f - r) * 0.8f;
        var shade = 0.35f + gloss;
        return new Color(shade * 0.95f, shade, shade * 1.1f, MathF.Min(0.85f, blotch.a * 1.3f));
    }

    /// <summary>Narrow runs from a sill at the top, widest just under it.</summary>
    private static Color Streak(float u, float v)
    {
        var down = (1f - v) * 0.5f;
        var column = EffectPainter.Noise(u, 0f, 11f, 81);
        var run = Mathf.Clamp01(1f - down / (0.3f + 0.7f * column));
        var spread = Mathf.Clamp01(1f - MathF.Abs(u) * (0.9f + down));
        return new Color(0.85f, 0.85f, 0.85f, run * spread * (0.4f + 0.55f * column));
    }

    /// <summary>A tread runs on across the ends of its cell, so lengths of it join; every other mark fades all round.</summary>
    private static Color Border(WearMark mark, float u, float v, Color c)
    {
        var edge = Mathf.Clamp01((1f - MathF.Max(MathF.Abs(u), mark == WearMark.Tyre ? 0f : MathF.Abs(v))) * 12f);
        return new Color(c.r, c.g, c.b, c.a * edge);
    }
}
