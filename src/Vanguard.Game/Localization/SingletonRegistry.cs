using Vanguard.Engine.Core;

namespace Vanguard.Game.Localization;

/// <summary>The run's registered singletons, one per component type, kept by the world so that runs stay apart.</summary>
public sealed class SingletonRegistry : EngineSystem
{
    private readonly Dictionary<Type, Behaviour> registered = new();
    private int lastNumber;

    /// <summary>The registry of the running world, made on first use.</summary>
    public static SingletonRegistry Current => World.Current.GetSystem<SingletonRegistry>() ?? World.Current.AddSystem(new SingletonRegistry());

    /// <summary>The live registered instance of a type, or null (a destroyed one counts as none).</summary>
    public T? Get<T>() where T : Behaviour =>
        registered.TryGetValue(typeof(T), out var found) && Component.IsAlive(found) ? (T)found : null;

    public void Register<T>(T instance) where T : Behaviour => registered[typeof(T)] = instance;

    /// <summary>A number for a new instance, unique in this run.</summary>
    public int NextInstanceNumber() => ++lastNumber;
}
