/*
 * Checks colliders with blocksCharacters switched off, which queries must find but falling bodies
 * must pass through. Target makes a lone box and PartOf a box hung under a moving parent. The
 * query tests move objects without running a frame, so the answers have to come from the
 * transforms as they are at the time of the call. The contact test does step the world, because
 * contacts arise there.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using static Vanguard.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vanguard.Engine.Physics.Physics;

namespace Vanguard.Engine.Tests.Physics;

/// <summary>Static colliders that block no character (body-part boxes): there to be struck, by every kind of query.</summary>
public class TargetTests
{
    /// <summary>
    /// The layer the targets are on; it differs from the default 0 of the walls, so a mask can tell
    /// them apart.
    /// </summary>
    private const int Characters = 13;

    [Fact]
    public void Every_query_meets_a_target_where_its_object_is_now_and_the_nearer_of_a_target_and_a_wall_wins()
    {
        NewWorld();
        var target = Target(new Vector3(0f, 0f, 3f));
        var wall = Box(new Vector3(0f, 0f, 6f), Vector3.One, name: "Wall");
        // Moved in the middle of a frame, with no physics step since: the query still finds it where it is now.
        target.transform.Position = new Vector3(0f, 0f, 4f);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray));
        Assert.Same(target, ray.collider);
        // The target's face is at 4 - 0.5 = 3.5. The place it was created at would give 2.5.
        Assert.Equal(3.5f, ray.distance, 3);
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out var cast));
        Assert.Same(target, cast.collider);
        var all = new RaycastHit[4];
        Assert.Equal(2, PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, all));
        // The target and the wall must come back in one list sorted by distance. The cast gives
        // both sides the same element type for the comparison.
        Assert.Equal([target, wall], all.Take(2).Select(h => (Collider)h.collider));
        var touching = new Collider[4];
        Assert.Equal(1, PhysicsApi.OverlapSphere(new Vector3(0f, 0f, 4f), 0.3f, touching));
        Assert.Same(target, touching[0]);
        Assert.True(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 4f), 0.3f));

        // A wall in front of the target hides it; a mask without the target's layer looks past it.
        var cover = Box(new Vector3(0f, 0f, 2f), Vector3.One, name: "Cover");
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var blocked));
        Assert.Same(cover, blocked.collider);
        // The cover is on layer 0 too and would stop the masked ray first. With it off, the ray
        // passes the target on layer 13 and reaches the wall.
        cover.enabled = false;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var past, 100f, LayerMask.GetMask(0)));
        Assert.Same(wall, past.collider);
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 4f), 0.3f, LayerMask.GetMask(0)));
    }

    [Fact]
    public void A_target_takes_no_part_in_contacts_and_turns_solid_again_when_it_blocks_characters()
    {
        var world = NewWorld();
        Floor();
        var target = Target(new Vector3(0f, 1f, 0f));
        var ball = Ball(new Vector3(0f, 3f, 0f), radius: 0.2f);
        Steps(world, 90);
        // The target fills y 0.5 to 1.5 above the floor. A ball of radius 0.2 that passes through
        // it rests near 0.2, and one that lands on it near 1.7, so 0.5 and 1.4 separate the two
        // cases clearly.
        Assert.True(ball.transform.Position.Y < 0.5f, $"the ball rests on the floor, not the target: y {ball.transform.Position.Y}");

        // The switch is made on a live collider. The ball is lifted back and its velocity cleared,
        // so the second fall starts like the first.
        target.blocksCharacters = true;
        ball.transform.Position = new Vector3(0f, 3f, 0f);
        ball.velocity = Vector3.Zero;
        Steps(world, 90);
        Assert.True(ball.transform.Position.Y > 1.4f, $"the ball rests on the box: y {ball.transform.Position.Y}");
    }

    [Fact]
    public void Parts_of_a_body_that_walked_off_while_queries_looked_elsewhere_are_met_where_they_are_and_not_where_they_were()
    {
        NewWorld();
        var body = new SceneObject("Body");
        var head = PartOf(body, new Vector3(0f, 1.6f, 0f));
        var arm = PartOf(body, new Vector3(0.4f, 1.1f, 0f));
        // The arm's top is at 1.1 + 0.15 = 1.25, so a ray at height 1.6 can meet the head alone.
        Assert.True(PhysicsApi.Raycast(new Vector3(-5f, 1.6f, 0f), Vector3.UnitX, out var first, 10f));
        Assert.Same(head, first.collider);

        // The body walks 40 m while every query looks somewhere else.
        for (var z = 1; z <= 40; z++)
        {
            // Moving the parent carries both parts along without touching them directly, and the
            // query after each move looks 100 m to the side, where it cannot meet them.
            body.transform.Position = new Vector3(0f, 0f, z);
            Assert.False(PhysicsApi.Raycast(new Vector3(100f, 1.6f, 0f), Vector3.UnitX, out _, 10f));
        }

        // The message is built even when the ray misses as it should, so it must cope with a hit
        // that has no collider.
        Assert.False(PhysicsApi.Raycast(new Vector3(-5f, 1.6f, 0f), Vector3.UnitX, out var old, 10f), $"struck {old.collider?.name} where the body was");
        Assert.True(PhysicsApi.Raycast(new Vector3(-5f, 1.6f, 40f), Vector3.UnitX, out var now, 10f));
        Assert.Same(head, now.collider);
        // An arm flung out farther from the body than it has ever been is still met where it is.
        arm.transform.LocalPosition = new Vector3(1.3f, 1.1f, 0f);
        var touching = new Collider[4];
        Assert.Equal(1, PhysicsApi.OverlapSphere(new Vector3(1.3f, 1.1f, 40f), 0.1f, touching));
        Assert.Same(arm, touching[0]);
    }

    /// <summary>
    /// The part is parented first and placed by LocalPosition afterwards, so at is an offset from
    /// the body and not a place in the world.
    /// </summary>
    private static BoxCollider PartOf(SceneObject body, Vector3 at)
    {
        var part = new SceneObject("Part") { layer = Characters };
        part.transform.SetParent(body.transform, false);
        part.transform.LocalPosition = at;
        var box = part.AddComponent<BoxCollider>();
        box.size = new Vector3(0.3f);
        box.blocksCharacters = false;
        return box;
    }

    private static BoxCollider Target(Vector3 position)
    {
        var target = Box(position, Vector3.One, layer: Characters, name: "Target");
        target.blocksCharacters = false;
        return target;
    }
}
