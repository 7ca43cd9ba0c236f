/*
 * Plays levels of story 2 through the mission canvas and checks both what it shows and what it
 * changes in the game, from control layouts, prompts and pausing to cut scenes, the kill
 * notification and the scope. The usual path is to build a StoryScene, run a few frames, click the
 * play button through UiTestDriver, change some input or state, run frames again and read the
 * result. Objects come from statics such as GameStateManager.instance and
 * PlayerUIManager.instance, so the scene must be built first. The frames between a change and its
 * check matter, because input is picked up as frames run.
 */
using Vanguard.Content.Levels;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Mission;

public sealed class MissionCanvasTests
{
    /// <summary>
    /// Indexes within story 2. RadarStation can be started from the play button after a few frames;
    /// DocksideRescue opens with a cut scene.
    /// </summary>
    private const int RadarStation = 0;
    private const int DocksideRescue = 2;

    [Theory]
    [InlineData(Actions.ladder)]
    [InlineData(Actions.door)]
    [InlineData(Actions.gatePass)]
    [InlineData(Actions.laptop)]
    [InlineData(Actions.bomb)]
    [InlineData(Actions.escapetruck)]
    public void Every_action_the_look_at_check_sets_puts_its_own_picture_on_the_button(Actions action)
    {
        using var scene = new StoryScene(2, RadarStation);
        var hud = PlayerUIManager.instance!;
        // The hook is called directly in place of the look-at check, so no device has to stand in
        // front of the player.
        LevelHooks.actionHud!.SetTarget(new OfferedAction(action));
        Assert.Equal(action, hud.action);
        // Without this check two null sprites would pass as the same picture in the next one.
        Assert.NotNull(hud.intercationIcon!.sprite);
        Assert.Same(hud.SpriteFor(action), hud.intercationIcon.sprite);
    }

    [Fact]
    public void With_keys_play_captures_the_mouse_a_waiting_screen_or_Alt_frees_it_and_prompts_stand_in_for_the_touch_buttons()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var controller = GameStateManager.instance!;
        var look = controller.player!.GetComponent<LookController>()!;
        var motor = controller.player.GetComponent<PlayerMotor>()!;
        // Both must be off: one of them running before play is pressed already fails.
        Assert.False(look.enabled || motor.enabled);
        Assert.False(scene.world.Input.cursorLocked);

        new UiTestDriver(scene.world).Click(controller.playButton!);
        scene.Frames(2);
        Assert.True(look.enabled && motor.enabled);
        Assert.True(scene.world.Input.cursorLocked);
        // Looks at the whole parent chain, so a layout counts as hidden when only a parent is
        // switched off.
        Assert.False(Named("TouchLayout").activeInHierarchy);
        Assert.True(Named("KeyPrompts").activeInHierarchy);
        Assert.Equal("R", PromptKey("RELOADPrompt"));
        Assert.Equal("Mouse L", PromptKey("FIREPrompt"));

        scene.world.Input.SetKey(Key.LeftAlt, true);
        scene.Frames(2);
        // Alt stops the look, so moving the pointer to a button does not turn the view, while the
        // motor stays on and the player can keep walking.
        Assert.False(look.enabled);
        Assert.True(motor.enabled);
        Assert.False(scene.world.Input.cursorLocked);
        scene.world.Input.SetKey(Key.LeftAlt, false);
        scene.Frames(2);
        Assert.True(scene.world.Input.cursorLocked);

