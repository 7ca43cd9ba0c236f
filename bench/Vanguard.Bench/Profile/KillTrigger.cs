using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Bench.Profile;

/// <summary>Kills a listed enemy inside the frame when armed, as a weapon's hit does: the roster pays the bounty.</summary>
internal sealed class KillTrigger : Behaviour
{
    public bool armed;

    protected internal override void Update()
    {
        if (!armed || EnemyManager.instance is not { } roster) return;
        armed = false;
        roster.AddEnemy(sceneObject);
        roster.EnemyKilled(sceneObject);
    }
}
