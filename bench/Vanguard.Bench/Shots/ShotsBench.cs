using Vanguard.Bench.Scenes;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Shots;

/// <summary>
/// Saves the same set of views as PNGs into a folder, each in a fresh window at 1280x720 and medium quality (unless asked otherwise), so
/// the look before and after a change can be laid side by side. Needs a display (under Xvfb, software GL).
/// SHOT_ONLY=name takes one view alone; SHOT_QUALITY=n another quality level.
/// </summary>
public static class ShotsBench
{
    private static readonly int Quality = int.Parse(Environment.GetEnvironmentVariable("SHOT_QUALITY") ?? "3");

    public static string Run(string folder)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return "shots: skipped (no DISPLAY; run under xvfb-run)";
        Directory.CreateDirectory(folder);
        var lines = new List<string>();
        foreach (var view in ShotView.All)
        {
            var path = Path.GetFullPath(Path.Combine(folder, view.name + ".png"));
            Take(view, path);
            lines.Add(File.Exists(path) ? $"shots: {path}" : $"shots: {view.name} was not saved");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static void Take(ShotView view, string path)
    {
        var data = Directory.CreateTempSubdirectory("vanguard-shots-").FullName;
        var options = HostOptions.Parse(["--data-dir", data], _ => null, out _)!;
        new DesktopHost(options).Run(platform =>
        {
            var world = GameBootstrap.CreateWorld(data, seed: 7, GameScenes.Menus, platform);
            ProfileManager.SetQuality(Quality);
            Application.SetQualityLevel(Quality, applyExpensiveChanges: false);
            if (view.story > 0)
            {
                LevelInPlay.Choose(view.story, view.level);
                world.Scenes.LoadSceneImmediately(LevelInPlay.SceneOf(view.story));
            }
            var probe = new SceneObject("ShotProbe").AddComponent<ShotProbe>();
            probe.view = view;
            probe.path = path;
            return world;
        });
    }
}
