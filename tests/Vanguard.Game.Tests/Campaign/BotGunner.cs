using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Training;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// The bot's trigger finger: picks the nearest enemy it can see (else a standing range target, else a working camera), turns onto it
/// after a moment to react, fires short bursts while the crosshair is on it, and reloads when the clip runs dry.
/// </summary>
internal sealed class BotGunner(BotHands hands)
{
    public const float EnemyRange = 45f;
    public const float CameraRange = 30f;
    public const float TargetRange = 80f;
    private const float ChestHeight = 1.25f;
    private const float ReactionTime = 0.25f;
    private const float OnTarget = 2.5f;
    private const float HeadShotRange = 12f;
    private const float Burst = 0.25f;
    private const float BurstCycle = 0.55f;

    private SceneObject? target;
    private Vector3 aimPoint;
    private float seenFor;
    private float burstClock;
    private int frame;
    private float lastOff;

    /// <summary>Whether something to shoot is in sight now (looked for every few frames).</summary>
    public bool Engaged(FirstPersonPlayer player)
    {
        if (frame++ % 6 == 0 || (target != null && !Alive(target))) (target, aimPoint) = Pick(player);
        else if (target != null) aimPoint = AimPoint(target, player.cameraTransform!.Position);
        if (target == null) seenFor = 0f;
        return target != null;
    }

    /// <summary>What the gunner is on, for the trace.</summary>
    public string Describe(FirstPersonPlayer player)
    {
        if (target == null) return "nothing in sight";
        var eye = player.cameraTransform!.Position;
        var first = Physics.Raycast(eye, Vector3.Normalize(aimPoint - eye), out var hit, 100f, LayerMasks.PlayerShot, QueryTriggerInteraction.Ignore) ? hit.sceneObject.name + " " + hit.sceneObject.layer : "nothing";
        return $"shooting at {target.name} {Vector3.Distance(eye, aimPoint):0} m away, {lastOff:0.0} degrees off, the line meets {first}";
    }

    /// <summary>One frame of the fight with the target picked by <see cref="Engaged"/>.</summary>
    public void Fight(FirstPersonPlayer player, float dt)
    {
        seenFor += dt;
        var off = lastOff = hands.TurnTowards(player, aimPoint, dt);
        var weapon = player.weaponInventory!.CurrentWeaponBehaviorComponent;
        if (weapon == null || !Shoots(weapon, player.weaponInventory) || weapon.bulletsLeft == 0 && weapon.ammo == 0)
        {
            // A dry gun, or a weapon the bot does not fight with (a bow, a grenade, a knife): take up a loaded gun.
            hands.Hold(MouseButton.Left, false);
            SwitchToLoadedGun(player.weaponInventory);
            return;
        }
        if (weapon != null && weapon.bulletsLeft == 0 && !player.aimController!.reloading)
        {
            hands.Hold(MouseButton.Left, false);
            hands.Hold(Key.R, !hands.Held(Key.R));
            return;
        }
        hands.Hold(Key.R, false);
        // Down the sights for anything but a close target, as a rifleman would.
        hands.Hold(MouseButton.Right, Vector3.Distance(player.cameraTransform!.Position, aimPoint) > HeadShotRange);
        burstClock = (burstClock + dt) % BurstCycle;
        hands.Hold(MouseButton.Left, seenFor >= ReactionTime && off < OnTarget && burstClock < Burst);
    }

    /// <summary>With nothing in sight, tops the clip up.</summary>
    public void Idle(FirstPersonPlayer player)
    {
        hands.Hold(MouseButton.Left, false);
        hands.Hold(MouseButton.Right, false);
        var weapon = player.weaponInventory!.CurrentWeaponBehaviorComponent;
        var low = weapon != null && weapon.bulletsLeft < weapon.bulletsPerClip / 2 && weapon.ammo > 0 && !player.aimController!.reloading;
        hands.Hold(Key.R, low && !hands.Held(Key.R));
    }

