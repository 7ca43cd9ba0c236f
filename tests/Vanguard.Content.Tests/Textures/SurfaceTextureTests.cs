/*
 * Builds surface textures in memory and judges them by their raw pixels, with no reference
 * pictures to compare against. The tiling test turns each name into a texture through Make, adds
 * up Step along whole columns and rows, and compares the wrap-around edge with the inside of the
 * picture. Brightness and SaturationAndBrightness reduce a texture to averages, which the tests
 * hold to fixed ranges. The helpers read four array entries per pixel and use the first three, so
 * the fourth never affects a result.
 */
using Vanguard.Content.Textures;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Textures;

public class SurfaceTextureTests
{
    public static TheoryData<string> Names => new() { "Sand", "Concrete", "Plaster", "Brick", "Corrugated", "Planks", "Snow", "Asphalt", "Rock", "Water" };

    /// <summary>
    /// The last arm takes any name not matched above, so a name added to Names also needs its own
    /// arm here, or it tests water under the wrong label.
    /// </summary>
    private static Texture Make(string name) => name switch
    {
        "Sand" => SurfaceTextures.Sand(23),
        "Concrete" => SurfaceTextures.Concrete(11),
        "Plaster" => SurfaceTextures.Plaster(17),
        "Brick" => SurfaceTextures.Brick(13),
        "Corrugated" => SurfaceTextures.Corrugated(43),
        "Planks" => SurfaceTextures.Planks(45),
        "Snow" => SurfaceTextures.Snow(37),
        "Asphalt" => SurfaceTextures.Asphalt(31),
        "Rock" => SurfaceTextures.Rock(47),
        _ => SurfaceTextures.Water(61),
    };

    /// <summary>
    /// A seam shows as a jump where the picture meets its next copy: the step from the last column (row) to the first
    /// must be no bigger than the biggest step between neighbours inside the picture (mortar and plank lines are
    /// steps the picture means to have), and the picture must not be one flat colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_surface_tiles_without_a_seam_and_is_not_one_flat_colour(string name)
    {
        var texture = Make(name);
        // The width serves as the size of both axes, so the measurements expect a square picture.
        var size = texture.width;
        double wrapColumns = 0, wrapRows = 0, worstColumns = 0, worstRows = 0;
        for (var i = 0; i < size; i++)
        {
            // Differences are summed along the whole edge, so a single odd pixel weighs little
            // while a visible line adds up.
            wrapColumns += Step(texture, size - 1, i, 0, i);
            wrapRows += Step(texture, i, size - 1, i, 0);
        }
        // Stops one short of the last column and row, because their next neighbour is the wrapped
        // edge measured above.
        for (var k = 0; k < size - 1; k++)
        {
            double columns = 0, rows = 0;
            for (var i = 0; i < size; i++)
            {
                columns += Step(texture, k, i, k + 1, i);
                rows += Step(texture, i, k, i, k + 1);
            }
            worstColumns = Math.Max(worstColumns, columns);
            worstRows = Math.Max(worstRows, rows);
        }
        // The wrap may exceed the worst inner step by a tenth: with 1000 inside, 1100 passes and
        // 1101 fails.
        Assert.True(wrapColumns <= worstColumns * 1.1, $"{name}: seam across {wrapColumns:F0} against at most {worstColumns:F0} inside");
        Assert.True(wrapRows <= worstRows * 1.1, $"{name}: seam down {wrapRows:F0} against at most {worstRows:F0} inside");
        var (mean, spread) = Brightness(texture);
        // The limit scales with the mean, so a bright picture must vary more than a dark one: a
        // mean of 200 needs a spread above 10.
        Assert.True(spread > mean * 0.05, $"{name} is nearly one flat colour (brightness {mean:F0} ± {spread:F1})");
    }

    [Fact]
    public void The_desert_is_not_a_saturated_yellow_and_the_snow_not_a_flat_white()
    {
        var (sandSaturation, _) = SaturationAndBrightness(SurfaceTextures.Sand(23));
        Assert.True(sandSaturation is > 0.15 and < 0.42, $"sand saturation {sandSaturation:F2}");
        var (_, snowBrightness) = SaturationAndBrightness(SurfaceTextures.Snow(37));
        Assert.True(snowBrightness is > 0.7 and < 0.95, $"snow brightness {snowBrightness:F2}");
        Assert.True(Brightness(SurfaceTextures.Snow(37)).spread > 8.0);
    }

    private static double Step(Texture t, int x0, int y0, int x1, int y1)
    {
        var a = (y0 * t.width + x0) * 4;
        var b = (y1 * t.width + x1) * 4;
        return Math.Abs(t.pixels[a] - t.pixels[b]) + Math.Abs(t.pixels[a + 1] - t.pixels[b + 1]) + Math.Abs(t.pixels[a + 2] - t.pixels[b + 2]);
    }

    /// <summary>The mean and the standard deviation of the pixels' brightness, 0..255.</summary>
    private static (double mean, double spread) Brightness(Texture t)
    {
        var count = t.width * t.height;
        double sum = 0, squares = 0;
        for (var i = 0; i < count; i++)
        {
            var l = (t.pixels[i * 4] + t.pixels[i * 4 + 1] + t.pixels[i * 4 + 2]) / 3.0;
            sum += l;
            squares += l * l;
        }
        var mean = sum / count;
        // Variance is the mean of the squares less the square of the mean. Two pixels of 100 and
        // 200 give 25000 - 22500 = 2500, a spread of 50.
        return (mean, Math.Sqrt(squares / count - mean * mean));
    }

    private static (double saturation, double brightness) SaturationAndBrightness(Texture t)
    {
        var count = t.width * t.height;
        double saturation = 0, brightness = 0;
        for (var i = 0; i < count; i++)
        {
            var r = t.pixels[i * 4] / 255.0;
            var g = t.pixels[i * 4 + 1] / 255.0;
            var b = t.pixels[i * 4 + 2] / 255.0;
            var max = Math.Max(r, Math.Max(g, b));
            var min = Math.Min(r, Math.Min(g, b));
            // Saturation is the channel range over the largest channel, so 200, 150, 100 gives
            // 0.5. A black pixel counts as 0, which avoids dividing zero by zero.
            saturation += max > 0 ? (max - min) / max : 0;
            brightness += max;
        }
        return (saturation / count, brightness / count);
    }
}
