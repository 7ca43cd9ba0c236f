using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// Watches whether a walker pressed by its neighbours still gets closer to where it goes. A walker wedged in a crowd
/// gives up and stands rather than pressing on into the others for ever: a crowd of walkers pressing on one point
/// costs every one of them a slide along the others each frame, and gets none of them closer.
/// </summary>
internal struct CrowdProgress
{
    /// <summary>Push from the neighbours, as a share of a full push, at which a walker counts as pressed by a crowd.</summary>
    private const float PressedPush = 0.3f;

    /// <summary>How far the destination of a blocked walker must move before it tries again at once.</summary>
    private const float ReleaseDistance = 2f;

    private bool watching;
    private float checkTime;
    private float distanceAtCheck;
    private Vector3 blockedDestination;
    private float blockedUntil;

    public bool isBlocked { get; private set; }

    /// <summary>One frame of the walk: whether it walks on a route, the push from the neighbours, how far it still has to go.</summary>
    public void Watch(float now, bool walking, Vector3 push, float remaining, Vector3 destination)
    {
        if (isBlocked)
        {
            if (now >= blockedUntil) Release();
            return;
        }
        if (!walking || push.LengthSquared() < PressedPush * PressedPush)
        {
            watching = false;
            return;
        }
        if (!watching)
        {
            watching = true;
            distanceAtCheck = remaining;
            checkTime = now + NavAgent.ProgressInterval;
            return;
        }
        if (now < checkTime) return;
        if (distanceAtCheck - remaining < NavAgent.ProgressNeeded)
        {
            isBlocked = true;
            blockedDestination = destination;
            blockedUntil = now + NavAgent.RetryTime;
            return;
        }
        distanceAtCheck = remaining;
        checkTime = now + NavAgent.ProgressInterval;
    }

    /// <summary>A new destination far from the one it gave up on is worth a try at once.</summary>
    public void DestinationChanged(Vector3 destination)
    {
        var dx = destination.X - blockedDestination.X;
        var dz = destination.Z - blockedDestination.Z;
        if (isBlocked && dx * dx + dz * dz > ReleaseDistance * ReleaseDistance) Release();
    }

    public void Release()
    {
        isBlocked = false;
        watching = false;
    }
}
