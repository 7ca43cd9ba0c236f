/*
 * Decides at intervals whether the enemy sees the player. Update runs TickSight before the current
 * state's step, so a new canSeeTarget counts in the same frame. Each sighting also refreshes
 * lastKnownTargetPosition and lastSeenTime, which steer and time the chase and search.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.Platform.Npc;

public sealed partial class NpcBrain
{
    private float nextSightTime;

    /// <summary>Whether the player's head is inside the view cone and distance with nothing solid in between.</summary>
    public bool CheckSight()
    {
        if (target == null || target.isDestroyed || !target.activeInHierarchy) return false;
        var eyes = transform.Position + Vector3.UnitY * eyeHeight;
        var head = target.transform.Position + Vector3.UnitY * targetHeadHeight;
        var toHead = head - eyes;
        var distance = toHead.Length();
        if (distance > viewDistance) return false;
        // Up close the cone is skipped, but the line test below still applies, so a wall hides
        // even a near player.
        if (distance > closeAwarenessDistance)
        {
            var flat = new Vector3(toHead.X, 0f, toHead.Z);
            var forward = transform.Forward;
            forward = new Vector3(forward.X, 0f, forward.Z);
            // Measured on the ground plane, to either side: a viewAngle of 110 allows 55 degrees.
            // A player straight overhead has no flat direction and passes.
            if (flat.LengthSquared() > 1e-6f && forward.LengthSquared() > 1e-6f &&
                VectorMath.Angle(forward, flat) > viewAngle * 0.5f)
                return false;
        }
        return !Physics.Linecast(eyes, head, sightMask, QueryTriggerInteraction.Ignore);
    }

    // Sight lines are the expensive part of thinking: each enemy looks every sightInterval, at its own phase.
    private void TickSight()
    {
        var now = Time.time;
        if (now < nextSightTime) return;
        // Adding to the old time keeps the phase: due at 1.0, run at 1.05, next at 1.2. After a
        // long frame, now wins, so missed looks don't pile up.
        nextSightTime = MathF.Max(nextSightTime + sightInterval, now);
        if (target == null || target.isDestroyed) FindTarget();
        canSeeTarget = CheckSight();
        if (!canSeeTarget || target == null) return;
        lastKnownTargetPosition = target.transform.Position;
        lastSeenTime = now;
    }

    private void FindTarget() => SetTarget(SceneObject.FindWithTag(GameTags.Player));

    private static IDamageReceiver? FindDamage(SceneObject? player)
    {
        if (player == null) return null;
        return player.GetComponent<IDamageReceiver>() ?? player.GetComponentInChildren<IDamageReceiver>();
    }
}
