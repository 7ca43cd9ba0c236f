/*
 * Builds single props in a small world and checks what they block, what they look like and what
 * shots strike. Most tests run one frame after building and then ask the walkability probe or a
 * raycast about chosen points; the others read meshes, materials and components directly. Ground
 * supplies a floor to the tests that probe, and Emitted turns a bare PropMesh into a mesh that can
 * be read.
 */
using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Levels;

public sealed class PropTests
{
    [Fact]
    public void A_building_is_entered_through_its_door_and_nowhere_else()
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        Building.Build(parent.transform, new Vector3(10f, 0f, 0f), 90f, new Vector3(12f, 4f, 8f), Sides.Front, BuildingStyle.Plaster);
        Ground(parent);
        world.Frame(1f / 60f);

        // Turned 90 degrees, the front (local -Z) faces world -X: the wall stands at x = 6, the door in its middle.
        Assert.True(WalkabilityGrid.Probe(new Vector3(6f, 0f, 0f)));
        // Three along the same wall from the door is solid, x = 14 is the back wall, which has no
        // door, and x = 10 is the open room.
        Assert.False(WalkabilityGrid.Probe(new Vector3(6f, 0f, 3f)));
        Assert.False(WalkabilityGrid.Probe(new Vector3(14f, 0f, 0f)));
        Assert.True(WalkabilityGrid.Probe(new Vector3(10f, 0f, 0f)));
        // Both rays start at height 1, so the first ends at 3.5 and the second at 5. Together they
        // place the underside of the roof between the two.
        Assert.False(Physics.Raycast(new Vector3(10f, 1f, 0f), Vector3.UnitY, 2.5f), "the roof should be above head height");
        Assert.True(Physics.Raycast(new Vector3(10f, 1f, 0f), Vector3.UnitY, 4f));
    }

    [Fact]
    public void A_box_is_darker_to_the_sky_at_its_foot_in_a_band_and_beneath_but_fully_open_on_top()
    {
        var wall = new PropMesh();
        // The centre is at half the height, so the foot lies at y = 0, where the darkening is
        // expected.
        wall.Box(PropMaterials.Concrete, new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 0.3f), Color32.white);
        _ = new World(1);
        var mesh = Emitted(wall);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var colors = mesh.colors;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Alpha holds how open a vertex is to the sky, from 0 to 1. Side vertices between 0.01
            // and 0.5 high are left unchecked, as that is where the band fades out.
            var open = colors[i].a / 255f;
            if (normals[i].Y > 0.5f) Assert.Equal(1f, open, 2);
            else if (normals[i].Y < -0.5f) Assert.InRange(open, 0.3f, 0.7f);
            else if (vertices[i].Y < 0.01f) Assert.InRange(open, 0.4f, 0.7f);
            // Above the band at the foot, a tall wall is as open as its top.
            else if (vertices[i].Y > 0.5f) Assert.Equal(1f, open, 2);
        }
        // The colour the tint asked for is kept; only the alpha carries the darkening.
        Assert.All(colors, c => Assert.Equal((255, 255, 255), (c.r, c.g, c.b)));
    }

    [Fact]
    public void Shots_at_a_prop_strike_what_it_is_mostly_made_of()
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        var sand = PropAssembly.Begin(parent.transform, "Dune", Vector3.Zero, 0f);
        sand.Solid(PropMaterials.Sand, Vector3.Zero, new Vector3(4f, 1f, 4f), Color32.white);
        var crate = PropAssembly.Begin(parent.transform, "Crate", new Vector3(5f, 0f, 0f), 0f);
        crate.Solid(PropMaterials.Wood, Vector3.Zero, Vector3.One, Color32.white);
        // A small metal fitting on a wooden crate: the surface must still be wood, because the
        // metal is a tiny part of it.
        crate.mesh.Box(PropMaterials.Metal, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f), Color32.white);
        var decor = PropAssembly.Begin(parent.transform, "Decor", new Vector3(9f, 0f, 0f), 0f);
        // Drawn through the mesh alone, without a solid part, so there is nothing for a shot to
        // strike and no surface is expected.
        decor.mesh.Box(PropMaterials.Metal, Vector3.Zero, Vector3.One, Color32.white);

        Assert.Equal(Vanguard.Game.Platform.Effects.SurfaceKind.Sand, sand.Finish().GetComponent<Vanguard.Game.Platform.Effects.SurfaceMaterial>()!.kind);
        Assert.Equal(Vanguard.Game.Platform.Effects.SurfaceKind.Wood, crate.Finish().GetComponent<Vanguard.Game.Platform.Effects.SurfaceMaterial>()!.kind);
        Assert.Null(decor.Finish().GetComponent<Vanguard.Game.Platform.Effects.SurfaceMaterial>());
        world.Frame(1f / 60f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Crates_stack_to_their_count(int count)
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        Cover.Crates(parent.transform, Vector3.Zero, 0f, count);
        world.Frame(1f / 60f);
        var top = Cover.CrateSize * count;
        // The ray starts 1 above the expected top and looks down, so the first thing it meets is
        // the highest crate. A stack one crate short would give a lower point, and one too tall
        // would not match either.
        Assert.True(Physics.Raycast(new Vector3(0f, top + 1f, 0f), -Vector3.UnitY, out var hit, 5f));
        Assert.Equal(top, hit.point.Y, 2);
    }

    [Fact]
    public void A_wall_gateway_lets_a_soldier_through_between_its_posts()
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        Walls.Wall(parent.transform, Vector3.Zero, 0f, 20f, 3f, 4f, BuildingStyle.Concrete);
        Walls.Fence(parent.transform, new Vector3(0f, 0f, 10f), 0f, 20f, 2.4f, 0f);
        Ground(parent);
        world.Frame(1f / 60f);
        Assert.True(WalkabilityGrid.Probe(Vector3.Zero));
        // The gateway is 4 wide and centred, so it ends 2 from the middle and x = 5 meets wall.
        // The fence has a gateway of 0 and blocks even at its middle.
        Assert.False(WalkabilityGrid.Probe(new Vector3(5f, 0f, 0f)));
        Assert.False(WalkabilityGrid.Probe(new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void Props_share_materials_and_carry_texture_coordinates_in_metres()
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        var wall = Walls.Wall(parent.transform, Vector3.Zero, 0f, 12f, 3f, 0f, BuildingStyle.Brick);
        Building.Build(parent.transform, new Vector3(0f, 0f, 20f), 0f, new Vector3(8f, 3f, 6f), Sides.None, BuildingStyle.Brick);
        var renderers = parent.GetComponentsInChildren<MeshRenderer>();
        Assert.All(renderers, r => Assert.True(r.isStatic));
        // The wall and the building both use brick, so distinct materials of that name must come
        // to one; a second would mean a prop made its own.
        Assert.Single(renderers.Select(r => r.material).Where(m => m!.name == "Brick").Distinct());
        var brick = wall.GetComponentInChildren<MeshRenderer>()!.mesh!;
        // The wall is 12 long, so its largest texture coordinate is 12: one unit per metre,
        // whatever the size of the prop.
        Assert.Equal(12f, brick.uv.Max(uv => uv.X), 2);
    }

    [Fact]
    public void Vehicles_keep_their_own_renderers_and_the_helicopter_has_a_rotor()
    {
        var world = new World(1);
        var parent = new SceneObject("Vehicles");
        var truck = Vehicles.Truck(parent.transform, Vector3.Zero, 0f, withColliders: true);
        var helicopter = Vehicles.Helicopter(parent.transform, new Vector3(20f, 0f, 0f), 0f, withColliders: false);
        // A vehicle moves, so its renderers must not be marked static; the level's static pieces
        // are the ones that get merged.
        Assert.All(truck.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.isStatic));
        Assert.NotNull(truck.GetComponent<BoxCollider>());
        Assert.Null(helicopter.GetComponent<BoxCollider>());
        Assert.NotNull(helicopter.transform.Find(Vehicles.RotorName));
        world.Frame(1f / 60f);
    }

    [Fact]
    public void An_overhead_pipeline_is_walked_under_but_a_low_one_and_a_tank_bar_the_way()
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        OilField.Pipeline(parent.transform, new Vector3(0f, 0f, 0f), 0f, new Vector3(30f, 3f, 0.8f));
        // Turned 90 degrees, this pipe runs along z from 4 to 16 and is 0.6 wide. The point at z =
        // 12 is therefore on it, and x = 1 is beside it.
        OilField.Pipeline(parent.transform, new Vector3(0f, 0f, 10f), 90f, new Vector3(12f, 0.7f, 0.6f));
        OilField.StorageTank(parent.transform, new Vector3(20f, 0f, 20f), 0f, new Vector3(8f, 6f, 8f));
        Ground(parent);
        world.Frame(1f / 60f);

        Assert.True(WalkabilityGrid.Probe(new Vector3(1.5f, 0f, 0f)), "between the trestles, under the pipe");
        Assert.True(Physics.Raycast(new Vector3(1.5f, 1f, 0f), Vector3.UnitY, 3f), "the pipe is overhead");
        Assert.False(WalkabilityGrid.Probe(new Vector3(0f, 0f, 12f)), "the low pipe along z blocks the way");
        Assert.True(WalkabilityGrid.Probe(new Vector3(1f, 0f, 12f)));
        // The tank has a radius of 4. The points lie at its centre, 3.2 out along x and about 3.25
        // out on the diagonal, so the round shape is tested in more than one direction. At 4.6 out
        // the ground is free again.
        foreach (var at in new[] { new Vector3(20f, 0f, 20f), new Vector3(23.2f, 0f, 20f), new Vector3(22.3f, 0f, 22.3f) })
            Assert.False(WalkabilityGrid.Probe(at), $"inside the tank at {at}");
        Assert.True(WalkabilityGrid.Probe(new Vector3(24.6f, 0f, 20f)));
    }

    /// <summary>
    /// A box 1 thick centred at -0.5 puts its top at y = 0, the height of the probed points, and
    /// reaches 50 each way. Call it before the frame that precedes the probes.
    /// </summary>
    private static void Ground(SceneObject parent)
    {
        var ground = new SceneObject("Ground", parent.transform);
        var box = ground.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, -0.5f, 0f);
        box.size = new Vector3(100f, 1f, 100f);
    }

    /// <summary>
    /// Reads the first renderer found, which is enough for a mesh of one material. The caller makes
    /// a world first.
    /// </summary>
    private static Mesh Emitted(PropMesh mesh)
    {
        var owner = new SceneObject("Wall");
        mesh.Emit(owner, isStatic: true);
        return owner.GetComponentInChildren<MeshRenderer>()!.mesh!;
    }
}
