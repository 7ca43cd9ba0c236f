/*
 * Drops the player from a small height and follows the camera's local height for five seconds,
 * checking that the landing dip stays within its limit and dies out however long a frame lasts.
 */
using System.Numerics;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

public sealed class CameraRigTests
{
    // A loaded machine draws a frame in a tenth of a second or worse; the dip after a landing must still settle.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    public void The_view_dips_on_landing_and_settles_back_at_eye_height_at_any_frame_rate(float frameStep)
    {
        var scene = new PlayerScene(spawn: new Vector3(0f, 2.5f, 0f));
        var eye = scene.Motor.standingCamHeight;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // The step sets how many updates the dip gets: about 300 at a sixtieth of a second, but
        // only about 17 at 0.3.
        for (var t = 0f; t < 5f; t += frameStep)
        {
            scene.World.Frame(frameStep);
            lowest = MathF.Min(lowest, scene.Camera.LocalPosition.Y);
            highest = MathF.Max(highest, scene.Camera.LocalPosition.Y);
        }
        Assert.True(scene.Motor.landingCount > 0, "the drop ends in a landing");
        // The lower bound is the rig's own maximum dip plus a margin of 0.05.
        Assert.InRange(lowest, eye - scene.Root.GetComponent<CameraRig>()!.maxLandingDip - 0.05f, eye);
        Assert.InRange(highest, eye - 0.01f, eye + 0.1f);
        Assert.Equal(eye, scene.Camera.LocalPosition.Y, 0.01f);
    }
}
