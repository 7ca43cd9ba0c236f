/*
 * Builds the world that the mission tests play in and offers helpers to open it, step it and look
 * into it. The constructor fills the profile and the level data and registers scene builders, but
 * creates no scene objects. Open loads the level scene, which runs BuildLevelScene and, through
 * it, BuildLevel and shapeLevel for each level, then steps one frame. Tests therefore adjust data
 * and shapeLevel between the constructor and Open, and use the controller, screens and levels
 * after it.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Frontend;

namespace Vanguard.Game.Tests.MissionFlow;

/// <summary>
/// A story scene in code: a level controller with its screens, a HUD, a roster and a level set-up holding three
/// levels, each with three spawn placements and three save points. The catalogue and the profile outlive a
/// reload of the scene, as they do in the game.
/// </summary>
internal sealed class MissionFixture
{
    public const float Frame = 1f / 60f;
    public const string LevelScene = "StoryTwo_Levels";
    public const int LevelCount = 3;

    public readonly GameData data = new();
    public readonly SceneCatalog catalog = new();
    public readonly RecordingTypewriter briefing = new();
    public readonly MinimapCamera minimap = new();

    /// <summary>Two-second clips, so a sound started more than once shows as more than one voice of it.</summary>
    public readonly AudioClip winSound = Sound("win");
    public readonly AudioClip loseSound = Sound("lose");
    public readonly AudioClip alarmSound = Sound("alarm");
    public readonly World world;

    /// <summary>
    /// The scene references from here down are null until the level scene is loaded, and each load
    /// replaces them. A reference a test copied before a reload still points to the old scene's
    /// object.
    /// </summary>
    public GameStateManager controller = null!;
    public PlayerUIManager hud = null!;
    public EnemyManager roster = null!;
    public LevelLoader loader = null!;
    public InfoDialoge dialog = null!;
    public readonly Dictionary<string, SceneObject> screens = new();
    public Text timeText = null!;
    public Text timesUpText = null!;
    public Text earned = null!;

    /// <summary>Set before a load to shape each level (cut-scene, clock, enemies).</summary>
    public Action<int, LevelManager, SceneObject> shapeLevel = (_, _, _) => { };

    public MissionFixture(int story = 2, int level = 0, int seed = 7)
    {
        // The world comes first and receives the catalogue while it is still empty. The scenes are
        // registered at the end of the constructor.
        world = new World(seed, catalog);
        Log.WriteToConsole = false;
        ProfileManager.SetSMap(story);
        SetLevel(story, level);
        // Ten units of energy are the starting point for the outcome tests, which subtract the
        // level's cost from them.
        ProfileManager.SetEnergy(10);
        ProfileManager.SetLevelsOfStory_One(1);
        ProfileManager.SetLevelsOfStory_Two(1);
        ProfileManager.SetLevelsOfStory_Three(1);
        ProfileManager.SetCash(100);

        string[] objectives = ["Reach the bridge", "Hack the laptop", "Plant the bomb"];
        // The three stories share one array here, so changing an entry for one story changes it
        // for the others too.
        data.levelObjectives_StoryOne = data.levelObjectives_StoryTwo = data.levelObjectives_StoryThree = objectives;
        data.levelName_StoryOne = data.levelName_StoryTwo = data.levelName_StoryThree = ["Bridge", "Laptop", "Bomb"];
        // Cash is the array that tells stories apart: an entry is 100 × (level index + 1) + 10 ×
        // (story − 1). Story 3 at index 1 gives 200 + 20 = 220.
        data.levelCash_StoryOne = [100, 200, 300];
        data.levelCash_StoryTwo = [110, 210, 310];
        data.levelCash_StoryThree = [120, 220, 320];
        data.levelExperience_StoryOne = data.levelExperience_StoryTwo = data.levelExperience_StoryThree = [10, 20, 30];
        data.energyCostOfLevel_StoryOne = data.energyCostOfLevel_StoryTwo = data.energyCostOfLevel_StoryThree = [2, 3, 4];
        data.currentPositionIndex = [0, 0, 0];
        // Levels count as new games unless a test says otherwise, so a saved position index alone
        // does not move the player's start.
        data.newGame = [true, true, true];
        data.gameSaved = [false, false, false];
        data.LevelOneEnemies = [true, true];
        data.LevelTwoEnemies = [true, true];
        data.playerTemplate = new ObjectTemplate("Player", BuildPlayer);

        // Only the builders are registered here. The menus scene is empty and serves as a
        // destination for the navigation tests.
        catalog.Add("Menus", _ => { }).Add(LevelScene, _ => BuildLevelScene());
    }

    public static void SetLevel(int story, int level)
    {
        // The level selection writes the chosen story's key and the story-2 key.
        if (story == 1) ProfileManager.SetCurrentLevelOfStoryOne(level);
        if (story == 3) ProfileManager.SetCurrentLevelOfStoryThree(level);
        // Written for each story, so a story without a key of its own, such as 4, still sets this
        // one.
        ProfileManager.SetCurrentLevelOfStoryTwo(level);
    }

    public SceneObject Screen(string name) => screens[name];

    /// <summary>How many copies of the sound are playing now.</summary>
    public int Playing(AudioClip sound) => world.Audio.VoicesOf(sound);

    public SceneObject? Player => controller.player;

    public LevelManager Level(int index) => loader.levels[index].GetComponent<LevelManager>()!;

    /// <summary>Opens the level scene and runs its first frame.</summary>
    public MissionFixture Open()
    {
        // The load builds the objects, and the frame after it lets the work due on a first frame
        // happen before the test looks.
        world.Scenes.LoadSceneImmediately(LevelScene);
        world.Frame(Frame);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }

    /// <summary>Steps frames until the condition holds; fails after the given number of frames.</summary>
    public void FramesUntil(Func<bool> condition, int limit, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no frame. It
        // is evaluated again for the assertion and should have no side effects.
        for (var i = 0; i < limit && !condition(); i++) world.Frame(Frame);
        Assert.True(condition(), $"{what} did not happen within {limit} frames");
    }

    /// <summary>Steps frames until the given seconds of game time have passed since the call.</summary>
    public void Seconds(float seconds)
    {
        var until = Time.time + seconds;
        // Game time almost stops once a result screen sets the scale to 0.0000001, so the target
        // may be out of reach. The guard then ends the wait after 100,000 frames without failing
        // the test. Where that matters, FramesUntil stops as soon as the screen appears.
        var guard = 0;
        while (Time.time < until && guard++ < 100_000) world.Frame(Frame);
    }

    /// <summary>
    /// The name is the key for Screen. Using it twice would leave just the later object reachable.
    /// </summary>
    private SceneObject NewScreen(string name, bool active = false)
    {
        var screen = new SceneObject(name);
        screen.SetActive(active);
        screens[name] = screen;
        return screen;
    }

    private void BuildLevelScene()
    {
        // The fixture outlives a scene load, so entries from the previous scene are dropped before
        // new ones are stored.
        screens.Clear();
        var controllerObject = new SceneObject("GameStateManager");
        // Added before the controller, so the source is already on the object when the controller
        // component arrives.
        controllerObject.AddComponent<AudioSource>();
        controller = controllerObject.AddComponent<GameStateManager>();
        controller.gameData = data;
        controller.winEffect = winSound;
        controller.loseEffect = loseSound;
        controller.alarm = alarmSound;
        controller.objectiveText = briefing;
        controller.miniMap = minimap;
        controller.gameObjectiveScreen = NewScreen("Briefing");
        controller.playButton = NewScreen("Play");
        controller.skipButton = NewScreen("Skip");
        // Screens passed true start visible, so a test that finds one hidden knows the mission
        // code did it. The others start hidden for the opposite reason.
        controller.pauseButton = NewScreen("PauseButton", true);
        controller.timeBar = NewScreen("TimeBar", true);
        controller.gameplayScreen = NewScreen("Gameplay", true);
        controller.gamePauseScreen = NewScreen("Pause");
        controller.gameSaveScreen = NewScreen("SaveQuestion");
        controller.levelCompletedScreen = NewScreen("Success");
        controller.gameRateScreen = NewScreen("Rate");
        controller.levelFailScreen = NewScreen("Failure");
        controller.miniMapObject = NewScreen("Minimap", true);
        controller.doubleRewardBtn = NewScreen("DoubleButton", true);
        controller.doubleReward = NewScreen("DoubleOffer", true);
        controller.skipLevel = NewScreen("SkipOffer", true);
        controller.loading = NewScreen("Loading");
        timeText = controller.timeText = new SceneObject("Clock").AddComponent<Text>();
        timesUpText = controller.timesUpText = new SceneObject("TimesUp").AddComponent<Text>();
        earned = controller.currentEarnedCash = new SceneObject("Earned").AddComponent<Text>();

        var dialogObject = new SceneObject("InfoDialog");
        dialog = dialogObject.AddComponent<InfoDialoge>();
        dialog.infoDialogeMenu = NewScreen("InfoPanel");
        dialog.infoText = new SceneObject("InfoText").AddComponent<Text>();
        controller.infoDialoge = dialog;

        var hudObject = new SceneObject("HUD");
        hud = hudObject.AddComponent<PlayerUIManager>();
        hud.gameStateManager = controller;
        controller.playerUIManager = hud;

        roster = new SceneObject("Roster").AddComponent<EnemyManager>();

        var loaderObject = new SceneObject("Levels");
        // The set-up stays inactive until its levels are built and the controller knows it.
        // Activated earlier, the loader could start work on an empty or half-filled level array.
        loaderObject.SetActive(false);
        // The loader component is added before the levels are built because a shapeLevel callback
        // may look it up through the level's parent.
        loader = loaderObject.AddComponent<LevelLoader>();
        loader.levels = new SceneObject[LevelCount];
        for (var i = 0; i < LevelCount; i++) loader.levels[i] = BuildLevel(i, loaderObject);
        controller.levelLoader = loader;
        // This comes last, when the controller, HUD, dialog and roster exist and are wired.
        loaderObject.SetActive(true);
    }

    private SceneObject BuildLevel(int index, SceneObject parent)
    {
        var levelObject = new SceneObject("Level " + index, parent.transform);
        var description = levelObject.AddComponent<LevelManager>();
        description.gameData = data;
        description.plyayerSpawnPositions = new Transform[3];
        description.savePoints = new SceneObject[3];
        for (var p = 0; p < 3; p++)
        {
            var placement = new SceneObject($"Spawn {index}.{p}", levelObject.transform);
            // The position encodes both numbers, x being ten times the placement and z the level
            // index. Placement 2 of level 1 stands at (20, 0, 1), so a test can tell from the
            // player where it was spawned.
            placement.transform.Position = new Vector3(10f * p, 0f, index);
            description.plyayerSpawnPositions[p] = placement.transform;
            var point = new SceneObject($"SavePoint {index}.{p}", levelObject.transform);
            // Save points start hidden, so a visible one was switched on by the level. The
            // component is also wired before its object can become active.
            point.SetActive(false);
            var save = point.AddComponent<SaveGame>();
            save.gameData = data;
            save.savePointIndex = p;
            description.savePoints[p] = point;
        }
        description.enemiesStatus = [true, true];
        // Called after the defaults are set, so a test can override any of them, and before the
        // set-up is activated, so the level starts with the changed values.
        shapeLevel(index, description, levelObject);
        return levelObject;
    }

    private static AudioClip Sound(string name) => new(name, new float[2 * AudioMixer.OutputSampleRate]);

    /// <summary>
    /// Passed to the player template as its builder. It fills the given root and leaves placing it
    /// to the spawning code.
    /// </summary>
    private static void BuildPlayer(SceneObject root)
    {
        root.tag = GameTags.Player;
        var body = new SceneObject("Body", root.transform);
        var camera = new SceneObject("PlayerCamera", root.transform);
        root.AddComponent<PlayerMarker>().mainCameraObject = camera;
        var registry = root.AddComponent<PlayerBodyReference>();
        registry.fpsPlayer = root;
        // One body part is registered and no player model. A test that needs a model adds it after
        // opening the scene.
        registry.allBody = [body];
    }

    /// <summary>An enemy of the level with its sleeping parts, its status and its activator.</summary>
    public static SceneObject AddEnemy(SceneObject level, GameData data, int id, GameStateManager? controller = null)
    {
        var enemy = new SceneObject("Enemy " + id, level.transform);
        var brain = enemy.AddComponent<ActionProbe>();
        brain.enabled = false;
        var status = enemy.AddComponent<EnemyStatus>();
        status.gameData = data;
        status.enemyId = id;
        status.isAlive = true;
        status.gameStateManager = controller;
        var activator = enemy.AddComponent<EnemyActivator>();
        activator.components.ai = brain;
        return enemy;
    }

    public RecordingAnalyticsService AddAnalyticsSink()
    {
        var service = new RecordingAnalyticsService();
        var sinkObject = new SceneObject("Analytics");
        // The object is inactive until its service is set, so the component does not become active
        // without the recorder.
        sinkObject.SetActive(false);
        sinkObject.AddComponent<FirebaseAnalyticsScript>().analyticsService = service;
        sinkObject.SetActive(true);
        // Tests add the sink before opening the level, and loading that scene would otherwise
        // remove it along with the old scene's objects.
        SceneObject.DontDestroyOnLoad(sinkObject);
        return service;
    }
}
