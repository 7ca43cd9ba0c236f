using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The HUD's controls for keys, mouse and pad: a compact column of prompts along the right edge (the key, then what
/// it does), and prompt faces for the action and pick-up buttons under the crosshair ("E  ESCAPE").
/// </summary>
internal static class KeyPrompts
{
    private const float RowHeight = 28f;
    private const float RowWidth = 190f;
    private const float CapWidth = 74f;
    private const string AltHint = "Hold Alt to use the on-screen buttons";

    private static readonly (PlayerControl control, string word, string? key, string? pad)[] Column =
    [
        (PlayerControl.Binoculars, "BINOCULARS", null, null),
        (PlayerControl.Fire, "FIRE", null, null),
        (PlayerControl.Zoom, "AIM", null, null),
        (PlayerControl.Reload, "RELOAD", null, null),
        (PlayerControl.Grenade, "GRENADE", null, null),
        (PlayerControl.Fire, "SWAP", "1-9", "Y"),
        (PlayerControl.Jump, "JUMP", null, null),
        (PlayerControl.Crouch, "CROUCH", null, null),
        (PlayerControl.Prone, "PRONE", null, null),
    ];

    /// <summary>Builds the column under its root and the prompt faces of the action and pick-up buttons; returns those faces.</summary>
    public static (SceneObject action, SceneObject pickUp) Build(SceneObject root, SceneObject action, SceneObject pickUp, PlayerUIManager ui)
    {
        var holder = UiBuilder.Element(root, "PromptColumn", UiRect.At(HudStyle.BottomRight, new Vector2(-16f, -16f),
            new Vector2(RowWidth, (Column.Length + 1) * (RowHeight + 4f)), HudStyle.BottomRight));
        var column = holder.sceneObject.AddComponent<KeyPromptColumn>();
        column.hud = ui;
        column.pitch = RowHeight + 4f;
        // On top of the column, how to reach the on-screen buttons while the mouse is the look.
        var hint = HudStyle.Label(holder, "AltHint", UiRect.At(HudStyle.BottomRight, Vector2.Zero, new Vector2(420f, RowHeight)), AltHint, 14f, HudStyle.Ink,
            TextAnchor.MiddleRight);
        hint.outline = HudStyle.Outline;
        column.rows = new UiElement[Column.Length + 1];
        column.rows[0] = hint.GetComponent<UiElement>()!;
        for (var i = 0; i < Column.Length; i++)
        {
            var (control, word, key, pad) = Column[i];
            var row = Row(holder, word + "Prompt", UiRect.At(HudStyle.BottomRight, Vector2.Zero, new Vector2(RowWidth, RowHeight)), control, word, 15f);
            row.GetComponent<KeyPrompt>()!.fixedKey = key;
            row.GetComponent<KeyPrompt>()!.fixedPad = pad;
            column.rows[i + 1] = row;
        }
        column.binocularsRow = column.rows[1].sceneObject;
        return (ActionFace(action, ui), PickUpFace(pickUp));
    }

    /// <summary>One prompt: a plate holding the key cap and, after it, the word.</summary>
    private static UiElement Row(UiParent parent, string name, UiRect rect, PlayerControl control, string word, float size)
    {
        var plate = HudStyle.Plate(parent, name, rect);
        var cap = UiBuilder.Panel(plate, "Key", UiRect.Stretch(Vector2.Zero, new Vector2(0f, 1f), new Vector4(3f, 3f, -CapWidth, 3f)), HudStyle.KeyCap, 5f);
        cap.raycastTarget = false;
        var keyText = TextLocalization.MarkAsData(HudStyle.Label(cap, "KeyName", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(3f, 0f, 3f, 0f)),
            string.Empty, size, HudStyle.Ink, bold: true));
        HudStyle.Label(plate, "Word", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(CapWidth + 12f, 0f, 8f, 0f)), word, size, HudStyle.Ink,
            TextAnchor.MiddleLeft, bold: true);
        var prompt = plate.sceneObject.AddComponent<KeyPrompt>();
        prompt.control = control;
        prompt.keyText = keyText;
        return plate.GetComponent<UiElement>()!;
    }

    private static SceneObject ActionFace(SceneObject action, PlayerUIManager ui)
    {
        var face = Row(action, "ActionPrompt", UiRect.Centered(new Vector2(300f, 36f), new Vector2(0f, 62f)), PlayerControl.Use, string.Empty, 20f);
        // The word slot holds one word per meaning; the prompt shows the one the device in front of the player offers.
        var slot = face.transform.Find("Word")!.sceneObject;
        var prompt = face.sceneObject.AddComponent<ActionPrompt>();
        prompt.hud = ui;
        prompt.words = new SceneObject[ActionPrompt.Words.Length];
        for (var i = 0; i < ActionPrompt.Words.Length; i++)
        {
            var word = HudStyle.Label(slot, ActionPrompt.Words[i], UiRect.Fill, ActionPrompt.Words[i], 20f, HudStyle.Accent, TextAnchor.MiddleLeft, bold: true);
            prompt.words[i] = word.sceneObject;
        }
        return face.sceneObject;
    }

    private static SceneObject PickUpFace(SceneObject pickUp) =>
        Row(pickUp, "PickUpPrompt", UiRect.Centered(new Vector2(300f, 36f), new Vector2(0f, 104f)), PlayerControl.Use, "PICK UP", 20f).sceneObject;
}
