using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// The in-mission HUD. Its one action button means whatever the player looks at (the look-at check sets
/// <see cref="action"/> and the current device each frame); pressing it hands over to that device. It also owns
/// the auto-fire switch, the zoom and pick-up buttons, binoculars, the kill counter and two timed message lines.
/// </summary>
public sealed partial class PlayerUIManager : Behaviour, IActionHud
{
    private static readonly WorldLocal<PlayerUIManager?> registered = new();

    public static PlayerUIManager? instance { get => registered.Value; set => registered.Value = value; }

    public GameStateManager? gameStateManager;
    public ITeleportDevice? teleport;
    public IGateDevice? gateOpen;
    public IDoorDevice? door;
    public IBombDevice? bombPlant;
    public ILaptopDevice? laptop;

    public SceneObject? canvasObj;
    public SceneObject? painFadeObj;
    public SceneObject? levelLoadFadeObj;
    public SceneObject? healthUiObj;
    public SceneObject? healthUiObjShadow;
    public SceneObject? ammoUiObj;
    public SceneObject? ammoUiObjShadow;
    public SceneObject? hungerUiObj;
    public SceneObject? hungerUiObjShadow;
    public SceneObject? thirstUiObj;
    public SceneObject? thirstUiObjShadow;
    public SceneObject? helpGuiObj;
    public SceneObject? helpGuiObjShadow;
    public SceneObject? waveUiObj;
    public SceneObject? waveUiObjShadow;
    public SceneObject? warmupUiObj;
    public SceneObject? warmupUiObjShadow;
    public SceneObject? crosshairUiObj;
    public Image? crosshairUiImage;
    public UiElement? crosshairUiRect;
    public SceneObject? hitmarkerUiObj;
    /// <summary>The picture through a telescopic sight, hidden until the aim looks through one.</summary>
    public SceneObject? scopeUiObj;

    public SceneObject? storeButton;
    public SceneObject? fireButton;
    public SceneObject? zoomButton;
    public IToggleState? autoFireToggle;
    public SceneObject? shootingControls;
    public SceneObject? pickUpButton;
    public SceneObject? runningButton;
    public SceneObject? gunChangeButton;
    public SceneObject? jumpButton;
    public INumberPad? _numberManager;
    public SceneObject? numberManager;
    public SceneObject? bombPlantScreen;
    public IBombPanel? bombPlantManager;
    public ILaptopHackPanel? laptopHackManager;
    public SceneObject? intercationButton;
    /// <summary>The picture on the action button, set to the current action's sprite.</summary>
    public Image? intercationIcon;
    public Sprite? bombSprite;
    public Sprite? laptopSprite;
    public Sprite? doorSprite;
    public Sprite? ladderSprite;
    public Sprite? escapeTruckSprite;
    public Sprite? gatesprite;
    public Text? killCountText;
    public Text? tutorialText;
    public Text? deactivateText;
    public SceneObject? binocolusCam;
    public Animator? fadeAnim;
    public TaskInfoPopup? taskInfoPopup;
    public TaskInfoPopup? taskDiscription;

    private Actions _action;

    /// <summary>What the action button does now; set by the look-at check.</summary>
    public Actions action
    {
        get => _action;
        set => _action = value;
    }

    protected override void Awake()
    {
        instance = this;
        LevelHooks.actionHud = this;
    }

    protected override void OnEnable()
    {
        var autoFire = ProfileManager.GetAutoFireMode() == ProfileManager.Yes;
        fireButton?.SetActive(!autoFire);
        if (autoFireToggle != null) autoFireToggle.isOn = autoFire;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (LevelHooks.actionHud == this) LevelHooks.actionHud = null;
    }

    /// <summary>The action button is on screen: shown, and on a HUD that is itself showing (a cut-scene hides the HUD).</summary>
    public bool interactionButtonShown => intercationButton != null && intercationButton.activeInHierarchy;

    /// <summary>The device the look-at check chose: its action, that action's picture on the button, and the device of its kind.</summary>
    public void SetTarget(IActionTarget target)
    {
        _action = target.action;
        if (intercationIcon != null) intercationIcon.sprite = SpriteFor(_action);
        switch (target)
        {
            case ITeleportDevice ladder: teleport = ladder; break;
            case IGateDevice gate: gateOpen = gate; break;
            case IDoorDevice gatePass: door = gatePass; break;
            case ILaptopDevice hackable: laptop = hackable; break;
            case IBombDevice device: bombPlant = device; break;
        }
    }

    /// <summary>The action button's picture for an action, for the look-at check to put on the button.</summary>
    public Sprite? SpriteFor(Actions value) => value switch
    {
        Actions.ladder => ladderSprite,
        Actions.door => doorSprite,
        Actions.gatePass => gatesprite,
        Actions.laptop => laptopSprite,
        Actions.bomb => bombSprite,
        _ => escapeTruckSprite,
    };

    public void InteractionButton(bool value) => intercationButton?.SetActive(value);

    public void ShowPickUpButton(bool value) => pickUpButton?.SetActive(value);

    public void ShowZoomButton(bool value) => zoomButton?.SetActive(value);

    /// <summary>The auto-fire switch changed: store it, and with it on the weapon fires by itself and the fire button goes.</summary>
    public void ToggleAutoFire()
    {
        var on = autoFireToggle?.isOn ?? false;
        ProfileManager.SetAutoFireMode(on ? ProfileManager.Yes : ProfileManager.No);
        fireButton?.SetActive(!on);
        SceneObject.FindFirst<IAutoFireWeapon>()?.InitAutoFireMode();
    }
}
