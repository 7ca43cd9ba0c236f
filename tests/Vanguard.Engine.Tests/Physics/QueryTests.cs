/*
 * Checks what the static physics queries report: rays, sphere casts, line casts and sphere
 * overlaps. A test makes a new World, places colliders through PhysicsScene and then queries with
 * no world argument, so NewWorld must come first even where its result is dropped. Expected
 * distances follow from the geometry: a unit box centred 3 m away has its near face at 2.5 m.
 * Where a test moves, scales or destroys something, it runs a frame before it queries again.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using static Vanguard.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vanguard.Engine.Physics.Physics;

namespace Vanguard.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Raycast_reports_point_normal_distance_and_collider()
    {
        NewWorld();
        var floor = Floor();
        floor.sceneObject.tag = "Ground";

        Assert.True(PhysicsApi.Raycast(new Vector3(1f, 5f, 2f), -Vector3.UnitY, out var hit));
        // The floor's centre is at y -0.5 and it is 1 m thick, so its top is at 0, and a ray from
        // y 5 travels 5 m.
        Assert.Equal(5f, hit.distance, 3);
        Assert.Equal(new Vector3(1f, 0f, 2f), hit.point, new Vec3Comparer(1e-3f));
        Assert.Equal(Vector3.UnitY, hit.normal, new Vec3Comparer(1e-3f));
        Assert.Same(floor, hit.collider);
        Assert.Same(floor.sceneObject, hit.sceneObject);
        Assert.Equal("Ground", hit.tag);
        // The floor has a collider but no Rigidbody, so the hit carries null here.
        Assert.Null(hit.rigidbody);
    }

    /// <summary>
    /// The first ray points away from the floor and the third runs parallel above it. The second
    /// points at it but stops at 4.9 m, just short of the 5 m it needs.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 100f)]
    [InlineData(0f, -1f, 0f, 4.9f)]
    [InlineData(1f, 0f, 0f, 100f)]
    public void Raycast_misses_away_from_colliders_or_beyond_max_distance(float dx, float dy, float dz, float maxDistance)
    {
        NewWorld();
        Floor();
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), new Vector3(dx, dy, dz), out _, maxDistance));
    }

    [Fact]
    public void Raycast_normal_faces_the_ray_on_a_side_face()
    {
        NewWorld();
        Box(new Vector3(5f, 0f, 0f), Vector3.One);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        // The box is centred at x 5 with a half-width of 0.5, so its near face is at 4.5 and its
        // normal points back along -X.
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(-Vector3.UnitX, hit.normal, new Vec3Comparer(1e-3f));
    }

    [Fact]
    public void Layer_mask_selects_which_colliders_a_ray_sees()
    {
        NewWorld();
        Box(new Vector3(0f, 0f, 3f), Vector3.One, layer: 13, name: "Npc");
        Box(new Vector3(0f, 0f, 6f), Vector3.One, layer: 0, name: "Wall");

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var all));
        Assert.Equal("Npc", all.sceneObject.name);
        // GetMask takes layer numbers, not bits. Layers 0 and 1 leave out the Npc on 13, so the
        // ray passes through the nearer box and stops at the Wall behind it.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var walls, 100f, LayerMask.GetMask(0, 1)));
        Assert.Equal("Wall", walls.sceneObject.name);
        // No box is on layer 18, so a ray through both boxes reports a miss.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, LayerMask.GetMask(18)));
    }

    [Fact]
    public void Triggers_are_skipped_by_rays_unless_asked_for()
    {
        NewWorld();
        var zone = Box(new Vector3(0f, 0f, 3f), Vector3.One, name: "Zone");
        zone.isTrigger = true;
        Box(new Vector3(0f, 0f, 6f), Vector3.One, name: "Wall");

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Wall", hit.sceneObject.name);
        // An explicit Collide makes the ray stop at the trigger, whose face is at 2.5 m, before
        // the Wall at 5.5 m.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Zone", hit.sceneObject.name);
        // The flag changes the outcome for calls that pass no trigger argument. The Ignore call
        // below shows that an explicit argument still overrides it.
        PhysicsApi.queriesHitTriggers = true;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("Zone", hit.sceneObject.name);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.sceneObject.name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it()
    {
        NewWorld();
        // This box reaches 1 m to each side of the origin, so the ray starts within it. A caller
        // can therefore cast from inside its own collider and still meet the Wall.
        Box(Vector3.Zero, new Vector3(2f, 2f, 2f), name: "Self");
        Box(new Vector3(0f, 0f, 5f), Vector3.One, name: "Wall");
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Wall", hit.sceneObject.name);
    }

    [Fact]
    public void Disabled_destroyed_and_moved_colliders_are_seen_where_they_are()
    {
        var world = NewWorld();
        var box = Box(new Vector3(0f, 0f, 3f), Vector3.One);
        // Switching enabled takes effect on the very next query: no frame runs between the
        // assignments and the rays.
        box.enabled = false;
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.enabled = true;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        box.transform.Position = new Vector3(0f, 0f, 8f);
        world.Frame(Step);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var moved));
        // The centre is now at z 8, so the near face is at 7.5; an answer of 2.5 would mean the
        // query still saw the old place.
        Assert.Equal(7.5f, moved.distance, 3);

        SceneObject.Destroy(box.sceneObject);
        // Destroy is followed by a frame before the box is expected to be gone, so the test makes
        // no claim about queries in between.
        world.Frame(Step);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    /// <summary>
    /// Over 40 steps the box travels 0.4 m, 2 m or 16 m, which covers moves from far below its own
    /// width up to nearly half of it per step.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    [InlineData(0.4f)]
    public void A_collider_moved_in_small_steps_is_found_where_it_is_and_not_where_it_was(float stepLength)
    {
        // Small moves keep a collider's place in the broadphase; queries must still see its true shape.
        var world = NewWorld();
        // The box is 0.2 m thin along the ray, so its front face is at z 2.9. A query that
        // answered from a looser bounding box would give a shorter distance.
        var box = Box(new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 0.2f));
        var colliders = new Collider[4];
        for (var i = 1; i <= 40; i++)
        {
            var x = i * stepLength;
            box.transform.Position = new Vector3(x, 0f, 3f);
            world.Frame(Step);
            Assert.True(PhysicsApi.Raycast(new Vector3(x, 0f, 0f), Vector3.UnitZ, out var hit), $"step {i}");
            Assert.Equal(2.9f, hit.distance, 3);
            // The sphere reaches z 2.95, only 0.05 m past the front face. The count of 1 also
            // shows that the box is not reported twice.
            Assert.Equal(1, PhysicsApi.OverlapSphere(new Vector3(x, 0f, 2.8f), 0.15f, colliders));
            // The half-width is 0.5, so this ray passes 0.05 m outside the trailing side. It would
            // hit if the shape lagged behind or were padded.
            Assert.False(PhysicsApi.Raycast(new Vector3(x - 0.55f, 0f, 0f), Vector3.UnitZ, out _), $"step {i}");
        }
    }

    [Fact]
    public void Collider_center_scale_and_shape_kinds_are_respected()
    {
        NewWorld();
        var sphere = new SceneObject("Sphere");
        sphere.transform.Position = new Vector3(0f, 0f, 10f);
        var sc = sphere.AddComponent<SphereCollider>();
        sc.center = new Vector3(0f, 0f, -2f);
        sc.radius = 1f;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The object is at z 10 and the collider's centre is offset by -2, which puts the sphere
        // at z 8. With radius 1 its near side is at 7.
        Assert.Equal(7f, hit.distance, 2);

        var scaled = Box(new Vector3(5f, 0f, 0f), Vector3.One);
        scaled.transform.LocalScale = new Vector3(4f, 1f, 1f);
        // The result of NewWorld was dropped above; World.Current gives that same world back, so
        // it can be stepped after the scale change.
        var world = World.Current;
        world.Frame(Step);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        // A scale of 4 makes the unit box 4 m wide, so its near face is at 5 - 2 = 3.
        Assert.Equal(3f, hit.distance, 2);

        var capsule = new SceneObject("Capsule");
        capsule.transform.Position = new Vector3(0f, 0f, -5f);
        var cc = capsule.AddComponent<CapsuleCollider>();
        cc.radius = 0.5f;
        cc.height = 4f;
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, -5f), -Vector3.UnitY, out hit));
        // The height includes the round caps: 4 m stands 2 m above the centre, so the ray from y
        // 10 travels 8 m. Caps added on top of the height would give 7.5.
        Assert.Equal(8f, hit.distance, 2);
    }

    [Fact]
    public void Mesh_collider_is_hit_from_its_front_side()
    {
        NewWorld();
        var obj = new SceneObject("Ground");
        var mesh = obj.AddComponent<MeshCollider>();
        // The index order decides which side is solid. Both triangles are wound so that their
        // front faces up: (v2 - v0) x (v1 - v0) points along +Y. Swapping two indices would turn
        // that triangle over and let the downward ray through.
        mesh.SetTriangles(
            [new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f)],
            [0, 2, 1, 0, 3, 2]);
        Assert.Equal(2, mesh.triangleCount);
        Assert.True(PhysicsApi.Raycast(new Vector3(2f, 3f, -1f), -Vector3.UnitY, out var hit));
        // The same spot from below meets the back side and is not hit. The discard keeps the first
        // result in hit for the checks that follow.
        Assert.False(PhysicsApi.Raycast(new Vector3(2f, -3f, -1f), Vector3.UnitY, out _));
        Assert.Equal(3f, hit.distance, 3);
        Assert.Same(mesh, hit.collider);
        // Index 1 points past the single vertex given, and SetTriangles must reject such a list
        // with an exception.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([Vector3.Zero], [0, 0, 1]));
    }

    [Fact]
    public void RaycastAll_fills_the_buffer_nearest_first_and_keeps_the_nearest_when_full()
    {
        NewWorld();
        // The boxes are added out of order, so a result in order of creation would read C, A, B
        // and fail.
        Box(new Vector3(0f, 0f, 9f), Vector3.One, name: "C");
        Box(new Vector3(0f, 0f, 3f), Vector3.One, name: "A");
        Box(new Vector3(0f, 0f, 6f), Vector3.One, name: "B");

        var hits = new RaycastHit[8];
        Assert.Equal(3, PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(["A", "B", "C"], hits.Take(3).Select(h => h.sceneObject.name));
        Assert.Equal(2.5f, hits[0].distance, 3);

        var small = new RaycastHit[2];
        // With room for two, the return value is the number written, not the number of boxes on
        // the ray, and C, the farthest, is the one left out.
        Assert.Equal(2, PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, small));
        Assert.Equal(["A", "B"], small.Select(h => h.sceneObject.name));
        // A has its face at 2.5 m and B at 5.5 m, so a limit of 4 m leaves one hit.
        Assert.Equal(1, PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 4f));
    }

    [Fact]
    public void SphereCast_and_Linecast_stop_at_the_first_surface()
    {
        NewWorld();
        Floor();
        Assert.True(PhysicsApi.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, -Vector3.UnitY, out var hit, 10f));
        // The distance is how far the sphere's centre travels, 5 - 0.5 = 4.5, while the hit point
        // lies on the floor itself. A limit of 4 therefore misses.
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.Equal(0f, hit.point.Y, 2);
        Assert.True(hit.normal.Y > 0.99f);
        Assert.False(PhysicsApi.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, -Vector3.UnitY, out _, 4f));

        Assert.True(PhysicsApi.Linecast(new Vector3(0f, 2f, 0f), new Vector3(0f, -2f, 0f), out var line));
        Assert.Equal(2f, line.distance, 3);
        // The segment ends 0.5 m above the floor. A line cast must not look past its end point,
        // unlike a ray with a longer range.
        Assert.False(PhysicsApi.Linecast(new Vector3(0f, 2f, 0f), new Vector3(0f, 0.5f, 0f)));
    }

    [Fact]
    public void OverlapSphere_and_CheckSphere_find_touching_colliders_by_mask()
    {
        NewWorld();
        Box(new Vector3(2f, 0f, 0f), Vector3.One, name: "Near");
        Box(new Vector3(0f, 0f, 2.2f), Vector3.One, layer: 13, name: "Npc");
        Box(new Vector3(10f, 0f, 0f), Vector3.One, name: "Far");
        var zone = Box(new Vector3(-2f, 0f, 0f), Vector3.One, name: "Zone");
        zone.isTrigger = true;

        var results = new Collider[8];
        var count = PhysicsApi.OverlapSphere(Vector3.Zero, 2f, results);
        // Near has its face at 1.5 m and Npc at 1.7 m, both within the 2 m radius; Far starts at
        // 9.5 m, and Zone is a trigger. The names are sorted because the overlap order is not part
        // of what is checked.
        Assert.Equal(["Near", "Npc"], results.Take(count).Select(c => c.name).OrderBy(n => n));
        // The buffer is reused, so Take(count) limits each check to what the latest call reported.
        count = PhysicsApi.OverlapSphere(Vector3.Zero, 2f, results, LayerMask.GetMask(13));
        Assert.Equal("Npc", Assert.Single(results.Take(count)).name);
        count = PhysicsApi.OverlapSphere(Vector3.Zero, 2f, results, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(3, count);
        // The nearest faces are at 1.5 m, so 1.6 touches and 1.4 does not.
        Assert.True(PhysicsApi.CheckSphere(Vector3.Zero, 1.6f));
        Assert.False(PhysicsApi.CheckSphere(Vector3.Zero, 1.4f));
    }

    [Fact]
    public void Queries_allocate_nothing_in_steady_state()
    {
        NewWorld();
        // The boxes stand at even x from 0 to 98. Origins at even x hit a box, and those at odd x
        // pass through a gap, so both outcomes are measured.
        for (var i = 0; i < 50; i++) Box(new Vector3(i * 2f, 0f, 5f), Vector3.One);
        var hits = new RaycastHit[16];
        var overlaps = new Collider[16];
        // Run is called directly and not turned into a delegate, so capturing the two buffers
        // costs no heap object that would spoil the count.
        void Run()
        {
            for (var i = 0; i < 1000; i++)
            {
                var origin = new Vector3(i % 100, 0f, 0f);
                PhysicsApi.Raycast(origin, Vector3.UnitZ, out _, 50f);
                PhysicsApi.RaycastAll(origin, Vector3.UnitZ, hits, 50f);
                PhysicsApi.SphereCast(origin, 0.3f, Vector3.UnitZ, out _, 50f);
                PhysicsApi.OverlapSphere(origin + Vector3.UnitZ * 5f, 1f, overlaps);
            }
        }
        // The first run lets one-time work, such as compiling methods, happen before the count is
        // taken. The counter covers this thread's allocations.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
