/*
 * Counts damage down to zero, then shuts the laptop off at once and bursts the screen a moment
 * later in a coroutine. The destroy flag is set at the lethal hit and keeps later hits from
 * starting a second burst, while broken turns true only when the glass flies.
 */
using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.MissionObjects.Cameras;

/// <summary>
/// A laptop's screen that bursts when shot: the glass flies, and the laptop can no longer be hacked or offered.
/// </summary>
public sealed class ExplodableMonitor : Behaviour, IDamageReceiver
{
    private const float BurstDelay = 0.1f;

    public SceneObject? screenExplosionParticleSystem;
    public SceneObject? screenOff;
    public SceneObject? screenOn;
    public SceneObject? shards;
    public bool broken;
    public Rigidbody[] shardRBs = [];
    public float hitPoints = 100f;
    private bool destroy;
    private Laptop? laptop;

    public void ApplyDamage(in HitInfo hit) => ApplyDamage(hit.damage);

    public void ApplyDamage(float damage)
    {
        hitPoints -= damage;
        if (hitPoints > 0f || destroy) return;
        laptop = GetComponent<Laptop>();
        // Tag and button go before the delay, so the laptop stops being offered while the burst is
        // still pending.
        sceneObject.tag = GameTags.Untagged;
        if (laptop != null) laptop.LaptopButtonHide();
        else Log.Warning($"Monitor '{name}' has no laptop beside it.");
        destroy = true;
        StartCoroutine(Burst());
    }

    private IEnumerator Burst()
    {
        yield return new WaitForSeconds(BurstDelay);
        broken = true;
        screenOff?.SetActive(false);
        screenOn?.SetActive(false);
        shards?.SetActive(true);
        // Replaces whatever the list held with the bodies found under this object, after the
        // shards are switched on.
        shardRBs = [.. sceneObject.GetComponentsInChildren<Rigidbody>()];
        screenExplosionParticleSystem?.SetActive(true);
        foreach (var shard in shardRBs)
        {
            var strength = GameRandom.Range(1, 5);
            // The turn must precede the push, which follows the shard's own forward; the random
            // angles are what scatter the pieces.
            shard.transform.Rotate(new System.Numerics.Vector3(GameRandom.Range(-20, 20), GameRandom.Range(-20, 20), GameRandom.Range(-20, 20)));
            // An impulse is divided by mass, so strength 4 gives a shard of mass 2 a speed of 2.
            shard.AddForce(shard.transform.Forward * strength, ForceMode.Impulse);
        }
    }
}
