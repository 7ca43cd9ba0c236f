using Vanguard.Engine.Platform;

namespace Vanguard.Game.Profile;

/// <summary>
/// One story seen through the catalogue and the profile: its level tables, how many of its levels are unlocked,
/// the level chosen in it, and whether a level's checkpoint slot holds a continuation of this story. Stories are
/// 1, 2 and 3; any other value has empty tables, no levels and no chosen level (-1). A view without the catalogue
/// answers from the profile alone and has empty tables.
/// </summary>
public readonly struct StoryView
{
    public const int StoryCount = 3;

    /// <summary>The "Map" value of the training range, which belongs to no story.</summary>
    public const int Training = 4;

    private readonly GameData? data;

    public StoryView(GameData? data, int story)
    {
        this.data = data;
        Story = story;
    }

    /// <summary>The story the player chose ("Map").</summary>
    public static StoryView Chosen(GameData? data = null) => new(data, ProfileManager.GetMap());

    /// <summary>
    /// The level index the checkpoint reads and writes: the story-2 key, which the menus write for every story, so
    /// the level scene's checkpoint decisions use it whatever the story.
    /// </summary>
    public static int CheckpointLevel
    {
        get => ProfileManager.GetCurrentLevelOfStoryTwo();
        set => ProfileManager.SetCurrentLevelOfStoryTwo(value);
    }

    public int Story { get; }

    public bool IsStory => Story is >= 1 and <= StoryCount;

    public string[] Objectives => Pick(data?.levelObjectives_StoryOne, data?.levelObjectives_StoryTwo, data?.levelObjectives_StoryThree);

    public string[] Hints => Pick(data?.levelHints_StoryOne, data?.levelHints_StoryTwo, data?.levelHints_StoryThree);

    public string[] Names => Pick(data?.levelName_StoryOne, data?.levelName_StoryTwo, data?.levelName_StoryThree);

    public int[] Cash => Pick(data?.levelCash_StoryOne, data?.levelCash_StoryTwo, data?.levelCash_StoryThree);

    public int[] Experience => Pick(data?.levelExperience_StoryOne, data?.levelExperience_StoryTwo, data?.levelExperience_StoryThree);

    public int[] EnergyCosts => Pick(data?.energyCostOfLevel_StoryOne, data?.energyCostOfLevel_StoryTwo, data?.energyCostOfLevel_StoryThree);

    /// <summary>How many levels the story has: the length of its energy-cost table.</summary>
    public int LevelCount => EnergyCosts.Length;

    /// <summary>How many levels of the story the player has unlocked, from the first one on.</summary>
    public int Unlocked
    {
        get => Story switch
        {
            1 => ProfileManager.GetLevelsOfStory_One(),
            2 => ProfileManager.GetLevelsOfStory_Two(),
            3 => ProfileManager.GetLevelsOfStory_Three(),
            _ => 0,
        };
        set
        {
            switch (Story)
            {
                case 1: ProfileManager.SetLevelsOfStory_One(value); break;
                case 2: ProfileManager.SetLevelsOfStory_Two(value); break;
                case 3: ProfileManager.SetLevelsOfStory_Three(value); break;
            }
        }
    }

    /// <summary>The level chosen in this story, each story under its own profile key.</summary>
    public int CurrentLevel
    {
        get => Story switch
        {
            1 => ProfileManager.GetCurrentLevelOfStoryOne(),
            2 => ProfileManager.GetCurrentLevelOfStoryTwo(),
            3 => ProfileManager.GetCurrentLevelOfStoryThree(),
            _ => -1,
        };
        set
        {
            switch (Story)
            {
                case 1: ProfileManager.SetCurrentLevelOfStoryOne(value); break;
                case 2: ProfileManager.SetCurrentLevelOfStoryTwo(value); break;
                case 3: ProfileManager.SetCurrentLevelOfStoryThree(value); break;
            }
        }
    }

    /// <summary>The level exists in the story's tables and the player has unlocked it.</summary>
    public bool IsPlayable(int level) => level >= 0 && level < LevelCount && level < Unlocked;

    /// <summary>
    /// The level's slot holds a checkpoint to continue in this story: its fresh-start flag is off and no other
    /// story has saved into or restarted the slot since. The slots are shared by level index across the stories.
    /// </summary>
    public bool CanContinue(int level)
    {
        if (data == null || !IsStory || level < 0 || level >= data.newGame.Length || data.newGame[level]) return false;
        var owner = level < data.checkpointStory.Length ? data.checkpointStory[level] : 0;
        return owner == 0 || owner == Story;
    }

    /// <summary>Marks the level's checkpoint slot as this story's, after a save or a fresh start in it.</summary>
    public void ClaimCheckpoint(int level)
    {
        if (data == null || !IsStory || level < 0 || level >= data.newGame.Length)
        {
            Log.Error($"Story {Story} cannot claim the checkpoint of level {level}: the catalogue has {data?.newGame.Length ?? 0} slots.");
            return;
        }
        if (data.checkpointStory.Length < data.newGame.Length) Array.Resize(ref data.checkpointStory, data.newGame.Length);
        data.checkpointStory[level] = Story;
    }

    /// <summary>Entry <paramref name="index"/> of a table, or the type's default with a log line when the table is too short.</summary>
    public static T Entry<T>(T[] table, int index, string what)
    {
        if (index >= 0 && index < table.Length) return table[index];
        Log.Error($"Catalogue table {what} has no entry {index} (length {table.Length}).");
        return default!;
    }

    private T[] Pick<T>(T[]? one, T[]? two, T[]? three) => (Story switch
    {
        1 => one,
        2 => two,
        3 => three,
        _ => null,
    }) ?? [];
}
