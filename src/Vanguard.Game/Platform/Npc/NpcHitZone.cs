using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.Platform.Npc;

/// <summary>A body part of an enemy (a collider on layer 13) that passes hits on to its owner, scaled.</summary>
public sealed class NpcHitZone : Behaviour, IDamageReceiver
{
    public const float HeadMultiplier = 4f;
    public const float TorsoMultiplier = 1f;
    public const float LimbMultiplier = 0.6f;

    private Collider? zoneCollider;

    /// <summary>Damage factor of this part: head 4, torso 1, limbs 0.6.</summary>
    public float multiplier = TorsoMultiplier;

    /// <summary>The enemy this part belongs to; found among the parents when unset.</summary>
    public NpcHealth? health;

    /// <summary>The owner's brain: the weapon damages a zone only while it is enabled (the enemy is awake and alive).</summary>
    public NpcBrain? brain => health != null ? health.GetComponent<NpcBrain>() : null;

    protected override void Awake()
    {
        health ??= GetComponentInParent<NpcHealth>();
        zoneCollider = GetComponent<Collider>();
        // A body part is there to be shot: walkers, the enemy's neighbours included, meet its capsule instead.
        if (zoneCollider != null) zoneCollider.blocksCharacters = false;
    }

    /// <summary>Passes a hit to the owner with this part's multiplier, this part as the one struck.</summary>
    public void ApplyDamage(in HitInfo hit)
    {
        health ??= GetComponentInParent<NpcHealth>();
        health?.ApplyDamage(hit.ThroughZone(multiplier, zoneCollider));
    }
}
