using Vanguard.Engine.Audio;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Core;

/// <summary>
/// The running game: scenes, lifecycle, time, sequences, scheduled calls, input and the engine systems.
/// One world is current at a time; the engine and game reach it through <see cref="Current"/>.
/// </summary>
public sealed class World
{
    private static World? current;
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject target, float at)> delayedDestroys = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<EngineSystem> systems = new();
    private float fixedAccumulator;

    public World(int seed = 0, ISceneCatalog? catalog = null)
    {
        current = this;
        Time = new TimeState();
        Time.Bind();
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

    /// <summary>The world of the running game.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool HasCurrent => current != null;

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

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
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
