/*
 * Lays out the main menu screen and hands its twelve buttons back in a MainScreenButtons record.
 * No handlers are attached here, so a button does nothing until the caller wires it. Unlike the
 * other screens built in this namespace, this one is not switched off before it is returned.
 * SideButton makes the two buttons on the left edge, whose icons come from MenuIcons.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The main screen: the title, the big PLAY button, the other screens, and the small buttons along the bottom.</summary>
internal static class MainScreenBuilder
{
    public static SceneObject Build(UiParent parent, out MainScreenButtons buttons)
    {
        var screen = MenuTheme.Screen(parent, "MainMenuScreen");
        // The game's name is the same in every language.
        TextLocalization.MarkAsData(MenuTheme.Heading(screen, "Title", UiRect.Centered(new Vector2(1000, 110), new Vector2(0, -196)), "VANGUARD OPS", 84f))
            .color = MenuTheme.Ink;
        UiBuilder.Text(screen, "Subtitle", UiRect.Centered(new Vector2(900, 34), new Vector2(0, -112)), "SPECIAL FORCES CAMPAIGN", 24f,
            MenuTheme.Accent);

        var play = MenuTheme.Button(screen, "PlayButton", UiRect.Centered(new Vector2(400, 92), new Vector2(0, -10)), "PLAY", MenuTheme.Accent, 44f);
        // These three are 250 wide with centres 270 apart, which leaves 20 between neighbours.
        var characters = MenuTheme.Button(screen, "CharactersButton", UiRect.Centered(new Vector2(250, 62), new Vector2(-270, 100)), "CHARACTERS",
            MenuTheme.Olive);
        var gear = MenuTheme.Button(screen, "GearButton", UiRect.Centered(new Vector2(250, 62), new Vector2(0, 100)), "GEAR", MenuTheme.Olive);
        var settings = MenuTheme.Button(screen, "SettingsButton", UiRect.Centered(new Vector2(250, 62), new Vector2(270, 100)), "SETTINGS",
            MenuTheme.Olive);

        // The bottom row steps by 195 for buttons 180 wide, a gap of 15. Its centres run from -390
        // to 195, left of the middle, which keeps the right-hand corner free for EXIT.
        var bottom = new Vector2(0.5f, 1f);
        var rate = MenuTheme.Button(screen, "RateButton", UiRect.At(bottom, new Vector2(-390, -28), new Vector2(180, 48)), "RATE US",
            MenuTheme.Olive, 20f);
        var more = MenuTheme.Button(screen, "MoreGamesButton", UiRect.At(bottom, new Vector2(-195, -28), new Vector2(180, 48)), "MORE GAMES",
            MenuTheme.Olive, 20f);
        var privacy = MenuTheme.Button(screen, "PrivacyButton", UiRect.At(bottom, new Vector2(0, -28), new Vector2(180, 48)), "PRIVACY",
            MenuTheme.Olive, 20f);
        var coins = MenuTheme.Button(screen, "FreeCoinsButton", UiRect.At(bottom, new Vector2(195, -28), new Vector2(180, 48)), "FREE COINS",
            MenuTheme.Olive, 20f);
        var exit = MenuTheme.Button(screen, "ExitButton", UiRect.At(new Vector2(1f, 1f), new Vector2(-24, -28), new Vector2(140, 48)), "EXIT",
            MenuTheme.Danger, 20f);
        var language = MenuTheme.IconButton(screen, "LanguageButton", UiRect.At(new Vector2(0f, 1f), new Vector2(24, -24), new Vector2(56, 56)),
            HudIcons.Globe, MenuTheme.Olive);
        var achievements = SideButton(screen, "AchievementsButton", 0, "ACHIEVEMENTS", MenuIcons.Trophy);
        var leaderboard = SideButton(screen, "LeaderboardButton", 1, "LEADERBOARDS", MenuIcons.Podium);
        // The record takes these by position and all are of type Button, so two swapped arguments
        // would still compile and wire the wrong actions.
        buttons = new MainScreenButtons(play, characters, gear, settings, rate, more, privacy, coins, exit, language, achievements, leaderboard);
        return screen;
    }

    /// <summary>A button down the left side of the screen, an icon before its label.</summary>
    private static Button SideButton(UiParent screen, string name, int slot, string label, Sprite icon)
    {
        // Slots stack downwards from just above the middle: slot 0 lies at -40 and slot 1 at 28,
        // so buttons 56 high are 12 apart. The button's own caption stays empty because a
        // left-aligned label is added below.
        var button = MenuTheme.Button(screen, name, UiRect.At(new Vector2(0f, 0.5f), new Vector2(18, -40 + slot * 68f), new Vector2(228, 56),
            new Vector2(0f, 0.5f)), string.Empty, MenuTheme.Olive, 18f);
        // The helper accepts only a UiIcon, so Star merely fills the argument and the sprite is
        // replaced at once. Going through it still gives the picture its kept aspect and lets
        // clicks through.
        MenuTheme.Icon(button, "Icon", UiRect.At(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(32, 32), new Vector2(0f, 0.5f)), UiIcon.Star,
            MenuTheme.Accent).sprite = icon;
        // The left inset of 52 clears the icon, which spans 12 to 44.
        UiBuilder.Text(button, "Label", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(52, 0, 10, 0)), label, 18f, MenuTheme.Ink,
            TextAnchor.MiddleLeft).bold = true;
        return button;
    }
}
