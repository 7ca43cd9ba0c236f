using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>
/// The showcase camera of the shop screens: dragging spins it around the model on show, the wheel moves it in and
/// out, and the spin runs on and slows down after the drag ends.
/// </summary>
public sealed class DragMouseOrbit : Behaviour
{
    /// <summary>The orbited point; nothing moves without one.</summary>
    public Transform? targetToLook;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    /// <summary>Lowest and highest pitch in degrees.</summary>
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    /// <summary>How quickly the spin dies down after a drag.</summary>
    public float smoothTime = 2f;
    /// <summary>Yaw and pitch in degrees.</summary>
    public float rotationYAxis;
    public float rotationXAxis;
    /// <summary>Yaw and pitch change per frame.</summary>
    public float velocityX;
    public float velocityY;

    public void SetTarget(Transform target) => targetToLook = target;

    protected override void Start()
    {
        var angles = transform.EulerAngles;
        rotationYAxis = angles.Y;
        // Read back as 0..360, a camera tilted up would count as tilted far down and jump to the lowest limit.
        rotationXAxis = angles.X > 180f ? angles.X - 360f : angles.X;
        Time.timeScale = 1f;
    }

    protected override void LateUpdate()
    {
        if (targetToLook == null || targetToLook.sceneObject.isDestroyed) return;
        velocityX += xSpeed * TouchInput.GetAxis(TouchInput.MouseX) * distance * 0.02f;
        velocityY += ySpeed * TouchInput.GetAxis(TouchInput.MouseY) * 0.02f;
        rotationYAxis += velocityX;
        rotationXAxis -= velocityY;
        rotationXAxis = ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var rotation = VectorMath.Euler(rotationXAxis, rotationYAxis, 0f);
        distance = Math.Clamp(distance - TouchInput.GetAxis(TouchInput.MouseScrollWheel) * 5f, distanceMin, distanceMax);
        var target = targetToLook.Position;
        if (Physics.Linecast(target, transform.Position, out var hit)) distance -= hit.distance;
        transform.SetPositionAndRotation(target + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);
        var damping = Time.deltaTime * smoothTime;
        velocityX = Mathf.Lerp(velocityX, 0f, damping);
        velocityY = Mathf.Lerp(velocityY, 0f, damping);
    }

    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
