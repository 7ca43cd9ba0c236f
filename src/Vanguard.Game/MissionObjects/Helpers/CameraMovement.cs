using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>
/// A drag-to-orbit camera around a target: dragging across the whole screen width turns it half way round, and
/// dragging up and down tilts it; it always stands back from the target by the same distance.
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public Camera? cam;
    public Transform? target;
    public float distanceToTarget = 10f;
    /// <summary>Degrees of tilt per screen height dragged.</summary>
    public float verticalRotation = 90f;

    private Vector2 previousPosition;
    private Vector2 initTouch;

    protected override void Awake() => cam ??= GetComponent<Camera>();

    protected override void Update()
    {
        var input = World.Current.Input;
        var size = input.screenSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        // Window pixels have y down; viewport coordinates have it up.
        var current = new Vector2(input.mousePosition.X / size.X, 1f - input.mousePosition.Y / size.Y);
        if (input.GetMouseButtonDown(MouseButton.Left)) previousPosition = current;
        else if (input.GetMouseButton(MouseButton.Left)) Orbit(current);
        if (input.GetMouseButtonUp(MouseButton.Left)) initTouch = current;
    }

    private void Orbit(Vector2 current)
    {
        if (target == null) return;
        var direction = previousPosition - current;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, direction.Y * verticalRotation * Mathf.Deg2Rad);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -direction.X * 180f * Mathf.Deg2Rad);
        var rotation = Quaternion.Normalize(turn * transform.Rotation * tilt);
        transform.SetPositionAndRotation(target.Position - Vector3.Transform(Vector3.UnitZ, rotation) * distanceToTarget, rotation);
        previousPosition = current;
    }

    /// <summary>Where the last drag ended, in viewport coordinates.</summary>
    public Vector2 lastRelease => initTouch;
}
