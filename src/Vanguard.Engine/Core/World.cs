using Vanguard.Engine.Audio;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Settings;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Core;

/// <summary>
/// The running game: scenes, lifecycle, time, sequences, scheduled calls, input, the engine systems, the program
/// around it (data folder, platform services, settings store) and every value that lives for the run.
/// </summary>
/// <remarks>
/// Each thread has its own current world, reached through <see cref="Current"/>: a world is current on the thread
/// that created it and on whichever thread steps it, so several worlds can run side by side on their own threads.
/// A new world is a fresh run: its <see cref="WorldLocal{T}"/> values start again, and nothing else needs resetting.
/// </remarks>
public sealed class World
{
    [ThreadStatic] private static World? current;
    private static int localSlots;
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject target, float at)> delayedDestroys = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<EngineSystem> systems = new();
    private object?[] locals = new object?[32];
    private float fixedAccumulator;

    /// <summary>A world on the build list, with the platform's services (a headless stand-in when none are given).</summary>
    public World(int seed = 0, ISceneCatalog? catalog = null, IPlatformServices? platform = null)
    {
        current = this;
        Application = new ApplicationState(platform ?? new HeadlessPlatformServices());
        Time = new TimeState();
        Random = new RandomSource(seed);
        Input = new InputState();
        Lifecycle = new BehaviourLifecycle();
        Coroutines = new CoroutineScheduler();
        Invokes = new InvokeScheduler();
        Scenes = new SceneManager(this, catalog ?? new SceneCatalog());
        Physics = AddSystem(new PhysicsWorld());
        Ui = AddSystem(new UiSystem());
        Audio = AddSystem(new AudioMixer());
        Rendering = AddSystem(new RenderSystem());
    }

    /// <summary>The world current on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static bool HasCurrent => current != null;

    /// <summary>The data folder, the host's services, the wall clock, quality and screen sleep of this run.</summary>
    public ApplicationState Application { get; }

    /// <summary>The profile's store; in memory until the program opens the file in its data folder.</summary>
    public ISettingsStore SettingsStore { get; set; } = new MemorySettingsStore();

    public TimeState Time { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public AudioMixer Audio { get; }

    public RenderSystem Rendering { get; }

    internal BehaviourLifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal InvokeScheduler Invokes { get; }

    /// <summary>Behaviours currently in the update list (holes included until the end of the frame).</summary>
    public int UpdateListCount => Lifecycle.ActiveUpdateCount;

    /// <summary>Registers a system; it takes part in every following frame.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var system in systems)
            if (system is T match) return match;
        return null;
    }

    /// <summary>Makes this world the current one on the calling thread (a world built on one thread and run on another).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of the given real duration in seconds, with this world current on the calling thread.</summary>
    public void Step(float realDeltaSeconds)
    {
        current = this;
        Time.BeginFrame(realDeltaSeconds);
        foreach (var system in systems) system.OnFrameStart();

        fixedAccumulator += Time.deltaTime;
        var fixedStep = Time.fixedDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= fixedStep && fixedStep > 0f && steps < 8)
        {
            fixedAccumulator -= fixedStep;
            steps++;
            Time.BeginFixedStep();
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdate();
            foreach (var system in systems) system.OnFixedStep(fixedStep);
            Coroutines.ResumeAfterFixedStep();
            Time.EndFixedStep();
        }
        if (steps == 8) fixedAccumulator = 0f;

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Coroutines.ResumeFrame();
        Invokes.RunDue(Time.time);
        Lifecycle.RunPendingStarts();
        Lifecycle.RunLateUpdate();
        foreach (var system in systems) system.OnFrameEnd();
    }

    /// <summary>End of frame: sequences waiting for it resume, destroyed objects go, a requested scene load proceeds.</summary>
    public void EndFrame()
    {
        Coroutines.ResumeEndOfFrame();
        RunDelayedDestroys();
        FlushDestroyed();
        Lifecycle.Compact();
        Coroutines.Compact();
        if (Scenes.ProceedLoading()) foreach (var system in systems) system.OnSceneActivated();
        FlushDestroyed();
        Lifecycle.Compact();
        Input.EndFrame();
    }

    /// <summary>Runs a whole frame: <see cref="Step"/> then <see cref="EndFrame"/>.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Step(realDeltaSeconds);
        EndFrame();
    }

    internal static int NewLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    internal WorldLocalCell<T> LocalCell<T>(WorldLocal<T> local)
    {
        var slot = local.slot;
        if (slot < locals.Length && locals[slot] is WorldLocalCell<T> cell) return cell;
        return NewLocalCell(local);
    }

    internal void DestroyObject(SceneObject target, float delay)
    {
        if (target.isDestroyed || target.pendingDestroy) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.time + delay));
            return;
        }
        target.pendingDestroy = true;
        destroyQueue.Add(target);
    }

    internal void DestroyComponent(Component target)
    {
        if (!target.isDestroyed) componentDestroyQueue.Add(target);
    }

    private WorldLocalCell<T> NewLocalCell<T>(WorldLocal<T> local)
    {
        if (local.slot >= locals.Length) Array.Resize(ref locals, Math.Max(locals.Length * 2, local.slot + 1));
        var cell = new WorldLocalCell<T>(local.Initial());
        locals[local.slot] = cell;
        return cell;
    }

    private void RunDelayedDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > Time.time) continue;
            var target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i);
            DestroyObject(target, 0f);
        }
    }

    private void FlushDestroyed()
    {
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var component in componentDestroyQueue)
                if (!component.isDestroyed) component.sceneObject.RemoveComponentNow(component);
            componentDestroyQueue.Clear();
        }
        if (destroyQueue.Count == 0) return;
        for (var i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
    }
}
