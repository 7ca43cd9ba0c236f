/*
 * Checks that StoryView leads a story number to that story's catalogue tables and profile keys and
 * to no others. Each case builds a World with an empty in-memory store, wraps a small catalogue in
 * a view, writes through the view and reads the raw keys back through Settings.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Settings;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Profile;

public sealed class StoryViewTests
{
    /// <summary>
    /// Both arrays are in story order, so story s is at index s - 1.
    /// </summary>
    private static readonly string[] LevelKeys = ["CurrentLevelOfStoryOne", "CurrentLevelOfStoryTwo", "CurrentLevelOfStoryThree"];
    private static readonly string[] UnlockKeys = ["LevelsOfStory_One", "LevelsOfStory_Two", "LevelsOfStory_Three"];

    /// <summary>
    /// The values carry their story number, so a mixed-up table shows at once. The energy tables
    /// have story + 1 entries (2, 3 and 4), which lets LevelCount tell them apart.
    /// </summary>
    private static GameData Catalogue() => new()
    {
        levelObjectives_StoryOne = ["o1"], levelObjectives_StoryTwo = ["o2"], levelObjectives_StoryThree = ["o3"],
        levelHints_StoryOne = ["h1"], levelHints_StoryTwo = ["h2"], levelHints_StoryThree = ["h3"],
        levelName_StoryOne = ["n1"], levelName_StoryTwo = ["n2"], levelName_StoryThree = ["n3"],
        levelCash_StoryOne = [1], levelCash_StoryTwo = [2], levelCash_StoryThree = [3],
        levelExperience_StoryOne = [10], levelExperience_StoryTwo = [20], levelExperience_StoryThree = [30],
        energyCostOfLevel_StoryOne = [1, 1], energyCostOfLevel_StoryTwo = [2, 2, 2], energyCostOfLevel_StoryThree = [3, 3, 3, 3],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_story_reads_its_own_tables_and_its_own_profile_keys(int story)
    {
        new World(1).SettingsStore = new MemorySettingsStore();
        var view = new StoryView(Catalogue(), story);
        var n = story.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.True(view.IsStory);
        Assert.Equal(["o" + n], view.Objectives);
        Assert.Equal(["h" + n], view.Hints);
        Assert.Equal(["n" + n], view.Names);
        Assert.Equal([story], view.Cash);
        Assert.Equal([10 * story], view.Experience);
        Assert.Equal(story + 1, view.LevelCount);

        view.CurrentLevel = 1;
        view.Unlocked = 2;
        // The loop covers all three stories: the chosen one must hold 1 and 2, the others must
        // still read 0.
        for (var other = 1; other <= StoryView.StoryCount; other++)
        {
            Assert.Equal(other == story ? 1 : 0, Settings.GetInt(LevelKeys[other - 1]));
            Assert.Equal(other == story ? 2 : 0, Settings.GetInt(UnlockKeys[other - 1]));
        }
        Assert.Equal(1, view.CurrentLevel);
        // Unlocked is a count and levels are numbered from 0: with 2 unlocked, levels 0 and 1 can
        // be played and level 2 can't, although stories 2 and 3 do have it.
        Assert.True(view.IsPlayable(1));
        Assert.False(view.IsPlayable(2));
    }

    /// <summary>
    /// The numbers just outside 1 to 3 give a view that is empty but usable. Writes to it are
    /// dropped: CurrentLevel reads -1, which can't be mistaken for level 0, Unlocked reads 0, and
    /// no story's level key changes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Any_other_story_has_no_tables_no_levels_and_no_chosen_level(int story)
    {
        new World(1).SettingsStore = new MemorySettingsStore();
        var view = new StoryView(Catalogue(), story);
        view.CurrentLevel = 3;
        view.Unlocked = 3;

        Assert.False(view.IsStory);
        Assert.Empty(view.Objectives);
        Assert.Equal(0, view.LevelCount);
        Assert.Equal(-1, view.CurrentLevel);
        Assert.Equal(0, view.Unlocked);
        Assert.All(LevelKeys, key => Assert.Equal(0, Settings.GetInt(key)));
    }
}
