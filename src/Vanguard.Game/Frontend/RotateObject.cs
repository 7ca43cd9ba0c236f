using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Frontend;

/// <summary>
/// A screen area that turns a model while one finger drags across it. Every drag event turns the model by
/// 1 / <see cref="smoothing"/> radians in the direction from the touch-down point, however far the finger went.
/// </summary>
public sealed class RotateObject : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Transform? whatToRotate;

    /// <summary>Divisor of the turn made per drag event; must not be 0.</summary>
    public float smoothing = 10f;

    private Vector2 origin;
    private Vector2 direction;
    private bool touched;
    private int pointerID;

    protected override void Awake()
    {
        direction = Vector2.Zero;
        touched = false;
    }

    public void SetWhatToRotate(Transform target) => whatToRotate = target;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (touched) return;
        touched = true;
        pointerID = eventData.pointerId;
        origin = eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!touched || eventData.pointerId != pointerID) return;
        // UI positions grow downwards; the turn is defined with screen up as positive.
        var moved = eventData.position - origin;
        var upward = new Vector2(moved.X, -moved.Y);
        direction = upward == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(upward);
        if (whatToRotate == null || smoothing == 0f) return;
        var position = whatToRotate.Position;
        whatToRotate.RotateAround(position, Vector3.UnitY, RadiansToDegrees(-direction.X / smoothing));
        whatToRotate.RotateAround(position, Vector3.UnitZ, RadiansToDegrees(direction.Y / smoothing));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!touched || eventData.pointerId != pointerID) return;
        direction = Vector2.Zero;
        touched = false;
    }

    private static float RadiansToDegrees(float radians) => radians * (180f / MathF.PI);
}
