/*
 * Plays the character and gun shops by clicking their buttons, then checks the profile, the
 * visible elements and the captured log lines. xUnit makes a new instance for each test case, so a
 * case starts on its own GameHost and data folder. A typical test opens the menus with a prepared
 * profile, calls Open for a shop, Browse to reach an item, and clicks the button under test. The
 * screens exist only once OpenMenus has run, so that call comes before any use of Characters, Gear
 * or Info. Profile and catalogue are reached through statics that answer for the running game.
 */
using System.Globalization;
using Vanguard.Content.Catalogue;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Frontend;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Shops;

/// <summary>The character and gear shops of the menus, played through their buttons.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    /// <summary>
    /// The field initialiser of host runs before this body, so the driver receives a host that has
    /// already started its world.
    /// </summary>
    public ShopTests() => menu = new MenuDriver(host);

    /// <summary>
    /// xUnit calls this after each case; the host then flushes its store, stops capturing the log
    /// and deletes its folder.
    /// </summary>
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Searched anew at each use, so the result belongs to the scene now open. Inactive objects are
    /// included because a closed shop is inactive but its state is still read.
    /// </summary>
    private static CharacterSelection Characters => SceneObject.FindFirst<CharacterSelection>(includeInactive: true)!;

    private static GearSelection Gear => SceneObject.FindFirst<GearSelection>(includeInactive: true)!;

    private static InfoDialoge Info => SceneObject.FindFirst<InfoDialoge>(includeInactive: true)!;

    /// <summary>
    /// The paired rows pin the boundary: cash equal to the price buys (1600 for entry 4, 600 for
    /// entry 2), and one less is refused.
    /// </summary>
    [Theory]
    [InlineData("character", 4, 1600, true)]
    [InlineData("character", 4, 1599, false)]
    [InlineData("gun", 2, 600, true)]
    [InlineData("gun", 2, 599, false)]
    [InlineData("gun", 6, 5000, true)]
    public void Buying_takes_the_price_and_unlocks_or_with_too_little_cash_opens_the_cash_dialog_and_takes_nothing(string what, int index,
        int cash, bool affordable)
    {
        // Taken from a fresh default catalogue, because the price is needed before the menus are
        // open.
        var price = DefaultCatalogue.Create().gunPrice[index];
        // SetCash adds its argument to the balance, so the difference is passed: a profile holding
        // 500 needs 1100 to reach 1600.
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetCash(cash - ProfileManager.GetCash()));
        Open(what);
        Browse(what, index);
        // The platform only keeps a running count, so the refusal's single vibration is measured
        // as a difference from here.
        var vibrations = host.Platform.Vibrations;

        menu.Click("BuyButton");

        Assert.Equal(affordable ? cash - price : cash, ProfileManager.GetCash());
        Assert.Equal(affordable ? ProfileManager.Yes : ProfileManager.No, Owned(what, index));
        Assert.Equal(!affordable, (what == "gun" ? Gear.needCashDialoge : Characters.needCashDialoge)!.activeSelf);
        Assert.Equal(affordable ? 0 : 1, host.Platform.Vibrations - vibrations);
        // Bought, the buy button, lock and price go and the select button comes, at once.
        var screen = what == "gun" ? Gear.sceneObject : Characters.sceneObject;
        Assert.Equal(affordable, Visible(screen, "SelectButton"));
        Assert.Equal(!affordable, Visible(screen, "BuyButton"));
        Assert.Equal(!affordable, Visible(screen, "Lock"));
        Assert.Equal(!affordable, Visible(screen, "PricePanel"));
        // The label must hold a bare whole number; a thousands separator or a currency sign would
        // make the parse throw.
        Assert.Equal(cash - (affordable ? price : 0), int.Parse(SceneObject.Find("Cash")!.GetComponent<Text>()!.text, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_purchase_reaches_the_profile_as_one_change_with_the_cash_and_the_unlock()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetCash(2000));
        Open("gun");
        Browse("gun", 2);
        var changes = new List<string[]>();
        // Copies the keys of each change into an array of its own, so one list entry stands for
        // one raised event.
        void Record(ProfileChange change) => changes.Add(change.Keys.ToArray());
        // Subscribed only after opening and browsing, so the changes those steps cause stay out of
        // the list.
        ProfileManager.Changed += Record;

        menu.Click("BuyButton");
        ProfileManager.Changed -= Record;

        // Other changes may be raised by the click, but exactly one may carry the unlock, and that
        // same one must carry the cash. Two separate writes would let a listener see the gun owned
        // before it is paid for.
        var purchase = Assert.Single(changes, c => c.Contains(ProfileKeys.UnlockGun(2)));
        Assert.Contains(ProfileKeys.Cash, purchase);
    }

    [Fact]
    public void Characters_and_guns_cost_the_same_entry_of_the_one_price_list()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetCurrentlySelectedGun(0));
        // Read after OpenMenus, so it is the list the running shops use. It must have an entry for
        // each index of both arrays, since both loops index it directly.
        var prices = GameCatalogue.Current.gunPrice;
        Open("character");
        for (var i = 0; i < Characters.characters.Length; i++)
        {
            // Jumps straight to the item without a click. With entry 2 at 600, character 2 must
            // show 600 here and gun 2 must show 600 in the loop below.
            Characters.SelectCharacterByIndex(i);
            Assert.Equal(prices[i].ToString(CultureInfo.InvariantCulture), Characters.characterPriceText!.text);
        }
        menu.Click("BackButton");
        Open("gun");
        for (var i = 0; i < Gear.guns.Length; i++)
        {
            // Despite its name, this method on the gear screen picks a gun.
            Gear.SelectCharacterByIndex(i);
            Assert.Equal(prices[i].ToString(CultureInfo.InvariantCulture), Gear.gunPriceText!.text);
        }
    }

    [Fact]
    public void A_locked_character_or_gun_offers_no_select_button_and_the_choice_stays()
    {
        // The unprepared profile has character 0 and gun 1 selected, so one click on Next lands on
        // character 1 and on gun 2, both still locked.
        menu.OpenMenus();
        Open("character");
        menu.Click("NextButton");
        Assert.False(Visible(Characters.sceneObject, "SelectButton"));
        menu.Click("BackButton");
        Open("gun");
        menu.Click("NextButton");
        Assert.False(Visible(Gear.sceneObject, "SelectButton"));

        // Moving to a locked item changes only what is shown; the stored choices remain the
        // starting ones.
        Assert.Equal(0, ProfileManager.GetCurrentlySelectedCharacter());
        Assert.Equal(1, ProfileManager.GetCurrentlySelectedGun());
    }

    /// <summary>
    /// The stored number counts unlocked levels, and the newest of them is not finished yet: 10
    /// unlocked means 9 finished and is refused, 11 means 10 finished and is allowed.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_veteran_asks_for_ten_finished_story_one_levels_whatever_level_was_chosen_last(int unlocked, bool allowed)
    {
        menu.OpenMenus(prepareProfile: () =>
        {
            // The veteran has to be owned first, otherwise the select button would be hidden and
            // the level rule would not be reached.
            ProfileManager.SetUnlockCharacter(CharacterSelection.VeteranCharacter, ProfileManager.Yes);
            ProfileManager.SetLevelsOfStory_One(unlocked);
            // A late level picked last is no measure of play.
            ProfileManager.SetCurrentLevelOfStoryOne(12);
        });
        Open("character");
        Browse("character", CharacterSelection.VeteranCharacter);

        menu.Click("SelectButton");

        Assert.Equal(allowed ? CharacterSelection.VeteranCharacter : 0, ProfileManager.GetCurrentlySelectedCharacter());
        Assert.Equal(!allowed, Info.infoDialogeMenu!.activeSelf);
        if (!allowed) Assert.Equal(CharacterSelection.Character4Refused, Info.infoText!.text);
        // An accepted choice closes the shop, while a refusal leaves it open behind the info
        // dialog.
        Assert.Equal(!allowed, Characters.sceneObject.activeSelf);
    }

    [Fact]
    public void Browsing_stops_at_both_ends_and_still_replaces_the_camera_and_clicks()
    {
        // Index 4 is the last character, so the first click on Next has nowhere to go.
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetCurrentlySelectedCharacter(4));
        Open("character");
        // Kept from before the click, to show that the camera is replaced and the old one
        // destroyed even though the index does not move.
        var camera = Characters.ShowcaseCamera;

        menu.Click("NextButton");

        Assert.Equal(4, Characters.CurrentCharacterIndex);
        Assert.NotSame(camera, Characters.ShowcaseCamera);
        Assert.True(camera!.isDestroyed);
        Assert.True(Characters.characters[4].activeSelf);

        Characters.SelectCharacterByIndex(0);
        menu.Click("PreviousButton");
        Assert.Equal(0, Characters.CurrentCharacterIndex);
        Assert.True(Characters.characters[0].activeSelf);
    }

    [Fact]
    public void A_character_past_the_stat_table_leaves_the_bars_as_the_last_one_set_them()
    {
        menu.OpenMenus();
        Open("character");
        Characters.SelectCharacterByIndex(3);
        // The tuple copies the four numbers, so it still holds character 3's values after the next
        // selection.
        var bars = (Characters.accuracySlider!.fillAmount, Characters.HealthSlider!.fillAmount, Characters.damageSlider!.fillAmount,
            Characters.armorSlider!.fillAmount);

        Characters.SelectCharacterByIndex(4);

        // Comparing with known figures first proves that character 3 did set the bars; two equal
        // but untouched readings would otherwise pass the next check.
        Assert.Equal((0.8f, 1f, 0.9f, 0.9f), bars);
        Assert.Equal(bars, (Characters.accuracySlider.fillAmount, Characters.HealthSlider.fillAmount, Characters.damageSlider.fillAmount,
            Characters.armorSlider.fillAmount));
        Assert.True(Characters.characters[4].activeSelf);
    }

    [Fact]
    public void Browsing_without_selecting_is_forgotten_when_the_screen_opens_again()
    {
        menu.OpenMenus();
        Open("gun");
        // Moves from gun 1 to gun 2 without selecting it. Reopening starts from the gun stored in
        // the profile, which is still 1.
        menu.Click("NextButton");
        menu.Click("BackButton");

        Open("gun");

        Assert.Equal(1, Gear.CurrentGunIndex);
        Assert.Equal(Gear.gunsName[1], Gear.gunsNameLabel!.text);
    }

    [Fact]
    public void In_the_menus_gun_0_is_the_primary_weapon_and_cannot_be_chosen()
    {
        menu.OpenMenus();
        Open("gun");

        // One step back from the starting gun 1 reaches gun 0, which offers neither selecting nor
        // buying and shows the primary weapon mark instead.
        menu.Click("PreviousButton");

        Assert.Equal(0, Gear.CurrentGunIndex);
        Assert.False(Visible(Gear.sceneObject, "SelectButton"));
        Assert.True(Visible(Gear.sceneObject, "PrimaryWeapon"));
        Assert.False(Visible(Gear.sceneObject, "BuyButton"));
    }

    /// <summary>
    /// One value lies past the end and one before the start. Both fall back to the first item, so 9
    /// does not become the last one.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(-3, 0)]
    public void A_profile_naming_a_character_or_gun_that_does_not_exist_shows_the_first_with_a_log_line(int stored, int shown)
    {
        menu.OpenMenus(prepareProfile: () =>
        {
            ProfileManager.SetCurrentlySelectedCharacter(stored);
            ProfileManager.SetCurrentlySelectedGun(stored);
        });
        Open("character");
        Assert.Equal(shown, Characters.CurrentCharacterIndex);
        menu.Click("BackButton");
        Open("gun");
        Assert.Equal(shown, Gear.CurrentGunIndex);

        // The log line has to quote the stored number, not the index shown in its place.
        Assert.Contains(host.Lines, l => l.Contains($"names character {stored}"));
        Assert.Contains(host.Lines, l => l.Contains($"names gun {stored}"));
    }

    [Fact]
    public void Free_coins_say_no_video_and_close_the_cash_dialog_and_a_watched_video_pays_fifty()
    {
        // Adding the negated balance brings the cash to exactly zero, so the later reward can be
        // checked as a plain 50.
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetCash(-ProfileManager.GetCash()));
        Open("gun");
        Browse("gun", 5);
        menu.Click("BuyButton");
        Assert.True(Gear.needCashDialoge!.activeSelf);

        menu.Click("FreeCoinsButton");

        Assert.False(Gear.needCashDialoge.activeSelf);
        Assert.Equal("No video found! Try again later.", Info.infoText!.text);
        // The reward is called directly, since the headless run has no video to watch.
        Gear.YesGunSelectionReward();
        Assert.Equal(50, ProfileManager.GetCash());
        Assert.Equal("You received coins 50 cash", Info.infoText.text);
    }

    [Fact]
    public void The_tour_locks_every_button_while_it_shows_each_character_then_shows_the_first_and_gives_the_buttons_back()
    {
        menu.OpenMenus();
        Open("character");
        Characters.ForTurorial();
        // The tour takes hold during a frame, so one is stepped before the locked buttons are
        // checked.
        host.Frames(1);

        Assert.True(Characters.tutorialGuide!.activeSelf);
        Assert.All(SceneObject.FindAll<Button>(), b => Assert.False(b.interactable, $"{b.name} is pressable during the tour"));
        // Each character is looked at half-way through its turn.
        var shown = new List<int>();
        // Half a turn of offset puts the samples at 0.5, 1.5, 2.5, 3.5 and 4.5 turns, away from
        // the moments of change. The last pass of the loop ends near 5.5 turns, when the five-item
        // tour is over.
        menu.Seconds(ShowcaseTour.SecondsPerItem / 2f);
        for (var step = 0; step < Characters.characters.Length; step++)
        {
            shown.Add(Characters.CurrentCharacterIndex);
            menu.Seconds(ShowcaseTour.SecondsPerItem);
        }

        Assert.Equal([0, 1, 2, 3, 4], shown);
        Assert.Equal(0, Characters.CurrentCharacterIndex);
        Assert.False(Characters.tutorialGuide.activeSelf);
        Assert.All(SceneObject.FindAll<Button>(), b => Assert.True(b.interactable, $"{b.name} stays locked after the tour"));
        Assert.StartsWith("Hello Vanguard ! Here you can Select your Character.", Characters.guideText!.fullText);
    }

    /// <summary>
    /// Any value but "gun" means the characters. The button is on the menu, so a shop that is
    /// already open is left with BackButton first; the extra frame lets the new screen take effect.
    /// </summary>
    private void Open(string what)
    {
        menu.Click(what == "gun" ? "GearButton" : "CharactersButton");
        host.Frames(1);
    }

    /// <summary>
    /// Reads the index again before each click and steps towards the target: from gun 1 to gun 6
    /// takes five clicks and returns on the sixth pass. The limit of ten passes turns an
    /// unreachable index into a failed test rather than an endless loop.
    /// </summary>
    private void Browse(string what, int index)
    {
        for (var guard = 0; guard < 10; guard++)
        {
            var at = what == "gun" ? Gear.CurrentGunIndex : Characters.CurrentCharacterIndex;
            if (at == index) return;
            menu.Click(at < index ? "NextButton" : "PreviousButton");
        }
        Assert.Fail($"could not browse to {what} {index}");
    }

    private static int Owned(string what, int index) => what == "gun" ? ProfileManager.GetUnlockGun(index) : ProfileManager.GetUnlockCharacter(index);

    /// <summary>
    /// True when at least one element of that name below the screen is active together with all its
    /// parents. A name that matches nothing also gives false, so a misspelt name would satisfy a
    /// check that something is hidden.
    /// </summary>
    private static bool Visible(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<UiElement>(includeInactive: true).Any(e => e.name == name && e.sceneObject.activeInHierarchy);
}
