using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// Carries the sound of gunfire to the awake enemies of the running world within earshot. A shot brings the squad
/// nearest to it at once and a couple more a while later; the rest of the level stays on its posts.
/// </summary>
public static class NpcHearing
{
    /// <summary>Enemies nearest a shot who come to it at once.</summary>
    public const int SquadSize = 3;

    /// <summary>Enemies next in line who come later, if they are still on their posts by then.</summary>
    public const int LateComers = 2;

    /// <summary>Seconds the late comers wait, at least, and more per metre they stand from the shot.</summary>
    public const float LateDelay = 6f;
    public const float LateDelayPerMetre = 0.15f;

    private const int Heard = SquadSize + LateComers;

    private static readonly WorldLocal<List<NpcBrain>> listeners = new(static () => new List<NpcBrain>(64));

    /// <summary>Number of enemies listening in the running world.</summary>
    public static int listenerCount => listeners.Value.Count;

    /// <summary>The awake enemies of the running world.</summary>
    internal static List<NpcBrain> awake => listeners.Value;

    /// <summary>
    /// A shot at a position, heard by the enemies nearest to it within the loudness (in metres); a silenced shot
    /// is heard by nobody.
    /// </summary>
    public static void ReportShot(Vector3 position, float loudness, bool silenced) => ReportShot(position, loudness, silenced, null);

    /// <summary>A shot fired by an enemy: the shooter does not hear itself, and hunters know it is not the player.</summary>
    public static void ReportShot(Vector3 position, float loudness, bool silenced, NpcBrain? shooter)
    {
        if (silenced || !(loudness > 0f)) return;
        var brains = listeners.Value;
        var reach = loudness * loudness;
        Span<int> nearest = stackalloc int[Heard];
        Span<float> distances = stackalloc float[Heard];
        var count = 0;
        for (var i = 0; i < brains.Count; i++)
        {
            var brain = brains[i];
            if (brain == shooter) continue;
            var distance = Vector3.DistanceSquared(brain.transform.Position, position);
            if (distance > reach || (count == Heard && distance >= distances[count - 1])) continue;
            var at = count < Heard ? count++ : count - 1;
            while (at > 0 && distances[at - 1] > distance)
            {
                distances[at] = distances[at - 1];
                nearest[at] = nearest[at - 1];
                at--;
            }
            distances[at] = distance;
            nearest[at] = i;
        }
        for (var k = 0; k < count; k++)
        {
            var brain = brains[nearest[k]];
            if (k < SquadSize) brain.HearShot(position, fromAlly: shooter != null);
            else brain.HearShotLater(position, LateDelay + LateDelayPerMetre * MathF.Sqrt(distances[k]));
        }
    }

    /// <summary>Whether any awake enemy of the running world is hunting the player: chasing, fighting or searching.</summary>
    public static bool AnyHunting()
    {
        var brains = listeners.Value;
        for (var i = 0; i < brains.Count; i++)
            if (brains[i].state is NpcState.Chase or NpcState.Attack or NpcState.Search) return true;
        return false;
    }

    internal static void Register(NpcBrain brain)
    {
        var brains = listeners.Value;
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    internal static void Unregister(NpcBrain brain) => listeners.Value.Remove(brain);
}
