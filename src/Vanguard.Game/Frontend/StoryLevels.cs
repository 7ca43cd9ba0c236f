using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The per-story view of the catalogue and the profile: a story's level tables, its chosen level and how many of
/// its levels are unlocked. Stories are 1, 2 and 3; any other value has no tables and no levels.
/// </summary>
public static class StoryLevels
{
    public const int StoryCount = 3;

    public static bool IsStory(int story) => story is >= 1 and <= StoryCount;

    public static int[]? EnergyCosts(GameData data, int story) => story switch
    {
        1 => data.energyCostOfLevel_StoryOne,
        2 => data.energyCostOfLevel_StoryTwo,
        3 => data.energyCostOfLevel_StoryThree,
        _ => null,
    };

    public static string[]? Names(GameData data, int story) => story switch
    {
        1 => data.levelName_StoryOne,
        2 => data.levelName_StoryTwo,
        3 => data.levelName_StoryThree,
        _ => null,
    };

    public static int[]? Rewards(GameData data, int story) => story switch
    {
        1 => data.levelCash_StoryOne,
        2 => data.levelCash_StoryTwo,
        3 => data.levelCash_StoryThree,
        _ => null,
    };

    /// <summary>How many levels the story has: the length of its energy-cost table.</summary>
    public static int LevelCount(GameData data, int story) => EnergyCosts(data, story)?.Length ?? 0;

    /// <summary>How many levels of the story the player has unlocked, from the first one on.</summary>
    public static int Unlocked(int story) => story switch
    {
        1 => ProfileManager.GetLevelsOfStory_One(),
        2 => ProfileManager.GetLevelsOfStory_Two(),
        3 => ProfileManager.GetLevelsOfStory_Three(),
        _ => 0,
    };

    public static int CurrentLevel(int story) => story switch
    {
        1 => ProfileManager.GetCurrentLevelOfStoryOne(),
        2 => ProfileManager.GetCurrentLevelOfStoryTwo(),
        3 => ProfileManager.GetCurrentLevelOfStoryThree(),
        _ => 0,
    };

    public static void SetCurrentLevel(int story, int levelIndex)
    {
        switch (story)
        {
            case 1: ProfileManager.SetCurrentLevelOfStoryOne(levelIndex); break;
            case 2: ProfileManager.SetCurrentLevelOfStoryTwo(levelIndex); break;
            case 3: ProfileManager.SetCurrentLevelOfStoryThree(levelIndex); break;
        }
    }

    /// <summary>The level exists in the story's tables and the player has unlocked it.</summary>
    public static bool IsPlayable(GameData data, int story, int levelIndex) =>
        levelIndex >= 0 && levelIndex < LevelCount(data, story) && levelIndex < Unlocked(story);
}
