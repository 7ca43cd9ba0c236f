using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Content.Levels;

/// <summary>
/// The escape cut-scene: once shown, the vehicle drives off (a truck) or lifts off and flies away (a helicopter)
/// while the cut-scene camera keeps it in view from where it stands.
/// </summary>
public sealed class EscapeMotion : Behaviour
{
    public EscapeVehicleKind kind;
    public Transform? vehicle;
    public Transform? rotor;
    public Transform? cameraTransform;
    public float topSpeed = 12f;
    public float acceleration = 3f;

    private Vector3 startPosition;
    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        if (vehicle != null) startPosition = vehicle.LocalPosition;
    }

    protected override void Update()
    {
        if (vehicle == null) return;
        elapsed += Time.deltaTime;
        if (kind == EscapeVehicleKind.Helicopter) Fly();
        else Drive();
        cameraTransform?.LookAt(vehicle.Position + Vector3.UnitY * 1.5f);
    }

    private void Drive()
    {
        var travelled = Travelled(elapsed);
        vehicle!.LocalPosition = startPosition + Vector3.UnitZ * travelled;
    }

    private void Fly()
    {
        const float spinUp = 2f;
        rotor?.Rotate(new Vector3(0f, 1080f * Time.deltaTime * MathF.Min(1f, elapsed / spinUp), 0f));
        var lift = MathF.Max(0f, elapsed - spinUp);
        var climb = MathF.Min(lift, 4f) * 2.5f + MathF.Max(0f, lift - 4f) * 1.5f;
        vehicle!.LocalPosition = startPosition + new Vector3(0f, climb, Travelled(MathF.Max(0f, lift - 3f)));
    }

    /// <summary>Distance covered after accelerating from rest for t seconds up to the top speed.</summary>
    private float Travelled(float t)
    {
        var rampTime = topSpeed / acceleration;
        if (t <= rampTime) return 0.5f * acceleration * t * t;
        return 0.5f * acceleration * rampTime * rampTime + topSpeed * (t - rampTime);
    }

    /// <summary>The rotor child of a helicopter model, if it has one.</summary>
    internal static Transform? FindRotor(SceneObject model) => model.transform.Find(Vehicles.RotorName);
}
