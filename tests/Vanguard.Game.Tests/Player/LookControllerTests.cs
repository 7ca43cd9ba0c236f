/*
 * Feeds mouse movement into the player scene and checks the angles the look controller makes of
 * it, along with recoil, zoom and the capture of the cursor. Movement is added to the input first
 * and takes effect in the next frame, so each test runs at least one frame before reading yaw or
 * pitch. The body carries the yaw and the camera the pitch.
 */
using System.Numerics;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Tests.Player;

public class LookControllerTests
{
    /// <summary>
    /// At sensitivity 2 a pixel is 0.2 degrees, so 100 pixels give 20 and sensitivity 4 doubles
    /// that. Yaw wraps below zero: -50 pixels are -10 degrees, read as 350. A sensitivity of 0 must
    /// act like 2 and not freeze the view.
    /// </summary>
    [Theory]
    [InlineData(2f, 100f, 20f)]
    [InlineData(4f, 100f, 40f)]
    [InlineData(2f, -50f, 350f)]
    [InlineData(0f, 100f, 20f)]
    public void Mouse_turns_the_body_by_the_profile_sensitivity(float sensitivity, float pixels, float yaw)
    {
        var scene = new PlayerScene(sensitivity);
        scene.World.Input.AddMouseDelta(new Vector2(pixels, 0f));
        scene.Frames(1);
        Assert.Equal(yaw, scene.Look.yaw, 0.01f);
        var forward = scene.Root.transform.Forward;
        Assert.Equal(MathF.Sin(yaw * MathF.PI / 180f), forward.X, 0.001f);
    }

    [Theory]
    [InlineData(-100000f, -85f)]
    [InlineData(100000f, 85f)]
    [InlineData(50f, 10f)]
    public void Pitch_follows_the_mouse_and_stops_at_85_degrees(float pixelsDown, float pitch)
    {
        var scene = new PlayerScene();
        scene.World.Input.AddMouseDelta(new Vector2(0f, pixelsDown));
        scene.Frames(1);
        Assert.Equal(pitch, scene.Look.pitch, 0.01f);
        // Positive pitch looks down, hence the minus sign.
        Assert.Equal(-MathF.Sin(pitch * MathF.PI / 180f), scene.Camera.Forward.Y, 0.001f);
    }

    [Fact]
    public void Recoil_kicks_the_view_up_and_recovers()
    {
        var scene = new PlayerScene();
        scene.Look.AddRecoil(3f, 1f);
        scene.Frames(1);
        // A kick of 3 degrees alone would give about 0.05, so the limit of 0.03 leaves room for
        // recovery within the first frame.
        Assert.True(scene.Camera.Forward.Y > 0.03f);
        scene.Frames(120);
        Assert.Equal(0f, scene.Look.viewPitch, 0.01f);
        Assert.Equal(0f, scene.Look.recoilX, 0.01f);
    }

    [Fact]
    public void Zoom_narrows_the_field_of_view_and_slows_the_look()
    {
        var scene = new PlayerScene();
        var camera = scene.Look.playerCamera!;
        Assert.Equal(65f, camera.fieldOfView);
        scene.World.Input.SetMouseButton(MouseButton.Right, true);
        scene.Frames(30);
        Assert.True(scene.Player.zoomed);
        Assert.Equal(scene.Player.weaponInventory!.CurrentWeaponBehaviorComponent!.zoomFOV, camera.fieldOfView, 0.01f);
        scene.World.Input.AddMouseDelta(new Vector2(100f, 0f));
        scene.Frames(1);
        // The same 100 pixels turn 20 degrees without zoom, so zooming halves the look speed here.
        Assert.Equal(10f, scene.Look.yaw, 0.01f);
        scene.World.Input.SetMouseButton(MouseButton.Right, false);
        scene.Frames(30);
        Assert.False(scene.Player.zoomed);
        Assert.Equal(65f, camera.fieldOfView, 0.01f);
    }

    [Fact]
    public void The_mouse_is_captured_during_play_and_freed_while_paused()
    {
        var scene = new PlayerScene();
        Assert.True(scene.World.Input.cursorLocked);
        Time.timeScale = 0f;
        scene.World.Input.AddMouseDelta(new Vector2(100f, 0f));
        scene.Frames(1);
        Assert.False(scene.World.Input.cursorLocked);
        // Movement made while time stands still must be dropped and not turn the view.
        Assert.Equal(0f, scene.Look.yaw, 0.01f);
        Time.timeScale = 1f;
        scene.Frames(1);
        Assert.True(scene.World.Input.cursorLocked);
        // Switching the player off has to free the cursor as well, even though time is running.
        scene.Root.SetActive(false);
        Assert.False(scene.World.Input.cursorLocked);
    }

    [Fact]
    public void A_heading_set_from_outside_is_kept()
    {
        var scene = new PlayerScene();
        // The body is turned to 90 degrees from outside and 50 pixels add 10. A controller that
        // kept to its own earlier yaw would end at 10 and not at 100.
        scene.Root.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.World.Input.AddMouseDelta(new Vector2(50f, 0f));
        scene.Frames(1);
        Assert.Equal(100f, scene.Look.yaw, 0.01f);
    }
}
