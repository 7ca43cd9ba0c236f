using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using static Vanguard.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vanguard.Engine.Physics.Physics;

namespace Vanguard.Engine.Tests.Physics;

/// <summary>Static colliders that block no character (body-part boxes): there to be struck, by every kind of query.</summary>
public class TargetTests
{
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
        Assert.Equal(3.5f, ray.distance, 3);
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out var cast));
        Assert.Same(target, cast.collider);
        var all = new RaycastHit[4];
        Assert.Equal(2, PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, all));
        Assert.Equal([target, wall], all.Take(2).Select(h => (Collider)h.collider));
        var touching = new Collider[4];
        Assert.Equal(1, PhysicsApi.OverlapSphere(new Vector3(0f, 0f, 4f), 0.3f, touching));
        Assert.Same(target, touching[0]);
        Assert.True(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 4f), 0.3f));

        // A wall in front of the target hides it; a mask without the target's layer looks past it.
        var cover = Box(new Vector3(0f, 0f, 2f), Vector3.One, name: "Cover");
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var blocked));
        Assert.Same(cover, blocked.collider);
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
        Assert.True(ball.transform.Position.Y < 0.5f, $"the ball rests on the floor, not the target: y {ball.transform.Position.Y}");

        target.blocksCharacters = true;
        ball.transform.Position = new Vector3(0f, 3f, 0f);
        ball.velocity = Vector3.Zero;
        Steps(world, 90);
        Assert.True(ball.transform.Position.Y > 1.4f, $"the ball rests on the box: y {ball.transform.Position.Y}");
    }

    private static BoxCollider Target(Vector3 position)
    {
        var target = Box(position, Vector3.One, layer: Characters, name: "Target");
        target.blocksCharacters = false;
        return target;
    }
}
