using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// Builds one level under its level object from its layout and fills in the level description: world and
/// escape vehicle, walkable grid, spawn placements, save points, enemies, trigger volumes, mission devices and the opening cut-scene.
/// </summary>
internal static class LevelBuilder
{
    /// <summary>
    /// Spawn placements stand this far above the ground: a character capsule created exactly touching the floor
    /// would not move (the engine's collide-and-slide starts it in contact).
    /// </summary>
    public const float SpawnLift = 0.08f;

    private static readonly Lazy<Mesh> beaconMesh = new(() => MeshBuilder.Cylinder(0.5f, 0.04f, 24));

    public static BuiltLevel Build(SceneObject level, LevelLayout layout, MissionContext context, LevelManager manager)
    {
        // Built asleep, so the level's atmosphere is complete when it first applies itself to the render settings.
        var content = new SceneObject("Content", level.transform);
        content.SetActive(false);
        var world = LevelGeometry.Build(content, layout);
        content.SetActive(true);
        LevelAmbience.Attach(level.transform, layout.theme);
        world.parkedVehicle.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.EscapeVehicle;
        var grid = LevelNavigation.Build(layout);

        // Everything that wakes with the level waits under an inactive holder until it is wired.
        var actors = new SceneObject("Actors", level.transform);
        actors.SetActive(false);
        Spawns(actors, layout, manager);
        Pickups(actors, layout);
        SavePoints(actors, layout, context, manager);
        var enemies = LevelEnemies.Spawn(actors, layout, context, grid);
        var triggers = LevelTriggers.Build(actors, layout, context, manager);
        LevelDevices.Build(actors, layout, context, manager.taskController!, enemies);
        LevelTraversal.Build(actors, layout, context);
        if (layout.cutScene != null) CutScene(level, layout.cutScene, context, manager);
        actors.SetActive(true);
        return new BuiltLevel(world, grid, enemies, triggers);
    }

    private static void Spawns(SceneObject actors, LevelLayout layout, LevelManager manager)
    {
        var spawns = new Transform[layout.spawnPlacements.Count];
        for (var i = 0; i < spawns.Length; i++)
        {
            var placement = layout.spawnPlacements[i];
            var spot = new SceneObject(i == 0 ? "PlayerStart" : "Resume " + i, actors.transform);
            spot.transform.LocalPosition = placement.position + Vector3.UnitY * SpawnLift;
            spot.transform.LocalRotation = placement.rotation;
            spawns[i] = spot.transform;
        }
        manager.plyayerSpawnPositions = spawns;
        manager.playerInsPos = spawns[0].sceneObject;
    }

    /// <summary>Weapons and crates lying where the layout puts them; a weapon lying there is what the player's order holds in its slot.</summary>
    private static void Pickups(SceneObject actors, LevelLayout layout)
    {
        foreach (var pickup in layout.pickups)
        {
            var template = pickup.slot == PickupPlacement.AmmoCrate
                ? WeaponPickupTemplate.AmmoCrate(pickup.removeOnUse)
                : WeaponPickupTemplate.Create(WeaponData.Current[pickup.slot], loose: false, pickup.removeOnUse);
            SceneObject.Instantiate(template, pickup.placement.position, pickup.placement.rotation, actors.transform);
        }
    }

    /// <summary>Save points by index: entry 0 is the level start, which is never a checkpoint trigger.</summary>
    private static void SavePoints(SceneObject actors, LevelLayout layout, MissionContext context, LevelManager manager)
    {
        var points = new SceneObject[layout.savePoints.Count + 1];
        points[0] = new SceneObject("LevelStart", actors.transform);
        for (var k = 1; k < points.Length; k++)
        {
            var spot = layout.savePoints[k - 1];
            var point = new SceneObject("SavePoint " + k, actors.transform);
            point.transform.LocalPosition = spot.position;
            var volume = point.AddComponent<BoxCollider>();
            volume.size = spot.size;
            volume.isTrigger = true;
            var save = point.AddComponent<SaveGame>();
            save.gameData = context.gameData;
            save.savePointIndex = k;
            Beacon(point.transform, new Vector3(0f, -spot.size.Y / 2f, 0f), MathF.Min(spot.size.X, spot.size.Z) * 0.45f, new Color(0.3f, 0.75f, 1f, 0.55f));
            point.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.Objective;
            points[k] = point;
        }
        manager.savePoints = points;
    }

    private static void CutScene(SceneObject level, CutScenePath path, MissionContext context, LevelManager manager)
    {
        var route = new SceneObject("CutScenePath", level.transform);
        foreach (var point in path.points)
            new SceneObject("Point", route.transform).transform.LocalPosition = point;
        var cameraObject = new SceneObject("CutSceneCamera", level.transform) { tag = GameTags.MainCamera };
        cameraObject.transform.LocalPosition = path.points[0];
        var camera = cameraObject.AddComponent<Camera>();
        camera.farClipPlane = 400f;
        var flight = cameraObject.AddComponent<CutSceneCamera>();
        flight.points = [.. path.points];
        flight.lookAt = path.lookAt;
        flight.seconds = path.seconds;
        var controller = context.controller;
        flight.onFinished.Add(new CompletionAction(controller, nameof(GameStateManager.CutSceneCompleted)));
        flight.onFinished.Add(new CompletionAction(controller, nameof(GameStateManager.SkipCutScene)));
        if (controller.playButton != null) flight.onFinished.Add(new CompletionAction(controller, nameof(GameStateManager.SetTrue), controller.playButton));
        manager.storyPath = route;
        manager.storyCamera = cameraObject;
    }

    /// <summary>A glowing disc on the ground that shows where a volume is.</summary>
    public static void Beacon(Transform parent, Vector3 localPosition, float radius, Color color)
    {
        var disc = new SceneObject("Beacon", parent);
        disc.transform.LocalPosition = localPosition + Vector3.UnitY * 0.03f;
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.mesh = BeaconMesh;
        renderer.material = new Material("Beacon", color) { emissive = true, transparent = true };
        renderer.castShadows = false;
        disc.transform.LocalScale = new Vector3(radius * 2f, 1f, radius * 2f);
    }

    private static Mesh BeaconMesh => beaconMesh.Value;
}
