using Vanguard.Content.Levels.StoryOne;
using Vanguard.Content.Levels.StoryThree;
using Vanguard.Content.Levels.StoryTwo;

namespace Vanguard.Content.Levels;

/// <summary>
/// The layout of every level of every story, by story number (1 to 3) and level index, matching the catalogue's
/// level tables.
/// </summary>
public static class LevelCatalog
{
    private static readonly Lazy<LevelLayout[][]> stories = new(Create);

    /// <summary>How many levels the story has; 0 for a story that does not exist.</summary>
    public static int LevelCount(int story) => story is >= 1 and <= 3 ? stories.Value[story - 1].Length : 0;

    /// <summary>The layout of a level; a story or level index outside the tables is refused with a clear message.</summary>
    public static LevelLayout For(int story, int levelIndex)
    {
        if (story is < 1 or > 3) throw new ArgumentOutOfRangeException(nameof(story), story, "Stories are numbered 1 to 3.");
        var levels = stories.Value[story - 1];
        if ((uint)levelIndex >= (uint)levels.Length)
            throw new ArgumentOutOfRangeException(nameof(levelIndex), levelIndex, $"Story {story} has levels 0 to {levels.Length - 1}.");
        return levels[levelIndex];
    }

    private static LevelLayout[][] Create()
    {
        LevelLayout[][] stories =
        [
            [
                .. StoryOneLevels.Create(),
            ],
            [
                RadarStation.Build(),
                HarbourCranes.Build(),
                DocksideRescue.Build(),
                CraneGantry.Build(),
                RailYard.Build(),
                FishMarket.Build(),
                DryDock.Build(),
                FuelJetty.Build(),
                CustomsHouse.Build(),
                ShipAtBerth.Build(),
            ],
            [
                .. StoryThreeLevels.Create(),
            ],
        ];
        return [.. stories.Select(levels => levels.Select((layout, index) => layout with { enemyTuning = EnemyTuning.For(index) }).ToArray())];
    }
}
