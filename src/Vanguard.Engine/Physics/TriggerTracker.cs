using Jitter2.Collision.Shapes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Finds which colliders overlap each trigger after every fixed step and reports enter, stay and exit to the
/// behaviours of both objects (and of the objects carrying their rigid bodies). As with the usual engine rule,
/// a pair reports only when one side moves: it has a rigid body or is a character controller.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    // Sized for a busy level up front: the two pair buffers take turns, so each would otherwise grow on its own,
    // mid-play, the first time that many pairs touch at once.
    private const int PairCapacity = 64;

    private readonly List<Collider> triggers = new();
    private List<TriggerPair> current = new(PairCapacity);
    private List<TriggerPair> previous = new(PairCapacity);
    private HashSet<TriggerPair> currentSet = new(PairCapacity);
    private HashSet<TriggerPair> previousSet = new(PairCapacity);

    public void Add(Collider trigger)
    {
        if (!triggers.Contains(trigger)) triggers.Add(trigger);
    }

    public void Remove(Collider trigger) => triggers.Remove(trigger);

    public void Step()
    {
        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
        current.Clear();
        currentSet.Clear();
        for (var i = 0; i < triggers.Count; i++) Collect(triggers[i]);

        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (!Live(pair)) continue;
            Dispatch(pair, previousSet.Contains(pair) ? TriggerEvent.Stay : TriggerEvent.Enter);
        }
        for (var i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (!currentSet.Contains(pair)) Dispatch(pair, TriggerEvent.Exit);
        }
    }

    private void Collect(Collider trigger)
    {
        var shapes = trigger.shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var box = shape.WorldBoundingBox;
            var found = physics.GatherCandidates(box.Min.ToNumerics(), box.Max.ToNumerics());
            for (var c = 0; c < found.Count; c++)
            {
                if (found[c] is not IColliderShape tagged || found[c] is not RigidBodyShape other) continue;
                var owner = tagged.Owner;
                if (!Candidate(trigger, owner)) continue;
                var pair = new TriggerPair(trigger, owner);
                if (currentSet.Contains(pair) || !PhysicsWorld.ShapesOverlap(shape, other)) continue;
                currentSet.Add(pair);
                current.Add(pair);
            }
            found.Clear();
        }
    }

    private bool Candidate(Collider trigger, Collider other)
    {
        if (other == trigger || !other.registered) return false;
        if (other.attached != null && other.attached == trigger.attached) return false;
        // Two triggers meet once, reported from the one with the lower id.
        if (other.isTrigger && other.colliderId < trigger.colliderId) return false;
        if (!Moves(trigger) && !Moves(other)) return false;
        return !physics.Ignores(trigger, other);
    }

    private static bool Moves(Collider collider) => collider.attached != null || collider is CharacterController;

    private static bool Live(TriggerPair pair) => pair.Trigger.registered && pair.Other.registered;

    private static void Dispatch(TriggerPair pair, TriggerEvent kind)
    {
        Notify(pair.Trigger, pair.Other, kind);
        Notify(pair.Other, pair.Trigger, kind);
    }

    /// <summary>Tells the behaviours of the collider's object, and of its rigid body's object, about the other collider.</summary>
    private static void Notify(Collider receiver, Collider other, TriggerEvent kind)
    {
        var owner = receiver.sceneObject;
        NotifyObject(owner, other, kind);
        var bodyObject = receiver.attached?.sceneObject;
        if (bodyObject != null && bodyObject != owner) NotifyObject(bodyObject, other, kind);
    }

    private static void NotifyObject(SceneObject target, Collider other, TriggerEvent kind)
    {
        if (target.isDestroyed || !target.activeInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.isDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case TriggerEvent.Enter: behaviour.OnTriggerEnter(other); break;
                    case TriggerEvent.Stay: behaviour.OnTriggerStay(other); break;
                    default: behaviour.OnTriggerExit(other); break;
                }
            }
            catch (Exception error)
            {
                Log.Error($"{behaviour.GetType().Name} on '{target.name}': {error}");
            }
        }
    }

    private enum TriggerEvent
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct TriggerPair(Collider Trigger, Collider Other);
}
