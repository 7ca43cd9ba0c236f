/*
 * Builds the level selection screen around one LevelSelect component. The cards are made once, as
 * many as the longest story needs, and the same set serves whichever story is chosen. That count
 * also decides between the wide and the narrow grid. The back button goes out to the caller, who
 * has to wire it.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>
/// The level selection: the chosen story's title, a grid of level cards, gear and free coins. Up to six levels a
/// story fit three wide cards to a row; more take five narrow cards to a row, ten in two rows.
/// </summary>
internal static class LevelSelectionBuilder
{
    private const int WideColumns = 3;
    private const int NarrowColumns = 5;

    public static LevelSelect Build(UiParent parent, GameData data, CanvasHandler handler, AudioSource click, InfoDialoge info,
        LoadingOverlay loading, out Button back)
    {
        var screen = MenuTheme.Screen(parent, "LevelSelection");
        var title = ScreenHeader.Build(screen, string.Empty, out back);
        // Added before the cards because their button handlers capture it; the finished array is
        // handed to it after the loop.
        var select = screen.AddComponent<LevelSelect>();
        select.gameData = data;
        select.buttonAudioSource = click;
        select.infoDialoge = info;
        select.Loading = loading.Root;
        select.loadingRadial = loading.Radial;
        select.loadingText = loading.Percent;
        select.storyTitleText = title;
        select.storyTitles = ModeSelectionBuilder.StoryTitles;

        var grid = UiBuilder.Element(screen, "Levels", UiRect.Fill);
        var count = MostLevels(data);
        // Two full rows of wide cards hold six levels, so a seventh switches the whole grid to
        // narrow cards.
        var narrow = count > WideColumns * 2;
        var columns = narrow ? NarrowColumns : WideColumns;
        var size = narrow ? LevelEntryBuilder.NarrowSize : LevelEntryBuilder.Size;
        var gap = narrow ? new Vector2(18f, 14f) : new Vector2(22f, 18f);
        var firstRow = narrow ? -85f : -60f;
        var levels = new LevelData[count];
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            // Columns are centred and rows run downwards. Wide cards lie at -394, 0 and 394, with
            // rows at -60 and 164; narrow ones run from -496 to 496 in steps of 248, with rows at
            // -85 and 161.
            var offset = new Vector2((column - (columns - 1) * 0.5f) * (size.X + gap.X), firstRow + row * (size.Y + gap.Y));
            levels[i] = LevelEntryBuilder.Build(grid, i, offset, size, handler, select);
        }
        select.levels = levels;

        var gear = MenuTheme.Button(screen, "GearButton", UiRect.At(new Vector2(1f, 1f), new Vector2(-24, -22), new Vector2(200, 56)), "GEAR",
            MenuTheme.Olive);
        gear.onClick.AddListener(select.CharacterSelection);
        var coins = MenuTheme.Button(screen, "FreeCoinsButton", UiRect.At(new Vector2(0f, 1f), new Vector2(24, -22), new Vector2(240, 56)),
            "FREE COINS", MenuTheme.Olive);
        coins.onClick.AddListener(select.GetFreeCoins);
        screen.SetActive(false);
        return select;
    }

    /// <summary>
    /// Gives the highest level count of any story, counting stories from 1, or 0 when there are
    /// none, which leaves the grid empty.
    /// </summary>
    private static int MostLevels(GameData data)
    {
        var most = 0;
        for (var story = 1; story <= StoryView.StoryCount; story++) most = Math.Max(most, new StoryView(data, story).LevelCount);
        return most;
    }
}
