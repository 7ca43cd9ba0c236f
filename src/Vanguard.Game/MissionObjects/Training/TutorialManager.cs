using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>
/// The training sequence: the gun first, then the ammunition, then the shooting stand and its targets; and the
/// HUD's hit counter, which completes the training at <see cref="TotalHits"/> hits.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const int TotalHits = 20;
    private const float CounterCompletionDelay = 1f;

    public SceneObject? ak47Pickup;
    public SceneObject? ak47Trigger;
    public SceneObject? ammoPickup;
    public SceneObject? ammoTrigger;
    public SceneObject? shootingPosition;
    public SceneObject? shootingTrigger;
    /// <summary>The targets shown while the player stands on the stand.</summary>
    public SceneObject[] shootingPoints = [];
    public int shootCount;

    private bool isFinished;

    /// <summary>The training's completion has been asked of the level controller.</summary>
    public bool finished => isFinished;

    protected override void Start()
    {
        Show(ak47Pickup, ak47Trigger, true);
        Show(ammoPickup, ammoTrigger, false);
        Show(shootingPosition, shootingTrigger, false);
    }

    public void PickedGun() => Show(ammoPickup, ammoTrigger, true);

    public void PickedAmmo() => Show(shootingPosition, shootingTrigger, true);

    public void StandingOnPosition()
    {
        Count();
        SetTargets(true);
    }

    /// <summary>A target was hit: one more on the counter; the twentieth completes the training.</summary>
    public void HitOn()
    {
        shootCount++;
        Count();
        if (shootCount < TotalHits || isFinished) return;
        isFinished = true;
        var controller = GameStateManager.instance;
        if (controller != null) controller.LevelCompleted(CounterCompletionDelay);
        else Log.Warning("The training counter is full but there is no level controller to complete the level.");
    }

    public void StandingOffPosition() => SetTargets(false);

    /// <summary>Wired to pickups' messages; the training has nothing to show for them.</summary>
    public void ShowMsg()
    {
    }

    private void Count() => PlayerUIManager.instance?.UpdateKillCount(shootCount, TotalHits);

    private void SetTargets(bool on)
    {
        foreach (var target in shootingPoints) target?.SetActive(on);
    }

    private static void Show(SceneObject? item, SceneObject? volume, bool on)
    {
        item?.SetActive(on);
        volume?.SetActive(on);
    }
}
