using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Projectiles;

namespace Vanguard.Game.Weapons;

/// <summary>
/// One weapon the player can hold: bare hands, a knife, a gun, a shotgun, a bow or a grenade, told apart by its
/// parameters rather than by a type. The weapon inventory keeps one per weapon object and activates the selected
/// one; that one reads the controls every frame, fires, hits, reloads and draws its view effects.
/// </summary>
/// <remarks>
/// The steps live in partial files by concern: set-up, control loop, shot, hit, reload, view effects, pull and
/// melee. Everything runs on the frame loop; the shot cadence follows the audio clock when it runs, so a fast
/// gun's shots sound exactly evenly spaced whatever the frame rate.
/// </remarks>
public sealed partial class WeaponBehavior : Behaviour, IWeaponHooks, IAutoFireWeapon, IAmmoReturn
{
    /// <summary>"None" in the times of the reload bookkeeping.</summary>
    public const float NoTime = -16f;

    // Inventory and ammunition, read and written by the weapon inventory too.
    public bool haveWeapon;
    public bool cycleSelect = true;
    public bool droppable = true;
    public bool addsToTotalWeaps = true;
    /// <summary>The weapon came from a pickup that stays in the level: giving it up throws no copy into the world.</summary>
    public bool dropWillDupe;
    /// <summary>This weapon's position in the inventory's weapon order.</summary>
    public int weaponNumber;
    /// <summary>Reserve rounds; all rounds of a weapon that does not reload.</summary>
    public int ammo = 150;
    /// <summary>Rounds in the magazine.</summary>
    public int bulletsLeft;
    public int bulletsPerClip = 30;
    /// <summary>Rounds loaded per reload step; cut to <see cref="bulletsPerClip"/> when the weapon first runs.</summary>
    public int bulletsToReload = 50;
    public int maxAmmo = 999;
    public bool doReload = true;
    /// <summary>A weapon without a reload that stays in hand when its rounds run out (a bow).</summary>
    public bool nonReloadWeapon;
    /// <summary>The object thrown into the world when this weapon is dropped.</summary>
    public ObjectTemplate? weaponDropObj;
    /// <summary>Bare hands: never fires, reloads or shows rounds.</summary>
    public bool unarmed;
    /// <summary>The name shown and logged for this weapon.</summary>
    public string displayName = "Weapon";

    // Shot parameters.
    public int damage = 10;
    public int force = 200;
    public float range = 100f;
    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.097f;
    public int projectileCount = 1;
    /// <summary>Spread half-width at one metre ahead.</summary>
    public float shotSpread;
    public int bulletMask = LayerMasks.PlayerShot;
    /// <summary><see cref="bulletMask"/> without the water, for the ray that carries on below a water surface.</summary>
    public int liquidMask;
    public bool silentShots;
    public bool fireableUnderwater = true;
    public bool disableFiring;
    public bool dualAnimation;
    public bool useWeaponKick = true;
    public Transform? shotOrigin;
    public float shotOriginDist = 0.5f;
    /// <summary>Metres within which enemies hear a shot that is not silenced.</summary>
    public float shotLoudness = 45f;

    // Fire modes.
    public bool fireModeSelectable;
    public bool semiAuto;
    public bool burstFire;
    public bool burstAndAuto;
    public int burstShots = 3;

    // Run-time state shared by the weapon's steps and read by the view kit.
    public bool canShoot = true;
    public bool shooting;
    public float shootStartTime = NoTime;
    public float startTime;
    public float readyTimeAmt;
    public float recoveryTime;
    public float recoveryTimeAmt;
    public bool sprintState;
    public bool sprintAnimState;
    public bool hideAnimState;
    public bool semiState;
    public bool burstState;
    public bool burstHold;
    public int burstShotsFired;
    public bool fireModeState;
    public int bulletsJustFired;
    public bool waterFireState;
    public bool cantFireState;
    /// <summary>Set by the inventory when the weapon comes back after an off-hand throw.</summary>
    public bool isOffhandThrow;
    /// <summary>Flesh impacts drawn in the current shot.</summary>
    public int hitCount;
    public float damageAmt;
    public float rangeAmt;
    public float shotSpreadAmt;
    public float projectileForceAmt;
    public Vector3 direction;
    public Vector3 lookDirection;
    public Ray weaponRay;
    public Vector3 weaponLookDirection;
    /// <summary>Where shots start from: the shot origin, or a little behind the muzzle flash.</summary>
    public Vector3 origin;
    public Vector3 gunAngles;
    public Vector3 gunAngleVel;
    public bool thirdpersonState;
    public bool initialSilentShots;
    public bool autoFireMode;
    /// <summary>Set late in each frame while the aim rests on an enemy or a camera (with auto-fire on).</summary>
    public bool autoFire;

    /// <summary>Whether the weapon swings rather than shoots.</summary>
    public bool isMelee => meleeSwingDelay != 0f;

    /// <summary>Whether the whole magazine is refilled at once (as opposed to shell by shell).</summary>
    public bool magazineLoading => bulletsPerClip == bulletsToReload;

    /// <summary>A gun in the wide sense: neither bare hands nor a melee weapon.</summary>
    public bool isGun => !unarmed && meleeSwingDelay == 0f;

    public bool thirdPerson => cameraRig != null && cameraRig.thirdPersonActive;

    /// <summary>Takes rounds back into the reserve (a picked-up arrow); false when the reserve is full.</summary>
    public bool ReturnAmmo(int rounds)
    {
        if (ammo >= maxAmmo) return false;
        ammo = Math.Min(maxAmmo, ammo + Math.Max(0, rounds));
        return true;
    }

    private static float Now => Engine.Timing.Time.time;

    private static float RandomRange(float min, float max) => Engine.Platform.GameRandom.Range(min, max);

    private static Quaternion Rotation(Vector3 degrees) => VectorMath.Euler(degrees);
}
