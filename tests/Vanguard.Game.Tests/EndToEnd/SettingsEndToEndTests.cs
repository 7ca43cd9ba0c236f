/*
 * Changes settings from a paused level and checks that they reach the running camera, display and
 * fog at once, then the profile. The path goes from play to pause to settings and back by Esc,
 * with time stopped until the last step.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class SettingsEndToEndTests
{
    [Fact]
    public void The_full_settings_open_from_the_pause_screen_apply_at_once_and_go_back_to_it()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(0);
        run.Play();
        var controller = MissionRun.controller;
        // Taken before the pause, so the later check proves that the level's existing camera was
        // changed.
        var camera = Camera.main!;

        run.Tap(Key.Escape);
        run.ui.Click("SettingsButton");
        Assert.False(controller.gamePauseScreen!.activeSelf);
        var settings = SceneObject.FindFirst<Settings>()!;
        run.ui.Click(settings.highQualityToggle!.sceneObject);
        run.ui.Click(settings.lowResToggle!.sceneObject);
        SceneObject.FindFirst<SlidersScript>()!.farSlider!.value = 120f;
        run.runner.Frame();

        Assert.Equal(GameSettings.HighQuality, Application.qualityLevel);
        Assert.Equal(GameSettings.LowResolution, run.world.Rendering.Display.HeightFor(720));
        Assert.Equal(120f, camera.farClipPlane);
        // At a far distance of 120 the fog density must be at least 1.98 / 120 = 0.0165, less a
        // small rounding allowance.
        Assert.True(CameraFog.For(camera).density >= 1.98f / 120f - 1e-5f, "the world fades out before the nearer far plane");
        Assert.Equal(0f, Time.timeScale);
        run.Tap(Key.Escape);
        Assert.True(controller.gamePauseScreen.activeSelf, "Esc goes back to the pause screen");
        run.Tap(Key.Escape);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(120, ProfileManager.GetFAR());
    }
}
