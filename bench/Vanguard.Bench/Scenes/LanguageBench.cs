/*
 * Times the menus in other languages in three ways. MenuFrame measures steady frames in one
 * language, Switching clicks through the language buttons without a window, and Windowed has a
 * LanguageSwitchProbe do the switching in a real window. The headless parts each get a new world
 * from Menus, with the one text measurer that Run loads and disposes. All parts keep their data
 * under one temporary folder, deleted at the end.
 */
using System.Diagnostics;
using System.Numerics;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// The menus in other languages: the menu frame in Arabic and in Japanese (labels fitted with the window's own
/// text measurer), and a click on a language in the panel until the next frame is ready to draw, with the cost
/// of rasterizing the strings that frame shows for the first time.
/// </summary>
public static class LanguageBench
{
    /// <summary>
    /// Each language is clicked once a round. Rasterizing is timed in the first round only, while
    /// click times are kept from all of them.
    /// </summary>
    private const int Rounds = 3;

    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            using var measurer = SkiaTextMeasurer.LoadShipped();
            var lines = new List<string>();
            foreach (var language in new[] { Languages.Arabic, Languages.Japanese })
                lines.Add($"menu frame in {language}: {MenuFrame(data, measurer, language)}");
            lines.Add(Switching(data, measurer));
            lines.Add(Windowed(data));
            return string.Join(Environment.NewLine, lines);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static FrameStats MenuFrame(string data, ITextMeasurer measurer, Languages language)
    {
        var world = Menus(data, measurer);
        // SetLanguage takes a number one above the enum value, so the language with value 0 is
        // chosen with 1.
        SceneObject.FindFirst<LanguageSelectManager>(includeInactive: true)!.SetLanguage((int)language + 1);
        return FrameStats.Measure(world, warmupFrames: 600, frames: 600);
    }

    private static string Switching(string data, ITextMeasurer measurer)
    {
        var world = Menus(data, measurer);
        var panel = SceneObject.FindFirst<LanguageSelectManager>(includeInactive: true)!;
        // The panel is opened before the loop, which finds the language buttons inside it and
        // clicks them at their place on screen.
        panel.languagePanel!.SetActive(true);
        for (var i = 0; i < 120; i++) world.Frame(1f / 60f);
        // One timer object serves the whole loop, so a string already rasterized for an earlier
        // language is not new for a later one.
        using var fonts = TextRasterTimer.LoadShipped();
        var clicks = new List<double>();
        var rasters = new List<double>();
        var strings = new List<int>();
        for (var round = 0; round < Rounds; round++)
            foreach (var language in Enum.GetValues<Languages>())
            {
                // Buttons are found by name, such as LanguageArabic. Single throws if a name is
                // missing or occurs twice, so a renamed button stops the bench.
                var button = SceneObject.FindAll<Button>().Single(b => b.name == "Language" + language);
                var box = world.Ui.WindowRectOf(button.GetComponent<UiElement>()!);
                // Z and W are the box's width and height: with X = 100 and Z = 40 the pointer goes
                // to 120, the middle.
                world.Input.SetMousePosition(new Vector2(box.X + box.Z / 2f, box.Y + box.W / 2f));
                // Pointer move, press and release each get their own frame, so that the input is
                // seen as a full click. Only the release frame is timed.
                world.Frame(1f / 60f);
                world.Input.SetMouseButton(MouseButton.Left, true);
                world.Frame(1f / 60f);
                world.Input.SetMouseButton(MouseButton.Left, false);
                var start = Stopwatch.GetTimestamp();
                world.Frame(1f / 60f);
                clicks.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // Later rounds show strings the first has already rasterized, so there is nothing
                // new to time.
                if (round > 0) continue;
                var (count, ms) = fonts.RasterizeNew(world.Ui.DrawList);
                strings.Add(count);
                rasters.Add(ms);
            }
        // Sorting puts the slowest click last, where the report reads it as the maximum.
        clicks.Sort();
        return $"language switch, click to next frame (headless: input, re-localizing, fitting, layout, draw list): mean {clicks.Average():F3} ms, " +
               $"max {clicks[^1]:F3} ms over {clicks.Count} clicks; rasterizing the strings first shown: mean {rasters.Average():F1} ms for " +
               $"{strings.Average():F0} strings, max {rasters.Max():F1} ms (the window spreads them over frames, at most 48 a frame)";
    }

    /// <summary>The same choice in the real window (needs a display; under Xvfb the drawing is software GL).</summary>
    private static string Windowed(string data)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return "language switch in the window: skipped (no DISPLAY; run under xvfb-run)";
        // The window gets its own subfolder, apart from the headless worlds' data but removed
        // along with it.
        var options = HostOptions.Parse(["--data-dir", Path.Combine(data, "window")], _ => null, out _)!;
        LanguageSwitchProbe? probe = null;
        // The probe is created once the world exists, and its lists are read after Run returns. It
        // ends the run itself by quitting the application when it has enough switches.
        new DesktopHost(options).Run(platform =>
        {
            var world = GameBootstrap.CreateWorld(options.DataDirectory, seed: 1, GameScenes.Menus, platform);
            probe = new SceneObject("LanguageSwitchProbe").AddComponent<LanguageSwitchProbe>();
            return world;
        });
        // The probe goes through the languages in order, so dropping the first LanguageCount times
        // removes each one's first showing.
        var times = probe!.milliseconds.Skip(LanguageData.LanguageCount).OrderBy(t => t).ToList();
        if (times.Count == 0) return "language switch in the window: no switch was measured";
        var ordinary = probe.ordinaryFrames.OrderBy(t => t).ToList();
        return $"language switch in the window, choice to the next frame's update (its frame drawn and shown): median {times[times.Count / 2]:F1} ms, " +
               $"max {times[^1]:F1} ms over {times.Count} switches, each language seen once before; an ordinary frame there takes median " +
               $"{ordinary[ordinary.Count / 2]:F1} ms";
    }

    /// <summary>
    /// The measurer is set before the first frame, so that no label is fitted with another one in a
    /// frame. That frame also lets the menu's objects start before callers look for them.
    /// </summary>
    private static World Menus(string data, ITextMeasurer measurer)
    {
        var world = GameBootstrap.CreateWorld(data, seed: 1, GameScenes.Menus);
        world.Ui.TextMeasurer = measurer;
        world.Frame(1f / 60f);
        return world;
    }
}
