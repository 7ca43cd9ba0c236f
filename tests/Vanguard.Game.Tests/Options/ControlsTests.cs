/*
 * Works the controls page as a player would and checks that a new binding reaches the game, the
 * profile and the list alike. The menu tests call OpenControls, click a row's button to make the
 * list wait, and then send a key or gamepad button through the host's input. ControlBindings holds
 * the result, and giving one control another's key swaps the two. The later tests skip the menu:
 * one feeds stored text to Reload, and two read the effect in a PlayerScene with its own world.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Frontend;
using Vanguard.Game.Tests.Player;
using Vanguard.Game.Tests.Support;
using EngineInput = Vanguard.Engine.Input.InputState;

namespace Vanguard.Game.Tests.Options;

/// <summary>The controls list and the bindings behind it: what the player presses is what the player's controls read.</summary>
public sealed class ControlsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own host and
    /// disposes of it afterwards.
    /// </summary>
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public ControlsTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh on each use and found even while inactive, so it works whichever page is
    /// showing.
    /// </summary>
    private static ControlsSettings List => SceneObject.FindFirst<ControlsSettings>(includeInactive: true)!;

    private EngineInput Keys => host.World.Input;

    [Fact]
    public void Clicking_a_control_and_pressing_a_key_binds_it_and_stores_it_and_the_list_shows_it()
    {
        OpenControls();

        menu.Click(Row(PlayerControl.Jump).keyButton!);
        // The click only arms the list; awaiting names the control until an input is accepted or
        // Escape ends the wait.
        Assert.Equal(PlayerControl.Jump, List.awaiting);
        Press(Key.K);

        Assert.Null(List.awaiting);
        Assert.Equal(InputBinding.Of(Key.K), ControlBindings.Key(PlayerControl.Jump));
        // The profile stores the binding as text under the control's enum name.
        Assert.Equal("K", ProfileManager.GetKeyBinding(nameof(PlayerControl.Jump)));
        Assert.Equal("K", Row(PlayerControl.Jump).keyText!.text);
    }

    [Fact]
    public void A_key_another_control_has_is_swapped_over_so_no_control_is_left_without_one()
    {
        OpenControls();

        menu.Click(Row(PlayerControl.Jump).keyButton!);
        Press(Key.R);

        Assert.Equal(InputBinding.Of(Key.R), ControlBindings.Key(PlayerControl.Jump));
        // R was Reload's key, so Reload receives the Space that Jump gave up.
        Assert.Equal(InputBinding.Of(Key.Space), ControlBindings.Key(PlayerControl.Reload));
        Assert.Equal("Space", Row(PlayerControl.Reload).keyText!.text);
    }

    [Fact]
    public void Escape_gives_up_waiting_and_the_pause_and_weapon_keys_cannot_be_taken()
    {
        OpenControls();

        menu.Click(Row(PlayerControl.Fire).keyButton!);
        // A weapon key is refused without ending the wait, so Escape is still needed to leave it,
        // and Fire keeps the left mouse button.
        Press(Key.Alpha3);
        Assert.Equal(PlayerControl.Fire, List.awaiting);
        Press(Key.Escape);

        Assert.Null(List.awaiting);
        Assert.Equal(InputBinding.Of(MouseButton.Left), ControlBindings.Key(PlayerControl.Fire));
        Assert.Equal(string.Empty, ProfileManager.GetKeyBinding(nameof(PlayerControl.Fire)));
    }

    [Fact]
    public void A_gamepad_button_is_bound_the_same_way_and_reset_puts_everything_back()
    {
        OpenControls();

        menu.Click(Row(PlayerControl.Reload).padButton!);
        Keys.SetGamepadButton(GamepadButton.North, true);
        host.Frames(1);
        // North is refused just as the weapon key is, and the list goes on waiting. It is released
        // before DpadUp goes down, so only one button is held when the binding is made.
        Assert.Equal(PlayerControl.Reload, List.awaiting);
        Keys.SetGamepadButton(GamepadButton.North, false);
        Keys.SetGamepadButton(GamepadButton.DpadUp, true);
        host.Frames(1);
        Keys.SetGamepadButton(GamepadButton.DpadUp, false);

        Assert.Equal(GamepadButton.DpadUp, ControlBindings.Pad(PlayerControl.Reload));
        // DpadUp belonged to FireMode, which takes West in exchange; the reset must undo both
        // sides of the swap.
        Assert.Equal(GamepadButton.West, ControlBindings.Pad(PlayerControl.FireMode));
        menu.Click("ResetControlsButton");
        Assert.Equal(GamepadButton.West, ControlBindings.Pad(PlayerControl.Reload));
        Assert.Equal(GamepadButton.DpadUp, ControlBindings.Pad(PlayerControl.FireMode));
        Assert.Equal(InputBinding.Of(Key.Space), ControlBindings.Key(PlayerControl.Jump));
    }

    [Theory]
    [InlineData("Mouse Left", true)]
    [InlineData("Q", true)]
    [InlineData("Escape", false)]
    [InlineData("Alpha2", false)]
    [InlineData("7", false)]
    [InlineData("Mouse Back", false)]
    [InlineData("🙂", false)]
    public void A_stored_binding_the_game_cannot_read_keeps_the_default_with_a_log_line(string stored, bool kept)
    {
        // Written straight to the profile, past the checks the list makes on a key press, so
        // Reload has to judge the text itself.
        ProfileManager.SetKeyBinding(nameof(PlayerControl.Melee), stored);

        ControlBindings.Reload();

        // For a kept row the expected binding is parsed from the same text; for the others it is
        // Melee's default.
        Assert.Equal(kept ? InputBinding.TryParse(stored, out var binding) ? binding!.Value : default : ControlDefaults.Key(PlayerControl.Melee),
            ControlBindings.Key(PlayerControl.Melee));
        // The log line must appear exactly when the text was turned down, so a binding that is
        // kept must not be logged either.
        Assert.Equal(!kept, host.Lines.Any(l => l.Contains("binds Melee") && l.Contains(stored)));
    }

    [Fact]
    public void The_players_controls_follow_the_bindings_and_inverted_look_turns_the_tilt_round()
    {
        var scene = new PlayerScene();
        var input = scene.Root.GetComponent<Vanguard.Game.Platform.Input.InputState>()!;
        ControlBindings.Rebind(PlayerControl.Jump, InputBinding.Of(Key.K));
        ControlBindings.Rebind(PlayerControl.Fire, InputBinding.Of(Key.F));

        scene.Hold(Key.K);
        scene.Frames(1);
        Assert.True(input.jumpHold);
        Assert.False(input.flashlightPress, "F went to the fire button; the flashlight took its old mouse button");
        // K is let go before the look is tested, so that only the mouse acts in the next frames.
        scene.Hold(Key.K, false);
        scene.World.Input.AddMouseDelta(new Vector2(0f, 40f));
        scene.Frames(1);
        var normal = scene.Look.pitch;
        ControlBindings.SetInvertLook(true);
        scene.World.Input.AddMouseDelta(new Vector2(0f, 40f));
        scene.Frames(1);

        Assert.True(normal > 0f);
        // The same 40 units of mouse travel are sent twice. Inverted, the second must take back
        // just what the first added, so the pitch returns to zero.
        Assert.Equal(0f, scene.Look.pitch, 0.01f);
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetInvertLook());
    }

    [Fact]
    public void The_sight_slider_held_off_its_top_zooms_the_sight_as_the_aim_button_does()
    {
        var scene = new PlayerScene();

        SightZoom.held = true;
        scene.Frames(2);
        Assert.True(scene.Player.zoomed);
        // Letting go checks the way back, and also clears a value that belongs to the type and
        // would outlast this scene.
        SightZoom.held = false;
        scene.Frames(2);
        Assert.False(scene.Player.zoomed);
    }

    /// <summary>
    /// The order matters: each click needs the page that the one before it opened. Row and the list
    /// are used only after this.
    /// </summary>
    private void OpenControls()
    {
        menu.OpenMenus();
        menu.Click("SettingsButton");
        menu.Click("CONTROLSTab");
    }

    /// <summary>
    /// Single throws if a control has no row or more than one, so a faulty list fails here.
    /// </summary>
    private static ControlRow Row(PlayerControl control) => List.rows.Single(r => r.control == control);

    /// <summary>
    /// Down and up each get a frame of their own, so the game sees the press, and the next Press of
    /// any key starts from a released one.
    /// </summary>
    private void Press(Key key)
    {
        Keys.SetKey(key, true);
        host.Frames(1);
        Keys.SetKey(key, false);
        host.Frames(1);
    }
}
