/*
 * Drives the player through simulated keys, mouse and gamepad and checks the motor's speed,
 * posture, jumping, fall damage and sprinting. Each test builds its own PlayerScene, sets input,
 * steps a number of frames and reads the motor's state or the position. At 60 frames per second,
 * 60 frames are one second, so distances in metres can be read as speeds.
 */
using System.Numerics;
using Vanguard.Engine.Input;

namespace Vanguard.Game.Tests.Player;

public class PlayerMotorTests
{
    [Theory]
    [InlineData("walk", 4f)]
    [InlineData("sprint", 7f)]
    [InlineData("crouch", 2f)]
    [InlineData("prone", 1f)]
    public void Moves_forward_at_the_speed_of_its_gait(string gait, float speed)
    {
        var scene = new PlayerScene();
        if (gait == "crouch") scene.Tap(Key.C);
        if (gait == "prone") scene.Tap(Key.Z);
        if (gait == "sprint") scene.Hold(Key.LeftShift);
        scene.Hold(Key.W);
        // Half a second lets the posture change and the speed settle before measuring. The next 60
        // frames last one second, so sprinting should add about 7 to Z.
        scene.Frames(30);
        var start = scene.Position;
        scene.Frames(60);
        var travelled = scene.Position - start;
        Assert.Equal(speed, travelled.Z, 0.15f);
        Assert.Equal(0f, travelled.X, 0.02f);
        Assert.True(scene.Motor.grounded);
        Assert.True(scene.Motor.moving);
        Assert.Equal(gait == "sprint", scene.Motor.sprintActive);
    }

    [Fact]
    public void Walks_where_the_body_faces()
    {
        var scene = new PlayerScene();
        // Mouse movement is scaled by 0.1, so 450 gives an axis value of 45, and the scene's
        // sensitivity of 2 turns that into 90 degrees. Forward then points along +X, which is why
        // Z must stay near 0.
        scene.World.Input.AddMouseDelta(new Vector2(450f, 0f));
        scene.Frames(1);
        Assert.Equal(90f, scene.Look.yaw, 0.01f);
        scene.Hold(Key.W);
        scene.Frames(60);
        // A full second at the walking speed of 4 would cover 4 metres; the limit of 3.3 leaves
        // room for speeding up.
        Assert.True(scene.Position.X > 3.3f, $"x = {scene.Position.X}");
        Assert.Equal(0f, scene.Position.Z, 0.05f);
    }

    [Fact]
    public void Gamepad_stick_pushed_up_walks_forward_and_right_stick_up_looks_up()
    {
        var scene = new PlayerScene();
        scene.World.Input.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        scene.World.Input.SetGamepadAxis(GamepadAxis.RightY, 1f);
        scene.Frames(60);
        Assert.True(scene.Position.Z > 3f, $"z = {scene.Position.Z}");
        Assert.True(scene.Camera.Forward.Y > 0.1f, $"camera forward {scene.Camera.Forward}");
    }

    [Theory]
    [InlineData(Key.C, 1.0f)]
    [InlineData(Key.Z, 0.4f)]
    public void Crouch_and_prone_lower_the_camera_and_standing_up_raises_it_again(Key key, float height)
    {
        var scene = new PlayerScene();
        Assert.Equal(1.6f, scene.Camera.LocalPosition.Y, 0.01f);
        scene.Tap(key);
        scene.Frames(60);
        Assert.Equal(height, scene.Camera.LocalPosition.Y, 0.01f);
        Assert.Equal(height, scene.Motor.midPos, 0.01f);
        // The same key toggles the posture back, and 60 frames give the camera time to rise.
        scene.Tap(key);
        scene.Frames(60);
        Assert.Equal(1.6f, scene.Camera.LocalPosition.Y, 0.01f);
        Assert.False(scene.Motor.crouched || scene.Motor.prone);
        Assert.False(scene.Motor.proneRisen);
    }

