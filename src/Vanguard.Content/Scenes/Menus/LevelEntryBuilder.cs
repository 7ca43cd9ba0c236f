/*
 * Lays out one level card and returns the LevelData component that holds its parts. The size
 * passed in picks the layout, wide or narrow, and nearly every position follows from that choice.
 * Name, reward and energy cost are created empty and the card inactive, so it has to be filled and
 * switched on through LevelData. Its two buttons call straight into the LevelSelect given here,
 * which must therefore exist before the cards.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>
/// One level card: number, name, reward and energy cost, NEW GAME and CONTINUE, and the lock over it. A wide card
/// (up to six levels a story, three to a row) has its buttons side by side; a narrow one (ten levels, five to a row)
/// stacks them under the reward.
/// </summary>
internal static class LevelEntryBuilder
{
    public static readonly Vector2 Size = new(372, 206);
    public static readonly Vector2 NarrowSize = new(230, 232);
    public const string MissionNumber = "MISSION {0}";

    public static LevelData Build(UiParent grid, int index, Vector2 offset, Vector2 size, CanvasHandler handler, LevelSelect select)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        // Anything narrower than the wide size counts as narrow: 230 is below 372, while 372
        // itself stays wide.
        var narrow = size.X < Size.X;
        // Leaves a margin of 20 on both sides, so 190 remains on a narrow card and 332 on a wide
        // one.
        var inner = size.X - 40f;
        var card = MenuTheme.Card(grid, "Level" + number, UiRect.Centered(size, offset));
        var topLeft = new Vector2(0f, 0f);
        var mission = UiBuilder.Text(card, "Number", UiRect.At(topLeft, new Vector2(20, 14), new Vector2(inner, 26)), MissionNumber, 20f, MenuTheme.Muted,
            TextAnchor.MiddleLeft);
        TextLocalization.Formatted(mission, MissionNumber, number);
        var levelName = MenuTheme.Heading(card, "Name", UiRect.At(topLeft, new Vector2(20, 42), new Vector2(inner, narrow ? 50 : 40)), string.Empty,
            narrow ? 24f : 30f);
        levelName.alignment = TextAnchor.MiddleLeft;

        var row = narrow ? 94f : 96f;
        var energyAt = narrow ? 128f : 196f;
        MenuTheme.Icon(card, "CoinIcon", UiRect.At(topLeft, new Vector2(20, row), new Vector2(28, 28)), UiIcon.Coin, MenuTheme.Accent);
        // Starts at 54 and is energyAt - 60 wide, so it ends 6 short of the energy icon in both
        // layouts: 54 + 136 = 190 before 196, or 54 + 68 = 122 before 128.
        var reward = UiBuilder.Text(card, "Reward", UiRect.At(topLeft, new Vector2(54, row - 2), new Vector2(energyAt - 60f, 32)), string.Empty, 24f,
            MenuTheme.Ink, TextAnchor.MiddleLeft);
        TextLocalization.MarkAsData(reward);
        MenuTheme.Icon(card, "EnergyIcon", UiRect.At(topLeft, new Vector2(energyAt, row), new Vector2(28, 28)), UiIcon.Bolt, MenuTheme.Energy);
        // The 54 is the 34 taken by the icon and its gap plus the right margin of 20: on a wide
        // card the text runs from 230 to 352.
        var cost = TextLocalization.MarkAsData(UiBuilder.Text(card, "EnergyCost", UiRect.At(topLeft, new Vector2(energyAt + 34f, row - 2),
            new Vector2(size.X - energyAt - 54f, 32)), string.Empty, 24f, MenuTheme.Ink, TextAnchor.MiddleLeft));

        var bottom = new Vector2(0f, 1f);
        var buttonSize = narrow ? new Vector2(inner, 40) : new Vector2(160, 48);
        // The narrow offsets are 46 apart for buttons 40 high, which leaves 6 between them. On a
        // wide card two buttons of 160 and two margins of 20 leave 12 in the middle.
        var fresh = MenuTheme.Button(card, "NewGameButton", UiRect.At(bottom, new Vector2(20, narrow ? -58 : -18), buttonSize), "NEW GAME",
            MenuTheme.Accent, narrow ? 20f : 22f);
        var resume = narrow
            ? MenuTheme.Button(card, "ContinueButton", UiRect.At(bottom, new Vector2(20, -12), buttonSize), "CONTINUE", MenuTheme.Olive, 20f)
            : MenuTheme.Button(card, "ContinueButton", UiRect.At(new Vector2(1f, 1f), new Vector2(-20, -18), buttonSize), "CONTINUE", MenuTheme.Olive, 22f);

        // A locked card keeps its name readable under the shade; the lock takes the place of the buttons, which it covers.
        var locked = UiBuilder.Panel(card, "Locked", UiRect.Fill, MenuTheme.Shade, 14f).sceneObject;
        // Both anchors lie on the bottom edge, so the negative top inset lifts the strip above it:
        // 106 clears the stacked buttons, which reach 58 + 40 = 98, and 76 clears the single row
        // at 18 + 48 = 66.
        var strip = UiBuilder.Panel(locked, "LockStrip", UiRect.Stretch(new Vector2(0f, 1f), Vector2.One, new Vector4(12, narrow ? -106 : -76, 12, 10)), MenuTheme.CardColor, 10f);
        MenuTheme.Icon(strip, "LockIcon", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(-70, 0), new Vector2(40, 40), new Vector2(0.5f)), UiIcon.Lock,
            MenuTheme.Muted);
        MenuTheme.Heading(strip, "LockedLabel", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(180, 36), new Vector2(0.5f)), "LOCKED", 26f)
            .color = MenuTheme.Muted;

        var entry = card.sceneObject.AddComponent<LevelData>();
        entry.canvasHandler = handler;
        entry.LevelIndex = index;
        entry.newGame = fresh.sceneObject;
        entry.loadGame = resume.sceneObject;
        entry.levelNameText = levelName;
        entry.rewardText = reward;
        entry.energyCostText = cost;
        entry.lockedMark = locked;
        // LoadLevel comes before NewGame here and before LoadGame below. Both get the zero-based
        // index, not the number shown on the card.
        fresh.onClick.AddListener(() =>
        {
            select.LoadLevel(index);
            select.NewGame(index);
        });
        resume.onClick.AddListener(() =>
        {
            select.LoadLevel(index);
            select.LoadGame(index);
        });
        card.sceneObject.SetActive(false);
        return entry;
    }
}
