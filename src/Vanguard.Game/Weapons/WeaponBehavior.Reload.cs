using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Weapons;

// Reloading moves rounds from the reserve into the magazine: all at once after the reload time, or shell by shell
// with the first shell at once and a distinct last one.
public sealed partial class WeaponBehavior
{
    public float reloadTime = 1.75f;
    /// <summary>Length of the last-shell animation of shell-by-shell loading.</summary>
    public float reloadLastTime = 1.2f;
    /// <summary>Seconds after selection before the weapon can act.</summary>
    public float readyTime = 0.6f;
    /// <summary>Share of the ready time left after an off-hand throw.</summary>
    public float offhandThrowReadyMod = 0.4f;
    /// <summary>Pistol-style sprint and reload camera animation.</summary>
    public bool PistolSprintAnim;

    /// <summary>Set while a reload sequence runs.</summary>
    public bool reloadState;
    /// <summary>The reload was asked for (or counted as done) while sprinting: a sprint does not cancel it.</summary>
    public bool sprintReloadState;
    public float reloadStartTime = NoTime;
    /// <summary>End of the last loading step of a shell-by-shell reload.</summary>
    public float reloadEndTime = NoTime;
    public float reloadLastStartTime = NoTime;
    /// <summary>Set while the last-shell animation plays.</summary>
    public bool lastReload;
    public int bulletsNeeded;
    /// <summary>Rounds loaded in the current shell-by-shell reload.</summary>
    public int bulletsReloaded;

    private Coroutine? reloadSequence;

    /// <summary>Starts a reload if one can start now (asked for while sprinting); true when it did.</summary>
    public bool CheckForReload()
    {
        if ((aim != null && aim.reloading) || ammo <= 0 || !doReload || bulletsLeft >= bulletsPerClip) return false;
        if (!(Now - shootStartTime > fireRate) || (input != null && input.fireHold)) return false;
        sprintReloadState = true;
        StartReload();
        return true;
    }

    /// <summary>The reload sequence: one whole magazine, or one step of shell-by-shell loading.</summary>
    public IEnumerator Reload()
    {
        if (!ReloadMayStart()) yield break;
        if (FPSPlayerComponent != null) FPSPlayerComponent.zoomed = false;
        if (magazineLoading)
        {
            if (otherfx != null)
            {
                otherfx.volume = 1f;
                otherfx.clip = reloadSnd;
                otherfx.Play();
            }
            CameraAnimation(1f, PistolSprintAnim ? "CamReloadPistol" : weaponNumber is 5 or 6 or 7 ? "CamReloadAK47" : "CamReloadMP5");
            Trigger(modelAnimator, "Reload");
        }
        if (aim != null) aim.reloading = true;
        reloadState = true;
        reloadStartTime = Now;
        burstState = false;
        burstShotsFired = 0;
        if (magazineLoading || bulletsReloaded != 0) yield return new WaitForSeconds(reloadTime);
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (magazineLoading)
        {
            if (aim != null) aim.reloading = false;
            reloadState = false;
            FillMagazine();
            yield break;
        }
        LoadShells();
    }

    /// <summary>Stops the running reload sequence wherever it waits.</summary>
    public void StopReload()
    {
        StopCoroutine(reloadSequence);
        reloadSequence = null;
        reloadState = false;
    }

    private void StartReload()
    {
        StopReload();
        reloadSequence = StartCoroutine(Reload());
    }

    private bool ReloadMayStart()
    {
        if (meleeActive || (motor != null && motor.hideWeapon) || Time.timeSinceLevelLoad <= LevelSettleTime || ammo <= 0) return false;
        var sprinting = motor != null && motor.sprintActive && (MathF.Abs(horizontal) > 0.75f || MathF.Abs(vertical) > 0.75f) &&
                        !motor.cancelSprint && !motor.sprintReload;
        return !sprinting;
    }

    /// <summary>Moves what the magazine lacks from the reserve, or all the reserve when it is short.</summary>
    private void FillMagazine()
    {
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (ammo < bulletsNeeded)
        {
            bulletsLeft += ammo;
            ammo = 0;
        }
        else
        {
            ammo -= bulletsNeeded;
            bulletsLeft = bulletsPerClip;
        }
    }

    // One step of shell-by-shell loading, which starts the next step before it ends.
    private void LoadShells()
    {
        var needed = bulletsNeeded;
        if (needed < bulletsToReload)
        {
            if (ammo < needed)
            {
                bulletsLeft += ammo;
                ammo = 0;
            }
            else
            {
                ammo -= needed;
                bulletsLeft = bulletsPerClip;
                bulletsReloaded += bulletsToReload;
            }
        }
        else if (ammo < bulletsToReload)
        {
            bulletsLeft += ammo;
            ammo = 0;
        }
        else
        {
            ammo -= bulletsToReload;
            bulletsLeft += bulletsToReload;
            bulletsReloaded += bulletsToReload;
        }
        if (needed <= 0)
        {
            if (aim != null) aim.reloading = false;
            reloadState = false;
            bulletsReloaded = 0;
            return;
        }
        reloadSequence = StartCoroutine(Reload());
        Trigger(modelAnimator, "Reload");
        CameraAnimation(cameraAnimator?.speed ?? 1f, "CamReloadSingle");
        var prone = motor != null && motor.prone;
        AudioClipForStep(bulletsToReload < needed && ammo > 0, prone);
        if (otherfx != null && otherfx.clip != null)
        {
            otherfx.pitch = RandomRange(0.95f * Time.timeScale, Time.timeScale);
            otherfx.PlayOneShot(otherfx.clip, 1f / MathF.Max(0.01f, otherfx.volume));
        }
        reloadEndTime = Now;
    }

    private void AudioClipForStep(bool moreSteps, bool prone)
    {
        if (moreSteps)
        {
            if (otherfx != null) otherfx.clip = reloadSnd;
            if (!prone) Trigger(PlayerModelAnim, "ReloadSingle");
            return;
        }
        if (otherfx != null) otherfx.clip = reloadLastSnd;
        Trigger(modelAnimator, "Neutral");
        if (!prone)
        {
            Trigger(PlayerModelAnim, "ReloadLast");
            if (tpUseShotgunAnims) Trigger(tpShotgunAnim, "Pump");
        }
        reloadLastStartTime = Now;
        if (aim != null) aim.reloading = false;
    }
}
