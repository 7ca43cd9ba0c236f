using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// The built-in weapons: what the shipped weapons file holds and what stands in for an entry of it that cannot be
/// used. The guns follow the gear selection's bars: a higher damage bar hits harder per round, a higher accuracy
/// bar spreads less, a higher fire-rate bar fires more rounds a second.
/// </summary>
public static class WeaponDefinitions
{
    /// <summary>Where a gun sits at the hip and, zoomed, with its sights on the eye line (metres under the pivot).</summary>
    private static readonly Vector3 Hip = new(0.16f, -0.19f, 0.3f);
    private static readonly Vector3 Sights = new(0f, -0.062f, 0.2f);
    private static readonly Vector3 Sprint = new(0.05f, -0.04f, -0.06f);

    private static readonly WeaponDefinition Gun = new()
    {
        model = "rifle",
        unzoomPosition = Hip,
        zoomPosition = Sights,
        sprintPosition = Sprint,
        rollSwayAmt = 8f,
        tracerDist = 150f,
        shell = EffectPools.RifleShell,
        fireSound = SoundNames.GunshotRifle,
        reloadSound = SoundNames.ReloadMagazine,
        reloadLastSound = SoundNames.ReloadClick,
        emptySound = SoundNames.EmptyClick,
        readySound = SoundNames.WeaponReady,
        meleeSound = SoundNames.MeleeSwing,
        offhandMeleeAttack = true,
        offhandMeleeDamage = 60f,
        useViewClimb = true,
        viewClimbUp = 0.6f,
        viewClimbRight = 0.15f,
        useRecoilIncrease = true,
        kickUp = 1.2f,
        kickSide = 0.6f,
        kickRoll = 6f,
        bulletsToReload = 999,
        range = 250f,
        force = 120,
    };

    public static IReadOnlyList<WeaponDefinition> All { get; } = Create();

    /// <summary>The built-in weapon of a slot, or a plain carbine for a slot the game does not know.</summary>
    public static WeaponDefinition For(int slot) => (uint)slot < (uint)All.Count ? All[slot] : All[WeaponSlots.Carbine] with { slot = slot };

