using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>
/// The top edge of a ladder: the player stepping onto it climbs down. It goes dead once used, until the player
/// arrives on top again and an edge-climb switch arms it (so arriving at the top never sends the player straight back).
/// </summary>
public sealed class ClimbDownEdge : Behaviour
{
    public TeleportDown? ladder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<IFirstPersonPlayer>() == null) return;
        var edge = GetComponent<BoxCollider>();
        if (edge != null) edge.enabled = false;
        if (ladder != null) ladder.LadderDownEvents();
        else Log.Warning($"Ladder edge '{name}' has no way down to start.");
    }
}
