using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>Reads the chosen story's rows of the catalogue; an index outside a table is logged and read as the type's default.</summary>
internal static class StoryTables
{
    /// <summary>The current level index of story 1, 2 or 3, each from its own profile key; -1 for any other story.</summary>
    public static int CurrentLevel(int story) => story switch
    {
        1 => ProfileManager.GetCurrentLevelOfStoryOne(),
        2 => ProfileManager.GetCurrentLevelOfStoryTwo(),
        3 => ProfileManager.GetCurrentLevelOfStoryThree(),
        _ => -1,
    };

    public static bool IsStory(int story) => story is >= 1 and <= 3;

    public static string[] Objectives(GameData data, int story) =>
        Pick(story, data.levelObjectives_StoryOne, data.levelObjectives_StoryTwo, data.levelObjectives_StoryThree);

    public static string[] Names(GameData data, int story) =>
        Pick(story, data.levelName_StoryOne, data.levelName_StoryTwo, data.levelName_StoryThree);

    public static int[] Cash(GameData data, int story) =>
        Pick(story, data.levelCash_StoryOne, data.levelCash_StoryTwo, data.levelCash_StoryThree);

    public static int[] Experience(GameData data, int story) =>
        Pick(story, data.levelExperience_StoryOne, data.levelExperience_StoryTwo, data.levelExperience_StoryThree);

    public static int[] EnergyCost(GameData data, int story) =>
        Pick(story, data.energyCostOfLevel_StoryOne, data.energyCostOfLevel_StoryTwo, data.energyCostOfLevel_StoryThree);

    /// <summary>Entry <paramref name="index"/>, or the default with a log line when the table is too short.</summary>
    public static T Entry<T>(T[]? table, int index, string what)
    {
        if (table != null && index >= 0 && index < table.Length) return table[index];
        Log.Error($"Catalogue table {what} has no entry {index} (length {table?.Length ?? 0}).");
        return default!;
    }

    private static T[] Pick<T>(int story, T[] one, T[] two, T[] three) => story switch
    {
        1 => one,
        2 => two,
        3 => three,
        _ => [],
    };
}
