using System.Numerics;
using Vanguard.Content;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Vanguard.Game.Weapons;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// A firefight in story 2, level 0, headless, at the high quality level (cases and smoke on): 30 awake enemies round
/// the player who cannot die, all shooting at it, while it holds an automatic rifle's trigger down and swings its aim
/// from one enemy to the next, so most frames have shots, hits, blood, dust, marks, tracers and cases. The rifle's drum
/// never runs dry and the enemies do not fall, so what is measured is the fight itself. After a minute of play the
/// frame is measured three times; the pools and the scene's objects are counted at the minute and at the end.
/// </summary>
public static class FightBench
{
    private const int Enemies = 30;
    /// <summary>The rifle's drum: topped up before it runs dry, so the counter keeps showing numbers it has shown before.</summary>
    private const int Drum = 60;
    private const float Step = 1f / 60f;

    public static string Run()
    {
        var data = Directory.CreateTempSubdirectory("vanguard-fight-").FullName;
        try
        {
            GameBootstrap.CreateWorld(data, seed: 7, GameScenes.Menus);
            ProfileManager.SetSMap(2);
            ProfileManager.SetCurrentLevelOfStoryTwo(0);
            ProfileManager.SetQuality(WeaponBehavior.HighQuality);
            ProfileManager.SetAutoFireMode(ProfileManager.No);
            ProfileManager.SetCurrentlySelectedGun(1);
            var world = World.Current;
            world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
            return Fight(world);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string Fight(World world)
    {
        // The briefing comes up in the level's first frames; the play button then starts play.
        for (var i = 0; i < 30; i++) world.Frame(Step);
        GameStateManager.instance?.OkButton();
        world.Frame(Step);
        var player = SceneObject.FindFirst<FirstPersonPlayer>() ?? throw new InvalidOperationException("No player in the level.");
        player.hitPoints = float.MaxValue;
        var enemies = Surround(player.transform.Position);
        var rifle = player.weaponInventory!.CurrentWeaponBehaviorComponent!;
        rifle.bulletsPerClip = rifle.bulletsLeft = Drum;
        rifle.ammo = rifle.maxAmmo = 999;
        var aim = new Aim(player, enemies, rifle);
        world.Input.SetMouseButton(MouseButton.Left, true);
        for (var i = 0; i < 60 * 60; i++) Frame(world, aim);
        var pooledAtMinute = player.impactEffects!.pools!.totalObjects;
        var objectsAtMinute = CountObjects(world);
        var shotsAtMinute = rifle.shotsFired;
        var minute = world.Time.time;
        var runs = new List<FrameStats>();
        for (var run = 0; run < 3; run++) runs.Add(FrameStats.Measure(world, warmupFrames: 0, frames: 900, step: Step, eachFrame: aim.Next));
        var shotsPerSecond = (rifle.shotsFired - shotsAtMinute) / (world.Time.time - minute);
        var p99 = runs.Select(r => r.P99Ms).OrderBy(v => v).ToArray();
        var bytes = runs.Select(r => r.BytesPerFrame).OrderBy(v => v).ToArray();
        return string.Join(Environment.NewLine,
            runs.Select((r, i) => $"fight frame, {Enemies} awake enemies, rifle firing, run {i + 1}: {r}")
                .Append($"fight p99 over runs: min {p99[0]:F3} ms, median {p99[1]:F3} ms, max {p99[2]:F3} ms (aim <= 1 ms); " +
                        $"allocation min {bytes[0]:F1}, median {bytes[1]:F1}, max {bytes[2]:F1} B/frame (aim 0)")
                .Append($"fight load: the rifle fired {shotsPerSecond:F1} shots a second; {player.impactEffects.impactsDrawn} impact bursts and {player.impactEffects.marksPlaced} marks in all; " +
                        $"pooled objects {pooledAtMinute} at one minute, {player.impactEffects.pools.totalObjects} at the end; " +
                        $"scene objects {objectsAtMinute} at one minute, {CountObjects(world)} at the end"));
    }

    private static void Frame(World world, Aim aim)
    {
        aim.Next();
        world.Frame(Step);
    }

    /// <summary>30 awake enemies on the walkable ground 8 to 28 m round the player, each with its own short patrol.</summary>
    private static List<SceneObject> Surround(Vector3 centre)
    {
        var existing = SceneObject.FindAll<NpcBrain>();
        var grid = existing[0].GetComponent<NavAgent>()!.grid!;
        foreach (var brain in existing) brain.sceneObject.SetActive(false);
        var template = EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, asleep: false);
        var random = new Random(5);
        var enemies = new List<SceneObject>(Enemies);
        while (enemies.Count < Enemies)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = 8f + random.NextSingle() * 20f;
            var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            if (!grid.IsWalkable(at)) continue;
            var enemy = SceneObject.Instantiate(template, at, VectorMath.LookRotation(centre - at));
            enemy.GetComponent<NpcHealth>()!.hitPoints = float.MaxValue;
            enemy.GetComponent<NpcBrain>()!.waypoints = [at, at + new Vector3(2f, 0f, 0f)];
            enemy.GetComponent<NavAgent>()!.grid = grid;
            enemies.Add(enemy);
        }
        return enemies;
    }

    private static int CountObjects(World world)
    {
        var count = 0;
        foreach (var root in world.Scenes.ActiveScene.Roots) count += Count(root.transform);
        return count;
    }

    private static int Count(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.childCount; i++) count += Count(transform.GetChild(i));
        return count;
    }

    /// <summary>The player's aim: on one enemy's chest, the next one every half second; and the drum kept full.</summary>
    private sealed class Aim(FirstPersonPlayer player, List<SceneObject> enemies, WeaponBehavior rifle)
    {
        private readonly LookController look = player.GetComponent<LookController>()!;
        private int frame;

        public void Next()
        {
            if (rifle.bulletsLeft < Drum / 4) rifle.bulletsLeft = Drum;
            var target = enemies[frame++ / 30 % enemies.Count].transform.Position + Vector3.UnitY * 1.2f;
            var to = target - player.cameraTransform!.Position;
            look.yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
            look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        }
    }
}
