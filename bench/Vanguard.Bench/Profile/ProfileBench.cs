/*
 * Measures what an enemy's death adds to a frame by stepping one level and arming a KillTrigger on
 * every fourth frame. Run builds the world on a temporary folder, starts the level and warms it
 * up. Measure then goes through it twice, first with saving left as it is and then with a flush
 * inside the timed part of each kill frame. Both passes share the same world and trigger, so the
 * second continues from the state the first left.
 */
using System.Diagnostics;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Settings;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Profile;

/// <summary>
/// The frame on which an enemy dies (the roster pays 50 cash, a profile write) against the other frames of the
/// same level run, headless, with the real settings file in a temporary data folder; and, for scale, the same
/// kill frame when it waits for its file to reach the disk, as every write did before saving left the frame.
/// </summary>
public static class ProfileBench
{
    /// <summary>
    /// With a kill every 4 frames, 8000 frames give 2000 kill samples and 6000 normal ones.
    /// </summary>
    private const int Frames = 8000;
    private const int KillEvery = 4;
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        try
        {
            GameBootstrap.CreateWorld(data, seed: 7, GameScenes.Menus);
            ProfileManager.SetSMap(2);
            ProfileManager.SetCurrentLevelOfStoryTwo(0);
            var world = World.Current;
            world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
            // Steps until a level is active, for at most 600 frames, which is 10 seconds of game
            // time. The null-conditional also keeps it waiting while there is no manager yet.
            for (var i = 0; i < 600 && GameStateManager.instance?.currentActiveLevel == null; i++) world.Frame(Step);
            GameStateManager.instance?.OkButton();
            world.Frame(Step);
            // Keeps the player alive through the thousands of frames that follow, so the level
            // stays in play.
            if (SceneObject.FindFirst<FirstPersonPlayer>() is { } player) player.hitPoints = float.MaxValue;
            var trigger = new SceneObject("KillTrigger").AddComponent<KillTrigger>();
            Warm(world, trigger);

            var (normal, kill, normalBytes, killBytes) = Measure(world, trigger, waitForDisk: false);
            // Only the kill times of this pass are used; its normal frames never wait for the
            // disk.
            var (_, waited, _, _) = Measure(world, trigger, waitForDisk: true);
            var written = Settings.Status.FilesWritten;
            var awake = SceneObject.FindAll<NpcBrain>().Count;
            return $"profile write on a kill frame: normal frames p50 {Percentile(normal, 0.5):F3} ms, p99 {Percentile(normal, 0.99):F3} ms " +
                   $"({normalBytes:F0} B/frame); kill frames p50 {Percentile(kill, 0.5):F3} ms, p99 {Percentile(kill, 0.99):F3} ms " +
                   $"({killBytes:F0} B/frame); p99 difference {Percentile(kill, 0.99) - Percentile(normal, 0.99):F3} ms (aim <= 0.05 ms)" +
                   Environment.NewLine +
                   $"  for scale, a kill frame that waits for its file: p50 {Percentile(waited, 0.5):F3} ms, p99 {Percentile(waited, 0.99):F3} ms; " +
                   $"{written} files written in the run, {awake} enemies in play";
        }
        finally
        {
            // Pending writes are finished before their folder is deleted, also when the bench
            // throws.
            Settings.Flush();
            Directory.Delete(data, recursive: true);
        }
    }

    // Two seconds of wall time first, so the hot paths are fully compiled, as a few seconds into a real game.
    private static void Warm(World world, KillTrigger trigger)
    {
        // Both limits must be met: a fast machine runs far more than 600 frames to fill two
        // seconds, a slow one goes on past two seconds to reach 600. Kills are included so that
        // their path is warmed too.
        var clock = Stopwatch.StartNew();
        for (var i = 0; clock.Elapsed.TotalSeconds < 2.0 || i < 600; i++)
        {
            trigger.armed = i % KillEvery == 0;
            world.Frame(Step);
        }
        // Writes left over from the warm-up must not run on into the first measured frames.
        Settings.Flush();
    }

    private static (List<double> normal, List<double> kill, double normalBytes, double killBytes) Measure(World world, KillTrigger trigger, bool waitForDisk)
    {
        var normal = new List<double>(Frames);
        var kill = new List<double>(Frames / KillEvery + 1);
        long normalAllocated = 0, killAllocated = 0;
        for (var i = 0; i < Frames; i++)
        {
            var killing = i % KillEvery == 0;
            trigger.armed = killing;
            // The counter covers this thread only, so anything allocated on another thread is left
            // out of the figures.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Frame(Step);
            // Stands before the elapsed time is taken, so the wait for the file counts as part of
            // the kill frame.
            if (killing && waitForDisk) Settings.Flush();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (killing)
            {
                kill.Add(elapsed);
                killAllocated += bytes;
            }
            else
            {
                normal.Add(elapsed);
                normalAllocated += bytes;
            }
        }
        Settings.Flush();
        return (normal, kill, (double)normalAllocated / normal.Count, (double)killAllocated / kill.Count);
    }

    private static double Percentile(List<double> times, double fraction)
    {
        var sorted = times.Order().ToList();
        // Nearest rank: for 2000 times and 0.5 the rank is 1000, so index 999 is returned. The
        // list must not be empty, as the index would be -1.
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * fraction) - 1)];
    }
}
