using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// The bot's trigger finger: picks the nearest enemy it can see (else a working camera in sight), turns onto it
/// after a moment to react, fires short bursts while the crosshair is on it, and reloads when the clip runs dry.
/// </summary>
internal sealed class BotGunner(BotHands hands)
{
    public const float EnemyRange = 45f;
    public const float CameraRange = 30f;
    private const float ChestHeight = 1.25f;
    private const float ReactionTime = 0.25f;
    private const float OnTarget = 2.5f;
    private const float Burst = 0.35f;
    private const float BurstCycle = 0.55f;

    private SceneObject? target;
    private Vector3 aimPoint;
    private float seenFor;
    private float burstClock;
    private int frame;

    /// <summary>Whether something to shoot is in sight now (looked for every few frames).</summary>
    public bool Engaged(FirstPersonPlayer player)
    {
        if (frame++ % 6 == 0 || (target != null && !Alive(target))) (target, aimPoint) = Pick(player);
        else if (target != null) aimPoint = AimPoint(target);
        if (target == null) seenFor = 0f;
        return target != null;
    }

    /// <summary>One frame of the fight with the target picked by <see cref="Engaged"/>.</summary>
    public void Fight(FirstPersonPlayer player, float dt)
    {
        seenFor += dt;
        var off = hands.TurnTowards(player, aimPoint, dt);
        var weapon = player.weaponInventory!.CurrentWeaponBehaviorComponent;
        if (weapon != null && weapon.bulletsLeft == 0 && !player.aimController!.reloading)
        {
            hands.Hold(MouseButton.Left, false);
            hands.Hold(Key.R, !hands.Held(Key.R));
            return;
        }
        hands.Hold(Key.R, false);
        burstClock = (burstClock + dt) % BurstCycle;
        hands.Hold(MouseButton.Left, seenFor >= ReactionTime && off < OnTarget && burstClock < Burst);
    }

    /// <summary>With nothing in sight, tops the clip up.</summary>
    public void Idle(FirstPersonPlayer player)
    {
        hands.Hold(MouseButton.Left, false);
        var weapon = player.weaponInventory!.CurrentWeaponBehaviorComponent;
        var low = weapon != null && weapon.bulletsLeft < weapon.bulletsPerClip / 2 && weapon.ammo > 0 && !player.aimController!.reloading;
        hands.Hold(Key.R, low && !hands.Held(Key.R));
    }

    private static (SceneObject?, Vector3) Pick(FirstPersonPlayer player)
    {
        var eye = player.cameraTransform!.Position;
        SceneObject? best = null;
        var point = Vector3.Zero;
        var bestDistance = EnemyRange;
        foreach (var enemy in EnemyManager.instance!.enemies)
        {
            if (!Alive(enemy)) continue;
            var chest = AimPoint(enemy);
            var distance = Vector3.Distance(eye, chest);
            if (distance >= bestDistance || Physics.Linecast(eye, chest, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore)) continue;
            (best, point, bestDistance) = (enemy, chest, distance);
        }
        if (best != null) return (best, point);
        bestDistance = CameraRange;
        foreach (var camera in SceneObject.FindAll<DestroyCamera>())
        {
            if (!Alive(camera.sceneObject)) continue;
            var lens = AimPoint(camera.sceneObject);
            var distance = Vector3.Distance(eye, lens);
            if (distance >= bestDistance) continue;
            if (Physics.Linecast(eye, lens, out var hit, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore) && hit.sceneObject != camera.sceneObject) continue;
            (best, point, bestDistance) = (camera.sceneObject, lens, distance);
        }
        return (best, point);
    }

    private static bool Alive(SceneObject target) => target.activeInHierarchy && target.GetComponent<NpcHealth>() is var health &&
        (health != null ? !health.isDead : target.GetComponent<DestroyCamera>() is { hitPoints: > 0f });

    private static Vector3 AimPoint(SceneObject target) =>
        target.GetComponent<NpcHealth>() != null ? target.transform.Position + Vector3.UnitY * ChestHeight
        : target.GetComponent<Collider>() is { } box ? box.bounds.center : target.transform.Position;
}
