/*
 * Checks which trigger callbacks are sent, to whom and in what order. Zone makes a static trigger
 * box and Visitor a kinematic ball, each with a TriggerRecorder that logs what its object
 * receives. Tests place or change these, step the world and compare whole event lists, so an extra
 * or missing callback fails as well as a wrong one. Callbacks come from stepping, not from setting
 * a position.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using static Vanguard.Engine.Tests.Physics.PhysicsScene;

namespace Vanguard.Engine.Tests.Physics;

public class TriggerTests
{
    private static (BoxCollider zone, TriggerRecorder zoneLog) Zone()
    {
        var zone = Box(Vector3.Zero, new Vector3(2f, 2f, 2f), name: "Zone");
        zone.isTrigger = true;
        return (zone, zone.sceneObject.AddComponent<TriggerRecorder>());
    }

    /// <summary>
    /// Kinematic keeps the ball where it is put, so gravity cannot carry it out of the zone between
    /// steps. The Rigidbody is still needed, because two static colliders report nothing.
    /// </summary>
    private static (Rigidbody body, TriggerRecorder log) Visitor(Vector3 at)
    {
        var body = Ball(at, 0.25f);
        body.sceneObject.name = "Visitor";
        body.isKinematic = true;
        return (body, body.sceneObject.AddComponent<TriggerRecorder>());
    }

    [Fact]
    public void Enter_stay_and_exit_reach_both_objects_in_order()
    {
        var world = NewWorld();
        var (_, zoneLog) = Zone();
        var (visitor, visitorLog) = Visitor(new Vector3(5f, 0f, 0f));
        world.Frame(Step);
        Assert.Empty(zoneLog.events);

        visitor.transform.Position = Vector3.Zero;
        Steps(world, 3);
        visitor.transform.Position = new Vector3(5f, 0f, 0f);
        Steps(world, 2);

        // Three steps inside give one enter and two stays: the step that enters sends no stay. Of
        // the two steps outside, the first sends the exit and the second nothing.
        Assert.Equal(["enter Visitor", "stay Visitor", "stay Visitor", "exit Visitor"], zoneLog.events);
        Assert.Equal(["enter Zone", "stay Zone", "stay Zone", "exit Zone"], visitorLog.events);
    }

    [Fact]
    public void Destroying_or_disabling_what_is_inside_reports_exit()
    {
        var world = NewWorld();
        var (_, zoneLog) = Zone();
        var (visitor, _) = Visitor(Vector3.Zero);
        world.Frame(Step);
        // A destroyed visitor still gets one stay before its exit, whereas the disabled collider
        // below goes straight from enter to exit. The two lists differ for that reason.
        SceneObject.Destroy(visitor.sceneObject);
        Steps(world, 2);
        Assert.Equal(["enter Visitor", "stay Visitor", "exit Visitor"], zoneLog.events);

        zoneLog.events.Clear();
        var (second, _) = Visitor(Vector3.Zero);
        second.sceneObject.name = "Second";
        world.Frame(Step);
        second.GetComponent<SphereCollider>()!.enabled = false;
        Steps(world, 2);
        Assert.Equal(["enter Second", "exit Second"], zoneLog.events);
    }

    [Fact]
    public void A_disabled_trigger_reports_exit_and_static_colliders_never_report()
    {
        var world = NewWorld();
        var (zone, zoneLog) = Zone();
        // The crate overlaps the zone, but neither has a body, so its name must appear in no list.
        Box(Vector3.Zero, Vector3.One, name: "Crate");
        var (_, visitorLog) = Visitor(Vector3.Zero);
        world.Frame(Step);
        zone.enabled = false;
        Steps(world, 2);
        Assert.Equal(["enter Visitor", "exit Visitor"], zoneLog.events);
        Assert.Equal(["enter Zone", "exit Zone"], visitorLog.events);
    }

    [Fact]
    public void Trigger_callbacks_reach_the_object_carrying_the_rigid_body()
    {
        var world = NewWorld();
        var (_, zoneLog) = Zone();
        var root = new SceneObject("Soldier");
        root.AddComponent<Rigidbody>().isKinematic = true;
        var rootLog = root.AddComponent<TriggerRecorder>();
        var hand = new SceneObject("Hand", root.transform);
        hand.AddComponent<SphereCollider>().radius = 0.2f;
        world.Frame(Step);
        // The zone is told the collider's own name, Hand, while the callback on the other side
        // goes to the root that carries the body.
        Assert.Equal(["enter Hand"], zoneLog.events);
        Assert.Equal(["enter Zone"], rootLog.events);
    }

    [Fact]
    public void Ignored_pairs_do_not_report_and_steady_state_allocates_nothing()
    {
        var world = NewWorld();
        var (zone, zoneLog) = Zone();
        var (visitor, _) = Visitor(Vector3.Zero);
        Vanguard.Engine.Physics.Physics.IgnoreCollision(zone, visitor.GetComponent<Collider>()!);
        var (other, otherLog) = Visitor(new Vector3(0.5f, 0f, 0f));
        other.sceneObject.name = "Other";
        // These steps bring the zone and the second visitor past their enter and into steady stays
        // before anything is measured.
        Steps(world, 20);
        Assert.DoesNotContain(zoneLog.events, e => e.EndsWith("Visitor"));
        // Recording builds strings and grows a list, which would count as allocation; the stays
        // counter goes on without it.
        zoneLog.record = false;
        otherLog.record = false;
        var stays = zoneLog.stays;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the physics step directly, so the rest of a frame stays out of the measurement.
        for (var i = 0; i < 50; i++) world.Physics.OnFixedStep(Step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One stay per step proves that callbacks were really delivered while nothing was
        // allocated.
        Assert.Equal(stays + 50, zoneLog.stays);
    }
}
