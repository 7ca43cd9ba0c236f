/*
 * Builds levels from LevelCatalog with LevelGeometry and checks the result: that they can be
 * walked and won, stay within the drawing budget, and set up their vehicle, sky and fog. The
 * physics and walkability queries name no world, so each test creates its World first, builds into
 * it and runs a frame before querying. WalkabilityGrid answers for walking alone, while LevelReach
 * adds ladders and ziplines. Two tests check the checkers themselves, with a roof that needs its
 * ladder and a wall that cuts off the vehicle.
 */
using System.Diagnostics;
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;
using Xunit.Abstractions;

namespace Vanguard.Content.Tests.Levels;

public sealed class LevelGeometryTests(ITestOutputHelper output)
{
    /// <summary>
    /// An exclusive limit: the range checks end at one less, so 299 renderers pass and 300 fail.
    /// </summary>
    private const int DrawCallBudget = 300;

    /// <summary>
    /// Walks the level in two stages: spawns, vehicle and patrols must be reachable on foot, then
    /// save points, pickups and triggers may also be reached by ladder or zipline.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_level_is_winnable_on_foot(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        var world = new World(1);
        // Times the build alone, for the test output; no limit is asserted on it.
        var watch = Stopwatch.StartNew();
        LevelGeometry.Build(new SceneObject(layout.name), layout);
        watch.Stop();
        world.Frame(1f / 60f);
        output.WriteLine($"{layout.name}: built in {watch.ElapsedMilliseconds} ms, {world.Rendering.Renderers.Count} renderers, {world.Physics.ColliderCount} colliders");

        var grid = new WalkabilityGrid(layout);
        var vehicle = layout.vehicle;
        // Distance is measured from the vehicle's centre, where nobody can stand, so half its
        // longer side is added to 2.5 of arm's length: a vehicle 6 by 2 gives 5.5.
        var boarding = MathF.Max(vehicle.size.X, vehicle.size.Z) / 2f + 2.5f;
        foreach (var spawn in layout.spawnPlacements)
        {
            // Probed before the search, so a blocked spawn is reported as such and not as an
            // unreachable vehicle.
            Assert.True(WalkabilityGrid.Probe(spawn.position), $"{layout.name}: spawn {spawn.position} is inside something");
            var reach = grid.ReachableFrom(spawn.position);
            Assert.True(grid.ReachedNear(reach, vehicle.placement.position, boarding), $"{layout.name}: the vehicle cannot be reached from {spawn.position}");
        }

