/*
 * Assembles the whole menu scene in code and connects its parts. Build makes the overlay canvas
 * with the dialogs first, because the screens on the menu canvas are given the info dialog and the
 * loading overlay. It then builds the backdrop, the screens and the top bar, fills in the
 * references between them, and hooks up the buttons last. Moving between screens goes through
 * MenuScreens, while the dialogs are toggled through MainMenu. One click sound and one game
 * catalogue are shared by the builders.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes.Menus;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes;

/// <summary>
/// The menu scene: the main menu with its tutorial, the story and level selections, the character and gear shops
/// on their lit stages, the settings, the top bar, the dialogs, the game services' panels and the loading overlay
/// over them, the energy meter, the analytics sink and the game-services holder.
/// </summary>
public static class MenusScene
{
    /// <summary>
    /// Passed for the overlay canvas only, to put the dialogs and the loading overlay above the
    /// menu canvas, which is built without an order of its own.
    /// </summary>
    private const int OverlayOrder = 10;
    private const float MusicVolume = 0.35f;

    public static void Build(Scene scene)
    {
        var data = GameCatalogue.Current;
        // One source serves the buttons of all the menus. It must not play on awake, or the click
        // would sound as the scene loads.
        var click = SoundClasses.Apply(new SceneObject("ButtonAudio").AddComponent<AudioSource>(), SoundClass.Interface);
        click.playOnAwake = false;
        click.clip = MenuSounds.Click;
        var music = Music();
        // These settings are static and not tied to a screen, so they also light the shops'
        // stages.
        RenderSettings.ambientLight = new Color(0.32f, 0.34f, 0.36f);
        RenderSettings.ambientGroundLight = new Color(0.2f, 0.2f, 0.21f);
        RenderSettings.exposure = 1f;
        RenderSettings.fog = false;

        var overlays = UiBuilder.Canvas("OverlayCanvas", OverlayOrder);
        var names = NameDialogBuilder.Build(overlays, click);
        var privacy = PrivacyPanelBuilder.Build(overlays, click);
        var info = InfoDialogBuilder.Build(overlays, click);
        // The notice sits on the overlay canvas itself rather than on a dialog, so closing a
        // dialog does not switch it off.
        overlays.sceneObject.AddComponent<ProfileNotice>().infoDialoge = info;
        var loading = LoadingOverlayBuilder.Build(overlays);
        var languages = LanguagePanelBuilder.Build(overlays, click);
        var achievements = GameServicesBuilder.Achievements(overlays, click);
        var leaderboards = GameServicesBuilder.Leaderboards(overlays, click);

        var canvas = UiBuilder.Canvas("MenuCanvas").sceneObject;
        // Built before the other children of the canvas so that it lies behind them. The returned
        // objects go to both shops, which hide them while a stage shows.
        var covers = BuildBackdrop(canvas);
        // Created early and half empty: the level selection needs the handler, while the main menu
        // and the shops it refers to don't exist yet. Its remaining fields are set further down.
        var handler = canvas.AddComponent<CanvasHandler>();
        handler.gameData = data;
        var mode = ModeSelectionBuilder.Build(canvas, data, click, out var modeBack);
        TrainingCardBuilder.Build(mode.sceneObject, click, loading);
        PromotionBuilder.Strip(mode.sceneObject.GetComponent<UiElement>()!, click);
        var levels = LevelSelectionBuilder.Build(canvas, data, handler, click, info, loading, out var levelsBack);
        // Set afterwards because the mode selection is built before the level selection it leads
        // to.
        mode.levelSelectionPanel = levels.sceneObject;

        var mainMenuObject = MenuTheme.Screen(canvas, "MainMenu");
        var mainScreen = MainScreenBuilder.Build(mainMenuObject, out var buttons);
        var banner = PromotionBuilder.Banner(mainScreen.GetComponent<UiElement>()!, click);
        // The shops need the top bar, which is drawn over every screen, so they go into a box made before it.
        var shops = UiBuilder.Element(canvas, "Shops", UiRect.Fill);
        var topBar = TopBarBuilder.Build(canvas, info, click, out var nameButton);
        var gear = GearScreenBuilder.Build(shops, GearSelectionType.Menus, data, topBar, click, info, covers, out _);
        var characters = CharacterScreenBuilder.Build(shops, data, topBar, click, info, covers);
        // The settings share the shops' box, so the top bar is drawn over them too. They get the
        // music voice to switch, not the director.
        var settings = SettingsScreenBuilder.Build(shops, click, music, overLevel: false, out var settingsScreen, out var settingsBack);
        // The level selection was built before the top bar and the gear shop, so these two links
        // can only be filled in now.
        levels.topBar = topBar;
        levels.gearSelection = gear.sceneObject;

        var screens = canvas.AddComponent<MenuScreens>();
        screens.buttonAudioSource = click;
        // The screens that replace one another. Each object passed to screens.Open below is in
        // this list, and a new screen needs a place in it as well.
        screens.screens = [mainScreen, mode.sceneObject, levels.sceneObject, gear.sceneObject, characters.sceneObject, settingsScreen];

        var mainMenu = mainMenuObject.AddComponent<MainMenu>();
        mainMenu.buttonAudioSource = click;
        mainMenu.mainMenuScreen = mainScreen;
        mainMenu.levelSelection = levels.sceneObject;
        mainMenu.gearSelection = gear.sceneObject;
        mainMenu.topBar = topBar;
        mainMenu.nameDialouge = names.sceneObject;
        mainMenu.exitButton = buttons.Exit.sceneObject;
        mainMenu.infoDialoge = info;
        mainMenu.languagePanel = languages.sceneObject;
        mainMenu.settings = settings;
        mainMenu.achievementsPanel = achievements.sceneObject;
        mainMenu.leaderboardPanel = leaderboards.sceneObject;
        // Besides the main screen's own buttons the tutorial gets the name and energy buttons of
        // the top bar, and the promotion banner as an extra to hide. The energy button is found
        // through the top bar's energyBar field, which its builder has already set.
        var tutorial = TutorialBuilder.Build(mainScreen, buttons, [nameButton, topBar.energyBar!.GetComponent<Button>()!],
            [banner.sceneObject], characters, gear);

        handler.mainMenu = mainMenu;
        handler.gearSelection = gear.sceneObject;
        handler.modeSelection = mode.sceneObject;
        handler.levelSelect = levels.sceneObject;

        buttons.Play.onClick.AddListener(() => screens.Open(mode.sceneObject));
        // The screen opens before the tutorial starts its tour, which runs on the open screen.
        buttons.Characters.onClick.AddListener(() =>
        {
            // The shop is handed the main screen before it opens, so the reference is in place by
            // the time the shop shows.
            characters.TakeMyReference(mainScreen);
            screens.Open(characters.sceneObject);
            tutorial.OnSelectCharacters();
        });
        // Keeps the same order as the characters button: reference, screen, tutorial.
        buttons.Gear.onClick.AddListener(() =>
        {
            gear.TakeMyReference(mainScreen);
            screens.Open(gear.sceneObject);
            tutorial.OnSelectGears();
        });
        buttons.Settings.onClick.AddListener(() => screens.Open(settingsScreen));
        // The ways back mirror the ways in: settings and mode selection return to the main screen,
        // the level selection goes one step back to the mode selection.
        settingsBack.onClick.AddListener(() => screens.Open(mainScreen));
        buttons.Achievements.onClick.AddListener(mainMenu.ShowAchievements);
        buttons.Leaderboard.onClick.AddListener(mainMenu.ShowLeaderboard);
        buttons.Rate.onClick.AddListener(mainMenu.RateUs);
        buttons.MoreGames.onClick.AddListener(mainMenu.MoreGames);
        // Toggling makes the same button open the panel and close it again. The panel stays
        // outside the screens list, so the screen beneath is left as it is.
        buttons.Privacy.onClick.AddListener(() => mainMenu.ToggleObject(privacy.sceneObject));
        buttons.FreeCoins.onClick.AddListener(mainMenu.GetFreeCoins);
        buttons.Exit.onClick.AddListener(mainMenu.Exit);
        buttons.Language.onClick.AddListener(() => mainMenu.ToggleObject(languages.sceneObject));
        nameButton.onClick.AddListener(() => mainMenu.ToggleObject(names.sceneObject));
        modeBack.onClick.AddListener(() => screens.Open(mainScreen));
        levelsBack.onClick.AddListener(() => screens.Open(mode.sceneObject));

        // These components stand on objects of their own, outside both canvases, so switching
        // screens does not touch them.
        new SceneObject("EnergyBar").AddComponent<EnergyBar>();
        new SceneObject("FirebaseAnalytics").AddComponent<FirebaseAnalyticsScript>();
        GameServicesBuilder.Holder();
    }

    /// <summary>The menu's music, on an object of its own that the music switch hides; returns the voice the settings switch.</summary>
    private static AudioSource Music()
    {
        var music = MusicDirector.Create(new SceneObject("MenuMusic"));
        music.menuMusic = SoundLibrary.MusicMenu;
        music.restingContext = MusicContext.Menu;
        // There are no enemies in the menu to follow, so the director is left with its resting
        // context.
        music.followEnemies = false;
        music.volume = MusicVolume;
        // Comes after the fields are set. Only a stored value equal to Yes leaves the music on;
        // any other value switches the whole object off.
        music.sceneObject.SetActive(ProfileManager.GetAmbientMusic() == ProfileManager.Yes);
        // The voice is returned even when its object is inactive, so the settings can still reach
        // it.
        return music.first!;
    }

    /// <summary>The flat backdrop; the shops put it away while their stages show.</summary>
    private static SceneObject[] BuildBackdrop(SceneObject canvas)
    {
        var background = UiBuilder.Panel(canvas, "Background", UiRect.Fill, MenuTheme.Backdrop);
        // Behind the main screen's title and subtitle, which sit a fixed distance above the middle.
        var top = UiBuilder.Panel(canvas, "BandTop", new UiRect(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, -168f),
            new Vector2(0f, 160f)), MenuTheme.Stripe);
        // The band is centred 168 units above the middle and is 160 high, so it reaches from 248
        // to 88 units above it.
        top.raycastTarget = false;
        var bottom = UiBuilder.Panel(canvas, "BandBottom", new UiRect(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(0f, 96f)), MenuTheme.Stripe);
        bottom.raycastTarget = false;
        // A new piece of backdrop has to be added here too, or it would stay in front of the
        // shops' stages.
        return [background.sceneObject, top.sceneObject, bottom.sceneObject];
    }
}
