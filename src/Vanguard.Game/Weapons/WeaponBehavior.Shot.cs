using System.Collections;
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Projectiles;

namespace Vanguard.Game.Weapons;

// A trigger decision becomes a shot: Fire keeps the cadence and decides whether a shot may happen now; the shot
// spends the round and casts a ray, a sphere or a projectile for each pellet.
public sealed partial class WeaponBehavior
{
    // Projectile weapons.
    /// <summary>The pool of the projectile this weapon throws or looses; 0 for a hit-scan weapon.</summary>
    public int projectilePoolIndex;
    public float projSpawnForward = 0.5f;
    public float projectileForce;
    /// <summary>The projectile's force grows with the hold of a drawn shot.</summary>
    public bool pullProjectileForce;
    public float minimumProjForce = 1.5f;
    public float projRotUp;
    public float projRotSide;
    /// <summary>A grenade's fuse, seconds; a longer hold throws with a shorter one.</summary>
    public float fuseTime = 2f;

    // Recoil growth over a string of shots.
    public bool useRecoilIncrease;
    public int shotsBeforeRecoil = 4;
    public float viewKickIncrease = 1.75f;
    public float aimDirRecoilIncrease = 2f;

    // Fire-sound scheduling on the audio clock.
    public double nextFireTime;
    public double lastFireTime;
    /// <summary>A shot is processed up to this long before its sound is due.</summary>
    public double schedulingTime = 0.1;
    /// <summary>A gap longer than this between shots means the trigger paused; set to <see cref="fireRate"/> on selection.</summary>
    public double firingPauseMinimumTime = 0.05;
    /// <summary>The time of the clock the last <see cref="Fire"/> chose.</summary>
    public double time;
    /// <summary>The audio clock as last sampled while the trigger was up; a clock still there means no audio runs.</summary>
    public double oldTime;
    public float oldTimeChecked;
    /// <summary>Set while the cadence follows game time.</summary>
    public bool audioDisabled;
    public float firePitch = 1f;
    public bool curAutofireAsource;

    private Coroutine? shotSequence;
    private bool fireSecond;
    private bool missingPoolReported;

    /// <summary>Shots fired since the weapon was created (every round or swing that left).</summary>
    public int shotsFired { get; private set; }

    /// <summary>Decides whether a shot may happen now and, if so, fires it; does nothing otherwise.</summary>
    public void Fire()
    {
        if (!meleeActive && ((doReload && bulletsLeft <= 0) || (!doReload && ammo <= 0) || (semiAuto && semiState))) return;
        if (cameraRig != null && (cameraRig.rotating || (disableFiring && cameraRig.thirdPersonActive))) return;
        if (motor != null && motor.holdingBreath && !meleeActive && !(fireableUnderwater && !motor.lowerGunForSwim))
        {
            if (!cantFireState) return;
            PlayOther(noammoSnd);
            waterFireState = true;
            cantFireState = false;
            return;
        }
        if (!ReloadAllowsShot()) return;
        if (!Ready()) return;
        if (!Cadence()) return;

        firePitch = RandomRange(0.96f, 1f);
        if (meleeActive)
        {
            firefx?.PlayOneShot(meleeSnd, fireVol);
            silentShots = true;
        }
        else
        {
            if (Time.timeScale != 1f) firefx?.PlayOneShot(fireSnd, fireVol);
            // A cadence on game time has no audio-clock time of its own: its sound is due now.
            else PlayerAltAutoFireSources(audioDisabled ? AudioSettings.dspTime : nextFireTime);
            silentShots = initialSilentShots;
        }
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (!magazineLoading)
        {
            reloadStartTime = NoTime;
            reloadEndTime = NoTime;
            reloadLastStartTime = NoTime;
            bulletsReloaded = 0;
        }
        shotsFired++;
        if (cameraTransform != null) NpcHearing.ReportShot(cameraTransform.Position, shotLoudness, silentShots);
        StartShot();
        StopReload();
        if (aim != null) aim.reloading = false;
        if (otherfx != null) otherfx.clip = null;
        if (meleeSwingDelay == 0f && !meleeActive)
        {
            bulletsJustFired++;
            MuzzFlash();
            if (spawnShell) SpawnShell();
        }
        if (motor != null && motor.holdingObject) return;
        shootStartTime = Now;
        shooting = true;
        doReleaseFire = false;
    }

