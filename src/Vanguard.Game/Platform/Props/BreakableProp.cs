using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Platform.Props;

/// <summary>Scenery that breaks when shot (a crate, a pane, a lamp): it takes damage, then bursts and is gone.</summary>
public sealed class BreakableProp : Behaviour, IDamageReceiver
{
    public float hitPoints = 40f;
    /// <summary>The debris burst when it breaks (a pool index of <see cref="pools"/>).</summary>
    public int debrisPool;
    public PooledObjectService? pools;
    public int soundPool;
    public AudioClip? breakSound;

    public bool isBroken { get; private set; }

    public void ApplyDamage(in HitInfo hit)
    {
        if (isBroken || !(hit.damage > 0f)) return;
        hitPoints -= hit.damage;
        if (hitPoints <= 0f) Break();
    }

    /// <summary>Breaks the prop at once: its burst and sound, then it leaves the scene, its marks back in their pool.</summary>
    public void Break()
    {
        if (isBroken) return;
        isBroken = true;
        var position = transform.Position;
        pools?.Spawn(debrisPool, position, transform.Rotation);
        PositionalSound.PlayClipAt(pools, soundPool, breakSound, position, SoundClass.Impact, 0.9f);
        ReturnMarks(transform, pools);
        foreach (var collider in sceneObject.GetComponentsInChildren<Collider>()) collider.enabled = false;
        foreach (var renderer in sceneObject.GetComponentsInChildren<MeshRenderer>()) renderer.enabled = false;
        SceneObject.Destroy(sceneObject);
    }

    /// <summary>Hands the bullet marks stuck on an object back to their pool before the object goes.</summary>
    public static void ReturnMarks(Transform owner, PooledObjectService? pools)
    {
        if (pools == null) return;
        foreach (var mark in owner.sceneObject.GetComponentsInChildren<FadingDecal>(true)) pools.Despawn(mark.decalObject);
    }
}
