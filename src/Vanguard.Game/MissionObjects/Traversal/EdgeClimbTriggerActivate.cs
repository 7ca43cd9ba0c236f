using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>Arms a climbing trigger: anything entering this volume switches the other collider on.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.enabled = true;
        else Log.Warning($"Edge-climb switch '{name}' has no trigger to arm.");
    }
}
