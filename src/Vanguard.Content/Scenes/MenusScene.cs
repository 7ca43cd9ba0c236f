using System.Numerics;
using Vanguard.Content.Catalogue;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes;

/// <summary>
/// The menu scene: the menu canvas with the main menu and its top bar, the screens the main menu routes to, and
/// the analytics sink.
/// </summary>
public static class MenusScene
{
    private const float TopBarHeight = 72f;

    public static void Build(Scene scene)
    {
        var canvas = MenuWidgets.Canvas("MenuCanvas", 0);
        MenuWidgets.Fill(canvas, "Background", MenuWidgets.Backdrop);

        var mainMenuObject = MenuWidgets.Screen(canvas, "MainMenu");
        var mainMenuScreen = BuildMainScreen(mainMenuObject);
        var topBar = BuildTopBar(mainMenuObject);
        // The selection screens are filled in by their own builders; for now they are empty screens.
        var modeSelection = MenuWidgets.Screen(canvas, "ModeSelection");
        var levelSelection = MenuWidgets.Screen(canvas, "LevelSelection");
        var gearSelection = MenuWidgets.Screen(canvas, "GearSelection");

        var mainMenu = mainMenuObject.AddComponent<MainMenu>();
        mainMenu.mainMenuScreen = mainMenuScreen;
        mainMenu.levelSelection = levelSelection;
        mainMenu.gearSelection = gearSelection;
        mainMenu.topBar = topBar;

        var handler = canvas.AddComponent<CanvasHandler>();
        handler.mainMenu = mainMenu;
        handler.gearSelection = gearSelection;
        handler.modeSelection = modeSelection;
        handler.levelSelect = levelSelection;
        handler.gameData = GameCatalogue.Current;

        new SceneObject("FirebaseAnalytics").AddComponent<FirebaseAnalyticsScript>();
    }

    private static SceneObject BuildMainScreen(SceneObject parent)
    {
        var screen = MenuWidgets.Screen(parent, "MainMenuScreen");
        MenuWidgets.Label(screen, "Title", "VANGUARD OPS", 72f, TextAnchor.MiddleCenter,
            MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0, -200), new Vector2(900, 100), bold: true);
        MenuWidgets.BigButton(screen, "PlayButton", "PLAY", new Vector2(0, -60));
        MenuWidgets.BigButton(screen, "CharactersButton", "CHARACTERS", new Vector2(0, 30));
        MenuWidgets.BigButton(screen, "GearButton", "GEAR", new Vector2(0, 120));
        MenuWidgets.BigButton(screen, "SettingsButton", "SETTINGS", new Vector2(0, 210));
        return screen;
    }

    private static TopBarScript BuildTopBar(SceneObject parent)
    {
        var bar = new SceneObject("TopBar", parent.transform);
        MenuWidgets.Box(bar, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, TopBarHeight / 2f), new Vector2(0, TopBarHeight));
        bar.AddComponent<Image>().color = MenuWidgets.Bar;
        var name = MenuWidgets.Label(bar, "PlayerName", string.Empty, 30f, TextAnchor.MiddleLeft,
            new Vector2(0, 0), new Vector2(0.5f, 1), new Vector2(12, 0), new Vector2(-24, 0), bold: true);
        var cash = MenuWidgets.Label(bar, "Cash", string.Empty, 30f, TextAnchor.MiddleRight,
            new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(-12, 0), new Vector2(-24, 0), bold: true);
        cash.color = MenuWidgets.Accent;
        var topBar = bar.AddComponent<TopBarScript>();
        topBar.nameText = name;
        topBar.cashText = cash;
        return topBar;
    }
}
