/*
 * Follows the start-up scene from launch to menus: the profile it writes on a first run, the
 * values it resets on each launch, the loading display and the handling of an unreadable settings
 * file. Calling host.Launch again acts as a restart on the same data, so what one launch saved is
 * there for the next. FirstRunProfile.AssertOnDisk checks the saved file and not the values in
 * memory. Tests of the loading phase run frames themselves, since Launch returns while the
 * start-up scene is still active.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Settings;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;
using Time = Vanguard.Engine.Timing.Time;

namespace Vanguard.Game.Tests.Profile;

public sealed class SplashTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// No frame is run and nothing is flushed here: the profile must be on disk by the time Launch
    /// returns.
    /// </summary>
    [Fact]
    public void First_launch_writes_exactly_the_first_run_profile()
    {
        host.Launch();

        FirstRunProfile.AssertOnDisk(host.SettingsPath);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Application.NeverSleep, Application.sleepTimeout);
        Assert.True(host.Platform.ScreenNeverSleeps);
        Assert.Equal(0, Application.qualityLevel);
        Assert.NotNull(SceneObject.Find("AdsManager"));
    }

    /// <summary>
    /// Cash is 1000 because SetCash adds 900 to the 100 of the first run. A second grant would show
    /// up as 1100.
    /// </summary>
    [Fact]
    public void A_second_launch_keeps_the_profile_but_resets_Next_and_the_time_scale()
    {
        host.Launch();
        ProfileManager.SetPlayerName("Nomad");
        ProfileManager.SetCash(900);
        ProfileManager.SetNext(3);
        Time.timeScale = 0f;

        host.Launch();

        Assert.Equal("Nomad", ProfileManager.GetPlayerName());
        Assert.Equal(1000, ProfileManager.GetCash());
        Assert.Equal(0, ProfileManager.GetNext());
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The start-up compares the marker with 0 alone, so even -7 counts as an earlier run. The
    /// untouched 40 and the empty name show that no first-run values were written.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-7)]
    public void Any_non_zero_first_run_marker_is_not_a_first_run(int marker)
    {
        Settings.SetInt("FirstRun2", marker);
        Settings.SetInt("Cash", 40);

        host.Launch();

        Assert.Equal(marker, ProfileManager.GetFirstRun());
        Assert.Equal(40, ProfileManager.GetCash());
        Assert.Equal(string.Empty, ProfileManager.GetPlayerName());
    }

    /// <summary>
    /// The wipe removes the first-run marker as well, so the next launch takes the first-run path.
    /// </summary>
    [Fact]
    public void DeleteAllData_then_a_restart_gives_the_first_run_profile_again()
    {
        host.Launch();
        ProfileManager.SetCash(5000);
        ProfileManager.SetUnlockGun(4, ProfileManager.Yes);
        ProfileManager.DeleteAllData();

        host.Launch();

        FirstRunProfile.AssertOnDisk(host.SettingsPath);
    }

    [Fact]
    public void DeleteAllWhenStart_wipes_the_profile_at_every_launch()
    {
        // A small catalogue replaces the game's scenes so that the flag can be set on Splash; the
        // menu scene can stay empty, as the test never goes there.
        var catalog = new SceneCatalog()
            .Add("Startup", _ => new SceneObject("Splash").AddComponent<Splash>().deleteAllWhenStart = true)
            .Add("Menus", _ => { });
        host.Launch(catalog);
        ProfileManager.SetCash(700);
        ProfileManager.SetPlayerName("Nomad");
        Settings.SetString("SomeoneElsesKey", "x");

        host.Launch(catalog);

        FirstRunProfile.AssertOnDisk(host.SettingsPath);
        // The old 800 (100 + 700) is gone and the first-run grant of 100 has been made anew.
        Assert.Equal(100, ProfileManager.GetCash());
    }

    [Fact]
    public void The_menu_opens_after_the_start_delay_with_the_new_players_name_and_cash()
    {
        var world = host.Launch();
        var splash = SceneObject.FindFirst<Splash>()!;
        Assert.True(splash.loadingScreen!.activeSelf);
        Assert.Equal(0f, splash.loadingRadial!.fillAmount);
        Assert.Equal(string.Empty, splash.loadingText!.text);

        // 170 frames fall short of the start delay, so loading hasn't even begun. The menus must
        // then open within 60 more, and no earlier than 3 seconds of game time.
        host.Frames(170);
        Assert.Equal(GameScenes.Startup, world.Scenes.ActiveScene.name);
        Assert.False(world.Scenes.IsLoading);

        host.FramesUntil(() => world.Scenes.ActiveScene.name == GameScenes.Menus, 60, "the menu scene opening");
        Assert.True(Time.time >= 3f);
        var topBar = SceneObject.FindFirst<TopBarScript>()!;
        Assert.Equal("Vanguard", topBar.nameText!.text);
        Assert.Equal("100", topBar.cashText!.text);
        Assert.Equal(0, ProfileManager.GetNext());
    }

    [Fact]
    public void The_loader_shows_the_progress_then_a_full_radial_at_the_activation_point()
    {
        // These locals keep hold of the two widgets, so they can still be read in the frame in
        // which Slow replaces the start-up scene.
        Text? percent = null;
        Image? radial = null;
        var catalog = new SceneCatalog()
            .Add("Startup", _ =>
            {
                var splash = new SceneObject("Splash").AddComponent<Splash>();
                splash.startDelay = 1;
                splash.loadingRadial = radial = new SceneObject("Radial").AddComponent<Image>();
                splash.loadingText = percent = new SceneObject("Percent").AddComponent<Text>();
            })
            .Add("Slow", SlowScene);
        var world = host.Launch(catalog);
        var seen = new List<(string text, float fill)>();

        // The limit of 200 frames ends the loop if the scene never opens; the check after it then
        // fails.
        for (var i = 0; i < 200 && world.Scenes.ActiveScene.name == "Startup"; i++)
        {
            world.Frame(GameHost.FrameStep);
            seen.Add((percent!.text, radial!.fillAmount));
        }

        Assert.Equal("Slow", world.Scenes.ActiveScene.name);
        // A third of the build shows as 30 % and two thirds as 60 %, nine tenths of the scene's
        // own figure. The end is shown as 100 % and not as 90 %.
        Assert.Contains(("30 %", 0.3f), seen);
        Assert.Contains(("60 %", 0.6f), seen);
        Assert.Equal(("100 %", 1f), seen[^1]);
    }

    /// <summary>
    /// The cases are a cut-off file, plain text, a number field holding text, a string field
    /// holding a number, and an array at the top level. None leaves a usable entry and there is no
    /// earlier save to go back to, so the first run follows. The moved file must keep its content
    /// byte for byte as text, so that it can still be examined.
    /// </summary>
    [Theory]
    [InlineData("{\"Cash\": {\"type\": \"int\", \"val")]
    [InlineData("this is not a profile")]
    [InlineData("{\"Cash\": {\"type\": \"int\", \"value\": \"lots\"}}")]
    [InlineData("{\"PlayerName\": {\"type\": \"string\", \"value\": 12}}")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_profile_is_moved_aside_and_the_first_run_starts_again(string content)
    {
        File.WriteAllText(host.SettingsPath, content);

        host.Launch();

        Assert.Contains(host.Lines, line => line.Contains("moved aside") && line.Contains("settings.json"));
        var aside = Assert.Single(Directory.GetFiles(host.DataDirectory, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        FirstRunProfile.AssertOnDisk(host.SettingsPath);
    }

    /// <summary>A scene that takes several frames to build: each step outlasts the loader's per-frame budget.</summary>
    private static IEnumerable<float> SlowScene(Scene scene)
    {
        for (var step = 1; step <= 3; step++)
        {
            // Without the wait, several steps could run in one frame and the 30 % and 60 %
            // readings might never be seen.
            Thread.Sleep(8);
            yield return step / 3f;
        }
    }
}
