/*
 * Loads the menus scene into a fresh world for each test and checks that its parts are joined up:
 * buttons have listeners, the selection screens point at each other, the top bar has its pieces
 * and no button lies under another widget. xUnit creates a new instance of the class per test
 * case, so the constructor is the set-up and Dispose the clean-up. The tests hold no reference to
 * the world; they reach it through the static lookups of SceneObject, GameCatalogue and
 * World.Current, which rely on the constructor having run.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Menus;

public sealed class MenusSceneTests : IDisposable
{
    /// <summary>
    /// The Guid gives each instance a folder of its own, so test cases share no files and Dispose
    /// can delete the whole tree.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-menus-" + Guid.NewGuid().ToString("N"));

    public MenusSceneTests()
    {
        Directory.CreateDirectory(folder);
        Log.WriteToConsole = false;
        // The data path is set before the profile is touched, and the profile before the scene
        // loads, so the menus start with both flags already in place.
        var world = new World(1, GameScenes.Catalog());
        world.Application.persistentDataPath = folder;
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
        world.Scenes.LoadSceneImmediately(GameScenes.Menus);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_button_of_the_menus_does_something()
    {
        // Closed screens count too, hence the inactive ones. The check for an empty list is needed
        // because Assert.All passes on no items.
        var buttons = SceneObject.FindAll<Button>(includeInactive: true);

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.onClick.ListenerCount > 0, $"'{b.name}' under '{b.transform.parent?.sceneObject.name}' is not wired"));
    }

    [Fact]
    public void The_level_grid_has_an_entry_per_level_index_of_the_longest_story()
    {
        var select = SceneObject.FindFirst<LevelSelect>(includeInactive: true)!;
        var data = GameCatalogue.Current;

        // One grid serves all three stories, so the longest decides its size: stories of 5, 8 and
        // 6 names would need 8 entries.
        Assert.Equal(new[] { data.levelName_StoryOne.Length, data.levelName_StoryTwo.Length, data.levelName_StoryThree.Length }.Max(), select.levels.Length);
        // Each entry's index must equal its place in the array, counted from 0 without gaps.
        Assert.Equal(Enumerable.Range(0, select.levels.Length), select.levels.Select(l => l.LevelIndex));
        Assert.All(select.levels, l =>
        {
            Assert.Same(SceneObject.FindFirst<CanvasHandler>(), l.canvasHandler);
            Assert.NotNull(l.newGame!.GetComponent<Button>());
            Assert.NotNull(l.loadGame!.GetComponent<Button>());
            Assert.NotNull(l.lockedMark);
        });
        Assert.True(select.levels.Length <= data.newGame.Length);
        Assert.Equal(("StoryOne_Levels", "StoryTwo_Levels", "StoryThree_Levels"),
            (select.storySceneName_One, select.storySceneName_Two, select.storySceneName_Three));
        // Greater than 0 rejects a negative result and also the first scene of the catalogue.
        Assert.All(new[] { select.storySceneName_One, select.storySceneName_Two, select.storySceneName_Three },
            name => Assert.True(GameScenes.Catalog().IndexOf(name) > 0));
    }

    [Fact]
    public void The_selection_screens_and_the_overlay_are_wired_to_each_other()
    {
        var select = SceneObject.FindFirst<LevelSelect>(includeInactive: true)!;
        var mode = SceneObject.FindFirst<ModeSelection>(includeInactive: true)!;
        var mainMenu = SceneObject.FindFirst<MainMenu>()!;

        Assert.Same(select.sceneObject, mode.levelSelectionPanel);
        Assert.Same(mode.sceneObject, mode.modeSelectionPanel);
        Assert.Same(GameCatalogue.Current, select.gameData);
        Assert.Same(mainMenu.topBar, select.topBar);
        Assert.NotNull(select.gearSelection!.GetComponent<GearSelection>());
        Assert.Equal(FillMethod.Radial360, select.loadingRadial!.fillMethod);
        // The loading overlay starts hidden, but its image must be a raycast target so that it
        // catches presses while it shows.
        Assert.False(select.Loading!.activeSelf);
        Assert.True(select.Loading.GetComponent<Image>()!.raycastTarget);
        Assert.NotNull(mainMenu.infoDialoge);
        Assert.NotNull(mainMenu.nameDialouge!.GetComponent<NameManager>());
        Assert.True(mainMenu.exitButton!.activeSelf);
    }

    [Fact]
    public void The_story_cards_carry_the_story_names_and_titles()
    {
        var texts = SceneObject.FindAll<Text>(includeInactive: true).Select(t => t.text).ToHashSet();

        // The first set is the required part; other texts in the scene are allowed.
        Assert.Superset(new HashSet<string> { "Story 1", "Story 2", "Story 3", "Warlord's Valley", "Silent Coast", "Mountain Base" }, texts);
    }

    [Fact]
    public void The_top_bar_shows_name_cash_and_the_energy_meter()
    {
        var topBar = SceneObject.FindFirst<TopBarScript>()!;

        Assert.Equal(FillMethod.Horizontal, topBar.energyBarImg!.fillMethod);
        Assert.NotNull(topBar.energyBar!.GetComponent<Button>());
        Assert.NotNull(topBar.infoDia);
        Assert.NotNull(topBar.energyText);
        Assert.NotNull(topBar.refillText);
        Assert.NotNull(EnergyBar.instance);
    }

    [Theory]
    [InlineData("MainMenuScreen")]
    [InlineData("ModeSelection")]
    [InlineData("LevelSelection")]
    [InlineData("GearSelection")]
    [InlineData("CharacterSelection")]
    [InlineData("SettingsScreen")]
    public void No_button_of_a_screen_is_covered_by_another_widget(string screenName)
    {
        // The profile is changed before the screen opens, so whatever the screen reads on opening
        // already has these values.
        ProfileManager.SetSMap(2);
        ProfileManager.SetLevelsOfStory_Two(GameCatalogue.Current.levelName_StoryTwo.Length);
        var screens = SceneObject.FindFirst<MenuScreens>()!;
        screens.Open(screens.screens.Single(s => s.name == screenName));
        World.Current.Frame(1f / 60f);
        var ui = World.Current.Ui;

        // Inactive buttons are left out here, because only what shows on the opened screen can be
        // covered.
        var buttons = SceneObject.FindAll<Button>();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // X and Y are the corner, Z the width and W the height: a box of (100, 50, 200, 40) is
            // probed at (200, 70).
            var box = ui.WindowRectOf(button.GetComponent<UiElement>()!);
            var hit = ui.Raycast(new System.Numerics.Vector2(box.X + box.Z / 2f, box.Y + box.W / 2f))?.sceneObject;
            var within = false;
            // Climbs from the object hit to its parents, so a label or icon inside the button
            // counts as the button. With no hit the loop does not run and the check fails.
            for (var t = hit?.transform; t != null && !within; t = t.parent) within = t.sceneObject == button.sceneObject;
            Assert.True(within, $"'{button.name}' on {screenName} is covered by '{hit?.name ?? "nothing"}'");
            // The whole box must lie in a 1280 by 720 window: a button 200 wide may start at X
            // from 0 to 1080.
            Assert.InRange(box.X, 0f, 1280f - box.Z);
            Assert.InRange(box.Y, 0f, 720f - box.W);
        }
    }
}
