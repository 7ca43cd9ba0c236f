using System.Numerics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Props;

namespace Vanguard.Game.Weapons;

// Each ray or sphere hit of a shot or swing: the push, the damage to whatever can take it, the hit marker, and
// the burst and mark on the surface.
public sealed partial class WeaponBehavior
{
    private readonly List<IDamageReceiver> receivers = new(4);

    /// <summary>Hands one hit of this weapon to what it struck; the ray that continues below water shows nothing.</summary>
    public void HitObject(in RaycastHit hit, Vector3 hitDirection, bool isSecondCast)
    {
        var body = hit.rigidbody;
        if (body != null && body.useGravity)
            body.AddForceAtPosition(hitDirection * force / (Time.fixedDeltaTime * 100f), hit.point, ForceMode.Force);
        damageAmt = meleeActive ? offhandMeleeDamage : damage;
        var melee = meleeSwingDelay != 0f || meleeActive;
        var eye = cameraTransform?.Position ?? transform.Position;
        var info = HitInfo.Cast(hit, damageAmt, hitDirection, eye, weaponObj, fromPlayer: true, melee ? HitKind.Melee : HitKind.Bullet, force);
        Damage(hit.sceneObject, info);
        if (isSecondCast) return;
        if (hit.collider.CompareTag(GameTags.Flesh))
        {
            hitCount++;
            if (hitCount > 3) return;
            var back = cameraTransform?.Forward ?? Vector3.Zero;
            impacts?.ImpactEffect(hit.collider, hit.point - back * 0.2f, false, melee, hit.normal);
            return;
        }
        impacts?.ImpactEffect(hit.collider, hit.point, false, melee, hit.normal);
        if (hit.collider.isTrigger) return;
        impacts?.BulletMark(hit, melee);
    }

    // Who takes the damage follows the layer: characters, breakable scenery, or ordinary objects and devices.
    private void Damage(Engine.Core.SceneObject struck, in HitInfo info)
    {
        switch (struck.layer)
        {
            case GameLayers.Characters:
                var health = struck.GetComponent<NpcHealth>();
                if (health != null && health.GetComponent<NpcBrain>() is { enabled: true })
                {
                    health.ApplyDamage(info);
                    MarkHit();
                }
                var zone = struck.GetComponent<NpcHitZone>();
                if (zone != null && zone.brain is { enabled: true })
                {
                    zone.ApplyDamage(info);
                    MarkHit();
                }
                break;
            case GameLayers.Breakable:
                var breakable = struck.GetComponent<BreakableProp>();
                if (breakable == null) break;
                breakable.ApplyDamage(info);
                MarkHit();
                break;
            case GameLayers.Default:
                DamageDefaultLayer(struck, info);
                break;
        }
    }

    private void DamageDefaultLayer(Engine.Core.SceneObject struck, in HitInfo info)
    {
        var fruit = struck.GetComponent<ShootableFruit>();
        if (fruit != null)
        {
            fruit.ApplyDamage(info);
            MarkHit();
        }
        var receiver = (IDamageReceiver?)struck.GetComponent<BreakableProp>() ?? struck.GetComponent<ExplosiveProp>() ?? Device(struck);
        if (receiver != null)
        {
            receiver.ApplyDamage(info);
            MarkHit();
            return;
        }
        struck.GetComponent<IShootingTarget>()?.HitOnPoint();
    }

    // A shootable mission device (a camera, a monitor, a mine): any other receiver on the object.
    private IDamageReceiver? Device(Engine.Core.SceneObject struck)
    {
        receivers.Clear();
        struck.GetComponents(receivers);
        IDamageReceiver? found = null;
        foreach (var candidate in receivers)
        {
            if (candidate is ShootableFruit or FirstPersonPlayer or NpcHealth or NpcHitZone) continue;
            found = candidate;
            break;
        }
        receivers.Clear();
        return found;
    }

    private void MarkHit() => FPSPlayerComponent?.UpdateHitTime();
}
