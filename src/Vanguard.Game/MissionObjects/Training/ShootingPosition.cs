using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>
/// A shooting stand: its targets stand up while the player is on it and lie down when the player steps off; once
/// every one of them has been hit, the training is complete.
/// </summary>
public sealed class ShootingPosition : Behaviour
{
    private const float CompletionDelay = 3f;

    /// <summary>The targets not hit yet.</summary>
    public List<SceneObject> shootingPoints = new();

    private MeshRenderer? myMesh;
    private bool completed;

    protected override void Start()
    {
        myMesh = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>();
        SetTargets(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Player)) return;
        if (myMesh != null) myMesh.enabled = false;
        SetTargets(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(GameTags.Player)) return;
        if (myMesh != null) myMesh.enabled = true;
        SetTargets(false);
    }

    /// <summary>A target was hit for the first time: it no longer counts; the last one completes the training.</summary>
    public void BulletHitPoint(SceneObject target)
    {
        shootingPoints.Remove(target);
        if (shootingPoints.Count > 0 || completed) return;
        completed = true;
        var controller = GameStateManager.instance;
        if (controller != null) controller.LevelCompleted(CompletionDelay);
        else Log.Warning($"Stand '{name}' is cleared but there is no level controller to complete the level.");
    }

    private void SetTargets(bool on)
    {
        foreach (var target in shootingPoints) target?.SetActive(on);
    }
}
