using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Pooling;

/// <summary>Marks a copy made by a pool: which pool it belongs to and when it was last handed out.</summary>
public sealed class PooledObject : Component
{
    public PooledObjectService? service;

    public int poolIndex;

    /// <summary>Counts hand-outs across the whole service; the lowest live value is the copy out longest.</summary>
    public long spawnOrder;

    /// <summary>Whether the copy is out of the pool (active in the world).</summary>
    public bool inUse;

    /// <summary>Hands the copy back to its pool.</summary>
    public void Release() => service?.Despawn(sceneObject);
}
