using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Core;

/// <summary>
/// Tracks which behaviours take part in the frame and calls their per-frame callbacks in creation order.
/// Lists keep a slot per behaviour; removals leave a hole that is closed at the end of the frame, so
/// enabling or destroying during an update never disturbs the running loop.
/// </summary>
internal sealed class BehaviourLifecycle
{
    private readonly List<Behaviour?> updates = new();
    private readonly List<Behaviour?> lateUpdates = new();
    private readonly List<Behaviour?> fixedUpdates = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    private bool holes;

    public int ActiveUpdateCount => updates.Count;

    /// <summary>Brings a behaviour's enabled state in line with its flag and its object's activity.</summary>
    public void Refresh(Behaviour behaviour)
    {
        var should = behaviour.enabled && !behaviour.isDestroyed && behaviour.awoken && behaviour.sceneObject.activeInHierarchy;
        if (should == behaviour.isActiveAndEnabledInternal) return;
        behaviour.isActiveAndEnabledInternal = should;
        if (should)
        {
            Register(behaviour);
            if (!behaviour.started && !behaviour.pendingStart)
            {
                behaviour.pendingStart = true;
                pendingStarts.Add(behaviour);
            }
            Guard(behaviour, static b => b.OnEnable());
        }
        else
        {
            Unregister(behaviour);
            Guard(behaviour, static b => b.OnDisable());
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        Remove(updates, ref behaviour.updateSlot);
        Remove(lateUpdates, ref behaviour.lateUpdateSlot);
        Remove(fixedUpdates, ref behaviour.fixedUpdateSlot);
    }

    /// <summary>Runs Start for every behaviour that is active and has not started yet.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startBatch)
            {
                behaviour.pendingStart = false;
                if (behaviour.started || !behaviour.isActiveAndEnabledInternal) continue;
                behaviour.started = true;
                Guard(behaviour, static b => b.Start());
            }
            startBatch.Clear();
        }
    }

    public void RunUpdate() => Run(updates, static b => b.Update());

    public void RunLateUpdate() => Run(lateUpdates, static b => b.LateUpdate());

    public void RunFixedUpdate() => Run(fixedUpdates, static b => b.FixedUpdate());

    /// <summary>Closes the holes left by behaviours that stopped taking part this frame.</summary>
    public void Compact()
    {
        if (!holes) return;
        Compact(updates, static b => ref b.updateSlot);
        Compact(lateUpdates, static b => ref b.lateUpdateSlot);
        Compact(fixedUpdates, static b => ref b.fixedUpdateSlot);
        holes = false;
    }

    /// <summary>Calls a callback, logging instead of letting one faulty component stop the frame.</summary>
    public static void Guard(Behaviour behaviour, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception error)
        {
            Log.Error($"{behaviour.GetType().Name} on '{behaviour.sceneObject.name}': {error}");
        }
    }

    private static void Run(List<Behaviour?> list, Action<Behaviour> call)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour == null || !behaviour.started || !behaviour.isActiveAndEnabledInternal) continue;
            Guard(behaviour, call);
        }
    }

    private void Register(Behaviour behaviour)
    {
        var callbacks = behaviour.callbacks;
        if ((callbacks & BehaviourCallbacks.Update) != 0) Add(updates, ref behaviour.updateSlot, behaviour);
        if ((callbacks & BehaviourCallbacks.LateUpdate) != 0) Add(lateUpdates, ref behaviour.lateUpdateSlot, behaviour);
        if ((callbacks & BehaviourCallbacks.FixedUpdate) != 0) Add(fixedUpdates, ref behaviour.fixedUpdateSlot, behaviour);
    }

    private static void Add(List<Behaviour?> list, ref int slot, Behaviour behaviour)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(behaviour);
    }

    private void Remove(List<Behaviour?> list, ref int slot)
    {
        if (slot < 0) return;
        list[slot] = null;
        slot = -1;
        holes = true;
    }

    private delegate ref int SlotOf(Behaviour behaviour);

    private static void Compact(List<Behaviour?> list, SlotOf slotOf)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var behaviour = list[read];
            if (behaviour == null) continue;
            list[write] = behaviour;
            slotOf(behaviour) = write;
            write++;
        }
        list.RemoveRange(write, list.Count - write);
    }
}