    /// <summary>The swing of a melee weapon or an off-hand strike: it waits for the blow to land, then casts.</summary>
    public IEnumerator FireOneShot()
    {
        if (meleeActive && motor is { sprintActive: true }) yield return new WaitForSeconds(0.15f);
        hitCount = 0;
        Swing();
        yield return new WaitForSeconds(meleeActive ? offhandMeleeDelay : thirdPerson ? tpMeleeSwingDelay : meleeSwingDelay);
        Pellets();
        shotSequence = null;
    }

    /// <summary>The spread direction of one pellet (not normalised); also sets <see cref="shotSpreadAmt"/>.</summary>
    public Vector3 SprayDirection()
    {
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        var precise = fireModeSelectable && semiAuto;
        var spread = zoomed && meleeSwingDelay == 0f
            ? precise ? shotSpread / 5f : shotSpread / 3f
            : precise ? shotSpread * 0.5f : shotSpread;
        shotSpreadAmt = spread * (motor is { crouched: true } ? 0.75f : 1f);
        var growth = 1f;
        if (useRecoilIncrease)
            growth = bulletsJustFired > shotsBeforeRecoil ? MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / aimDirRecoilIncrease) : 1.2f;
        var r1 = RandomRange(0f, 1f);
        var r2 = RandomRange(0f, 1f);
        var local = new Vector3(growth * shotSpreadAmt * (1f - 2f * r1), growth * shotSpreadAmt * (1f - 2f * r2), 1f);
        // The view's space, not the posed gun's: the hip and sight poses, the sway and the bob turn the gun a few
        // degrees off the crosshair, and the round goes where the crosshair is.
        var space = cameraTransform ?? transform;
        return space.TransformDirection(local);
    }

    // The magazine of a single-shell weapon may be fired from once two steps' worth is in and the step is done.
    private bool ReloadAllowsShot()
    {
        if (meleeActive || (!doReload && ammo > 0)) return true;
        var reloading = aim != null && aim.reloading;
        if (magazineLoading) return !reloading;
        if (reloading) return bulletsLeft >= 2 * bulletsToReload && Now > reloadEndTime + reloadTime;
        return bulletsLeft > 0;
    }

    private bool Ready()
    {
        var switching = inventory != null && inventory.switching;
        if (!((canShoot && !switching) || doReleaseFire || meleeActive)) return false;
        if (!(Now > recoveryTime + recoveryTimeAmt || thirdPerson || doReleaseFire || meleeActive)) return false;
        return Now > startTime + readyTimeAmt;
    }

    // The audio clock keeps the cadence of fast guns while it runs; slow weapons and a silent clock use game time.
    private bool Cadence()
    {
        var audioNow = AudioSettings.dspTime;
        if (audioNow != oldTime && fireRate < 0.3f)
        {
            time = audioNow;
            audioDisabled = false;
        }
        else
        {
            time = Now;
            if (!audioDisabled)
            {
                nextFireTime = 0;
                lastFireTime = 0;
                audioDisabled = true;
            }
        }
        if (time < lastFireTime + fireRate * 0.8) return false;
        if (time > lastFireTime + firingPauseMinimumTime) nextFireTime = time;
        if (Time.timeScale < 1f && Now < shootStartTime + fireRate) return false;
        return time > nextFireTime - schedulingTime;
    }

    // A gun's shot has no wait before it lands, so it runs at once; a swing waits for its blow.
    private void StartShot()
    {
        StopCoroutine(shotSequence);
        shotSequence = null;
        if (meleeSwingDelay != 0f || meleeActive)
        {
            shotSequence = StartCoroutine(FireOneShot());
            return;
        }
        hitCount = 0;
        GunShot();
        Pellets();
        // The view kicks once the rounds are away: the gun turns with the view, and a kick first would send the
        // shot over the sights.
        if (useWeaponKick) WeaponKick();
    }

    private void Swing()
    {
        var backstab = FPSPlayerComponent != null && FPSPlayerComponent.canBackstab;
        if ((!swingSide && !backstab) || meleeActive)
        {
            CameraAnimation(1.6f, "CamMeleeSwingLeft");
            if (meleeActive)
            {
                Trigger(modelAnimator, "Melee");
                Trigger(PlayerModelAnim, "OffhandMelee");
            }
            else
            {
                Trigger(modelAnimator, "MeleeSwingLeft");
                Trigger(PlayerModelAnim, "SwingLeft");
                swingSide = true;
            }
            return;
        }
        CameraAnimation(1.7f, "CamMeleeSwingRight");
        Trigger(modelAnimator, "MeleeSwingRight");
        Trigger(PlayerModelAnim, "SwingRight");
        swingSide = false;
    }

    private void GunShot()
    {
        if (useWeaponKick)
        {
            Trigger(modelAnimator, dualAnimation && fireSecond ? "Fire2" : "Fire");
            if (dualAnimation) fireSecond = !fireSecond;
        }
        if (doReload) bulletsLeft--;
        else ammo--;
        if (burstFire) burstShotsFired++;
        Trigger(PlayerModelAnim, "Fire");
        if (tpUseShotgunAnims) Trigger(tpShotgunAnim, "Pump");
        Trigger(tpPistolAnim, "Fire");
    }

    private void Pellets()
    {
        if (cameraTransform == null) return;
        for (var i = 0; i < projectileCount; i++)
        {
            direction = SprayDirection();
            ThirdPersonAim(out var shoulder, out var behind);
            if (projectilePoolIndex == 0 || meleeActive)
            {
                if (meleeSwingDelay != 0f || meleeActive)
                {
                    MeleeCast();
                    if (meleeActive) return;
                }
                else
                {
                    BulletCast(shoulder, behind);
                }
            }
            else
            {
                Projectile(behind);
            }
        }
    }

    // Where the third-person shot aims: from the shoulder to what lies under the camera's line.
    private void ThirdPersonAim(out Vector3 shoulder, out float behind)
    {
        var eye = cameraTransform!.Position;
        var forward = cameraTransform.Forward;
        var body = playerObj != null ? playerObj.transform : transform;
        shoulder = body.Position + body.Up * 0.8f;
        var reach = Vector3.Distance(eye, shoulder);
        behind = Vector3.Distance(body.Position, eye) * 0.9f;
        var line = forward + direction;
        var aimPoint = Physics.Raycast(eye + forward * reach, line, out var hit, range, bulletMask)
            ? hit.point
            : eye + line * 20f;
        lookDirection = Vector3.Normalize(aimPoint - shoulder);
    }

    private void BulletCast(Vector3 shoulder, float behind)
    {
        var eye = cameraTransform!.Position;
        var forward = cameraTransform.Forward;
        if (thirdPerson)
        {
            if (Physics.Raycast(shoulder, lookDirection, out var first, range, bulletMask))
            {
                if (first.distance < 1.5f) StrikeWithWater(first, lookDirection, lookDirection);
                else if (Physics.Raycast(eye + forward * behind, forward + direction, out var far, range, bulletMask))
                    StrikeWithWater(far, forward + direction, forward + direction);
            }
        }
        else
        {
            var aimed = look != null && look.dzAiming ? weaponLookDirection + direction : direction;
            if (Physics.Raycast(eye, aimed, out var hit, range, bulletMask))
                StrikeWithWater(hit, weaponLookDirection + direction, direction);
        }
        if (useTracers) EmitTracers(direction);
    }

    // A shot into water carries on below the surface along the spray direction.
    private void StrikeWithWater(in RaycastHit hit, Vector3 hitDirection, Vector3 onward)
    {
        HitObject(hit, hitDirection, false);
        if (!hit.collider.CompareTag(Platform.GameTags.Water)) return;
        if (Physics.Raycast(hit.point, onward, out var below, range, liquidMask)) HitObject(below, hitDirection, true);
    }

    private void MeleeCast()
    {
        rangeAmt = meleeActive ? offhandMeleeRange : range;
        var eye = cameraTransform!.Position;
        var radius = 0.3f * (capsule?.radius ?? 0.35f);
        var heightMod = motor?.playerHeightMod ?? 0f;
        if (thirdPerson)
        {
            var forward = cameraTransform.Forward;
            var zoomDistance = cameraRig?.zoomDistance ?? 0f;
            if (Physics.SphereCast(eye, radius, forward, out var hit, rangeAmt + zoomDistance + rangeAmt * heightMod * 0.5f, bulletMask) ||
                Physics.Raycast(eye, forward, out hit, rangeAmt + zoomDistance, bulletMask))
                HitObject(hit, forward, false);
            return;
        }
        var line = weaponLookDirection + direction;
        if (Physics.SphereCast(eye, radius, line, out var struck, rangeAmt + rangeAmt * heightMod * 0.5f, bulletMask) ||
            Physics.Raycast(eye, line, out struck, rangeAmt, bulletMask))
            HitObject(struck, direction, false);
    }

    private void Projectile(float behind)
    {
        var eye = cameraTransform!.Position;
        var forward = cameraTransform.Forward;
        var dzAiming = look != null && look.dzAiming;
        var spawn = thirdPerson ? eye + forward * behind : eye + forward * (dzAiming ? 0.5f : projSpawnForward);
        var thrown = impacts?.pools?.Spawn(projectilePoolIndex, spawn, cameraTransform.Rotation);
        if (thrown == null)
        {
            if (!missingPoolReported) Log.Error($"Weapon '{displayName}' has no projectile pool {projectilePoolIndex}; nothing is thrown.");
            missingPoolReported = true;
            return;
        }
        var thrownCollider = thrown.GetComponent<Collider>();
        if (thrownCollider != null && capsule != null) Physics.IgnoreCollision(thrownCollider, capsule);
        var arrow = thrown.GetComponent<ArrowProjectile>();
        if (arrow != null)
        {
            arrow.InitializeProjectile();
            arrow.addDamage = fireHoldMult * arrow.damageAdd;
            arrow.velFactor = fireHoldMult;
            arrow.objectPoolIndex = projectilePoolIndex;
            arrow.visibleDelay = ((mainCamera != null && mainCamera.nearClipPlane < 0.1f) || thirdPerson) && !dzAiming ? 0.2f : 0f;
            arrow.effects = impacts;
            arrow.quiver = this;
            arrow.shooter = playerObj;
        }
        var push = pullProjectileForce ? minimumProjForce + projectileForce * fireHoldMult : projectileForce;
        projectileForceAmt = push;
        var impulse = (thirdPerson ? forward : direction) * push;
        var body = thrown.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.AddForce(impulse, ForceMode.Impulse);
            if (projRotUp > 0f || projRotSide > 0f)
            {
                body.AddTorque(thrown.transform.Up * RandomRange(projRotSide, projRotSide * 1.5f));
                body.AddTorque(thrown.transform.Right * RandomRange(projRotUp, projRotUp * 1.5f));
            }
        }
        else
        {
            arrow?.AddImpulse(impulse);
        }
        var grenade = thrown.GetComponent<GrenadeProjectile>();
        if (grenade != null)
        {
            grenade.fuseTime = 0.2f + fuseTime * (1f - fireHoldMult);
            grenade.effects = impacts;
            grenade.thrower = playerObj;
        }
        fireHoldTimer = 0f;
        fireHoldMult = 0f;
    }
}
