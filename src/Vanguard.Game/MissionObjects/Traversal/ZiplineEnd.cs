using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>The far end of a zipline: a rider arriving here is let go and drops onto the platform below.</summary>
public sealed class ZiplineEnd : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var motor = other.GetComponentInParent<PlayerMotor>();
        if (motor?.carrier is not ZiplineModel ride) return;
        ride.enabled = false;
        motor.carrier = null;
    }
}
