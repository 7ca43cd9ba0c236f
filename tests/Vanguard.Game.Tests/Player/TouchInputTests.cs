/*
 * Checks how TouchInput turns button presses, bound keys, mouse movement, drags and sticks into
 * per-frame button and axis values. TouchInput is static, while each test gets a new World from
 * the constructor. Most of the tests set input, call Step to begin a frame, read the values while
 * the frame is open, and call EndFrame to close it. The last two use a PlayerScene, which brings
 * its own world, to check the effect on the player.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Tests.Player;

public sealed class TouchInputTests
{
    private readonly World world;

    public TouchInputTests()
    {
        world = new World(1);
        // One frame is run first, so each test starts after a completed frame.
        world.Frame(1f / 60f);
    }

    [Fact]
    public void A_press_is_down_in_exactly_one_frame_and_held_until_released()
    {
        TouchInput.SetButton("Bomb", true);
        world.Step(1f / 60f);
        Assert.True(TouchInput.GetButton("Bomb"));
        Assert.True(TouchInput.GetButtonDown("Bomb"));
        // Asking twice shows that reading the press does not use it up within the frame.
        Assert.True(TouchInput.GetButtonDown("Bomb"));
        world.EndFrame();
        world.Step(1f / 60f);
        Assert.True(TouchInput.GetButton("Bomb"));
        Assert.False(TouchInput.GetButtonDown("Bomb"));
        world.EndFrame();
        TouchInput.SetButton("Bomb", false);
        world.Frame(1f / 60f);
        Assert.False(TouchInput.GetButton("Bomb"));
        Assert.False(TouchInput.GetButton("Hack"));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_is_still_seen_once()
    {
        // Press and release both arrive before the next step. The button therefore no longer reads
        // as held, but the press is still reported for one frame.
        TouchInput.SetButton("Jump", true);
        TouchInput.SetButton("Jump", false);
        world.Step(1f / 60f);
        Assert.False(TouchInput.GetButton("Jump"));
        Assert.True(TouchInput.GetButtonDown("Jump"));
        world.EndFrame();
        world.Step(1f / 60f);
        Assert.False(TouchInput.GetButtonDown("Jump"));
    }

    [Fact]
    public void A_press_during_a_frame_that_already_read_it_shows_in_the_next_frame()
    {
        var id = TouchInput.GetButtonId("Fire");
        world.Step(1f / 60f);
        // This read fixes the answer for the running frame. The press that follows must not change
        // it halfway, or two readers in one frame could disagree; it appears after the next Step.
        Assert.False(TouchInput.GetButtonDown(id));
        TouchInput.SetButton(id, true);
        Assert.False(TouchInput.GetButtonDown(id));
        world.EndFrame();
        world.Step(1f / 60f);
        Assert.True(TouchInput.GetButtonDown(id));
    }

    [Fact]
    public void A_bound_key_holds_the_button_for_the_desktop()
    {
        TouchInput.BindKey("Hack", Key.E);
        world.Input.SetKey(Key.E, true);
        world.Step(1f / 60f);
        Assert.True(TouchInput.GetButton("Hack"));
        Assert.True(TouchInput.GetButtonDown("Hack"));
    }

    [Fact]
    public void A_touch_button_hidden_under_a_finger_is_released()
    {
        var obj = new SceneObject("FireButton");
        var button = obj.AddComponent<TouchButton>();
        button.buttonName = TouchButtons.Fire;
        button.PointerDown();
        world.Frame(1f / 60f);
        Assert.True(TouchInput.GetButton(TouchButtons.Fire));
        // No PointerUp is sent. Hiding the object must release the button by itself, and the
        // release shows at once, without another frame.
        obj.SetActive(false);
        Assert.False(TouchInput.GetButton(TouchButtons.Fire));
    }

    /// <summary>
    /// Movement is scaled by 0.1 and Y changes sign: 30 becomes 3 and -20 becomes 2. It counts when
    /// the cursor is locked or the left button is held; with neither, both axes stay at 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 30f, -20f, 3f, 2f)]
    [InlineData(false, true, 30f, -20f, 3f, 2f)]
    [InlineData(false, false, 30f, -20f, 0f, 0f)]
    public void Mouse_axes_come_from_the_captured_mouse_or_a_drag(bool locked, bool leftHeld, float dx, float dy, float x, float y)
    {
        world.Input.cursorLocked = locked;
        world.Input.SetMouseButton(MouseButton.Left, leftHeld);
        world.Input.AddMouseDelta(new Vector2(dx, dy));
        world.Step(1f / 60f);
        Assert.Equal(x, TouchInput.GetAxis(TouchInput.MouseX), 0.001f);
        Assert.Equal(y, TouchInput.GetAxis(TouchInput.MouseY), 0.001f);
    }

    [Fact]
    public void Look_drags_wheel_and_sticks_give_their_axes()
    {
        TouchInput.AddLookDrag(new Vector2(10f, 40f));
        // The value 2 is outside the stick's range and is read back as 1.
        TouchInput.SetAxis(TouchButtons.MoveY, 2f);
        world.Input.AddScroll(1f);
        world.Step(1f / 60f);
        Assert.Equal(1f, TouchInput.GetAxis(TouchInput.MouseX), 0.001f);
        Assert.Equal(-4f, TouchInput.GetAxis(TouchInput.MouseY), 0.001f);
        Assert.Equal(0.1f, TouchInput.GetAxis(TouchInput.MouseScrollWheel), 0.001f);
        Assert.Equal(1f, TouchInput.GetAxis(TouchButtons.MoveY));
        Assert.Equal(0f, TouchInput.GetAxis("NoSuchAxis"));
        world.EndFrame();
        world.Step(1f / 60f);
        // A drag belongs to one frame and falls back to 0 in the next, while a stick axis keeps
        // its value until it is set again.
        Assert.Equal(0f, TouchInput.GetAxis(TouchInput.MouseX));
        Assert.Equal(1f, TouchInput.GetAxis(TouchButtons.MoveY));
    }

    [Fact]
    public void The_on_screen_stick_and_jump_button_move_the_player()
    {
        var scene = new PlayerScene();
        TouchInput.SetAxis(TouchButtons.MoveY, 1f);
        scene.Frames(30);
        // Half a second at walking speed 4 would cover 2 metres; 1.5 leaves room for speeding up.
        Assert.True(scene.Position.Z > 1.5f);
        TouchInput.SetAxis(TouchButtons.MoveY, 0f);
        TouchInput.SetButton(TouchButtons.Jump, true);
        scene.Frames(10);
        Assert.False(scene.Motor.grounded);
    }

    [Fact]
    public void With_the_player_in_play_holding_the_action_key_holds_the_gauge_buttons()
    {
        var scene = new PlayerScene();
        // The test binds no key itself, so the link from E to both buttons must come from having
        // the player in the world.
        scene.Hold(Key.E);
        scene.Frames(1);
        Assert.True(TouchInput.GetButton(TouchButtons.Bomb));
        Assert.True(TouchInput.GetButton(TouchButtons.Hack));
        scene.Hold(Key.E, false);
        scene.Frames(1);
        Assert.False(TouchInput.GetButton(TouchButtons.Bomb));
    }
}
