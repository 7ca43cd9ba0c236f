using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.ViewModel;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Weapons;

public sealed partial class WeaponBehavior
{
    /// <summary>The quality level at which shells and smoke are drawn.</summary>
    public const int HighQuality = 5;

    /// <summary>Seconds after the level scene loads during which a selection does not ready the weapon.</summary>
    public const float LevelSettleTime = 2f;

    // Sounds.
    public AudioClip? fireSnd;
    public AudioClip? meleeSnd;
    public AudioClip? reloadSnd;
    public AudioClip? reloadLastSnd;
    /// <summary>The empty click, also the fire-mode and flashlight click.</summary>
    public AudioClip? noammoSnd;
    public AudioClip? readySnd;
    public AudioClip? pullSnd;
    public AudioClip? blockSound;
    public float fireVol = 0.9f;

    // Animation controllers and models.
    public Animator? PlayerModelAnim;
    public Animator? tpPistolAnim;
    public Animator? tpShotgunAnim;
    public Animator? tpBowAnim;
    /// <summary>The visible weapon model.</summary>
    public SceneObject? weaponMesh;
    /// <summary>Third-person animation set: 6 is a bow, 7 a thrown weapon.</summary>
    public int tpWeaponAnimType;
    public bool tpUseShotgunAnims;
    public bool tpOffhandMeleeIsBash;
    public float tpSwingTimeL = 0.14f;
    public float tpSwingTimeR = 0.25f;

    // References collected at run time.
    private Camera? mainCamera;
    private Transform? cameraTransform;
    private SceneObject? playerObj;
    private SceneObject? weaponObj;
    private FirstPersonPlayer? FPSPlayerComponent;
    private PlayerMotor? motor;
    private AimController? aim;
    private WeaponInventory? inventory;
    private InputState? input;
    private LookController? look;
    private ImpactEffects? impacts;
    private ViewModelPivot? pivot;
    private CameraRig? cameraRig;
    private ThirdPersonBody? thirdPersonBody;
    private ViewSwayAnimation? viewSway;
    private Animator? weaponAnimator;
    private Animator? cameraAnimator;
    private Animator? modelAnimator;
    private AmmoCounter? ammoCounter;
    private AmmoCounter? ammoCounterShadow;
    private CharacterController? capsule;
    private AudioSource? firefx;
    private AudioSource? otherfx;
    private AudioSource? autoFireAsource1;
    private AudioSource? autoFireAsource2;
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<Material> materialList = new();
    private readonly List<AudioSource> holderSources = new(3);
    private Vector3 initialModelPosition;
    private Vector3 initialModelScale = Vector3.One;
    private bool setUp;

    /// <summary>The first-person flash quad's renderer and the one in use now (the third-person one in that view).</summary>
    private MeshRenderer? fpMuzzleRenderer;
    private MeshRenderer? muzzleRenderer;
    private Light? muzzleLight;

    /// <summary>The quality rule: shells, barrel smoke and muzzle smoke only at the high quality level.</summary>
    public void QualitySetting()
    {
        var high = ProfileManager.GetQuality() == HighQuality;
        spawnShell = high;
        useBarrelSmoke = high;
        useMuzzleSmoke = high;
    }

    /// <summary>Re-reads the auto-fire switch from the profile (the HUD toggle calls this).</summary>
    public void InitAutoFireMode() => autoFireMode = ProfileManager.GetAutoFireMode() == ProfileManager.Yes;

    protected override void Start() => EnsureSetUp();

    // Activation: the auto-fire setting and whether the HUD offers the zoom button.
    protected override void OnEnable()
    {
        InitAutoFireMode();
        PlayerUIManager.instance?.ShowZoomButton(canZoom);
    }

    /// <summary>Readies the weapon when the inventory switches to it: references, audio, the ready delay and its sound.</summary>
    public void InitializeWeapon()
    {
        EnsureSetUp();
        CollectPlayer();
        TakeAudio(initial: false);
        if (firefx != null)
        {
            firefx.spatialBlend = 0f;
            firefx.panStereo = 0f;
        }
        firingPauseMinimumTime = fireRate;
        CancelWeaponPull(false);
        muzzActive = true;
        TakeAmmoCounters();
        FPSPlayerComponent?.hudCanvas?.sceneObject.SetActive(true);
        ShowAmmo(FPSPlayerComponent is { showAmmo: true } && !unarmed && meleeSwingDelay == 0f);
        if (!unarmed && !doReload && !nonReloadWeapon && ammo <= 0 && motor != null) motor.hideWeapon = true;
        if (useLight) SetLight(lightOn);
        if (FPSPlayerComponent != null) FPSPlayerComponent.handleFlashlight = !useLight;
        ReadyPhase();
    }

