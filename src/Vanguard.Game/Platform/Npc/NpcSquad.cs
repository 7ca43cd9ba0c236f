using System.Numerics;
using Vanguard.Engine.Core;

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

    private const float Separation = FlankSeparation * MathF.PI / 180f;

    private static readonly WorldLocal<NpcFireTurns> turns = new(static () => new NpcFireTurns());

    /// <summary>Whose turn it is to fire, in the running world.</summary>
    public static NpcFireTurns fireTurns => turns.Value;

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
