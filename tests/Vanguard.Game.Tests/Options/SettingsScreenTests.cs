/*
 * Plays the settings screen in a fully launched game and checks a click at three places: the value
 * stored in the profile, the state of the engine and, after a restart, the switches themselves.
 * Each test goes through OpenSettings, which prepares the profile, applies it and opens the screen
 * from the menus. The MenuDriver clicks on the same GameHost that the assertions read, so the host
 * must be disposed after each test.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Frontend;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Options;

/// <summary>The menus' settings screen, played through its switches, and what the game does with each setting at once.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public SettingsScreenTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so that after a restart it yields the screen of the newly
    /// opened menus. Inactive objects are included, which lets it be found while the screen is
    /// hidden.
    /// </summary>
    private static Settings Switches => SceneObject.FindFirst<Settings>(includeInactive: true)!;

    [Theory]
    [InlineData("low", GameSettings.LowQuality)]
    [InlineData("medium", GameSettings.MediumQuality)]
    [InlineData("high", GameSettings.HighQuality)]
    public void A_quality_button_stores_its_level_and_the_renderer_reads_that_level_from_the_next_frame(string button, int level)
    {
        // The profile starts on a level other than the one clicked: 5 when the level under test is
        // 0, otherwise 0. A click that did nothing would therefore fail the test.
        OpenSettings(() => ProfileManager.SetQuality(level == 0 ? 5 : 0));

        menu.Click(button switch { "low" => Switches.lowQualityToggle!, "medium" => Switches.midQualityToggle!, _ => Switches.highQualityToggle! });

        Assert.Equal(level, ProfileManager.GetQuality());
        Assert.Equal(level, Application.qualityLevel);
        var profile = QualitySettings.current;
        Assert.Equal(level, profile.level);
        // Shadows are expected at each level above 0 and not at 0 itself.
        Assert.Equal(level > 0, profile.shadows);
        Assert.Equal(QualityProfile.ForLevel(level).particleScale, profile.particleScale);
    }

    [Theory]
    [InlineData("low", GameSettings.LowResolution)]
    [InlineData("medium", GameSettings.MediumResolution)]
    [InlineData("high", GameSettings.HighResolution)]
    public void A_resolution_button_stores_its_class_and_the_world_is_drawn_at_that_height(string button, int height)
    {
        OpenSettings();

        menu.Click(button switch { "low" => Switches.lowResToggle!, "medium" => Switches.medResToggle!, _ => Switches.highResToggle! });

        Assert.Equal(height, ProfileManager.GetResolution());
        Assert.Equal(height, DisplaySettings.renderHeight);
        // The argument stays 720 for the three classes, while the result must be the height of the
        // chosen class.
        Assert.Equal(height, host.World.Rendering.Display.HeightFor(720));
    }

    [Fact]
    public void Sound_and_music_switch_the_mixer_groups_and_the_sources_objects_off_and_on_again()
    {
        OpenSettings();
        var mixer = host.World.Audio;
        var music = Switches.bgMusicAudioSource!.sceneObject;

        // OpenSettings stored Yes for both music and sound, so the first click on either switch
        // turns it off and the second turns it on again.
        menu.Click(Switches.AmbientMusic!);
        Assert.Equal(ProfileManager.No, ProfileManager.GetAmbientMusic());
        Assert.True(mixer.IsGroupMuted(AudioMixerGroup.Music));
        Assert.False(music.activeSelf);
        menu.Click(Switches.AmbientSound!);
        Assert.True(mixer.IsGroupMuted(AudioMixerGroup.Effects));
        Assert.False(Switches.buttonAudioSource!.sceneObject.activeSelf);

        menu.Click(Switches.AmbientMusic!);
        menu.Click(Switches.AmbientSound!);
        Assert.False(mixer.IsGroupMuted(AudioMixerGroup.Music));
        Assert.False(mixer.IsGroupMuted(AudioMixerGroup.Effects));
        Assert.True(music.activeSelf);
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetAmbientSound());
    }

    [Fact]
    public void Colour_enhancement_turns_the_colour_grade_on_and_off()
    {
        OpenSettings();

        menu.Click(Switches.amplifyColor!);
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetAmbientColor());
        Assert.True(DisplaySettings.colorGrading);
        menu.Click(Switches.amplifyColor!);
        Assert.False(DisplaySettings.colorGrading);
    }

    [Fact]
    public void A_stored_quality_that_no_button_writes_leaves_the_buttons_as_the_screen_made_them()
    {
        // Level 1 belongs to none of the three buttons, so none may appear chosen, yet the level
        // itself must still reach the renderer unchanged.
        OpenSettings(() => ProfileManager.SetQuality(1));

        Assert.False(Switches.lowQualityToggle!.isOn || Switches.midQualityToggle!.isOn || Switches.highQualityToggle!.isOn);
        Assert.Equal(1, Application.qualityLevel);
    }

    [Fact]
    public void The_sensitivity_slider_with_a_number_stores_the_nearest_whole_step_and_shows_it()
    {
        OpenSettings();
        var senses = SceneObject.FindFirst<SenstivitySettings>()!;

        // 2.6 tells rounding from cutting off: the nearest whole step is 3, whereas truncation
        // would give 2. The label must show the rounded number without decimals.
        senses.slider!.value = 2.6f;

        Assert.Equal(3f, ProfileManager.GetSensitivity());
        Assert.Equal("3", senses.settingText!.text);
    }

    [Fact]
    public void Every_setting_is_there_again_after_a_restart_and_takes_effect_before_the_menus_show()
    {
        OpenSettings();
        menu.Click(Switches.highQualityToggle!);
        menu.Click(Switches.lowResToggle!);
        menu.Click(Switches.amplifyColor!);
        menu.Click(Switches.AmbientMusic!);
        // The tab is opened first because the lookup on the next line does not ask for inactive
        // objects.
        menu.Click("ACCESSIBILITYTab");
        var access = SceneObject.FindFirst<AccessibilitySettings>()!;
        access.fieldOfViewSlider!.value = 80f;
        access.masterVolumeSlider!.value = 40f;
        menu.Click(access.invertLookToggle!);
        menu.Click(access.subtitlesToggle!);
        menu.Click(access.colourSafeToggle!);
        ControlBindings.Rebind(PlayerControl.Jump, InputBinding.Of(Key.K));

        // Launching the same host again is the restart. What was set above can only come back from
        // stored data, and host.World is read anew from here on.
        host.Launch();
        host.FramesUntil(() => host.World.Scenes.ActiveScene.name == GameScenes.Menus, 600, "the menus opening again");
        host.Frames(1);

        // These checks run before the settings button is clicked, so the values must come from the
        // launch and not from the screen being opened.
        Assert.Equal(GameSettings.HighQuality, Application.qualityLevel);
        Assert.Equal(GameSettings.LowResolution, DisplaySettings.renderHeight);
        Assert.True(DisplaySettings.colorGrading);
        Assert.True(host.World.Audio.IsGroupMuted(AudioMixerGroup.Music));
        // The slider counts in hundredths: 40 on the slider is a master volume of 0.4, compared to
        // three decimals.
        Assert.Equal(0.4f, host.World.Audio.masterVolume, 3);
        Assert.Equal(80, GameSettings.FieldOfView);
        Assert.True(ControlBindings.invertLook);
        Assert.False(HudPreferences.subtitles);
        Assert.True(HudPreferences.colourSafeMarkers);
        Assert.Equal(InputBinding.Of(Key.K), ControlBindings.Key(PlayerControl.Jump));
        // Only now is the screen opened, to see that its switches show the stored values too.
        menu.Click("SettingsButton");
        Assert.True(Switches.highQualityToggle!.isOn);
        Assert.True(Switches.lowResToggle!.isOn);
        Assert.True(Switches.amplifyColor!.isOn);
        Assert.False(Switches.AmbientMusic!.isOn);
    }

    /// <summary>
    /// Sound and music are stored as on first and prepare runs after them, so a test can override
    /// either. ApplyAll comes last because it has to see the values that prepare stored.
    /// </summary>
    private void OpenSettings(Action? prepare = null)
    {
        menu.OpenMenus(prepareProfile: () =>
        {
            ProfileManager.SetAmbientSound(ProfileManager.Yes);
            ProfileManager.SetAmbientMusic(ProfileManager.Yes);
            prepare?.Invoke();
            GameSettings.ApplyAll();
        });
        menu.Click("SettingsButton");
    }
}
