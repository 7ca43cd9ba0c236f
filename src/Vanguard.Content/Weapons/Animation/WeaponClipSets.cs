/*
 * Hands out the clip set for a weapon model kind, building it on the first request and returning
 * the same instance from then on. For looks the kind up and calls Create on a miss, both under one
 * lock. Create sends hands, knife, pistol, sniper rifle, shotgun, bow and grenade to their own
 * builders, while the other long guns share one builder and differ only in their numbers.
 */
using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>The clips of every model kind, made once and shared by every model of the kind.</summary>
internal static class WeaponClipSets
{
    /// <summary>
    /// Sharing works because a PoseClip has no setters and each PoseRig keeps its own playback
    /// state. This dictionary is also the lock object.
    /// </summary>
    private static readonly Dictionary<WeaponModelKind, ClipSet> Made = new();

    public static ClipSet For(WeaponModelKind kind)
    {
        // The lock spans lookup, build and store, so two threads asking for a new kind can't both
        // build it and have the second Add throw on the duplicate key. Other callers wait while a
        // set is built.
        lock (Made)
        {
            if (Made.TryGetValue(kind, out var set)) return set;
            // An unknown kind throws here before anything is stored, so asking again throws again.
            set = Create(kind);
            Made.Add(kind, set);
            return set;
        }
    }

    /// <summary>
    /// ShotKick takes push back, climb, roll, then the action piece and its travel; the Smg passes
    /// null, so its shot moves no action piece. The plans leave out actionTurn and actionHand, so
    /// MagazineReload adds no turn to the action and the left arm works it. Its keys scale these
    /// vectors: the AkRifle's magazine turn of -30 degrees is reached at 0.29 of the clip, and the
    /// fresh one comes up at 0.8 of that, -24 degrees, at 0.52.
    /// </summary>
    private static ClipSet Create(WeaponModelKind kind) => kind switch
    {
        WeaponModelKind.Hands => MeleeClips.Hands(),
        WeaponModelKind.Knife => MeleeClips.Knife(),
        WeaponModelKind.Pistol => GunClips.Pistol(),
        WeaponModelKind.AssaultRifle => GunClips.LongGun(new ShotKick(0.032f, 2.6f, 1.2f, WeaponPart.Bolt, 0.04f), RifleFire, new ReloadPlan(RifleReload,
            tiltOffset: new Vector3(-0.05f, 0.035f, 0.03f), tilt: new Vector3(-14f, 10f, -30f),
            handAtMagazine: new Vector3(0.005f, -0.12f, -0.15f), handTurnAtMagazine: new Vector3(-15f, 0f, 0f),
            magazineOut: new Vector3(0f, -0.3f, 0.02f), magazineTurnOut: Vector3.Zero,
            action: WeaponPart.Bolt, handAtAction: new Vector3(0.01f, -0.02f, -0.17f), actionTravel: new Vector3(0f, 0f, -0.04f))),
        WeaponModelKind.BullpupRifle => GunClips.LongGun(new ShotKick(0.03f, 2.2f, 1f, WeaponPart.ChargingHandle, 0.03f), RifleFire, new ReloadPlan(RifleReload,
            tiltOffset: new Vector3(-0.04f, 0.03f, 0.05f), tilt: new Vector3(-10f, 14f, -32f),
            handAtMagazine: new Vector3(0.01f, -0.1f, -0.27f), handTurnAtMagazine: new Vector3(-10f, 10f, 0f),
            magazineOut: new Vector3(0f, -0.28f, -0.02f), magazineTurnOut: Vector3.Zero,
            action: WeaponPart.ChargingHandle, handAtAction: new Vector3(0.0f, 0.06f, -0.1f), actionTravel: new Vector3(0f, 0f, -0.06f))),
        WeaponModelKind.Smg => GunClips.LongGun(new ShotKick(0.024f, 1.8f, 1.6f, null), SmgFire, new ReloadPlan(RifleReload,
            tiltOffset: new Vector3(-0.05f, 0.035f, 0.03f), tilt: new Vector3(-12f, 10f, -28f),
            handAtMagazine: new Vector3(0.02f, -0.1f, -0.09f), handTurnAtMagazine: new Vector3(-15f, 0f, 0f),
            magazineOut: new Vector3(0f, -0.3f, 0.04f), magazineTurnOut: new Vector3(-8f, 0f, 0f),
            action: WeaponPart.ChargingHandle, handAtAction: new Vector3(0.005f, 0.08f, 0.02f), actionTravel: new Vector3(0f, 0f, -0.07f))),
        WeaponModelKind.AkRifle => GunClips.LongGun(new ShotKick(0.038f, 3.2f, 1.8f, WeaponPart.Bolt, 0.05f), RifleFire, new ReloadPlan(AkReload,
            tiltOffset: new Vector3(-0.05f, 0.035f, 0.03f), tilt: new Vector3(-14f, 10f, -32f),
            handAtMagazine: new Vector3(0.02f, -0.1f, -0.13f), handTurnAtMagazine: new Vector3(-15f, 0f, 0f),
            magazineOut: new Vector3(0f, -0.26f, 0.08f), magazineTurnOut: new Vector3(-30f, 0f, 0f),
            action: WeaponPart.Bolt, handAtAction: new Vector3(0.065f, 0.03f, -0.14f), actionTravel: new Vector3(0f, 0f, -0.08f))),
        WeaponModelKind.MachineGun => GunClips.LongGun(new ShotKick(0.036f, 2f, 1.4f, WeaponPart.Bolt, 0.03f), MachineGunFire, new ReloadPlan(AkReload,
            tiltOffset: new Vector3(-0.05f, 0.04f, 0.02f), tilt: new Vector3(-10f, 12f, -30f),
            handAtMagazine: new Vector3(0.02f, -0.13f, -0.2f), handTurnAtMagazine: new Vector3(-20f, 0f, 0f),
            magazineOut: new Vector3(-0.02f, -0.3f, 0f), magazineTurnOut: new Vector3(0f, 0f, 15f),
            action: WeaponPart.Bolt, handAtAction: new Vector3(0.075f, 0.04f, -0.13f), actionTravel: new Vector3(0f, 0f, -0.09f))),
        WeaponModelKind.SniperRifle => GunClips.Sniper(),
        WeaponModelKind.PumpShotgun => ShotgunClips.Create(),
        WeaponModelKind.Bow => BowClips.Create(),
        WeaponModelKind.Grenade => GrenadeClips.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no weapon model of this kind."),
    };
}
