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
/// ratio of the game's frame time to the bare one. The "render" and "window" modes both run it; "render-steps" has
/// the bare program draw the same frame with the renderer's steps taken one at a time, side by side, to show what
/// each one pays. Needs a display: under Xvfb the drawing is software GL, so other work on the machine moves the figures.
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

    /// <summary>The renderer's steps at medium, each added to the one before; the last is what the game does.</summary>
    private static readonly BareFrameSettings[] Steps =
    [
        new("MSAA 2x, full size, sky first, 4 shadow lookups", 2, 1f, skyLast: false, shadowSamples: 4, nearestFirst: false, blendMipmaps: true, shadowRefreshFrames: 2),
        new("+ MSAA off", 0, 1f, skyLast: false, shadowSamples: 4, nearestFirst: false, blendMipmaps: true, shadowRefreshFrames: 2),
        new($"+ world at {MediumScale:F2} of the window", 0, MediumScale, skyLast: false, shadowSamples: 4, nearestFirst: false, blendMipmaps: true, shadowRefreshFrames: 2),
        new("+ sky last, on the far plane", 0, MediumScale, skyLast: true, shadowSamples: 4, nearestFirst: false, blendMipmaps: true, shadowRefreshFrames: 2),
        new("+ one filtered shadow lookup", 0, MediumScale, skyLast: true, shadowSamples: 1, nearestFirst: false, blendMipmaps: true, shadowRefreshFrames: 2),
        new("+ opaque nearest first", 0, MediumScale, skyLast: true, shadowSamples: 1, nearestFirst: true, blendMipmaps: true, shadowRefreshFrames: 2),
        new("+ nearest mipmap", 0, MediumScale, skyLast: true, shadowSamples: 1, nearestFirst: true, blendMipmaps: false, shadowRefreshFrames: 2),
        new("+ sun's map kept up to 3 frames", 0, MediumScale, skyLast: true, shadowSamples: 1, nearestFirst: true, blendMipmaps: false, shadowRefreshFrames: 3),
    ];

    private const float MediumScale = QualityProfile.ScaledRenderShare;

    /// <summary>What the game's medium frame would gain without one thing more, measured beside the steps (none is what the game does).</summary>
    private static readonly BareFrameSettings[] Probes =
    [
        Steps[^1] with { name = "probe: the world at 0.67 of the window", scale = 0.67f },
        Steps[^1] with { name = "probe: no sun shadows", sunShadows = false },
        Steps[^1] with { name = "probe: no see-through surfaces (wear, marks)", seeThrough = false },
    ];

    /// <summary>The bare program's frame with each step of <see cref="Steps"/>, side by side in one run, in each story's busiest view.</summary>
    public static string RunSteps()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return "render steps: skipped (no DISPLAY; run under xvfb-run)";
        var lines = new List<string>
        {
            $"render steps, 1280x720, medium quality, the bare program's frame, {Seconds:F0} s a step and view in slices taken in turn ({MachineLoad.Now()})",
        };
        var game = BareFrameSettings.Of(QualityProfile.ForLevel(Medium));
        if (Steps[^1] with { name = game.name } != game) lines.Add($"  (the last step is not what the game does at medium: {game})");
        for (var story = 1; story <= 3; story++)
        {
            var probe = Play(story, Seconds, [.. Steps, .. Probes]);
            if (probe?.stepTimes is not { } times)
            {
                lines.Add($"story {story}, level 0: the level never reached its busiest view");
                continue;
            }
            lines.Add($"story {story}, level 0 (busiest view {probe.busiestDrawCalls} draw calls): fps standing / turning (frames drawn)");
            var all = Steps.Concat(Probes).ToArray();
            for (var i = 0; i < all.Length; i++)
                lines.Add($"  {all[i].name,-52} {1000 / ViewTimes.Mean(times[i].Standing),6:F1} / {1000 / ViewTimes.Mean(times[i].Turning),6:F1}" +
                          $"  ({times[i].Standing.Count} / {times[i].Turning.Count})");
        }
        lines.Add($"  (at the end: {MachineLoad.Now()})");
        return string.Join(Environment.NewLine, lines);
    }

    private static string RenderQualityName()
    {
        var medium = QualityProfile.ForLevel(Medium);
        return $"level {Medium}, world at {medium.renderScale:F2} of the window, MSAA {medium.antialiasingSamples}x, shadows {(medium.shadows ? "on" : "off")}";
    }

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
        var probe = Play(story, Seconds, null);
        if (probe?.bare is not { } bare) return null;
        var hud = ViewTimes.Mean(probe.standing) - ViewTimes.Mean(probe.withoutHud);
        return (new ViewTimes(probe.standing, probe.turning), bare, hud, ViewTimes.Mean(probe.uiDraw), probe.busiestDrawCalls);
    }

    /// <summary>Runs the game in a window on a fresh data folder into the story's first level, with the probe playing it.</summary>
    private static WindowProbe? Play(int story, double seconds, IReadOnlyList<BareFrameSettings>? steps)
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
                probe.seconds = seconds;
                probe.steps = steps;
                return world;
            });
            return probe;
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
