/*
 * Places the back button, the title and a thin accent rule on a screen; the button comes back
 * without a handler, so the caller must wire it.
 */
using System.Numerics;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The heading and back button every screen below the main menu starts with.</summary>
internal static class ScreenHeader
{
    public static Text Build(UiParent screen, string title, out Button back)
    {
        back = MenuTheme.Button(screen, "BackButton", UiRect.At(new Vector2(0f, 0f), new Vector2(24, 92), new Vector2(150, 52)), "BACK",
            MenuTheme.Olive, 24f);
        var heading = MenuTheme.Heading(screen, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(820, 56)), title, 40f);
        // Starts at 150, just under the heading's end at 90 + 56 = 146.
        UiBuilder.Panel(screen, "Rule", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(220, 4)), MenuTheme.Accent);
        return heading;
    }
}
