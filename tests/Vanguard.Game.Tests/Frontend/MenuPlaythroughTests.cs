/*
 * Plays longer routes through the menus, where each click depends on the screen left by the one
 * before. One test launches with an untouched profile and goes through the tutorial and the shops
 * into a mission; the other starts from the driver's returning player and walks back out of the
 * level selection. Clicks go through `MenuDriver`, so a step fails if its button is missing,
 * duplicated or covered.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class MenuPlaythroughTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public MenuPlaythroughTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void From_a_fresh_install_the_player_walks_through_the_shops_then_clicks_through_to_the_first_mission_of_story_two()
    {
        host.Launch();
        // Waiting on the active scene's name keeps the test independent of how long the start-up
        // screen lasts; 600 only bounds the wait.
        host.FramesUntil(() => host.World.Scenes.ActiveScene.name == GameScenes.Menus, 600, "the menu opening after the start-up screen");
        host.Frames(1);

        // The menu tutorial of a new player: first only CHARACTERS, then only GEAR, each with its tour.
        Assert.False(menu.Button("PlayButton").IsInteractable());
        Assert.False(menu.Button("GearButton").IsInteractable());
        menu.Click("CharactersButton");
        // Five tour items at 1.5 seconds each take 7.5 seconds, and the extra 0.2 makes sure the
        // last has ended before Back is clicked. The gear tour below has seven items, hence 10.7
        // seconds.
        menu.Seconds(5 * 1.5f + 0.2f);
        menu.Click("BackButton");
        Assert.False(menu.Button("PlayButton").IsInteractable());
        Assert.False(menu.Button("CharactersButton").IsInteractable());
        menu.Click("GearButton");
        menu.Seconds(7 * 1.5f + 0.2f);
        menu.Click("BackButton");
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetTutorials());

        menu.Click("PlayButton");
        menu.Click("Story2Card");
        Assert.Equal(2, ProfileManager.GetMap());
        Assert.Equal("Silent Coast", SceneObject.FindFirst<LevelSelect>()!.storyTitleText!.text);
        Assert.Equal("Radar Station", SceneObject.FindFirst<LevelSelect>()!.levels[0].levelNameText!.text);
        // The lookup is limited to `Level1`, since the lookup by name alone fails when several
        // visible buttons share that name.
        menu.Click(menu.Button("Level1", "NewGameButton"));
        host.FramesUntil(() => host.World.Scenes.ActiveScene.name == GameScenes.StoryTwoLevels, 30, "the story 2 level scene opening");

        Assert.Equal(0, ProfileManager.GetCurrentLevelOfStoryTwo());
        Assert.Equal(10, ProfileManager.GetEnergy());
        Assert.NotNull(EnergyBar.instance);
        // Checked apart from null, because the static reference can outlive the object it points
        // to. The energy bar must survive the scene change.
        Assert.False(EnergyBar.instance!.isDestroyed);
    }

    [Fact]
    public void Back_buttons_walk_from_the_level_selection_to_the_main_menu()
    {
        menu.OpenMenus();
        var mainMenu = SceneObject.FindFirst<MainMenu>()!;

        menu.Click("PlayButton");
        menu.Click("Story1Card");
        Assert.Equal(DefaultCatalogue.Create().levelName_StoryOne.Length, SceneObject.FindFirst<LevelSelect>()!.levels.Count(l => l.sceneObject.activeSelf));
        // The same name is clicked twice but reaches a different screen's button each time. This
        // works only if the level selection has closed before the second click.
        menu.Click("BackButton");
        Assert.NotNull(SceneObject.FindFirst<ModeSelection>());
        menu.Click("BackButton");

        Assert.True(mainMenu.mainMenuScreen!.activeSelf);
        // The search skips inactive objects, so null here means that the screen is closed.
        Assert.Null(SceneObject.FindFirst<ModeSelection>());
        Assert.Null(SceneObject.FindFirst<LevelSelect>());
    }
}
