/*
 * Checks the noise behind procedural textures and the sky picture made by ProceduralTexture. The
 * noise tests sample TileableNoise directly, first at opposite edges of the unit square and then
 * along a line that runs well past it. The sky test counts pixels by colour channel instead of
 * comparing a stored image, so it holds the overall look and not exact values.
 */
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public class TileableNoiseTests
{
    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 16)]
    [InlineData(256, 64)]
    public void Noise_wraps_at_the_edges_of_the_square_so_a_texture_tiles_without_a_seam(int cellsX, int cellsY)
    {
        // Steps t through 0, 0.05 up to 1, so the corners are compared too.
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            Assert.Equal(TileableNoise.Value(0f, t, cellsX, cellsY, 5), TileableNoise.Value(1f, t, cellsX, cellsY, 5), 4);
            Assert.Equal(TileableNoise.Value(t, 0f, cellsX, cellsY, 5), TileableNoise.Value(t, 1f, cellsX, cellsY, 5), 4);
            Assert.Equal(TileableNoise.Fractal(0f, t, cellsX, cellsY, 4, 5), TileableNoise.Fractal(1f, t, cellsX, cellsY, 4, 5), 4);
        }
    }

    [Fact]
    public void Noise_stays_in_range_repeats_for_a_seed_and_differs_between_seeds()
    {
        var differs = false;
        for (var i = 0; i < 200; i++)
        {
            // The last sample is near u 2.73, v 5.79, so the range is also checked outside the
            // unit square.
            var u = i * 0.0137f;
            var v = i * 0.0291f;
            var value = TileableNoise.Fractal(u, v, 3, 5, 11);
            Assert.InRange(value, 0f, 1f);
            Assert.Equal(value, TileableNoise.Fractal(u, v, 3, 5, 11));
            // One clear difference in 200 samples is enough, since two seeds may agree closely at
            // single points.
            differs |= MathF.Abs(value - TileableNoise.Fractal(u, v, 3, 5, 12)) > 0.05f;
        }
        Assert.True(differs);
    }

    [Fact]
    public void The_sky_picture_has_clouds_across_the_range_and_only_a_sprinkling_of_stars()
    {
        var sky = ProceduralTexture.Sky(128, 97);
        var pixels = sky.pixels;
        int stars = 0, thick = 0, clear = 0;
        // Four bytes make a pixel: red is read as cloud thickness and green as a star.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 1] > 0) stars++;
            if (pixels[i] > 200) thick++;
            if (pixels[i] < 60) clear++;
        }
        var count = pixels.Length / 4;
        Assert.InRange(stars, 5, count / 100);
        Assert.True(thick > count / 50 && clear > count / 50, $"cloud thick {thick}, clear {clear} of {count}");
    }
}
