/*
 * Keeps the scene's colliders and rigid bodies mirrored in the Jitter simulation and advances it
 * each fixed step. A collider joins either the body of the nearest Rigidbody above it or a body of
 * its own, which is then moved whenever its transform changes. Adding or removing a Rigidbody
 * registers the affected colliders again, so that they change from one arrangement to the other. A
 * fixed step first carries scene moves into the simulation, then steps it, writes poses back and
 * updates triggers. Layer masks and a set of pair keys record what passes through what, and
 * Ignores answers from both.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vanguard.Engine.Core;
using JitterWorld = Jitter2.World;

namespace Vanguard.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, queries and trigger volumes, stepped each fixed step.</summary>
/// <remarks>
/// Wraps one Jitter world, created with the first collider or body. It steps on the main thread with two
/// substeps per fixed step (Jitter is stable at steps up to 1/60 s; the game's fixed step is 0.02 s).
/// </remarks>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>Jitter substeps per fixed step.</summary>
    public const int Substeps = 2;

    /// <summary>
    /// Colliders that have their own body and are not targets. Each one's ownSlot is its index
    /// here, so the list must not be sorted or shifted without updating the slots.
    /// </summary>
    private readonly List<Collider> ownBodyColliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> colliderScratch = new();
    private readonly TriggerTracker triggers;
    /// <summary>
    /// Bit b of entry a is set when layers a and b ignore each other; both directions are written
    /// together, so a lookup may start from either layer.
    /// </summary>
    private readonly uint[] ignoredLayers = new uint[32];
    private readonly HashSet<long> ignoredPairs = new();
    private JitterWorld? jitter;
    private MovedProxyRoom? movedProxyRoom;
    /// <summary>
    /// Held apart from the Jitter world so gravity can be set before that world exists;
    /// CreateJitter copies it in.
    /// </summary>
    private Vector3 gravityValue = new(0f, -9.81f, 0f);

    public PhysicsWorld()
    {
        triggers = new TriggerTracker(this);
        rayPre = AcceptProxy;
        rayPostNearest = static result => result.Normal.LengthSquared() > 0f;
        rayPostAll = CollectRayHit;
        sweepPre = AcceptProxy;
        sweepPostMoving = static result => result.Lambda > 0f;
    }

    /// <summary>Acceleration of bodies that use gravity, in metres per second squared.</summary>
    public Vector3 gravity
    {
        get => gravityValue;
        set
        {
            gravityValue = value;
            if (jitter != null) jitter.Gravity = value.ToJ();
        }
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool queriesHitTriggers { get; set; }

    /// <summary>Colliders currently in the world.</summary>
    public int ColliderCount { get; private set; }

    internal JitterWorld Jitter => jitter ??= CreateJitter();

    public override void OnFixedStep(float fixedDeltaTime)
    {
        // Besides the case of no world yet, this keeps a zero step from BeforeStep, which divides
        // by the step length to get a velocity.
        if (jitter == null || fixedDeltaTime <= 0f) return;
        // Moved colliders are placed before the step so that contacts are found where the scene
        // now has them.
        FollowMovedColliders();
        // A pending move becomes a velocity here: 0.1 m in a step of 0.02 s gives 5 m/s. AfterStep
        // then puts the body exactly on the target and clears the request.
        for (var i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(fixedDeltaTime);
        jitter.Step(fixedDeltaTime, false);
        for (var i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        // Runs after the poses are written back, so triggers are judged on the result of this
        // step.
        triggers.Step();
    }

    /// <summary>Makes contacts between two colliders pass through each other (or collide again).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = PairKey(a, b);
        // Add returns false for a pair already ignored, so repeating the call does not lengthen
        // the key lists that ForgetIgnoredPairs walks.
        if (!ignore) ignoredPairs.Remove(key);
        else if (ignoredPairs.Add(key))
        {
            (a.ignoredPairKeys ??= new List<long>(4)).Add(key);
            (b.ignoredPairKeys ??= new List<long>(4)).Add(key);
        }
        // A body asleep on the other collider would otherwise stay resting there after the rule
        // changed. Colliders without a Rigidbody have nothing to wake.
        WakeBodiesOf(a);
        WakeBodiesOf(b);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>A destroyed collider's ignored pairs go with it, so a level's pairs do not pile up load after load.</summary>
    internal void ForgetIgnoredPairs(Collider collider)
    {
        // The other collider of each pair still lists the key; removing it a second time from the
        // set does nothing.
        if (collider.ignoredPairKeys == null) return;
        foreach (var key in collider.ignoredPairKeys) ignoredPairs.Remove(key);
        collider.ignoredPairKeys = null;
    }

    /// <summary>How many collider pairs are set to pass through each other.</summary>
    public int IgnoredPairCount => ignoredPairs.Count;

    /// <summary>Makes every collider of one layer pass through those of another (or collide again).</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            // For layers 3 and 5, entry 3 gains bit 5 and entry 5 gains bit 3.
            ignoredLayers[layer1] |= 1u << layer2;
            ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredLayers[layer1] &= ~(1u << layer2);
            ignoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (ignoredLayers[layer1] & (1u << layer2)) != 0;
    }

    /// <summary>True when the two colliders should neither touch nor report triggers.</summary>
    internal bool Ignores(Collider a, Collider b)
    {
        // The layer test is a plain array read, so it comes before the hashed pair lookup, which
        // is skipped while no pair is ignored.
        if ((ignoredLayers[LayerOf(a)] & (1u << LayerOf(b))) != 0) return true;
        return ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>The layers a collider of the given layer collides with.</summary>
    internal int CollidingLayers(int layer) => ~(int)ignoredLayers[layer & 31];

    internal void AddCollider(Collider collider)
    {
        if (collider.registered || collider.isDestroyed) return;
        // Read even when the collider turns out to be a target, because creating this world also
        // sets movedProxyRoom, which is used below.
        var world = Jitter;
        var rigidbody = collider.CanAttachToRigidbody ? FindRigidbody(collider) : null;
        if (rigidbody?.body is { } body)
        {
            // Shapes on a shared body are expressed in that body's frame. They go in with mass
            // preserved, and RefreshMass then works out the inertia once for the whole set.
            collider.BuildShapes(PlacementInBody(collider, rigidbody), collider.shapes);
            foreach (var shape in collider.shapes) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.attached = rigidbody;
            rigidbody.attachedColliders.Add(collider);
            rigidbody.RefreshMass();
        }
        else
        {
            var target = IsTarget(collider);
            var own = (target ? TargetWorld : world).CreateRigidBody();
            // Queries skip the target world when their mask shares no bit with this one, so the
            // layer has to be entered for the target to be found.
            if (target) targetLayers |= 1u << LayerOf(collider);
            own.Tag = collider;
            own.MotionType = collider.OwnBodyMotion;
            collider.ownBody = own;
            if (target) PlaceTarget(collider);
            else PlaceOwnBody(collider);
            var list = target ? targetColliders : ownBodyColliders;
            collider.ownSlot = list.Count;
            list.Add(collider);
        }
        collider.registered = true;
        ColliderCount++;
        movedProxyRoom!.Fit();
        if (collider.isTrigger) triggers.Add(collider);
    }

    /// <summary>
    /// Undoes AddCollider by the same two branches; an unregistered collider is left alone, so a
    /// second call has no effect.
    /// </summary>
    internal void RemoveCollider(Collider collider)
    {
        if (!collider.registered) return;
        if (collider.attached is { } rigidbody)
        {
            if (rigidbody.body != null)
                foreach (var shape in collider.shapes) rigidbody.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rigidbody.attachedColliders.Remove(collider);
            rigidbody.RefreshMass();
            collider.attached = null;
        }
        else if (collider.ownBody != null)
        {
            // The list is chosen by the world the body was created in, not by asking IsTarget
            // again, so it matches the choice made at registration.
            var list = collider.ownBody.World == targets ? targetColliders : ownBodyColliders;
            collider.ownBody.World.Remove(collider.ownBody);
            collider.ownBody = null;
            // Fills the gap with the last entry instead of shifting the rest: removing slot 1 of 4
            // moves slot 3 into slot 1. The slot is reset to -1 only afterwards, since the removed
            // collider may itself be the last.
            var last = list[^1];
            list[collider.ownSlot] = last;
            last.ownSlot = collider.ownSlot;
            list.RemoveAt(list.Count - 1);
            collider.ownSlot = -1;
        }
        collider.shapes.Clear();
        collider.registered = false;
        ColliderCount--;
        triggers.Remove(collider);
    }

    internal void AddBody(Rigidbody rigidbody)
    {
        if (rigidbody.body != null || rigidbody.isDestroyed) return;
        // The body must exist before the children are examined, because FindRigidbody returns null
        // for a Rigidbody without one.
        rigidbody.Configure(Jitter.CreateRigidBody());
        bodies.Add(rigidbody);
        foreach (var collider in rigidbody.sceneObject.GetComponentsInChildren<Collider>())
        {
            // Skips colliders already in the right place, such as those belonging to another
            // Rigidbody deeper in the hierarchy. The rest must be removed first, as AddCollider
            // ignores registered ones.
            if (!collider.registered || !collider.CanAttachToRigidbody || collider.attached == FindRigidbody(collider)) continue;
            RemoveCollider(collider);
            AddCollider(collider);
        }
    }

    internal void RemoveBody(Rigidbody rigidbody)
    {
        if (rigidbody.body == null) return;
        // Works on a copy because RemoveCollider takes entries out of attachedColliders during the
        // loop.
        colliderScratch.Clear();
        colliderScratch.AddRange(rigidbody.attachedColliders);
        foreach (var collider in colliderScratch) RemoveCollider(collider);
        Jitter.Remove(rigidbody.body);
        // Cleared before the colliders return, so FindRigidbody no longer offers this body and
        // they get bodies of their own.
        rigidbody.body = null;
        bodies.Remove(rigidbody);
        foreach (var collider in colliderScratch)
            if (collider.isActiveAndEnabled) AddCollider(collider);
        colliderScratch.Clear();
    }

    private JitterWorld CreateJitter()
    {
        var world = new JitterWorld
        {
            ThreadModel = JitterWorld.ThreadModelType.Regular,
            SubstepCount = Substeps,
            Gravity = gravityValue.ToJ(),
        };
        world.BroadPhaseFilter = new ContactFilter(this);
        world.DynamicTree.Filter = ContactFilter.TreePair;
        movedProxyRoom = MovedProxyRoom.For(world.DynamicTree);
        return world;
    }

    /// <summary>Static and character bodies follow their transforms; a change of scale rebuilds the shape.</summary>
    private void FollowMovedColliders() => FollowMoved(ownBodyColliders);

    private static void FollowMoved(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // An unmoved collider costs one version comparison per step.
            if (collider.transform.version != collider.poseVersion) PlaceOwnBody(collider);
        }
    }

    private static void PlaceOwnBody(Collider collider)
    {
        var body = collider.ownBody!;
        collider.GetOwnBodyPose(out var position, out var rotation);
        var scale = collider.transform.LossyScale;
        // No shapes means a first placement. Scale is built into the shapes, so a new scale needs
        // new ones, while a plain move or turn keeps them.
        if (collider.shapes.Count == 0 || scale != collider.builtScale)
        {
            foreach (var shape in collider.shapes) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            collider.shapes.Clear();
            // Posed before the shapes go in, so each enters the broadphase once, where it stands.
            body.Position = position.ToJ();
            body.Orientation = rotation.ToJ();
            collider.BuildShapes(ShapePlacement.AtOrigin(scale), collider.shapes);
            foreach (var shape in collider.shapes) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.builtScale = scale;
        }
        else
        {
            OwnBodyMover.Move(body, collider.shapes, position.ToJ(), rotation.ToJ());
        }
        // Marks this version of the transform as handled; FollowMoved and SearchesTargets compare
        // against it.
        collider.poseVersion = collider.transform.version;
    }

    /// <summary>
    /// Undoes the body's position and rotation to get the collider's local placement: with an
    /// unrotated body at (10, 0, 0), a centre at (12, 1, 0) gives an offset of (2, 1, 0).
    /// </summary>
    private static ShapePlacement PlacementInBody(Collider collider, Rigidbody rigidbody)
    {
        var bodyTransform = rigidbody.transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        var center = collider.transform.TransformPoint(collider.LocalCenter);
        var offset = Vector3.Transform(center - bodyTransform.Position, inverse);
        var rotation = inverse * collider.transform.Rotation;
        return new ShapePlacement(collider.transform.LossyScale, offset, rotation);
    }

    /// <summary>The nearest rigid body up the hierarchy, if it is in the world.</summary>
    private static Rigidbody? FindRigidbody(Collider collider)
    {
        for (var t = collider.transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<Rigidbody>();
            // The search ends at the first Rigidbody even if it is not in the world; a body higher
            // up is not used in its place.
            if (found != null) return found.body != null ? found : null;
        }
        return null;
    }

    private static void WakeBodiesOf(Collider collider) => collider.attached?.body?.SetActivationState(true);

    private static int LayerOf(Collider collider) => collider.sceneObject.layer & 31;

    /// <summary>
    /// Gives the same key whichever collider comes first: ids 7 and 3 both ways put 3 in the upper
    /// 32 bits and 7 in the lower.
    /// </summary>
    private static long PairKey(Collider a, Collider b)
    {
        var low = Math.Min(a.colliderId, b.colliderId);
        var high = Math.Max(a.colliderId, b.colliderId);
        return ((long)low << 32) | (uint)high;
    }

    private static void CheckLayer(int layer)
    {
        // The cast turns a negative layer into a very large number, so one comparison rejects both
        // ends of the range.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A physics layer is a number from 0 to 31.");
    }
}