    [Fact]
    public void Stays_crouched_under_a_low_ceiling()
    {
        var scene = new PlayerScene();
        scene.Tap(Key.C);
        scene.Frames(10);
        // The ceiling's centre is at 1.7 and it is 0.5 thick, so its underside is at 1.45, below
        // the standing camera height of 1.6. It is added only after the player has crouched, so it
        // blocks standing up and not the crouch.
        PlayerScene.Box(new Vector3(0f, 1.45f + 0.25f, 0f), new Vector3(4f, 0.5f, 4f), "Ceiling");
        scene.Frames(2);
        scene.Tap(Key.C);
        // Sprinting is tried as well, since it must not get the player out of the crouch either.
        scene.Hold(Key.LeftShift);
        scene.Hold(Key.W);
        scene.Frames(5);
        Assert.True(scene.Motor.crouched);
        Assert.False(scene.Motor.sprintActive);
    }

    [Fact]
    public void Jump_leaves_the_ground_to_about_its_height_and_lands_unhurt()
    {
        var scene = new PlayerScene();
        var floor = scene.Position.Y;
        scene.Hold(Key.Space);
        scene.Frames(1);
        // Letting go after one frame keeps a held key from starting a second jump, which would
        // spoil the landing count.
        scene.Hold(Key.Space, false);
        var top = floor;
        var airborne = false;
        for (var i = 0; i < 90; i++)
        {
            scene.Frames(1);
            airborne |= !scene.Motor.grounded;
            top = MathF.Max(top, scene.Position.Y);
        }
        Assert.True(airborne);
        Assert.Equal(1.1f, top - floor, 0.12f);
        Assert.True(scene.Motor.grounded);
        Assert.False(scene.Motor.jumping);
        // The total must be 2: the short drop from the spawn point, 0.02 above the floor, is taken
        // as the first landing and the jump as the second.
        Assert.Equal(1, scene.Motor.landingCount - 1);
        Assert.Equal(100f, scene.Player.hitPoints);
    }

    /// <summary>
    /// The rows fit 15 hit points lost per metre beyond four: 8 metres cost 4 * 15 = 60 and leave
    /// 40, 10 metres cost 90 and leave 10. A drop of 20 would cost 240, so the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 100f)]
    [InlineData(8f, 40f)]
    [InlineData(10f, 10f)]
    [InlineData(20f, 0f)]
    public void Falls_beyond_four_metres_hurt(float drop, float hitPointsAfter)
    {
        var scene = new PlayerScene(spawn: new Vector3(0f, drop, 0f));
        scene.Frames(180);
        Assert.True(scene.Motor.grounded);
        Assert.Equal(drop, scene.Motor.lastFallDistance, 0.1f);
        Assert.Equal(hitPointsAfter, scene.Player.hitPoints, 2f);
        // Only the deadly drop reports a failed level, and it does so once.
        Assert.Equal(hitPointsAfter <= 0f ? 1 : 0, scene.Outcome.Delays.Count);
    }

    [Fact]
    public void Placing_the_player_somewhere_new_is_not_a_fall()
    {
        var scene = new PlayerScene(spawn: new Vector3(0f, 30f, 0f));
        scene.Frames(2);
        // The player is moved in the middle of a fall from 30 metres. If the fall were still
        // measured from the old height, the landing would count as a deadly drop.
        scene.Root.transform.Position = new Vector3(5f, 0.5f, 0f);
        scene.Frames(60);
        Assert.Equal(100f, scene.Player.hitPoints);
    }

    [Fact]
    public void Reload_during_a_sprint_asks_the_weapon_and_ends_the_sprint_when_it_reloads()
    {
        var scene = new PlayerScene();
        var weapon = new RecordingWeapon { reloads = true };
        scene.Motor.weaponHooks = weapon;
        scene.Hold(Key.LeftShift);
        scene.Hold(Key.W);
        scene.Frames(10);
        Assert.True(scene.Motor.sprintActive);
        Assert.Equal(1, weapon.pullsCancelled);
        scene.Tap(Key.R);
        Assert.Equal(1, weapon.reloadChecks);
        Assert.False(scene.Motor.sprintActive);
        Assert.True(scene.Motor.cancelSprint);
        // The cancelled sprint does not resume while Shift stays down. Releasing it for one frame
        // and pressing it again starts a new sprint, with W held throughout.
        scene.Hold(Key.LeftShift, false);
        scene.Frames(1);
        scene.Hold(Key.LeftShift);
        scene.Frames(1);
        Assert.True(scene.Motor.sprintActive);
    }
}
