/*
 * Builds the hidden privacy panel and puts a PrivacyPolicy component on its root. The component
 * receives both the empty text widget and the agreement wording, and Build returns it to the
 * caller. Closing plays the click and hides the root, so the same panel can be opened again.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The privacy panel: what the game keeps about the player, and a close button.</summary>
internal static class PrivacyPanelBuilder
{
    public const string Agreement =
        "Vanguard Ops keeps your progress, settings and a local log of mission events in files on this computer. " +
        "Nothing is sent over the network, and no personal data leaves your device. " +
        "Store and social pages open in your browser only when you choose them.";

    public static PrivacyPolicy Build(UiParent parent, AudioSource click)
    {
        var root = UiBuilder.Panel(parent, "PrivacyPanel", UiRect.Fill, MenuTheme.Shade).sceneObject;
        var card = MenuTheme.Card(root, "Card", UiRect.Centered(new Vector2(760, 420)));
        MenuTheme.Heading(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(680, 44)), "PRIVACY", 30f)
            .color = MenuTheme.Accent;
        // The insets keep the text clear of its neighbours: the heading ends at 22 + 44 = 66,
        // above the inset of 80, and the button takes the lowest 24 + 56 = 80 of the 100 left
        // free.
        var body = UiBuilder.Text(card, "Agreement", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(40, 80, 40, 100)), string.Empty, 22f,
            MenuTheme.Ink, TextAnchor.UpperLeft);
        var close = MenuTheme.Button(card, "CloseButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(220, 56)), "CLOSE",
            MenuTheme.Olive);

        var privacy = root.AddComponent<PrivacyPolicy>();
        privacy.m_Text_privacyPolicy = body;
        privacy.AgrementText = Agreement;
        close.onClick.AddListener(() =>
        {
            click.Play();
            root.SetActive(false);
        });
        root.SetActive(false);
        return privacy;
    }
}
