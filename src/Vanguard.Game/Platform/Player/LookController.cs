using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Platform.Player;

/// <summary>
/// Mouse, stick and touch-drag look: turns the player's body (yaw) and tilts the view (pitch, clamped), adds
/// recoil that recovers by itself, and eases the camera's field of view in and out of the zoom. Captures the
/// mouse during play (unless the touch layout is in use) and frees it while the game is paused.
/// </summary>
public sealed class LookController : Behaviour
{
    /// <summary>The look speed a profile without a stored sensitivity gets.</summary>
    public const float DefaultSensitivity = 2f;

    /// <summary>Degrees turned per look axis unit; set from the profile when created and by the settings sliders.</summary>
    public float sensitivity;
    /// <summary>Factor on the sensitivity while zoomed.</summary>
    public float zoomSensitivityFactor = 0.5f;
    /// <summary>How far the view tilts up or down, in degrees.</summary>
    public float pitchLimit = 85f;
    public float normalFov = 65f;
    /// <summary>The zoomed field of view; the weapon in hand sets its own.</summary>
    public float zoomFov = 55f;
    /// <summary>Degrees of field of view changed per second when zooming.</summary>
    public float zoomSpeed = 120f;
    /// <summary>How fast recoil returns, as a fraction per second (exponential).</summary>
    public float recoilRecovery = 6f;
    /// <summary>Below this time scale the game counts as paused or behind a result screen: the mouse is freed.</summary>
    public float pausedTimeScale = 0.01f;
    public Camera? playerCamera;

    /// <summary>The body's heading in degrees.</summary>
    public float yaw;
    /// <summary>The view's tilt in degrees; positive looks down.</summary>
    public float pitch;
    /// <summary>This frame's turn and tilt input in degrees (positive x right, positive y up).</summary>
    public float lookDeltaX;
    public float lookDeltaY;
    /// <summary>Recoil on top of the aim, degrees: sideways (positive right) and upwards (positive up).</summary>
    public float recoilX;
    public float recoilY;
    /// <summary>Dead-zone aiming: the weapon aims away from the screen centre. This game always aims at the centre.</summary>
    public bool dzAiming;

    private InputState input = null!;
    private FirstPersonPlayer? player;
    private Quaternion writtenRotation;

    /// <summary>The view's tilt including recoil; positive looks down.</summary>
    public float viewPitch => pitch - recoilY;

    /// <summary>The view's elevation in degrees, positive up (-70 is looking steeply down).</summary>
    public float inputY => -viewPitch;

    /// <summary>Where the view looks, in world space, recoil included.</summary>
    public Vector3 viewDirection => Vector3.Transform(Vector3.UnitZ, VectorMath.Euler(viewPitch, yaw + recoilX, 0f));

    protected override void Awake()
    {
        input = GetComponent<InputState>() ?? sceneObject.AddComponent<InputState>();
        player = GetComponent<FirstPersonPlayer>();
        if (!(sensitivity > 0f))
        {
            var stored = ProfileManager.GetSensitivity();
            sensitivity = stored > 0f && float.IsFinite(stored) ? stored : DefaultSensitivity;
        }
        ReadHeading();
        if (playerCamera != null) playerCamera.fieldOfView = normalFov;
    }

    /// <summary>Kicks the view: up by the given degrees, and sideways (positive right).</summary>
    public void AddRecoil(float up, float side)
    {
        recoilY += up;
        recoilX += side;
    }

    protected override void Update()
    {
        var paused = Time.timeScale < pausedTimeScale;
        // With the touch layout the mouse stands in for a finger, so it stays a free pointer.
        World.Current.Input.cursorLocked = !paused && !InputModes.touchLayout;
        if (writtenRotation != transform.Rotation) ReadHeading();
        var dt = Time.deltaTime;
        var zoomed = player != null && player.zoomed;
        var alive = player == null || player.hitPoints > 0f;
        if (!paused && dt > 0f && alive)
        {
            var look = input.look * sensitivity * (zoomed ? zoomSensitivityFactor : 1f);
            lookDeltaX = look.X;
            lookDeltaY = look.Y;
            yaw = Wrap(yaw + look.X);
            pitch = Math.Clamp(pitch - look.Y, -pitchLimit, pitchLimit);
        }
        else
        {
            lookDeltaX = 0f;
            lookDeltaY = 0f;
        }
        if (dt > 0f)
        {
            var keep = MathF.Exp(-recoilRecovery * dt);
            recoilY *= keep;
            recoilX *= keep;
        }
        writtenRotation = VectorMath.Euler(0f, yaw, 0f);
        transform.Rotation = writtenRotation;
        writtenRotation = transform.Rotation;
        if (playerCamera != null)
            playerCamera.fieldOfView = Mathf.MoveTowards(playerCamera.fieldOfView, zoomed ? zoomFov : normalFov, zoomSpeed * dt);
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) World.Current.Input.cursorLocked = false;
    }

    /// <summary>Takes the heading from the body when something else turned it (a spawn point, a cut-scene).</summary>
    private void ReadHeading()
    {
        yaw = Wrap(VectorMath.ToEuler(transform.Rotation).Y);
        writtenRotation = transform.Rotation;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
