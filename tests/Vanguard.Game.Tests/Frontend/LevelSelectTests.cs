/*
 * Checks the level selection screen: which levels can be started or continued, what a new game
 * resets, and how loading hands over to the level scene. OpenLevelSelection writes the profile and
 * opens the menus with a given catalogue, and the tests then call LoadLevel to choose a level
 * before NewGame, LoadGame or PlayLevel acts on it. A non-null loadOperation is the sign that a
 * level is starting. Checkpoint data sits in arrays indexed by level, and StoryView decides which
 * story may use an entry.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class LevelSelectTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public LevelSelectTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Energy equal to the cost is enough, as in the row 2 and 2. Zero energy is refused even when
    /// the level costs nothing, and so is a negative value.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 0, false)]
    public void The_energy_gate_lets_a_level_start_only_when_the_energy_pays_for_it(int energy, int cost, bool starts)
    {
        var data = DefaultCatalogue.Create();
        // Changed before the menus open, so the screen works with this cost from the start.
        data.energyCostOfLevel_StoryTwo[0] = cost;
        var select = OpenLevelSelection(data, story: 2, () => ProfileManager.SetEnergy(energy));

        select.LoadLevel(0);
        select.NewGame(0);

        Assert.Equal(starts, select.loadOperation != null);
        var info = SceneObject.FindFirst<InfoDialoge>(includeInactive: true)!;
        Assert.Equal(!starts, info.sceneObject.activeSelf);
        if (!starts) Assert.Equal(LevelSelect.NotEnoughEnergyMessage, info.infoText!.text);
        // Starting the load does not take the energy yet, so the amount is the same whether the
        // level starts or not.
        Assert.Equal(energy, ProfileManager.GetEnergy());
    }

    [Fact]
    public void Refused_by_the_gate_the_menu_stays_and_the_prepared_checkpoint_stays_in_effect()
    {
        var data = DefaultCatalogue.Create();
        // Starts as false, so finding it true afterwards shows that the new game was prepared
        // before the energy gate refused it.
        data.newGame[0] = false;
        var select = OpenLevelSelection(data, story: 2, () => ProfileManager.SetEnergy(0));

        select.LoadLevel(0);
        select.NewGame(0);
        host.Frames(3);

        Assert.Equal("Menus", host.World.Scenes.ActiveScene.name);
        Assert.True(data.newGame[0]);
        Assert.False(select.Loading!.activeSelf);
    }

    [Fact]
    public void A_new_game_resets_the_level_and_only_its_own_enemies()
    {
        var data = DefaultCatalogue.Create();
        data.currentPositionIndex[1] = 2;
        data.currentPositionIndex[2] = 3;
        // Everything starts as false, so each true found later was set by the new game.
        Array.Fill(data.LevelOneEnemies, false);
        Array.Fill(data.LevelTwoEnemies, false);
        Array.Fill(data.newGame, false);
        var select = OpenLevelSelection(data, story: 2, () =>
        {
            // Without energy each new game is prepared but not loaded, which keeps the menu open
            // for the second level.
            ProfileManager.SetEnergy(0);
            ProfileManager.SetLevelsOfStory_Two(3);
        });

        select.LoadLevel(1);
        select.NewGame(1);
        Assert.Equal(0, data.currentPositionIndex[1]);
        // Level index 1 owns LevelTwoEnemies. Only that array is restored, and level one's stays
        // as it was.
        Assert.All(data.LevelTwoEnemies, Assert.True);
        Assert.All(data.LevelOneEnemies, Assert.False);
        Assert.True(data.newGame[1]);

        select.LoadLevel(2);
        select.NewGame(2);
        Assert.Equal(0, data.currentPositionIndex[2]);
        Assert.True(data.newGame[2]);
        Assert.All(data.LevelOneEnemies, Assert.False);
    }

    [Fact]
    public void Continue_works_only_for_a_level_with_a_checkpoint_and_clears_its_new_game_flag()
    {
        var data = DefaultCatalogue.Create();
        var select = OpenLevelSelection(data, story: 2, () => ProfileManager.SetEnergy(0));
        var entry = select.levels[0];
        Assert.False(entry.loadGame!.GetComponent<Button>()!.interactable);
        Assert.True(entry.newGame!.GetComponent<Button>()!.interactable);
        Assert.Contains("NewGameDebug", host.Lines);

        select.LoadLevel(0);
        // Called directly, since the button is still disabled. It clears the flag, and the empty
        // energy meter keeps the menu open.
        select.LoadGame(0);
        Assert.False(data.newGame[0]);

        // Switching the screen off and on makes it read the flags again, which is when the
        // continue button becomes usable.
        select.sceneObject.SetActive(false);
        select.sceneObject.SetActive(true);
        Assert.True(entry.loadGame.GetComponent<Button>()!.interactable);
        Assert.Contains("LoadGameDebug", host.Lines);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void A_checkpoint_is_offered_only_in_the_story_that_saved_it(int story, bool offered)
    {
        var data = DefaultCatalogue.Create();
        // Level index 1 of story 2 saved at its first save point, as the level's yes answer leaves it.
        data.newGame[1] = false;
        data.gameSaved[1] = true;
        data.currentPositionIndex[1] = 1;
        // Claiming marks the entry as story 2's. The arrays are indexed by level only, so without
        // the claim nothing would tell the stories apart.
        new StoryView(data, 2).ClaimCheckpoint(1);
        var select = OpenLevelSelection(data, story, () =>
        {
            // Level index 1 is unlocked in all three stories, so a disabled button can only come
            // from the checkpoint's owner and not from a lock.
            ProfileManager.SetLevelsOfStory_One(2);
            ProfileManager.SetLevelsOfStory_Two(2);
            ProfileManager.SetLevelsOfStory_Three(2);
        });

        var resume = select.levels[1].loadGame!.GetComponent<Button>()!;
        Assert.Equal(offered, resume.interactable);
        Assert.True(select.levels[1].newGame!.GetComponent<Button>()!.interactable);
        var label = resume.GetComponentInChildren<Text>()!;
        var dim = resume.disabledColor;
        // A disabled button multiplies each channel of the label's colour, alpha included, by its
        // own disabled colour. The label's stored colour stays the same, so the check has to look
        // at what was drawn.
        var expected = offered ? label.color : new Color(label.color.r * dim.r, label.color.g * dim.g, label.color.b * dim.b, label.color.a * dim.a);
        Assert.Equal(expected, DrawnText(label).color);
        select.LoadLevel(1);
        select.LoadGame(1);
        Assert.Equal(offered, select.loadOperation != null);
        Assert.False(data.newGame[1]);
    }

    [Fact]
    public void A_new_game_in_another_story_takes_the_slot_over()
    {
        var data = DefaultCatalogue.Create();
        data.newGame[0] = false;
        new StoryView(data, 2).ClaimCheckpoint(0);
        var select = OpenLevelSelection(data, story: 1, () => ProfileManager.SetEnergy(0));

        // The new game claims the entry for story 1 and sets the flag, and the continue then
        // clears it. Only after both can story 1 continue, while story 2 has lost its claim.
        select.LoadLevel(0);
        select.NewGame(0);
        select.LoadGame(0);

        Assert.False(data.newGame[0]);
        Assert.True(new StoryView(data, 1).CanContinue(0));
        Assert.False(new StoryView(data, 2).CanContinue(0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Choosing_a_level_records_it_for_the_chosen_story_and_under_story_two(int story)
    {
        var select = OpenLevelSelection(DefaultCatalogue.Create(), story, () =>
        {
            // Zeroed first, so a 3 found later was written by this choice. Story two needs no such
            // reset, because it is expected to be 3 in every row.
            ProfileManager.SetCurrentLevelOfStoryOne(0);
            ProfileManager.SetCurrentLevelOfStoryThree(0);
        });

        select.LoadLevel(3);

        Assert.Equal(3, ProfileManager.GetCurrentLevelOfStoryTwo());
        Assert.Equal(3, new StoryView(null, story).CurrentLevel);
        Assert.Equal(story == 1 ? 3 : 0, ProfileManager.GetCurrentLevelOfStoryOne());
        Assert.Equal(story == 3 ? 3 : 0, ProfileManager.GetCurrentLevelOfStoryThree());
    }

    [Fact]
    public void Locked_levels_show_their_lock_and_cannot_be_started()
    {
        var data = DefaultCatalogue.Create();
        // A cleared flag and a saved position make level index 2 look like a level in progress, so
        // the lock alone has to stop it.
        Array.Fill(data.newGame, false);
        data.currentPositionIndex[2] = 1;
        var select = OpenLevelSelection(data, story: 1, () => ProfileManager.SetLevelsOfStory_One(2));

        // Two unlocked levels open indices 0 and 1, and the count itself is the first locked
        // index.
        Assert.Equal(new[] { false, false, true, true }, select.levels.Take(4).Select(l => l.isLocked));
        Assert.True(select.levels[2].lockedMark!.activeSelf);
        Assert.False(select.levels[2].newGame!.GetComponent<Button>()!.interactable);
        Assert.False(select.levels[2].loadGame!.GetComponent<Button>()!.interactable);

        // The methods are called directly, past the disabled buttons, so each must check the lock
        // itself and leave the saved position and the flag alone.
        select.LoadLevel(2);
        select.NewGame(2);
        select.LoadGame(2);
        select.PlayLevel();

        Assert.Null(select.loadOperation);
        Assert.Equal(1, data.currentPositionIndex[2]);
        Assert.False(data.newGame[2]);
        Assert.Equal(LevelSelect.LockedLevelMessage, SceneObject.FindFirst<InfoDialoge>()!.infoText!.text);
    }

    [Fact]
    public void A_story_value_outside_one_to_three_starts_nothing()
    {
        var select = OpenLevelSelection(DefaultCatalogue.Create(), story: 2);
        // Set after the screen has opened, so the bad value is met when a level is chosen and not
        // while the menu is built.
        ProfileManager.SetSMap(4);

        select.LoadLevel(0);
        select.NewGame(0);
        select.PlayLevel();

        Assert.Null(select.loadOperation);
    }

    [Fact]
    public void The_loading_overlay_shows_the_progress_and_the_full_ring_before_the_level_scene_takes_over()
    {
        var select = OpenLevelSelection(DefaultCatalogue.Create(), story: 2);

        select.LoadLevel(0);
        select.NewGame(0);
        Assert.True(select.Loading!.activeSelf);
        Assert.Equal(0f, select.loadingRadial!.fillAmount);
        Assert.Equal("0%", select.loadingText!.text);

        // The scene is built at the end of this frame and then waits for the overlay's permission.
        host.Frames(1);
        // Loading stops at 0.9 until activation is allowed, so the menu is still the active scene
        // here.
        Assert.Equal(0.9f, select.loadOperation!.progress);
        Assert.False(select.loadOperation.isDone);
        Assert.Equal("Menus", host.World.Scenes.ActiveScene.name);

        // The frame is split in two: Step lets the overlay draw its full ring and grant the
        // permission, and EndFrame then swaps the scene. A whole frame would remove the overlay
        // before it could be checked.
        host.World.Step(GameHost.FrameStep);
        Assert.Equal(1f, select.loadingRadial.fillAmount);
        Assert.Equal("100%", select.loadingText.text);
        Assert.True(select.loadOperation.allowSceneActivation);
        host.World.EndFrame();

        Assert.Equal("StoryTwo_Levels", host.World.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Free_coins_on_the_level_selection_say_no_video_and_a_watched_one_pays_100()
    {
        var select = OpenLevelSelection(DefaultCatalogue.Create(), story: 2, () => ProfileManager.SetCash(100));

        menu.Click("FreeCoinsButton");
        Assert.Equal(LevelSelect.NoVideoMessage, SceneObject.FindFirst<InfoDialoge>()!.infoText!.text);
        Assert.Equal(100, ProfileManager.GetCash());

        // The button alone paid nothing. These two calls together raise the cash from 100 to 300.
        select.YesLevelSelectReward();
        select.GoogleRewardPlayer();
        Assert.Equal(300, ProfileManager.GetCash());
        Assert.Equal("300", select.topBar!.cashText!.text);
        Assert.Equal(LevelSelect.CoinsRewardMessage, SceneObject.FindFirst<InfoDialoge>()!.infoText!.text);
    }

    [Fact]
    public void The_gear_button_opens_the_gear_screen_which_returns_to_the_level_selection()
    {
        var select = OpenLevelSelection(DefaultCatalogue.Create(), story: 2);

        menu.Click("GearButton");
        Assert.False(select.sceneObject.activeSelf);
        Assert.True(select.gearSelection!.activeSelf);

        menu.Click("BackButton");
        Assert.True(select.sceneObject.activeSelf);
        Assert.False(select.gearSelection.activeSelf);
    }

    /// <summary>
    /// Finds the label's draw command by its window rectangle. Single throws if no text, or more
    /// than one, was drawn in that rectangle, so a hidden label fails here.
    /// </summary>
    private UiDrawCommand DrawnText(Text label)
    {
        var box = host.World.Ui.WindowRectOf(label.GetComponent<UiElement>()!);
        return host.World.Ui.DrawList.Single(c => c.kind == UiDrawKind.Text && c.rect == box);
    }

    /// <summary>
    /// The profile is written before the menus read it. The caller's step runs last, so it can
    /// override the values set here.
    /// </summary>
    private LevelSelect OpenLevelSelection(GameData data, int story, Action? prepare = null)
    {
        menu.OpenMenus(data, () =>
        {
            ProfileManager.SetNext(3);
            ProfileManager.SetSMap(story);
            prepare?.Invoke();
        });
        return SceneObject.FindFirst<LevelSelect>()!;
    }
}
