/*
 * Checks that the camera's projection to the screen and its rays back into the world agree.
 * MakeCamera builds a new world with a 1280 by 720 screen, so the expected centre is pixel (640,
 * 360). Screen points carry pixels in X and Y, with Y growing downwards, and the depth in front of
 * the camera in Z. The round-trip test goes from pixel to ray to world point and back to the
 * pixel.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var world = new World(1);
        // The pixel values expected by the tests depend on this size.
        world.Input.screenSize = new Vector2(1280, 720);
        var camera = new SceneObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.Position = position;
        camera.transform.EulerAngles = euler;
        return camera;
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_screen()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var center = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(640f, center.X, 2);
        Assert.Equal(360f, center.Y, 2);
        Assert.Equal(10f, center.Z, 4);
        Assert.True(camera.WorldToScreenPoint(new Vector3(3, 0, 10)).X > 640f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 3, 10)).Y < 360f);
        // A point behind the camera is still projected, and its negative depth is how callers can
        // tell.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -10)).Z < 0f);
    }

    [Fact]
    public void Turning_right_moves_a_point_ahead_to_the_left()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0, 20, 0));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 10)).X < 640f);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(1280f, 720f)]
    [InlineData(100f, 650f)]
    public void Screen_rays_pass_through_the_points_that_project_to_their_pixel(float x, float y)
    {
        var camera = MakeCamera(new Vector3(3, 2, -5), new Vector3(15, 40, 0));
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Any distance along the ray should project to the same pixel; 25 is just one sample.
        var world = ray.GetPoint(25f);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        // The ray starts on the near plane, not at the camera's position, so its origin lies
        // nearClipPlane ahead measured along forward.
        Assert.Equal(camera.nearClipPlane, Vector3.Dot(ray.origin - camera.transform.Position, camera.transform.Forward), 4);
        // Z is depth along the camera's forward axis, not length along the ray. The two differ
        // away from the screen centre, so projecting the point back must give 12 again.
        var point = camera.ScreenToWorldPoint(new Vector3(x, y, 12f));
        Assert.Equal(12f, camera.WorldToScreenPoint(point).Z, 3);
    }

    [Fact]
    public void The_centre_ray_looks_along_the_camera_forward()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(-30, 70, 0));
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.True(Vector3.Distance(camera.transform.Forward, ray.direction) < 1e-4f);
    }
}
