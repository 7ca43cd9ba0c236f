using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>A guidance arrow: the player reaching it makes it go and runs the level's actions (the next arrow, a line of guidance).</summary>
public sealed class ArrowIndicator : Behaviour
{
    public SceneObject? arrow;
    public CompletionActions actionToDo = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<FirstPersonPlayer>() == null) return;
        arrow?.SetActive(false);
        actionToDo.Invoke();
    }
}
