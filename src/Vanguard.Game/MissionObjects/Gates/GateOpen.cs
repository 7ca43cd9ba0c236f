using System.Collections;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Gates;

/// <summary>
/// The moving part of a door or gate: it swings on a vertical hinge away from whoever opens it, or slides aside
/// along a world direction. The action button opens and closes it; a movement under way is taken over by the next.
/// </summary>
public sealed class GateOpen : Behaviour, IGateDevice
{
    public bool IsRotatingDoor = true;
    public bool openOnActivation;
    /// <summary>One movement takes 1 / Speed seconds.</summary>
    public float Speed = 1f;
    /// <summary>Swing in degrees.</summary>
    public float RotationAmount = 90f;
    /// <summary>Threshold of the side test that picks the swing direction.</summary>
    public float ForwardDirection;
    /// <summary>Slide direction in world space.</summary>
    public Vector3 SlideDirection = new(0f, 0f, -1f);
    /// <summary>Slide distance in metres.</summary>
    public float SlideAmount = 1.9f;
    public Vector3 StartRotation;
    public Vector3 StartPosition;
    public Vector3 Forward;

    private Coroutine? movement;

    /// <summary>Open or opening: true from the start of an opening to the start of a closing.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        StartRotation = transform.LocalEulerAngles;
        StartPosition = transform.Position;
        Forward = transform.Right;
    }

    protected override void OnEnable()
    {
        if (openOnActivation) Open(transform.Position);
    }

    public void Open(Vector3 UserPosition)
    {
        if (IsOpen) return;
        StopCoroutine(movement);
        if (!IsRotatingDoor)
        {
            movement = StartCoroutine(Slide(StartPosition + SlideAmount * SlideDirection, opening: true));
            DoorSound();
            return;
        }
        var toUser = UserPosition - transform.Position;
        var side = toUser.LengthSquared() > 0f ? Vector3.Dot(Forward, Vector3.Normalize(toUser)) : 0f;
        Log.Info("Dot: " + side.ToString("F3", CultureInfo.InvariantCulture));
        var yaw = side >= ForwardDirection ? StartRotation.Y + RotationAmount : StartRotation.Y - RotationAmount;
        movement = StartCoroutine(Swing(VectorMath.Euler(0f, yaw, 0f), opening: true));
    }

    public void Close()
    {
        if (!IsOpen) return;
        StopCoroutine(movement);
        if (!IsRotatingDoor)
        {
            movement = StartCoroutine(Slide(StartPosition, opening: false));
            DoorSound();
            return;
        }
        movement = StartCoroutine(Swing(VectorMath.Euler(StartRotation), opening: false));
    }

    private IEnumerator Swing(Quaternion to, bool opening)
    {
        var from = transform.LocalRotation;
        IsOpen = opening;
        var t = 0f;
        do
        {
            transform.LocalRotation = Quaternion.Slerp(from, to, t);
            yield return null;
            t += Time.deltaTime * Speed;
        }
        while (t < 1f);
    }

    private IEnumerator Slide(Vector3 to, bool opening)
    {
        var from = transform.Position;
        IsOpen = opening;
        var t = 0f;
        do
        {
            transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
            t += Time.deltaTime * Speed;
        }
        while (t < 1f);
    }

    private static void DoorSound()
    {
        var sounds = SceneObject.FindFirst<AudioManager>();
        if (sounds != null) sounds.PlayDoorSound();
        else Log.Warning("A sliding door moved with no door sound player in the scene.");
    }
}
