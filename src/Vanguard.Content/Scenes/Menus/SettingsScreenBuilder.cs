/*
 * Builds the settings screen as three pages laid over one another, with a row of tabs that call
 * ShowPage. Build makes the frame and the empty pages, then General, Controls and Accessibility
 * each put a component on their page, create its widgets and connect their change events to it.
 * The screen is handed back hidden, with the back button unwired. Stored values are not read here:
 * the widgets start with fixed values, and loading the player's own is left to the components.
 */
using System.Numerics;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>
/// The settings screen, in the menus and over a paused level: GENERAL (sound, music, colour enhancement, quality,
/// resolution, look sensitivity, view distance, which controls the HUD offers), CONTROLS (every binding) and ACCESSIBILITY (field of view, inverted
/// look, volume, subtitles, colour-safe markers).
/// </summary>
internal static class SettingsScreenBuilder
{
    /// <summary>
    /// These limits repeat the pause screen's constants, so a change there moves the ranges of the
    /// sliders here as well.
    /// </summary>
    public const float MinSensitivity = PauseScreen.MinSensitivity;
    public const float MaxSensitivity = PauseScreen.MaxSensitivity;
    public const float MinViewDistance = PauseScreen.MinViewDistance;
    public const float MaxViewDistance = PauseScreen.MaxViewDistance;

    /// <summary>
    /// The order matters: Build fills pages 0, 1 and 2 by fixed index, so a reordered name would
    /// head the wrong page. The names also become part of the tab and page object names.
    /// </summary>
    private static readonly string[] TabNames = ["GENERAL", "CONTROLS", "ACCESSIBILITY"];

