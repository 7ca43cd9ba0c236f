/*
 * Paints each surface pixel by pixel into a square texture. Each public method gives Paint a
 * function from position to colour, usually a blend of two tones driven by noise and then
 * brightened or darkened by Shade. Offsets added to the seed give the layers of one picture
 * separate patterns, while the same seed repeats the same picture. To tile, bands, bricks and
 * cells have to fit a whole number of times into the tile.
 */
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Textures;

/// <summary>
/// The pictures of the world's surfaces, painted in code from tileable noise: sand with ripples and stones, concrete,
/// plaster, brick, corrugated metal, planks, snow, asphalt, rock and water. Each tiles without a seam; the
/// lit shader adds a world-space variation on top, so the repeat does not show at distance.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>
    /// Brick rows of 32 pixels, bricks of 64 and stone cells of 16 all divide this evenly. A size
    /// that breaks this would cut the patterns at the tile's edge.
    /// </summary>
    public const int Size = 256;

    public static Texture Sand(int seed) => Paint("Sand", (u, v, x, y) =>
    {
        var patches = TileableNoise.Fractal(u, v, 3, 3, seed);
        var grain = TileableNoise.Hash(x, y, seed + 1);
        // Wind ripples: bands across the tile, bent by noise so they wander like the real thing.
        var bend = TileableNoise.Fractal(u, v, 4, 2, seed + 2);
        // The phase makes 18 whole turns across the tile and 9 down it, so the bands meet at the
        // edges; fractions here would show a seam.
        var ripple = MathF.Sin((u * 2f + v) * MathF.Tau * 9f + bend * 9f);
        var c = Color.Lerp(new Color(0.62f, 0.52f, 0.39f), new Color(0.78f, 0.67f, 0.5f), patches);
        // Only patches above 0.6 turn greyer, and at 0.85 the blend stops at half.
        c = Color.Lerp(c, new Color(0.6f, 0.56f, 0.5f), Mathf.InverseLerp(0.6f, 0.85f, patches) * 0.5f);
        c = Shade(c, 1f + ripple * 0.09f + (grain - 0.5f) * 0.16f);
        // Stones uses this seed and the four after it, so it begins past the three already taken.
        return Stones(c, x, y, seed + 3, 0.18f, new Color(0.45f, 0.4f, 0.34f));
    });

    public static Texture Concrete(int seed) => Paint("Concrete", (u, v, x, y) =>
    {
        var stain = Stretch(TileableNoise.Fractal(u, v, 3, 3, seed));
        var fine = Stretch(TileableNoise.Fractal(u, v, 32, 2, seed + 1));
        // If the hash is spread evenly, about 1.5 percent of the pixels become dark pores.
        var pore = TileableNoise.Hash(x, y, seed + 2) > 0.985f ? 0.72f : 1f;
        // The seam of the shuttering board along the tile's top edge.
        var seam = y < 2 ? 0.82f : 1f;
        var c = Color.Lerp(new Color(0.46f, 0.46f, 0.45f), new Color(0.7f, 0.69f, 0.66f), stain * 0.7f + fine * 0.3f);
        return Shade(c, pore * seam);
    });

    public static Texture Plaster(int seed) => Paint("Plaster", (u, v, x, y) =>
    {
        var trowel = Stretch(TileableNoise.Fractal(u, v, 6, 4, seed));
        var stain = Stretch(TileableNoise.Fractal(u, v, 2, 2, seed + 1));
        var c = Color.Lerp(new Color(0.74f, 0.66f, 0.54f), new Color(0.86f, 0.79f, 0.66f), trowel);
        // Stain moves the brightness between 0.84 and 1.04, and the grain adds at most 0.03 either
        // way.
        return Shade(c, 0.84f + stain * 0.2f + (TileableNoise.Hash(x, y, seed + 2) - 0.5f) * 0.06f);
    });

    /// <summary>
    /// Eight rows of 32 pixels hold four bricks of 64 each. The row count has to stay even, because
    /// odd rows are shifted by half a brick and the last row must differ from the first of the next
    /// tile.
    /// </summary>
    public static Texture Brick(int seed)
    {
        const int rows = 8;
        const float rowHeight = Size / (float)rows;
        const float brickWidth = rowHeight * 2f;
        return Paint("Brick", (u, v, x, y) =>
        {
            var row = (int)(y / rowHeight);
            var shifted = x + (row % 2 == 1 ? brickWidth / 2f : 0f);
            var inRow = y - row * rowHeight;
            var inBrick = shifted % brickWidth;
            var noise = TileableNoise.Fractal(u, v, 16, 3, seed);
            // The first 3 pixels of each row and each brick are mortar, which leaves a brick face
            // of 61 by 29.
            if (inRow < 3f || inBrick < 3f) return Shade(new Color(0.66f, 0.63f, 0.58f), 0.85f + noise * 0.2f);
            // The remainder joins the brick that is cut by the tile's edge. In a shifted row x =
            // 250 gives 282 / 64 = 4, which wraps to 0, the same number as x = 0, so both halves
            // get one tone.
            var which = TileableNoise.Hash(row, (int)(shifted / brickWidth) % (int)(Size / brickWidth), seed + 1);
            var c = Color.Lerp(new Color(0.5f, 0.24f, 0.17f), new Color(0.68f, 0.38f, 0.27f), which);
            // The brick's edge next to the mortar catches less light.
            var edge = inRow < 5f || inBrick < 5f ? 0.88f : 1f;
            return Shade(c, (0.82f + noise * 0.3f) * edge);
        });
    }

    public static Texture Corrugated(int seed) => Paint("Corrugated", (u, v, x, y) =>
    {
        // Ribs run down the sheet; light falls on one flank of each.
        var rib = MathF.Sin(u * MathF.Tau * 16f);
        var rust = TileableNoise.Fractal(u, v, 2, 4, 4, seed);
        // Sixteen divisions across against four down make the noise narrow and tall, like rust
        // running down the sheet.
        var streak = TileableNoise.Fractal(u, v, 16, 4, 2, seed + 1);
        var c = new Color(0.6f, 0.62f, 0.64f);
        // Below 0.55 the metal stays clean and from 0.8 it is fully rusted; the smooth step
        // softens both ends of the change.
        var rusty = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.55f, 0.8f, rust * 0.7f + streak * 0.3f));
        c = Color.Lerp(c, new Color(0.5f, 0.32f, 0.2f), rusty * 0.8f);
        return Shade(c, 0.86f + rib * 0.14f);
    });

    public static Texture Planks(int seed)
    {
        const int planks = 5;
        return Paint("Wood", (u, v, x, y) =>
        {
            // Whole-number division shares out 256 rows that five does not divide: y = 51 gives
            // 255 / 256 = 0 and y = 52 gives 260 / 256 = 1. The first plank has 52 rows and the
            // others 51.
            var plank = y * planks / Size;
            var inPlank = y * planks % Size;
            if (inPlank < 3) return new Color(0.24f, 0.16f, 0.09f);
            var tone = TileableNoise.Hash(plank, 0, seed);
            // Adding the plank's number to the seed gives each board its own grain.
            var grain = TileableNoise.Fractal(u, v, 2, 16, 3, seed + plank);
            // The sine turns smooth noise into repeated lines that follow its contours, and the
            // rest maps them to 0..1.
            var rings = MathF.Sin(grain * 40f) * 0.5f + 0.5f;
            var c = Color.Lerp(new Color(0.5f, 0.34f, 0.19f), new Color(0.66f, 0.48f, 0.28f), tone);
            return Shade(c, 0.82f + rings * 0.18f + (TileableNoise.Hash(x, y, seed + 9) - 0.5f) * 0.05f);
        });
    }

    public static Texture Snow(int seed) => Paint("Snow", (u, v, x, y) =>
    {
        var drift = Stretch(TileableNoise.Fractal(u, v, 3, 4, seed));
        var crust = TileableNoise.Fractal(u, v, 24, 2, seed + 1);
        // Hollows between drifts hold a cool blue shade; the tops catch the light.
        var c = Color.Lerp(new Color(0.66f, 0.73f, 0.85f), new Color(0.93f, 0.95f, 0.98f), Mathf.SmoothStep(0f, 1f, drift));
        c = Shade(c, 0.95f + crust * 0.08f);
        // Sparkles are chosen after the shading, so they stay pure white.
        return TileableNoise.Hash(x, y, seed + 2) > 0.996f ? new Color(1f, 1f, 1f) : c;
    });

    public static Texture Asphalt(int seed) => Paint("Asphalt", (u, v, x, y) =>
    {
        var wear = TileableNoise.Fractal(u, v, 3, 3, seed);
        var stone = TileableNoise.Hash(x, y, seed + 1);
        // The difference is near zero only where the noise crosses 0.5, which happens along thin
        // winding lines. The limit of 0.006 below sets how wide these cracks are.
        var crack = MathF.Abs(TileableNoise.Fractal(u, v, 5, 4, seed + 2) - 0.5f);
        var c = Color.Lerp(new Color(0.14f, 0.14f, 0.15f), new Color(0.27f, 0.27f, 0.28f), wear);
        c = Shade(c, 0.8f + stone * 0.4f);
        return crack < 0.006f ? Shade(c, 0.45f) : c;
    });

    public static Texture Rock(int seed) => Paint("Rock", (u, v, x, y) =>
    {
        var body = TileableNoise.Fractal(u, v, 4, 5, seed);
        // The same contour method as the cracks in Asphalt, with a wider limit of 0.02 and milder
        // darkening.
        var veins = MathF.Abs(TileableNoise.Fractal(u, v, 6, 3, seed + 1) - 0.5f);
        var c = Color.Lerp(new Color(0.34f, 0.32f, 0.29f), new Color(0.58f, 0.55f, 0.5f), body);
        return veins < 0.02f ? Shade(c, 0.7f) : c;
    });

    public static Texture Water(int seed) => Paint("Water", (u, v, x, y) =>
    {
        var swell = TileableNoise.Fractal(u, v, 4, 3, seed);
        var ripple = TileableNoise.Fractal(u, v, 16, 2, seed + 1);
        // The weights add up to 1, so the blend stays in the range of the two noises.
        return Color.Lerp(new Color(0.04f, 0.13f, 0.19f), new Color(0.12f, 0.27f, 0.33f), swell * 0.6f + ripple * 0.4f);
    });

    /// <summary>Scatters small stones over a ground colour: in some cells of a 16-pixel grid, a round pebble with a lit top.</summary>
    private static Color Stones(Color ground, int x, int y, int seed, float share, Color stone)
    {
        const int cell = 16;
        var cx = x / cell;
        var cy = y / cell;
        // Each pixel looks only at its own cell, and all 256 pixels of a cell get the same hashes,
        // so they agree on whether there is a stone and where. With a share of 0.18, roughly one
        // cell in six has one.
        if (TileableNoise.Hash(cx, cy, seed) > share) return ground;
        var px = cx * cell + 3 + TileableNoise.Hash(cx, cy, seed + 1) * (cell - 6);
        var py = cy * cell + 3 + TileableNoise.Hash(cx, cy, seed + 2) * (cell - 6);
        var radius = 1.5f + TileableNoise.Hash(cx, cy, seed + 3) * 2f;
        var dx = x + 0.5f - px;
        var dy = y + 0.5f - py;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        // Just outside the stone, on the side of larger y, the ground is darkened as a shadow;
        // elsewhere it is left alone.
        if (d > radius + 1f) return d < radius + 2.5f && dy > 0f ? Shade(ground, 0.85f) : ground;
        var tone = Color.Lerp(stone, new Color(0.62f, 0.58f, 0.52f), TileableNoise.Hash(cx, cy, seed + 4));
        // Brightness runs from 1.25 at the stone's upper rim, where dy is -radius, to 0.85 at the
        // lower one.
        return Shade(tone, 1.05f - dy / radius * 0.2f);
    }

    /// <summary>Spreads octave noise, which bunches round the middle, over more of the 0..1 range.</summary>
    private static float Stretch(float noise) => Mathf.Clamp01((noise - 0.5f) * 2.4f + 0.5f);

    /// <summary>
    /// Clamping lets callers pass factors above 1; alpha is kept as it is.
    /// </summary>
    private static Color Shade(Color c, float k) => new(Mathf.Clamp01(c.r * k), Mathf.Clamp01(c.g * k), Mathf.Clamp01(c.b * k), c.a);

    /// <summary>
    /// Rows are painted in parallel, so colorAt must not change shared state. No lock is needed
    /// because each row writes only its own bytes. The coordinates stop at 255 / 256 and never
    /// reach 1, since that position is pixel 0 of the next tile.
    /// </summary>
    private static Texture Paint(string name, Func<float, float, int, int, Color> colorAt)
    {
        var pixels = new byte[Size * Size * 4];
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                Color32 c = colorAt(x / (float)Size, y / (float)Size, x, y);
                var i = (y * Size + x) * 4;
                pixels[i] = c.r;
                pixels[i + 1] = c.g;
                pixels[i + 2] = c.b;
                // The picture is written opaque, whatever alpha the colour function returns.
                pixels[i + 3] = 255;
            }
        });
        return new Texture(name, Size, Size, pixels);
    }
}
