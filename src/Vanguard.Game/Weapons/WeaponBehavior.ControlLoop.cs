/*
 * Runs the weapon's frame in two callbacks. Update first calls Supervise, which refreshes the aim
 * ray, the shot origin and flags such as canShoot, then Act, which reads those flags to reload,
 * draw, strike or fire; the order matters, because Act must see this frame's readiness. The
 * turning of the weapon and the flashlight come last and run for a dead player too. LateUpdate
 * poses the weapon and sets autoFire, which Trigger treats as a held fire input in the next frame.
 * Presses and holds are told apart by latch fields such as semiState, burstHold, fireModeState and
 * cantFireState, which are set on use and cleared once the input is up.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform;

namespace Vanguard.Game.Weapons;

// Every frame the weapon in hand reads the controls and the player's state and decides, in a fixed order, whether
// it may shoot, when it reloads or stops reloading, when it fires and in which mode, and when its light toggles.
public sealed partial class WeaponBehavior
{
    // Flashlight.
    public bool useLight;
    /// <summary>
    /// Flashlight flips this through SetLight, which also switches the cone and both lights;
    /// writing the field alone changes none of them.
    /// </summary>
    public bool lightOn;
    public SceneObject? lightBaseObj;
    public bool flipLightFacing;
    /// <summary>The zoom input also switches the light.</summary>
    public bool useZoomSwitch;
    public SceneObject? lightConeMesh;
    public Light? spot;
    public Light? point;
    public float pointRange2Cam = 8f;
    public float pointRange1Cam = 0.2f;

    /// <summary>Empty clicks played so far (one per press of the trigger on an empty weapon).</summary>
    public int emptyClicks { get; private set; }

    /// <summary>The player's walk input this frame, as the weapon took it.</summary>
    public float horizontal;
    public float vertical;

    protected override void Update()
    {
        // At a scale of 0 the sound pitches are still updated, so they drop to 0 with the game,
        // and everything after that waits. Supervise also needs a positive frame time.
        var scale = Time.timeScale;
        if (scale > 0f && Time.deltaTime > 0f) Supervise();
        Sounds(scale);
        if (scale <= 0f) return;
        PendingShells();
        BarrelSmoke();
        ChooseFlashRenderer();
        // A weapon without a player component counts as held by a living player.
        var alive = FPSPlayerComponent == null || FPSPlayerComponent.hitPoints > 0f;
        if (!unarmed)
        {
            if (alive) Act();
            else if (doReleaseFire && inventory != null) inventory.offhandThrowActive = false;
        }
        TurnWeapon();
        Flashlight();
    }

    // Late in the frame, after the pose: the weapon settles and the auto-fire probe looks for a target.
    protected override void LateUpdate()
    {
        PoseUpdate();
        AutoFireProbe();
    }

    // Part one of the frame, while the game runs: aim, view, rounds on the HUD, and the reload, readiness and trigger bookkeeping.
    private void Supervise()
    {
        horizontal = motor?.inputX ?? 0f;
        vertical = motor?.inputY ?? 0f;
        if (cameraTransform != null)
        {
            // The ray starts at the camera but points where the weapon's parent faces. Since the
            // 20-unit point lies on that same ray, subtracting the camera position leaves just the
            // ray's direction, brought to unit length.
            var aimBasis = transform.parent ?? transform;
            weaponRay = new Ray(cameraTransform.Position, aimBasis.Forward);
            weaponLookDirection = VectorMath.SafeNormalize(weaponRay.GetPoint(20f) - cameraTransform.Position);
        }
        ThirdPersonScale();
        // A weapon that does not reload fires straight from the reserve, so an empty reserve puts
        // it out of sight, unless nonReloadWeapon exempts it.
        if (!doReload && !nonReloadWeapon && ammo < 1 && motor != null) motor.hideWeapon = true;
        WeaponShading();
        // An explicit shot origin wins; otherwise the origin lies shotOriginDist behind the muzzle
        // flash. With neither, the last value stays.
        if (shotOrigin != null) origin = shotOrigin.Position;
        else if (muzzleFlash != null) origin = muzzleFlash.transform.Position - muzzleFlash.transform.Forward * shotOriginDist;
        CountRounds(ammoCounter);
        CountRounds(ammoCounterShadow);
        if (unarmed) return;
        if (FPSPlayerComponent == null || FPSPlayerComponent.hitPoints >= 1f)
        {
            lastReload = Now < reloadLastStartTime + reloadLastTime;
            // Runs before Readiness, so a reload cancelled here no longer counts as reloading when
            // readiness is judged in the same frame. The canShoot it reads is still the one from
            // the frame before.
            SuperviseReload();
            Readiness();
            FireLatches();
            FireModeSwitch();
            // The run of shots is over 0.2 seconds after the next shot could have come: with a
            // fireRate of 0.1, that is 0.3 seconds after the last one.
            if (Now - shootStartTime > fireRate + 0.2f) bulletsJustFired = 0;
        }
        SprintAnimation();
    }

    /// <summary>
    /// Shrinks the first-person mesh to a thousandth instead of disabling it, and restores it on
    /// return. The thirdpersonState latch makes each change of scale happen once per switch, while
    /// the shorter ready time, a fifth of readyTime, is written every frame in third person.
    /// </summary>
    private void ThirdPersonScale()
    {
        if (weaponMesh == null) return;
        if (thirdPerson)
        {
            if (!thirdpersonState)
            {
                weaponMesh.transform.LocalScale = new Vector3(0.001f);
                thirdpersonState = true;
            }
            readyTimeAmt = readyTime * 0.2f;
        }
        else if (thirdpersonState)
        {
            weaponMesh.transform.LocalScale = initialModelScale;
            thirdpersonState = false;
        }
    }

    /// <summary>
    /// Copies the rounds into a HUD counter; only a gun also sets the magazine style, so other
    /// weapons leave it as it was.
    /// </summary>
    private void CountRounds(Platform.Hud.AmmoCounter? counter)
    {
        if (counter == null) return;
        counter.magazineCount = bulletsLeft;
        counter.reserveCount = ammo;
        if (isGun) counter.magazineStyle = doReload;
    }

    /// <summary>
    /// Cancels a reload that sprinting, firing or hiding the weapon interrupts, and otherwise
    /// starts one by itself once the magazine is empty and rounds remain in reserve.
    /// </summary>
    private void SuperviseReload()
    {
        if (!doReload || meleeActive || motor == null) return;
        var fireHeld = input != null && input.fireHold;
        var sprintCancel = motor.sprintActive && !motor.sprintReload && !fireHeld && !motor.cancelSprint && motor.moving;
        // Only a reload that loads rounds in steps can be broken off by the trigger, and only
        // after two steps: with bulletsToReload at 1, two rounds must be in. A magazine reload
        // ignores the trigger.
        var fireCancel = !magazineLoading && fireHeld && bulletsReloaded >= 2 * bulletsToReload && Now > reloadEndTime + reloadTime;
        if (sprintCancel || fireCancel || motor.hideWeapon)
        {
            CancelReload();
            return;
        }
        if (bulletsLeft >= 1) return;
        var reloading = aim != null && aim.reloading;
        // An automatic reload waits for the last shot's fireRate to pass and for the weapon to be
        // drawn and ready. Sprinting, which clears canShoot, holds it back unless the player may
        // reload while sprinting.
        if (Now - shootStartTime > fireRate && (canShoot || motor.sprintReload) && ammo >= 1 && !reloading &&
            !(inventory != null && inventory.switching) && !motor.hideWeapon && Now > startTime + readyTimeAmt)
            StartReload();
    }

    /// <summary>
    /// Ends a running reload and does nothing if none is running. Step loading forgets its timers
    /// and count, so the next reload starts afresh, while a magazine reload may still count as
    /// finished.
    /// </summary>
    private void CancelReload()
    {
        if (aim == null || !aim.reloading) return;
        aim.reloading = false;
        StopReload();
        if (!magazineLoading)
        {
            reloadStartTime = NoTime;
            reloadEndTime = NoTime;
            reloadLastStartTime = NoTime;
            bulletsReloaded = 0;
        }
        CameraAnimation(1f, "CamIdle");
        // With a reloadTime of 2, a cancel more than 1 second in fills the magazine and an earlier
        // one does not. sprintReloadState then blocks a second fill until GoReady clears it.
        if (magazineLoading && Now > reloadStartTime + reloadTime * 0.5f && !sprintReloadState)
        {
            // Most of the way through: the new magazine went in before the sprint began.
            FillMagazine();
            sprintReloadState = true;
            return;
        }
        if (otherfx != null) otherfx.clip = null;
        if (magazineLoading) Trigger(modelAnimator, "Reload");
    }

    /// <summary>
    /// Sets canShoot for the frame. The checks run from strongest to weakest: no motor, hidden
    /// weapon, neither sprinting nor prone, then the states that override a sprint, and only what
    /// is left lowers the weapon.
    /// </summary>
    private void Readiness()
    {
        if (motor == null)
        {
            GoReady(clearSprintReload: false);
            return;
        }
        if (motor.hideWeapon)
        {
            // Hiding drops the draw and the off-hand grenade flags, so that neither resumes when
            // the weapon comes back.
            CancelWeaponPull(false);
            hideAnimState = true;
            if (inventory != null)
            {
                inventory.pullGrenadeState = false;
                inventory.offhandThrowActive = false;
                inventory.grenadeThrownState = false;
            }
            // Climbing lowers the weapon and blocks shooting; a weapon hidden for another reason
            // stays ready.
            if (motor.lowerGunForClimb)
            {
                if (aim != null) aim.climbMove = isMelee ? -1.4f : -0.4f;
                sprintState = false;
                canShoot = false;
                return;
            }
            GoReady(clearSprintReload: false);
            return;
        }
        hideAnimState = false;
        if (aim != null) aim.climbMove = 0f;
        if (!motor.sprintActive && !motor.prone)
        {
            GoReady(clearSprintReload: true);
            return;
        }
        var reloading = aim != null && aim.reloading;
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        var fireHeld = input != null && input.fireHold;
        // Any one of these brings the weapon up in spite of sprinting or lying prone. Holding fire
        // does so only when not prone: a prone player strafing with fire held falls through to the
        // next test and cannot shoot.
        if ((reloading && !motor.sprintReload) || motor.crouched || (zoomed && isGun) || motor.cancelSprint ||
            (!motor.grounded && motor.jumping) || motor.fallingDistance > 0.75f || (fireHeld && !motor.prone))
        {
            GoReady(clearSprintReload: true);
            return;
        }
        // When sprinting is forward only, the forward axis decides; otherwise any movement does.
        // Sideways movement counts as well while prone.
        var sprintPose = (vertical != 0f && motor.forwardSprintOnly) || (!motor.forwardSprintOnly && motor.moving) || (horizontal != 0f && motor.prone);
        if (!sprintPose)
        {
            GoReady(clearSprintReload: false);
            return;
        }
        sprintState = false;
        canShoot = false;
    }

    /// <summary>
    /// Lets the weapon shoot. sprintState is false while the weapon is lowered, so recoveryTime is
    /// stamped only on the frame it comes back up and not on each ready frame.
    /// </summary>
    private void GoReady(bool clearSprintReload)
    {
        if (clearSprintReload) sprintReloadState = false;
        if (!sprintState)
        {
            recoveryTime = Now;
            sprintState = true;
        }
        canShoot = true;
    }

    // One empty click per press; while the trigger is up the latches reset and the audio clock is sampled.
    private void FireLatches()
    {
        if (input != null && input.fireHold)
        {
            // The click needs an empty magazine and an empty reserve, and the weapon's own
            // animation must be past 65 percent. Clearing cantFireState keeps a held trigger from
            // clicking again; releasing it re-arms the click.
            if (cantFireState && canShoot && bulletsLeft < 1 && doReload && ammo < 1 && !meleeIfNoAmmo && OwnAnimationProgress() > 0.65f)
            {
                PlayOther(noammoSnd);
                emptyClicks++;
                cantFireState = false;
                shooting = false;
            }
            return;
        }
        waterFireState = false;
        cantFireState = true;
        // The audio clock is read at most once every 2 seconds, however long the trigger stays up.
        if (Now - oldTimeChecked > 2f)
        {
            oldTime = AudioSettings.dspTime;
            oldTimeChecked = Now;
        }
    }

    /// <summary>
    /// Acts once per press: fireModeState falls after a switch and rises when the input is up. With
    /// burstAndAuto the order is single, burst, automatic and back to single; without it, single
    /// alternates with the weapon's other mode.
    /// </summary>
    private void FireModeSwitch()
    {
        if (input == null || !input.fireModePress)
        {
            fireModeState = true;
            return;
        }
        if (!fireModeState || !canShoot || (aim != null && aim.reloading) || OwnAnimationProgress() <= 0.65f) return;
        // A running burst and a waiting release shot are dropped before the selectable check, so
        // the press does this even on a weapon with a fixed mode.
        burstShotsFired = 0;
        burstState = false;
        doReleaseFire = false;
        if (!fireModeSelectable) return;
        var pellets = projectileCount >= 2;
        if (semiAuto)
        {
            semiAuto = false;
            // Two or more projectiles get 2 in either mode; a single projectile gets 6.5 here and
            // 3.5 when switched back to single shots.
            muzzleFlashReduction = pellets ? 2f : 6.5f;
            if (burstAndAuto && !burstFire) burstFire = true;
        }
        else if (burstAndAuto && burstFire)
        {
            burstFire = false;
        }
        else
        {
            semiAuto = true;
            muzzleFlashReduction = pellets ? 2f : 3.5f;
        }
        fireModeState = false;
        PlayOther(noammoSnd);
    }

    /// <summary>
    /// Triggers the sprint animation on the frame the lowered state begins and its reverse on the
    /// frame it ends, with sprintAnimState remembering which came last. Both changes stamp
    /// sprintSwitchTime in the inventory.
    /// </summary>
    private void SprintAnimation()
    {
        if (motor == null) return;
        var reloading = aim != null && aim.reloading;
        var risingFromProne = motor.standingCamHeight > motor.midPos && motor.proneRisen;
        if (!canShoot && !motor.hideWeapon && !motor.crouched && !risingFromProne && !reloading && !motor.cancelSprint && motor.moving)
        {
            if (sprintAnimState) return;
            if (inventory != null) inventory.sprintSwitchTime = Now;
            Trigger(weaponAnimator, "Sprinting");
            sprintAnimState = true;
        }
        else if (sprintAnimState)
        {
            if (inventory != null) inventory.sprintSwitchTime = Now;
            Trigger(weaponAnimator, "SprintingReverse");
            sprintAnimState = false;
        }
    }

    /// <summary>
    /// Ties pitch to the game's speed: at half speed a firePitch of 1 plays at 0.5. The second
    /// automatic-fire source copies the first, so the two stay in tune.
    /// </summary>
    private void Sounds(float scale)
    {
        if (otherfx != null) otherfx.pitch = scale;
        if (firefx == null) return;
        firefx.pitch = firePitch * scale;
        if (autoFireAsource2 != null) autoFireAsource2.pitch = firefx.pitch;
    }

    /// <summary>
    /// Switches the first-person flash off on every third-person frame, so one still showing when
    /// the view changes does not linger.
    /// </summary>
    private void ChooseFlashRenderer()
    {
        if (thirdPerson)
        {
            muzzleRenderer = TPmuzzleRenderer;
            if (fpMuzzleRenderer != null) fpMuzzleRenderer.enabled = false;
        }
        else
        {
            muzzleRenderer = fpMuzzleRenderer;
        }
    }

    // Part two of the frame, for a living player: the flash fades, reload on request, draws, strikes, the trigger.
    private void Act()
    {
        MuzzleFlashFade();
        MuzzleLightFade();
        var now = Now;
        if (input != null && input.reloadPress && !(aim != null && aim.reloading) && ammo >= 1 && doReload && bulletsLeft < bulletsPerClip &&
            now - shootStartTime > fireRate && !input.fireHold)
        {
            sprintReloadState = true;
            StartReload();
        }
        // The draw comes before Trigger because it raises doReleaseFire, which Trigger can then
        // use in the same frame.
        if (fireOnRelease && ammo >= 1 && !meleeActive && !(cameraRig != null && cameraRig.rotating) &&
            !(inventory != null && inventory.displayingGrenade) && motor is not { holdingObject: true } && motor is not { hideWeapon: true } && !hideAnimState)
            PullAndRelease();
        // A strike begun here sets meleeActive before Trigger runs, so an ordinary weapon does not
        // also shoot from the held trigger.
        if (offhandMeleeAttack) OffhandMelee();
        Trigger();
        // Follows Trigger so that a burst started there fires its first shot without waiting a
        // frame.
        Burst();
        if (Now - shootStartTime > 0.2f) shooting = false;
    }

    /// <summary>
    /// A draw weapon passes only while doReleaseFire is up, whether or not the input is held; other
    /// weapons need the input or autoFire and are blocked during a strike. Each refusal re-arms the
    /// single-shot and burst latches.
    /// </summary>
    private void Trigger()
    {
        var pulled = (input != null && input.fireHold) || autoFire;
        bool blocked;
        if (!pulled)
        {
            if (!(fireOnRelease && doReleaseFire))
            {
                ResetTrigger();
                return;
            }
            blocked = waterFireState;
        }
        else if (fireOnRelease)
        {
            if (!doReleaseFire)
            {
                ResetTrigger();
                return;
            }
            blocked = waterFireState;
        }
        else
        {
            blocked = meleeActive;
        }
        if (blocked)
        {
            ResetTrigger();
            return;
        }
        if (semiAuto)
        {
            // One call to Fire per pull; semiState holds until ResetTrigger.
            if (semiState) return;
            Fire();
            semiState = true;
        }
        else if (burstFire)
        {
            // This only starts the burst, and Burst does the firing. burstHold outlasts it, so a
            // trigger kept down does not start another.
            if (burstState || burstHold) return;
            burstState = true;
            if (burstShotsFired < burstShots) burstHold = true;
        }
        else
        {
            Fire();
        }
    }

    /// <summary>
    /// Leaves burstState alone, so letting go of the trigger does not cut a running burst short.
    /// </summary>
    private void ResetTrigger()
    {
        burstHold = false;
        semiState = false;
    }

    /// <summary>
    /// Calls Fire each frame until burstShotsFired reaches burstShots, then ends the burst. Losing
    /// readiness, reloading, switching weapons or a weapon still being drawn ends it early and
    /// clears the count.
    /// </summary>
    private void Burst()
    {
        if (!burstState || !burstFire) return;
        if (!canShoot || (aim != null && aim.reloading) || (inventory != null && inventory.switching) || Now < startTime + readyTimeAmt)
            EndBurst();
        if (!burstState) return;
        if (burstShotsFired >= burstShots) EndBurst();
        else Fire();
    }

    private void EndBurst()
    {
        burstShotsFired = 0;
        burstState = false;
    }

    /// <summary>
    /// Eases each angle towards its target by the shorter way round, with gunAngleVel carrying the
    /// speed between frames. A frame time of zero is skipped, as the smoothing depends on it.
    /// </summary>
    private void TurnWeapon()
    {
        var dt = Time.smoothDeltaTime;
        if (!(dt > 0f) || unarmed) return;
        var yawOffset = pivot?.animOffsetTarg_y ?? 0f;
        gunAngles.X = Mathf.SmoothDampAngle(gunAngles.X, gunAnglesTarget.X, ref gunAngleVel.X, 0.14f, float.PositiveInfinity, dt);
        gunAngles.Y = Mathf.SmoothDampAngle(gunAngles.Y, gunAnglesTarget.Y + yawOffset, ref gunAngleVel.Y, 0.14f, float.PositiveInfinity, dt);
        gunAngles.Z = Mathf.SmoothDampAngle(gunAngles.Z, gunAnglesTarget.Z, ref gunAngleVel.Z, 0.14f, float.PositiveInfinity, dt);
        transform.LocalRotation = Rotation(gunAngles);
    }

    private void Flashlight()
    {
        if (!useLight) return;
        if (spot != null)
        {
            // In first person or when zoomed the beam starts at the camera but follows the light
            // base's rotation. Otherwise it starts 1.2 behind the body and half a unit up and to
            // the right.
            if (!thirdPerson || (FPSPlayerComponent != null && FPSPlayerComponent.zoomed))
            {
                if (cameraTransform != null && lightBaseObj != null)
                {
                    var facing = lightBaseObj.transform.Rotation;
                    // Multiplying on the right makes the half turn about the light base's own up
                    // axis, not the world's.
                    if (flipLightFacing) facing *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                    spot.transform.SetPositionAndRotation(cameraTransform.Position, facing);
                }
            }
            else if (thirdPersonBody != null)
            {
                var body = thirdPersonBody.transform;
                spot.transform.SetPositionAndRotation(body.Position - body.Forward * 1.2f + body.Up * 0.5f + body.Right * 0.5f, body.Rotation);
            }
        }
        if (input == null || !(input.flashlightPress || (useZoomSwitch && input.zoomPress))) return;
        PlayOther(noammoSnd);
        SetLight(!lightOn);
    }

    private void SetLight(bool on)
    {
        lightOn = on;
        lightConeMesh?.SetActive(on);
        if (spot != null) spot.enabled = on;
        if (point != null) point.enabled = on;
    }

    // Late in the frame: a target (an enemy body or a camera) under the crosshair pulls the trigger next frame.
    private void AutoFireProbe()
    {
        if (!autoFireMode) return;
        if (cameraTransform == null)
        {
            autoFire = false;
            return;
        }
        // Worked out anew each frame while the mode is on, so the trigger is let go once the
        // target leaves the line or the weapon's range.
        autoFire = Physics.Raycast(cameraTransform.Position, cameraTransform.Forward, out var hit, range) &&
                   (hit.collider.CompareTag(GameTags.Flesh) || hit.collider.CompareTag(GameTags.Cam));
    }
}
