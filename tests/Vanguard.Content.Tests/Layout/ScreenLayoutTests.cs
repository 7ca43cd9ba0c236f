/*
 * Lays out the menu scene and a running mission at each window size and asserts that LayoutProbe
 * finds no problem in what shows. The tests share one path: build a world, run a frame, Resize,
 * open something, run another frame so the UI settles, then Check. Problems go into one list that
 * is asserted only at the end, so a single run names everything wrong at that size. The two menu
 * tests make their own World on a temporary folder; the mission test takes its world from
 * StoryScene. Profile, catalogue and input scheme are set through statics, so they must be set
 * before the frame that is meant to show them.
 */
using System.Numerics;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes;
using Vanguard.Content.Tests.Mission;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Layout;

/// <summary>
/// Every menu screen and every mission screen, the HUD in both its forms, at the sizes players have: from a small
/// 1024x600 laptop through 4:3 and 16:9 to 21:9 and 2560x1440. Nothing shown overlaps, nothing leaves the screen.
/// </summary>
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// Each pair is a width and a height, and each makes one run of all three theories. The shapes
    /// differ as well as the sizes: 1600x1200 is 1.33 wide to 1 high, 2560x1080 is 2.37.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new() { { 1024, 600 }, { 1280, 720 }, { 1600, 1200 }, { 2560, 1080 }, { 2560, 1440 } };

    /// <summary>
    /// Checks the level screen with more cards than the default data need supply, once with one
    /// level unlocked and once with all ten, since locked and open cards can show different
    /// controls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Ten_level_cards_a_story_fit_locked_and_unlocked(int width, int height)
    {
        // The GUID gives every run its own folder, so the recursive delete at the end can only
        // remove what this run put there.
        var folder = Path.Combine(Path.GetTempPath(), "vanguard-layout-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Log.WriteToConsole = false;
            var world = new World(1, GameScenes.Catalog());
            world.Application.persistentDataPath = folder;
            // The catalogue is replaced before the menu scene loads, so cards built during the
            // load or later already see ten levels.
            GameCatalogue.Current = TenLevelsInStoryOne();
            // Profile values go in before the scene load, so whatever the menus read while loading
            // or in their first frame is the same in each run.
            ProfileManager.SetFirstRun(ProfileManager.Yes);
            ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
            ProfileManager.SetLanguage(ProfileDefaults.Language);
            world.Scenes.LoadSceneImmediately(GameScenes.Menus);
            world.Frame(StoryScene.Frame);
            LayoutProbe.Resize(world, new Vector2(width, height));
            var screens = SceneObject.FindFirst<MenuScreens>()!;
            // Single throws unless exactly one screen carries a LevelSelect, so a second level
            // screen would fail here rather than go unchecked.
            var screen = screens.screens.Single(s => s.GetComponent<LevelSelect>() != null);
            screens.Open(screen);
            var problems = new List<string>();
            foreach (var unlocked in new[] { 1, 10 })
            {
                ProfileManager.SetSMap(1);
                ProfileManager.SetLevelsOfStory_One(unlocked);
                // The screen is already open when the profile changes. Switching it off and on
                // enables it afresh with the new values, and the frame after that lets the cards
                // settle before they are measured.
                screen.SetActive(false);
                screen.SetActive(true);
                world.Frame(StoryScene.Frame);
                // Guards against a hollow pass: with fewer cards than ten the layout could fit
                // without the crowded case ever being tried.
                Assert.Equal(10, screen.GetComponentsInChildren<LevelData>().Count);
                problems.AddRange(LayoutProbe.Check(world, $"{width}x{height} ten levels, {unlocked} open", screens.sceneObject));
            }
            Assert.True(problems.Count == 0, problems.Count + " layout problems:\n" + string.Join("\n", problems));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Stretches the story-one arrays of the default catalogue to ten entries each, so that indexes
    /// 0 to 9 are valid in all of those set here.
    /// </summary>
    private static GameData TenLevelsInStoryOne()
    {
        var data = DefaultCatalogue.Create();
        // Repeats the entries in a circle: four levels give 0, 1, 2, 3, 0, 1, 2, 3, 0, 1. The
        // source needs at least one entry, as an empty array would divide by zero.
        static T[] Ten<T>(T[] levels) => Enumerable.Range(0, 10).Select(i => levels[i % levels.Length]).ToArray();
        // Names are not repeated from the catalogue but alternate between two long ones, five
        // cards each, to press on the label width.
        data.levelName_StoryOne = Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? "Pipeline Junction" : "Border Checkpoint").ToArray();
        data.levelObjectives_StoryOne = Ten(data.levelObjectives_StoryOne);
        data.levelHints_StoryOne = Ten(data.levelHints_StoryOne);
        data.levelCash_StoryOne = Ten(data.levelCash_StoryOne);
        data.levelExperience_StoryOne = Ten(data.levelExperience_StoryOne);
        data.energyCostOfLevel_StoryOne = Ten(data.energyCostOfLevel_StoryOne);
        return data;
    }

    /// <summary>
    /// Visits each menu screen in turn, then each overlay. A screen with settings tabs is checked
    /// page by page, one with a LevelSelect story by story, and any other once as it opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_menu_screen_fits_with_nothing_overlapping(int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vanguard-layout-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Log.WriteToConsole = false;
            var world = new World(1, GameScenes.Catalog());
            world.Application.persistentDataPath = folder;
            ProfileManager.SetFirstRun(ProfileManager.Yes);
            ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
            ProfileManager.SetLanguage(ProfileDefaults.Language);
            world.Scenes.LoadSceneImmediately(GameScenes.Menus);
            world.Frame(StoryScene.Frame);
            LayoutProbe.Resize(world, new Vector2(width, height));
            var problems = new List<string>();
            var screens = SceneObject.FindFirst<MenuScreens>()!;
            var canvas = screens.sceneObject;
            foreach (var screen in screens.screens)
            {
                screens.Open(screen);
                world.Frame(StoryScene.Frame);
                if (screen.GetComponentInChildren<SettingsTabs>(includeInactive: true) is { } tabs)
                    for (var page = 0; page < tabs.pages.Length; page++)
                    {
                        tabs.ShowPage(page);
                        world.Frame(StoryScene.Frame);
                        problems.AddRange(LayoutProbe.Check(world, $"{width}x{height} {screen.name} {tabs.pages[page].name}", canvas));
                    }
                else if (screen.GetComponent<LevelSelect>() is { } select)
                    foreach (var (story, unlocked) in new[] { (1, 1), (2, 6) })
                    {
                        // Both stories get the same unlocked count, so the one that SetSMap picks
                        // has it whichever it is: story 1 is seen with one level open, story 2
                        // with six.
                        ProfileManager.SetSMap(story);
                        ProfileManager.SetLevelsOfStory_Two(unlocked);
                        ProfileManager.SetLevelsOfStory_One(unlocked);
                        screen.SetActive(false);
                        screen.SetActive(true);
                        world.Frame(StoryScene.Frame);
                        problems.AddRange(LayoutProbe.Check(world, $"{width}x{height} {screen.name} story {story}", canvas));
                    }
                else problems.AddRange(LayoutProbe.Check(world, $"{width}x{height} {screen.name}", canvas));
            }
            // Going back to the first screen gives every overlay the same background, whichever
            // screen the loop ended on.
            screens.Open(screens.screens[0]);
            foreach (var overlay in new[] { "InfoDialog", "NameDialog", "LanguagePanel", "PrivacyPanel", "AchievementsPanel", "LeaderboardPanel" })
            {
                var root = Named(overlay);
                var shown = OpenWithParents(root);
                world.Frame(StoryScene.Frame);
                // Only the overlay is passed as root. The screen behind it is still active, and
                // its controls would otherwise be compared with the overlay's and reported as
                // overlaps.
                problems.AddRange(LayoutProbe.Check(world, $"{width}x{height} {overlay}", root));
                foreach (var o in shown) o.SetActive(false);
            }
            Assert.True(problems.Count == 0, problems.Count + " layout problems:\n" + string.Join("\n", problems));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Follows one mission from briefing to HUD to the full screens, in that order, because the
    /// click on the play button leaves the briefing behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_mission_screen_and_the_hud_in_both_forms_fit_with_nothing_overlapping(int width, int height)
    {
        using var scene = new StoryScene(2, 0);
        ProfileManager.SetLanguage(ProfileDefaults.Language);
        scene.Frames(2);
        var world = scene.world;
        LayoutProbe.Resize(world, new Vector2(width, height));
        var controller = GameStateManager.instance!;
        var ui = PlayerUIManager.instance!;
        var canvas = ui.canvasObj!;
        var size = $"{width}x{height}";
        var problems = new List<string>();
        problems.AddRange(LayoutProbe.Check(world, size + " briefing", controller.gameObjectiveScreen!));

        new UiTestDriver(world).Click(controller.playButton!);
        scene.Frames(2);
        // The player's own look-at check would take the action and pick-up buttons down again.
        controller.player!.SetActive(false);
        // Comes after the player is switched off, so the buttons it shows are still up when the
        // frames below run.
        ShowEverythingAtOnce(controller, ui);
        foreach (var scheme in new[] { ControlScheme.KeyboardMouse, ControlScheme.Touch })
        {
            // The frame after the switch lets the HUD change to the form of the new scheme before
            // it is measured.
            InputModes.SetScheme(scheme);
            scene.Frames(1);
            problems.AddRange(LayoutProbe.Check(world, $"{size} HUD {scheme}", ui.sceneObject));
            // These panels open with the HUD still in view, so both roots are passed and their
            // controls are compared with each other. The full screens further down are checked
            // alone.
            foreach (var panel in new[] { ui.bombPlantScreen!, Named("HackPanel") })
            {
                panel.SetActive(true);
                scene.Frames(1);
                problems.AddRange(LayoutProbe.Check(world, $"{size} {panel.name} over the HUD {scheme}", ui.sceneObject, panel));
                panel.SetActive(false);
            }
        }
        foreach (var screen in new[]
                 {
                     controller.gamePauseScreen!, controller.gameSaveScreen!, controller.levelCompletedScreen!, controller.levelFailScreen!,
                     controller.gameRateScreen!, controller.infoDialoge!.infoDialogeMenu!, ui.numberManager!, Named("SettingsScreen"),
                     Named("GearSelection"), Named("DialogueBox"), Named("BinocularsOverlay"),
                 })
        {
            var shown = OpenWithParents(screen);
            scene.Frames(1);
            problems.AddRange(LayoutProbe.Check(world, $"{size} {screen.name}", screen));
            // Pages start at 1 because the check just above stands for page 0; the menu test has
            // no such earlier check and starts at 0.
            if (screen.GetComponentInChildren<SettingsTabs>(includeInactive: true) is { } tabs)
                for (var page = 1; page < tabs.pages.Length; page++)
                {
                    tabs.ShowPage(page);
                    scene.Frames(1);
                    problems.AddRange(LayoutProbe.Check(world, $"{size} {screen.name} {tabs.pages[page].name}", screen));
                }
            foreach (var o in shown) o.SetActive(false);
        }
        Assert.True(problems.Count == 0, problems.Count + " layout problems:\n" + string.Join("\n", problems));
    }

    /// <summary>The busiest HUD: clock, objective, a task popup, the kill counter, both message lines, the action and pick-up buttons.</summary>
    private static void ShowEverythingAtOnce(GameStateManager controller, PlayerUIManager ui)
    {
        // LayoutProbe skips inactive and blank labels, so each one needs both its object switched
        // on and some text. The sample texts are what gives the labels their measured size.
        controller.timeBar!.SetActive(true);
        controller.timeText!.text = "12:34";
        controller.objectiveDuringGameplay!.text = "Cameras are down. Open the gate with its code.";
        controller.objectiveDuringGameplay.sceneObject.SetActive(true);
        ui.taskInfoPopup!.sceneObject.SetActive(true);
        ui.taskInfoPopup.taskName!.text = "Gate pass";
        ui.taskInfoPopup.taskStatus!.text = "1 / 1";
        ui.UpdateKillCount(3, 20);
        ui.tutorialText!.text = "Hold Alt to use the on-screen buttons";
        ui.tutorialText.sceneObject.SetActive(true);
        ui.deactivateText!.text = "Alarm is off";
        ui.deactivateText.sceneObject.SetActive(true);
        ui.InteractionButton(true);
        ui.ShowPickUpButton(true);
        controller.miniMapObject!.SetActive(true);
    }

    /// <summary>Shows an object and every hidden parent; returns what it turned on, to turn it off again.</summary>
    private static List<SceneObject> OpenWithParents(SceneObject target)
    {
        var turnedOn = new List<SceneObject>();
        // Climbs from the target to the root and records only objects whose own switch was off. A
        // hidden screen in a hidden holder on a visible canvas returns two objects, so undoing it
        // leaves the canvas on.
        for (var t = target.transform; t != null; t = t.parent)
            if (!t.sceneObject.activeSelf)
            {
                t.sceneObject.SetActive(true);
                turnedOn.Add(t.sceneObject);
            }
        return turnedOn;
    }

    /// <summary>
    /// Searches hidden elements too, since the panels asked for may be closed. First throws when no
    /// element has the name, so a renamed panel fails the test instead of being skipped.
    /// </summary>
    private static SceneObject Named(string name) =>
        SceneObject.FindAll<UiElement>(includeInactive: true).First(e => e.sceneObject.name == name).sceneObject;
}
