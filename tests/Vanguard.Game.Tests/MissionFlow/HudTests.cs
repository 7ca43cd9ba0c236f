/*
 * Checks the in-game HUD: the auto-fire switch, the context action at doors and the escape truck,
 * binoculars, the kill counter and timed messages. Most tests open a MissionFixture and use the
 * HUD it provides; the auto-fire tests build their own through Hud, because the stored flag is
 * read as the HUD starts up. The action button works in two steps: SetTarget or the test sets
 * hud.action, then ChoseAction carries it out.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class HudTests
{
    private static PlayerUIManager Hud(MissionFixture mission, Action<PlayerUIManager> wire)
    {
        var hudObject = new SceneObject("HUD 2");
        // Kept inactive while wire assigns its fields, so that start-up finds the button and
        // switch already in place.
        hudObject.SetActive(false);
        var hud = hudObject.AddComponent<PlayerUIManager>();
        hud.gameStateManager = mission.controller;
        wire(hud);
        hudObject.SetActive(true);
        return hud;
    }

    /// <summary>
    /// The flag is not a plain yes or no: 3 means on, while 1 gives the same result as 0, with the
    /// switch off and the fire button shown. It has to be stored before Hud is called.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    public void The_stored_auto_fire_flag_sets_the_fire_button_and_the_switch(int stored, bool fireShown, bool switchOn)
    {
        var mission = new MissionFixture().Open();
        ProfileManager.SetAutoFireMode(stored);
        var fire = new SceneObject("Fire");
        var toggle = new Switch();

        Hud(mission, h => { h.fireButton = fire; h.autoFireToggle = toggle; });

        Assert.Equal(fireShown, fire.activeSelf);
        Assert.Equal(switchOn, toggle.isOn);
    }

    [Fact]
    public void Switching_auto_fire_off_stores_0_shows_the_fire_button_and_tells_the_weapon()
    {
        var mission = new MissionFixture().Open();
        ProfileManager.SetAutoFireMode(3);
        var weapon = new SceneObject("Gun").AddComponent<AutoFireWeapon>();
        var fire = new SceneObject("Fire");
        var toggle = new Switch();
        var hud = Hud(mission, h => { h.fireButton = fire; h.autoFireToggle = toggle; });

        toggle.isOn = false;
        // Called by hand after the switch is changed, since the test does not connect the two. The
        // HUD takes the new state from the switch, so the order matters.
        hud.ToggleAutoFire();

        Assert.Equal(0, ProfileManager.GetAutoFireMode());
        Assert.True(fire.activeSelf);
        // The weapon existed before the HUD was built, so a single read also shows that building
        // the HUD did not notify it.
        Assert.Equal(1, weapon.reads);
    }

    [Fact]
    public void Pressing_the_action_twice_at_a_gate_pass_door_sets_the_puzzle_up_once()
    {
        var mission = new MissionFixture().Open();
        var panel = new SceneObject("NumberPanel");
        panel.SetActive(false);
        var pad = panel.AddComponent<CodePad>();
        var door = new GatePassDoor();
        var hud = mission.hud;
        hud.numberManager = panel;
        hud._numberManager = pad;
        // The kind of target picks the action, here gatePass. The second press finds the panel
        // already open and must not initialise the pad again, which would restart a puzzle in
        // progress.
        hud.SetTarget(door);
        Assert.Equal(Actions.gatePass, hud.action);

        hud.ChoseAction();
        hud.ChoseAction();

        Assert.True(panel.activeSelf);
        Assert.Equal(1, pad.inits);
        Assert.Same(door, pad.door);
    }

    [Fact]
    public void The_action_at_a_gate_opens_it_when_closed_and_closes_it_when_open()
    {
        var mission = new MissionFixture().Open();
        var gate = new SwingGate();
        mission.hud.SetTarget(gate);
        Assert.Equal(Actions.door, mission.hud.action);

        mission.hud.ChoseAction();
        mission.hud.ChoseAction();

        Assert.Equal(["open", "close"], gate.moves);
    }

    [Fact]
    public void Escape_hides_the_hud_and_player_plays_the_cut_scene_and_wins_ten_seconds_later()
    {
        var mission = new MissionFixture().Open();
        mission.controller.OkButton();
        // The HUD finds the cut scene by its tag and flips its children: the inactive film is
        // switched on and the active truck off. Both must therefore start in the opposite state
        // for the test to show anything.
        var cutScene = new SceneObject("EscapeCutScene") { tag = GameTags.CutSceneObj };
        var film = new SceneObject("Film", cutScene.transform);
        film.SetActive(false);
        var truck = new SceneObject("ParkedTruck", cutScene.transform);
        mission.hud.action = Actions.escapetruck;

        mission.hud.ChoseAction();

        Assert.False(mission.hud.sceneObject.activeSelf);
        Assert.False(mission.Player!.activeSelf);
        Assert.True(film.activeSelf);
        Assert.False(truck.activeSelf);
        // 9.9 seconds fall just short of the ten-second wait, and 0.2 more make 10.1. The wait
        // keeps running even though the HUD object itself was switched off at the start of the
        // escape.
        mission.Seconds(9.9f);
        Assert.False(mission.Screen("Success").activeSelf);
        mission.Seconds(0.2f);
        Assert.True(mission.Screen("Success").activeSelf);
        // Winning costs 2 energy from the 10 the profile starts with; the timed-out escape below
        // leaves it at 10.
        Assert.Equal(10 - 2, ProfileManager.GetEnergy());
    }

    [Fact]
    public void The_escape_cannot_start_once_the_level_has_timed_out()
    {
        var mission = new MissionFixture();
        mission.shapeLevel = (_, level, _) => { level.minutes = 0f; level.seconds = 0.1f; };
        mission.Open();
        mission.controller.OkButton();
        var cutScene = new SceneObject("EscapeCutScene") { tag = "CutSceneObj" };
        var film = new SceneObject("Film", cutScene.transform);
        film.SetActive(false);
        // Long enough to use up the level's 0.1 seconds, so the failure screen is showing before
        // the escape is attempted.
        mission.Frames(10);
        Assert.True(mission.Screen("Failure").activeSelf);
        mission.hud.action = Actions.escapetruck;

        mission.hud.ChoseAction();
        // Longer than the escape's ten-second wait, so a win that was wrongly scheduled would have
        // appeared by now.
        mission.Seconds(11f);

        Assert.True(mission.hud.sceneObject.activeSelf);
        Assert.True(mission.Player!.activeSelf);
        Assert.False(film.activeSelf);
        Assert.False(mission.Screen("Success").activeSelf);
        Assert.Equal(10, ProfileManager.GetEnergy());
    }

    [Fact]
    public void Binoculars_pressed_twice_return_to_the_hud_and_the_player_camera()
    {
        var mission = new MissionFixture().Open();
        mission.controller.OkButton();
        var binoculars = new SceneObject("Binoculars");
        binoculars.SetActive(false);
        mission.hud.binocolusCam = binoculars;
        // Fetched up front, because the binoculars switch off this camera as well as the gameplay
        // screen, and the second press has to bring both back.
        var playerCamera = mission.Player!.GetComponent<PlayerMarker>()!.mainCameraObject!;

        mission.hud.BinocolusEnable();
        Assert.True(binoculars.activeSelf);
        Assert.False(mission.Screen("Gameplay").activeSelf);
        Assert.False(playerCamera.activeSelf);

        mission.hud.BinocolusEnable();
        Assert.False(binoculars.activeSelf);
        Assert.True(mission.Screen("Gameplay").activeSelf);
        Assert.True(playerCamera.activeSelf);
    }

    [Fact]
    public void The_kill_counter_opens_its_panel_with_current_slash_total()
    {
        var mission = new MissionFixture().Open();
        var panel = new SceneObject("CounterPanel");
        panel.SetActive(false);
        // The text is a child of the panel because the HUD is given just the text and has to open
        // the panel above it.
        mission.hud.killCountText = new SceneObject("Counter", panel.transform).AddComponent<Text>();

        mission.hud.UpdateKillCount(0, 20);

        Assert.True(panel.activeSelf);
        Assert.Equal("0 / 20", mission.hud.killCountText.text);
    }

    [Fact]
    public void A_timed_message_hides_after_its_time_and_a_later_one_keeps_the_earlier_hide()
    {
        var mission = new MissionFixture().Open();
        var line = new SceneObject("Deactivate").AddComponent<Text>();
        line.sceneObject.SetActive(false);
        mission.hud.deactivateText = line;

        mission.hud.DeactivatText("Camera off", 2f);
        mission.Seconds(1f);
        mission.hud.DeactivatText("Alarm off", 5f);
        Assert.Equal("Alarm off", line.text);
        // The first message set a hide for second 2, and the second, sent at second 1, would hide
        // at 6. At 2.1 seconds the line is already hidden: a new message replaces the text but
        // does not cancel the earlier timer.
        mission.Seconds(1.1f);

        Assert.False(line.sceneObject.activeSelf);
    }

    [Fact]
    public void The_action_button_and_its_pictures_follow_the_look_at_check()
    {
        var mission = new MissionFixture().Open();
        var button = new SceneObject("Action");
        var ladder = new Sprite("ladder", 1, 1, new byte[4]);
        mission.hud.intercationButton = button;
        mission.hud.ladderSprite = ladder;

        // Hiding is checked first, as the button starts active; the call with true then shows that
        // it can come back.
        mission.hud.InteractionButton(false);
        Assert.False(button.activeSelf);
        mission.hud.action = Actions.ladder;
        mission.hud.InteractionButton(true);

        Assert.True(button.activeSelf);
        Assert.Same(ladder, mission.hud.SpriteFor(mission.hud.action));
    }
}
