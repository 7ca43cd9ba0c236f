/*
 * Builds the pause card once, in code, and hands its live parts to GameStateManager, which pauses,
 * resumes and reads the switches. Buttons call the controller directly. Switches reach it through
 * ToggleSwitch, and both sliders through one SlidersScript on the card. Build hides the screen as
 * its last step, after each reference is stored, and MissionControls later tests gamePauseScreen
 * to decide whether Esc resumes.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>The pause screen: resume, restart and main menu, the sound and music switches and the look and view-distance sliders.</summary>
internal static class PauseScreen
{
    /// <summary>
    /// Keep this above zero: PauseSliders takes a stored sensitivity of zero or less as not set and
    /// falls back to the default.
    /// </summary>
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 6f;
    public const float MinViewDistance = 100f;
    public const float MaxViewDistance = 500f;

    /// <summary>Builds the pause screen; its settings button calls <paramref name="openSettings"/> when there is one.</summary>
    public static void Build(SceneObject canvas, GameStateManager controller, AudioSource? click, Action? openSettings)
    {
        var screen = HudStyle.Modal(canvas, "PauseScreen");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(540f, 620f)));
        HudStyle.Label(card, "Title", At(34f, 50f), "PAUSED", 40f, HudStyle.Accent, bold: true);
        HudStyle.Button(card, "ResumeButton", At(100f, 60f, 320f), "RESUME", controller.ResumeGame, click, primary: true);
        HudStyle.Button(card, "RestartButton", At(172f, 54f, 320f), "RESTART", controller.RetryButton, click);
        HudStyle.Button(card, "MainMenuButton", At(238f, 54f, 320f), "MAIN MENU", controller.MainMenuButton, click);

        controller.ambientSound = Switch(card, "SoundToggle", "SOUND", new Vector2(-110f, 320f), controller.Set_AmbientSound);
        controller.ambientMusic = Switch(card, "MusicToggle", "MUSIC", new Vector2(110f, 320f), controller.Set_AmbientMusic);

        // One component serves both sliders, so it is created before them and then given each as
        // it is built.
        var sliders = card.sceneObject.AddComponent<SlidersScript>();
        sliders.source = click;
        sliders.sensitivitySlider = Slider(card, "Sensitivity", "LOOK SENSITIVITY", 388f, MinSensitivity, MaxSensitivity, LookController.DefaultSensitivity, false);
        // Starts at the top of its range, so the view is longest until another value is set.
        sliders.farSlider = Slider(card, "ViewDistance", "VIEW DISTANCE", 460f, MinViewDistance, MaxViewDistance, MaxViewDistance, true);
        // The listeners are added after the sliders have their starting values, so building the
        // screen does not count as a change by the player.
        sliders.sensitivitySlider.onValueChanged.AddListener(_ => sliders.OnChangeSensitivity());
        sliders.farSlider.onValueChanged.AddListener(_ => sliders.OnChangeFOV());
        controller.sensitivity = sliders;
        controller.gamePauseScreen = screen;
        if (openSettings != null) HudStyle.Button(card, "SettingsButton", At(538f, 54f, 320f), "SETTINGS", openSettings, click);
        screen.SetActive(false);
    }

    /// <summary>
    /// The new value is dropped from the callback; the controller's handler takes no argument and
    /// can read the state back through the returned ToggleSwitch.
    /// </summary>
    private static ToggleSwitch Switch(Image card, string name, string label, Vector2 position, Action changed)
    {
        var toggle = UiBuilder.Toggle(card, name, UiRect.At(new Vector2(0.5f, 0f), position, new Vector2(160f, 34f), new Vector2(0.5f, 0f)), label, fontSize: 20f);
        var state = toggle.sceneObject.AddComponent<ToggleSwitch>();
        state.toggle = toggle;
        toggle.onValueChanged.AddListener(_ => changed());
        return state;
    }

    /// <summary>
    /// The label sits at top and the bar 30 below it: for 388 the label covers 388 to 412 and the
    /// bar 418 to 444, clear of the next label at 460.
    /// </summary>
    private static Slider Slider(Image card, string name, string label, float top, float min, float max, float value, bool whole)
    {
        HudStyle.Label(card, name + "Label", At(top, 24f, 440f), label, 16f, HudStyle.Muted, TextAnchor.MiddleLeft, bold: true);
        return UiBuilder.Slider(card, name + "Slider", At(top + 30f, 26f, 440f), min, max, value, whole);
    }

    /// <summary>
    /// Centred across the card, with top measured down from its upper edge. RESUME at 100 with
    /// height 60 ends at 160, 12 above RESTART at 172.
    /// </summary>
    private static UiRect At(float top, float height, float width = 480f) =>
        UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, height), new Vector2(0.5f, 0f));
}
