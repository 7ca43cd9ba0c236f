using Vanguard.Content;
using Vanguard.Content.Scenes;

namespace Vanguard.Bench.Scenes;

/// <summary>Cost of a frame of the menu scene (layout, pointer routing, draw list, energy timer), headless.</summary>
public static class MenuBench
{
    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var world = GameBootstrap.CreateWorld(data, seed: 1, GameScenes.Menus);
            return $"menu frame: {FrameStats.Measure(world, warmupFrames: 600, frames: 600)}";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
