/*
 * Builds the three cards that can end a mission and gives GameStateManager the references it needs
 * to show and fill them. Each builder follows the same order: make the modal screen and card, add
 * labels and buttons wired to the controller or a dialog component, store the references, then
 * hide the screen. Nothing here decides when a screen appears. The two small layout helpers at the
 * end place items from a card's top or bottom edge.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>The result screens: mission complete with the reward, mission failed with the time-out line and the skip offer, and the rating request.</summary>
internal static class ResultScreens
{
    /// <summary>The line under the title of a mission's success screen.</summary>
    public const string MissionCaption = "EXTRACTION SUCCESSFUL";

    /// <summary>The line under the title when the training range is passed: nobody is extracted from it.</summary>
    public const string TrainingCaption = "COURSE PASSED";

    /// <summary>
    /// The caption is passed in because missions and the training range share this screen; the two
    /// constants above are the wordings for them.
    /// </summary>
    public static void BuildSuccess(SceneObject canvas, GameStateManager controller, AudioSource? click, string caption)
    {
        var screen = HudStyle.Modal(canvas, "LevelCompletedScreen");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(560f, 430f)));
        HudStyle.Label(card, "Title", At(36f, 54f), "MISSION COMPLETE", 40f, HudStyle.Accent, bold: true);
        HudStyle.Label(card, "Caption", At(100f, 26f), caption, 17f, HudStyle.Muted, bold: true);
        // Left empty here and handed to the controller to fill. It is marked as data because it
        // will hold an amount, not a fixed phrase.
        controller.currentEarnedCash = TextLocalization.MarkAsData(HudStyle.Label(card, "EarnedCash", At(146f, 44f), string.Empty, 30f, HudStyle.Ink, bold: true));

        // The button fills a holder of its own, and the controller gets both, so it can switch the
        // whole offer or just the button.
        var offer = UiBuilder.Element(card, "DoubleReward", At(210f, 60f, 360f)).sceneObject;
        var twice = HudStyle.Button(offer, "DoubleRewardButton", UiRect.Fill, "DOUBLE REWARD  (VIDEO)", controller.DoubleRewardVideo, click);
        controller.doubleReward = offer;
        controller.doubleRewardBtn = twice.sceneObject;

        // NEXT and MENU are each 190 wide and centred 100 either side of the middle, which leaves
        // a gap of 10 between them.
        var next = HudStyle.Button(card, "NextButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(100f, -36f), new Vector2(190f, 62f), new Vector2(0.5f, 1f)),
            "NEXT", controller.NextButton, click, primary: true);
        controller.nextButton = next.sceneObject;
        HudStyle.Button(card, "MenuButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(-100f, -36f), new Vector2(190f, 62f), new Vector2(0.5f, 1f)),
            "MENU", controller.MainMenuButton, click);
        controller.levelCompletedScreen = screen;
        screen.SetActive(false);
    }

    /// <summary>
    /// The skip offer holds a countdown, so each button on this card stops it before calling the
    /// controller. A new button that leaves the screen should do the same, or the countdown could
    /// still be running while the controller acts.
    /// </summary>
    public static void BuildFailure(SceneObject canvas, GameStateManager controller, AudioSource? click)
    {
        var screen = HudStyle.Modal(canvas, "LevelFailScreen");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(560f, 460f)));
        HudStyle.Label(card, "Title", At(36f, 54f), "MISSION FAILED", 40f, HudStyle.Warning, bold: true);
        var timesUp = HudStyle.Label(card, "TimesUpText", At(100f, 36f), string.Empty, 26f, HudStyle.Ink, bold: true);
        // Hidden on its own, apart from the screen, so a failure for another reason shows no
        // time-out line.
        timesUp.sceneObject.SetActive(false);
        controller.timesUpText = timesUp;

        // Ring, countdown and skip button share this holder, so switching skipLevel off removes
        // all of them together. In its 460 width the ring covers 20 to 110 and the button 140 to
        // 440.
        var offer = UiBuilder.Element(card, "SkipLevel", At(160f, 150f, 460f)).sceneObject;
        var radialObject = HudStyle.Ring(offer, "CountdownRadial", UiRect.At(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(90f, 90f), new Vector2(0f, 0.5f)),
            12f, HudStyle.PanelLight, HudStyle.Accent, HudStyle.Opaque);
        // Created before the buttons because their handlers capture it.
        var countdown = offer.AddComponent<LeveFailWaitRadial>();
        countdown.radial = radialObject;
        HudStyle.Button(offer, "SkipLevelButton", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(300f, 60f), new Vector2(1f, 0.5f)),
            "SKIP LEVEL  (VIDEO)", () =>
            {
                // Stopped first, so the countdown is not running while the video is requested.
                countdown.Stop();
                controller.SkipLevelWatchVideo();
            }, click);
        controller.skipLevel = offer;

        HudStyle.Button(card, "RetryButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(100f, -36f), new Vector2(190f, 62f), new Vector2(0.5f, 1f)),
            "RETRY", () =>
            {
                countdown.Stop();
                controller.RetryButton();
            }, click, primary: true);
        HudStyle.Button(card, "MenuButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(-100f, -36f), new Vector2(190f, 62f), new Vector2(0.5f, 1f)),
            "MENU", () =>
            {
                countdown.Stop();
                controller.MainMenuButton();
            }, click);
        controller.levelFailScreen = screen;
        screen.SetActive(false);
    }

    /// <summary>The rating request: do you like the game, then rate, later or never.</summary>
    public static void BuildRating(SceneObject canvas, GameStateManager controller, AudioSource? click)
    {
        var screen = HudStyle.Modal(canvas, "GameRateScreen");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(560f, 250f)));
        // The dialog sits on the screen object itself and must exist before the buttons, which
        // bind to its methods. Its two page references can follow later, as they are needed only
        // once a button is pressed or the screen is shown.
        var dialog = screen.AddComponent<RateUs>();

        // Both pages fill the same card and reuse the same positions, so they are meant to be seen
        // one at a time; the dialog receives both to switch between them.
        var like = UiBuilder.Element(card, "LikeScreen", UiRect.Fill).sceneObject;
        HudStyle.Label(like, "Title", At(30f, 44f), "ENJOYING VANGUARD OPS?", 28f, HudStyle.Accent, bold: true);
        HudStyle.Label(like, "Text", At(84f, 40f), "Tell us how the missions feel.", 20f, HudStyle.Ink);
        HudStyle.Button(like, "YesButton", Bottom(-95f, 170f), "YES", dialog.ShowRatePage, click, primary: true);
        HudStyle.Button(like, "NotNowButton", Bottom(95f, 170f), "NOT NOW", dialog.Later, click);

        var rate = UiBuilder.Element(card, "RateScreen", UiRect.Fill).sceneObject;
        HudStyle.Label(rate, "Title", At(30f, 44f), "RATE VANGUARD OPS", 28f, HudStyle.Accent, bold: true);
        HudStyle.Label(rate, "Text", At(84f, 40f), "A rating on the store helps the game grow.", 20f, HudStyle.Ink);
        // Three buttons of 150 centred at -170, 0 and 170 leave gaps of 20 and reach 245 each way,
        // inside the card's half width of 280.
        HudStyle.Button(rate, "RateButton", Bottom(-170f, 150f), "RATE", dialog.RateUsButton, click, primary: true);
        HudStyle.Button(rate, "LaterButton", Bottom(0f, 150f), "LATER", dialog.Later, click);
        HudStyle.Button(rate, "NeverButton", Bottom(170f, 150f), "NEVER", dialog.Never, click);

        dialog.likeScreen = like;
        dialog.rateScreen = rate;
        controller.gameRateScreen = screen;
        screen.SetActive(false);
    }

    /// <summary>
    /// The negative offset lifts the button 28 above the card's lower edge, since y grows
    /// downwards; x is the distance of its centre from the middle.
    /// </summary>
    private static UiRect Bottom(float x, float width) =>
        UiRect.At(new Vector2(0.5f, 1f), new Vector2(x, -28f), new Vector2(width, 58f), new Vector2(0.5f, 1f));

    /// <summary>
    /// Here top is the distance down from the card's upper edge, and the default width of 500
    /// leaves 30 free on each side of a 560 card.
    /// </summary>
    private static UiRect At(float top, float height, float width = 500f) =>
        UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, height), new Vector2(0.5f, 0f));
}
