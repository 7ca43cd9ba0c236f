using System.Numerics;

namespace Vanguard.Game.Weapons;

// How the view kit holds this weapon: the aim controller, the view-model pivot, the movement and the camera read
// these; the weapon itself only keeps them.
public sealed partial class WeaponBehavior
{
    public bool canZoom = true;
    /// <summary>The zoom raises a guard instead of the sights (melee weapons).</summary>
    public bool zoomIsBlock;
    public bool canJumpZoom;
    public bool hitCancelsBlock = true;
    public bool slomoBackstab = true;
    public float blockDefenseAmt = 0.5f;
    public float blockCoverage = 0.45f;
    public bool onlyBlockMelee;
    public bool shootFromBlock;
    /// <summary>The field of view, degrees, while zoomed.</summary>
    public float zoomFOV = 55f;
    public float zoomFOVTp;
    public float zoomFOVDz = 53f;
    public float zoomSensitivity = 0.3f;
    public bool fpZoomForTp;
    public float verticalDZUpper = 31f;
    public float verticalDZLower = 12f;
    public float horizontalDZ = 48f;

    // Where the gun sits under the pivot, metres: at the hip, at the eye, and the shifts of each posture.
    public float unzoomXPosition = -0.02f;
    public float unzoomYPosition = 0.0127f;
    public float unzoomZPosition;
    public float zoomXPosition = -0.07f;
    public float zoomYPosition = 0.032f;
    public float zoomZPosition;
    /// <summary>How the gun is turned under the pivot when zoomed, degrees, so its sights look straight down the view.</summary>
    public Vector3 zoomAngles;
    public float blockRoll = 30f;
    public float backstabXPosition = -0.07f;
    public float backstabYPosition = 0.032f;
    public float backstabZPosition;
    public float backstabRoll = 30f;
    public float crouchWalkYPosition = -0.01f;
    public float crouchYPosition = -0.005f;
    public float crouchXPosition = -0.005f;
    public float walkYPosition = -0.008f;
    public float sprintXPosition = 0.075f;
    public float sprintYPosition = 0.0075f;
    public float sprintZPosition;

    // Bob factors per posture (on the walking bob of the view kit).
    public Vector3 walkBobAngles = Vector3.One;
    public Vector3 walkBobPosition = Vector3.One;
    public Vector3 sprintBobAngles = Vector3.One;
    public Vector3 sprintBobPosition = Vector3.One;
    public Vector3 zoomBobAngles = Vector3.One;
    public Vector3 zoomBobPosition = Vector3.One;
    public Vector3 crouchBobAngles = Vector3.One;
    public Vector3 crouchBobPosition = Vector3.One;
    public Vector3 proneBobAngles = Vector3.One;
    public Vector3 proneBobPosition = Vector3.One;

    public float swayAmountUnzoomed = 1f;
    public float swayAmountZoomed = 1f;
    public float idleSwayAmt = 1f;
    public float swimIdleSwayAmt = 1f;
    public float zoomIdleSwayAmt = 1f;
    public bool verticalWeapon;
    public float rollSwayAmt = 30f;
    public float strafeRoll = 0.5f;
    public float strafeSideUnzoom = 0.5f;
    public float strafeSideZoom = 0.2f;
    public float strafeSideSprint = 0.2f;
    public bool showAimingCrosshair = true;
    public bool showZoomedCrosshair;
    /// <summary>Whether the sights are a telescope: once zoomed in, the view is the scope's picture, not the gun.</summary>
    public bool scoped;
    /// <summary>The weapon object's rest rotation, degrees.</summary>
    public Vector3 gunAnglesTarget;
}
