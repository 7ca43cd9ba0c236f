using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Platform.ViewModel;

/// <summary>
/// Where the gun in hand should be: at the hip, at the eye when zoomed, swung down and aside while sprinting,
/// lower crouched, drawn in while reloading, drawn down on a ladder; lagging a little behind the look, with the
/// strafe lean. It keeps the reloading flag the weapon and the view share, and hands the zoom of the weapon in
/// hand to the player and the look. It shows the crosshair the weapon asks for, and through a telescopic sight, once
/// the view has closed in, the scope's picture in place of the gun.
/// </summary>
public sealed class AimController : Behaviour
{
    /// <summary>Set while the weapon in hand reloads.</summary>
    public bool reloading;
    /// <summary>How far the gun is drawn down for climbing (negative), set by the weapon.</summary>
    public float climbMove;
    /// <summary>The sideways lean of the gun, -1 (left) to 1 (right), from strafing and turning.</summary>
    public float side;
    /// <summary>Share of the walking bob's roll that reaches the weapon's roll.</summary>
    public float weapAngleBobAmt_z = 1f;
    /// <summary>Seconds the gun takes to settle into a new pose.</summary>
    public float poseSmoothTime = 0.09f;
    /// <summary>Degrees the gun lags per unit of look input.</summary>
    public float swayPerLook = 0.6f;
    public float maxSway = 4f;

    public FirstPersonPlayer? player;
    public PlayerMotor? motor;
    public LookController? look;
    public WeaponInventory? inventory;

    /// <summary>Degrees short of the zoom at which a telescopic sight's picture takes over.</summary>
    public float scopeFovSlack = 1f;

    private readonly List<MeshRenderer> hiddenRenderers = new(32);
    private WeaponBehavior? hiddenFor;
    private Vector3 positionVelocity;
    private Vector3 angleVelocity;
    private Vector2 swayAngles;

    /// <summary>The gun's place under the pivot this frame, metres.</summary>
    public Vector3 position { get; private set; }

    /// <summary>The gun's turn under the pivot this frame, degrees (pitch, yaw, roll).</summary>
    public Vector3 angles { get; private set; }

    /// <summary>The weapon's bob factors for the current posture (applied to the walking bob).</summary>
    public Vector3 bobScale { get; private set; } = Vector3.One;

    public WeaponBehavior? weapon => inventory?.CurrentWeaponBehaviorComponent;

    /// <summary>Whether the gun in hand is held to the eye.</summary>
    public bool zoomed { get; private set; }

