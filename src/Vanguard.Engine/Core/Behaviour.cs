using System.Collections;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Core;

/// <summary>A component with a lifecycle, per-frame callbacks, timed sequences and scheduled calls.</summary>
/// <remarks>
/// Lifecycle, all on the thread that steps the behaviour's world (the program's main thread; each test's own):
/// <see cref="Awake"/> runs once when the object is first active in the hierarchy (deferred while it, an
/// ancestor or its scene is inactive, or while a template or scene is still being built).
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> run each time the behaviour starts or stops taking part
/// (its own enabled flag and its object's active state together).
/// <see cref="Start"/> runs once, before the first <see cref="FixedUpdate"/> or <see cref="Update"/> it gets.
/// Per frame: fixed steps (<see cref="FixedUpdate"/>, physics, triggers), <see cref="Update"/>, timed sequences
/// and scheduled calls, <see cref="LateUpdate"/>; objects destroyed during a frame go at its end, after
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>. Disabling a behaviour keeps its sequences running;
/// deactivating its object stops them. State that lives for the run belongs in a <see cref="WorldLocal{T}"/>,
/// never in a mutable static field.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awoken;
    internal bool started;
    internal bool isActiveAndEnabledInternal;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal bool pendingStart;
    internal readonly BehaviourCallbacks callbacks;

    protected Behaviour() => callbacks = BehaviourCallbackCache.For(GetType());

    /// <summary>Whether the behaviour takes part in updates when its object is active.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (isDestroyed || !awoken) return;
            World.Current.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isActiveAndEnabledInternal;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a timed sequence owned by this behaviour; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null) World.Current.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);

    /// <summary>Calls the named parameterless operation of this behaviour after the given seconds of game time.</summary>
    public void Invoke(string methodName, float seconds) => World.Current.Invokes.Schedule(this, methodName, seconds, -1f);

    /// <summary>Calls the named operation after a delay and then every repeatRate seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        World.Current.Invokes.Schedule(this, methodName, seconds, repeatRate);

    public void CancelInvoke(string methodName) => World.Current.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => World.Current.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => World.Current.Invokes.IsPending(this, methodName);

    internal override void InternalAwake()
    {
        if (awoken) return;
        awoken = true;
        Awake();
    }

    internal override void InternalActivate() => World.Current.Lifecycle.Refresh(this);

    internal override void InternalDeactivate()
    {
        World.Current.Lifecycle.Refresh(this);
        World.Current.Coroutines.StopAll(this);
    }

    internal override void InternalDestroy()
    {
        if (isActiveAndEnabledInternal)
        {
            isActiveAndEnabledInternal = false;
            World.Current.Lifecycle.Unregister(this);
            OnDisable();
        }
        World.Current.Coroutines.StopAll(this);
        World.Current.Invokes.Cancel(this, null);
        if (awoken) OnDestroy();
    }
}
