/*
 * Builds the story choice screen, with one clickable card per story, and returns the ModeSelection
 * component that receives the choice. Stories are numbered from 1 in the data and on the cards but
 * from 0 in the arrays here. The back button goes to the caller to be wired, and the screen is
 * returned inactive.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The story choice: three story cards side by side.</summary>
internal static class ModeSelectionBuilder
{
    public const string StoryNumber = "Story {0}";
    public const string MissionCount = "{0} missions";

    /// <summary>
    /// LevelSelectionBuilder hands this same array to the level screen, so a title changed here
    /// changes in both places. The titles, the blurbs and the choices in Build need an entry for
    /// each story up to StoryView.StoryCount, or the loop runs past their end.
    /// </summary>
    public static readonly string[] StoryTitles = ["Warlord's Valley", "Silent Coast", "Mountain Base"];

    private static readonly string[] StoryBlurbs =
    [
        "Retake the border road and bring down the warlord.",
        "Stop a mercenary crew moving stolen warheads.",
        "Take the mountain base by night, from the valley road to the summit.",
    ];

    public static ModeSelection Build(UiParent parent, GameData data, AudioSource click, out Button back)
    {
        var screen = MenuTheme.Screen(parent, "ModeSelection");
        ScreenHeader.Build(screen, "SELECT STORY", out back);
        var mode = screen.AddComponent<ModeSelection>();
        mode.modeSelectionPanel = screen;
        mode.buttonAudioSource = click;
        Action[] choices = [mode.Map_1, mode.Map_2, mode.Map_3];
        for (var i = 0; i < StoryView.StoryCount; i++)
        {
            // The middle card sits at 0 and the others at -390 and 390; cards 360 wide are thus 30
            // apart. The i - 1 centres exactly three cards, so another count needs a new formula.
            var card = StoryCard(screen, i + 1, new StoryView(data, i + 1).LevelCount, new Vector2((i - 1) * 390f, 70f));
            card.onClick.AddListener(choices[i]);
        }
        screen.SetActive(false);
        return mode;
    }

    private static Button StoryCard(UiParent parent, int story, int levelCount, Vector2 offset)
    {
        var name = "Story" + story.ToString(CultureInfo.InvariantCulture);
        var edge = MenuTheme.Card(parent, name + "Card", UiRect.Centered(new Vector2(360, 400), offset));
        var button = MenuTheme.ClickableCard(edge);

        var top = new Vector2(0.5f, 0f);
        // Fits inside the card's frame: 2 down from the top, and 356 wide, which is 360 less 2 on
        // each side. It ignores the pointer so that clicks reach the card.
        UiBuilder.Panel(edge, "Banner", UiRect.At(top, new Vector2(0, 2), new Vector2(356, 120)), MenuTheme.Olive, 12f).raycastTarget = false;
        var number = MenuTheme.Heading(edge, "Number", UiRect.At(top, new Vector2(0, 30), new Vector2(320, 60)), StoryNumber, 44f);
        // The pattern and the number are passed separately, so the number is not baked into the
        // text that gets translated.
        TextLocalization.Formatted(number, StoryNumber, story.ToString(CultureInfo.InvariantCulture));
        MenuTheme.Heading(edge, "Title", UiRect.At(top, new Vector2(0, 140), new Vector2(320, 44)), StoryTitles[story - 1], 30f).color =
            MenuTheme.Accent;
        UiBuilder.Text(edge, "Blurb", UiRect.At(top, new Vector2(0, 196), new Vector2(310, 90)), StoryBlurbs[story - 1], 22f, MenuTheme.Muted);
        var missions = UiBuilder.Text(edge, "Missions", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(310, 32)), MissionCount, 22f,
            MenuTheme.Ink);
        TextLocalization.Formatted(missions, MissionCount, levelCount.ToString(CultureInfo.InvariantCulture));
        // Only looks like a button: it is a plain panel without a handler, and a click on it
        // counts as a click on the whole card.
        var play = UiBuilder.Panel(edge, "Select", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(220, 44)), MenuTheme.Accent, 10f);
        play.raycastTarget = false;
        UiBuilder.Text(play, "Label", UiRect.Fill, "SELECT", 24f, MenuTheme.Backdrop).bold = true;
        return button;
    }
}
