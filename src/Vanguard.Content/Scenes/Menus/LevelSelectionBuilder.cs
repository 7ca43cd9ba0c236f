using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The level selection: the chosen story's title, a grid of level cards, gear and free coins.</summary>
internal static class LevelSelectionBuilder
{
    private const int Columns = 3;
    private const int CompactColumns = 5;

    /// <summary>Up to this many levels the cards are full size, three to a row.</summary>
    private const int FullSizeLevels = 6;

    public static LevelSelect Build(UiParent parent, GameData data, CanvasHandler handler, AudioSource click, InfoDialoge info,
        LoadingOverlay loading, out Button back)
    {
        var screen = MenuTheme.Screen(parent, "LevelSelection");
        var title = ScreenHeader.Build(screen, string.Empty, out back);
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
        var compact = count > FullSizeLevels;
        var levels = new LevelData[count];
        for (var i = 0; i < count; i++)
        {
            var offset = compact ? CompactOffset(i) : FullSizeOffset(i);
            levels[i] = LevelEntryBuilder.Build(grid, i, offset, compact, handler, select);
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

    private static Vector2 FullSizeOffset(int i) =>
        new((i % Columns - 1) * (LevelEntryBuilder.Size.X + 22f), -60f + i / Columns * (LevelEntryBuilder.Size.Y + 18f));

    private static Vector2 CompactOffset(int i) =>
        new((i % CompactColumns - 2) * (LevelEntryBuilder.CompactSize.X + 12f), 30f + (i / CompactColumns - 0.5f) * (LevelEntryBuilder.CompactSize.Y + 12f));

    private static int MostLevels(GameData data)
    {
        var most = 0;
        for (var story = 1; story <= StoryView.StoryCount; story++) most = Math.Max(most, new StoryView(data, story).LevelCount);
        return most;
    }
}
