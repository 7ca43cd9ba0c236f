/*
 * Checks the fog that CameraFog.For works out from a camera and the static RenderSettings. The
 * constructor runs before each test case and gives it a new world and a camera with a far plane of
 * 200. Tests then change the camera or the settings before asking for the fog, since the result
 * depends on both.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public sealed class CameraFogTests
{
    private readonly Camera camera;

    public CameraFogTests()
    {
        _ = new World(1);
        camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.farClipPlane = 200f;
        RenderSettings.skyColorHorizon = new Color(0.8f, 0.7f, 0.6f);
    }

    [Fact]
    public void A_camera_that_fades_to_its_far_plane_gets_fog_that_has_all_but_hidden_the_world_there()
    {
        camera.fadeToFarPlane = true;
        RenderSettings.fog = false;

        var fog = CameraFog.For(camera);

        Assert.True(fog.on);
        Assert.Equal(FogMode.ExponentialSquared, fog.mode);
        Assert.Equal(RenderSettings.skyColorHorizon, fog.color);
        // The share of the surface colour left after squared exponential fog. A density of 0.0099
        // gives 0.0099 * 200 = 1.98, and exp(-1.98²) is about 0.02 at the far plane. At a quarter
        // of the distance it is exp(-0.495²), about 0.78, so near things stay clear.
        Assert.InRange(MathF.Exp(-MathF.Pow(fog.density * camera.farClipPlane, 2f)), 0f, 0.03f);
        Assert.InRange(MathF.Exp(-MathF.Pow(fog.density * camera.farClipPlane * 0.25f, 2f)), 0.75f, 1f);
    }

    /// <summary>
    /// The result is the larger of the level's density and 1.98 / far: 1.98 / 200 = 0.0099 beats
    /// 0.002, 0.05 beats 0.0099, and 1.98 / 500 = 0.00396 beats 0.002.
    /// </summary>
    [Theory]
    [InlineData(0.002f, 200f, 0.0099f)]
    [InlineData(0.05f, 200f, 0.05f)]
    [InlineData(0.002f, 500f, 0.00396f)]
    public void Thicker_fog_of_the_level_stays_and_thinner_fog_thickens_to_the_view_distance(float levelDensity, float far, float density)
    {
        camera.fadeToFarPlane = true;
        camera.farClipPlane = far;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.ExponentialSquared;
        RenderSettings.fogDensity = levelDensity;

        Assert.Equal(density, CameraFog.For(camera).density, 4);
    }

    [Fact]
    public void Any_other_camera_draws_the_scenes_fog_as_it_is()
    {
        // The camera keeps its default fadeToFarPlane here, so the scene's switch alone decides.
        RenderSettings.fog = false;

        Assert.False(CameraFog.For(camera).on);
    }
}
