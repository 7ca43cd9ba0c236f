/*
 * Turns a layout, or a bare list of props, into scene objects under a level object. Build and
 * BuildGround share one path: ground, walls and props go under a "World" child, LevelBatcher
 * merges what is static there, and wear decals are laid over the result. The sun, the atmosphere
 * and the escape vehicle hang from the level object instead, outside the merge. No state is held
 * between calls, and styles and tints that vary are worked out from a prop's position, so the same
 * layout gives the same choices again.
 */
using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Levels;

/// <summary>
/// Builds a level's world from its layout under the level's object: ground, perimeter wall, props, sun and
/// atmosphere, and the escape vehicle with its cut-scene. Static geometry is merged per material at the end.
/// </summary>
public static class LevelGeometry
{
    /// <summary>
    /// Places and shortens the perimeter walls. Walls.Wall is passed a length and a height but no
    /// thickness, so changing this value moves the walls without making them thicker.
    /// </summary>
    public const float PerimeterThickness = 0.5f;
    public const float PerimeterHeight = 4.5f;

    /// <summary>How far the visible ground runs on past the perimeter wall, so the horizon is never empty.</summary>
    private const float Apron = 80f;

    /// <summary>
    /// Both arguments are checked before any object is created, so a null leaves the level object
    /// untouched. The returned record hands on the pieces made here, along with the number of
    /// merged meshes.
    /// </summary>
    public static LevelWorld Build(SceneObject levelRoot, LevelLayout layout)
    {
        ArgumentNullException.ThrowIfNull(levelRoot);
        ArgumentNullException.ThrowIfNull(layout);
        var look = ThemeLook.For(layout.theme);
        var world = new SceneObject("World", levelRoot.transform);
        Ground(world.transform, layout.groundSize, look);
        Perimeter(world.transform, layout.groundSize, look);
        foreach (var prop in layout.props) Place(world.transform, prop, look);
        // Has to follow the last Place, since a renderer added to the world later stays unmerged.
        // The layout is the key under which the merged meshes are kept, so building the same
        // layout object again can reuse them.
        var merged = LevelBatcher.Combine(world, layout);
        WearDecals.Lay(world.transform, layout.groundSize, look, layout.props, layout.vehicle);
        // Parented to the level object rather than the world, so the merge, which removes the
        // renderers it takes, cannot reach the vehicle that has to drive or fly away.
        var (holder, drive, parked) = EscapeVehicle(levelRoot.transform, layout.vehicle, layout);
        var sun = Sun(levelRoot.transform, look);
        var atmosphere = levelRoot.AddComponent<LevelAtmosphere>();
        atmosphere.Use(look);
        return new LevelWorld(world, parked, holder, drive, sun, atmosphere, merged);
    }

    /// <summary>Creates one prop of a layout under a parent, in the theme's styles.</summary>
    public static SceneObject Place(Transform parent, PropPlacement prop, ThemeLook look) => prop.kind switch
    {
        PropKind.Building => Building.Build(parent, prop.position, prop.yaw, prop.size, prop.doors, StyleOf(prop, look)),
        PropKind.Wall => Walls.Wall(parent, prop.position, prop.yaw, prop.size.X, prop.size.Y, prop.opening, look.perimeter),
        PropKind.Fence => Walls.Fence(parent, prop.position, prop.yaw, prop.size.X, prop.size.Y, prop.opening),
        PropKind.Crates => Cover.Crates(parent, prop.position, prop.yaw, prop.count),
        PropKind.Barrel => Cover.Barrel(parent, prop.position, BarrelTint(prop.position)),
        PropKind.Sandbags => Cover.Sandbags(parent, prop.position, prop.yaw, prop.size.X),
        PropKind.Barrier => Cover.Barrier(parent, prop.position, prop.yaw),
        PropKind.Container => Cover.Container(parent, prop.position, prop.yaw, ContainerTint(prop.position)),
        PropKind.HarbourWater => Harbour.Water(parent, prop.position, prop.yaw, prop.size),
        PropKind.QuayEdge => Harbour.QuayEdge(parent, prop.position, prop.yaw, prop.size.X),
        PropKind.Crane => Harbour.Crane(parent, prop.position, prop.yaw),
        PropKind.RadarMast => Harbour.RadarMast(parent, prop.position, prop.yaw, prop.size.Y),
        PropKind.Wagon => Harbour.Wagon(parent, prop.position, prop.yaw, ContainerTint(prop.position)),
        PropKind.Rails => Harbour.Rails(parent, prop.position, prop.yaw, prop.size.Z),
        PropKind.Ship => Harbour.Ship(parent, prop.position, prop.yaw, prop.size.Z),
        PropKind.WatchTower => Landmarks.WatchTower(parent, prop.position, prop.yaw),
        PropKind.StreetLamp => Landmarks.StreetLamp(parent, prop.position, prop.yaw, look.lampColor),
        PropKind.Tree => Nature.Tree(parent, prop.position, prop.size.Y, look.snowyTrees),
        PropKind.Rock => Nature.Rock(parent, prop.position, prop.yaw, prop.size),
        PropKind.StorageTank => OilField.StorageTank(parent, prop.position, prop.yaw, prop.size),
        PropKind.Pipeline => OilField.Pipeline(parent, prop.position, prop.yaw, prop.size),
        PropKind.Pumpjack => OilField.Pumpjack(parent, prop.position, prop.yaw),
        PropKind.Derrick => OilField.Derrick(parent, prop.position, prop.yaw, prop.size),
        PropKind.SmokeColumn => Plumes.SmokeColumn(parent, prop.position, prop.size),
        PropKind.DustDrift => Plumes.DustDrift(parent, prop.position, prop.size),
        PropKind.Road => OilField.Road(parent, prop.position, prop.yaw, prop.size),
        PropKind.Palm => DesertPlants.Palm(parent, prop.position, prop.size.Y),
        PropKind.Searchlight => Searchlight.Build(parent, prop.position, prop.yaw, look.lampColor),
        PropKind.Bunker => Bunker.Build(parent, prop.position, prop.yaw, prop.size, prop.doors, look.perimeter, look.snowyTrees),
        _ => throw new ArgumentOutOfRangeException(nameof(prop), prop.kind, "Unknown prop kind."),
    };

