/*
 * Checks the test that picks shadow casters by bounding sphere against the sun's box.
 */
using System.Numerics;
using Vanguard.Desktop;

namespace Vanguard.Desktop.Tests;

public class ShadowBoxTests
{
    /// <summary>
    /// With half width 30, a sphere at 31 of radius 2 reaches in to 29; one at 34 stops at 32.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 1f, true)]
    [InlineData(31f, 0f, 100f, 2f, true)]
    [InlineData(34f, 0f, 100f, 2f, false)]
    [InlineData(0f, -33f, 100f, 2f, false)]
    [InlineData(0f, 0f, -5f, 2f, false)]
    [InlineData(0f, 0f, 245f, 10f, true)]
    public void Only_casters_that_reach_into_the_sun_box_are_drawn_into_the_shadow_map(float x, float y, float z, float radius, bool drawn) =>
        Assert.Equal(drawn, ShadowMap.InsideBox(new Vector3(x, y, z), radius, 30f));
}