    /// <summary>The screen (hidden), its switches, and its back button for the caller to wire.</summary>
    public static Settings Build(UiParent parent, AudioSource click, AudioSource? music, bool overLevel, out SceneObject screen, out Button back)
    {
        // Over a level the screen is a plain full-size panel in the backdrop colour; in the menus
        // it comes from MenuTheme.Screen.
        screen = overLevel
            ? UiBuilder.Panel(parent, "SettingsScreen", UiRect.Fill, MenuTheme.Backdrop).sceneObject
            : MenuTheme.Screen(parent, "SettingsScreen");
        ScreenHeader.Build(screen, "SETTINGS", out back);
        var tabs = screen.AddComponent<SettingsTabs>();
        tabs.buttonAudioSource = click;
        tabs.openTabColor = MenuTheme.Accent;
        tabs.closedTabColor = MenuTheme.Olive;
        // Button i and page i belong together, so both arrays have the length of TabNames.
        tabs.tabs = new Button[TabNames.Length];
        tabs.pages = new SceneObject[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A for loop shares one i between all its lambdas; without this copy every tab would
            // ask for page 3, which does not exist.
            var page = i;
            // The offsets are -290, 0 and 290 for a width of 270, which leaves 20 between tabs.
            // The middle tab is centred only while there are three names.
            var tab = MenuTheme.Button(screen, TabNames[i] + "Tab", UiRect.At(new Vector2(0.5f, 0f), new Vector2((i - 1) * 290f, 172), new Vector2(270, 50)),
                TabNames[i], MenuTheme.Olive, 22f);
            tab.onClick.AddListener(() => tabs.ShowPage(page));
            tabs.tabs[i] = tab;
            tabs.pages[i] = MenuTheme.Card(screen, TabNames[i] + "Page", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 236), new Vector2(1200, 460)))
                .sceneObject;
        }
        // The returned Settings sits on the GENERAL page, not on the screen object.
        var settings = General(tabs.pages[0], click, music);
        Controls(tabs.pages[1], click);
        Accessibility(tabs.pages[2], click);
        // Hidden last, once the pages are complete.
        screen.SetActive(false);
        return settings;
    }

    private static Settings General(SceneObject page, AudioSource click, AudioSource? music)
    {
        var settings = page.AddComponent<Settings>();
        settings.buttonAudioSource = click;
        // May be null, since Build accepts a missing music source.
        settings.bgMusicAudioSource = music;
        var parent = page.GetComponent<UiElement>()!;
        // Rows 0 and 1 use two columns, while the three-way choices on rows 2, 3 and 6 span both
        // and need a row to themselves. Row 6 ends at 24 + 6 * 58 + 48 = 420 on a page 460 high,
        // so an eighth row would not fit.
        settings.AmbientSound = SettingsRows.Switch(parent, "Sound", 0, 0, "SOUND EFFECTS");
        settings.AmbientMusic = SettingsRows.Switch(parent, "Music", 1, 0, "MUSIC");
        settings.amplifyColor = SettingsRows.Switch(parent, "ColourEnhancement", 0, 1, "COLOUR ENHANCEMENT");
        (settings.lowQualityToggle, settings.midQualityToggle, settings.highQualityToggle) =
            SettingsRows.Choice(parent, "Quality", 2, "GRAPHICS QUALITY", ["LOW", "MEDIUM", "HIGH"], optionsAreData: false);
        (settings.lowResToggle, settings.medResToggle, settings.highResToggle) =
            SettingsRows.Choice(parent, "Resolution", 3, "RESOLUTION", ["506p", "720p", "1080p"], optionsAreData: true);
        // Handlers are attached after the widgets exist, so the starting values set during
        // creation do not trigger them. The new value is ignored in the lambda, and the component
        // is called without it.
        settings.AmbientSound.onValueChanged.AddListener(_ => settings.Set_AmbientSound());
        settings.AmbientMusic.onValueChanged.AddListener(_ => settings.Set_AmbientMusic());
        settings.amplifyColor.onValueChanged.AddListener(_ => settings.Set_AmplifyColor());
        // Each option passes its own GameSettings constant, so the toggles' order on the page has
        // no bearing on the stored level.
        OnTurnedOn(settings.lowQualityToggle, () => settings.SetQualityLevel(GameSettings.LowQuality));
        OnTurnedOn(settings.midQualityToggle, () => settings.SetQualityLevel(GameSettings.MediumQuality));
        OnTurnedOn(settings.highQualityToggle, () => settings.SetQualityLevel(GameSettings.HighQuality));
        OnTurnedOn(settings.lowResToggle, () => settings.SetResolution(GameSettings.LowResolution));
        OnTurnedOn(settings.medResToggle, () => settings.SetResolution(GameSettings.MediumResolution));
        OnTurnedOn(settings.highResToggle, () => settings.SetResolution(GameSettings.HighResolution));

        // The 2 is only the slider's starting position.
        var (sensitivity, sensitivityValue) = SettingsRows.Slider(parent, "Sensitivity", 0, 4, "LOOK SENSITIVITY", MinSensitivity, MaxSensitivity,
            2f, whole: false);
        // The helper component sits on the slider's own object and must have its fields set before
        // the listener below can call it.
        var senses = sensitivity.sceneObject.AddComponent<SenstivitySettings>();
        senses.slider = sensitivity;
        senses.settingText = sensitivityValue;
        senses.source = click;
        sensitivity.onValueChanged.AddListener(_ => senses.Test());

        // Starts at the far end of its range and moves in whole steps.
        var (far, farValue) = SettingsRows.Slider(parent, "ViewDistance", 0, 5, "VIEW DISTANCE", MinViewDistance, MaxViewDistance,
            MaxViewDistance, whole: true);
        var sliders = far.sceneObject.AddComponent<SlidersScript>();
        sliders.farSlider = far;
        sliders.source = click;
        far.onValueChanged.AddListener(_ => sliders.OnChangeFOV());
        // A second component on the same slider object takes the value text, which SlidersScript
        // is not given.
        var readout = far.sceneObject.AddComponent<SliderReadout>();
        readout.slider = far;
        readout.readout = farValue;
        Scheme(parent, click);
        return settings;
    }

    private static void Scheme(UiElement page, AudioSource click)
    {
        var (automatic, touch, keys) = SettingsRows.Choice(page, "ControlScheme", 6, "CONTROLS", ["AUTOMATIC", "TOUCH", "KEYBOARD AND MOUSE"],
            optionsAreData: false);
        // The toggle's parent is the row that Choice created, the object that also holds the
        // ToggleGroup. Changing how Choice nests its toggles would move this component.
        var scheme = automatic.transform.parent!.sceneObject.AddComponent<ControlSchemeSettings>();
        scheme.automaticToggle = automatic;
        scheme.touchToggle = touch;
        scheme.keyboardMouseToggle = keys;
        scheme.buttonAudioSource = click;
        // As with quality, only the option that is switched on reports its scheme.
        OnTurnedOn(automatic, () => scheme.Choose(ControlScheme.Automatic));
        OnTurnedOn(touch, () => scheme.Choose(ControlScheme.Touch));
        OnTurnedOn(keys, () => scheme.Choose(ControlScheme.KeyboardMouse));
    }

    private static void Controls(SceneObject page, AudioSource click)
    {
        var parent = page.GetComponent<UiElement>()!;
        var controls = page.AddComponent<ControlsSettings>();
        controls.buttonAudioSource = click;
        // The rows come straight from the enum, so a new PlayerControl value gets a row without a
        // change here, in the order of the enum's values.
        var all = Enum.GetValues<PlayerControl>();
        controls.rows = new ControlRow[all.Length];
        // Rounds up so that the left column takes the odd row: 15 controls give 8 left and 7
        // right. Rounding down to 7 would make i = 14 wrap to row 0 and cover the row of i = 7.
        var perColumn = (all.Length + 1) / 2;
        for (var i = 0; i < all.Length; i++)
        {
            // A copy for the two lambdas below, which run long after the loop has moved on.
            var index = i;
            var control = all[i];
            // Rows are 42 apart, starting at 12. Nine in a column end at 12 + 8 * 42 + 38 = 386,
            // just above the reset button's top at 460 - 18 - 48 = 394; a tenth would overlap it.
            var line = UiBuilder.Element(parent, control + "Row", UiRect.At(new Vector2(i < perColumn ? 0.25f : 0.75f, 0f),
                new Vector2(0, 12 + (i % perColumn) * 42f), new Vector2(560, 38), new Vector2(0.5f, 0f)));
            UiBuilder.Text(line, "Label", UiRect.Stretch(Vector2.Zero, new Vector2(0.5f, 1f)), ControlNames.Of(control), 17f, MenuTheme.Ink,
                TextAnchor.MiddleLeft).bold = true;
            // Its right edge is 140 in from the row's end, leaving the outer 130 for the gamepad
            // button and a gap of 10. That space stays empty when there is no gamepad button.
            var key = MenuTheme.Button(line, "KeyButton", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-140, 0), new Vector2(130, 36),
                new Vector2(1f, 0.5f)), " ", MenuTheme.CardEdge, 17f);
            var row = new ControlRow { control = control, keyButton = key, keyText = key.GetComponentInChildren<Text>(includeInactive: true) };
            key.onClick.AddListener(() => controls.ListenForKey(index));
            // A control without a default gamepad binding gets no gamepad button, so padButton and
            // padText keep their defaults and code that reads the rows must allow for that.
            if (ControlDefaults.Pad(control) != null)
            {
                var pad = MenuTheme.Button(line, "PadButton", UiRect.At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(130, 36), new Vector2(1f, 0.5f)),
                    " ", MenuTheme.CardEdge, 17f);
                row.padButton = pad;
                row.padText = pad.GetComponentInChildren<Text>(includeInactive: true);
                pad.onClick.AddListener(() => controls.ListenForPad(index));
            }
            // Stored under the same index that the buttons pass to ListenForKey and ListenForPad.
            controls.rows[i] = row;
        }
        var reset = MenuTheme.Button(parent, "ResetControlsButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(300, 48),
            new Vector2(0.5f, 1f)), "RESET CONTROLS", MenuTheme.Danger, 20f);
        reset.onClick.AddListener(controls.ResetToDefaults);

        // Covers the whole page, and is created after the rows and the reset button.
        var listening = UiBuilder.Panel(parent, "ListeningPanel", UiRect.Stretch(Vector2.Zero, Vector2.One), MenuTheme.Shade, 12f);
        controls.listeningText = UiBuilder.Text(listening, "Prompt", UiRect.Centered(new Vector2(900, 60), new Vector2(0, -20)), ControlsSettings.PressKey,
            30f, MenuTheme.Accent);
        UiBuilder.Text(listening, "Cancel", UiRect.Centered(new Vector2(900, 40), new Vector2(0, 30)), "Esc cancels", 20f, MenuTheme.Muted);
        controls.listeningPanel = listening.sceneObject;
        // Starts hidden; the component holds the panel and its prompt so that it can show them
        // while it waits for a press.
        listening.sceneObject.SetActive(false);
    }

    private static void Accessibility(SceneObject page, AudioSource click)
    {
        var parent = page.GetComponent<UiElement>()!;
        var access = page.AddComponent<AccessibilitySettings>();
        access.buttonAudioSource = click;
        (access.fieldOfViewSlider, access.fieldOfViewText) = SettingsRows.Slider(parent, "FieldOfView", 0, 0, "FIELD OF VIEW",
            GameSettings.MinFieldOfView, GameSettings.MaxFieldOfView, GameSettings.DefaultFieldOfView, whole: true);
        (access.masterVolumeSlider, access.masterVolumeText) = SettingsRows.Slider(parent, "MasterVolume", 0, 1, "MASTER VOLUME", 0, 100, 100,
            whole: true);
        // The switches take the right column, beside the two sliders on the left.
        access.invertLookToggle = SettingsRows.Switch(parent, "InvertLook", 1, 0, "INVERT LOOK");
        access.subtitlesToggle = SettingsRows.Switch(parent, "Subtitles", 1, 1, "SUBTITLES");
        access.colourSafeToggle = SettingsRows.Switch(parent, "ColourSafe", 1, 2, "COLOUR-SAFE MARKERS");
        // Attached only now, so the default positions given to the sliders above do not count as
        // changes made by the player.
        access.fieldOfViewSlider.onValueChanged.AddListener(_ => access.OnChangeFieldOfView());
        access.masterVolumeSlider.onValueChanged.AddListener(_ => access.OnChangeMasterVolume());
        access.invertLookToggle.onValueChanged.AddListener(_ => access.Set_InvertLook());
        access.subtitlesToggle.onValueChanged.AddListener(_ => access.Set_Subtitles());
        access.colourSafeToggle.onValueChanged.AddListener(_ => access.Set_ColourSafe());
        UiBuilder.Text(parent, "ColourSafeNote", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(1100, 60), new Vector2(0.5f, 1f)),
            "Colour-safe markers show enemies in orange and the way out in blue on the minimap.", 18f, MenuTheme.Muted);
    }

    /// <summary>
    /// A toggle reports being switched off as well as on. Passing on only the second means that
    /// going from LOW to HIGH runs the HIGH action alone, not one for the option just left.
    /// </summary>
    private static void OnTurnedOn(Toggle toggle, Action turnedOn) => toggle.onValueChanged.AddListener(on =>
    {
        if (on) turnedOn();
    });
}
