/*
 * Builds the table of twelve built-in weapons once and hands out its entries by slot. Create lists
 * the weapons, the guns as copies of the Gun template with their own values put over it, and All
 * keeps the result. WeaponData takes the whole list when the weapons file cannot be read, and asks
 * For about single slots that are missing or whose entry has problems. Entries are handed out as
 * shared instances, so take a copy using "with" before changing one.
 */
using System.Numerics;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Animation;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// The built-in weapons: what the shipped weapons file holds and what stands in for an entry of it that cannot be
/// used. The guns follow the gear selection's bars: a higher damage bar hits harder per round, a higher accuracy
/// bar spreads less, a higher fire-rate bar fires more rounds a second. Sounds and cases a weapon does not name are
/// those of its model.
/// </summary>
public static class WeaponDefinitions
{
    /// <summary>How a gun moves from where its model holds it when sprinting (metres under the pivot); the sights are found on the model.</summary>
    private static readonly Vector3 Sprint = new(0.05f, -0.04f, -0.06f);

    /// <summary>
    /// Must stay below Sprint and above All: static initializers run in textual order, and Create
    /// copies Gun while All is being set, so further down it would still be null there. The carbine
    /// keeps this model; the other copies name their own. The 999 of bulletsToReload lies above the
    /// largest magazine in the table, 60 rounds, and of the copies only the shotgun lowers it, to
    /// 1. WeaponRig.Sights replaces the zero zoom position on the component when the weapon can
    /// zoom and its model has a sight line.
    /// </summary>
    private static readonly WeaponDefinition Gun = new()
    {
        model = nameof(WeaponModelKind.AssaultRifle),
        unzoomPosition = Vector3.Zero,
        zoomPosition = Vector3.Zero,
        sprintPosition = Sprint,
        rollSwayAmt = 8f,
        tracerDist = 150f,
        offhandMeleeAttack = true,
        offhandMeleeDamage = 60f,
        useViewClimb = true,
        viewClimbUp = 0.6f,
        viewClimbRight = 0.15f,
        useRecoilIncrease = true,
        kickUp = 3f,
        kickSide = 1f,
        kickRoll = 6f,
        meleeAttackTime = WeaponTimings.Bash,
        bulletsToReload = 999,
        range = 250f,
        force = 120,
    };

    /// <summary>
    /// An entry's index must equal its slot, since For indexes this list directly. The uint cast in
    /// For turns a negative slot into a huge number, so one comparison covers both ends: For(-1)
    /// tests 4294967295 against 12, For(12) tests 12 against 12, and both get a copy of the carbine
    /// carrying the slot asked for. The copy leaves the shared carbine's own slot at 2. For(9)
    /// returns the shotgun entry itself.
    /// </summary>
    public static IReadOnlyList<WeaponDefinition> All { get; } = Create();

    /// <summary>The built-in weapon of a slot, or a plain carbine for a slot the game does not know.</summary>
    public static WeaponDefinition For(int slot) => (uint)slot < (uint)All.Count ? All[slot] : All[WeaponSlots.Carbine] with { slot = slot };

