using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.ViewModel;
using Vanguard.Game.Platform.Weapons;

namespace Vanguard.Game.Platform.Player;

/// <summary>
/// The player: hit points, damage with a red flash, death (which fails the level once), zoom, the use action
/// that hands "PickUpItem" to a usable object in front, hit markers, and the per-frame look-at check that
/// drives the HUD's action and pick-up buttons.
/// </summary>
public sealed class FirstPersonPlayer : Behaviour, IDamageReceiver, IFirstPersonPlayer
{
    /// <summary>Seconds after death before the result screen.</summary>
    public const int DeathResultDelay = 3;

    public float hitPoints = 100f;
    public float maximumHitPoints = 100f;
    /// <summary>The eye the look-at and use rays start from (the player's camera).</summary>
    public Transform? cameraTransform;
    /// <summary>How far in front the player can use or operate things, metres.</summary>
    public float reachDistance = 3f;
    /// <summary>What the look-at ray can hit: everything but the player's own body and the ignore-raycast layer.</summary>
    public int interactionMask = LayerMasks.PlayerInteraction;
    public Canvas? hudCanvas;
    /// <summary>The full-screen red image that flashes when the player is hurt.</summary>
    public Image? painFadeImage;
    /// <summary>The rounds display and its shadow copy (each carries an <c>AmmoCounter</c>).</summary>
    public SceneObject? ammoUiObj;
    public SceneObject? ammoUiObjShadow;
    /// <summary>Whether the weapon in hand shows its rounds.</summary>
    public bool showAmmo = true;
    /// <summary>Whether the player stands behind an unaware enemy close enough for a silent kill (this game has none).</summary>
    public bool canBackstab;
    public SceneObject? hitmarkerUiObj;
    /// <summary>The crosshair, and the picture through a telescopic sight (both shown and hidden by the aim).</summary>
    public SceneObject? crosshairUiObj;
    public SceneObject? scopeUiObj;
    public float hitMarkerDuration = 0.3f;
    /// <summary>Alpha lost per second by the red flash.</summary>
    public float painFadeSpeed = 0.8f;
    public float maxPainAlpha = 0.7f;
    /// <summary>The red the screen keeps after death.</summary>
    public float deathPainAlpha = 0.45f;
    public Light? flashlight;
    /// <summary>The weapon side of the player, set by the player's template.</summary>
    public WeaponInventory? weaponInventory;
    public AimController? aimController;
    public ViewModelPivot? viewModelPivot;
    public ImpactEffects? impactEffects;
    /// <summary>Whether F switches the kit's own flashlight; a weapon with its own light clears it.</summary>
    public bool handleFlashlight = true;
    /// <summary>Whether the weapon in hand can zoom.</summary>
    public bool canZoom = true;
    public bool zoomed;
    /// <summary>Game time of the last hit the player scored; the hit marker shows for a moment after it.</summary>
    public float hitMarkerTime = -100f;

    private readonly LookAtCheck lookAt = new();
    private readonly List<IUsable> usables = new(4);
    private InputState input = null!;
    private PlayerMotor? motor;
    private LookController? look;
    private bool dead;
    private bool zoomLatched;
    private float painAlpha;

    public bool isDead => dead;

    public SceneObject? mainCameraObject => cameraTransform?.sceneObject;

    /// <summary>Where the last damage came from.</summary>
    public Vector3 lastDamageFrom { get; private set; }

    /// <summary>Hits taken so far; the HUD's hit direction marks each new one.</summary>
    public int hitsTaken { get; private set; }

    /// <summary>The usable object in reach in front of the player, or null.</summary>
    public SceneObject? usableTarget => lookAt.usableTarget;

    /// <summary>The current alpha of the red flash.</summary>
    public float painFlashAlpha => painAlpha;

    protected override void Awake()
    {
        input = GetComponent<InputState>() ?? sceneObject.AddComponent<InputState>();
        motor = GetComponent<PlayerMotor>();
        look = GetComponent<LookController>();
        SetPainAlpha(0f);
        hitmarkerUiObj?.SetActive(false);
    }

    /// <summary>Hurts the player; at no hit points left the player dies and the level fails.</summary>
    public void ApplyDamage(in HitInfo hit)
    {
        var amount = hit.damage;
        if (dead || !(amount > 0f)) return;
        lastDamageFrom = hit.attackerPosition;
        hitsTaken++;
        hitPoints = MathF.Max(0f, hitPoints - amount);
        SetPainAlpha(MathF.Min(maxPainAlpha, MathF.Max(painAlpha, 0.3f + amount * 0.01f)));
        if (hitPoints <= 0f) Die();
    }

    /// <summary>Marks that the player's shot hit something: the hit marker shows from now.</summary>
    public void UpdateHitTime() => hitMarkerTime = Time.time;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var playing = !dead && dt > 0f;
        var hud = LevelHooks.actionHud;
        if (playing)
        {
            UpdateZoom();
            LookAround(hud);
            Use(hud);
            if (handleFlashlight && flashlight != null && input.flashlightPress) flashlight.enabled = !flashlight.enabled;
        }
        var target = dead ? deathPainAlpha : 0f;
        if (painAlpha != target) SetPainAlpha(Mathf.MoveTowards(painAlpha, target, painFadeSpeed * dt));
        if (hitmarkerUiObj != null)
        {
            var show = Time.time - hitMarkerTime < hitMarkerDuration;
            if (hitmarkerUiObj.activeSelf != show) hitmarkerUiObj.SetActive(show);
        }
    }

    private void UpdateZoom()
    {
        if (input.zoomTogglePress) zoomLatched = !zoomLatched;
        var sprinting = motor != null && motor.sprintActive;
        // A reload takes the gun down from the eye.
        var reloading = aimController != null && aimController.reloading;
        if (sprinting || reloading || !canZoom) zoomLatched = false;
        zoomed = canZoom && !sprinting && !reloading && (input.zoomHold || zoomLatched);
    }

    private void LookAround(IActionHud? hud)
    {
        var origin = cameraTransform?.Position ?? transform.Position + Vector3.UnitY * 1.6f;
        var direction = look?.viewDirection ?? cameraTransform?.Forward ?? transform.Forward;
        lookAt.Run(origin, direction, reachDistance, interactionMask, hud);
    }

    private void Use(IActionHud? hud)
    {
        var use = input.usePress;
        if (!use && !input.pickUpPress) return;
        var target = lookAt.usableTarget;
        if (target != null)
        {
            SendPickUpItem(target);
            return;
        }
        if (use && hud != null && hud.interactionButtonShown) hud.ChoseAction();
    }

    private void SendPickUpItem(SceneObject target)
    {
        usables.Clear();
        target.GetComponents(usables);
        for (var i = 0; i < usables.Count; i++) usables[i].PickUpItem();
        usables.Clear();
    }

    private void Die()
    {
        dead = true;
        zoomed = false;
        zoomLatched = false;
        lookAt.Clear(LevelHooks.actionHud);
        LevelHooks.actionHud?.InteractionButton(false);
        var outcome = LevelHooks.levelOutcome;
        if (outcome != null) outcome.LevelFailed(DeathResultDelay);
        else Log.Warning("The player died with no level controller registered; no result follows.");
    }

    private void SetPainAlpha(float alpha)
    {
        painAlpha = alpha;
        if (painFadeImage == null) return;
        painFadeImage.color = painFadeImage.color.WithAlpha(alpha);
        painFadeImage.enabled = alpha > 0f;
    }
}
