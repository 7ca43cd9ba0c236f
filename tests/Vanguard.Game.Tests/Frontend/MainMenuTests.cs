/*
 * Drives the real menu scene through a `MenuDriver` and checks what the main menu shows, stores in
 * the profile and asks of the platform. xUnit builds a new instance for each test, so every test
 * has its own host and driver, and `Dispose` ends that host. A test first calls `OpenMenus`, which
 * writes a returning player's profile and loads the scene, then clicks buttons or calls `MainMenu`
 * directly. Results are read back from scene objects, `ProfileManager` and the host's recorded
 * platform calls.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class MainMenuTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public MainMenuTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The two profile values must be written in `prepareProfile`, which runs after the driver's
    /// defaults and before the scene loads. The visible rows must match the number of names in the
    /// catalogue's third story, and Next is back at 0 once the menu has acted on it.
    /// </summary>
    [Fact]
    public void Next_3_opens_the_chosen_story_on_the_level_selection_with_its_entries()
    {
        menu.OpenMenus(prepareProfile: () =>
        {
            ProfileManager.SetNext(3);
            ProfileManager.SetSMap(3);
        });

        var select = SceneObject.FindFirst<LevelSelect>()!;
        Assert.True(select.sceneObject.activeInHierarchy);
        Assert.Equal(select.gameData!.levelName_StoryThree.Length, select.levels.Count(l => l.sceneObject.activeSelf));
        Assert.Equal("Valley Road Block", select.levels[0].levelNameText!.text);
        Assert.Equal(0, ProfileManager.GetNext());
    }

    /// <summary>
    /// The click relies on only one `BackButton` being visible, because the driver refuses a name
    /// with several matches.
    /// </summary>
    [Fact]
    public void Next_2_opens_the_gear_screen_whose_back_button_returns_to_the_main_menu()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetNext(2));
        var mainMenu = SceneObject.FindFirst<MainMenu>()!;
        Assert.True(mainMenu.gearSelection!.activeSelf);
        Assert.False(mainMenu.mainMenuScreen!.activeSelf);
        Assert.False(mainMenu.levelSelection!.activeSelf);

        menu.Click("BackButton");

        Assert.True(mainMenu.mainMenuScreen.activeSelf);
        Assert.False(mainMenu.gearSelection.activeSelf);
    }

    [Fact]
    public void Toggling_a_panel_twice_leaves_it_as_it_was()
    {
        menu.OpenMenus();
        var mainMenu = SceneObject.FindFirst<MainMenu>()!;
        // The panel starts closed, so the search has to include inactive objects.
        var privacy = SceneObject.FindFirst<PrivacyPolicy>(includeInactive: true)!.sceneObject;

        menu.Click("PrivacyButton");
        Assert.True(privacy.activeSelf);
        // The second toggle calls the handler directly, so it does not depend on the button still
        // being uncovered by the open panel.
        mainMenu.ToggleObject(privacy);
        Assert.False(privacy.activeSelf);
    }

    [Fact]
    public void Free_coins_without_a_video_service_say_so_and_pay_nothing()
    {
        menu.OpenMenus();
        // Read before the click, so the final check compares balances and needs no fixed starting
        // amount.
        var cash = ProfileManager.GetCash();

        menu.Click("FreeCoinsButton");

        var info = SceneObject.FindFirst<InfoDialoge>()!;
        Assert.Equal("No video found! Try again later.", info.infoText!.text);
        Assert.Equal(cash, ProfileManager.GetCash());
    }

    [Fact]
    public void A_watched_video_adds_50_cash_and_the_top_bar_shows_it()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetCash(100));
        var mainMenu = SceneObject.FindFirst<MainMenu>()!;

        mainMenu.YesMainMenuReward();
        mainMenu.GoogleRewardPlayer();

        Assert.Equal(200, ProfileManager.GetCash());
        Assert.Equal("200", mainMenu.topBar!.cashText!.text);
        Assert.Equal("You received coins 50 cash", mainMenu.infoDialoge!.infoText!.text);
    }

    [Fact]
    public void Store_buttons_open_the_store_pages_and_a_promotion_id_cannot_change_the_address()
    {
        menu.OpenMenus();
        var mainMenu = SceneObject.FindFirst<MainMenu>()!;

        menu.Click("RateButton");
        menu.Click("MoreGamesButton");
        mainMenu.Promotion("other.game&id=evil");
        mainMenu.OpenURL("file:///etc/passwd");

        // Four actions leave three addresses: the `file:` address is not opened. In the promotion
        // id, `&` becomes `%26` and `=` becomes `%3D`, so the whole string stays the value of a
        // single `id` parameter.
        var opened = host.Platform.OpenedAddresses.Select(a => a.AbsoluteUri).ToList();
        Assert.Equal(3, opened.Count);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.vanguardops.game", opened[0]);
        Assert.StartsWith("https://play.google.com/store/apps/developer?id=", opened[1]);
        Assert.Equal("https://play.google.com/store/apps/details?id=other.game%26id%3Devil", opened[2]);
    }

    [Fact]
    public void Exit_quits_the_program()
    {
        menu.OpenMenus();
        menu.Click("ExitButton");
        Assert.True(host.Platform.QuitRequested);
    }
}
