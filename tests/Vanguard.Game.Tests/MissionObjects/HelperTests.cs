/*
 * Puts small scene helpers through their paces: binoculars, instruction boards, delayed actions,
 * random looks, map switches, a look-at, a frame-time overlay and a screenshot key. Each test
 * builds its own scene, either a PlayerScene when a player's eye and camera matter or a bare world
 * from NewWorld, and then steps it by hand, so an assertion reads the state after a known number
 * of frames. Helpers that act on being switched on are usually added to an inactive object and
 * activated once their fields are set. Log is static, so a test that subscribes to LineWritten
 * must also unsubscribe.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Helpers;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Player;

namespace Vanguard.Game.Tests.MissionObjects;

using Traversal = Vanguard.Game.MissionObjects.Traversal;

public sealed class HelperTests
{
    /// <summary>
    /// At this step 55 frames last about 0.92 s and 65 about 1.08 s, which is how the tests below
    /// land just before and just after a one-second delay.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Call this before making any SceneObject: the objects are never handed the world, yet
    /// stepping it drives them, so it has to exist first.
    /// </summary>
    private static World NewWorld()
    {
        var world = new World(6);
        Log.WriteToConsole = false;
        return world;
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }

    [Fact]
    public void The_binoculars_look_out_from_the_players_eye_zoom_by_the_slider_never_below_five_degrees_and_turn_by_dragging()
    {
        var scene = new PlayerScene(spawn: new Vector3(3f, 0.02f, -4f));
        var slider = new SceneObject("Zoom").AddComponent<Slider>();
        var binoculars = new SceneObject("BinocularsCamera");
        // Kept off while the player turns, so that opening the view later must pick up the turned
        // eye and not the spawn direction.
        binoculars.SetActive(false);
        var camera = binoculars.AddComponent<Camera>();
        var view = binoculars.AddComponent<Binocoulas>();
        view.slider = slider;
        // The player has turned and looks a little down before taking the binoculars out.
        scene.World.Input.AddMouseDelta(new Vector2(120f, 40f));
        scene.Frames(1);
        // Forward is +Z, so rotating UnitZ by the camera's rotation gives the direction of sight;
        // a positive X means right and a negative Y means down.
        var eyeAhead = Vector3.Transform(Vector3.UnitZ, scene.Camera.Rotation);
        Assert.True(eyeAhead.X > 0.2f && eyeAhead.Y < -0.05f, $"the player looks right and down ({eyeAhead})");
        binoculars.SetActive(true);
        scene.Frames(1);
        Assert.Equal(Binocoulas.StartZoom, slider.value, 3);
        Assert.Equal(60f, camera.fieldOfView, 1);
        Assert.True(Vector3.Distance(scene.Camera.Position, binoculars.transform.Position) < 0.01f, "the view starts at the player's eye");
        var ahead = Vector3.Transform(Vector3.UnitZ, binoculars.transform.Rotation);
        // A dot product above 0.999 between unit vectors allows a difference of roughly 2.5
        // degrees.
        Assert.True(Vector3.Dot(ahead, eyeAhead) > 0.999f, $"the view looks where the player looked ({ahead} against {eyeAhead})");
        // Later turns are compared with these angles, because the opening direction depends on
        // where the player was looking.
        var opened = view.angles;

        // Zero lies below the allowed range. The view must both hold the field of view at 5 and
        // write NarrowestZoom back into the slider, so the handle does not stay at a value that
        // has no effect.
        slider.value = 0f;
        scene.Frames(1);
        Assert.Equal(5f, camera.fieldOfView, 2);
        Assert.Equal(Binocoulas.NarrowestZoom, slider.value, 3);

        // With the button held, 50 units of sideways movement add 10 to angles.Y, which is 0.2 per
        // unit, and leave angles.X alone.
        scene.World.Input.SetMouseButton(MouseButton.Left, true);
        scene.World.Input.AddMouseDelta(new Vector2(50f, 0f));
        scene.Frames(1);
        scene.World.Input.SetMouseButton(MouseButton.Left, false);
        Assert.Equal(opened.Y + 10f, view.angles.Y, 3);
        Assert.Equal(opened.X, view.angles.X, 3);
        // The same sideways movement without the button must not turn the view, so the yaw stays
        // at the opening value plus 10.
        scene.World.Input.AddMouseDelta(new Vector2(50f, 50f));
        scene.Frames(1);
        Assert.Equal(opened.Y + 10f, view.angles.Y, 3);
    }

    [Fact]
    public void The_huds_binoculars_switch_swaps_the_players_camera_and_the_in_play_screen_for_the_binocular_view_and_back()
    {
        var scene = new PlayerScene();
        var controller = new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        controller.gameplayScreen = new SceneObject("Gameplay");
        var hud = new SceneObject("HUD").AddComponent<PlayerUIManager>();
        hud.gameStateManager = controller;
        // Gives the controller the player's root before the switch is used, since the switch has
        // to reach the player's camera as well as the screen.
        controller.GetPlayerReferences([], scene.Root);
        hud.binocolusCam = new SceneObject("BinocularsCamera") { tag = GameTags.MainCamera };
        hud.binocolusCam.AddComponent<Camera>();
        hud.binocolusCam.SetActive(false);
        scene.Frames(1);

        // One method serves both directions: this first call opens the binocular view and the
        // second call below closes it.
        hud.BinocolusEnable();
        scene.Frames(1);
        Assert.True(hud.binocolusCam.activeSelf);
        Assert.False(controller.gameplayScreen.activeSelf);
        Assert.False(scene.Player.mainCameraObject!.activeSelf);
        // The player's camera object is now off and the binocular one carries the MainCamera tag,
        // so the lookup must land on the latter.
        Assert.Same(hud.binocolusCam.GetComponent<Camera>(), Camera.main);
        hud.BinocolusEnable();
        scene.Frames(1);
        Assert.False(hud.binocolusCam.activeSelf);
        Assert.True(controller.gameplayScreen.activeSelf);
        Assert.True(scene.Player.mainCameraObject.activeSelf);
    }

    [Fact]
    public void An_instruction_board_starts_its_dialogue_once_however_long_the_player_looks_and_a_missing_panel_is_only_logged()
    {
        var log = new List<string>();
        var scene = new PlayerScene();
        void Capture(LogLevel level, string line) => log.Add(line);
        Log.LineWritten += Capture;
        // No DialogueBox exists yet. Over 30 frames of looking, the board still has to mark itself
        // opened and log the missing panel once, not once per frame.
        var board = PlayerScene.Box(new Vector3(0f, 1.6f, 2f), new Vector3(2f, 1f, 0.2f), "Board").AddComponent<Instructions>();
        board.dialogue = new Dialogue("Instructor", ["Eyes on the targets."]);
        scene.Frames(30);
        // Unsubscribed before the assertions, so a failing one does not leave this handler on the
        // static log.
        Log.LineWritten -= Capture;
        Assert.True(board.opened);
        Assert.Single(log, l => l.Contains("no dialogue panel", StringComparison.Ordinal));

        var panel = new SceneObject("DialogueBox").AddComponent<DialogueBox>();
        // The second board's box spans z 2.4 to 2.6, right behind the first at 1.9 to 2.1, so the
        // first must be switched off before the player's look can reach it.
        var second = PlayerScene.Box(new Vector3(0f, 1.6f, 2.5f), new Vector3(3f, 2f, 0.2f), "Board 2").AddComponent<Instructions>();
        second.dialogue = new Dialogue("Instructor", ["Again."]);
        board.sceneObject.SetActive(false);
        scene.Frames(5);
        Assert.True(panel.isOpen);
        // The dialogue is closed by hand while the player keeps looking; half a second more of
        // that must not reopen it.
        panel.EndDialogue();
        scene.Frames(30);
        Assert.False(panel.isOpen, "looking on does not start it again");
    }

    [Fact]
    public void Activation_actions_run_at_once_and_after_their_delays_when_the_object_is_switched_on_and_off()
    {
        var world = NewWorld();
        var obj = new SceneObject("Switch");
        // Off from the start, so the SetActive(true) further down is a real change of state that
        // happens after the lists and delays are filled.
        obj.SetActive(false);
        var actions = obj.AddComponent<ActivationActions>();
        var marks = new SceneObject("Marks");
        var on = new SceneObject("On", marks.transform);
        var onLater = new SceneObject("OnLater", marks.transform);
        var off = new SceneObject("Off", marks.transform);
        var offLater = new SceneObject("OffLater", marks.transform);
        // The marks begin switched off, so a mark found active proves that its action ran.
        foreach (var mark in new[] { on, onLater, off, offLater }) mark.SetActive(false);
        // A CompletionAction names a target, a method and an argument; this one ends up calling
        // on.SetActive(true).
        actions.onActivateAction.Add(new CompletionAction(on, nameof(SceneObject.SetActive), true));
        actions.onActivateDelayedAction.Add(new CompletionAction(onLater, nameof(SceneObject.SetActive), true));
        actions.onDeactivateAction.Add(new CompletionAction(off, nameof(SceneObject.SetActive), true));
        actions.onDeactivateDelayedAction.Add(new CompletionAction(offLater, nameof(SceneObject.SetActive), true));
        actions.activateDelay = 1f;
        actions.deactivateDelay = 2f;

        obj.SetActive(true);
        Assert.True(on.activeSelf);
        // 55 frames are about 0.92 s, short of the one-second delay; the 10 that follow bring it
        // to about 1.08 s.
        Frames(world, 55);
        Assert.False(onLater.activeSelf);
        Frames(world, 10);
        Assert.True(onLater.activeSelf);
        obj.SetActive(false);
        Assert.True(off.activeSelf);
        // 115 frames are about 1.92 s and 125 about 2.08 s, on either side of the two-second
        // delay. The wait must go on although its own object is inactive.
        Frames(world, 115);
        Assert.False(offLater.activeSelf);
        Frames(world, 10);
        Assert.True(offLater.activeSelf, "the delayed actions run on the switched-off object too");
    }

    /// <summary>
    /// Pairs a story number with whether the scenery should still be active after one frame; only
    /// story 1 keeps it.
    /// </summary>
    public static TheoryData<int, bool> Stories() => new() { { 1, true }, { 2, false }, { 3, false } };

    [Theory]
    [MemberData(nameof(Stories))]
    public void Story_one_scenery_stays_in_story_one_levels_only(int story, bool present)
    {
        var world = NewWorld();
        // The story is chosen before the component exists, so the component sees this number
        // whenever it reads it during its start or first frame.
        ProfileManager.SetSMap(story);
        var dust = new SceneObject("DustColumn");
        dust.AddComponent<ParticlesOn>();
        Frames(world, 1);
        Assert.Equal(present, dust.activeSelf);
    }

    [Fact]
    public void A_random_body_takes_one_of_its_looks_each_time_it_is_switched_on()
    {
        var world = NewWorld();
        var body = new SceneObject("Soldier");
        body.SetActive(false);
        var renderer = body.AddComponent<MeshRenderer>();
        var looks = body.AddComponent<RandomBody>();
        looks.meshes = [renderer];
        looks.mats = [new Material("A", Vanguard.Engine.Mathematics.Color.red), new Material("B", Vanguard.Engine.Mathematics.Color.green),
            new Material("C", Vanguard.Engine.Mathematics.Color.blue)];
        var seen = new HashSet<int>();
        // If the three looks are equally likely, 40 draws miss one of them with a chance of about
        // 3 in 10 million, so the count of 3 below is dependable without a fixed seed.
        for (var i = 0; i < 40; i++)
        {
            body.SetActive(true);
            // No frame is stepped after SetActive, so the look has to be chosen and applied during
            // activation itself.
            Assert.Same(looks.mats[looks.chosen], renderer.material);
            seen.Add(looks.chosen);
            body.SetActive(false);
        }
        Frames(world, 1);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_minimap_switch_shows_its_marker_when_play_begins_and_only_while_it_is_active()
    {
        var world = NewWorld();
        var controller = new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        var item = new SceneObject("Item");
        var marker = item.AddComponent<MinimapMarker>();
        marker.isShown = false;
        item.AddComponent<MiniMapActivator>();
        var idle = new SceneObject("Idle");
        var idleMarker = idle.AddComponent<MinimapMarker>();
        idleMarker.isShown = false;
        idle.AddComponent<MiniMapActivator>();
        // This activator is switched off before play begins, so the start of play must pass it by
        // and leave its marker hidden.
        idle.SetActive(false);
        Frames(world, 1);
        // This call begins play. The frame before it gives the activators a chance to start, and
        // the marker is checked straight after it without another frame.
        controller.OkButton();
        Assert.True(marker.isShown);
        Assert.False(idleMarker.isShown);
        item.GetComponent<MiniMapActivator>()!.HideFromMap();
        Assert.False(marker.isShown);
    }

    [Fact]
    public void A_locked_look_at_turns_about_the_vertical_only_and_an_unlocked_one_faces_the_target_fully()
    {
        var world = NewWorld();
        var target = new SceneObject("Target");
        // Both lookers stay at the origin. The locked one must drop the height and face (1, 0, 0),
        // while the free one faces (1, 1, 0) normalized, 45 degrees upwards.
        target.transform.Position = new Vector3(10f, 10f, 0f);
        var locked = new SceneObject("Arrow").AddComponent<LookAtRotationLocked>();
        locked.lookAtTarget = target.transform;
        locked.isLockRotation = true;
        var free = new SceneObject("Camera").AddComponent<LookAtRotationLocked>();
        free.lookAtTarget = target.transform;
        Frames(world, 1);
        Assert.True(Vector3.Distance(Vector3.UnitX, locked.transform.Forward) < 1e-4f, $"{locked.transform.Forward}");
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1f, 1f, 0f)), free.transform.Forward) < 1e-4f, $"{free.transform.Forward}");
    }

    [Fact]
    public void The_frame_time_overlay_is_off_unless_switched_on_shows_its_line_and_its_key_switches_it()
    {
        var world = NewWorld();
        var label = new SceneObject("FrameTime").AddComponent<Text>();
        var overlay = new SceneObject("DevelopmentTools").AddComponent<FPSDisplay>();
        overlay.label = label;
        Frames(world, 30);
        // The overlay has to switch its label off by itself, as the label's object was created
        // active.
        Assert.False(label.sceneObject.activeSelf);
        // 1/60 s is 16.67 ms, shown as 16.7 with 60 fps; 0.04 s is 40 ms, and 1 / 0.04 gives 25
        // fps.
        Assert.Equal("16.7 ms (60 fps)", FPSDisplay.Line(1f / 60f));
        Assert.Equal("40.0 ms (25 fps)", FPSDisplay.Line(0.04f));

        // The key is down for exactly one frame and then released, which counts as a single press
        // and so a single switch to on.
        world.Input.SetKey(overlay.toggleKey, true);
        Frames(world, 1);
        world.Input.SetKey(overlay.toggleKey, false);
        Frames(world, 1);
        Assert.True(label.sceneObject.activeSelf);
        Assert.Matches(@"^\d+\.\d ms \(\d+ fps\)$", label.text);
        // The steps are 1/60 s, about 0.0167, so the smoothed value should settle inside this
        // range.
        Assert.InRange(overlay.smoothedFrameTime, 0.01f, 0.03f);
    }

    [Fact]
    public void The_screenshot_key_asks_the_platform_for_a_png_in_the_data_folder()
    {
        var world = NewWorld();
        // The GUID gives each run its own folder name, so the path check below cannot match a path
        // left over from another run.
        var folder = Path.Combine(Path.GetTempPath(), "vanguard-shot-" + Guid.NewGuid().ToString("N"));
        world.Application.persistentDataPath = folder;
        var platform = new RecordingShots();
        // Replaces the platform before the key is pressed, so the request is noted in a list and
        // no image is taken.
        world.Application.Services = platform;
        var tool = new SceneObject("DevelopmentTools").AddComponent<Screenshot>();
        Frames(world, 1);
        world.Input.SetKey(Key.F12, true);
        Frames(world, 1);
        world.Input.SetKey(Key.F12, false);
        // Assert.Single also returns the element, and it fails if one press asked for two
        // pictures.
        var shot = Assert.Single(platform.paths);
        Assert.Equal(folder, Path.GetDirectoryName(shot));
        Assert.StartsWith("Gun-", Path.GetFileName(shot));
        Assert.EndsWith(".png", shot);
        Assert.Equal(Path.GetFileName(shot), tool.lastFile);
    }

    /// <summary>
    /// Names the cases for the test below; each one leaves a helper without something it needs.
    /// </summary>
    public static TheoryData<string> Incomplete() => new() { "ladder", "ladder top", "edge switch", "dialogue", "looks", "minimap", "fade", "binoculars" };

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void A_helper_missing_its_scene_data_logs_one_line_and_does_nothing_harmful(string helper)
    {
        var world = NewWorld();
        var lines = new List<string>();
        void Capture(LogLevel level, string line)
        {
            // Lines below Warning are ignored, so ordinary information does not disturb the count
            // of one.
            if (level >= LogLevel.Warning) lines.Add(line);
        }
        var obj = new SceneObject("Helper");
        obj.SetActive(false);
        Log.LineWritten += Capture;
        try
        {
            // The chosen arm is evaluated here, while the object is still off: arms such as
            // "ladder" add their component now and keep its method for later. The "minimap" arm is
            // a lambda because its component is only added further down.
            Action use = helper switch
            {
                "ladder" => obj.AddComponent<Traversal.Teleport>().Ladder,
                "ladder top" => obj.AddComponent<Traversal.TeleportDown>().LadderDownEvents,
                "edge switch" => () => Frames(world, 1),
                "dialogue" => obj.AddComponent<DialogueTrigger>().TriggerDialogue,
                "looks" => () => Frames(world, 1),
                "minimap" => () => obj.GetComponent<MiniMapActivator>()!.ActivateItem(),
                "fade" => obj.AddComponent<AnimatorEvents>().AfterFade,
                _ => () => Frames(world, 1),
            };
            // The trigger volume and the kinematic body both sit at the origin, so they overlap
            // and stepping a frame can set off the edge switch.
            if (helper == "edge switch")
            {
                obj.AddComponent<Traversal.EdgeClimbTriggerActivate>();
                var volume = obj.AddComponent<Vanguard.Engine.Physics.BoxCollider>();
                volume.isTrigger = true;
                var body = new SceneObject("Body");
                body.AddComponent<Vanguard.Engine.Physics.BoxCollider>();
                body.AddComponent<Vanguard.Engine.Physics.Rigidbody>().isKinematic = true;
            }
            if (helper == "looks") obj.AddComponent<RandomBody>();
            if (helper == "minimap") obj.AddComponent<MiniMapActivator>();
            if (helper == "binoculars") obj.AddComponent<Binocoulas>();
            // Activation is inside the capture, so a helper that complains on being switched on is
            // counted too.
            obj.SetActive(true);
            use();
            Frames(world, 2);
        }
        finally
        {
            Log.LineWritten -= Capture;
        }
        // One line must cover activation, use and the two further frames, so a helper that
        // complained again each frame would fail.
        Assert.Single(lines);
    }

    /// <summary>
    /// Keeps the requested screenshot paths in call order; the other platform calls do nothing, as
    /// these tests do not look at them.
    /// </summary>
    private sealed class RecordingShots : IPlatformServices
    {
        public readonly List<string> paths = new();

        public void OpenUrl(Uri address)
        {
        }

        public void Quit()
        {
        }

        public void SetScreenNeverSleeps(bool neverSleep)
        {
        }

        public void Vibrate()
        {
        }

        public void CaptureScreenshot(string path) => paths.Add(path);

        public void SetFullScreen(bool fullScreen)
        {
        }
    }
}
