namespace Vanguard.Engine.Rendering;

/// <summary>
/// Value noise that wraps around a square (so a texture made from it tiles without a seam), and sums of its octaves.
/// Coordinates run 0 to 1 across the square; the same seed always gives the same pattern.
/// </summary>
public static class TileableNoise
{
    /// <summary>Smooth noise in 0..1 over a lattice of cells × cells points that wraps at the square's edges.</summary>
    public static float Value(float u, float v, int cells, int seed) => Value(u, v, cells, cells, seed);

    /// <summary>Smooth noise in 0..1 over a lattice stretched to cellsX × cellsY points (grain, streaks), wrapping at the edges.</summary>
    public static float Value(float u, float v, int cellsX, int cellsY, int seed)
    {
        var fx = u * cellsX;
        var fy = v * cellsY;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        var a = Lattice(x0, y0, cellsX, cellsY, seed);
        var b = Lattice(x0 + 1, y0, cellsX, cellsY, seed);
        var c = Lattice(x0, y0 + 1, cellsX, cellsY, seed);
        var d = Lattice(x0 + 1, y0 + 1, cellsX, cellsY, seed);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Octaves of <see cref="Value(float, float, int, int)"/>, each twice as fine and half as strong, normalised to 0..1.</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed) => Fractal(u, v, cells, cells, octaves, seed);

    /// <summary>Octaves of the stretched <see cref="Value(float, float, int, int, int)"/>.</summary>
    public static float Fractal(float u, float v, int cellsX, int cellsY, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(u, v, cellsX << i, cellsY << i, seed + i * 7919) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A repeatable number in 0..1 for a pair of integers and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private static float Lattice(int x, int y, int cellsX, int cellsY, int seed) => Hash(Wrap(x, cellsX), Wrap(y, cellsY), seed);

    private static int Wrap(int i, int cells) => (i % cells + cells) % cells;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
