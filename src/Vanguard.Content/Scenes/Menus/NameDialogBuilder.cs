/*
 * Builds the hidden dialog that asks for the player's name and puts a NameManager on its root
 * object. Build creates the widgets first, then hands them to the manager, then wires the buttons,
 * and returns the manager so that the caller can reach the dialog later. OK goes to the manager's
 * SetName, while the cross only plays the click and hides the root.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The player-name dialog: the typed invitation, the name field, the name-required hint and OK.</summary>
internal static class NameDialogBuilder
{
    public const int NameLimit = 16;

    public static NameManager Build(UiParent parent, AudioSource click)
    {
        var root = UiBuilder.Panel(parent, "NameDialog", UiRect.Fill, MenuTheme.Shade).sceneObject;
        var card = MenuTheme.Card(root, "Card", UiRect.Centered(new Vector2(660, 360)));
        MenuTheme.Heading(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(600, 44)), "CALLSIGN", 30f)
            .color = MenuTheme.Accent;
        var invitation = UiBuilder.Text(card, "Invitation", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 78), new Vector2(600, 44)),
            string.Empty, 28f, MenuTheme.Ink);
        // The dialog types its invitation in the player's language itself.
        TextLocalization.MarkAsData(invitation);
        var field = UiBuilder.InputField(card, "NameInput", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(460, 60)),
            string.Empty, NameLimit, 28f);
        var hint = UiBuilder.Text(card, "Required", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 208), new Vector2(600, 32)),
            "A name is required.", 22f, MenuTheme.Danger);
        var ok = MenuTheme.Button(card, "OkButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(220, 60)), "OK",
            MenuTheme.Accent, 28f);
        var close = MenuTheme.IconButton(card, "CloseButton", UiRect.At(new Vector2(1f, 0f), new Vector2(-14, 14), new Vector2(44, 44)),
            UiIcon.Cross, MenuTheme.Olive);

        var names = root.AddComponent<NameManager>();
        names.namePanel = root;
        names.nameText = invitation;
        names.nameInput = field.sceneObject;
        names.okButton = ok.sceneObject;
        // The input field must come with a placeholder, since a null one would throw here while
        // the menu is being built.
        names.placeholderText = field.placeholder!.sceneObject;
        names.required = hint.sceneObject;
        names.buttonAudioSource = click;
        // Attached after the manager's fields are filled, so a press cannot reach a half-filled
        // manager.
        ok.onClick.AddListener(names.SetName);
        close.onClick.AddListener(() =>
        {
            click.Play();
            root.SetActive(false);
        });
        // Only the root is switched off, so a single SetActive(true) on it is enough to open the
        // dialog.
        root.SetActive(false);
        return names;
    }
}
