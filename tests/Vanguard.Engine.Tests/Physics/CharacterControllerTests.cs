/*
 * Checks how a character capsule moves among boxes, triggers, rigid bodies and other characters. A
 * test builds a small scene with the PhysicsScene helpers, puts a character in it and repeats Move
 * followed by world.Frame, often through Walk, before it checks position, isGrounded or
 * collisionFlags. The bounds follow from the geometry: the floor's top lies at y = 0, and a wall
 * stops the pivot one radius, 0.5 m, short of its face. Small tolerances leave room for a gap
 * between capsule and surface.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using static Vanguard.Engine.Tests.Physics.PhysicsScene;

namespace Vanguard.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// The downward part of a step: it lets a character fall and keeps it pressed to the ground
    /// while it walks.
    /// </summary>
    private const float FallPerStep = -0.05f;

    /// <summary>A 2 m tall, 0.5 m radius character standing with its feet at the given point (its pivot at mid-height).</summary>
    private static CharacterController Character(Vector3 feet)
    {
        var obj = new SceneObject("Player");
        // Half the height is 1 m, so the extra 0.1 m starts the capsule slightly above the given
        // point and the first steps settle it.
        obj.transform.Position = feet + new Vector3(0f, 1.1f, 0f);
        return obj.AddComponent<CharacterController>();
    }

    /// <summary>
    /// Holds for the ducked shape too, since height 1.2 around center -0.4 still ends 1 m below the
    /// pivot.
    /// </summary>
    private static float FeetY(CharacterController controller) => controller.transform.Position.Y - 1f;

    private static void Walk(World world, CharacterController controller, Vector3 perStep, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // Move comes first, so the frame steps the world with the character already in its new
            // place.
            controller.Move(perStep + new Vector3(0f, FallPerStep, 0f));
            world.Frame(Step);
        }
    }

    [Fact]
    public void Lands_on_the_floor_becomes_grounded_and_walks_at_floor_height()
    {
        var world = NewWorld();
        Floor();
        var player = Character(new Vector3(0f, 1f, 0f));
        Assert.False(player.isGrounded);
        // The feet start at 1.1 m and 40 steps can drop 2 m, so there is time to land.
        Walk(world, player, Vector3.Zero, 40);
        Assert.True(player.isGrounded);
        Assert.True(FeetY(player) is > -0.01f and < 0.12f, $"feet at {FeetY(player)}");

        Walk(world, player, new Vector3(0.1f, 0f, 0f), 30);
        Assert.Equal(3f, player.transform.Position.X, 1);
        Assert.True(FeetY(player) is > -0.01f and < 0.12f);
        Assert.True(player.isGrounded);
        Assert.Equal(CollisionFlags.Below, player.collisionFlags);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var world = NewWorld();
        Floor();
        Box(new Vector3(3f, 1.5f, 0f), new Vector3(1f, 3f, 20f), name: "Wall");
        var player = Character(Vector3.Zero);
        Walk(world, player, new Vector3(0.1f, 0f, 0.1f), 40);
        var p = player.transform.Position;
        // The wall's near face is at 3 - 0.5 = 2.5, which stops the pivot near 2.0. The free path
        // along z is 4 m, so passing 3.5 shows that sliding keeps nearly all of it.
        Assert.True(p.X < 2.5f - 0.5f + 0.01f && p.X > 1.8f, $"x {p.X}");
        Assert.True(p.Z > 3.5f, $"z {p.Z}");
        Assert.True((player.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void Climbs_a_low_step_but_not_a_high_ledge(float stepHeight, bool climbs)
    {
        var world = NewWorld();
        Floor();
        // The step covers x 2 to 6. Fifty steps reach about x = 5 when it is climbed; otherwise
        // the pivot stops near 2 - 0.5 = 1.5.
        Box(new Vector3(4f, stepHeight * 0.5f, 0f), new Vector3(4f, stepHeight, 4f), name: "Step");
        var player = Character(Vector3.Zero);
        Walk(world, player, new Vector3(0.1f, 0f, 0f), 50);
        var x = player.transform.Position.X;
        if (climbs)
        {
            Assert.True(x > 3f, $"x {x}");
            Assert.True(Math.Abs(FeetY(player) - stepHeight) < 0.12f, $"feet {FeetY(player)}");
        }
        else
        {
            Assert.True(x < 2f - 0.5f + 0.01f, $"x {x}");
            Assert.True(FeetY(player) < 0.12f);
        }
        Assert.True(player.isGrounded);
    }

    [Theory]
    [InlineData(60f, false)]
    [InlineData(25f, true)]
    public void Slope_limit_decides_whether_a_ramp_can_be_walked_up(float degrees, bool walkable)
    {
        var world = NewWorld();
        Floor();
        var ramp = Box(new Vector3(4f, 0f, 0f), new Vector3(6f, 0.4f, 6f), name: "Ramp");
        ramp.transform.Rotation = VectorMath.Euler(0f, 0f, degrees);
        world.Frame(Step);
        var player = Character(Vector3.Zero);
        // The walk is up to 6 m. At x = 6 the top of the 25 degree ramp is about 2 * tan 25 + 0.2
        // / cos 25 = 1.15 m high, well over the 0.8 asked for.
        Walk(world, player, new Vector3(0.05f, 0f, 0f), 120);
        if (walkable) Assert.True(FeetY(player) > 0.8f, $"feet {FeetY(player)}");
        else Assert.True(FeetY(player) < 0.45f, $"feet {FeetY(player)}");
    }

    [Fact]
    public void Hits_the_ceiling_and_enters_triggers()
    {
        var world = NewWorld();
        Floor();
        Box(new Vector3(0f, 2.55f, 0f), new Vector3(4f, 0.5f, 4f), name: "Ceiling");
        var zone = Box(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 1f), name: "Zone");
        zone.isTrigger = true;
        var log = zone.sceneObject.AddComponent<TriggerRecorder>();
        var player = Character(Vector3.Zero);
        Walk(world, player, Vector3.Zero, 5);

        // Without the ceiling the head would end about 3 m up; its underside is at 2.55 - 0.25 =
        // 2.3.
        var flags = player.Move(new Vector3(0f, 1f, 0f));
        Assert.True((flags & CollisionFlags.Above) != 0);
        Assert.True(player.transform.Position.Y + 1f < 2.3f + 0.01f);

        // Five metres of walking cross the whole zone, x 2.5 to 3.5, so both events must be
        // recorded.
        Walk(world, player, new Vector3(0.1f, 0f, 0f), 50);
        Assert.Contains("enter Player", log.events);
        Assert.Contains("exit Player", log.events);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1.5f)]
    public void A_character_that_walked_away_blocks_others_where_it_now_stands(float stepLength)
    {
        var world = NewWorld();
        Floor();
        var walker = Character(new Vector3(0f, 0f, 0f));
        walker.sceneObject.name = "Walker";
        // Either step length covers 3 m: 60 steps of 0.05 or 2 of 1.5. The long one exceeds the
        // capsule's 1 m width, so the ray would miss a collider left at the previous place.
        for (var i = 1; i <= (int)MathF.Round(3f / stepLength); i++)
        {
            walker.Move(new Vector3(0f, FallPerStep, stepLength));
            // Another character sweeps in the same frame, before the world has stepped.
            Assert.True(Vanguard.Engine.Physics.Physics.Raycast(new Vector3(-3f, 1.1f, walker.transform.Position.Z), Vector3.UnitX, out var hit), $"step {i}");
            Assert.Same(walker, hit.collider);
            world.Frame(Step);
        }
        Assert.Equal(3f, walker.transform.Position.Z, 1);

        var other = Character(new Vector3(-3f, 0f, 3f));
        Walk(world, other, new Vector3(0.1f, 0f, 0f), 40);
        // Two radii keep the pivots 1 m apart, so the other stops near x = -1; unblocked it would
        // reach 1.
        Assert.True(other.transform.Position.X < -0.9f, $"x {other.transform.Position.X}");
        var throughOldPlace = Character(new Vector3(-3f, 0f, 0f));
        Walk(world, throughOldPlace, new Vector3(0.1f, 0f, 0f), 60);
        // Along z = 0 the way from -3 to 3 must be free, as nothing may remain where the walker
        // began.
        Assert.True(throughOldPlace.transform.Position.X > 2.5f, $"x {throughOldPlace.transform.Position.X}");
    }

    [Fact]
    public void Walking_a_level_floor_takes_one_sweep_a_step_and_keeps_the_height_it_stood_at()
    {
        var world = NewWorld();
        Floor();
        var player = Character(new Vector3(0f, 0f, 0f));
        // These steps close the 0.1 m starting gap, so height and sweep count are taken from a
        // settled stand.
        Walk(world, player, Vector3.Zero, 20);
        var feet = FeetY(player);
        var sweeps = world.Physics.capsuleSweeps;

        Walk(world, player, new Vector3(0.1f, 0f, 0.05f), 30);

        Assert.True(player.isGrounded);
        Assert.True(world.Physics.capsuleSweeps - sweeps <= 32, $"{world.Physics.capsuleSweeps - sweeps} sweeps for 30 steps across a level floor");
        Assert.Equal(feet, FeetY(player), 3);
        Assert.Equal(3f, player.transform.Position.X, 2);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(1.2f, false)]
    public void Walking_off_a_step_keeps_to_the_ground_but_off_a_ledge_it_falls(float drop, bool staysGrounded)
    {
        var world = NewWorld();
        Box(new Vector3(-2f, -0.5f, 0f), new Vector3(6f, 1f, 6f), name: "Upper");
        // The platforms meet at x = 1, with tops at 0 and -drop.
        Box(new Vector3(4f, -drop - 0.5f, 0f), new Vector3(6f, 1f, 6f), name: "Lower");
        var player = Character(new Vector3(0f, 0f, 0f));
        Walk(world, player, Vector3.Zero, 10);
        var airborne = 0;
        for (var i = 0; i < 40; i++)
        {
            player.Move(new Vector3(0.1f, FallPerStep, 0f));
            world.Frame(Step);
            // Counted after each step, which Walk could not do. A 1.2 m drop at 0.05 m a step
            // takes about 24 steps, far beyond 5; the 0.25 m one would take 5 if the character
            // were not kept to the ground.
            if (!player.isGrounded) airborne++;
        }
        Assert.True(player.transform.Position.X > 3f, $"x {player.transform.Position.X}");
        if (staysGrounded)
        {
            Assert.True(airborne <= 2, $"{airborne} steps off the ground rolling over the edge");
            Assert.True(Math.Abs(FeetY(player) + drop) < 0.12f, $"feet {FeetY(player)}");
        }
        else Assert.True(airborne > 5, $"off the ledge only {airborne} steps in the air");
    }

    [Fact]
    public void A_box_that_does_not_block_characters_is_walked_through_but_still_met_by_rays()
    {
        var world = NewWorld();
        Floor();
        var zone = Box(new Vector3(2f, 1f, 0f), new Vector3(0.6f, 2f, 3f), name: "Zone");
        zone.blocksCharacters = false;
        var player = Character(Vector3.Zero);
        Walk(world, player, new Vector3(0.1f, 0f, 0f), 40);

        Assert.True(player.transform.Position.X > 3.5f, $"x {player.transform.Position.X}");
        // The player has passed the zone by now, so the ray from x = 0 meets the zone first.
        Assert.True(Vanguard.Engine.Physics.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, out var hit));
        Assert.Same(zone, hit.collider);
    }

    [Fact]
    public void Pushes_out_when_started_inside_a_box_and_blocks_on_rigid_bodies()
    {
        var world = NewWorld();
        Floor();
        // With the helper's 0.1 m clearance the feet start 0.2 m inside the floor.
        var player = Character(new Vector3(0f, -0.3f, 0f));
        Walk(world, player, Vector3.Zero, 3);
        Assert.True(FeetY(player) > -0.01f, $"feet {FeetY(player)}");

        var crate = new SceneObject("Crate");
        crate.transform.Position = new Vector3(3f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>().mass = 1000f;
        // Unblocked, 30 steps would end at x = 3, the crate's centre.
        Walk(world, player, new Vector3(0.1f, 0f, 0f), 30);
        Assert.True(player.transform.Position.X < 2.5f, $"x {player.transform.Position.X}");
    }

    [Fact]
    public void Ducking_lowers_the_capsule_where_it_stands_without_building_a_new_one()
    {
        var world = NewWorld();
        Floor();
        var player = Character(new Vector3(0f, 0f, 0f));
        Walk(world, player, Vector3.Zero, 10);
        bool Struck(float y) => Vanguard.Engine.Physics.Physics.Raycast(new Vector3(-3f, y, 0f), Vector3.UnitX, out var hit) && hit.collider == player;
        Assert.True(Struck(1.8f));

        // Counts this thread's allocations, so tests running in parallel do not disturb it; just
        // the resize lies between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.height = 1.2f;
        // Lowering the centre by 0.4, half of the 0.8 m cut, keeps the feet in place and brings
        // the top from about 2 m to 1.2 m: under the ray at 1.8, still over the one at 0.5.
        player.center = new Vector3(0f, -0.4f, 0f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Struck(1.8f), "a round over the ducked head meets nothing");
        Assert.True(Struck(0.5f));

        player.height = 2f;
        player.center = Vector3.Zero;
        Assert.True(Struck(1.8f));
        Walk(world, player, new Vector3(0.1f, 0f, 0f), 20);
        Assert.True(player.isGrounded);
        Assert.Equal(2f, player.transform.Position.X, 1);
    }
}

/// <summary>
/// Covers starts at the floor's surface, which the 0.1 m clearance in Character would hide:
/// touching it, 1 mm above it and 1 cm inside it.
/// </summary>
public class CharacterControllerStartTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    [InlineData(-0.01f)]
    public void Walks_when_it_starts_standing_exactly_on_the_floor(float gap)
    {
        var world = PhysicsScene.NewWorld();
        PhysicsScene.Floor();
        var obj = new SceneObject("Walker");
        obj.transform.Position = new Vector3(0f, 1f + gap, 0f);
        var controller = obj.AddComponent<CharacterController>();
        world.Frame(PhysicsScene.Step);
        for (var i = 0; i < 30; i++)
        {
            controller.Move(new Vector3(0.1f, -0.05f, 0f));
            world.Frame(PhysicsScene.Step);
        }
        // Thirty free steps make 3 m, so a character stuck at its starting contact falls short of
        // 2.5.
        Assert.True(obj.transform.Position.X > 2.5f, $"walked only to x = {obj.transform.Position.X}");
        Assert.True(controller.isGrounded);
    }
}
