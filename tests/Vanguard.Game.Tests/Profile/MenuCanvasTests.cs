/*
 * Opens the menu scene on a prepared profile and level catalogue and checks what the menu objects
 * make of them. Profile keys are written first, then OpenMenusWith starts the host, puts the
 * catalogue in place and loads the scene; the tests then look up the live objects and read their
 * state. A test that doesn't mark the first run as done gets the first-run reset along with the
 * menus.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Profile;

public sealed class MenuCanvasTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Flags are set to the opposite of what is expected, so an array that the reset left alone
    /// would fail. In LevelTwoEnemies just entry 3 is changed, which shows that a single cleared
    /// flag is restored too.
    /// </summary>
    [Fact]
    public void Opening_the_menu_on_an_empty_profile_starts_every_level_fresh()
    {
        var data = DefaultCatalogue.Create();
        Array.Fill(data.newGame, false);
        Array.Fill(data.gameSaved, true);
        Array.Fill(data.LevelOneEnemies, false);
        data.LevelTwoEnemies[3] = false;

        OpenMenusWith(data);

        Assert.Contains("FirstRun", host.Lines);
        Assert.All(data.newGame, Assert.True);
        Assert.All(data.gameSaved, Assert.False);
        Assert.All(data.LevelOneEnemies, Assert.True);
        Assert.All(data.LevelTwoEnemies, Assert.True);
    }

    /// <summary>
    /// With the first-run marker set, the two cleared flags must survive the opening, because they
    /// stand for progress that the reset would wipe.
    /// </summary>
    [Fact]
    public void Opened_after_the_start_up_screen_it_only_switches_screens()
    {
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        var data = DefaultCatalogue.Create();
        data.newGame[2] = false;
        data.LevelOneEnemies[0] = false;

        OpenMenusWith(data);

        Assert.DoesNotContain("FirstRun", host.Lines);
        Assert.False(data.newGame[2]);
        Assert.False(data.LevelOneEnemies[0]);
        var handler = SceneObject.FindFirst<CanvasHandler>()!;
        Assert.True(handler.mainMenu!.sceneObject.activeSelf);
        Assert.False(handler.modeSelection!.activeSelf);
    }

    /// <summary>
    /// 3 opens the levels and 2 the gear; 0, 1 and the unknown 7 fall back to the main screen.
    /// Reading Next sets it back to 0, so the second load opens on the main screen even after 2 or
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(3, false, true, false)]
    [InlineData(2, false, false, true)]
    [InlineData(1, true, false, false)]
    [InlineData(7, true, false, false)]
    public void Next_picks_the_screen_the_menu_opens_on_and_is_consumed(int next, bool mainScreen, bool levels, bool gear)
    {
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        ProfileManager.SetNext(next);

        OpenMenusWith(DefaultCatalogue.Create());

        var menu = SceneObject.FindFirst<MainMenu>()!;
        Assert.Equal(mainScreen, menu.mainMenuScreen!.activeSelf);
        Assert.Equal(levels, menu.levelSelection!.activeSelf);
        Assert.Equal(gear, menu.gearSelection!.activeSelf);
        Assert.Equal(0, ProfileManager.GetNext());

        host.World.Scenes.LoadSceneImmediately(GameScenes.Menus);
        menu = SceneObject.FindFirst<MainMenu>()!;
        Assert.True(menu.mainMenuScreen!.activeSelf);
        Assert.False(menu.levelSelection!.activeSelf);
    }

    [Fact]
    public void The_top_bar_follows_the_profile_without_being_told()
    {
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        ProfileManager.SetPlayerName("Nomad");
        ProfileManager.SetCash(250);
        OpenMenusWith(DefaultCatalogue.Create());
        var topBar = SceneObject.FindFirst<TopBarScript>()!;
        Assert.Equal("Nomad", topBar.nameText!.text);
        Assert.Equal("250", topBar.cashText!.text);

        // 250 - 300 gives -50: the balance may go negative and is shown as it is.
        ProfileManager.DeductCash(300);
        Assert.Equal("-50", topBar.cashText.text);

        using (ProfileManager.ChangeSet())
        {
            ProfileManager.SetPlayerName("Ghost");
            ProfileManager.SetEnergy(4);
            // Inside the change set the bar still shows the old name; it catches up when the set
            // ends. Energy 4 then fills 0.4 of the bar.
            Assert.Equal("Nomad", topBar.nameText.text);
        }
        Assert.Equal("Ghost", topBar.nameText.text);
        Assert.Equal(0.4f, topBar.energyBarImg!.fillAmount, 4);

        // An inactive bar doesn't follow changes, so the text stays at -50 although cash has gone
        // up.
        topBar.sceneObject.SetActive(false);
        ProfileManager.SetCash(1000);
        Assert.Equal("-50", topBar.cashText.text);
    }

    /// <summary>
    /// The flag lives in the catalogue in memory and not in the profile: it outlasts a scene load,
    /// but a new launch begins with true again.
    /// </summary>
    [Fact]
    public void A_checkpoint_flag_changed_in_the_menu_is_seen_by_the_next_scene_and_gone_after_a_restart()
    {
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        host.Launch(firstScene: GameScenes.Menus);
        SceneObject.FindFirst<CanvasHandler>()!.gameData!.newGame[1] = false;

        host.World.Scenes.LoadSceneImmediately(GameScenes.Menus);
        Assert.False(SceneObject.FindFirst<CanvasHandler>()!.gameData!.newGame[1]);

        host.Launch(firstScene: GameScenes.Menus);
        Assert.True(SceneObject.FindFirst<CanvasHandler>()!.gameData!.newGame[1]);
    }

    private void OpenMenusWith(Vanguard.Game.Profile.GameData data)
    {
        host.Start();
        // Set before the scene is loaded, because the menu works on the current catalogue while it
        // opens.
        GameCatalogue.Current = data;
        host.World.Scenes.LoadSceneImmediately(GameScenes.Menus);
    }
}