    /// <summary>Presses the number of the carried gun with the most rounds, counting the carried weapons as the keys do.</summary>
    private void SwitchToLoadedGun(WeaponInventory inventory)
    {
        if (inventory.switching) return;
        var (key, best, number) = (0, 0, 0);
        for (var i = 0; i < inventory.weaponOrder.Count; i++)
        {
            if (inventory.WeaponAt(i) is not { haveWeapon: true, cycleSelect: true } gun) continue;
            number++;
            var rounds = gun.bulletsLeft + gun.ammo;
            if (!Shoots(gun, inventory) || rounds <= best) continue;
            (key, best) = (number, rounds);
        }
        var press = key is >= 1 and <= 9 ? Key.Alpha0 + key : Key.None;
        if (press != Key.None) hands.Hold(press, !hands.Held(press));
    }

    /// <summary>A gun that fires as the trigger is held: not a knife, bare hands, a grenade or a bow drawn and let go.</summary>
    private static bool Shoots(WeaponBehavior gun, WeaponInventory inventory) =>
        !gun.isMelee && !gun.unarmed && !gun.fireOnRelease && gun.weaponNumber != inventory.grenadeWeapon;

    private static (SceneObject?, Vector3) Pick(FirstPersonPlayer player)
    {
        var eye = player.cameraTransform!.Position;
        SceneObject? best = null;
        var point = Vector3.Zero;
        var bestDistance = EnemyRange;
        foreach (var enemy in EnemyManager.instance!.enemies)
        {
            if (!Alive(enemy)) continue;
            var chest = AimPoint(enemy, eye);
            var distance = Vector3.Distance(eye, chest);
            if (distance >= bestDistance || Physics.Linecast(eye, chest, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore)) continue;
            (best, point, bestDistance) = (enemy, chest, distance);
        }
        if (best != null) return (best, point);
        bestDistance = TargetRange;
        foreach (var steel in SceneObject.FindAll<ShootingPoint>())
        {
            if (!Alive(steel.sceneObject)) continue;
            var plate = AimPoint(steel.sceneObject, eye);
            var distance = Vector3.Distance(eye, plate);
            if (distance >= bestDistance) continue;
            if (Physics.Linecast(eye, plate, out var hit, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore) && hit.sceneObject != steel.sceneObject) continue;
            (best, point, bestDistance) = (steel.sceneObject, plate, distance);
        }
        if (best != null) return (best, point);
        bestDistance = CameraRange;
        foreach (var camera in SceneObject.FindAll<DestroyCamera>())
        {
            if (!Alive(camera.sceneObject)) continue;
            var lens = AimPoint(camera.sceneObject, eye);
            var distance = Vector3.Distance(eye, lens);
            if (distance >= bestDistance) continue;
            if (Physics.Linecast(eye, lens, out var hit, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore) && hit.sceneObject != camera.sceneObject) continue;
            (best, point, bestDistance) = (camera.sceneObject, lens, distance);
        }
        return (best, point);
    }

    private static bool Alive(SceneObject target)
    {
        if (!target.activeInHierarchy) return false;
        if (target.GetComponent<NpcHealth>() is { } health) return !health.isDead;
        if (target.GetComponent<ShootingPoint>() is { } steel) return !steel.isHit;
        return target.GetComponent<DestroyCamera>() is { hitPoints: > 0f };
    }

    /// <summary>
    /// Where a practised shot goes: a soldier's head when near, its chest further off (a head is too small a mark at
    /// range), the zones as it stands, crouches or falls; a camera's head.
    /// </summary>
    private static Vector3 AimPoint(SceneObject target, Vector3 eye)
    {
        if (target.GetComponent<NpcHealth>() != null)
        {
            var near = Vector3.Distance(eye, target.transform.Position) < HeadShotRange;
            var wanted = near ? NpcHitZone.HeadMultiplier : NpcHitZone.TorsoMultiplier;
            foreach (var zone in target.GetComponentsInChildren<NpcHitZone>())
                if (zone.multiplier == wanted && zone.GetComponent<Collider>() is { } part) return part.bounds.center;
            return target.transform.Position + Vector3.UnitY * ChestHeight;
        }
        return target.GetComponent<Collider>() is { } box ? box.bounds.center : target.transform.Position;
    }
}
