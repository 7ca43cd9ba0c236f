/*
 * Builds a placeholder screen, switched off, with a titled header and a card that shows an icon,
 * the fixed "Coming soon" line and the caller's blurb. The header's back button calls Back on the
 * returned ScreenReturn, which is given the screen to go back to and the click sound.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>A screen for a part of the menus this build does not have yet: it says so, and goes back.</summary>
internal static class ComingSoonScreenBuilder
{
    public const string ComingSoon = "Coming soon";

    public static ScreenReturn Build(UiParent parent, string name, string title, string blurb, UiIcon icon, AudioSource click,
        SceneObject returnTo)
    {
        var screen = MenuTheme.Screen(parent, name);
        ScreenHeader.Build(screen, title, out var back);
        // The contents hang from the card's top middle at 30, 130 and 190, so the 84 tall icon
        // ends at 114, clear of the heading.
        var card = MenuTheme.Card(screen, "Card", UiRect.Centered(new Vector2(620, 300), new Vector2(0, 50)));
        MenuTheme.Icon(card, "Icon", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(84, 84)), icon, MenuTheme.Muted);
        MenuTheme.Heading(card, "ComingSoon", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(560, 50)), ComingSoon, 36f)
            .color = MenuTheme.Accent;
        UiBuilder.Text(card, "Blurb", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(540, 80)), blurb, 22f, MenuTheme.Muted);

        var screenReturn = screen.AddComponent<ScreenReturn>();
        screenReturn.previousScreen = returnTo;
        screenReturn.buttonAudioSource = click;
        back.onClick.AddListener(screenReturn.Back);
        screen.SetActive(false);
        return screenReturn;
    }
}
