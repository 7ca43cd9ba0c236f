using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Tweening;

namespace Vanguard.Game.MissionObjects.Cameras;

/// <summary>
/// The side-to-side sweep of a surveillance camera's body: from one end of its arc to the other, a pause, and back.
/// It holds still while the camera's tween is paused (the camera has spotted someone).
/// </summary>
/// <remarks>
/// A sweep advances its timer before it turns, so its last frame may pass the end of the arc by up to one frame's
/// share; the next sweep starts from wherever the body stands. Stepped each frame without a timed sequence, so a
/// level full of sweeping cameras allocates nothing.
/// </remarks>
public sealed class CameraRotate : Behaviour
{
    public bool rotateRight = true;
    public float secondsToRotate = 4f;
    /// <summary>Width of the sweep in degrees.</summary>
    public float yaw = 90f;
    /// <summary>Pause at each end of the sweep, in seconds.</summary>
    public float rotateSwitchTime = 1.5f;

    private bool startNextRotation = true;
    private bool sweeping;
    private float timer;
    private float sweepAngle;
    private float holdLeft;
    private System.Numerics.Quaternion sweepStart;
    private TweenAnimation? tween;

    protected override void Awake() => tween = GetComponentInParent<TweenAnimation>();

    protected override void OnEnable()
    {
        startNextRotation = true;
        sweeping = false;
        holdLeft = 0f;
        transform.LocalRotation = VectorMath.Euler(0f, yaw * (rotateRight ? -0.5f : 0.5f), 0f);
    }

    protected override void Update()
    {
        if (tween is { isPlaying: false }) return;
        if (startNextRotation) Begin(rotateRight ? yaw : -yaw);
        else if (sweeping) Turn();
        else Hold();
    }

    private void Begin(float angle)
    {
        startNextRotation = false;
        sweeping = true;
        sweepStart = transform.LocalRotation;
        sweepAngle = angle;
        timer = 0f;
        Turn();
    }

    private void Turn()
    {
        if (timer >= secondsToRotate)
        {
            sweeping = false;
            holdLeft = rotateSwitchTime;
            Hold();
            return;
        }
        timer += Time.deltaTime;
        var share = secondsToRotate > 0f ? timer / secondsToRotate : 1f;
        transform.LocalRotation = sweepStart * VectorMath.Euler(0f, share * sweepAngle, 0f);
    }

    private void Hold()
    {
        holdLeft -= Time.deltaTime;
        if (holdLeft > 0f) return;
        startNextRotation = true;
        rotateRight = !rotateRight;
    }
}
