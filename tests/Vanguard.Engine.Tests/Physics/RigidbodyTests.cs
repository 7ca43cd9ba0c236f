/*
 * Checks how rigid bodies move, collide and take forces when the world is stepped. A test builds a
 * scene with PhysicsScene, sets up bodies through their components, runs steps of 0.02 s and then
 * compares transforms and velocities. Several tests add a body or check that should behave
 * normally beside the special one, so that a scene where nothing moves or nothing collides cannot
 * pass. Position checks after landing allow for a small settling error.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Tests.Support;
using static Vanguard.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vanguard.Engine.Physics.Physics;

namespace Vanguard.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_body_comes_to_rest_on_a_box()
    {
        var world = NewWorld();
        Floor();
        var ball = Ball(new Vector3(0f, 3f, 0f));
        Steps(world, 10);
        Assert.True(ball.transform.Position.Y < 3f);
        Assert.True(ball.velocity.Y < -1f);
        Steps(world, 200);
        // The floor's top is at 0, so a ball of radius 0.5 rests with its centre at 0.5. The 200
        // steps give it 4 s to fall and settle.
        Assert.Equal(0.5f, ball.transform.Position.Y, 1);
        Assert.True(ball.velocity.Length() < 0.05f);
    }

    [Fact]
    public void Many_bodies_moving_in_the_same_steps_cost_the_fixed_step_no_allocation()
    {
        var world = NewWorld();
        // The world's own first steps make what they make once.
        Ball(new Vector3(-10f, 50f, -10f));
        Steps(world, 3);
        // Bodies stand 3 m apart with a radius of 0.2 and there is no floor, so they fall without
        // touching and the measurement covers movement, not contacts.
        var crowd = new List<Rigidbody>();
        for (var x = 0; x < 10; x++)
        for (var z = 0; z < 10; z++)
            crowd.Add(Ball(new Vector3(x * 3f, 50f, z * 3f), radius: 0.2f));
        // New bodies' first step sets up their islands and contacts: that is the placing, not the moving.
        Steps(world, 1);

        // They fall side by side, so in some steps all of them leave their broad-phase boxes together: more moved
        // shapes than any step before.
        var allocated = AllocationMeter.BytesAllocatedBy(() => Steps(world, 40));

        // Shows that the measured steps did real work; bodies that never moved would also cost
        // zero bytes.
        Assert.True(crowd.TrueForAll(b => b.transform.Position.Y < 48f), "the bodies fell through the measured steps");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Gravity_can_be_switched_off_and_kinematic_bodies_hold_still()
    {
        var world = NewWorld();
        // Both bodies hang in the air without a floor. After 50 steps, or 1 s, either one would
        // have dropped well below y 3 if gravity still reached it.
        var floating = Ball(new Vector3(0f, 3f, 0f));
        floating.useGravity = false;
        var held = Ball(new Vector3(3f, 3f, 0f));
        held.isKinematic = true;
        Steps(world, 50);
        Assert.Equal(3f, floating.transform.Position.Y, 3);
        Assert.Equal(3f, held.transform.Position.Y, 3);
    }

    /// <summary>
    /// The push is 5 along X on a mass of 2. Impulse gives 5 / 2 = 2.5 and VelocityChange 5, as
    /// mass is left out. Force and Acceleration are spread over one 0.02 s step: 5 / 2 * 0.02 =
    /// 0.05 and 5 * 0.02 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 5f)]
    [InlineData(ForceMode.Force, 0.05f)]
    [InlineData(ForceMode.Acceleration, 0.1f)]
    public void AddForce_changes_velocity_by_mode(ForceMode mode, float expectedSpeed)
    {
        NewWorld();
        var ball = Ball(Vector3.Zero, mass: 2f);
        ball.useGravity = false;
        ball.AddForce(new Vector3(5f, 0f, 0f), mode);
        // No step has run, so AddForce must show in velocity as soon as it returns.
        Assert.Equal(expectedSpeed, ball.velocity.X, 3);
    }

    [Fact]
    public void Explosion_pushes_bodies_away_with_falloff_and_skips_those_out_of_range()
    {
        var world = NewWorld();
        // The blast is at the origin with a radius of 5. These bodies stand 1 m, 3 m and 20 m
        // away, on opposite sides for the first two, so direction, falloff and cut-off can be told
        // apart.
        var near = Ball(new Vector3(1f, 0f, 0f));
        var far = Ball(new Vector3(-3f, 0f, 0f));
        var outside = Ball(new Vector3(0f, 0f, 20f));
        foreach (var body in new[] { near, far, outside })
        {
            body.useGravity = false;
            body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        }
        Assert.True(near.velocity.X > 0f);
        Assert.True(far.velocity.X < 0f);
        Assert.True(near.velocity.Length() > far.velocity.Length());
        // Out of range means exactly zero, not merely a weak push.
        Assert.Equal(Vector3.Zero, outside.velocity);
        Steps(world, 5);
        Assert.True(near.transform.Position.X > 1f);
    }

    [Fact]
    public void Ignored_collider_pairs_and_layer_pairs_pass_through_each_other()
    {
        var world = NewWorld();
        var floor = Floor();
        var ghost = Ball(new Vector3(0f, 2f, 0f));
        // This ignores a single pair of colliders; the other two balls still meet the floor as far
        // as this call goes.
        PhysicsApi.IgnoreCollision(floor, ghost.GetComponent<Collider>()!);
        var layered = Ball(new Vector3(4f, 2f, 0f));
        // The layers are changed after the colliders were created, so the collision filter must
        // follow the object's present layer.
        layered.sceneObject.layer = 11;
        floor.sceneObject.layer = 1;
        PhysicsApi.IgnoreLayerCollision(1, 11);
        // The control: still on layer 0, it must land on the same floor, which shows that the
        // floor is solid for others.
        var solid = Ball(new Vector3(-4f, 2f, 0f));
        Steps(world, 80);
        // The floor's underside is at y -1, so a ball below that has passed right through it.
        Assert.True(ghost.transform.Position.Y < -1f);
        Assert.True(layered.transform.Position.Y < -1f);
        Assert.Equal(0.5f, solid.transform.Position.Y, 1);
        // The arguments are swapped on purpose: an ignored layer pair holds in either order.
        Assert.True(PhysicsApi.GetIgnoreLayerCollision(11, 1));
    }

    [Fact]
    public void An_ignored_pair_holds_while_a_collider_is_disabled_and_goes_when_it_is_destroyed()
    {
        var world = NewWorld();
        var floor = Floor();
        var ghost = Ball(new Vector3(0f, 2f, 0f)).GetComponent<Collider>()!;
        var other = Ball(new Vector3(3f, 2f, 0f)).GetComponent<Collider>()!;
        PhysicsApi.IgnoreCollision(floor, ghost);
        // Ghost is in both pairs, so destroying that one object must clear both entries and bring
        // the count from 2 to 0.
        PhysicsApi.IgnoreCollision(ghost, other);

        // A step runs while the collider is off, so the world handles its absence before it
        // returns; the ignored pair must outlast that.
        ghost.enabled = false;
        Steps(world, 1);
        ghost.enabled = true;
        Assert.True(PhysicsApi.GetIgnoreCollision(floor, ghost));
        Assert.Equal(2, world.Physics.IgnoredPairCount);

        SceneObject.Destroy(ghost.sceneObject);
        world.Frame(0.02f);
        Assert.Equal(0, world.Physics.IgnoredPairCount);
    }

    [Fact]
    public void Colliders_of_children_move_with_the_body_and_hits_name_the_body()
    {
        var world = NewWorld();
        var root = new SceneObject("Crate");
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        var child = new SceneObject("Lid", root.transform);
        child.transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var lid = child.AddComponent<BoxCollider>();
        // The child has no body of its own, so its collider attaches to the Rigidbody on its
        // parent.
        Assert.Same(body, lid.attachedRigidbody);

        body.velocity = new Vector3(0f, 0f, 5f);
        Steps(world, 10);
        // 5 m/s over 10 steps of 0.02 s is 1 m.
        Assert.Equal(1f, root.transform.Position.Z, 2);
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(lid, hit.collider);
        Assert.Same(body, hit.rigidbody);
        // For a collider that belongs to a body, hit.transform is the body's, while
        // hit.sceneObject stays the child that was struck. Code that needs the exact part must use
        // the latter.
        Assert.Same(root.transform, hit.transform);
        Assert.Equal("Lid", hit.sceneObject.name);
    }

    [Fact]
    public void A_collider_added_before_its_body_joins_the_body_and_leaves_it_when_the_body_goes()
    {
        var world = NewWorld();
        var obj = new SceneObject("Barrel");
        var collider = obj.AddComponent<SphereCollider>();
        Assert.Null(collider.attachedRigidbody);
        var body = obj.AddComponent<Rigidbody>();
        // The collider joins as soon as the body is added, but leaving it is checked after a
        // frame, since that is when Destroy has taken effect.
        Assert.Same(body, collider.attachedRigidbody);
        SceneObject.Destroy(body);
        world.Frame(Step);
        Assert.Null(collider.attachedRigidbody);
        // The collider outlives its body and can still be found by queries.
        Assert.True(PhysicsApi.CheckSphere(obj.transform.Position, 0.1f));
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_body_and_frozen_rotation_stops_spin()
    {
        var world = NewWorld();
        var platform = Ball(Vector3.Zero);
        platform.isKinematic = true;
        platform.MovePosition(new Vector3(0f, 0f, 1f));
        // MovePosition sets a target, and the test checks arrival after one frame.
        world.Frame(Step);
        Assert.Equal(new Vector3(0f, 0f, 1f), platform.transform.Position, new Vec3Comparer(1e-3f));

        var wheel = Ball(new Vector3(5f, 0f, 0f));
        wheel.useGravity = false;
        wheel.constraints = RigidbodyConstraints.FreezeRotation;
        // The impulse acts 0.5 m off the centre, which would spin a free body. Frozen rotation
        // must remove the spin but keep the push along Z.
        wheel.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(5.5f, 0f, 0f), ForceMode.Impulse);
        Steps(world, 5);
        Assert.True(wheel.angularVelocity.Length() < 1e-3f);
        Assert.True(wheel.velocity.Z > 0f);
    }

    [Fact]
    public void A_body_lands_on_a_static_box_moved_in_small_steps_and_not_where_it_stood()
    {
        var world = NewWorld();
        Floor();
        var platform = Box(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.2f, 2f), name: "Platform");
        for (var i = 1; i <= 50; i++)
        {
            // 50 moves of 0.08 m bring the platform from x 0 to x 4, with a step between moves.
            platform.transform.Position = new Vector3(i * 0.08f, 1.5f, 0f);
            world.Frame(Step);
        }
        var onPlatform = Ball(new Vector3(4f, 3f, 0f), radius: 0.3f);
        var whereItWas = Ball(new Vector3(0f, 3f, 0f), radius: 0.3f);
        Steps(world, 150);
        // The platform's top is at 1.5 + 0.1 = 1.6, so a ball of radius 0.3 rests at 1.9. The ball
        // at x 0 must fall past the old place to the floor and rest at 0.3.
        Assert.Equal(1.9f, onPlatform.position.Y, 1);
        Assert.Equal(0.3f, whereItWas.position.Y, 1);
    }
}
