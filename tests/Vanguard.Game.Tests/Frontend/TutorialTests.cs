/*
 * Follows the tutorial's locks on the menu buttons, its step counter and its stored completion
 * flag. The driver's default profile has the tutorial done, so tests that need it set the flag
 * back to No before the scene loads, or launch with a new profile. Steps advance either through
 * real clicks, with waits for the shop tours, or through direct calls to the `Tutorial` handlers.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

/// <summary>The menu tutorial of a new player, on the real menus.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public TutorialTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Searched anew on each use, because a relaunch loads the menus again and a kept reference
    /// would belong to the earlier scene. Inactive objects are included so that the tutorial is
    /// found even when it is switched off.
    /// </summary>
    private static Tutorial Steps => SceneObject.FindFirst<Tutorial>(includeInactive: true)!;

    [Fact]
    public void A_new_player_can_press_only_characters_then_only_gear_then_everything_and_the_tutorial_is_done_for_good()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetTutorials(ProfileManager.No));

        AssertOnlyPressable("CharactersButton");
        Assert.True(Steps.characterNotify!.activeSelf);
        menu.Click("CharactersButton");
        Assert.Equal(1, Steps.tutCounter);
        // The wait covers all five items plus a margin of 0.2 seconds, so the tour is over before
        // Back is clicked. The gear tour has seven.
        menu.Seconds(5 * ShowcaseTour.SecondsPerItem + 0.2f);
        menu.Click("BackButton");

        AssertOnlyPressable("GearButton");
        Assert.False(Steps.characterNotify.activeSelf);
        Assert.True(Steps.weaponNotify!.activeSelf);
        menu.Click("GearButton");
        Assert.True(SceneObject.FindFirst<GearSelection>()!.tutorialGuide!.activeSelf, "the gear tour runs");
        menu.Seconds(7 * ShowcaseTour.SecondsPerItem + 0.2f);
        menu.Click("BackButton");

        Assert.Equal(ProfileManager.Yes, ProfileManager.GetTutorials());
        Assert.All(Steps.allButtons, b => Assert.True(b.interactable, $"{b.name} stays locked"));
        Assert.False(Steps.weaponNotify.activeSelf);
        // Relaunching reads the flag back from the profile, which shows that completion outlasts
        // the menu scene that set it.
        host.Launch();
        host.FramesUntil(() => host.World.Scenes.ActiveScene.name == GameScenes.Menus, 600, "the menus opening again");
        host.Frames(1);
        Assert.True(menu.Button("PlayButton").IsInteractable(), "the tutorial never runs again");
        menu.Click("CharactersButton");
        Assert.False(SceneObject.FindFirst<CharacterSelection>()!.tutorialGuide!.activeSelf, "no tour once the tutorial is done");
    }

    /// <summary>
    /// The language button is not among `allButtons`, the set that the tutorial locks.
    /// </summary>
    [Fact]
    public void The_language_can_be_changed_while_the_tutorial_locks_the_rest()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetTutorials(ProfileManager.No));

        Assert.True(menu.Button("LanguageButton").IsInteractable());
    }

    /// <summary>
    /// The handlers are called directly because the menu may still invoke them after completion;
    /// they must then leave the counter at 0 and the locks open.
    /// </summary>
    [Fact]
    public void With_the_tutorial_done_nothing_is_locked_and_the_handlers_start_no_tour()
    {
        menu.OpenMenus();

        Steps.Init();
        Steps.OnSelectCharacters();
        Steps.OnSelectGears();

        Assert.Equal(0, Steps.tutCounter);
        Assert.All(Steps.allButtons, b => Assert.True(b.interactable));
        Assert.False(SceneObject.FindFirst<CharacterSelection>(includeInactive: true)!.tutorialGuide!.activeSelf);
    }

    /// <summary>
    /// The gear handler raises the counter even as the first call, but the locks stay at the
    /// characters step. Step 3 matches no known step, so it neither moves the locks nor marks the
    /// tutorial as done.
    /// </summary>
    [Fact]
    public void The_gear_handler_called_out_of_turn_still_counts_and_an_unknown_step_changes_nothing()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetTutorials(ProfileManager.No));

        Steps.OnSelectGears();
        Assert.Equal(1, Steps.tutCounter);
        Steps.ShowTutorial(3);

        AssertOnlyPressable("CharactersButton");
        Assert.Equal(ProfileManager.No, ProfileManager.GetTutorials());
    }

    /// <summary>
    /// Uses a plain launch, because `OpenMenus` would write its own tutorial flag and hide the
    /// default.
    /// </summary>
    [Fact]
    public void A_new_profile_leaves_the_tutorial_to_do()
    {
        host.Launch();
        host.FramesUntil(() => host.World.Scenes.ActiveScene.name == GameScenes.Menus, 600, "the menus opening");

        Assert.Equal(ProfileManager.No, ProfileManager.GetTutorials());
        Assert.Equal(0, Steps.tutCounter);
        Assert.True(Steps.characterButtonExtra!.activeSelf);
    }

    /// <summary>
    /// The loop compares each button's own flag with the expected one, but it would also pass with
    /// everything locked if no entry bore the name. The last check rules that out by requiring one
    /// visible, usable button of that name.
    /// </summary>
    private void AssertOnlyPressable(string name)
    {
        foreach (var button in Steps.allButtons)
            Assert.True(button.interactable == (button.name == name), $"{button.name} is {(button.interactable ? "" : "not ")}pressable");
        Assert.True(menu.Button(name).IsInteractable());
    }
}
