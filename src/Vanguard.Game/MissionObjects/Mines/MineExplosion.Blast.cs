using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Props;

namespace Vanguard.Game.MissionObjects.Mines;

// The blast: one sphere overlap, then one line test per collider that has anything to take the blast. Each collider
// is handled on its own, so an enemy with several body parts in the open takes it once per part.
public sealed partial class MineExplosion
{
    private const float ReachFactor = 1.5f;
    private const float UpwardsModifier = 3f;
    private const int MaxReached = 64;

    private Collider[]? reached;

    private void Blast()
    {
        var centre = (myTransform ?? transform).Position;
        var own = GetComponent<BoxCollider>();
        var target = own != null ? own.bounds.center : centre;
        reached ??= new Collider[MaxReached];
        var count = Physics.OverlapSphere(centre, radius * ReachFactor, reached, blastMask, QueryTriggerInteraction.Ignore);
        exposedCount = 0;
        for (var i = 0; i < count; i++)
        {
            var collider = reached[i];
            reached[i] = null!;
            if (collider.transform == transform || !Takes(collider) || !Exposed(collider, target, own)) continue;
            exposedCount++;
            Hurt(collider, centre);
            var body = collider.attachedRigidbody;
            if (body != null && !body.isKinematic) body.AddExplosionForce(blastForce * body.mass, centre, radius, UpwardsModifier, ForceMode.Impulse);
        }
        if (own != null) own.enabled = false;
    }

    private static bool Takes(Collider collider)
    {
        if (collider.attachedRigidbody != null) return true;
        var obj = collider.sceneObject;
        return obj.layer switch
        {
            GameLayers.Characters => obj.GetComponent<NpcHealth>() != null || obj.GetComponent<NpcHitZone>() != null,
            GameLayers.Player => obj.GetComponent<FirstPersonPlayer>() != null,
            _ => obj.GetComponent<IDamageReceiver>() != null,
        };
    }

    // In the open when the first thing on the line from the collider's middle to the mine is the mine itself. The
    // middle, not the object's origin: a body's origin is at its feet, where the line would run along the ground.
    private bool Exposed(Collider collider, Vector3 target, BoxCollider? own)
    {
        var from = collider.bounds.center;
        if (!Physics.Linecast(from, target, out hit, blastMask, QueryTriggerInteraction.Ignore)) return own == null;
        return hit.collider == own;
    }

    private void Hurt(Collider collider, Vector3 centre)
    {
        var obj = collider.sceneObject;
        var blow = HitInfo.Blast(explosionDamage, centre, collider.bounds.center);
        switch (obj.layer)
        {
            case GameLayers.Characters:
                obj.GetComponent<NpcHealth>()?.ApplyDamage(blow);
                obj.GetComponent<NpcHitZone>()?.ApplyDamage(blow);
                break;
            case GameLayers.Player:
                obj.GetComponent<FirstPersonPlayer>()?.ApplyDamage(blow);
                break;
            default:
                DamageProp(obj, blow);
                break;
        }
    }

    private void DamageProp(SceneObject obj, in HitInfo blow)
    {
        if (obj.GetComponent<BreakableProp>() is { } breakable) breakable.ApplyDamage(blow);
        else if (obj.GetComponent<ExplosiveProp>() is { } barrel) barrel.ApplyDamage(blow);
        else if (obj.GetComponent<MineExplosion>() is { } mine) mine.ApplyDamage(explosionDamage);
        else obj.GetComponent<ShootableFruit>()?.ApplyDamage(blow);
    }
}
