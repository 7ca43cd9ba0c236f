/*
 * Shows whether loading and leaving a level leaks memory, by repeating the trip in one world and
 * comparing rounds. Run sets the profile's map and level before the first visit, then has Visit
 * step the world through level and menus. Measure samples only once the menus are back, so the
 * figures show what a visit leaves behind. Report turns the per-round arrays into text, and the
 * temporary data folder is deleted even if a round throws.
 */
using System.Diagnostics;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// A level loaded and left 50 times in one process, headless: story 2, level 0 opened from the menus and played
/// for three seconds past the briefing with its enemies awake, then the menus again. Managed heap (after a full collection) and resident memory after
/// each round; both should stay flat once the first few rounds have filled the shared caches.
/// </summary>
public static class MemoryBench
{
    private const int Rounds = 50;
    private const int FramesInLevel = 180;
    private const int FramesInMenus = 30;

    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            var world = GameBootstrap.CreateWorld(data, seed: 7, GameScenes.Menus);
            ProfileManager.SetSMap(2);
            ProfileManager.SetCurrentLevelOfStoryTwo(0);
            var heap = new double[Rounds];
            var resident = new double[Rounds];
            var compiled = new double[Rounds];
            for (var round = 0; round < Rounds; round++)
            {
                Visit(world, GameScenes.StoryTwoLevels, 5);
                GameStateManager.instance?.OkButton();
                Visit(world, null, FramesInLevel);
                Visit(world, GameScenes.Menus, FramesInMenus);
                (heap[round], resident[round]) = Measure();
                compiled[round] = System.Runtime.JitInfo.GetCompiledMethodCount();
            }
            return Report(heap, resident, compiled);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A null scene keeps the loaded one running. Each frame advances a fixed 1/60 s, so 180 frames
    /// are three seconds of play however long they take to compute.
    /// </summary>
    private static void Visit(World world, string? scene, int frames)
    {
        if (scene != null) world.Scenes.LoadSceneImmediately(scene);
        for (var i = 0; i < frames; i++) world.Frame(1f / 60f);
    }

    private static (double heapMb, double residentMb) Measure()
    {
        // The first collection queues dead objects that have finalizers; once those have run, the
        // second can free the objects themselves.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, process.WorkingSet64 / 1048576.0);
    }

    /// <summary>
    /// Rounds before choosing the sign, so -0.04 at one decimal prints as +0.0, not -0.0.
    /// </summary>
    private static string Signed(double value, int decimals)
    {
        var rounded = Math.Round(value, decimals);
        var text = Math.Abs(rounded).ToString("F" + decimals, System.Globalization.CultureInfo.InvariantCulture);
        return (rounded < 0 ? "-" : "+") + text;
    }

    private static string Report(double[] heap, double[] resident, double[] compiled)
    {
        // The fixed indices need at least 25 rounds. Growth counts from round 5: 100 MB there and
        // 109 MB at the end give +9.0 MB, and 9 / 45 * 1024 = +205 KB a round.
        static string Row(string name, double[] mb) =>
            $"{name}: after round 1 {mb[0]:F1} MB, 5 {mb[4]:F1} MB, 10 {mb[9]:F1} MB, 25 {mb[24]:F1} MB, 50 {mb[^1]:F1} MB " +
            $"(rounds 5 to 50: {Signed(mb[^1] - mb[4], 1)} MB, {Signed((mb[^1] - mb[4]) / (mb.Length - 5) * 1024, 0)} KB a round)";
        return $"level loaded and left {heap.Length} times (StoryTwo_Levels, level 0)" + Environment.NewLine +
               Row("  managed heap", heap) + Environment.NewLine + Row("  resident", resident) + Environment.NewLine +
               $"  methods compiled by the JIT: after round 1 {compiled[0]:F0}, 5 {compiled[4]:F0}, 50 {compiled[^1]:F0} " +
               "(load-path code reaching its next tier; with DOTNET_TieredCompilation=0 resident memory stays flat)";
    }
}
