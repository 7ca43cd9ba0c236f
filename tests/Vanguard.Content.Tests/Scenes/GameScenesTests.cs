/*
 * Loads scenes from the game's catalogue by name and checks that they build, run and have their
 * screens wired. xUnit creates a new instance for each test case, so the constructor and Dispose
 * give every case its own data folder. NewWorld must be called before any profile write or static
 * SceneObject search, since those work on the current world.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Scenes;

public sealed class GameScenesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-scenes-" + Guid.NewGuid().ToString("N"));

    public GameScenesTests()
    {
        Directory.CreateDirectory(folder);
        Log.WriteToConsole = false;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Points the world at the temporary folder before a scene loads, so that saved data stays out
    /// of the real profile.
    /// </summary>
    private World NewWorld()
    {
        var world = new World(1, GameScenes.Catalog());
        world.Application.persistentDataPath = folder;
        return world;
    }

    [Fact]
    public void The_build_list_starts_with_the_start_up_scene_and_the_menus_and_ends_with_the_translation_tool()
    {
        var catalog = GameScenes.Catalog();
        // The comparison covers order as well as content, and the names are spelled out so that
        // renaming a scene constant shows up here. Adding or moving a scene means changing this
        // list.
        Assert.Equal(new[] { "Startup", "Menus", "StoryOne_Levels", "StoryTwo_Levels", "StoryThree_Levels", "Training", "WeaponGallery", "TraversalYard", "DeviceYard", "SoldierGallery", "Translation" },
            Enumerable.Range(0, catalog.Count).Select(catalog.NameOf));
    }

    [Theory]
    [InlineData("Startup")]
    [InlineData("Menus")]
    [InlineData("StoryOne_Levels")]
    [InlineData("StoryTwo_Levels")]
    [InlineData("StoryThree_Levels")]
    [InlineData("Training")]
    [InlineData("WeaponGallery")]
    [InlineData("TraversalYard")]
    [InlineData("DeviceYard")]
    [InlineData("SoldierGallery")]
    public void Every_scene_builds_and_runs_frames(string name)
    {
        var world = NewWorld();
        world.Scenes.LoadSceneImmediately(name);
        // Ten frames are a sixth of a second of game time, enough to run start-up and several
        // updates. The scene must still be the active one afterwards, so it may not switch to
        // another in that time.
        for (var i = 0; i < 10; i++) world.Frame(1f / 60f);
        Assert.Equal(name, world.Scenes.ActiveScene.name);
        Assert.NotEmpty(world.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void The_start_up_screen_is_wired_to_a_radial_ring_and_a_percentage()
    {
        var world = NewWorld();
        world.Scenes.LoadSceneImmediately(GameScenes.Startup);

        var splash = SceneObject.FindFirst<Splash>()!;
        Assert.Equal(3, splash.startDelay);
        Assert.Equal(100, splash.startingScore);
        Assert.False(splash.deleteAllWhenStart);
        Assert.Equal(FillMethod.Radial360, splash.loadingRadial!.fillMethod);
        // The percentage text must be a direct child of the loading screen, so that the two are
        // shown and hidden together.
        Assert.Same(splash.loadingScreen, splash.loadingText!.sceneObject.transform.parent!.sceneObject);
        Assert.NotNull(SceneObject.FindFirst<Canvas>());
        Assert.Contains(SceneObject.FindAll<Text>(), text => text.text == "VANGUARD OPS");
        Assert.NotNull(SceneObject.Find("AdsManager"));
    }

    [Fact]
    public void The_menu_canvas_knows_its_screens_and_the_run_catalogue()
    {
        var world = NewWorld();
        // The language is stored before the load so that the menus are built with it already
        // chosen.
        ProfileManager.SetLanguage(4);
        world.Scenes.LoadSceneImmediately(GameScenes.Menus);

        var handler = SceneObject.FindFirst<CanvasHandler>()!;
        Assert.Same(GameCatalogue.Current, handler.gameData);
        Assert.Equal("ModeSelection", handler.modeSelection!.name);
        Assert.Equal("LevelSelection", handler.levelSelect!.name);
        Assert.Equal("GearSelection", handler.gearSelection!.name);
        // The main menu must hold the same screen instances as the canvas handler; otherwise the
        // two would open and close different objects.
        Assert.Same(handler.levelSelect, handler.mainMenu!.levelSelection);
        Assert.Same(handler.gearSelection, handler.mainMenu.gearSelection);
        Assert.NotNull(handler.mainMenu.topBar!.nameText);
        foreach (var caption in new[] { "PLAY", "CHARACTERS", "GEAR", "SETTINGS" })
            Assert.Contains(SceneObject.FindAll<Text>(), text => text.text == caption && text.GetComponentInParent<Button>() != null);
        Assert.NotNull(FirebaseAnalyticsScript.instance);
    }
}