        // Pause and resume are called directly; the cursor is read only after frames have run, as
        // its lock follows the state of the game.
        controller.PauseGame();
        scene.Frames(2);
        Assert.False(scene.world.Input.cursorLocked);
        controller.ResumeGame();
        scene.Frames(2);
        Assert.True(scene.world.Input.cursorLocked);
    }

    [Fact]
    public void The_touch_layout_keeps_the_look_on_with_a_free_pointer_and_its_buttons_answer_the_pointer()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var controller = GameStateManager.instance!;
        var driver = new UiTestDriver(scene.world);
        driver.Click(controller.playButton!);
        // Choosing a scheme outright also stores it in the profile as its number, which is checked
        // below.
        InputModes.SetScheme(ControlScheme.Touch);
        scene.Frames(2);
        var look = controller.player!.GetComponent<LookController>()!;
        // With touch the look stays on although the pointer is free; with keys a free pointer goes
        // with the look being off.
        Assert.True(look.enabled);
        Assert.False(scene.world.Input.cursorLocked);
        Assert.True(Named("TouchLayout").activeInHierarchy);
        Assert.False(Named("KeyPrompts").activeInHierarchy);
        Assert.Equal((int)ControlScheme.Touch, ProfileManager.GetControlScheme());

        var jump = SceneObject.Find(TouchButtons.Jump + "Button")!;
        scene.world.Input.SetMousePosition(driver.CentreOf(jump));
        // The mouse stands in for a finger. A frame must run after the press and after the
        // release, since the button's state changes only when the pointer is processed.
        scene.world.Input.SetMouseButton(MouseButton.Left, true);
        scene.Frames(1);
        Assert.True(TouchInput.GetButton(TouchButtons.Jump));
        scene.world.Input.SetMouseButton(MouseButton.Left, false);
        scene.Frames(1);
        Assert.False(TouchInput.GetButton(TouchButtons.Jump));
    }

    [Fact]
    public void On_automatic_a_touch_brings_the_touch_layout_a_key_brings_the_prompts_back_and_a_pad_renames_them()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        new UiTestDriver(scene.world).Click(GameStateManager.instance!.playButton!);
        scene.Frames(2);
        var touch = Named("TouchLayout");
        var centre = scene.world.Input.screenSize / 2f;

        // Press and release fall in separate frames so that each is noticed. The touch layout must
        // stay up after the finger has gone.
        scene.world.Ui.InjectPointer(7, centre, true);
        scene.Frames(1);
        scene.world.Ui.InjectPointer(7, centre, false);
        scene.Frames(1);
        Assert.True(touch.activeInHierarchy);
        Assert.False(scene.world.Input.cursorLocked);

        // W is not released again, so the pad press below has to win over a key that is still
        // held.
        scene.world.Input.SetKey(Key.W, true);
        scene.Frames(2);
        Assert.False(touch.activeInHierarchy);
        Assert.Equal("R", PromptKey("RELOADPrompt"));

        scene.world.Input.SetGamepadButton(GamepadButton.South, true);
        scene.Frames(2);
        Assert.False(touch.activeInHierarchy);
        // The same prompt that read R for the keys now carries the pad's name for the action.
        Assert.Equal("X", PromptKey("RELOADPrompt"));
        Assert.Equal("RT", PromptKey("FIREPrompt"));
        Assert.Equal("Y", PromptKey("SWAPPrompt"));
    }

    [Theory]
    [InlineData(Actions.ladder, "CLIMB")]
    [InlineData(Actions.gatePass, "ENTER CODE")]
    [InlineData(Actions.laptop, "HACK")]
    [InlineData(Actions.escapetruck, "ESCAPE")]
    public void With_keys_the_action_button_is_the_key_and_the_actions_own_word_and_the_key_still_does_it(Actions action, string word)
    {
        using var scene = new StoryScene(2, RadarStation);
        // The expected words belong to the default language, so it is set before the first frames
        // run.
        ProfileManager.SetLanguage(ProfileDefaults.Language);
        scene.Frames(2);
        new UiTestDriver(scene.world).Click(GameStateManager.instance!.playButton!);
        scene.Frames(2);
        var hud = PlayerUIManager.instance!;
        // The player's own look-at check would take the button down again, finding no device in front of it.
        GameStateManager.instance!.player!.SetActive(false);
        LevelHooks.actionHud!.SetTarget(new OfferedAction(action));
        hud.InteractionButton(true);
        scene.Frames(1);

        var prompt = Named("ActionPrompt");
        Assert.True(prompt.activeInHierarchy);
        Assert.False(Named("ActionButton").activeInHierarchy);
        Assert.Equal("E", prompt.transform.Find("Key")!.Find("KeyName")!.sceneObject.GetComponent<Text>()!.text);
        // Drops the key's own label and empty texts, so that just the action's word is left: for
        // the ladder, E and CLIMB become CLIMB alone.
        var shown = prompt.GetComponentsInChildren<Text>().Where(t => t.sceneObject.name != "KeyName" && t.text.Length > 0).Select(t => t.text).ToList();
        Assert.Equal([word], shown);
        // The touch button's object is hidden, yet the HUD must still count the button as shown,
        // because the action key depends on that flag.
        Assert.True(hud.interactionButtonShown, "the action key works through the shown button");
    }

    /// <summary>A HUD object by name, shown or not.</summary>
    private static SceneObject Named(string name) =>
        SceneObject.FindAll<UiElement>(includeInactive: true).First(e => e.sceneObject.name == name).sceneObject;

    /// <summary>
    /// Reads the label at Key/KeyName under the prompt. Named finds hidden objects too, so a
    /// matching text does not prove that the prompt is on screen. A missing prompt or child throws
    /// and fails the test.
    /// </summary>
    private static string PromptKey(string prompt) =>
        Named(prompt).transform.Find("Key")!.Find("KeyName")!.sceneObject.GetComponent<Text>()!.text;

    [Fact]
    public void Escape_pauses_play_and_resumes_it_but_does_nothing_over_the_briefing()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var controller = GameStateManager.instance!;
        var driver = new UiTestDriver(scene.world);
        // Play has not begun, so Escape must leave the pause screen closed.
        driver.PressKey(Key.Escape);
        Assert.False(controller.gamePauseScreen!.activeSelf);

        driver.Click(controller.playButton!);
        driver.PressKey(Key.Escape);
        Assert.True(controller.gamePauseScreen.activeSelf);
        // A pause is three things at once: the screen, a time scale of 0 and the running flag
        // cleared. Resuming must undo all three, as a time scale left at 0 would keep play frozen.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(GameStateManager.isGameRunning);
        driver.PressKey(Key.Escape);
        Assert.False(controller.gamePauseScreen.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(GameStateManager.isGameRunning);
    }

    [Fact]
    public void The_red_of_a_hit_does_not_carry_into_the_escape_cut_scene()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var controller = GameStateManager.instance!;
        new UiTestDriver(scene.world).Click(controller.playButton!);
        scene.Frames(2);
        var player = SceneObject.FindFirst<FirstPersonPlayer>()!;
        player.ApplyDamage(new HitInfo { damage = 30f, direction = System.Numerics.Vector3.UnitX });
        scene.Frames(1);
        // Proves that the red was there before the escape; otherwise the last check could pass
        // without showing anything.
        Assert.True(player.painFadeImage!.enabled && player.painFadeImage.sceneObject.activeInHierarchy);

        controller.playerUIManager!.Escape();
        scene.Frames(2);
        // Any one of the three is enough to hide the red: an inactive object, a disabled image or
        // an alpha of 0.
        Assert.False(player.painFadeImage.sceneObject.activeInHierarchy && player.painFadeImage.enabled && player.painFadeImage.color.a > 0f);
    }

    [Fact]
    public void The_pause_screens_switches_store_sound_and_music_and_silence_their_sources()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var controller = GameStateManager.instance!;
        var driver = new UiTestDriver(scene.world);
        driver.Click(controller.playButton!);
        // The pointer is captured during play, so Alt is held to reach the pause button.
        scene.world.Input.SetKey(Key.LeftAlt, true);
        scene.Frames(2);
        driver.Click(controller.pauseButton!);
        Assert.True(controller.gamePauseScreen!.activeSelf);
        driver.Click("SoundToggle");
        // Off is stored as 0, and switching on again stores 3. The source is silenced by
        // deactivating its object, which is why activeSelf is checked.
        Assert.Equal(0, ProfileManager.GetAmbientSound());
        Assert.False(controller.buttonAudioSource!.sceneObject.activeSelf);
        driver.Click("MusicToggle");
        Assert.Equal(0, ProfileManager.GetAmbientMusic());
        Assert.False(controller.bgMusicAudioSource!.sceneObject.activeSelf);
        driver.Click("SoundToggle");
        Assert.Equal(3, ProfileManager.GetAmbientSound());
        Assert.True(controller.buttonAudioSource.sceneObject.activeSelf);
    }

    [Fact]
    public void The_cut_scene_offers_the_skip_button_which_brings_the_play_button_and_play_spawns_the_player()
    {
        using var scene = new StoryScene(2, DocksideRescue);
        var controller = GameStateManager.instance!;
        // No skip button and no player after 180 frames, three seconds. The 70 frames that follow
        // make 250, so the button has to appear shortly after the third second and before about
        // 4.2 seconds.
        scene.Frames(60 * 3);
        Assert.False(controller.skipButton!.activeSelf);
        Assert.Null(controller.player);
        scene.Frames(70);
        Assert.True(controller.skipButton.activeSelf);
        Assert.False(controller.playButton!.activeSelf);

        var driver = new UiTestDriver(scene.world);
        driver.Click(controller.skipButton);
        Assert.False(controller.skipButton.activeSelf);
        Assert.True(controller.playButton.activeSelf);
        driver.Click(controller.playButton);
        scene.Frames(2);
        // The player was null during the cut scene and exists only once play is pressed; the story
        // camera must then be off.
        Assert.NotNull(controller.player);
        Assert.False(controller.currentActiveLevel!.storyCamera!.activeSelf);
    }

    [Fact]
    public void A_cut_scene_watched_to_its_end_offers_the_play_button_by_itself()
    {
        using var scene = new StoryScene(2, DocksideRescue);
        var seconds = LevelCatalog.For(2, DocksideRescue).cutScene!.seconds;
        var camera = GameStateManager.instance!.currentActiveLevel!.storyCamera!.GetComponent<CutSceneCamera>()!;
        // Turns the length into frames at 60 a second, with 10 to spare for the fraction the cast
        // cuts off and for the last updates: a cut scene of 12 seconds runs 730 frames.
        scene.Frames((int)(seconds * 60f) + 10);
        Assert.True(camera.isFinished);
        Assert.True(GameStateManager.instance.playButton!.activeSelf);
        Assert.False(GameStateManager.instance.skipButton!.activeSelf);
    }

    [Fact]
    public void A_kill_opens_the_notification_for_a_moment_and_pays_the_bounty()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        new UiTestDriver(scene.world).Click(GameStateManager.instance!.playButton!);
        var roster = EnemyManager.instance!;
        // Read before the kill, so the bounty is checked as a difference of 50 whatever the
        // profile held.
        var cash = ProfileManager.GetCash();
        roster.enemies[0].GetComponent<NpcHealth>()!.ApplyDamage(new HitInfo { damage = 500f, direction = System.Numerics.Vector3.UnitX });
        // No frame has run since the hit: the notification opens and the cash is paid within the
        // damage call itself.
        Assert.True(roster.anim!.GetBool("IsOpen"));
        Assert.Equal(cash + 50, ProfileManager.GetCash());
        // Half a second is enough to fade in. After 120 frames in all the flag is closed again,
        // and 40 more let the fade-out end at exactly 0.
        scene.Frames(30);
        Assert.True(roster.anim.GetComponent<CanvasGroup>()!.alpha > 0.9f);
        scene.Frames(90);
        Assert.False(roster.anim.GetBool("IsOpen"));
        scene.Frames(40);
        Assert.Equal(0f, roster.anim.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void The_scope_picture_is_black_round_a_clear_field_with_a_cross_hair_and_lets_presses_through()
    {
        using var scene = new StoryScene(2, RadarStation);
        var scope = PlayerUIManager.instance!.scopeUiObj!;
        Assert.False(scope.activeSelf);
        // No image of the scope may take raycasts, or it would swallow presses meant for the
        // controls beneath.
        Assert.All(scope.GetComponentsInChildren<Image>(true), image => Assert.False(image.raycastTarget));
        var lens = scope.transform.Find("Lens")!.sceneObject.GetComponent<Image>()!.sprite!;
        // Takes x and y as fractions of the picture and returns the fourth byte of that pixel, its
        // alpha. In a picture of 512 by 512, (0.5, 0.01) is column 255 of row 5, so byte (5 * 512
        // + 255) * 4 + 3 = 11263.
        int Alpha(float x, float y) => lens.pixels[((int)(y * (lens.height - 1)) * lens.width + (int)(x * (lens.width - 1))) * 4 + 3];
        Assert.Equal(255, Alpha(0f, 0f));
        Assert.Equal(255, Alpha(0.5f, 0.01f));
        // Two points off both lines of the cross-hair, inside the round field, must be fully
        // clear.
        Assert.Equal(0, Alpha(0.4f, 0.4f));
        Assert.Equal(0, Alpha(0.6f, 0.35f));
        Assert.True(Alpha(0.5f, 0.45f) > 100, "the fine cross-hair");
        // The same small step sideways, 0.004 of the width, is still on the post at height 0.2 but
        // must be off the hair at 0.45, which shows that the line narrows towards the middle.
        Assert.True(Alpha(0.5f, 0.2f) == 255 && Alpha(0.504f, 0.2f) > 200, "a thick post");
        Assert.True(Alpha(0.504f, 0.45f) < 50, "the middle is fine");
    }
}
