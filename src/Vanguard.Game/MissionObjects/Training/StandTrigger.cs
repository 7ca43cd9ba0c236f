using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>The stand's volume as the training sequence hears it: stepping on shows the counter and the targets, stepping off hides them.</summary>
public sealed class StandTrigger : Behaviour
{
    public TutorialManager? tutManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) tutManager?.StandingOnPosition();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) tutManager?.StandingOffPosition();
    }
}
