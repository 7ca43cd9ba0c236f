/*
 * Checks bunkers, searchlights, barbed wire and leaning blocks by reading the colliders, vertices,
 * normals and colours they produce. Bunkers are compared with a plain building of the same
 * footprint, whose colliders serve as the reference. The searchlight is tested twice: its beam
 * mesh against plain trigonometry, then the assembled prop over a whole sweep of simulated frames.
 * Boxes and Round put collider lists into a form that can be compared.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Traversal;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Props;

namespace Vanguard.Content.Tests.Levels;

public sealed class MountainPropTests
{
    private const float Step = 1f / 60f;

    /// <summary>Every bunker the levels place, as its footprint and doors.</summary>
    public static TheoryData<Vector3, Sides> BunkerPlacements()
    {
        var data = new TheoryData<Vector3, Sides>();
        // Levels repeat the same bunker, so each pair of size and doors is added once and the
        // theory does not run the same case twice.
        var seen = new HashSet<(Vector3, Sides)>();
        for (var story = 1; story <= 3; story++)
        for (var level = 0; level < LevelCatalog.LevelCount(story); level++)
            foreach (var prop in LevelCatalog.For(story, level).props)
                if (prop.kind == PropKind.Bunker && seen.Add((prop.size, prop.doors))) data.Add(prop.size, prop.doors);
        // Added whatever the levels hold, so a bunker with doors on all sides is covered and the
        // theory has data even if no level places one.
        data.Add(new Vector3(7f, 2.8f, 7f), Sides.All);
        return data;
    }

    [Theory]
    [MemberData(nameof(BunkerPlacements))]
    public void A_bunker_blocks_and_opens_exactly_where_a_block_building_of_its_footprint_does(Vector3 size, Sides doors)
    {
        var world = new World(1);
        var parent = new SceneObject("Props");
        // Bunker and building stand at the same place and turn. Their overlap does not matter,
        // because the colliders are read from each object's own components and not by physics
        // queries.
        var bunker = Bunker.Build(parent.transform, new Vector3(3f, 0f, -2f), 30f, size, doors, BuildingStyle.Concrete, snowy: true);
        var building = Building.Build(parent.transform, new Vector3(3f, 0f, -2f), 30f, size, doors, BuildingStyle.Concrete);
        world.Frame(Step);

        Assert.Equal(Boxes(building), Boxes(bunker));
        Assert.Equal(SurfaceKind.Concrete, bunker.GetComponent<SurfaceMaterial>()!.kind);
    }

    [Theory]
    [InlineData(Sides.None, true)]
    [InlineData(Sides.Back, true)]
    [InlineData(Sides.Front, false)]
    public void A_bunker_is_drawn_inside_its_footprint_so_nothing_is_seen_where_a_soldier_can_walk(Sides doors, bool snowy)
    {
        _ = new World(1);
        var size = new Vector3(8f, 2.8f, 5f);
        var bunker = Bunker.Build(new SceneObject("Props").transform, Vector3.Zero, 0f, size, doors, BuildingStyle.Concrete, snowy);
        // A door folded back against the wall and the hoods over the slits stand a hand's width proud, no more.
        const float proud = 0.2f;
        foreach (var renderer in bunker.GetComponentsInChildren<MeshRenderer>())
        foreach (var vertex in renderer.mesh!.vertices)
        {
            // The bunker stands unturned at the origin, so vertices can be held directly against
            // half its size: X may reach 4 + 0.2 = 4.2 and Z 2.5 + 0.2 = 2.7.
            Assert.InRange(MathF.Abs(vertex.X), 0f, size.X / 2f + proud);
            Assert.InRange(MathF.Abs(vertex.Z), 0f, size.Z / 2f + proud);
            // Height is bounded loosely, up to 5 above the walls, since what stands on the roof is
            // out of a walker's way.
            Assert.InRange(vertex.Y, -0.01f, size.Y + 5f);
        }
    }

    /// <summary>
    /// The first two cases leave the upper rim ray 8 and 20 degrees below level, so it lands and
    /// makes a pool. The third leaves 12 - 11 = 1 degree, which takes the branch without a pool.
    /// </summary>
    [Theory]
    [InlineData(3.55f, 16f, 8f)]
    [InlineData(6f, 30f, 10f)]
    [InlineData(2f, 12f, 11f)]
    public void A_searchlight_beam_stays_inside_its_cone_fades_away_from_the_lamp_and_pools_where_it_meets_the_ground(
        float height, float tilt, float halfAngle)
    {
        var builder = new MeshBuilder();
        SearchlightBeam.Build(builder, height, tilt, halfAngle, Color32.white);
        var mesh = builder.ToMesh();
        var axis = SearchlightBeam.Axis(tilt);
        var length = SearchlightBeam.Length(height, tilt, halfAngle);
        var spread = MathF.Tan(halfAngle * MathF.PI / 180f);
        var vertices = mesh.vertices;
        var colors = mesh.colors!;
        // The lamp is the mesh's origin, so the ground lies at minus the height, raised by the
        // small lift that keeps the pool off it.
        var ground = -height + SearchlightBeam.PoolLift;
        // Height alone could also match the end of the shaft, so a pool vertex must face straight
        // up as well.
        var pool = Enumerable.Range(0, vertices.Length).Where(i => MathF.Abs(vertices[i].Y - ground) < 1e-3f && mesh.normals[i].Y > 0.99f).ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            var along = Vector3.Dot(vertices[i], axis);
            var off = (vertices[i] - axis * along).Length();
            // Splitting a vertex into its distance along the axis and its distance off it gives
            // the cone test. The allowed radius is 0.33 at the lens and grows by the tangent of
            // the half angle: at 8 degrees and 10 along, about 0.33 + 1.41 = 1.74.
            Assert.True(off <= 0.33f + along * spread + 1e-3f, $"vertex {vertices[i]} lies outside the cone");
            Assert.InRange(along, -1e-3f, length + 1e-3f);
        }
        // The shaft is brightest by the lens and spent at its end (the lens's own face, at its foot, glows white).
        var shaft = Enumerable.Range(0, vertices.Length).Except(pool).ToArray();
        var nearLens = shaft.Where(i => Vector3.Dot(vertices[i], axis) is > 0.1f and < 2f).Max(i => colors[i].a);
        var farEnd = shaft.Where(i => Vector3.Dot(vertices[i], axis) > length * 0.9f).Max(i => colors[i].a);
        Assert.True(nearLens > 0 && farEnd < nearLens / 4, $"shaft alpha {nearLens} by the lens, {farEnd} at the end");

        // Close to level, the upper rim ray would land very far off or not at all, and the tangent
        // below would near zero, so no pool is expected.
        if (tilt - halfAngle <= 1f)
        {
            Assert.Empty(pool);
            return;
        }
        // The pool runs from where the lower rim ray lands to where the upper one does, brightest where the axis lands.
        var drop = height - SearchlightBeam.PoolLift;
        // Steeper rays land nearer. For tilt 16 and half angle 8 the rim rays fall at 24 and 8
        // degrees, landing at about 2.2 and 7.1 times the drop, with the axis at about 3.5 times.
        // The ends are allowed 5 percent, as the pool is made of a limited number of vertices.
        var near = drop / MathF.Tan((tilt + halfAngle) * MathF.PI / 180f);
        var far = drop / MathF.Tan((tilt - halfAngle) * MathF.PI / 180f);
        Assert.Equal(near, pool.Min(i => vertices[i].Z), 0.05f * near);
        Assert.Equal(far, pool.Max(i => vertices[i].Z), 0.05f * far);
        var brightest = pool.MaxBy(i => colors[i].a);
        Assert.Equal(drop / MathF.Tan(tilt * MathF.PI / 180f), vertices[brightest].Z, 0.05f);
    }

    [Fact]
    public void A_searchlight_swings_its_head_beam_and_lamp_together_within_its_arc_and_holds_still_while_paused()
    {
        var world = new World(1);
        var light = Searchlight.Build(new SceneObject("Props").transform, new Vector3(4f, 0f, 9f), 180f, Color.white);
        world.Frame(Step);
        var sweep = light.GetComponentInChildren<SearchlightSweep>()!;
        var head = sweep.transform;
        var beam = head.Find("Beam")!.sceneObject.GetComponent<MeshRenderer>()!;
        var lamp = head.sceneObject.GetComponentInChildren<Light>()!;
        Assert.Single(light.GetComponentsInChildren<Light>());
        Assert.Equal(LightType.Spot, lamp.type);
        Assert.True(beam.material!.additive && beam.material.transparent && !beam.isStatic && !beam.castShadows);

        var seen = new List<float>();
        // The cast drops a fraction of a frame, so two more are run to be sure a whole sweep is
        // seen.
        for (var frame = 0; frame < (int)(sweep.secondsPerSweep / Step) + 2; frame++)
        {
            world.Frame(Step);
            seen.Add(sweep.currentYaw);
            // The lamp shines down the beam wherever the head points: ahead of the stand (world -Z, yaw 180), tipped down.
            var expected = Vector3.Transform(SearchlightBeam.Axis(Searchlight.Tilt), head.Rotation);
            Assert.True(Vector3.Dot(lamp.transform.Forward, expected) > 0.999f, $"the lamp points {lamp.transform.Forward}, the beam {expected}");
            // The beam's forward must make the same angle with the lamp as with the expected
            // direction, so a beam that stayed behind while the head turned would show up here.
            Assert.Equal(Vector3.Dot(beam.transform.Forward, lamp.transform.Forward), Vector3.Dot(beam.transform.Forward, expected), 3);
        }
        // Each end of the arc must be approached to within 2 and not passed by more than 0.01. For
        // an arc of 60 the lowest yaw must lie between -30.01 and -28. This fails both a head that
        // hardly moves and one that swings too far.
        Assert.InRange(seen.Min(), -sweep.arc / 2f - 0.01f, -sweep.arc / 2f + 2f);
        Assert.InRange(seen.Max(), sweep.arc / 2f - 2f, sweep.arc / 2f + 0.01f);

        // The time scale is static, so the finally block must put it back even when the assertion
        // fails; otherwise later tests would run with time stopped.
        Time.timeScale = 0f;
        try
        {
            var held = head.Rotation;
            for (var frame = 0; frame < 30; frame++) world.Frame(Step);
            Assert.Equal(held, head.Rotation);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void Barbed_wire_looks_the_part_without_colliding_more_and_hangs_no_lower_than_the_strands_a_crawler_passes_under()
    {
        var world = new World(1);
        var wire = BarbedWireBuilder.Build(new SceneObject("Level").transform, Vector3.Zero, 0f, 4f, 2.4f);
        world.Frame(Step);

        // Inactive objects are counted too, so a collider added to the detail of the wire fails
        // the test even if it is switched off.
        Assert.Equal(2, wire.GetComponentsInChildren<Collider>(includeInactive: true).Count);
        var renderers = wire.GetComponentsInChildren<MeshRenderer>();
        // Single throws unless exactly one renderer uses the metal material, so all the steel has
        // to be in one mesh for the checks below.
        var steel = renderers.Single(r => r.material == PropMaterials.Metal).mesh!.vertices;
        // The sign plates stand outside the crawl; everything of steel over it is at or above the lowest strand.
        Assert.All(steel.Where(v => MathF.Abs(v.X) < 2f + 0.05f), v => Assert.True(v.Y >= BarbedWireBuilder.Clearance - 0.03f, $"wire at {v} hangs into the crawl"));
        // The sign plates must be there at two opposite corners, beyond the strip tested above.
        // Without this, wire with no signs would pass.
        Assert.Contains(steel, v => v.X > 2.2f && v.Z < -2f);
        Assert.Contains(steel, v => v.X < -2.2f && v.Z > 2f);
    }

    [Fact]
    public void A_leaning_block_faces_out_on_every_side_so_none_of_it_is_culled_from_outside()
    {
        // Each block is given as four bottom corners, then the four top corners in the same order.
        // The first goes round from +X to +Z and the second from +Z to +X, so both orders have to
        // end up facing outwards.
        var mesh = new PropMesh();
        // A wall that leans in as it rises, its top corners drawn in on a sloping corner edge, given in either order round.
        mesh.Block(PropMaterials.Concrete,
            [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 0.4f), new(0f, 0f, 0.4f), new(0.3f, 2.5f, 0.3f), new(3.7f, 2.5f, 0.3f), new(4f, 2.5f, 0.4f), new(0f, 2.5f, 0.4f)],
            Color32.white);
        mesh.Block(PropMaterials.Concrete,
            [new(10f, 0f, 0f), new(10f, 0f, 1f), new(11f, 0f, 1f), new(11f, 0f, 0f), new(10.2f, 1f, 0.2f), new(10.2f, 1f, 0.8f), new(10.8f, 1f, 0.8f), new(10.8f, 1f, 0.2f)],
            Color32.white);
        _ = new World(1);
        var owner = new SceneObject("Blocks");
        mesh.Emit(owner, isStatic: true);
        var built = owner.GetComponentInChildren<MeshRenderer>()!.mesh!;
        var vertices = built.vertices;
        var normals = built.normals;
        var triangles = built.triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // A point inside the block tells outside from inside: each face normal must point away
            // from it. X below 5 picks the block, since the first spans 0 to 4 and the second 10
            // to 11.
            var middle = vertices[a].X < 5f ? new Vector3(2f, 1.1f, 0.3f) : new Vector3(10.5f, 0.5f, 0.5f);
            var centre = (vertices[a] + vertices[b] + vertices[c]) / 3f;
            Assert.True(Vector3.Dot(normals[a], centre - middle) > 0f, $"the face at {centre} looks inwards");
            // The normal decides the lighting and the winding decides the culling, so both are
            // checked: the cross product of the edges must agree with the stored normal.
            Assert.True(Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), normals[a]) > 0f, $"the face at {centre} winds the wrong way");
        }
        // Texture coordinates follow metres, so the longest edge, 4, gives the largest value.
        Assert.Equal(4f, built.uv.Max(uv => MathF.Abs(uv.X)), 2);
    }

    /// <summary>
    /// Takes the colliders on the prop's own object, leaving out those of its children. Rounding
    /// removes float differences between two ways of computing one box, and sorting makes the order
    /// in which they were added irrelevant.
    /// </summary>
    private static List<(Vector3 center, Vector3 size)> Boxes(SceneObject prop) =>
        prop.GetComponentsInChildren<BoxCollider>().Where(b => b.sceneObject == prop).Select(b => (Round(b.center), Round(b.size))).OrderBy(b => b.Item1.X).ThenBy(b => b.Item1.Y).ThenBy(b => b.Item1.Z)
            .ThenBy(b => b.Item2.X).ThenBy(b => b.Item2.Y).ToList();

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
