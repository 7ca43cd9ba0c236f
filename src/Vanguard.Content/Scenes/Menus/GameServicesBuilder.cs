/*
 * Builds the screens for achievements and leaderboards and the canvas that carries the unlock
 * notice. Achievements and Leaderboards both start from Panel, which makes a full-screen shade
 * with a headed card and a close button, then add one row or column per catalogue entry. The
 * widgets are stored with the entry's id in the panel component, and texts that depend on progress
 * or scores start empty. Both panels are returned inactive, with their close button already wired.
 * Holder stands apart and makes its own canvas.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Services;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.GameServices;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The game services' screens: the achievements panel, the leaderboard panel, and the holder with its unlock notice.</summary>
internal static class GameServicesBuilder
{
    /// <summary>
    /// Eight lines fit a board: they start at 64 and step by 48, so the last starts at 400 and ends
    /// at 440 in a column 460 tall.
    /// </summary>
    private const int Places = 8;
    private const int ToastOrder = 30;

    /// <summary>The holder that lives for the run, with a canvas of its own above every scene's for the unlock notice.</summary>
    public static PlayServices Holder()
    {
        var canvas = UiBuilder.Canvas("PlayServices", ToastOrder);
        var holder = canvas.sceneObject.AddComponent<PlayServices>();
        var toast = canvas.sceneObject.AddComponent<AchievementToast>();
        var panel = MenuTheme.Card(canvas, "AchievementToast", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 84), new Vector2(520, 76)));
        // The notice lies above other canvases, so its panel must not catch clicks meant for what
        // is under it.
        panel.raycastTarget = false;
        // The star just fills the icon argument; its sprite is replaced by the trophy at once.
        MenuTheme.Icon(panel, "Trophy", UiRect.At(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(50, 50), new Vector2(0f, 0.5f)), UiIcon.Star,
            MenuTheme.Accent).sprite = MenuIcons.Trophy;
        // Heading and title share the panel's height, half each. Their left inset of 80 clears the
        // trophy, which starts at 16 and is 50 wide, so ends at 66.
        toast.headingText = UiBuilder.Text(panel, "Heading", UiRect.Stretch(Vector2.Zero, new Vector2(1f, 0.5f), new Vector4(80, 8, 16, 0)),
            AchievementToast.Unlocked, 16f, MenuTheme.Muted, TextAnchor.MiddleLeft);
        toast.titleText = UiBuilder.Text(panel, "Title", UiRect.Stretch(new Vector2(0f, 0.5f), Vector2.One, new Vector4(80, 0, 16, 8)), string.Empty,
            24f, MenuTheme.Ink, TextAnchor.MiddleLeft);
        toast.titleText.bold = true;
        toast.panel = panel.sceneObject;
        return holder;
    }

    /// <summary>
    /// Rows follow the catalogue's order, and each keeps its definition's id, which ties its
    /// widgets to that achievement.
    /// </summary>
    public static AchievementsPanel Achievements(UiParent parent, AudioSource click)
    {
        var card = Panel(parent, "AchievementsPanel", "ACHIEVEMENTS", new Vector2(900, 580), out var root, out var close);
        var panel = root.AddComponent<AchievementsPanel>();
        panel.buttonAudioSource = click;
        var all = GameServiceCatalog.Achievements;
        panel.rows = new AchievementRow[all.Count];
        for (var i = 0; i < all.Count; i++)
        {
            var definition = all[i];
            // A step of 88 leaves a gap of 10 between rows 78 tall. The fifth row starts at 436; a
            // sixth would start at 524 and run past the card's height of 580, so a longer
            // catalogue needs a new layout.
            var line = MenuTheme.Card(card, "Achievement" + i, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 84 + i * 88f), new Vector2(840, 78)));
            var unlocked = MenuTheme.Icon(line, "Unlocked", UiRect.At(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(52, 52), new Vector2(0f, 0.5f)),
                UiIcon.Star, MenuTheme.Accent);
            unlocked.sprite = MenuIcons.Trophy;
            // The lock takes exactly the trophy's place. The row keeps both objects, so one can be
            // shown while the other is hidden.
            var locked = MenuTheme.Icon(line, "Locked", UiRect.At(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(52, 52), new Vector2(0f, 0.5f)),
                UiIcon.Lock, MenuTheme.Muted);
            MenuTheme.Heading(line, "Title", UiRect.Stretch(Vector2.Zero, new Vector2(0.62f, 0.5f), new Vector4(84, 8, 0, 0)), definition.title, 24f)
                .alignment = TextAnchor.MiddleLeft;
            UiBuilder.Text(line, "Task", UiRect.Stretch(new Vector2(0f, 0.5f), new Vector2(0.62f, 1f), new Vector4(84, 0, 0, 8)), definition.description, 18f,
                MenuTheme.Muted, TextAnchor.MiddleLeft);
            // One rectangle serves both the track and the bar over it, so the dark track shows
            // wherever the bar is not filled. Its right edge is 110 from the row's edge, and the
            // count, 84 wide and 16 in, takes up to 100, which leaves 10 between them.
            var track = UiRect.At(new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(180, 16), new Vector2(1f, 0.5f));
            UiBuilder.Panel(line, "Track", track, MenuTheme.Backdrop, 8f).raycastTarget = false;
            var fill = UiBuilder.Panel(line, "Progress", track, MenuTheme.Accent, 8f);
            fill.fillMethod = FillMethod.Horizontal;
            fill.raycastTarget = false;
            var count = UiBuilder.Text(line, "Count", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(84, 30), new Vector2(1f, 0.5f)),
                string.Empty, 20f, MenuTheme.Ink, TextAnchor.MiddleRight);
            panel.rows[i] = new AchievementRow
            {
                id = definition.id, progressBar = fill, progressText = count, unlockedMark = unlocked.sceneObject, lockedMark = locked.sceneObject,
            };
        }
        close.onClick.AddListener(panel.Close);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Columns follow the catalogue's order and keep the board's id. Each has its own name and
    /// score arrays, in which the same index is the same place.
    /// </summary>
    public static LeaderboardPanel Leaderboards(UiParent parent, AudioSource click)
    {
        var card = Panel(parent, "LeaderboardPanel", "LEADERBOARDS", new Vector2(980, 580), out var root, out var close);
        var panel = root.AddComponent<LeaderboardPanel>();
        panel.buttonAudioSource = click;
        var boards = GameServiceCatalog.Leaderboards;
        panel.columns = new LeaderboardColumn[boards.Count];
        for (var b = 0; b < boards.Count; b++)
        {
            // The layout is for two boards: the first is centred at a quarter of the card and any
            // later one at three quarters, so a third would cover the second. On the 980 wide card
            // the columns span 20 to 470 and 510 to 960.
            var column = MenuTheme.Card(card, "Board" + b, UiRect.At(new Vector2(b == 0 ? 0.25f : 0.75f, 0f), new Vector2(0, 84), new Vector2(450, 460),
                new Vector2(0.5f, 0f)));
            MenuTheme.Heading(column, "Title", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(410, 40)), boards[b].title, 24f).color =
                MenuTheme.Accent;
            var names = new Text[Places];
            var scores = new Text[Places];
            for (var i = 0; i < Places; i++)
            {
                var top = 64 + i * 48f;
                names[i] = UiBuilder.Text(column, "Name" + i, UiRect.At(new Vector2(0f, 0f), new Vector2(24, top), new Vector2(280, 40), Vector2.Zero),
                    string.Empty, 21f, MenuTheme.Ink, TextAnchor.MiddleLeft);
                scores[i] = UiBuilder.Text(column, "Score" + i, UiRect.At(new Vector2(1f, 0f), new Vector2(-24, top), new Vector2(130, 40),
                    new Vector2(1f, 0f)), string.Empty, 21f, MenuTheme.Accent, TextAnchor.MiddleRight);
            }
            // This text lies over the middle of the lines, so it is meant for a board whose names
            // and scores are blank.
            var empty = UiBuilder.Text(column, "Empty", UiRect.Centered(new Vector2(400, 60)), LeaderboardPanel.NoScores, 20f, MenuTheme.Muted);
            panel.columns[b] = new LeaderboardColumn { id = boards[b].id, names = names, scores = scores, emptyText = empty };
        }
        close.onClick.AddListener(panel.Close);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Root is the shade and the card is its child, so switching root off hides the whole panel.
    /// The caller adds its component to root, wires close and switches root off.
    /// </summary>
    private static Image Panel(UiParent parent, string name, string heading, Vector2 size, out SceneObject root, out Button close)
    {
        root = UiBuilder.Panel(parent, name, UiRect.Fill, MenuTheme.Shade).sceneObject;
        var card = MenuTheme.Card(root, "Card", UiRect.Centered(size, new Vector2(0, 20)));
        // Taking 160 off the width leaves 80 free on each side of the centred heading, enough for
        // the close button, which needs 14 + 48 = 62.
        MenuTheme.Heading(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(size.X - 160, 48)), heading, 34f).color =
            MenuTheme.Accent;
        close = MenuTheme.IconButton(card, "CloseButton", UiRect.At(new Vector2(1f, 0f), new Vector2(-14, 14), new Vector2(48, 48)), UiIcon.Cross,
            MenuTheme.Olive);
        return card;
    }
}
