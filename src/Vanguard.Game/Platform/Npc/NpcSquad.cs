using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// What the awake enemies of the running world agree on without talking: which spots are taken, from which
/// side of the player each one comes, and whose turn it is to fire.
/// </summary>
public static class NpcSquad
{
    /// <summary>Least angle, in degrees, between the sides two hunters approach the same place from.</summary>
    public const float FlankSeparation = 70f;

    /// <summary>Hunters whose last sight of the player lies within this many metres of each other share out the sides.</summary>
    public const float SharedTargetDistance = 12f;

    /// <summary>
    /// Enemies that fire bursts at the player at the same time. Three rifles at once kill a player before they can
    /// reach cover; the others keep aiming, hide or go round to their side until a turn comes free.
    /// </summary>
    public const int FiringTogether = 2;

    /// <summary>Seconds after its last request that a waiting rifle loses its place in the queue.</summary>
    private const float QueueLapse = 0.5f;

    private const float Separation = FlankSeparation * MathF.PI / 180f;

    private static readonly WorldLocal<List<NpcGunner>> turns = new(static () => new List<NpcGunner>(FiringTogether));
    private static readonly WorldLocal<List<NpcGunner>> queue = new(static () => new List<NpcGunner>(64));

    /// <summary>
    /// Asks for a turn to fire a burst now: granted while fewer than <see cref="FiringTogether"/> hold one and no
    /// rifle has been waiting longer; otherwise the rifle joins the queue.
    /// </summary>
    public static bool TryTakeFireTurn(NpcGunner gunner, float now)
    {
        var holders = turns.Value;
        for (var i = holders.Count - 1; i >= 0; i--)
            if (holders[i].turnUntil <= now || !holders[i].isActiveAndEnabled) holders.RemoveAt(i);
        if (holders.Contains(gunner)) return true;
        var waiting = queue.Value;
        for (var i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i] != gunner && (now - waiting[i].lastAskedTurn > QueueLapse || !waiting[i].isActiveAndEnabled)) waiting.RemoveAt(i);
        gunner.lastAskedTurn = now;
        if (holders.Count < FiringTogether && (waiting.Count == 0 || waiting[0] == gunner))
        {
            waiting.Remove(gunner);
            gunner.turnUntil = float.PositiveInfinity;
            holders.Add(gunner);
            return true;
        }
        if (!waiting.Contains(gunner)) waiting.Add(gunner);
        return false;
    }

    /// <summary>
    /// The burst is over: the turn runs on through the pause after it, so two rifles between them fire no faster
    /// than two rifles alone, and ends at once when the rifle stops aiming.
    /// </summary>
    public static void EndFireTurn(NpcGunner gunner, float until)
    {
        gunner.turnUntil = until;
        if (until <= Time.time) turns.Value.Remove(gunner);
    }

    /// <summary>Whether no other enemy stands or means to stand within the spacing of a point.</summary>
    public static bool IsFree(NpcBrain self, Vector3 point, float spacing)
    {
        var brains = NpcHearing.awake;
        var reach = spacing * spacing;
        for (var i = 0; i < brains.Count; i++)
        {
            var other = brains[i];
            if (other == self) continue;
            if (other.hasClaim && (FlatDistanceSquared(other.claimedPoint, point) < reach || FlatDistanceSquared(other.claimedPeek, point) < reach)) return false;
            if (FlatDistanceSquared(other.transform.Position, point) < reach) return false;
        }
        return true;
    }

    /// <summary>
    /// The heading, in radians about +Y, from which this enemy should come at a place: its own side, pushed apart
    /// from the sides the other hunters of that place have taken.
    /// </summary>
    public static float FlankBearing(NpcBrain self, Vector3 center)
    {
        var here = self.transform.Position;
        var bearing = self.hasFlank ? self.flankBearing : Heading(here - center);
        var brains = NpcHearing.awake;
        var shared = SharedTargetDistance * SharedTargetDistance;
        for (var i = 0; i < brains.Count; i++)
        {
            var other = brains[i];
            if (other == self || other.state is not (NpcState.Chase or NpcState.Attack or NpcState.Search)) continue;
            if (FlatDistanceSquared(other.lastKnownTargetPosition, center) > shared) continue;
            var theirs = other.hasFlank ? other.flankBearing : Heading(other.transform.Position - center);
            var delta = Wrap(bearing - theirs);
            if (MathF.Abs(delta) >= Separation) continue;
            // Two on the same side part by a fixed rule, so they do not both step the same way.
            var away = MathF.Abs(delta) > 1e-3f ? MathF.Sign(delta) : (here.X + here.Z < other.transform.Position.X + other.transform.Position.Z ? 1f : -1f);
            bearing = Wrap(bearing + away * (Separation - MathF.Abs(delta)) * 0.5f);
        }
        return bearing;
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z);

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI) angle -= MathF.Tau;
        while (angle < -MathF.PI) angle += MathF.Tau;
        return angle;
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
