using System.Collections;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>
/// A ladder climbed from its foot in a short cut-scene: the screen fades, the HUD goes, a figure climbs, and the
/// player stands at the top when the screen clears. The look-at check offers it on the action button.
/// </summary>
public sealed class Teleport : Behaviour, ITeleportDevice
{
    /// <summary>The fade animation's trigger; one pull dips the screen to black and back.</summary>
    public const string FadeTrigger = "TeleportFade";
    private const float FindPlayerDelay = 2f;
    private const float FadeSeconds = 1f;
    private const float FigureSeconds = 1.5f;

    public GameStateManager? gameStateManager;
    /// <summary>Extra seconds the climbing figure is watched for.</summary>
    public float shortSceneTime = 1f;
    /// <summary>Where the player stands after the climb.</summary>
    public SceneObject? teleportPosition;
    /// <summary>Where the climbing figure is put back afterwards, ready for the next climb.</summary>
    public SceneObject? ladderTeleportPosition;
    public SceneObject? ladderModel;
    public Animator? splashAnim;

    private Transform? trans;
    private SceneObject? player;
    private Transform? teleportPlayerTransform;
    private bool climbing;

    /// <summary>The climb is under way.</summary>
    public bool isClimbing => climbing;

    protected override void Start() => Invoke(nameof(GetPlayer), FindPlayerDelay);

    /// <summary>Finds the player and the climbing figure's transform.</summary>
    public void GetPlayer()
    {
        player = SceneObject.FindWithTag(GameTags.Player);
        trans = player?.transform;
        teleportPlayerTransform = ladderModel?.transform;
    }

    /// <summary>The action button: climbs the ladder.</summary>
    public void Ladder()
    {
        if (climbing) return;
        // Used before its own look-up ran (the player came within reach early): look now rather than fail.
        if (trans == null || trans.sceneObject.isDestroyed) GetPlayer();
        if (trans == null || teleportPosition == null)
        {
            Log.Warning($"Ladder '{name}' cannot be climbed: it has {(trans == null ? "no player" : "no top position")}.");
            return;
        }
        StartCoroutine(Climb());
    }

    /// <summary>Climbs the ladder when the scene asks (an event of the level data).</summary>
    public void LadderEvents() => Ladder();

    private IEnumerator Climb()
    {
        climbing = true;
        var hud = gameStateManager?.playerUIManager?.sceneObject;
        splashAnim?.SetTrigger(FadeTrigger);
        hud?.SetActive(false);
        yield return new WaitForSeconds(FadeSeconds);
        gameStateManager?.HidePlayer();
        ladderModel?.SetActive(true);
        yield return new WaitForSeconds(FigureSeconds);
        yield return new WaitForSeconds(shortSceneTime);
        splashAnim?.SetTrigger(FadeTrigger);
        yield return new WaitForSeconds(FadeSeconds);
        hud?.SetActive(true);
        if (trans != null && teleportPosition != null) trans.Position = teleportPosition.transform.Position;
        if (teleportPlayerTransform != null && ladderTeleportPosition != null) teleportPlayerTransform.Position = ladderTeleportPosition.transform.Position;
        ladderModel?.SetActive(false);
        gameStateManager?.ShowPlayer();
        climbing = false;
    }
}
