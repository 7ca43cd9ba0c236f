using System.Collections;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.MissionObjects.Laptops;

/// <summary>
/// A laptop to hack. The action button starts a short cut-scene: the player and HUD go, the close-up and the hack
/// panel come. When the hack is through every surveillance camera of the level switches off for a while, the
/// roster and the level are told, and control comes back a second later.
/// </summary>
public sealed class Laptop : Behaviour, ILaptopDevice
{
    private const float CloseUpDelay = 1f;
    private const float HandBackDelay = 1f;

    public GameStateManager? gameStateManager;
    public bool isHacked;
    public AudioSource? source;
    private CCtvDeactivate[] cCtvDeactivate = [];
    public Dialogue? dialogue;
    public Animator? splashAnim;
    public SceneObject? HackScreen;
    public CompletionActions taskAfterComplete = new();

    /// <summary>The close-up of the laptop shown while it is hacked.</summary>
    public SceneObject? laptopModel { get; set; }

    /// <summary>Offered until hacked, and never once its screen is shot to pieces (it is no longer tagged as a laptop).</summary>
    public bool actionAvailable => !isHacked && CompareTag(GameTags.Laptop);

    /// <summary>The camera switches this laptop reaches: every one in the level when it first ran.</summary>
    public IReadOnlyList<CCtvDeactivate> cameras => cCtvDeactivate;

    protected override void Start()
    {
        cCtvDeactivate = [.. SceneObject.FindAll<CCtvDeactivate>(includeInactive: true)];
        if (cCtvDeactivate.Length == 0) Log.Info($"Laptop '{name}' finds no cameras to switch off.");
    }

    public void LaptopEvent() => StartCoroutine(Hacking());

    public void LaptopHacked()
    {
        if (isHacked) return;
        isHacked = true;
        foreach (var camera in cCtvDeactivate)
            if (IsAlive(camera)) camera.CamDeactivate();
        LaptopButtonHide();
        source?.Play();
        if (dialogue != null)
        {
            var box = SceneObject.FindFirst<DialogueBox>();
            if (box != null) box.StartDialogue(dialogue);
            else Log.Warning("No dialogue panel in the scene: the laptop's dialogue is not shown.");
        }
        EnemyManager.instance?.LaptopHacked(sceneObject);
        GetComponent<MinimapMarker>()?.HideItem();
        laptopModel?.SetActive(false);
        taskAfterComplete.Invoke();
        Invoke(nameof(DelayPlayer), HandBackDelay);
    }

    public void LaptopButtonHide()
    {
        PlayerUIManager.instance?.InteractionButton(false);
        GetComponent<MinimapMarker>()?.HideItem();
    }

    public void DelayPlayer()
    {
        gameStateManager?.ShowPlayer();
        gameStateManager?.playerUIManager?.sceneObject.SetActive(true);
    }

    private IEnumerator Hacking()
    {
        splashAnim?.SetTrigger(Bomb.TeleportFadeTrigger);
        gameStateManager?.playerUIManager?.sceneObject.SetActive(false);
        gameStateManager?.HidePlayer();
        yield return new WaitForSeconds(CloseUpDelay);
        laptopModel?.SetActive(true);
        HackScreen?.SetActive(true);
    }
}