    /// <summary>
    /// A walled piece of ground with props on it, its sun and atmosphere, and no escape vehicle (the training range);
    /// returns the static world.
    /// </summary>
    public static SceneObject BuildGround(SceneObject levelRoot, Vector2 groundSize, LevelTheme theme, IEnumerable<PropPlacement> props)
    {
        var look = ThemeLook.For(theme);
        var world = new SceneObject("World", levelRoot.transform);
        Ground(world.transform, groundSize, look);
        Perimeter(world.transform, groundSize, look);
        foreach (var prop in props) Place(world.transform, prop, look);
        // With no level passed as key, the merged meshes are made anew on each call and are not
        // kept.
        LevelBatcher.Combine(world);
        // A sequence that is not already a list is enumerated a second time here, after the loop
        // above, so it must yield the same props both times.
        WearDecals.Lay(world.transform, groundSize, look, props as IReadOnlyList<PropPlacement> ?? props.ToList());
        Sun(levelRoot.transform, look);
        levelRoot.AddComponent<LevelAtmosphere>().Use(look);
        return world;
    }

    /// <summary>
    /// Runs before the merge, because LevelBatcher groups by castShadows and the flag switched off
    /// below has to be set by then.
    /// </summary>
    private static void Ground(Transform parent, Vector2 size, ThemeLook look)
    {
        var p = PropAssembly.Begin(parent, "Ground", Vector3.Zero, 0f);
        // One metre thick and centred at -0.5, so the top face lies at height 0, where props
        // stand. The apron is added on both sides: a 100 m ground is drawn 260 m wide.
        p.mesh.Box(look.ground, new Vector3(0f, -0.5f, 0f), new Vector3(size.X + Apron * 2f, 1f, size.Y + Apron * 2f), look.groundTint);
        // Solid ground reaches just 2 m past each edge, not across the apron: 104 m for a 100 m
        // ground.
        p.Collider(new Vector3(0f, -0.5f, 0f), new Vector3(size.X + 4f, 1f, size.Y + 4f));
        // Nothing lies below the ground for it to shade, and its underside would fill the whole sun's map each pass.
        foreach (var renderer in p.Finish().GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.castShadows = false;
    }

    private static void Perimeter(Transform parent, Vector2 groundSize, ThemeLook look)
    {
        foreach (var (name, wall) in PerimeterWalls(groundSize))
            Walls.Wall(parent, wall.position, wall.yaw, wall.size.X, PerimeterHeight, 0f, look.perimeter).name = name;
    }

    /// <summary>The four walls round the ground, each with its local +Z face turned inwards.</summary>
    internal static IEnumerable<(string name, PropPlacement wall)> PerimeterWalls(Vector2 groundSize)
    {
        // Half a thickness in from the edge, so the wall's centre line puts its outer face on the
        // ground's border: a 100 m wide ground gives 49.75.
        var halfX = groundSize.X / 2f - PerimeterThickness / 2f;
        var halfZ = groundSize.Y / 2f - PerimeterThickness / 2f;
        var across = new Vector3(groundSize.X, PerimeterHeight, Walls.Thickness);
        // The south and north walls span the full width and fill the corners, so the side walls
        // lose one thickness at each end to fit between them: 79 m for a ground 80 m deep.
        var along = new Vector3(groundSize.Y - PerimeterThickness * 2f, PerimeterHeight, Walls.Thickness);
        yield return ("Perimeter South", new PropPlacement(PropKind.Wall, new Vector3(0f, 0f, -halfZ), 0f, across));
        yield return ("Perimeter North", new PropPlacement(PropKind.Wall, new Vector3(0f, 0f, halfZ), 180f, across));
        yield return ("Perimeter West", new PropPlacement(PropKind.Wall, new Vector3(-halfX, 0f, 0f), 90f, along));
        yield return ("Perimeter East", new PropPlacement(PropKind.Wall, new Vector3(halfX, 0f, 0f), -90f, along));
    }

    /// <summary>
    /// Makes two copies of the vehicle at the same spot: a parked one with colliders, which carries
    /// EscapeTruck, and a moving one without colliders for the cut-scene.
    /// </summary>
    private static (SceneObject holder, SceneObject drive, SceneObject parked) EscapeVehicle(Transform parent, EscapeVehiclePlacement vehicle, LevelLayout layout)
    {
        var holder = new SceneObject("Escape", parent) { tag = GameTags.CutSceneObj };
        holder.transform.LocalPosition = vehicle.placement.position;
        holder.transform.LocalRotation = vehicle.placement.rotation;
        var drive = new SceneObject("EscapeDrive", holder.transform);
        // Switched off before the moving copy, the camera and the motion are added, so they start
        // out inactive beneath it and the parked copy is the one in view.
        drive.SetActive(false);
        var moving = Model(drive.transform, vehicle.kind, withColliders: false);
        var cameraObject = new SceneObject("EscapeCamera", drive.transform);
        cameraObject.transform.LocalPosition = EscapeCameraSpot(vehicle, layout);
        cameraObject.AddComponent<Camera>();
        cameraObject.tag = GameTags.MainCamera;
        var motion = drive.AddComponent<EscapeMotion>();
        motion.kind = vehicle.kind;
        motion.vehicle = moving.transform;
        motion.rotor = EscapeMotion.FindRotor(moving);
        motion.cameraTransform = cameraObject.transform;
        var parked = Model(holder.transform, vehicle.kind, withColliders: true);
        parked.tag = GameTags.EscapeTruck;
        parked.AddComponent<EscapeTruck>();
        return (holder, drive, parked);
    }

    /// <summary>
    /// Any kind other than Helicopter is built as a truck.
    /// </summary>
    private static SceneObject Model(Transform parent, EscapeVehicleKind kind, bool withColliders) => kind == EscapeVehicleKind.Helicopter
        ? Vehicles.Helicopter(parent, Vector3.Zero, 0f, withColliders)
        : Vehicles.Truck(parent, Vector3.Zero, 0f, withColliders);

    /// <summary>The cut-scene camera stands off to the side of the vehicle's path, pulled in if the wall is close.</summary>
    private static Vector3 EscapeCameraSpot(EscapeVehiclePlacement vehicle, LevelLayout layout)
    {
        var inner = layout.innerHalfSize;
        // Tried in order, widest first and alternating sides, and the first that fits wins. With
        // an inner half width of 40, an unturned vehicle at X 35 rejects 8, as 43 is past the
        // limit of 39, and takes -8 at 27 if Z fits too.
        foreach (var side in (ReadOnlySpan<float>)[8f, -8f, 5f, -5f, 3f, -3f])
        {
            // An offset in the vehicle's own axes, 2.5 m up and 6 m behind. It is turned and moved
            // into level space for the test, but returned as it is because the camera is a child
            // of the vehicle's holder.
            var local = new Vector3(side, 2.5f, -6f);
            var world = vehicle.placement.position + Vector3.Transform(local, vehicle.placement.rotation);
            // Keeps a metre clear of the inner bounds, whose Y is the limit along Z. Props are not
            // considered.
            if (MathF.Abs(world.X) < inner.X - 1f && MathF.Abs(world.Z) < inner.Y - 1f) return local;
        }
        // With no room on either side, the camera goes above and behind the vehicle, and this spot
        // is not tested against the walls.
        return new Vector3(0f, 6f, -4f);
    }

    private static Light Sun(Transform parent, ThemeLook look)
    {
        var sunObject = new SceneObject("Sun", parent);
        // A directional light is defined by its rotation alone, so no position is set.
        sunObject.transform.LocalRotation = VectorMath.Euler(look.sunAngles);
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = look.sunColor;
        sun.intensity = look.sunIntensity;
        return sun;
    }

    /// <summary>The style a building of the layout is built in: tall ones in the theme's main style, low ones now and then as sheds.</summary>
    internal static BuildingStyle StyleOf(PropPlacement prop, ThemeLook look) =>
        prop.size.Y > 5f || ((int)MathF.Abs(prop.position.X + prop.position.Z * 3f) / 7) % 3 != 0 ? look.buildings : look.sheds;

    private static Color32 BarrelTint(Vector3 at) => Pick(at, [new Color32(170, 40, 30), new Color32(40, 80, 150), new Color32(80, 100, 60), new Color32(140, 110, 70)]);

    private static Color32 ContainerTint(Vector3 at) => Pick(at, [new Color32(170, 60, 40), new Color32(40, 90, 150), new Color32(60, 120, 70), new Color32(200, 150, 50)]);

    /// <summary>
    /// Hashes X and Z into an index, so a prop keeps its colour on every build but may change it
    /// when moved. At X 10, Z 5 the sum is 88.5, cut to 88, and 88 % 4 picks the first colour. Abs
    /// keeps the index from going negative, height plays no part, and the palette must not be
    /// empty.
    /// </summary>
    private static Color32 Pick(Vector3 at, ReadOnlySpan<Color32> palette) =>
        palette[(int)(MathF.Abs(at.X * 7.3f + at.Z * 3.1f)) % palette.Length];
}
