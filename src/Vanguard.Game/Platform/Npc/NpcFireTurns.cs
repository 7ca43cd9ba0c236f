namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// The squad's turns to fire bursts at the player. Three rifles at once kill a player before they can reach cover,
/// so only <see cref="FiringTogether"/> hold a turn at a time; the others keep aiming, hide or go round to their
/// side, and the one that has waited longest fires the moment a turn comes free.
/// </summary>
public sealed class NpcFireTurns
{
    /// <summary>Enemies that fire bursts at the player at the same time.</summary>
    public const int FiringTogether = 2;

    /// <summary>Seconds after its last request that a waiting rifle loses its place in the queue.</summary>
    private const float QueueLapse = 0.5f;

    // Room for every rifle of a crowded level, so a big fight never grows the queue mid-frame.
    private readonly List<NpcGunner> holders = new(FiringTogether);
    private readonly List<NpcGunner> queue = new(256);
    private float prunedAt = float.NaN;

    /// <summary>
    /// Asks for a turn to fire a burst now: granted while fewer than <see cref="FiringTogether"/> hold one and no
    /// rifle has been waiting longer; otherwise the rifle joins the queue.
    /// </summary>
    public bool TryTake(NpcGunner gunner, float now)
    {
        for (var i = holders.Count - 1; i >= 0; i--)
            if (holders[i].turnUntil <= now || !holders[i].isActiveAndEnabled) holders.RemoveAt(i);
        if (holders.Contains(gunner)) return true;
        // Every rifle in a crowd asks each frame: the lapsed leave the queue once an instant, not at every asking.
        if (now != prunedAt)
        {
            prunedAt = now;
            for (var i = queue.Count - 1; i >= 0; i--)
                if (queue[i] != gunner && (now - queue[i].lastAskedTurn > QueueLapse || !queue[i].isActiveAndEnabled)) Leave(i);
        }
        while (queue.Count > 0 && queue[0] != gunner && !queue[0].isActiveAndEnabled) Leave(0);
        gunner.lastAskedTurn = now;
        if (holders.Count < FiringTogether && (queue.Count == 0 || queue[0] == gunner))
        {
            if (gunner.waitingForTurn) Leave(0);
            gunner.turnUntil = float.PositiveInfinity;
            holders.Add(gunner);
            return true;
        }
        if (!gunner.waitingForTurn)
        {
            gunner.waitingForTurn = true;
            queue.Add(gunner);
        }
        return false;
    }

    private void Leave(int index)
    {
        queue[index].waitingForTurn = false;
        queue.RemoveAt(index);
    }

    /// <summary>
    /// The burst is over: the turn runs on through the pause after it, so two rifles between them fire no faster
    /// than two rifles alone; it ends at once when <paramref name="until"/> is not after <paramref name="now"/>
    /// (the rifle stopped aiming or fell).
    /// </summary>
    public void End(NpcGunner gunner, float until, float now)
    {
        gunner.turnUntil = until;
        if (until <= now) holders.Remove(gunner);
    }
}
