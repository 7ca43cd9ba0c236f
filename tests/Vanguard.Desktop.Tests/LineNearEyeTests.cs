/*
 * Checks the LineNearEye helpers that thin, fade and split lines close to the eye.
 */
using System.Numerics;
using Vanguard.Desktop;

namespace Vanguard.Desktop.Tests;

public class LineNearEyeTests
{
    /// <summary>
    /// A third of a degree is about 0.0058 radians: 2 m away that allows about 0.012 m, while at 50
    /// m the limit of 0.29 m leaves the full 0.05 m. Behind the eye the width is 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.2f, 0.0012f)]
    [InlineData(0.05f, 2f, 0.012f)]
    [InlineData(0.05f, 50f, 0.05f)]
    [InlineData(0.05f, -1f, 0f)]
    public void A_line_is_never_drawn_wider_than_a_third_of_a_degree_as_the_eye_sees_it(float width, float distance, float drawn) =>
        Assert.Equal(drawn, LineNearEye.Width(width, distance), 4);

    [Fact]
    public void A_line_fades_out_before_it_reaches_the_eye_and_is_whole_beyond_a_stride()
    {
        Assert.Equal(0f, LineNearEye.Fade(0.1f));
        Assert.InRange(LineNearEye.Fade(0.8f), 0.2f, 0.8f);
        Assert.Equal(1f, LineNearEye.Fade(2f));
    }

    [Fact]
    public void A_tracer_passing_the_eye_is_split_where_it_comes_nearest()
    {
        var eye = new Vector3(0f, 1.6f, 0f);
        // From 30 m behind to 30 m ahead, passing 10 cm to the side of the eye: the nearest point is the middle.
        var share = LineNearEye.NearestShare(new Vector3(0.1f, 1.6f, -30f), new Vector3(0.1f, 1.6f, 30f), eye);
        Assert.Equal(0.5f, share, 3);
        Assert.True(LineNearEye.Width(0.05f, 0.1f) < 0.001f);
        // A segment leading away is nearest at its start, and one of zero length also gives 0
        // rather than NaN.
        Assert.Equal(0f, LineNearEye.NearestShare(new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 50f), Vector3.Zero));
        Assert.Equal(0f, LineNearEye.NearestShare(Vector3.One, Vector3.One, Vector3.Zero));
    }
}