    private static WeaponDefinition[] Create() =>
    [
        new WeaponDefinition
        {
            slot = WeaponSlots.Hands, name = "Hands", model = "hands", unarmed = true, haveWeapon = true, cycleSelect = false,
            droppable = false, addsToTotalWeaps = false, canZoom = false,
        },
        Gun with
        {
            slot = WeaponSlots.Pistol, name = "M9 Pistol", model = "pistol", haveWeapon = true, droppable = false,
            damage = 40, shotSpread = 0.017f, fireRate = 0.25f, semiAuto = true, bulletsPerClip = 12, bulletsLeft = 12, ammo = 60, maxAmmo = 120,
            reloadTime = 1.4f, readyTime = 0.4f, PistolSprintAnim = true, kickUp = 1.6f, kickSide = 0.5f, zoomFOV = 50f,
            unzoomPosition = new Vector3(0.13f, -0.16f, 0.28f), zoomPosition = new Vector3(0f, -0.05f, 0.24f),
            shell = EffectPools.PistolShell, fireSound = SoundNames.GunshotPistol, shotLoudness = 40f,
        },
        Gun with
        {
            slot = WeaponSlots.Carbine, name = "M4 Carbine", damage = 32, shotSpread = 0.0195f, fireRate = 0.105f,
            bulletsPerClip = 30, bulletsLeft = 30, ammo = 180, maxAmmo = 300, reloadTime = 1.9f, zoomFOV = 45f,
        },
        Gun with
        {
            slot = WeaponSlots.Smg, name = "MP5", model = "smg", damage = 38, shotSpread = 0.017f, fireRate = 0.08f,
            bulletsPerClip = 30, bulletsLeft = 30, ammo = 210, maxAmmo = 330, reloadTime = 1.7f, zoomFOV = 50f, kickUp = 1f,
            shell = EffectPools.PistolShell, fireSound = SoundNames.GunshotPistol, shotLoudness = 40f,
        },
        Gun with
        {
            slot = WeaponSlots.MachinePistol, name = "Uzi", model = "smg", damage = 44, shotSpread = 0.027f, fireRate = 0.06f,
            bulletsPerClip = 32, bulletsLeft = 32, ammo = 224, maxAmmo = 352, reloadTime = 1.6f, zoomFOV = 52f, kickUp = 1.3f, kickSide = 0.9f,
            shell = EffectPools.PistolShell, fireSound = SoundNames.GunshotPistol, shotLoudness = 40f,
        },
        Gun with
        {
            slot = WeaponSlots.AssaultRifle, name = "AK-47", damage = 38, shotSpread = 0.017f, fireRate = 0.075f,
            bulletsPerClip = 30, bulletsLeft = 30, ammo = 180, maxAmmo = 300, reloadTime = 2.1f, zoomFOV = 45f, kickUp = 1.5f,
        },
        Gun with
        {
            slot = WeaponSlots.MachineGun, name = "M249 SAW", model = "machinegun", damage = 52, shotSpread = 0.012f, fireRate = 0.065f,
            bulletsPerClip = 60, bulletsLeft = 60, ammo = 240, maxAmmo = 480, reloadTime = 3.2f, readyTime = 0.9f, zoomFOV = 45f, kickUp = 1.4f,
        },
        Gun with
        {
            slot = WeaponSlots.Sniper, name = "Sniper Rifle", model = "sniper", damage = 110, shotSpread = 0.002f, fireRate = 1.2f, semiAuto = true,
            bulletsPerClip = 5, bulletsLeft = 5, ammo = 30, maxAmmo = 60, reloadTime = 2.6f, zoomFOV = 18f, kickUp = 5f, kickSide = 1f,
            useViewClimb = false, force = 300, fireSound = SoundNames.GunshotSniper, shotLoudness = 70f, range = 400f,
        },
        new WeaponDefinition
        {
            slot = WeaponSlots.Knife, name = "Combat Knife", model = "knife", haveWeapon = true, droppable = false, addsToTotalWeaps = false,
            meleeSwingDelay = 0.18f, damage = 55, range = 1.9f, fireRate = 0.45f, doReload = false, nonReloadWeapon = true, ammo = 1, maxAmmo = 1,
            bulletsPerClip = 1, bulletsToReload = 1, canZoom = false, silentShots = true, useTracers = false, force = 60,
            unzoomPosition = new Vector3(0.17f, -0.18f, 0.3f), readyTime = 0.3f, meleeSound = SoundNames.MeleeSwing, readySound = SoundNames.WeaponReady,
            kickUp = 0f, kickSide = 0f, kickRoll = 0f,
        },
        Gun with
        {
            slot = WeaponSlots.Shotgun, name = "Pump Shotgun", model = "shotgun", damage = 16, projectileCount = 8, shotSpread = 0.07f, fireRate = 0.85f,
            semiAuto = true, bulletsPerClip = 8, bulletsToReload = 1, bulletsLeft = 8, ammo = 32, maxAmmo = 64, reloadTime = 0.55f,
            reloadLastTime = 0.7f, range = 60f, force = 90, zoomFOV = 55f, kickUp = 4f, kickSide = 1.2f, useRecoilIncrease = false,
            useViewClimb = false, tpUseShotgunAnims = true, shell = EffectPools.ShotgunShell, fireSound = SoundNames.GunshotShotgun,
            reloadSound = SoundNames.ReloadClick, reloadLastSound = SoundNames.WeaponReady, shotLoudness = 55f,
        },
        new WeaponDefinition
        {
            slot = WeaponSlots.Bow, name = "Hunting Bow", model = "bow", fireOnRelease = true, projectile = EffectPools.Arrow, pullProjectileForce = true,
            minimumProjForce = 1.5f, projectileForce = 1.7f, doReload = false, nonReloadWeapon = true, ammo = 12, maxAmmo = 30, bulletsPerClip = 1,
            bulletsToReload = 1, fireRate = 0.6f, pullTime = 0.45f, releaseTime = 0.3f, maxHoldTime = 2f, tpWeaponAnimType = 6, silentShots = true,
            useTracers = false, zoomFOV = 45f, kickUp = 0.5f, kickSide = 0.2f, kickRoll = 2f, unzoomPosition = new Vector3(0.05f, -0.14f, 0.32f),
            zoomPosition = new Vector3(0.02f, -0.08f, 0.3f), pullSound = SoundNames.ReloadClick, emptySound = SoundNames.EmptyClick,
            readySound = SoundNames.WeaponReady, fireSound = SoundNames.MeleeSwing, fireVol = 0.6f,
        },
        new WeaponDefinition
        {
            slot = WeaponSlots.Grenade, name = "Hand Grenade", model = "grenade", haveWeapon = true, droppable = false, addsToTotalWeaps = false,
            fireOnRelease = true, projectile = EffectPools.Grenade, pullProjectileForce = true, minimumProjForce = 3f, projectileForce = 4f,
            projRotUp = 3f, projRotSide = 3f, fuseTime = 2.3f, doReload = false, ammo = 3, maxAmmo = 6, bulletsPerClip = 1, bulletsToReload = 1,
            fireRate = 0.8f, pullTime = 0.35f, releaseTime = 0.25f, maxHoldTime = 2f, tpWeaponAnimType = 7, canZoom = false, useTracers = false,
            kickUp = 0f, kickSide = 0f, kickRoll = 0f, unzoomPosition = new Vector3(0.14f, -0.17f, 0.3f), readyTime = 0.35f,
            pullSound = SoundNames.ReloadClick, readySound = SoundNames.WeaponReady, fireSound = SoundNames.MeleeSwing, fireVol = 0.5f,
        },
    ];
}
