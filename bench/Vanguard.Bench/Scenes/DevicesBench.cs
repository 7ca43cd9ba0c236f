/*
 * Measures frame time and allocation in a level crowded with cameras and enemies. Run opens the
 * level on a temporary data folder and hands the world to Measure, which starts play, places both
 * groups around the player's position and lets them settle. FrameStats then times three runs on
 * the same world, each continuing where the last one ended. Placement uses fixed random seeds, so
 * the same level gives the same layout.
 */
using System.Numerics;
using Vanguard.Content;
using Vanguard.Content.Devices;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// A level frame of story 2, level 0, headless: 20 surveillance cameras sweeping on their posts round the player (some
/// with the player in view, casting their sight ray every physics step) and 50 awake enemies hunting the player, who
/// cannot die. After half a minute of play the frame is measured three times.
/// </summary>
public static class DevicesBench
{
    private const int Cameras = 20;
    private const int Enemies = 50;
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-devices-").FullName;
        try
        {
            GameBootstrap.CreateWorld(data, seed: 7, GameScenes.Menus);
            ProfileManager.SetSMap(2);
            ProfileManager.SetCurrentLevelOfStoryTwo(0);
            var world = World.Current;
            world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
            return Measure(world);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string Measure(World world)
    {
        // Half a second of game time passes before the button is pressed, giving the level's
        // objects frames in which to start.
        for (var i = 0; i < 30; i++) world.Frame(Step);
        GameStateManager.instance?.OkButton();
        world.Frame(Step);
        var player = SceneObject.FindFirst<FirstPersonPlayer>() ?? throw new InvalidOperationException("No player in the level.");
        player.hitPoints = float.MaxValue;
        var centre = player.transform.Position;
        // The walkable grid is borrowed from one of the level's own enemies, so the level must
        // have at least one. It has to be read before PlaceEnemies switches those enemies off.
        var grid = SceneObject.FindAll<NpcBrain>()[0].GetComponent<NavAgent>()!.grid!;
        var lenses = PlaceCameras(centre, grid);
        PlaceEnemies(centre, grid);
        // 1800 frames, or 30 seconds of game time, for the cameras and enemies to get going.
        for (var i = 0; i < 30 * 60; i++) world.Frame(Step);
        var runs = new List<FrameStats>();
        // Zero warm-up frames still means a warm-up: FrameStats.Measure steps the world for at
        // least two seconds of wall time by default. The 900 timed frames are 15 seconds of game
        // time.
        for (var run = 0; run < 3; run++) runs.Add(FrameStats.Measure(world, warmupFrames: 0, frames: 900, step: Step));
        // Sorted so that indexes 0, 1 and 2 below are minimum, median and maximum; this relies on
        // there being exactly three runs.
        var p99 = runs.Select(r => r.P99Ms).OrderBy(v => v).ToArray();
        var bytes = runs.Select(r => r.BytesPerFrame).OrderBy(v => v).ToArray();
        var awake = SceneObject.FindAll<NpcBrain>().Count(b => b.enabled);
        // Read once after the last run, so it is the state at that moment and not a total.
        var seeing = lenses.Count(l => l.isAlerted);
        return string.Join(Environment.NewLine,
            runs.Select((r, i) => $"devices frame, {Cameras} cameras sweeping, {awake} awake enemies, run {i + 1}: {r}")
                .Append($"devices p99 over runs: min {p99[0]:F3} ms, median {p99[1]:F3} ms, max {p99[2]:F3} ms (aim <= 1.2 ms); " +
                        $"allocation min {bytes[0]:F1}, median {bytes[1]:F1}, max {bytes[2]:F1} B/frame (aim 0); {seeing} cameras see the player at the end"));
    }

    /// <summary>Cameras on posts on a ring 10 to 30 m round the player, facing inwards give or take, so some sweep across the player.</summary>
    private static List<Detection> PlaceCameras(Vector3 centre, NavGrid grid)
    {
        var holder = new SceneObject("Bench cameras");
        var random = new Random(3);
        var lenses = new List<Detection>(Cameras);
        // Spots off the walkable grid are drawn again without a limit on tries, so the loop ends
        // only if the ring has enough walkable ground.
        while (lenses.Count < Cameras)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (10f + random.NextSingle() * 20f);
            if (!grid.IsWalkable(at)) continue;
            var toward = centre - at;
            // Yaw is measured from +Z towards +X. A camera 20 m from the player on the -X side has
            // toward = (20, 0, 0), which gives 90 degrees, and the random part then moves it to
            // somewhere between 60 and 120.
            var yaw = MathF.Atan2(toward.X, toward.Z) * Mathf.Rad2Deg + (random.NextSingle() - 0.5f) * 60f;
            lenses.Add(CameraDevices.Build(holder.transform, new CameraSpot(new Placement(at, yaw)), []));
        }
        return lenses;
    }

    private static void PlaceEnemies(Vector3 centre, NavGrid grid)
    {
        // The level's own enemies are switched off first, so the load is set by the number placed
        // here.
        foreach (var brain in SceneObject.FindAll<NpcBrain>()) brain.sceneObject.SetActive(false);
        var template = EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, asleep: false);
        var random = new Random(5);
        var placed = 0;
        while (placed < Enemies)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // Distance runs from 8 m up to just under 38 m; a spot that is not walkable is skipped
            // without counting.
            var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (8f + random.NextSingle() * 30f);
            if (!grid.IsWalkable(at)) continue;
            var enemy = SceneObject.Instantiate(template, at, VectorMath.LookRotation(centre - at));
            enemy.GetComponent<NpcHealth>()!.hitPoints = float.MaxValue;
            // Two points 2 m apart give each enemy a short patrol of its own, starting where it
            // stands.
            enemy.GetComponent<NpcBrain>()!.waypoints = [at, at + new Vector3(2f, 0f, 0f)];
            // Enemies made from the template are handed the level's grid here, the same one their
            // positions were tested against.
            enemy.GetComponent<NavAgent>()!.grid = grid;
            placed++;
        }
    }
}
