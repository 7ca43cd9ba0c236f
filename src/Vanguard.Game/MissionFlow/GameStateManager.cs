/*
 * Keeps the scene references and level state that the rest of the class works on, and ties the
 * controller into the engine's callbacks. Awake registers it as instance, through which
 * LevelManager hands over its level, and as LevelHooks.levelOutcome, which takes failures.
 * OnEnable applies the profile's settings, Start hides the play controls with the clock stopped,
 * and Update runs the clock when the level is timed. OnDestroy takes both registrations back.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// The level controller: one per level scene. It runs a level from the briefing through the cut-scene, the spawn
/// and the clock to success or failure, pays the rewards, pauses, and takes the player back to the menu.
/// </summary>
public sealed partial class GameStateManager : Behaviour, ILevelOutcome
{
    /// <summary>Behind the result screens the world keeps a breath of time so their animations still settle.</summary>
    private const float ResultTimeScale = 0.0000001f;

    private const string MenuSceneName = "Menus";

    private static readonly WorldLocal<GameStateManager?> registered = new();
    private static readonly WorldLocal<OnGameStart?> gameStartListeners = new();
    /// <summary>
    /// The count starts at 1 and OfferRating reads it before it is raised: the first win sees 1 and
    /// asks nothing, the second sees 2 and may ask, the third sees 3 and does not.
    /// </summary>
    private static readonly WorldLocal<int> completedCount = new(static () => 1);
    private static readonly WorldLocal<bool> running = new();

    public static GameStateManager? instance { get => registered.Value; set => registered.Value = value; }

    /// <summary>Raised once when play begins; enemies and minimap switches subscribe while active.</summary>
    public static event OnGameStart? onGameStart
    {
        // Adding to a null delegate yields the new handler, so the first subscriber needs no
        // set-up.
        add => gameStartListeners.Value += value;
        remove => gameStartListeners.Value -= value;
    }

    /// <summary>Completed levels in this run of the app, from 1: the rating request comes at every second one.</summary>
    public static int rateScreenCounter { get => completedCount.Value; set => completedCount.Value = value; }

    public static bool isGameRunning { get => running.Value; set => running.Value = value; }

    public SaveGame? saveGame;
    public PlayerUIManager? playerUIManager;
    public LevelLoader? levelLoader;
    public AudioSource? buttonAudioSource;
    public AudioSource? bgMusicAudioSource;
    public GameData? gameData;
    public SceneObject? player;
    public SceneObject[] playerbodyReference = [];
    public SceneObject? playerSpawnPosition;
    public Transform[] playerSpawnPositions = [];
    public SceneObject? gameObjectiveScreen;
    public SceneObject? playButton;
    public SceneObject? skipButton;
    public ITypewriter? objectiveText;
    public Text? hintText;
    public bool isSkippedCutScene;
    public LevelManager? currentActiveLevel;
    public SceneObject? pauseButton;
    public SceneObject? timeBar;
    public SceneObject? gameplayScreen;
    public SceneObject? escapeTruckButton;
    public SceneObject? escapeHelicopterButton;
    public bool useTimeLimit;
    public bool haveCutScene;
    public Text? timeText;
    public Text? objectiveDuringGameplay;
    public float seconds = 59f;
    public float minutes;
    public AudioSource? source;
    public AudioClip? winEffect;
    public AudioClip? loseEffect;
    public AudioClip? alarm;
    public bool alarmCheck;
    public SceneObject? gamePauseScreen;
    public SceneObject? gameSaveScreen;
    /// <summary>
    /// Cleared by each outcome. Resuming or saving sets it from HasOutcome, so closing the pause
    /// screen after the level has ended does not restart the clock.
    /// </summary>
    public bool timeCheck;
    public SlidersScript? sensitivity;
    public IToggleState? ambientSound;
    public IToggleState? ambientMusic;
    public SceneObject? levelCompletedScreen;
    public SceneObject? gameRateScreen;
    public int levelCash;
    /// <summary>
    /// DrawReward adds this to levelCash and a random extra: with levelCash 200 and 60 collected,
    /// the pay builds on 260.
    /// </summary>
    public int cashForCurrentLevel;
    public Text? currentEarnedCash;
    public SceneObject? nextButton;
    public SceneObject? doubleRewardBtn;
    public SceneObject? levelFailScreen;
    public Text? timesUpText;
    public SceneObject? miniMapObject;
    public IMinimapFollow? miniMap;
    public bool useMinimap;
    public SceneObject? skipLevel;
    public SceneObject? doubleReward;
    public InfoDialoge? infoDialoge;
    public string canvasSceneName = MenuSceneName;
    public SceneObject? loading;
    public Image? loadingRadial;
    public Text? loadingText;

    protected override void Awake()
    {
        instance = this;
        LevelHooks.levelOutcome = this;
    }

    protected override void OnEnable()
    {
        InitializeSettings();
        isSkippedCutScene = false;
    }

    protected override void Start()
    {
        timeCheck = false;
        // Replaces whatever was assigned to source before; ShowSuccess skips the win sound when
        // this is null.
        source = GetComponent<AudioSource>();
        timeBar?.SetActive(false);
        pauseButton?.SetActive(false);
        gameplayScreen?.SetActive(false);
    }

    protected override void Update()
    {
        if (useTimeLimit) TimeDown();
    }

    protected override void OnDestroy()
    {
        // Another controller may have registered since; clearing without this check would drop the
        // newer one.
        if (instance == this) instance = null;
        if (LevelHooks.levelOutcome == this) LevelHooks.levelOutcome = null;
    }

    /// <summary>
    /// Goes through the delayed overload, so DecideOutcome can still refuse it; a delay of 3 shows
    /// the failure after 3 seconds of game time.
    /// </summary>
    void ILevelOutcome.LevelFailed(int delay) => LevelFailed((float)delay);

    /// <summary>
    /// A null target is skipped, so a scene may leave a screen unassigned.
    /// </summary>
    private static void SetActive(SceneObject? target, bool value) => target?.SetActive(value);
}
