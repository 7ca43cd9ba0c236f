/*
 * Fills the weapon's fields from a WeaponDefinition. CopyFrom copies the general numbers itself
 * and hands recoil, hold positions and the draw and strike settings to three helpers. Sound and
 * pool names go through SoundOf and PoolOf, which ask IWeaponAssets and log a warning for a name
 * it does not know. Values are taken as they come, without range checks, so the definition has to
 * be consistent.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Weapons;

public sealed partial class WeaponBehavior
{
    /// <summary>Takes the weapon's numbers and names from its definition; a sound or pool it names that does not exist is logged and stood in for.</summary>
    public void CopyFrom(WeaponDefinition d, IWeaponAssets assets)
    {
        weaponNumber = d.slot;
        // Has to be set before any sound or pool is looked up, because the warnings quote it.
        displayName = d.name;
        unarmed = d.unarmed;
        haveWeapon = d.haveWeapon;
        cycleSelect = d.cycleSelect;
        droppable = d.droppable;
        addsToTotalWeaps = d.addsToTotalWeaps;
        damage = d.damage;
        force = d.force;
        range = d.range;
        fireRate = d.fireRate;
        projectileCount = d.projectileCount;
        shotSpread = d.shotSpread;
        silentShots = d.silentShots;
        shotLoudness = d.shotLoudness;
        semiAuto = d.semiAuto;
        burstFire = d.burstFire;
        fireModeSelectable = d.fireModeSelectable;
        burstAndAuto = d.burstAndAuto;
        burstShots = d.burstShots;
        // The rounds in reserve and in the magazine are overwritten too, so calling this on a
        // weapon in use resets its ammunition to the definition's.
        ammo = d.ammo;
        bulletsLeft = d.bulletsLeft;
        bulletsPerClip = d.bulletsPerClip;
        bulletsToReload = d.bulletsToReload;
        maxAmmo = d.maxAmmo;
        doReload = d.doReload;
        nonReloadWeapon = d.nonReloadWeapon;
        reloadTime = d.reloadTime;
        reloadLastTime = d.reloadLastTime;
        readyTime = d.readyTime;
        PistolSprintAnim = d.PistolSprintAnim;
        CopyKick(d);
        CopyHold(d);
        CopyDraw(d, assets);
        useTracers = d.useTracers;
        tracerDist = d.tracerDist;
        shellRBPoolIndex = PoolOf(d.shell, assets);
        shellForce = d.shellForce;
        fireSnd = SoundOf(d.fireSound, "fire", assets);
        reloadSnd = SoundOf(d.reloadSound, "reload", assets);
        reloadLastSnd = SoundOf(d.reloadLastSound, "reload", assets);
        noammoSnd = SoundOf(d.emptySound, "empty", assets);
        readySnd = SoundOf(d.readySound, "ready", assets);
        pullSnd = SoundOf(d.pullSound, "pull", assets);
        meleeSnd = SoundOf(d.meleeSound, "melee", assets);
        fireVol = d.fireVol;
    }

    private void CopyKick(WeaponDefinition d)
    {
        kickUp = d.kickUp;
        kickSide = d.kickSide;
        kickRoll = d.kickRoll;
        kickBackAmtUnzoom = d.kickBackAmtUnzoom;
        kickBackAmtZoom = d.kickBackAmtZoom;
        useViewClimb = d.useViewClimb;
        viewClimbUp = d.viewClimbUp;
        viewClimbSide = d.viewClimbSide;
        viewClimbRight = d.viewClimbRight;
        useRecoilIncrease = d.useRecoilIncrease;
    }

    /// <summary>
    /// Splits each position vector into the three separate floats the weapon keeps: an
    /// unzoomPosition of (0.1, -0.2, 0.3) gives unzoomXPosition 0.1, unzoomYPosition -0.2 and
    /// unzoomZPosition 0.3.
    /// </summary>
    private void CopyHold(WeaponDefinition d)
    {
        canZoom = d.canZoom;
        zoomFOV = d.zoomFOV;
        (unzoomXPosition, unzoomYPosition, unzoomZPosition) = (d.unzoomPosition.X, d.unzoomPosition.Y, d.unzoomPosition.Z);
        (zoomXPosition, zoomYPosition, zoomZPosition) = (d.zoomPosition.X, d.zoomPosition.Y, d.zoomPosition.Z);
        (sprintXPosition, sprintYPosition, sprintZPosition) = (d.sprintPosition.X, d.sprintPosition.Y, d.sprintPosition.Z);
        rollSwayAmt = d.rollSwayAmt;
    }

    /// <summary>
    /// Sets the timings that PullAndRelease and OffhandMelee wait on. A meleeSwingDelay other than
    /// 0 also makes HitObject treat the weapon's hits as melee.
    /// </summary>
    private void CopyDraw(WeaponDefinition d, IWeaponAssets assets)
    {
        projectilePoolIndex = PoolOf(d.projectile, assets);
        projectileForce = d.projectileForce;
        pullProjectileForce = d.pullProjectileForce;
        minimumProjForce = d.minimumProjForce;
        projRotUp = d.projRotUp;
        projRotSide = d.projRotSide;
        fuseTime = d.fuseTime;
        fireOnRelease = d.fireOnRelease;
        pullTime = d.pullTime;
        releaseTime = d.releaseTime;
        maxHoldTime = d.maxHoldTime;
        tpWeaponAnimType = d.tpWeaponAnimType;
        tpUseShotgunAnims = d.tpUseShotgunAnims;
        meleeSwingDelay = d.meleeSwingDelay;
        offhandMeleeAttack = d.offhandMeleeAttack;
        offhandMeleeDamage = d.offhandMeleeDamage;
        offhandMeleeRange = d.offhandMeleeRange;
        meleeAttackTime = d.meleeAttackTime;
        meleeIfNoAmmo = d.meleeIfNoAmmo;
    }

    private AudioClip? SoundOf(string name, string role, IWeaponAssets assets)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var clip = assets.Sound(name);
        if (clip != null) return clip;
        Log.Warning($"Weapon '{displayName}' names the sound '{name}', which the game does not have; a stand-in {role} sound plays.");
        return assets.StandInSound(role);
    }

    private int PoolOf(string name, IWeaponAssets assets)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        var index = assets.Pool(name);
        if (index == 0) Log.Warning($"Weapon '{displayName}' names the pool '{name}', which the game does not have.");
        return index;
    }
}
