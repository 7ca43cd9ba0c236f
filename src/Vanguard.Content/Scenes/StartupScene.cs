using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes;

/// <summary>The start-up scene: a dark loading screen with the title and a radial progress ring, and the start-up component.</summary>
public static class StartupScene
{
    private const float RingSize = 168f;
    private const float RingThickness = 16f;

    /// <summary>The host object of the ads service, created once by the start-up screen.</summary>
    public static readonly ObjectTemplate AdsManagerTemplate = new("AdsManager", static _ => { });

    public static void Build(Scene scene)
    {
        var canvas = MenuWidgets.Canvas("StartupCanvas", 100);
        var loadingScreen = MenuWidgets.Screen(canvas, "LoadingScreen");
        MenuWidgets.Fill(loadingScreen, "Backdrop", MenuWidgets.Backdrop);
        MenuWidgets.Label(loadingScreen, "Title", "VANGUARD OPS", 84f, TextAnchor.MiddleCenter,
            MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0, -150), new Vector2(1000, 120), bold: true);

        var ring = new Vector2(0, 120);
        MenuWidgets.Picture(loadingScreen, "RadialTrack", ring, new Vector2(RingSize, RingSize), MenuWidgets.Bar, RingSize / 2f);
        var radial = MenuWidgets.Picture(loadingScreen, "LoadingRadial", ring, new Vector2(RingSize, RingSize), MenuWidgets.Accent, RingSize / 2f);
        radial.fillMethod = FillMethod.Radial360;
        radial.fillAmount = 0f;
        var hole = RingSize - 2f * RingThickness;
        MenuWidgets.Picture(loadingScreen, "RadialHole", ring, new Vector2(hole, hole), MenuWidgets.Backdrop, hole / 2f);
        var percent = MenuWidgets.Label(loadingScreen, "LoadingText", string.Empty, 34f, TextAnchor.MiddleCenter,
            MenuWidgets.Centre, MenuWidgets.Centre, ring, new Vector2(hole, hole), bold: true);
        loadingScreen.SetActive(false);

        var splash = new SceneObject("Splash").AddComponent<Splash>();
        splash.adsManager = AdsManagerTemplate;
        splash.loadingScreen = loadingScreen;
        splash.loadingRadial = radial;
        splash.loadingText = percent;
    }
}
