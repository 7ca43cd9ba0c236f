/*
 * Builds the message dialog and returns the InfoDialoge component that runs it. One root object
 * carries the component, serves as the menu it is given to show and hide, and holds the card.
 * Callers get it inactive, with OK already wired to play the click and hide it.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The message dialog: a shade over everything, a card with the message and an OK button.</summary>
internal static class InfoDialogBuilder
{
    public static InfoDialoge Build(UiParent parent, AudioSource click)
    {
        var root = UiBuilder.Panel(parent, "InfoDialog", UiRect.Fill, MenuTheme.Shade).sceneObject;
        var card = MenuTheme.Card(root, "Card", UiRect.Centered(new Vector2(640, 320)));
        MenuTheme.Heading(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(560, 44)), "NOTICE", 30f)
            .color = MenuTheme.Accent;
        // Starts empty because the text arrives later through infoText. The insets keep it clear
        // of the heading, which ends at 22 + 44 = 66, above the 76 left free here.
        var message = UiBuilder.Text(card, "Message", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(36, 76, 36, 92)), string.Empty, 24f,
            MenuTheme.Ink);
        var ok = MenuTheme.Button(card, "OkButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(200, 56)), "OK",
            MenuTheme.Accent);

        var dialog = root.AddComponent<InfoDialoge>();
        dialog.infoText = message;
        dialog.infoDialogeMenu = root;
        ok.onClick.AddListener(() =>
        {
            click.Play();
            dialog.HideDialoges();
        });
        root.SetActive(false);
        return dialog;
    }
}