    /// <summary>Whether the view is the picture through the scope (the gun hidden).</summary>
    public bool throughScope { get; private set; }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var held = weapon;
        if (held != null) HandZoom(held);
        if (dt <= 0f || held == null)
        {
            if (held == null) Sights(null);
            return;
        }
        zoomed = player != null && player.zoomed && held.isGun;
        Sights(held);
        var (targetPosition, targetAngles) = Pose(held);
        UpdateSway(held, dt);
        targetAngles += new Vector3(swayAngles.Y, swayAngles.X, side * held.rollSwayAmt * 0.1f);
        position = Smooth(position, targetPosition, ref positionVelocity, dt);
        angles = Smooth(angles, targetAngles, ref angleVelocity, dt);
        bobScale = BobScale(held);
    }

    // The zoom of the weapon in hand: whether it may zoom, and how far the view closes in.
    private void HandZoom(WeaponBehavior held)
    {
        if (player != null) player.canZoom = held.canZoom && held.isGun;
        if (look != null) look.zoomFov = held.zoomFOV;
    }

    // The crosshair at the hip or zoomed as the weapon asks; a scope's picture once the view has closed in.
    private void Sights(WeaponBehavior? held)
    {
        var scope = player?.scopeUiObj;
        var camera = look?.playerCamera;
        throughScope = held != null && scope != null && zoomed && held.scoped && !reloading && player is { isDead: false }
            && (camera == null || camera.fieldOfView <= held.zoomFOV + scopeFovSlack);
        if (scope != null && scope.activeSelf != throughScope) scope.SetActive(throughScope);
        HideModel(throughScope ? held : null);
        var crosshair = player?.crosshairUiObj;
        if (crosshair == null) return;
        var show = held == null || (!throughScope && (zoomed ? held.showZoomedCrosshair : held.showAimingCrosshair));
        if (crosshair.activeSelf != show) crosshair.SetActive(show);
    }

    // Hides what is drawn of the view model while looking through a scope, and puts it back after.
    private void HideModel(WeaponBehavior? held)
    {
        if (hiddenFor == held) return;
        foreach (var shown in hiddenRenderers)
            if (Component.IsAlive(shown)) shown.enabled = true;
        hiddenRenderers.Clear();
        hiddenFor = held;
        if (held == null) return;
        var root = player?.viewModelPivot?.sceneObject ?? held.sceneObject;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.enabled) continue;
            renderer.enabled = false;
            hiddenRenderers.Add(renderer);
        }
    }

    private (Vector3 position, Vector3 angles) Pose(WeaponBehavior held)
    {
        var p = zoomed
            ? new Vector3(held.zoomXPosition, held.zoomYPosition, held.zoomZPosition)
            : new Vector3(held.unzoomXPosition, held.unzoomYPosition, held.unzoomZPosition);
        var a = zoomed ? Signed(held.zoomAngles) : Vector3.Zero;
        if (motor == null) return (p, a);
        var sprintPose = !held.sprintState && motor.sprintActive && !reloading;
        if (sprintPose)
        {
            p += new Vector3(held.sprintXPosition, held.sprintYPosition - 0.04f, held.sprintZPosition);
            a += held.PistolSprintAnim ? new Vector3(28f, -8f, 0f) : new Vector3(12f, -38f, 18f);
        }
        else if (!zoomed)
        {
            if (motor.crouched) p += new Vector3(held.crouchXPosition, motor.moving ? held.crouchWalkYPosition : held.crouchYPosition, 0f);
            else if (motor.moving) p.Y += held.walkYPosition;
        }
        // The model's own clip works the reload; the gun only comes in a little towards the chest.
        if (reloading) p += new Vector3(-0.01f, -0.015f, -0.02f);
        if (held.lastReload) p.Z -= 0.04f;
        if (climbMove != 0f)
        {
            p.Y += climbMove * 0.2f;
            a.X -= climbMove * 25f;
        }
        if (motor.hideWeapon) p.Y -= 0.45f;
        return (p, a);
    }

    /// <summary>Angles as turns either way of zero (350 degrees is -10), so poses blend the short way.</summary>
    private static Vector3 Signed(Vector3 degrees) =>
        new(Mathf.DeltaAngle(0f, degrees.X), Mathf.DeltaAngle(0f, degrees.Y), Mathf.DeltaAngle(0f, degrees.Z));

    private void UpdateSway(WeaponBehavior held, float dt)
    {
        var amount = zoomed ? held.swayAmountZoomed * 0.3f : held.swayAmountUnzoomed;
        var lookX = look?.lookDeltaX ?? 0f;
        var lookY = look?.lookDeltaY ?? 0f;
        var target = new Vector2(
            Math.Clamp(-lookX * swayPerLook * amount, -maxSway, maxSway),
            Math.Clamp(lookY * swayPerLook * amount, -maxSway, maxSway));
        swayAngles = Vector2.Lerp(swayAngles, target, Mathf.Clamp01(10f * dt));
        var strafe = motor?.inputX ?? 0f;
        var lean = zoomed ? held.strafeSideZoom : motor is { sprintActive: true } ? held.strafeSideSprint : held.strafeSideUnzoom;
        var targetSide = Math.Clamp(strafe * lean * 2f + lookX * 0.05f, -1f, 1f);
        side = Mathf.Lerp(side, targetSide, Mathf.Clamp01(6f * dt));
    }

    private Vector3 BobScale(WeaponBehavior held)
    {
        if (motor == null) return held.walkBobPosition;
        if (zoomed) return held.zoomBobPosition * 0.35f;
        if (motor.prone) return held.proneBobPosition;
        if (motor.crouched) return held.crouchBobPosition * 0.6f;
        if (motor.sprintActive) return held.sprintBobPosition * 1.6f;
        return held.walkBobPosition;
    }

    private Vector3 Smooth(Vector3 current, Vector3 target, ref Vector3 velocity, float dt)
    {
        var x = Mathf.SmoothDamp(current.X, target.X, ref velocity.X, poseSmoothTime, float.PositiveInfinity, dt);
        var y = Mathf.SmoothDamp(current.Y, target.Y, ref velocity.Y, poseSmoothTime, float.PositiveInfinity, dt);
        var z = Mathf.SmoothDamp(current.Z, target.Z, ref velocity.Z, poseSmoothTime, float.PositiveInfinity, dt);
        return new Vector3(x, y, z);
    }
}
