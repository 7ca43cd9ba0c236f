/*
 * Builds three screens that start hidden over the mission canvas. The checkpoint and loading
 * screens are stored on the GameStateManager, which gets their references, while the information
 * dialog is its own component and is returned to the caller. Button presses go straight to methods
 * of the controller or the dialog, so closing a screen is left to those methods.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>The checkpoint question, the information dialog and the loading overlay.</summary>
internal static class DialogScreens
{
    /// <summary>
    /// Shared by the loading ring and its percentage label, which keeps the text centred inside the
    /// ring.
    /// </summary>
    private const float RingSize = 150f;
    private const float RingThickness = 14f;

    /// <summary>
    /// Asks whether to save: YES calls SaveGame and NO calls ResumeGame. The buttons sit 95 either
    /// side of the middle and are 170 wide, leaving a gap of 20.
    /// </summary>
    public static void BuildCheckpoint(SceneObject canvas, GameStateManager controller, AudioSource? click)
    {
        var screen = HudStyle.Modal(canvas, "GameSaveScreen");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(520f, 250f)));
        HudStyle.Label(card, "Title", At(28f, 46f), "CHECKPOINT", 34f, HudStyle.Accent, bold: true);
        HudStyle.Label(card, "Question", At(82f, 40f), "Save your progress here?", 22f, HudStyle.Ink);
        HudStyle.Button(card, "YesButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(95f, -28f), new Vector2(170f, 60f), new Vector2(0.5f, 1f)),
            "YES", controller.SaveGame, click, primary: true);
        HudStyle.Button(card, "NoButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(-95f, -28f), new Vector2(170f, 60f), new Vector2(0.5f, 1f)),
            "NO", controller.ResumeGame, click);
        controller.gameSaveScreen = screen;
        screen.SetActive(false);
    }

    public static InfoDialoge BuildInfoDialog(SceneObject canvas, AudioSource? click)
    {
        // Lives on the canvas rather than on the screen it controls, so hiding the screen does not
        // deactivate the component.
        var dialog = canvas.AddComponent<InfoDialoge>();
        var screen = HudStyle.Modal(canvas, "InfoDialog");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(480f, 220f)));
        dialog.infoText = HudStyle.Label(card, "InfoText", At(30f, 90f, 420f), string.Empty, 24f, HudStyle.Ink, bold: true);
        HudStyle.Button(card, "OkButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(180f, 56f), new Vector2(0.5f, 1f)),
            "OK", dialog.HideDialoges, click, primary: true);
        dialog.infoDialogeMenu = screen;
        screen.SetActive(false);
        return dialog;
    }

    public static SceneObject BuildLoading(SceneObject canvas, GameStateManager controller)
    {
        // Opaque, so the level does not show through. The panel and the ring both take this value
        // and should keep matching.
        var backdrop = new Color(0.03f, 0.04f, 0.05f, 1f);
        var screen = UiBuilder.Panel(canvas, "Loading", UiRect.Fill, backdrop).sceneObject;
        HudStyle.Label(screen, "Title", UiRect.Centered(new Vector2(600f, 50f), new Vector2(0f, -140f)), "LOADING", 34f, HudStyle.Muted, bold: true);
        var radial = HudStyle.Ring(screen, "LoadingRadial", UiRect.Centered(new Vector2(RingSize)), RingThickness, HudStyle.PanelLight, HudStyle.Accent, backdrop);
        radial.fillAmount = 0f;
        controller.loadingRadial = radial;
        // The starting text agrees with the empty ring, and as a changing number it is marked as
        // data.
        controller.loadingText = TextLocalization.MarkAsData(HudStyle.Label(screen, "LoadingText", UiRect.Centered(new Vector2(RingSize)), "0%", 30f,
            HudStyle.Ink, bold: true));
        controller.loading = screen;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// A row centred across the card, measured from its top. The default width leaves 30 each side
    /// in the 520 wide checkpoint card; the 480 wide dialog passes 420 for the same margin.
    /// </summary>
    private static UiRect At(float top, float height, float width = 460f) =>
        UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, height), new Vector2(0.5f, 0f));
}
