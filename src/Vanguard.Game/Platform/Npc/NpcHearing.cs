using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Npc;

/// <summary>Carries the sound of gunfire to the awake enemies of the running world within earshot.</summary>
public static class NpcHearing
{
    private static readonly WorldLocal<List<NpcBrain>> listeners = new(static () => new List<NpcBrain>(64));

    /// <summary>Number of enemies listening in the running world.</summary>
    public static int listenerCount => listeners.Value.Count;

    /// <summary>
    /// A shot at a position, heard by every awake enemy closer than the loudness (in metres);
    /// a silenced shot is heard by nobody.
    /// </summary>
    public static void ReportShot(Vector3 position, float loudness, bool silenced)
    {
        if (silenced || !(loudness > 0f)) return;
        var brains = listeners.Value;
        var reach = loudness * loudness;
        for (var i = brains.Count - 1; i >= 0; i--)
        {
            if (i >= brains.Count) continue;
            var brain = brains[i];
            if (Vector3.DistanceSquared(brain.transform.Position, position) <= reach) brain.HearShot(position);
        }
    }

    /// <summary>Whether any awake enemy of the running world is hunting the player: chasing or fighting.</summary>
    public static bool AnyHunting()
    {
        var brains = listeners.Value;
        for (var i = 0; i < brains.Count; i++)
            if (brains[i].state is NpcState.Chase or NpcState.Attack) return true;
        return false;
    }

    internal static void Register(NpcBrain brain)
    {
        var brains = listeners.Value;
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    internal static void Unregister(NpcBrain brain) => listeners.Value.Remove(brain);
}
