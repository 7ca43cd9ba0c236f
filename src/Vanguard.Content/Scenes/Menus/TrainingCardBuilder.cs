/*
 * Lays a clickable strip across the story selection and puts a TrainingEntry on it, which starts
 * the training scene. The entry gets the scene's name, the click sound, the "START HERE" tag and
 * the parts of the shared loading overlay before its PlayTraining method is hooked to the button.
 */
using System.Numerics;
using Vanguard.Content.Scenes.Training;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionObjects.Training;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>
/// The TRAINING card of the story selection: a strip over the three story cards that opens the training range, with
/// a "START HERE" tag on it while the player is new.
/// </summary>
internal static class TrainingCardBuilder
{
    public const string Blurb = "Take a rifle and rounds, then shoot. No energy needed.";

    /// <summary>
    /// The mode selection object must already carry a UiElement, because the card is parented to it
    /// without a null check.
    /// </summary>
    public static TrainingEntry Build(SceneObject modeSelection, AudioSource click, LoadingOverlay loading)
    {
        var card = MenuTheme.Card(modeSelection.GetComponent<UiElement>()!, "TrainingCard",
            UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 162), new Vector2(1150, 60), new Vector2(0.5f, 0f)));
        // The whole card is the button. The "TRAIN" plate and the tag only look like controls and
        // take no raycasts, so a click on them lands on the card.
        var button = MenuTheme.ClickableCard(card);
        MenuTheme.Heading(card, "Title", UiRect.At(new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(240, 44), new Vector2(0f, 0.5f)), "TRAINING", 30f)
            .color = MenuTheme.Accent;
        // The insets keep the text between its neighbours: the heading ends at 130 + 240 = 370 and
        // the text starts at 380; the plate takes 12 + 170 = 182 on the right and the text stops
        // at 200.
        UiBuilder.Text(card, "Blurb", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(380, 6, 200, 6)), Blurb, 20f, MenuTheme.Muted,
            TextAnchor.MiddleLeft);
        var go = UiBuilder.Panel(card, "Select", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-12, 0), new Vector2(170, 42), new Vector2(1f, 0.5f)),
            MenuTheme.Accent, 10f);
        go.raycastTarget = false;
        UiBuilder.Text(go, "Label", UiRect.Fill, "TRAIN", 22f, MenuTheme.Backdrop).bold = true;

        var tag = UiBuilder.Panel(card, "StartHere", UiRect.At(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(112, 40), new Vector2(0f, 0.5f)),
            MenuTheme.Accent, 8f);
        tag.raycastTarget = false;
        var label = UiBuilder.Text(tag, "Label", UiRect.Fill, "START HERE", 16f, MenuTheme.Backdrop);
        label.bold = true;

        var entry = card.sceneObject.AddComponent<TrainingEntry>();
        entry.trainingSceneName = TrainingScene.Name;
        entry.buttonAudioSource = click;
        // The tag is built visible; the entry holds it so that it can be shown only to a new
        // player.
        entry.firstTimePointer = tag.sceneObject;
        entry.Loading = loading.Root;
        entry.loadingRadial = loading.Radial;
        entry.loadingText = loading.Percent;
        button.onClick.AddListener(entry.PlayTraining);
        return entry;
    }
}