    /// <summary>Plays the next fire sound on the audio clock, alternating the two fire voices so a shot never cuts the last one off.</summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        if (firefx != null) firefx.clip = fireSnd;
        if (autoFireAsource2 != null) autoFireAsource2.clip = fireSnd;
        var voice = curAutofireAsource ? autoFireAsource1 : autoFireAsource2;
        if (voice != null)
        {
            voice.volume = fireVol;
            voice.PlayScheduled(playTime);
        }
        curAutofireAsource = !curAutofireAsource;
    }

    // The first-run routine, once, whichever comes first: the weapon's first frame or its first selection.
    private void EnsureSetUp()
    {
        if (setUp) return;
        setUp = true;
        QualitySetting();
        weaponObj = sceneObject;
        CollectPlayer();
        modelAnimator = weaponMesh?.GetComponent<Animator>() ?? weaponMesh?.GetComponentInChildren<Animator>(true);
        // A weapon whose object has no animator of its own plays its sprint on the model, which offers those triggers too.
        weaponAnimator = GetComponent<Animator>() ?? modelAnimator;
        if (weaponMesh != null)
        {
            initialModelPosition = weaponMesh.transform.LocalPosition;
            initialModelScale = weaponMesh.transform.LocalScale;
        }
        TakeAmmoCounters();
        TakeAudio(initial: true);
        CollectShading();
        if (shotOrigin == null && muzzleFlash != null) muzzleFlash.transform.LocalRotation = Quaternion.Identity;
        if (muzzleFlash != null)
        {
            fpMuzzleRenderer = muzzleFlash.GetComponent<MeshRenderer>();
            muzzleRenderer = fpMuzzleRenderer;
            if (muzzleLightObj != null) muzzleLight = muzzleLightObj.GetComponent<Light>();
        }
        if (unarmed) return;
        NormaliseAmmunition();
        muzzleFlashReduction = projectileCount >= 2 ? 2f : semiAuto ? 3.5f : 6.5f;
        liquidMask = Platform.LayerMasks.BelowWater(bulletMask);
        shootStartTime = -1f;
        shotSpreadAmt = shotSpread;
        gunAngles = gunAnglesTarget;
        initialRollAngle = weaponMesh != null ? weaponMesh.transform.LocalEulerAngles.Z : 0f;
        transform.LocalRotation = Rotation(gunAngles);
        initialSilentShots = silentShots;
        recoveryTimeAmt = PistolSprintAnim ? 0.2f : 0.4f;
    }

    // Bad numbers in the weapon's data are clamped into a weapon that works, and said so.
    private void NormaliseAmmunition()
    {
        if (meleeSwingDelay != 0f)
        {
            bulletsLeft = bulletsPerClip;
        }
        else
        {
            if (fpMuzzleRenderer != null)
            {
                fpMuzzleRenderer.enabled = false;
                muzzleFlashColor = fpMuzzleRenderer.material?.GetColor(TintColor) ?? muzzleFlashColor;
                muzzleFlashColor = muzzleFlashColor.WithAlpha(0f);
            }
            if (TPmuzzleRenderer != null) TPmuzzleRenderer.enabled = false;
            if (muzzleLight != null) muzzleLight.enabled = false;
            bulletsLeft = Math.Clamp(bulletsLeft, 0, Math.Max(0, bulletsPerClip));
        }
        ammo = Math.Clamp(ammo, 0, Math.Max(0, maxAmmo));
        bulletsToReload = Math.Clamp(bulletsToReload, 0, Math.Max(0, bulletsPerClip));
        if (doReload && bulletsPerClip <= 0)
        {
            Log.Warning($"Weapon '{displayName}' has a magazine of {bulletsPerClip}; it fires from its reserve instead.");
            doReload = false;
            nonReloadWeapon = true;
        }
        if (doReload && bulletsToReload <= 0) bulletsToReload = bulletsPerClip;
    }

    private void CollectPlayer()
    {
        mainCamera = Camera.main;
        var rig = GetComponentInParent<CameraRig>();
        if (rig != null) cameraRig = rig;
        cameraTransform = cameraRig?.cameraTransform ?? mainCamera?.transform;
        if (cameraTransform != null) mainCamera = cameraTransform.sceneObject.GetComponent<Camera>() ?? mainCamera;
        playerObj = cameraRig?.sceneObject;
        FPSPlayerComponent = playerObj?.GetComponent<FirstPersonPlayer>();
        motor = playerObj?.GetComponent<PlayerMotor>();
        input = playerObj?.GetComponent<InputState>();
        look = playerObj?.GetComponent<LookController>();
        capsule = playerObj?.GetComponent<CharacterController>();
        aim = FPSPlayerComponent?.aimController;
        inventory = FPSPlayerComponent?.weaponInventory ?? GetComponentInParent<WeaponInventory>();
        impacts = FPSPlayerComponent?.impactEffects;
        pivot = FPSPlayerComponent?.viewModelPivot;
        viewSway = pivot?.sway;
        thirdPersonBody = playerObj?.GetComponentInChildren<ThirdPersonBody>(true);
        cameraAnimator = cameraTransform?.sceneObject.GetComponentInChildren<Animator>(true);
    }

    // Source 0 fires (and is the first fire voice), source 1 plays every other effect, source 2 is the second fire voice.
    private void TakeAudio(bool initial)
    {
        holderSources.Clear();
        inventory?.sceneObject.GetComponents(holderSources);
        if (holderSources.Count < 3)
        {
            if (initial) Log.Error($"Weapon '{displayName}': the weapon holder has {holderSources.Count} audio sources, not the three it needs.");
            return;
        }
        firefx = holderSources[0];
        otherfx = holderSources[1];
        autoFireAsource1 = holderSources[0];
        autoFireAsource2 = holderSources[2];
        firefx.clip = fireSnd;
        if (!initial) autoFireAsource2.clip = fireSnd;
        holderSources.Clear();
    }

    private void TakeAmmoCounters()
    {
        ammoCounter = FPSPlayerComponent?.ammoUiObj?.GetComponent<AmmoCounter>();
        ammoCounterShadow = FPSPlayerComponent?.ammoUiObjShadow?.GetComponent<AmmoCounter>();
    }

    private void ShowAmmo(bool show)
    {
        FPSPlayerComponent?.ammoUiObj?.SetActive(show);
        FPSPlayerComponent?.ammoUiObjShadow?.SetActive(show);
    }

    private void CollectShading()
    {
        if (inventory != null)
        {
            shadeColor = inventory.shadeColor;
            sunLightObj = inventory.sunLightObj;
        }
        meshRenderers.Clear();
        materialList.Clear();
        if (weaponMesh == null) return;
        weaponMesh.GetComponentsInChildren<MeshRenderer>(true).ForEach(meshRenderers.Add);
        foreach (var renderer in meshRenderers)
        {
            if (renderer == ignoreMeshShading || (fpMuzzleRenderer == null && renderer.sceneObject == muzzleFlash)) continue;
            foreach (var material in renderer.materials)
                if (!materialList.Contains(material) && !material.emissive) materialList.Add(material);
        }
    }

    // The ready phase: the weapon cannot act for its ready time after it comes up.
    private void ReadyPhase()
    {
        if (unarmed || !(ammo > 0 || doReload || meleeSwingDelay > 0f)) return;
        if (Time.timeSinceLevelLoad <= LevelSettleTime || inventory is not { switching: true }) return;
        StopReload();
        if (aim != null) aim.reloading = false;
        startTime = Now;
        gunAngles = gunAnglesTarget;
        transform.LocalRotation = Rotation(gunAngles);
        if (isOffhandThrow)
        {
            isOffhandThrow = false;
            readyTimeAmt = readyTime * offhandThrowReadyMod;
            return;
        }
        readyTimeAmt = readyTime;
        PlayOther(readySnd);
        if (!inventory.offhandThrowActive) Trigger(modelAnimator, "Ready");
    }

    /// <summary>Plays a clip once on the effects source at full volume, whatever the source's own volume.</summary>
    private void PlayOther(AudioClip? clip)
    {
        if (otherfx == null || clip == null) return;
        otherfx.PlayOneShot(clip, 1f / MathF.Max(0.01f, otherfx.volume));
    }

    private static void Trigger(Animator? animator, string trigger)
    {
        if (animator != null && animator.runtimeAnimatorController != null) animator.SetTrigger(trigger);
    }

    private void CameraAnimation(float speed, string trigger)
    {
        if (cameraAnimator == null || cameraAnimator.runtimeAnimatorController == null) return;
        cameraAnimator.speed = speed;
        cameraAnimator.SetTrigger(trigger);
    }

    /// <summary>Where the weapon object's own animation is in its current state (1 and over when it has none).</summary>
    private float OwnAnimationProgress() =>
        weaponAnimator?.runtimeAnimatorController == null ? 1f : weaponAnimator.GetCurrentAnimatorStateInfo(0).normalizedTime;
}
