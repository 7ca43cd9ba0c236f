/*
 * Measures how soldier count and the drawing of far-off soldiers affect frame rate. Run plays the
 * level several times through Round, each with a host and temporary data folder of its own, then
 * compares the rounds view by view. The measuring itself is done by a SoldierWindowProbe placed in
 * the loaded scene, whose script fills a list of views and quits the program when it ends. Round
 * reads that list only once the host's loop has returned.
 */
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
/// The soldiers in the real window at 1280x720 and medium quality, story 2's first level: frames per second and draw
/// calls with 25 and 50 soldiers in view, the far-off ones drawn in their pieces and then whole, in the same run.
/// </summary>
public static class SoldierWindowBench
{
    private const int Repeats = 3;
    private const int Medium = 3;

    public static string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return "  window: skipped (no DISPLAY; run under xvfb-run)";
        var rounds = new List<List<(int soldiers, bool whole, List<double> times, int draws)>>();
        // A round with no views is dropped, so the heading's round count can be below Repeats.
        for (var r = 0; r < Repeats; r++)
            if (Round() is { Count: > 0 } views) rounds.Add(views);
        if (rounds.Count == 0) return "  window: the level never reached play";
        var lines = new List<string> { $"  window, 1280x720, medium quality, min / median / max of {rounds.Count} rounds ({MachineLoad.Now()}):" };
        // Views are matched across rounds by index, relying on the probe's fixed order: 25 in
        // pieces, 25 whole, 50 in pieces, 50 whole.
        for (var v = 0; v < rounds[0].Count; v++)
        {
            var view = rounds[0][v];
            // The rate comes from the mean frame time: frames of 10 and 30 ms average 20 ms,
            // giving 50 fps.
            var fps = Spread.Of(rounds.Select(r => 1000 / ViewTimes.Mean(r[v].times))).Format(1);
            var p99 = Spread.Of(rounds.Select(r => ViewTimes.P99(r[v].times))).Format(2);
            // Each round's figure is the draw count read once, after the view's last timed frame,
            // not an average.
            var draws = Spread.Of(rounds.Select(r => (double)r[v].draws)).Format(0);
            lines.Add($"    {view.soldiers} soldiers, far ones {(view.whole ? "whole" : "in pieces")}: {fps} fps (p99 {p99} ms), {draws} draw calls");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static List<(int soldiers, bool whole, List<double> times, int draws)>? Round()
    {
        var folder = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var options = HostOptions.Parse(["--data-dir", folder], _ => null, out _)!;
            var host = new DesktopHost(options);
            // Declared outside the callback so its results can be read after the run; it stays
            // null if the callback never creates it.
            SoldierWindowProbe? probe = null;
            host.Run(platform =>
            {
                var world = GameBootstrap.CreateWorld(folder, seed: 7, GameScenes.Menus, platform);
                ProfileManager.SetQuality(Medium);
                Application.SetQualityLevel(Medium, applyExpensiveChanges: false);
                ProfileManager.SetSMap(2);
                ProfileManager.SetCurrentLevelOfStoryTwo(0);
                world.Scenes.LoadSceneImmediately(LevelInPlay.SceneOf(2));
                probe = new SceneObject("SoldierWindowProbe").AddComponent<SoldierWindowProbe>();
                probe.host = host;
                return world;
            });
            return probe?.views;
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
