using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Pooling;

/// <summary>
/// Keeps copies of the objects that firing makes over and over (shells, bullet marks, impact bursts, tracers,
/// projectiles, sounds), made once when the level starts, so a firefight creates nothing. A pool never grows: when
/// every copy is out, the one out longest is taken back and reused.
/// </summary>
public sealed class PooledObjectService : Behaviour
{
    /// <summary>The pools by index; index 0 is "none" (a hit-scan weapon's projectile pool) and stays empty.</summary>
    public PoolDefinition?[] pools = [];

    private SceneObject[][] members = [];
    private long spawnCounter;
    private bool built;
    private SceneObject? stock;

    /// <summary>Copies made in all pools; it never changes after the pools are built.</summary>
    public int totalObjects { get; private set; }

    protected override void Awake() => Build();

    // The copies live in the world, not on the player who brought them.
    protected override void OnEnable() => transform.SetParent(null);

    /// <summary>Takes a copy out of a pool at a pose; null for an unknown or empty pool.</summary>
    public SceneObject? Spawn(int poolIndex, Vector3 position, Quaternion rotation)
    {
        Build();
        if ((uint)poolIndex >= (uint)members.Length || members[poolIndex].Length == 0) return null;
        var copies = members[poolIndex];
        SceneObject? chosen = null;
        PooledObject? oldest = null;
        for (var i = 0; i < copies.Length; i++)
        {
            var copy = copies[i];
            if (copy.isDestroyed) copy = copies[i] = Make(poolIndex);
            var pooled = copy.GetComponent<PooledObject>()!;
            if (!pooled.inUse)
            {
                chosen = copy;
                break;
            }
            if (oldest == null || pooled.spawnOrder < oldest.spawnOrder) oldest = pooled;
        }
        if (chosen == null)
        {
            chosen = oldest!.sceneObject;
            Despawn(chosen);
        }
        var marker = chosen.GetComponent<PooledObject>()!;
        marker.inUse = true;
        marker.spawnOrder = ++spawnCounter;
        chosen.transform.SetPositionAndRotation(position, rotation);
        chosen.SetActive(true);
        return chosen;
    }

    /// <summary>Puts a copy back: inactive, under the service again.</summary>
    public void Despawn(SceneObject copy)
    {
        if (copy.isDestroyed) return;
        var marker = copy.GetComponent<PooledObject>();
        if (marker != null) marker.inUse = false;
        copy.SetActive(false);
        if (copy.transform.parent != transform) copy.transform.SetParent(transform, false);
    }

    /// <summary>How many copies of a pool are out now.</summary>
    public int InUse(int poolIndex)
    {
        if ((uint)poolIndex >= (uint)members.Length) return 0;
        var count = 0;
        foreach (var copy in members[poolIndex])
            if (!copy.isDestroyed && copy.GetComponent<PooledObject>()!.inUse) count++;
        return count;
    }

    public int Capacity(int poolIndex) => (uint)poolIndex < (uint)members.Length ? members[poolIndex].Length : 0;

    private void Build()
    {
        if (built) return;
        built = true;
        members = new SceneObject[pools.Length][];
        for (var index = 0; index < pools.Length; index++)
        {
            var pool = pools[index];
            var capacity = pool == null ? 0 : Math.Max(0, pool.capacity);
            members[index] = new SceneObject[capacity];
            for (var i = 0; i < capacity; i++) members[index][i] = Make(index);
            totalObjects += capacity;
        }
    }

    private SceneObject Make(int poolIndex)
    {
        var pool = pools[poolIndex]!;
        // Made under a switched-off holder, a copy wakes only when first handed out, with its marker already on it:
        // a tracer or a blast that looked for its marker on waking would otherwise never find it and never go back.
        stock ??= new SceneObject("Stock", transform);
        stock.SetActive(false);
        var copy = SceneObject.Instantiate(pool.template, Vector3.Zero, Quaternion.Identity, stock.transform);
        var marker = copy.GetComponent<PooledObject>() ?? copy.AddComponent<PooledObject>();
        marker.service = this;
        marker.poolIndex = poolIndex;
        copy.SetActive(false);
        copy.transform.SetParent(transform, false);
        return copy;
    }
}
