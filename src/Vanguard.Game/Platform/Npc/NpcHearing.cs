using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Npc;

/// <summary>Carries the sound of gunfire to the awake enemies within earshot.</summary>
public static class NpcHearing
{
    private static readonly List<NpcBrain> listeners = new(64);
    private static World? listenersWorld;

    /// <summary>Number of enemies listening in the running world.</summary>
    public static int listenerCount
    {
        get
        {
            Sync();
            return listeners.Count;
        }
    }

    /// <summary>
    /// A shot at a position, heard by every awake enemy closer than the loudness (in metres);
    /// a silenced shot is heard by nobody.
    /// </summary>
    public static void ReportShot(Vector3 position, float loudness, bool silenced)
    {
        if (silenced || !(loudness > 0f)) return;
        Sync();
        var reach = loudness * loudness;
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count) continue;
            var brain = listeners[i];
            if (Vector3.DistanceSquared(brain.transform.Position, position) <= reach) brain.HearShot(position);
        }
    }

    internal static void Register(NpcBrain brain)
    {
        Sync();
        if (!listeners.Contains(brain)) listeners.Add(brain);
    }

    internal static void Unregister(NpcBrain brain)
    {
        Sync();
        listeners.Remove(brain);
    }

    // Brains of a world that is no longer running (a test, an unloaded program) must not be called.
    private static void Sync()
    {
        var current = World.HasCurrent ? World.Current : null;
        if (ReferenceEquals(current, listenersWorld)) return;
        listeners.Clear();
        listenersWorld = current;
    }
}
