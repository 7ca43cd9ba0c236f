using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>
/// The grab at the high end of a zipline: the player walking into it is hooked on under the line and carried off
/// along it (see <see cref="ZiplineModel"/>) until the far end lets go, or the player does (jump). The trolley
/// hangs over the rider on the way.
/// </summary>
public sealed class ZiplineStart : Behaviour
{
    /// <summary>Metres per second the rider travels.</summary>
    public float speed = 7f;
    /// <summary>Where the rider's feet are put when hooked on: under the line, at its start.</summary>
    public Transform? hangPoint;
    /// <summary>The handle and wheel block; it rides over the rider's head.</summary>
    public Transform? trolley;
    public Vector3 trolleyOffset = new(0f, 2.35f, 0f);
    /// <summary>The whirr of the ride, played from the trolley.</summary>
    public AudioSource? runSound;

    private ZiplineModel? ride;
    private PlayerMotor? rider;
    private Vector3 trolleyHome;

    /// <summary>Someone is on the line now.</summary>
    public bool isRiding => ride != null && rider != null && rider.carrier == ride;

    protected override void Start()
    {
        if (trolley != null) trolleyHome = trolley.Position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isRiding || other.GetComponentInParent<IFirstPersonPlayer>() == null) return;
        var motor = other.GetComponentInParent<PlayerMotor>();
        if (motor == null || motor.carrier != null) return;
        HookOn(motor);
    }

    private void HookOn(PlayerMotor motor)
    {
        rider = motor;
        ride = motor.GetComponent<ZiplineModel>() ?? motor.sceneObject.AddComponent<ZiplineModel>();
        ride.speed = speed;
        ride.enabled = true;
        if (hangPoint != null) motor.transform.Position = hangPoint.Position;
        motor.carrier = ride;
        runSound?.Play();
    }

    protected override void LateUpdate()
    {
        if (trolley == null) return;
        if (isRiding) trolley.Position = rider!.transform.Position + trolleyOffset;
        else
        {
            if (ride != null) LetGo();
            if (trolley.Position != trolleyHome) trolley.Position = trolleyHome;
        }
    }

    // The rider let go or the far end unhooked it: the ride stops and the trolley runs back home.
    private void LetGo()
    {
        runSound?.Stop();
        ride = null;
        rider = null;
    }
}
