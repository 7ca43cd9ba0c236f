/*
 * Builds square RGBA textures pixel by pixel on the CPU. Most patterns hand a per-pixel colour
 * function to Fill, which runs it row by row and packs the result into bytes; Sky writes its own
 * buffer because its channels hold separate masks rather than a colour. Randomness comes either
 * from a lattice filled by a seeded Random and read through Sample, or from integer hashes of
 * position, so equal arguments repeat the same picture. No state is kept between calls.
 */
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>Tileable textures made from a few numbers: checkers, value noise, stripes, bricks and planks.</summary>
public static class ProceduralTexture
{
    /// <summary>A checkerboard of cells × cells squares.</summary>
    public static Texture Checker(int size, int cells, Color a, Color b) =>
        Fill("Checker", size, (x, y) => ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b);

    /// <summary>Smooth tileable value noise blended between two colours (ground, concrete, sand).</summary>
    public static Texture Noise(int size, int seed, Color a, Color b, int cells = 8)
    {
        // Both lattices draw from one Random, so the fill order is part of what a seed means:
        // swapping the loops or changing cells gives another picture.
        var lattice = new float[cells * cells];
        var random = new Random(seed);
        for (var i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        var fine = new float[cells * 4 * cells * 4];
        for (var i = 0; i < fine.Length; i++) fine[i] = (float)random.NextDouble();
        return Fill("Noise", size, (x, y) =>
        {
            // With size 256 and cells 8, x = 255 lands at 7.97, between lattice columns 7 and 8;
            // Sample wraps 8 to 0, which joins the right edge to the left.
            var coarse = Sample(lattice, cells, x * cells / (float)size, y * cells / (float)size);
            var detail = Sample(fine, cells * 4, x * cells * 4 / (float)size, y * cells * 4 / (float)size);
            return Color.Lerp(a, b, coarse * 0.7f + detail * 0.3f);
        });
    }

    /// <summary>Horizontal bands (rows of a corrugated wall, road markings).</summary>
    public static Texture Stripes(int size, int count, Color a, Color b, float duty = 0.5f) =>
        Fill("Stripes", size, (_, y) => (y * count / (float)size) % 1f < duty ? a : b);

    /// <summary>A running-bond brick wall with mortar lines.</summary>
    public static Texture Bricks(int size, int rows, Color brick, Color mortar)
    {
        // Size 256 with 8 rows gives bricks 32 high and 64 wide, four across. Only an even row
        // count fits whole bricks across the width.
        var rowHeight = size / (float)rows;
        var brickWidth = rowHeight * 2f;
        return Fill("Bricks", size, (x, y) =>
        {
            var row = (int)(y / rowHeight);
            var shifted = x + (row % 2 == 1 ? brickWidth / 2f : 0f);
            var inRow = y - row * rowHeight;
            var inBrick = shifted % brickWidth;
            var line = MathF.Max(1f, size / 128f);
            if (inRow < line || inBrick < line) return mortar;
            // Hashing the row and brick index, not the pixel, gives a whole brick one shade
            // between 0.85 and 1.
            var shade = 0.85f + 0.15f * Hash(row, (int)(shifted / brickWidth));
            return new Color(brick.r * shade, brick.g * shade, brick.b * shade, brick.a);
        });
    }

    /// <summary>Wooden planks with a dark frame (crates).</summary>
    public static Texture Planks(int size, int planks, Color wood, Color edge)
    {
        var border = size / 10;
        return Fill("Planks", size, (x, y) =>
        {
            if (x < border || y < border || x >= size - border || y >= size - border) return edge;
            var plank = y * planks / size;
            // The remainder grows by planks per pixel row, so more planks mean thinner seams. At
            // size 256 with 4 planks the limit is 5: rows 64 and 65 give 0 and 4 and are seam, row
            // 66 gives 8 and is wood.
            var seam = (y * planks) % size < size / 64 + 1;
            if (seam) return edge;
            // The sine swings both ways, so grain stays within 0.8 to 1; its strength changes
            // every 16 pixels along the plank.
            var grain = 0.9f + 0.1f * MathF.Sin(x * 0.15f + plank * 1.7f) * Hash(plank, x / 16);
            return new Color(wood.r * grain, wood.g * grain, wood.b * grain, wood.a);
        });
    }

    /// <summary>
    /// The sky's layers in one tileable picture: red the cloud density (a few octaves of noise), green the stars (rare
    /// single bright points), blue a finer shading of the cloud tops.
    /// </summary>
    public static Texture Sky(int size, int seed)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = x / (float)size;
            var v = y / (float)size;
            var cloud = TileableNoise.Fractal(u, v, 4, 5, seed);
            var shade = TileableNoise.Fractal(u, v, 16, 3, seed + 1);
            var star = TileableNoise.Hash(x, y, seed + 2);
            var i = (y * size + x) * 4;
            // Stretching sends density below about 0.27 to 0 and above about 0.73 to 255, leaving
            // fully clear and fully dense areas.
            pixels[i] = ToByte(Stretch(cloud));
            // About 0.35% of pixels pass the threshold; the remainder is rescaled so stars run
            // from 0.55 to full brightness.
            pixels[i + 1] = star > 0.9965f ? ToByte(0.55f + (star - 0.9965f) / 0.0035f * 0.45f) : (byte)0;
            pixels[i + 2] = ToByte(shade);
            pixels[i + 3] = 255;
        }
        return new Texture("Sky", size, size, pixels);
    }

    /// <summary>A soft round spot, white with alpha falling off to the rim (particles).</summary>
    public static Texture SoftDot(int size) =>
        Fill("SoftDot", size, (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            // Clamping must come before squaring: in the corners the distance exceeds 1, and a
            // negative falloff squared would turn visible again.
            var falloff = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
            return new Color(1f, 1f, 1f, falloff * falloff);
        });

    /// <summary>
    /// The new texture keeps this very array as its pixels, so each call allocates its own.
    /// </summary>
    private static Texture Fill(string name, int size, Func<int, int, Color> colorAt)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            Color32 c = colorAt(x, y);
            var i = (y * size + x) * 4;
            pixels[i] = c.r;
            pixels[i + 1] = c.g;
            pixels[i + 2] = c.b;
            pixels[i + 3] = c.a;
        }
        return new Texture(name, size, size, pixels);
    }

    /// <summary>Spreads noise, which bunches round one half, over the whole 0..1 range.</summary>
    private static float Stretch(float value) => Mathf.Clamp01((value - 0.5f) * 2.2f + 0.5f);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private static float Sample(float[] lattice, int cells, float fx, float fy)
    {
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        // The double remainder also wraps negative indices into range: with 8 cells, -1 becomes 7
        // and 8 becomes 0.
        float At(int x, int y) => lattice[((y % cells + cells) % cells) * cells + (x % cells + cells) % cells];
        var top = Mathf.LerpUnclamped(At(x0, y0), At(x0 + 1, y0), tx);
        var bottom = Mathf.LerpUnclamped(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Mathf.LerpUnclamped(top, bottom, ty);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, which hides creases where lattice cells meet.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int a, int b)
    {
        // Relies on integer overflow wrapping silently; in a checked context larger inputs would
        // throw.
        var h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
