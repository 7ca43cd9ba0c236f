using System.Collections;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.MissionObjects.Bombs;

/// <summary>
/// The short cut-scene of one bomb device: the screen fades, the player's body and HUD go, and an animated figure
/// does the work while the progress panel fills. When the device is done the level's actions run and, a second
/// later, the player is handed back control and a dialogue starts.
/// </summary>
public sealed class Bomb : Behaviour
{
    public const string TeleportFadeTrigger = "TeleportFade";
    private const float FigureDelay = 1f;
    private const float HandBackDelay = 1f;

    public GameStateManager? gameStateManager;
    public bool isPlanted;
    public AudioSource? source;
    public Dialogue? dialogue;
    public Animator? splashAnim;
    public SceneObject? playerDoAnim;
    public CompletionActions taskAfterComplete = new();

    protected override void OnEnable() => StartCoroutine(Opening());

    /// <summary>Starts the opening of the cut-scene, as switching it on does.</summary>
    public void BombEvent() => StartCoroutine(Opening());

    public void BombButtonHide() => PlayerUIManager.instance?.InteractionButton(false);

    /// <summary>The device is done: the level's actions run now, control comes back a second later.</summary>
    public void BombIsPlanted()
    {
        isPlanted = true;
        BombButtonHide();
        source?.Play();
        taskAfterComplete.Invoke();
        Invoke(nameof(DelayPlayer), HandBackDelay);
    }

    public void DelayPlayer()
    {
        gameStateManager?.ShowPlayer();
        gameStateManager?.playerUIManager?.sceneObject.SetActive(true);
        if (dialogue != null)
        {
            var box = SceneObject.FindFirst<DialogueBox>();
            if (box != null) box.StartDialogue(dialogue);
            else Log.Warning("No dialogue panel in the scene: the bomb's dialogue is not shown.");
        }
        sceneObject.SetActive(false);
    }

    private IEnumerator Opening()
    {
        splashAnim?.SetTrigger(TeleportFadeTrigger);
        gameStateManager?.HidePlayer();
        BombButtonHide();
        gameStateManager?.playerUIManager?.sceneObject.SetActive(false);
        yield return new WaitForSeconds(FigureDelay);
        playerDoAnim?.SetActive(true);
    }
}
