/*
 * Builds the loading screen, hides it, and then creates the Splash component that receives its
 * ring and percentage text to drive. Build only lays out and connects objects; showing the screen
 * and advancing the progress are left to Splash.
 */
using System.Numerics;
using Vanguard.Content.Scenes.Menus;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes;

/// <summary>The start-up scene: a dark loading screen with the title and a radial progress ring, and the start-up component.</summary>
public static class StartupScene
{
    /// <summary>
    /// Width and height of the ring in canvas units; the percentage text uses the same square, so
    /// it sits inside the ring.
    /// </summary>
    private const float RingSize = 168f;
    private const float RingThickness = 0.1f;

    /// <summary>The host object of the ads service, created once by the start-up screen.</summary>
    public static readonly ObjectTemplate AdsManagerTemplate = new("AdsManager", static _ => { });

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("StartupCanvas", 100);
        var loadingScreen = UiBuilder.Element(canvas, "LoadingScreen", UiRect.Fill).sceneObject;
        UiBuilder.Panel(loadingScreen, "Backdrop", UiRect.Fill, MenuTheme.Backdrop);
        var title = UiBuilder.Text(loadingScreen, "Title", UiRect.Centered(new Vector2(1000, 120), new Vector2(0, -150)),
            "VANGUARD OPS", 84f, MenuTheme.Ink);
        title.bold = true;
        TextLocalization.MarkAsData(title);

        var ring = UiSprites.Ring(256, RingThickness);
        // Track, progress ring and text share this one rectangle. The track is made first so that
        // the coloured ring lies exactly over it.
        var ringRect = UiRect.Centered(new Vector2(RingSize, RingSize), new Vector2(0, 120));
        UiBuilder.Image(loadingScreen, "RadialTrack", ringRect, ring, MenuTheme.CardEdge);
        var radial = UiBuilder.Image(loadingScreen, "LoadingRadial", ringRect, ring, MenuTheme.Accent);
        radial.fillMethod = FillMethod.Radial360;
        // Starts empty, so only the track shows until progress is set.
        radial.fillAmount = 0f;
        var percent = UiBuilder.Text(loadingScreen, "LoadingText", ringRect, string.Empty, 34f, MenuTheme.Ink);
        percent.bold = true;
        TextLocalization.MarkAsData(percent);
        loadingScreen.SetActive(false);

        // Splash lives on an object of its own, so hiding the loading screen does not switch it
        // off.
        var splash = new SceneObject("Splash").AddComponent<Splash>();
        splash.adsManager = AdsManagerTemplate;
        splash.loadingScreen = loadingScreen;
        splash.loadingRadial = radial;
        splash.loadingText = percent;
    }
}