        var fromStart = grid.ReachableFrom(layout.spawnPlacements[0].position);
        var inner = layout.innerHalfSize;
        // The only check here that wants a place out of reach. It looks 1.2 beyond the inner edge
        // with a radius of 0.5, so from 0.7 to 1.7 outside, at the middle of the east side.
        Assert.False(grid.ReachedNear(fromStart, new Vector3(inner.X + 1.2f, 0f, 0f), 0.5f), $"{layout.name}: the player can walk out past the east wall");
        foreach (var enemy in layout.enemies)
        {
            for (var i = 0; i < enemy.patrol.Count; i++)
            {
                var point = enemy.patrol[i];
                Assert.True(WalkabilityGrid.Probe(point), $"{layout.name}: enemy {enemy.id} waypoint {point} is inside something");
                Assert.True(grid.ReachedNear(fromStart, point, 0.75f), $"{layout.name}: enemy {enemy.id} waypoint {point} is walled off from the player");
                // The patrol is a loop: with three waypoints the legs are 0 to 1, 1 to 2 and 2
                // back to 0. A single waypoint leads to itself, and an enemy with none is skipped.
                var next = enemy.patrol[(i + 1) % enemy.patrol.Count];
                Assert.True(grid.StraightWalk(point, next), $"{layout.name}: enemy {enemy.id} cannot walk straight from {point} to {next}");
            }
        }
        // Ladders and ziplines take the player up onto roofs and towers and across: what lies up there counts as reachable.
        var levelReach = new LevelReach(layout, layout.spawnPlacements[0].position);
        // Save points and triggers are looked up at ground level with Y set to 0. Pickups keep
        // their own height, since one may lie on a roof and must be reached up there.
        foreach (var spot in layout.savePoints)
            Assert.True(levelReach.Reached(spot.position with { Y = 0f }, 1f), $"{layout.name}: save point {spot.position} is out of reach");
        foreach (var pickup in layout.pickups)
            Assert.True(levelReach.Reached(pickup.placement.position, 1.5f), $"{layout.name}: pickup {pickup.slot} at {pickup.placement.position} is out of reach");
        // A trigger counts when the player gets within half its longer side plus 0.5 of its
        // centre: 2.5 for one of 4 by 2.
        foreach (var trigger in layout.triggers)
            Assert.True(levelReach.Reached(trigger.position with { Y = 0f }, MathF.Max(trigger.size.X, trigger.size.Z) / 2f + 0.5f),
                $"{layout.name}: trigger \"{trigger.text}\" is out of reach");
        foreach (var (from, to) in LevelReach.Links(layout))
        {
            Assert.True(WalkabilityGrid.Probe(from), $"{layout.name}: a ladder or zipline starts inside something at {from}");
            Assert.True(levelReach.Reached(from, 1f), $"{layout.name}: the ladder or zipline at {from} cannot be got to");
        }
    }

    [Fact]
    public void What_lies_on_a_container_counts_as_reachable_only_by_its_ladder()
    {
        var harbour = LevelCatalog.For(2, 1);
        var world = new World(1);
        LevelGeometry.Build(new SceneObject(harbour.name), harbour);
        world.Frame(1f / 60f);
        // Single also states a rule for this level: exactly one pickup lies between 2 and 3 high.
        // Adding another in that band makes this line throw.
        var roof = harbour.pickups.Single(p => p.placement.position.Y > 2f && p.placement.position.Y < 3f).placement.position;
        var start = harbour.spawnPlacements[0].position;
        Assert.True(new LevelReach(harbour, start).Reached(roof, 1.5f));
        Assert.False(new LevelReach(harbour, start, withLinks: false).Reached(roof, 1.5f), "without the ladder the roof is out of reach");
    }

    /// <summary>
    /// Shows that the reachability check can fail: without this, a search that called everything
    /// reachable would pass most of the level test.
    /// </summary>
    [Fact]
    public void A_wall_sealing_off_the_vehicle_is_caught()
    {
        var open = LevelCatalog.For(2, 0);
        // As wide as the ground, so there is no way round it at z = 47.
        var seal = new PropPlacement(PropKind.Wall, new Vector3(0f, 0f, 47f), 0f, new Vector3(open.groundSize.X, 3f, 0.5f));
        // The copy gets a new props array, so the layout taken from the catalogue keeps its own.
        var sealedOff = open with { props = open.props.Append(seal).ToArray() };
        var world = new World(1);
        LevelGeometry.Build(new SceneObject(sealedOff.name), sealedOff);
        world.Frame(1f / 60f);
        var grid = new WalkabilityGrid(sealedOff);
        var reach = grid.ReachableFrom(sealedOff.spawnPlacements[0].position);
        Assert.False(grid.ReachedNear(reach, sealedOff.vehicle.placement.position, 3f));
        // The near side must stay reachable, which shows that the wall stopped the search and not
        // a bad start.
        Assert.True(grid.ReachedNear(reach, sealedOff.savePoints[0].position, 1f));
    }

    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_level_draws_within_the_budget(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        var world = new World(1);
        var built = LevelGeometry.Build(new SceneObject(layout.name), layout);
        world.Frame(1f / 60f);
        var drawn = world.Rendering.Renderers.Count;
        output.WriteLine($"{layout.name}: {built.mergedMeshes} merged meshes, {drawn} renderers drawn");
        // The lower bound of 1 keeps a level that draws nothing from passing as a cheap one.
        Assert.InRange(drawn, 1, DrawCallBudget - 1);
        Assert.All(world.Rendering.Renderers, r => Assert.True(r.mesh!.vertexCount <= LevelBatcher.MaxVerticesPerMesh));
    }

    [Fact]
    public void The_ground_stays_out_of_the_sun_pass_while_the_walls_on_it_cast()
    {
        var world = new World(1);
        var layout = LevelCatalog.For(2, 0);
        LevelGeometry.Build(new SceneObject(layout.name), layout);
        world.Frame(1f / 60f);
        // Merged renderers are found by a name prefix made from the ground material. The space at
        // its end stops a material whose name merely begins the same way from matching.
        var ground = world.Rendering.Renderers.Where(r => r.name.StartsWith("Merged " + ThemeLook.For(layout.theme).ground.name + " ")).ToList();
        Assert.NotEmpty(ground);
        // Extents are half sizes, so this picks a piece wider than the whole ground: over 50 for a
        // ground of 100. Smaller pieces of the same material may still cast.
        Assert.Contains(ground, r => !r.castShadows && r.bounds.extents.X > layout.groundSize.X / 2f);
        Assert.Contains(world.Rendering.Renderers, r => r.castShadows && r.material == ThemeLook.For(layout.theme).perimeter.wall);
    }

    [Fact]
    public void A_level_built_hidden_is_merged_and_collides_only_once_shown()
    {
        var world = new World(1);
        var layout = LevelCatalog.For(2, 0);
        var root = new SceneObject("Level");
        root.SetActive(false);
        // Merging happens during the build even under an inactive root, but renderers and
        // colliders are absent from the world until the root is shown.
        var built = LevelGeometry.Build(root, layout);
        world.Frame(1f / 60f);
        Assert.True(built.mergedMeshes > 0);
        Assert.Empty(world.Rendering.Renderers);
        Assert.Equal(0, world.Physics.ColliderCount);

        root.SetActive(true);
        world.Frame(1f / 60f);
        Assert.InRange(world.Rendering.Renderers.Count, 1, DrawCallBudget - 1);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void The_escape_vehicle_is_parked_and_tagged_and_its_cut_scene_drives_it_away()
    {
        var world = new World(1);
        var layout = LevelCatalog.For(2, 0);
        var built = LevelGeometry.Build(new SceneObject("Level"), layout);
        world.Frame(1f / 60f);

        Assert.Same(built.escapeCutScene, SceneObject.FindWithTag(GameTags.CutSceneObj));
        Assert.Same(built.parkedVehicle, SceneObject.FindWithTag(GameTags.EscapeTruck));
        // The order of children is part of the contract: the driving vehicle is child 0 and the
        // parked one child 1.
        Assert.Same(built.escapeDrive, built.escapeCutScene.transform.GetChild(0).sceneObject);
        Assert.Same(built.parkedVehicle, built.escapeCutScene.transform.GetChild(1).sceneObject);
        Assert.False(built.escapeDrive.activeSelf);
        // Starts 10 short of the vehicle at height 1.5 and runs 20 along Z, so it passes over the
        // placement point and must meet the parked vehicle first.
        Assert.True(Physics.Raycast(layout.vehicle.placement.position + new Vector3(0f, 1.5f, -10f), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(built.parkedVehicle, hit.collider.sceneObject);

        // The two are swapped by hand here, so only the moving one is active while the frames run.
        built.escapeDrive.SetActive(true);
        built.parkedVehicle.SetActive(false);
        var motion = built.escapeDrive.GetComponent<EscapeMotion>()!;
        var start = motion.vehicle!.Position;
        for (var i = 0; i < 180; i++) world.Frame(1f / 60f);
        var moved = motion.vehicle.Position - start;
        var heading = Vector3.Transform(Vector3.UnitZ, layout.vehicle.placement.rotation);
        // After 180 frames, or 3 seconds, the dot product counts only movement along the parked
        // heading: 8 straight ahead gives 8, 8 sideways gives 0.
        Assert.True(Vector3.Dot(moved, heading) > 5f, $"the truck moved {moved}");
        Assert.NotNull(Camera.main);
    }

    [Fact]
    public void The_shown_level_sets_the_sky_and_fog()
    {
        var world = new World(1);
        var night = new SceneObject("Night");
        LevelGeometry.Build(night, LevelCatalog.For(2, 1));
        // The day level is built after the night one, so settings left by the last build would be
        // the day's. Showing the night level must bring its own back, and at once, as no frame
        // runs before the checks.
        night.SetActive(false);
        var day = new SceneObject("Day");
        LevelGeometry.Build(day, LevelCatalog.For(1, 0));
        day.SetActive(false);

        night.SetActive(true);
        var sun = night.transform.Find("Sun")!.sceneObject.GetComponent<Light>();
        var look = ThemeLook.For(LevelTheme.NightHarbour);
        Assert.Equal(look.fogColor, RenderSettings.fogColor);
        Assert.Equal(look.skyTop, RenderSettings.skyColorTop);
        Assert.Same(sun, RenderSettings.sun);
    }
}
