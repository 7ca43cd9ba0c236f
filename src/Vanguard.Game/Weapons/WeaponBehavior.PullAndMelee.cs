/*
 * Times the draw of a weapon that fires on release, and the off-hand strike of a gun. Act calls
 * PullAndRelease each frame; it passes through Draw while the input is held, Release once it is
 * let go, and a wait of releaseTime, after which doReleaseFire tells Trigger to shoot.
 * OffhandMelee needs no such flag: it sets meleeActive and calls Fire itself. CancelWeaponPull
 * clears the draw's state, for instance when Readiness finds the weapon hidden.
 */
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Weapons;

// Draw and release of bows and thrown weapons (the hold scales the force and shortens a grenade's fuse), the
// off-hand grenade throw, and the quick off-hand strike of a gun.
public sealed partial class WeaponBehavior
{
    public bool fireOnRelease;
    public float pullTime = 0.5f;
    public float releaseTime = 0.5f;
    /// <summary>Seconds of holding after which the draw is full.</summary>
    public float maxHoldTime = 3f;
    public bool doCamPullAnim1;
    public bool doCamPullAnim2;
    public bool doCamReleaseAnim1;
    public bool doCamReleaseAnim2;
    public float CamPullAnim1speed = 1f;
    public float CamPullAnim2speed = 1f;
    public float CamReleaseAnim1speed = 1f;
    public float CamReleaseAnim2speed = 1f;
    /// <summary>How far the drawn weapon is pulled back (read by the view kit).</summary>
    public float pullBackAmt;

    // Melee.
    /// <summary>Delay from the start of a swing to its blow; not 0 makes a melee weapon.</summary>
    public float meleeSwingDelay;
    public float tpMeleeSwingDelay = 1f;
    public bool offhandMeleeAttack;
    /// <summary>How long an off-hand strike lasts.</summary>
    public float meleeAttackTime = 0.3f;
    public float offhandMeleeDelay = 0.15f;
    public float offhandMeleeRange = 1.5f;
    public float offhandMeleeDamage = 100f;
    /// <summary>
    /// When false, a strike is refused while the view's inputY is at -70 or below.
    /// </summary>
    public bool allowDownwardMelee = true;
    /// <summary>The fire input strikes instead of clicking when the gun is empty.</summary>
    public bool meleeIfNoAmmo;

    // Run-time state of the draw and of the strike.
    public bool fireOnReleaseState;
    /// <summary>
    /// Raised once releaseTime has passed after the release, and cleared when the next draw begins;
    /// until it is up, Trigger refuses a weapon that fires on release.
    /// </summary>
    public bool doReleaseFire;
    public bool pullAnimState;
    /// <summary>
    /// Stays up from the start of a draw until its shot is handed to Trigger, which keeps a second
    /// draw from starting in between.
    /// </summary>
    public bool releaseAnimState;
    public float pullTimer;
    public float releaseTimer;
    public float fireHoldTimer;
    /// <summary>The hold's share of <see cref="maxHoldTime"/>, 0 to 1.</summary>
    public float fireHoldMult;
    /// <summary>
    /// Up for the length of a strike; HitObject then deals offhandMeleeDamage instead of the
    /// weapon's own damage.
    /// </summary>
    public bool meleeActive;
    public bool meleeBlendState;
    public float lastMeleeTime = NoTime;
    public bool swingSide;

    /// <summary>Drops a draw in progress.</summary>
    public void CancelWeaponPull(bool neutralAnim)
    {
        pullAnimState = false;
        releaseAnimState = false;
        fireOnReleaseState = false;
        fireHoldTimer = 0f;
        fireHoldMult = 0f;
        otherfx?.Stop();
        if (neutralAnim && weaponNumber != 0) Trigger(modelAnimator, "Neutral");
    }

    /// <summary>
    /// True only when there is an inventory, which is what lets PullAndRelease use it without a
    /// null check.
    /// </summary>
    private bool IsOffhandGrenade => inventory != null && inventory.grenadeWeapon == weaponNumber;

