using System.Globalization;
using System.Numerics;
using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Hosting;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>
/// The whole program, headless, from start-up: a temporary data folder, the real build list, the harness that
/// steps frames at 60 per second, the UI driver that clicks as a player does, and the steps of a mission.
/// </summary>
internal sealed class MissionRun : IDisposable
{
    public const float FrameStep = 1f / 60f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-e2e-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new player's first launch; unless asked to walk through it, the menu tutorial is marked done before the menus open.</summary>
    public MissionRun(int seed = 11, bool walkThroughTutorial = false)
    {
        Log.WriteToConsole = false;
        world = GameBootstrap.CreateWorld(folder, seed);
        runner = new HeadlessRunner(world, FrameStep);
        ui = new UiTestDriver(world, FrameStep);
        runner.RunUntil(() => ProfileManager.GetFirstRun() == ProfileManager.Yes, 1f, "start-up writes the first-run profile");
        if (!walkThroughTutorial) ProfileManager.SetTutorials(ProfileManager.Yes);
        runner.RunUntil(() => world.Scenes.ActiveScene.name == GameScenes.Menus, 10f, "start-up opens the menus");
    }

    public World world { get; }

    public HeadlessRunner runner { get; }

    public UiTestDriver ui { get; }

    public static GameStateManager controller => GameStateManager.instance ?? throw new InvalidOperationException("No level controller.");

    public static FirstPersonPlayer player =>
        controller.player?.GetComponent<FirstPersonPlayer>() ?? throw new InvalidOperationException("No player has been spawned.");

    /// <summary>
    /// Picks a level of story 2 in the menus as a player does: PLAY, the story 2 card, the level's new-game button.
    /// A later level is first unlocked in the profile, as winning the ones before it would.
    /// </summary>
    public void StartStoryTwoLevel(int level)
    {
        if (ProfileManager.GetLevelsOfStory_Two() < level + 1) ProfileManager.SetLevelsOfStory_Two(level + 1);
        ui.Click("PlayButton");
        ui.Click("Story2Card");
        PickLevel(level, "NewGameButton");
    }

    /// <summary>Picks a level of story 1 in the menus: PLAY, the story 1 card, the level's new-game button; a later level is unlocked first.</summary>
    public void StartStoryOneLevel(int level)
    {
        if (ProfileManager.GetLevelsOfStory_One() < level + 1) ProfileManager.SetLevelsOfStory_One(level + 1);
        ui.Click("PlayButton");
        ui.Click("Story1Card");
        PickLevel(level, "NewGameButton", GameScenes.StoryOneLevels);
    }

    /// <summary>Picks the first level of a story in the menus: PLAY, the story's card, the first level's new-game button.</summary>
    public void StartFirstLevel(int story)
    {
        ui.Click("PlayButton");
        ui.Click($"Story{story}Card");
        PickLevel(0, "NewGameButton", story == 1 ? GameScenes.StoryOneLevels : story == 2 ? GameScenes.StoryTwoLevels : GameScenes.StoryThreeLevels);
    }

    /// <summary>From the level selection the menus open on after a mission, continues the level from its checkpoint.</summary>
    public void ContinueStoryTwoLevel(int level) => PickLevel(level, "ContinueButton");

    private void PickLevel(int level, string button, string scene = GameScenes.StoryTwoLevels)
    {
        var entry = SceneObject.Find($"Level{level + 1}") ?? throw new InvalidOperationException($"No entry for level {level}.");
        ui.Click(entry.GetComponentsInChildren<Button>().Single(b => b.name == button));
        runner.RunUntil(() => world.Scenes.ActiveScene.name == scene, 10f, $"the scene {scene} loads");
        runner.RunUntil(() => GameStateManager.instance?.currentActiveLevel != null, 2f, "the level hands itself to the level controller");
    }

    /// <summary>Waits for the briefing's play button and clicks it.</summary>
    public void Play()
    {
        var play = controller.playButton!;
        runner.RunUntil(() => play.activeInHierarchy, 20f, "the briefing offers the play button");
        ui.Click(play);
        runner.RunUntil(() => GameStateManager.isGameRunning && controller.gameplayScreen!.activeInHierarchy, 1f, "play begins");
        runner.RunUntil(() => controller.player != null, 1f, "the player is in the level");
    }

    /// <summary>Puts the player at a spot on the ground, looking along a heading (degrees about +Y).</summary>
    public void Teleport(Vector3 ground, float yaw)
    {
        var body = player.transform;
        body.SetPositionAndRotation(ground + Vector3.UnitY * 0.1f, VectorMath.Euler(0f, yaw, 0f));
        // The view keeps a heading of its own: a look switched off behind a screen (time over) would not take up the turned body.
        var look = player.GetComponent<LookController>()!;
        look.yaw = yaw;
        look.pitch = 0f;
        runner.RunFrames(2);
    }

    /// <summary>Turns the player's look onto a point, as the mouse would: heading and tilt of the view.</summary>
    public static void AimAt(Vector3 point)
    {
        var look = player.GetComponent<LookController>()!;
        var to = point - player.cameraTransform!.Position;
        look.yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
    }

    /// <summary>Presses a key for one frame, as a player taps it.</summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        runner.Frame();
        Hold(key, false);
        runner.Frame();
    }

    public void Hold(Key key, bool held) => world.Input.SetKey(key, held);

    public void Hold(MouseButton button, bool held) => world.Input.SetMouseButton(button, held);

    public static int Energy => ProfileManager.GetEnergy();

    public static int Cash => ProfileManager.GetCash();

    /// <summary>The amount on the success screen's reward line.</summary>
    public static int EarnedOnScreen()
    {
        var line = controller.currentEarnedCash!.text;
        const string prefix = "Cash earned : ";
        Assert.StartsWith(prefix, line);
        return int.Parse(line[prefix.Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>The line under the success screen's title.</summary>
    public static string SuccessCaption() =>
        controller.levelCompletedScreen!.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.name == "Caption").text;

    /// <summary>The menu consumed "Next" = 3 when it opened: it shows the level selection.</summary>
    public static void AssertMenuOpenedOnLevelSelection()
    {
        var menu = SceneObject.FindFirst<MainMenu>() ?? throw new InvalidOperationException("The menus have no main menu.");
        Assert.True(menu.levelSelection!.activeSelf, "the menus open on the level selection");
        Assert.False(menu.mainMenuScreen!.activeSelf);
    }

    public void Dispose()
    {
        world.SettingsStore.Flush();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
