using Vanguard.Bench.Scenes;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Window;

/// <summary>
/// The real window at 1280x720 and medium quality, in each story's first level: frames per second standing at the
/// busiest of eight headings and turning on the spot, the cost of the HUD (the same view without it), and the same
/// frame (sun shadows, lamps, sky, the weapon in hand, HUD) drawn by a bare raylib program in the same run, for the
/// ratio of the game's frame time to the bare one. The "render" and "window" modes both run it.
/// Needs a display: under Xvfb the drawing is software GL, so other work on the machine moves the figures.
/// </summary>
public static class WindowBench
{
    private const int Repeats = 3;
    private const double Seconds = 5;

    public static string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return "window bench: skipped (no DISPLAY; run under xvfb-run)";
        var lines = new List<string>
        {
            $"window bench, 1280x720, medium quality ({RenderQualityName()}), {Seconds:F0} s a view ({MachineLoad.Now()}); min / median / max of {Repeats} rounds",
        };
        for (var story = 1; story <= 3; story++)
        {
            var rounds = new List<(ViewTimes game, ViewTimes bare, double hud, double ui, int draws)>();
            for (var r = 0; r < Repeats; r++)
                if (Round(story) is { } round) rounds.Add(round);
            if (rounds.Count == 0)
            {
                lines.Add($"story {story}, level 0: the level never reached its busiest view");
                continue;
            }
            lines.Add(Describe(story, rounds));
        }
        lines.Add($"  (at the end: {MachineLoad.Now()})");
        return string.Join(Environment.NewLine, lines);
    }

    private const int Medium = 3;

    private static string RenderQualityName() =>
        $"level {Medium}, MSAA {QualityProfile.ForLevel(Medium).antialiasingSamples}x, shadows {(QualityProfile.ForLevel(Medium).shadows ? "on" : "off")}";

    private static string Describe(int story, List<(ViewTimes game, ViewTimes bare, double hud, double ui, int draws)> rounds)
    {
        static string Fps(IEnumerable<double> means) => Spread.Of(means.Select(m => 1000 / m)).Format(1);
        return $"story {story}, level 0 (busiest view {rounds[0].draws} draw calls):" + Environment.NewLine +
               $"  standing: game {Fps(rounds.Select(r => ViewTimes.Mean(r.game.Standing)))} fps " +
               $"(p99 {Spread.Of(rounds.Select(r => ViewTimes.P99(r.game.Standing))).Format(2)} ms), bare raylib {Fps(rounds.Select(r => ViewTimes.Mean(r.bare.Standing)))} fps, " +
               $"frame-time ratio {Spread.Of(rounds.Select(r => ViewTimes.Mean(r.game.Standing) / ViewTimes.Mean(r.bare.Standing))).Format(2)} (aim <= 1.25, frames aim <= 1.15; fps aim >= 60)" + Environment.NewLine +
               $"  turning:  game {Fps(rounds.Select(r => ViewTimes.Mean(r.game.Turning)))} fps " +
               $"(p99 {Spread.Of(rounds.Select(r => ViewTimes.P99(r.game.Turning))).Format(2)} ms), bare raylib {Fps(rounds.Select(r => ViewTimes.Mean(r.bare.Turning)))} fps, " +
               $"frame-time ratio {Spread.Of(rounds.Select(r => ViewTimes.Mean(r.game.Turning) / ViewTimes.Mean(r.bare.Turning))).Format(2)} (aim <= 1.25, frames aim <= 1.15)" + Environment.NewLine +
               $"  HUD: {Spread.Of(rounds.Select(r => r.ui)).Format(2)} ms a frame handing it to GL (aim <= 0.5 ms); standing with it minus without it " +
               $"{Spread.Of(rounds.Select(r => r.hud)).Format(2)} ms";
    }

    private static (ViewTimes game, ViewTimes bare, double hud, double ui, int draws)? Round(int story)
    {
        var folder = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var options = HostOptions.Parse(["--data-dir", folder], _ => null, out _)!;
            var host = new DesktopHost(options);
            WindowProbe? probe = null;
            host.Run(platform =>
            {
                var world = GameBootstrap.CreateWorld(folder, seed: 7, GameScenes.Menus, platform);
                ProfileManager.SetQuality(Medium);
                Application.SetQualityLevel(Medium, applyExpensiveChanges: false);
                ProfileManager.SetSMap(story);
                ProfileManager.SetCurrentLevelOfStoryTwo(0);
                world.Scenes.LoadSceneImmediately(LevelInPlay.SceneOf(story));
                probe = new SceneObject("WindowProbe").AddComponent<WindowProbe>();
                probe.host = host;
                probe.seconds = Seconds;
                probe.samples = QualityProfile.ForLevel(Medium).antialiasingSamples;
                return world;
            });
            if (probe?.bare is not { } bare) return null;
            var hud = ViewTimes.Mean(probe.standing) - ViewTimes.Mean(probe.withoutHud);
            return (new ViewTimes(probe.standing, probe.turning), bare, hud, ViewTimes.Mean(probe.uiDraw), probe.busiestDrawCalls);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The profile's last write may still hold the folder; the system cleans temporary folders.
            }
        }
    }
}
