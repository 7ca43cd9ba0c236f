using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The briefing: a card over the level (or its opening cut-scene) with the level's name, the briefing typing
/// itself out, the hint and the play button; and the skip button the cut-scene offers.
/// </summary>
internal static class BriefingScreen
{
    public const string HintPattern = "HINT: {0}";

    public static void Build(SceneObject canvas, GameStateManager controller, AudioSource? click, string levelName, string hint)
    {
        var screen = HudStyle.Screen(canvas, "ObjectiveScreen");
        var card = HudStyle.Card(screen, "Briefing", UiRect.At(HudStyle.TopLeft, new Vector2(40f, 80f), new Vector2(580f, 540f)));
        HudStyle.Label(card, "Caption", Row(22f, 22f), "MISSION BRIEFING", 16f, HudStyle.Muted, TextAnchor.MiddleLeft, bold: true);
        HudStyle.Label(card, "LevelName", Row(50f, 46f), levelName, 36f, HudStyle.Accent, TextAnchor.MiddleLeft, bold: true);
        UiBuilder.Panel(card, "Rule", Row(104f, 2f), HudStyle.Accent);
        var text = HudStyle.Label(card, "BriefingText", Row(122f, 250f), string.Empty, 20f, HudStyle.Ink, TextAnchor.UpperLeft);
        // The typewriter types the briefing in the player's language itself.
        TextLocalization.MarkAsData(text);
        var typewriter = text.sceneObject.AddComponent<TypewriterText>();
        typewriter.target = text;
        typewriter.audioSource = click;
        typewriter.typingClip = SoundLibrary.TypingTick;
        controller.objectiveText = typewriter;
        controller.hintText = HudStyle.Label(card, "HintText", Row(384f, 56f), string.Empty, 17f, HudStyle.Muted, TextAnchor.UpperLeft);
        if (hint.Length > 0) TextLocalization.Formatted(controller.hintText, HintPattern, hint);
        var play = HudStyle.Button(card, "PlayButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(240f, 62f), new Vector2(0.5f, 1f)),
            "PLAY", controller.OkButton, click, primary: true);
        play.sceneObject.SetActive(false);
        controller.playButton = play.sceneObject;
        controller.gameObjectiveScreen = screen;

        var skip = HudStyle.Button(canvas, "SkipButton", UiRect.At(HudStyle.BottomRight, new Vector2(-40f, -40f), new Vector2(190f, 56f)),
            "SKIP  >>", () =>
            {
                controller.SkipCutScene();
                controller.SetTrue(play.sceneObject);
            }, click);
        skip.sceneObject.SetActive(false);
        controller.skipButton = skip.sceneObject;
    }

    /// <summary>A full-width row of the card at a distance from its top.</summary>
    private static UiRect Row(float top, float height) =>
        new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(-56f, height));
}
