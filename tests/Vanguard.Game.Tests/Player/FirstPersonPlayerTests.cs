/*
 * Exercises the player in a small scene built by PlayerScene: damage and death, the use action,
 * the HUD's action button, the hit marker, the flashlight and the prefab template. A test places
 * boxes in front of the player, feeds keys, mouse or touch buttons into the input and runs frames,
 * since most effects appear only once a frame has passed. Results are read from the player, from
 * the recording HUD in scene.Hud and from scene.Outcome, which collects the delays of level
 * failures. Objects are told apart by tag, and the device tests also need a component on the
 * object.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

public class FirstPersonPlayerTests
{
    [Fact]
    public void Damage_takes_hit_points_and_flashes_the_screen_red_until_it_fades()
    {
        var scene = new PlayerScene();
        var flash = scene.Player.painFadeImage!;
        Assert.False(flash.enabled);
        scene.Player.ApplyDamage(HitInfo.From(30f, new Vector3(0f, 1f, 10f), HitKind.Bullet));
        Assert.Equal(70f, scene.Player.hitPoints);
        Assert.True(flash.enabled);
        Assert.True(flash.color.a > 0.5f);
        Assert.Equal(new Vector3(0f, 1f, 10f), scene.Player.lastDamageFrom);
        scene.Frames(30);
        // Checked partway through the fade, so a flash that vanished at once would fail as surely
        // as one that never faded.
        Assert.InRange(flash.color.a, 0.01f, 0.5f);
        scene.Frames(60);
        Assert.Equal(0f, flash.color.a);
        Assert.False(flash.enabled);
        // A hit that leaves hit points must not fail the level.
        Assert.Empty(scene.Outcome.Delays);
    }

    /// <summary>
    /// The eye stops 0.15 short of the wall: a wall at 0.6 leaves 0.45, and one at 0.38 leaves
    /// 0.23. At 0.9 there would be room for 0.75, so the full push of 0.6 goes through.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.6f)]
    [InlineData(0.6f, 0.45f)]
    [InlineData(0.38f, 0.23f)]
    public void The_eye_is_kept_off_a_wall_that_a_camera_clip_would_carry_it_into(float wallDistance, float expectedOffset)
    {
        var scene = new PlayerScene();
        var wallFace = scene.Position.Z + wallDistance;
        // The box is 1 deep, so its centre lies 0.5 behind the face that the player sees.
        PlayerScene.Box(new Vector3(0f, 1.5f, wallFace + 0.5f), new Vector3(6f, 3f, 1f), "Wall");
        scene.Frames(2);
        var rig = scene.Root.GetComponent<CameraRig>()!;
        // Without the bob, the offset set on the next line is what moves the eye forward.
        rig.bobAmount = 0f;
        rig.animPositionOffset = new Vector3(0f, 0f, 0.6f);
        scene.Frames(2);
        var offset = scene.Camera.Position.Z - scene.Position.Z;
        Assert.Equal(expectedOffset, offset, 0.03f);
        Assert.True(wallFace - scene.Camera.Position.Z >= rig.wallClearance - 0.01f);
    }

    /// <summary>
    /// NaN is listed because a plain test for "zero or less" is false for it and would let it
    /// through to the hit points.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void Damage_that_is_not_positive_is_ignored(float amount)
    {
        var scene = new PlayerScene();
        scene.Player.ApplyDamage(HitInfo.From(amount, Vector3.Zero, HitKind.Bullet));
        Assert.Equal(100f, scene.Player.hitPoints);
    }

    [Fact]
    public void Death_fails_the_level_after_three_seconds_exactly_once()
    {
        var scene = new PlayerScene();
        // The first hit leaves 40, the second kills and the third strikes a dead player. Hit
        // points must stop at 0, and the third hit must not add a second failure.
        scene.Player.ApplyDamage(HitInfo.From(60f, Vector3.Zero, HitKind.Bullet));
        scene.Player.ApplyDamage(HitInfo.From(60f, Vector3.Zero, HitKind.Bullet));
        scene.Player.ApplyDamage(HitInfo.From(60f, Vector3.Zero, HitKind.Bullet));
        scene.Frames(120);
        Assert.Equal(0f, scene.Player.hitPoints);
        Assert.True(scene.Player.isDead);
        // One entry with the value 3 proves both the delay and that the failure was asked for
        // once.
        Assert.Equal(new[] { 3 }, scene.Outcome.Delays);
        Assert.Equal(scene.Player.deathPainAlpha, scene.Player.painFadeImage!.color.a, 0.001f);
        Assert.Equal(0.35f, scene.Camera.LocalPosition.Y, 0.05f);
        // Holding the forward key shows that a dead player no longer walks.
        scene.Hold(Key.W);
        var before = scene.Position;
        scene.Frames(30);
        Assert.Equal(before.Z, scene.Position.Z, 0.01f);
    }

    [Fact]
    public void Death_with_no_level_controller_is_logged_not_thrown()
    {
        var scene = new PlayerScene();
        // Cleared after the scene is built, so the fatal hit finds no controller to report to.
        LevelHooks.levelOutcome = null;
        scene.Player.ApplyDamage(HitInfo.From(500f, Vector3.Zero, HitKind.Bullet));
        Assert.True(scene.Player.isDead);
    }

    /// <summary>
    /// The three distances stand for in front and within reach, behind the player, and in front but
    /// too far.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(-1.5f, 0)]
    [InlineData(5f, 0)]
    public void The_use_action_sends_PickUpItem_to_a_usable_object_in_reach_in_front(float z, int pickUps)
    {
        var scene = new PlayerScene();
        var item = PlayerScene.Box(new Vector3(0f, 1.6f, z), new Vector3(0.5f, 0.5f, 0.5f), "Rifle", GameTags.Usable);
        var probe = item.AddComponent<UsableProbe>();
        scene.Frames(2);
        Assert.Equal(pickUps == 1, scene.Hud.pickUpShown);
        scene.Tap(Key.E);
        Assert.Equal(pickUps, probe.pickUps);
        // Picking up goes straight to the object and must not also count as choosing the HUD's
        // action.
        Assert.Equal(0, scene.Hud.chosen);
    }

    [Fact]
    public void The_on_screen_pick_up_button_picks_up_too_and_an_untagged_object_gets_nothing()
    {
        var scene = new PlayerScene();
        var crate = PlayerScene.Box(new Vector3(0f, 1.6f, 1.5f), new Vector3(0.5f, 0.5f, 0.5f), "Crate");
        var crateProbe = crate.AddComponent<UsableProbe>();
        scene.Frames(2);
        // The button is pressed for one frame and released, so that the later press on the tagged
        // crate is a new one.
        TouchInput.SetButton(TouchButtons.PickUp, true);
        scene.Frames(1);
        TouchInput.SetButton(TouchButtons.PickUp, false);
        Assert.Equal(0, crateProbe.pickUps);
        crate.tag = GameTags.Usable;
        scene.Frames(1);
        TouchInput.SetButton(TouchButtons.PickUp, true);
        // The button stays down for three frames, yet only one pick-up may come of it.
        scene.Frames(3);
        Assert.Equal(1, crateProbe.pickUps);
    }

    [Fact]
    public void Looking_at_the_escape_truck_offers_the_escape_action_and_looking_away_hides_it()
    {
        var scene = new PlayerScene();
        PlayerScene.Box(new Vector3(0f, 1.5f, 2.5f), new Vector3(2f, 2f, 1f), "Truck", GameTags.EscapeTruck).AddComponent<EscapeTruck>();
        scene.Frames(2);
        // The order matters here: the target is named before the button is shown.
        Assert.Equal(new[] { "SetTarget escapetruck", "InteractionButton True" }, scene.Hud.Calls.Take(2));
        Assert.Equal(Actions.escapetruck, scene.Hud.action);
        Assert.True(scene.Hud.interactionButtonShown);
        scene.Tap(Key.E);
        Assert.Equal(1, scene.Hud.chosen);
        // At 0.2 degrees a pixel, 900 pixels turn the player by 180 degrees, away from the truck.
        scene.World.Input.AddMouseDelta(new Vector2(900f, 0f));
        scene.Frames(1);
        Assert.False(scene.Hud.interactionButtonShown);
        Assert.Equal("InteractionButton False", scene.Hud.Calls[^1]);
    }

    [Fact]
    public void An_object_that_is_no_device_leaves_the_action_button_as_it_was()
    {
        var scene = new PlayerScene();
        var truck = PlayerScene.Box(new Vector3(0f, 1.5f, 2.5f), new Vector3(2f, 2f, 1f), "Truck", GameTags.EscapeTruck).AddComponent<EscapeTruck>();
        scene.Frames(2);
        // Only the component goes; the box keeps its tag and stays in view.
        SceneObject.Destroy(truck);
        // One frame passes before the record is cleared, so the calls checked below come from
        // frames without the component.
        scene.Frames(1);
        scene.Hud.Calls.Clear();
        scene.Frames(5);
        Assert.Empty(scene.Hud.Calls);
        Assert.True(scene.Hud.interactionButtonShown);
    }

    [Fact]
    public void A_device_that_is_done_stays_the_current_device_but_leaves_the_button_as_it_was()
    {
        var scene = new PlayerScene();
        var laptop = PlayerScene.Box(new Vector3(0f, 1.5f, 2.5f), new Vector3(1f, 1f, 1f), "Laptop", GameTags.Laptop).AddComponent<ProbeDevice>();
        laptop.offered = Actions.laptop;
        scene.Frames(2);
        Assert.True(scene.Hud.interactionButtonShown);

        laptop.done = true;
        // The button is hidden by hand, so it would be noticed if one of the next frames showed it
        // again. The target is still sent once a frame, which gives three calls for three frames.
        scene.Hud.InteractionButton(false);
        scene.Hud.Calls.Clear();
        scene.Frames(3);

        Assert.Equal(Enumerable.Repeat("SetTarget laptop", 3), scene.Hud.Calls);
        Assert.False(scene.Hud.interactionButtonShown);
    }

    [Fact]
    public void A_device_that_is_not_done_yet_is_offered_only_once_it_becomes_available()
    {
        var scene = new PlayerScene();
        var bomb = PlayerScene.Box(new Vector3(0f, 1.5f, 2.5f), new Vector3(1f, 1f, 1f), "Bomb", GameTags.BombPlant).AddComponent<ProbeDevice>();
        bomb.offered = Actions.bomb;
        // Done from the start: the action is already set on the HUD, but its button stays hidden
        // until the flag is cleared.
        bomb.done = true;
        scene.Frames(2);
        Assert.Equal(Actions.bomb, scene.Hud.action);
        Assert.False(scene.Hud.interactionButtonShown);

        bomb.done = false;
        scene.Frames(1);
        Assert.True(scene.Hud.interactionButtonShown);
    }

    [Fact]
    public void The_hit_marker_shows_briefly_after_a_hit()
    {
        var scene = new PlayerScene();
        var marker = scene.Player.hitmarkerUiObj!;
        Assert.False(marker.activeSelf);
        // The call only notes the hit; the marker is looked for after the next frame.
        scene.Player.UpdateHitTime();
        scene.Frames(1);
        Assert.True(marker.activeSelf);
        scene.Frames(30);
        Assert.False(marker.activeSelf);
    }

    [Fact]
    public void F_switches_the_flashlight()
    {
        var scene = new PlayerScene();
        var light = scene.Player.flashlight!;
        Assert.False(light.enabled);
        scene.Tap(Key.F);
        Assert.True(light.enabled);
        scene.Tap(Key.F);
        Assert.False(light.enabled);
    }

    [Fact]
    public void The_template_builds_the_player_as_the_level_expects()
    {
        var added = new List<SceneObject>();
        var scene = new PlayerScene();
        var root = SceneObject.Instantiate(Vanguard.Content.Prefabs.Player.PlayerTemplate.Create(added.Add));
        // The callback must have received the instantiated root and nothing else, neither the
        // template nor the children one by one.
        Assert.Equal(new[] { root }, added);
        Assert.Equal("Player", root.tag);
        Assert.Equal(11, root.layer);
        var controller = root.GetComponent<Vanguard.Engine.Physics.CharacterController>()!;
        Assert.Equal(0.35f, controller.radius);
        Assert.Equal(1.8f, controller.height);
        var camera = root.GetComponentInChildren<Vanguard.Engine.Rendering.Camera>()!;
        Assert.Equal("MainCamera", camera.sceneObject.tag);
        Assert.Equal((65f, 0.05f, 250f), (camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane));
        Assert.NotNull(camera.sceneObject.GetComponent<Vanguard.Engine.Audio.AudioListener>());
        // The lookup goes by the full path, so renaming or moving a node on the way breaks this
        // test.
        var holder = root.transform.Find("CameraMount/CameraPivot/PlayerCamera/WeaponHolder")!;
        var inventory = holder.sceneObject.GetComponent<Vanguard.Game.Platform.Weapons.WeaponInventory>()!;
        Assert.Equal(3, holder.sceneObject.Components.OfType<Vanguard.Engine.Audio.AudioSource>().Count());
        Assert.Equal(12, inventory.weaponOrder.Count);
        // The weapons must share one parent, the pivot under the holder.
        Assert.All(inventory.weaponOrder, weapon => Assert.Same(holder.Find("ViewModelPivot"), weapon.transform.parent));
        Assert.All(root.transform.Find("Body")!.Children, part => Assert.Equal(11, part.sceneObject.layer));
    }
}
