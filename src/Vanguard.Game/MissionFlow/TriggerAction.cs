using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.MissionFlow;

/// <summary>A trigger volume of the level data: runs its actions once, on the player's first entry or exit.</summary>
public sealed class TriggerAction : Behaviour
{
    private const float GameOverSeconds = 4f;

    public CompletionActions onEnterAction = new();
    public CompletionActions onExitAction = new();

    protected override void OnTriggerEnter(Collider other) => BodyEntered(other.sceneObject);

    protected override void OnTriggerExit(Collider other) => BodyLeft(other.sceneObject);

    /// <summary>Completes the level four seconds later.</summary>
    public void GameOverTaskActionTrigger() => GameStateManager.instance?.LevelCompleted(GameOverSeconds);

    internal void BodyEntered(SceneObject body) => Fire(body, onEnterAction);

    internal void BodyLeft(SceneObject body) => Fire(body, onExitAction);

    private void Fire(SceneObject body, CompletionActions actions)
    {
        if (body.GetComponentInParent<IFirstPersonPlayer>() == null) return;
        actions.Invoke();
        sceneObject.SetActive(false);
    }
}