    /// <summary>
    /// Entries stand in the order of the WeaponSlots constants. A new weapon needs its constant,
    /// its place here and a higher WeaponSlots.Count, because WeaponData.Checked fills Count slots
    /// and For answers with a carbine where this list ends. Hands, knife, bow and grenade start
    /// from a plain WeaponDefinition, so a change to Gun does not reach them. Models are written
    /// with nameof because WeaponRig.KindOf parses the text back into the enum. A smaller fireRate
    /// shoots faster: 0.06 gives the Uzi about 16.7 rounds a second, 0.105 the carbine about 9.5.
    /// </summary>
    private static WeaponDefinition[] Create() =>
    [
        new WeaponDefinition
        {
            // Either unarmed or a false droppable is enough to stop WeaponRig.Build from making a
            // pickup for the hands, and with canZoom false its Sights step returns before setting
            // a zoom pose.
            slot = WeaponSlots.Hands, name = "Hands", model = nameof(WeaponModelKind.Hands), unarmed = true, haveWeapon = true, cycleSelect = false,
            droppable = false, addsToTotalWeaps = false, canZoom = false,
        },
        Gun with
        {
            slot = WeaponSlots.Pistol, name = "M9 Pistol", model = nameof(WeaponModelKind.Pistol), haveWeapon = true, droppable = false,
            damage = 40, shotSpread = 0.017f, fireRate = 0.25f, semiAuto = true, bulletsPerClip = 12, bulletsLeft = 12, ammo = 60, maxAmmo = 120,
            reloadTime = WeaponTimings.PistolReload, PistolSprintAnim = true, kickUp = 3f, kickSide = 0.8f, zoomFOV = 50f, shotLoudness = 40f,
        },
        Gun with
        {
            slot = WeaponSlots.Carbine, name = "M4 Carbine", damage = 32, shotSpread = 0.0195f, fireRate = 0.105f,
            bulletsPerClip = 30, bulletsLeft = 30, ammo = 180, maxAmmo = 300, reloadTime = WeaponTimings.RifleReload, zoomFOV = 45f,
        },
        Gun with
        {
            slot = WeaponSlots.Bullpup, name = "AUG Bullpup", model = nameof(WeaponModelKind.BullpupRifle), damage = 38, shotSpread = 0.017f,
            fireRate = 0.08f, bulletsPerClip = 30, bulletsLeft = 30, ammo = 210, maxAmmo = 330, reloadTime = WeaponTimings.RifleReload, zoomFOV = 45f,
        },
        Gun with
        {
            slot = WeaponSlots.Smg, name = "Uzi", model = nameof(WeaponModelKind.Smg), damage = 44, shotSpread = 0.027f, fireRate = 0.06f,
            bulletsPerClip = 32, bulletsLeft = 32, ammo = 224, maxAmmo = 352, reloadTime = WeaponTimings.RifleReload, zoomFOV = 52f, kickSide = 1.3f, shotLoudness = 40f,
        },
        Gun with
        {
            slot = WeaponSlots.AkRifle, name = "AK-47", model = nameof(WeaponModelKind.AkRifle), damage = 38, shotSpread = 0.017f, fireRate = 0.075f,
            bulletsPerClip = 30, bulletsLeft = 30, ammo = 180, maxAmmo = 300, reloadTime = WeaponTimings.AkReload, zoomFOV = 45f, kickUp = 3.4f,
        },
        Gun with
        {
            slot = WeaponSlots.MachineGun, name = "M249 SAW", model = nameof(WeaponModelKind.MachineGun), damage = 52, shotSpread = 0.012f, fireRate = 0.065f,
            bulletsPerClip = 60, bulletsLeft = 60, ammo = 240, maxAmmo = 480, reloadTime = WeaponTimings.AkReload, zoomFOV = 45f, kickUp = 3.2f,
        },
        Gun with
        {
            slot = WeaponSlots.Sniper, name = "Sniper Rifle", model = nameof(WeaponModelKind.SniperRifle), damage = 110, shotSpread = 0.002f,
            fireRate = WeaponTimings.BoltCycle, semiAuto = true, bulletsPerClip = 5, bulletsLeft = 5, ammo = 30, maxAmmo = 60,
            reloadTime = WeaponTimings.AkReload, zoomFOV = 18f, kickUp = 8f, kickSide = 1.5f,
            useViewClimb = false, force = 300, shotLoudness = 70f, range = 400f,
        },
        new WeaponDefinition
        {
            slot = WeaponSlots.Knife, name = "Combat Knife", model = nameof(WeaponModelKind.Knife), haveWeapon = true, droppable = false, addsToTotalWeaps = false,
            meleeSwingDelay = 0.18f, damage = 55, range = 1.9f, fireRate = WeaponTimings.KnifeStab, doReload = false, nonReloadWeapon = true, ammo = 1, maxAmmo = 1,
            bulletsPerClip = 1, bulletsToReload = 1, canZoom = false, silentShots = true, useTracers = false, force = 60,
            kickUp = 0f, kickSide = 0f, kickRoll = 0f,
        },
        Gun with
        {
            slot = WeaponSlots.Shotgun, name = "Pump Shotgun", model = nameof(WeaponModelKind.PumpShotgun), damage = 16, projectileCount = 8,
            shotSpread = 0.07f, fireRate = WeaponTimings.PumpCycle, semiAuto = true, bulletsPerClip = 8, bulletsToReload = 1, bulletsLeft = 8, ammo = 32,
            maxAmmo = 64, reloadTime = WeaponTimings.ShellInsert, reloadLastTime = WeaponTimings.LastShell, range = 60f, force = 90, zoomFOV = 55f, kickUp = 9f, kickSide = 2f, useRecoilIncrease = false,
            useViewClimb = false, tpUseShotgunAnims = true, shotLoudness = 55f,
        },
        new WeaponDefinition
        {
            slot = WeaponSlots.Bow, name = "Hunting Bow", model = nameof(WeaponModelKind.Bow), fireOnRelease = true, projectile = EffectPools.Arrow, pullProjectileForce = true,
            minimumProjForce = 1.5f, projectileForce = 1.7f, doReload = false, nonReloadWeapon = true, ammo = 12, maxAmmo = 30, bulletsPerClip = 1,
            bulletsToReload = 1, fireRate = 0.6f, pullTime = WeaponTimings.Draw, releaseTime = WeaponTimings.BowRelease, maxHoldTime = 2f,
            tpWeaponAnimType = 6, silentShots = true, useTracers = false, zoomFOV = 45f, kickUp = 0.5f, kickSide = 0.2f, kickRoll = 2f, fireVol = 0.6f,
        },
        new WeaponDefinition
        {
            slot = WeaponSlots.Grenade, name = "Hand Grenade", model = nameof(WeaponModelKind.Grenade), haveWeapon = true, droppable = false, addsToTotalWeaps = false,
            fireOnRelease = true, projectile = EffectPools.Grenade, pullProjectileForce = true, minimumProjForce = 3f, projectileForce = 4f,
            projRotUp = 3f, projRotSide = 3f, fuseTime = 2.3f, doReload = false, ammo = 3, maxAmmo = 6, bulletsPerClip = 1, bulletsToReload = 1,
            fireRate = 0.8f, pullTime = WeaponTimings.Draw, releaseTime = WeaponTimings.GrenadeThrow, maxHoldTime = 2f, tpWeaponAnimType = 7,
            canZoom = false, useTracers = false, kickUp = 0f, kickSide = 0f, kickRoll = 0f, fireVol = 0.5f,
        },
    ];
}
