using System.Collections;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>
/// The way down a ladder, started by the scene (stepping onto the ladder's top edge): the screen fades, the HUD
/// goes, a figure climbs down, and the player is set down at the foot halfway through.
/// </summary>
public sealed class TeleportDown : Behaviour
{
    private const float FindPlayerDelay = 2f;
    private const float FadeSeconds = 1f;
    private const float FigureSeconds = 1.5f;
    private const float BelowSeconds = 2f;

    /// <summary>Where the player is set down.</summary>
    public SceneObject? teleportPosition;
    public SceneObject? ladderModel;
    public Animator? splashAnim;

    private Transform? trans;
    private SceneObject? player;
    private bool climbing;

    public bool isClimbing => climbing;

    protected override void Start() => Invoke(nameof(GetPlayer), FindPlayerDelay);

    public void GetPlayer()
    {
        player = SceneObject.FindWithTag(GameTags.Player);
        trans = player?.transform;
    }

    /// <summary>Climbs down.</summary>
    public void LadderDownEvents()
    {
        if (climbing) return;
        if (trans == null || trans.sceneObject.isDestroyed) GetPlayer();
        if (trans == null || teleportPosition == null)
        {
            Log.Warning($"Ladder top '{name}' cannot be climbed down: it has {(trans == null ? "no player" : "no foot position")}.");
            return;
        }
        StartCoroutine(Ladder());
    }

    private IEnumerator Ladder()
    {
        climbing = true;
        var hud = GameStateManager.instance?.playerUIManager?.sceneObject;
        splashAnim?.SetTrigger(Teleport.FadeTrigger);
        hud?.SetActive(false);
        yield return new WaitForSeconds(FadeSeconds);
        ladderModel?.SetActive(true);
        yield return new WaitForSeconds(FigureSeconds);
        if (trans != null && teleportPosition != null) trans.Position = teleportPosition.transform.Position;
        yield return new WaitForSeconds(BelowSeconds);
        splashAnim?.SetTrigger(Teleport.FadeTrigger);
        yield return new WaitForSeconds(FadeSeconds);
        hud?.SetActive(true);
        ladderModel?.SetActive(false);
        climbing = false;
    }
}
