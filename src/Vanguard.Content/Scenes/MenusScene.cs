using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Scenes.Menus;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes;

/// <summary>
/// The menu scene: the main menu, the story and level selections, the screens still to come, the top bar, the
/// dialogs and the loading overlay over them, the energy meter and the analytics sink.
/// </summary>
public static class MenusScene
{
    private const int OverlayOrder = 10;
    private const float MenuMusicVolume = 0.4f;

    public static void Build(Scene scene)
    {
        var data = GameCatalogue.Current;
        var click = SoundClasses.Apply(new SceneObject("ButtonAudio").AddComponent<AudioSource>(), SoundClass.Interface);
        click.playOnAwake = false;
        click.clip = MenuSounds.Click;
        Music();

        var overlays = UiBuilder.Canvas("OverlayCanvas", OverlayOrder);
        var names = NameDialogBuilder.Build(overlays, click);
        var privacy = PrivacyPanelBuilder.Build(overlays, click);
        var info = InfoDialogBuilder.Build(overlays, click);
        overlays.sceneObject.AddComponent<ProfileNotice>().infoDialoge = info;
        var loading = LoadingOverlayBuilder.Build(overlays);
        var languages = LanguagePanelBuilder.Build(overlays, click);

        var canvas = UiBuilder.Canvas("MenuCanvas").sceneObject;
        BuildBackdrop(canvas);
        var handler = canvas.AddComponent<CanvasHandler>();
        handler.gameData = data;
        var mode = ModeSelectionBuilder.Build(canvas, data, click, out var modeBack);
        var levels = LevelSelectionBuilder.Build(canvas, data, handler, click, info, loading, out var levelsBack);
        mode.levelSelectionPanel = levels.sceneObject;

        var mainMenuObject = MenuTheme.Screen(canvas, "MainMenu");
        var mainScreen = MainScreenBuilder.Build(mainMenuObject, out var buttons);
        var gear = ComingSoonScreenBuilder.Build(canvas, "GearSelection", "GEAR",
            "Weapons, attachments and loadouts will be picked here.", UiIcon.Gear, click, mainScreen);
        var characters = ComingSoonScreenBuilder.Build(canvas, "CharacterSelection", "CHARACTERS",
            "Choose and unlock the soldiers of your squad here.", UiIcon.Star, click, mainScreen);
        var settings = ComingSoonScreenBuilder.Build(canvas, "SettingsScreen", "SETTINGS",
            "Sound, graphics and control options will be set here.", UiIcon.Gear, click, mainScreen);
        var topBar = TopBarBuilder.Build(canvas, info, click, out var nameButton);
        levels.topBar = topBar;
        levels.gearSelection = gear.sceneObject;

        var screens = canvas.AddComponent<MenuScreens>();
        screens.buttonAudioSource = click;
        screens.screens = [mainScreen, mode.sceneObject, levels.sceneObject, gear.sceneObject, characters.sceneObject, settings.sceneObject];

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

        handler.mainMenu = mainMenu;
        handler.gearSelection = gear.sceneObject;
        handler.modeSelection = mode.sceneObject;
        handler.levelSelect = levels.sceneObject;

        buttons.Play.onClick.AddListener(() => screens.Open(mode.sceneObject));
        buttons.Characters.onClick.AddListener(() => characters.OpenFrom(mainScreen));
        buttons.Gear.onClick.AddListener(() => gear.OpenFrom(mainScreen));
        buttons.Settings.onClick.AddListener(() => settings.OpenFrom(mainScreen));
        buttons.Rate.onClick.AddListener(mainMenu.RateUs);
        buttons.MoreGames.onClick.AddListener(mainMenu.MoreGames);
        buttons.Privacy.onClick.AddListener(() => mainMenu.ToggleObject(privacy.sceneObject));
        buttons.FreeCoins.onClick.AddListener(mainMenu.GetFreeCoins);
        buttons.Exit.onClick.AddListener(mainMenu.Exit);
        buttons.Language.onClick.AddListener(() => mainMenu.ToggleObject(languages.sceneObject));
        nameButton.onClick.AddListener(() => mainMenu.ToggleObject(names.sceneObject));
        modeBack.onClick.AddListener(() => screens.Open(mainScreen));
        levelsBack.onClick.AddListener(() => screens.Open(mode.sceneObject));

        new SceneObject("EnergyBar").AddComponent<EnergyBar>();
        new SceneObject("FirebaseAnalytics").AddComponent<FirebaseAnalyticsScript>();
    }

    /// <summary>The menu's music, on an object of its own that is shown only while the music switch is on.</summary>
    private static void Music()
    {
        var music = MusicDirector.Create(new SceneObject("Music"));
        music.menuMusic = SoundLibrary.MusicMenu;
        music.restingContext = MusicContext.Menu;
        music.followEnemies = false;
        music.volume = MenuMusicVolume;
        music.sceneObject.SetActive(ProfileManager.GetAmbientMusic() == ProfileManager.Yes);
    }

    private static void BuildBackdrop(SceneObject canvas)
    {
        UiBuilder.Panel(canvas, "Background", UiRect.Fill, MenuTheme.Backdrop);
        UiBuilder.Panel(canvas, "BandTop", new UiRect(new Vector2(0f, 0.28f), new Vector2(1f, 0.28f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(0f, 120f)), MenuTheme.Stripe).raycastTarget = false;
        UiBuilder.Panel(canvas, "BandBottom", new UiRect(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(0f, 96f)), MenuTheme.Stripe).raycastTarget = false;
    }
}