    private void PullAndRelease()
    {
        var fireHeld = input != null && input.fireHold;
        var grenadeHeld = IsOffhandGrenade && inventory!.pullGrenadeState;
        var offhand = inventory != null && inventory.offhandThrowActive;
        // The fire input draws unless an off-hand throw is active; during one, only the grenade's
        // own pull state does.
        var held = fireHeld ? !offhand || grenadeHeld : grenadeHeld;
        var now = Now;
        if (held && now - shootStartTime > fireRate && now > releaseTimer + releaseTime)
        {
            Draw();
            // Once the grenade input is up the pull state drops, so the next frame goes to the
            // release branch.
            if (grenadeHeld && input != null && !input.grenadeHold) inventory!.pullGrenadeState = false;
        }
        else if (fireOnReleaseState && now > pullTimer + pullTime && now > startTime + readyTimeAmt)
        {
            Release();
        }
        // Release has just stamped releaseTimer, so this part waits for a later frame, when
        // releaseTime is over. A reload running at that moment drops the shot.
        if (fireOnReleaseState || !(now > releaseTimer + releaseTime)) return;
        if (releaseAnimState)
        {
            if (!(doReload && aim != null && aim.reloading))
            {
                doReleaseFire = true;
                otherfx?.Stop();
            }
            releaseAnimState = false;
        }
        if (offhand && IsOffhandGrenade) inventory!.grenadeThrownState = true;
    }

    /// <summary>
    /// Runs on every held frame. The timer grows up to maxHoldTime, so 1.5 seconds of a 3-second
    /// hold gives a fireHoldMult of 0.5, while the animation, sound and flags below start only once
    /// per draw.
    /// </summary>
    private void Draw()
    {
        if (fireHoldTimer < maxHoldTime)
        {
            fireHoldTimer = MathF.Min(maxHoldTime, fireHoldTimer + Time.deltaTime);
            fireHoldMult = maxHoldTime > 0f ? fireHoldTimer / maxHoldTime : 1f;
        }
        if (pullAnimState || releaseAnimState) return;
        Trigger(modelAnimator, "Pull");
        if (tpWeaponAnimType == 6)
        {
            Trigger(PlayerModelAnim, "BowPull");
            if (motor is not { prone: true }) Trigger(tpBowAnim, "BowPull");
        }
        if (doCamPullAnim1) CameraAnimation(CamPullAnim1speed, "CamMeleeSwingRight");
        if (doCamPullAnim2) CameraAnimation(CamPullAnim2speed, "CamSwitch");
        PlayOther(pullSnd);
        fireOnReleaseState = true;
        doReleaseFire = false;
        pullAnimState = true;
        releaseAnimState = true;
        pullTimer = Now;
    }

    /// <summary>
    /// Plays the release animation and starts the releaseTime wait; the shot itself comes later.
    /// With dualAnimation the two fire animations take turns.
    /// </summary>
    private void Release()
    {
        pullAnimState = false;
        releaseTimer = Now;
        if (!(doReload && aim != null && aim.reloading))
        {
            Trigger(modelAnimator, dualAnimation && fireSecond ? "Fire2" : "Fire");
            if (dualAnimation) fireSecond = !fireSecond;
            if (tpWeaponAnimType == 7) Trigger(PlayerModelAnim, "Throw");
            Trigger(tpBowAnim, "Release");
            if (doCamReleaseAnim1) CameraAnimation(CamReleaseAnim1speed, "CamMeleeSwingRight");
            if (doCamReleaseAnim2) CameraAnimation(CamReleaseAnim2speed, "CamSwitch");
        }
        fireOnReleaseState = false;
    }

    private void OffhandMelee()
    {
        if (motor != null && (motor.holdingObject || motor.hideWeapon)) return;
        if (cameraRig != null && cameraRig.rotating) return;
        if (!(look == null || look.inputY > -70f || allowDownwardMelee)) return;
        var now = Now;
        // Besides the melee input, a press of fire asks for a strike when meleeIfNoAmmo is set and
        // the gun has nothing in the magazine or in reserve.
        var asked = input != null && (input.meleePress || (meleeIfNoAmmo && isGun && ammo == 0 && bulletsLeft == 0 && input.firePress));
        // A strike must wait for the last shot and the last strike to finish, and may not cut into
        // a draw, a burst, an off-hand throw or a prone crawl.
        if (asked && !meleeActive && now - shootStartTime > fireRate && now > lastMeleeTime + meleeAttackTime &&
            !(inventory != null && inventory.offhandThrowActive) && fireHoldMult == 0f && now > startTime + readyTimeAmt &&
            !(motor != null && motor.prone && motor.moving) && !burstState)
        {
            // Set before Fire, so that the hits of this strike use its own damage. Any reload is
            // stopped first.
            meleeActive = true;
            lastMeleeTime = now;
            nextFireTime = 0;
            lastFireTime = 0;
            meleeBlendState = true;
            StopReload();
            if (aim != null) aim.reloading = false;
            if (otherfx != null) otherfx.clip = null;
            Fire();
        }
        if (meleeActive && now > lastMeleeTime + meleeAttackTime)
        {
            meleeActive = false;
            if (meleeBlendState && !magazineLoading) meleeBlendState = false;
        }
    }
}
