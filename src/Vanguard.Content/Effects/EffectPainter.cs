using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>Paints effect pictures from a function of the point: u right and v up, both -1..1 across the picture.</summary>
internal static class EffectPainter
{
    public static Texture Paint(string name, int width, int height, Func<float, float, Color> at)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = (x + 0.5f) / width * 2f - 1f;
            var v = 1f - (y + 0.5f) / height * 2f;
            Color32 c = Clamp(at(u, v));
            var i = (y * width + x) * 4;
            pixels[i] = c.r;
            pixels[i + 1] = c.g;
            pixels[i + 2] = c.b;
            pixels[i + 3] = c.a;
        }
        return new Texture(name, width, height, pixels);
    }

    /// <summary>A repeatable hash of a lattice point to 0..1, for speckles and ragged edges.</summary>
    public static float Hash(int a, int b)
    {
        var h = (uint)(a * 374761393 + b * 668265263 + 1442695041);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>Smooth value noise over a lattice of the given cells across -1..1.</summary>
    public static float Noise(float u, float v, float cells, int seed)
    {
        var x = (u + 1f) * 0.5f * cells;
        var y = (v + 1f) * 0.5f * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        var a = Hash(x0 + seed * 7919, y0);
        var b = Hash(x0 + 1 + seed * 7919, y0);
        var c = Hash(x0 + seed * 7919, y0 + 1);
        var d = Hash(x0 + 1 + seed * 7919, y0 + 1);
        return Mathf.LerpUnclamped(Mathf.LerpUnclamped(a, b, tx), Mathf.LerpUnclamped(c, d, tx), ty);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static Color Clamp(Color c) => new(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b), Mathf.Clamp01(c.a));
}
