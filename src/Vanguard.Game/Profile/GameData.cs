using Vanguard.Engine.Core;

namespace Vanguard.Game.Profile;

/// <summary>
/// The game catalogue: per-story level tables, the price list and the in-memory checkpoint flags. One instance is
/// shared by every scene of a run; the tables are authored and never change, the checkpoint flags are run-time
/// state that starts from the authored values at every launch and is never written to storage.
/// </summary>
public sealed class GameData
{
    /// <summary>The player object created at the spawn point of a level; set by the level content, null until then.</summary>
    public ObjectTemplate? playerTemplate;

    public string[] levelObjectives_StoryOne = [];
    public string[] levelHints_StoryOne = [];
    public string[] levelName_StoryOne = [];
    public int[] levelCash_StoryOne = [];
    public int[] levelExperience_StoryOne = [];
    public int[] energyCostOfLevel_StoryOne = [];

    public string[] levelObjectives_StoryTwo = [];
    public string[] levelHints_StoryTwo = [];
    public string[] levelName_StoryTwo = [];
    public int[] levelCash_StoryTwo = [];
    public int[] levelExperience_StoryTwo = [];
    public int[] energyCostOfLevel_StoryTwo = [];

    public string[] levelObjectives_StoryThree = [];
    public string[] levelHints_StoryThree = [];
    public string[] levelName_StoryThree = [];
    public int[] levelCash_StoryThree = [];
    public int[] levelExperience_StoryThree = [];
    public int[] energyCostOfLevel_StoryThree = [];

    /// <summary>Prices by gun index in the gear selection and by character index in the character selection.</summary>
    public int[] gunPrice = [];

    /// <summary>By level index: the save point a continued level puts the player at.</summary>
    public int[] currentPositionIndex = [];

    /// <summary>The save point index of the last checkpoint reached.</summary>
    public int playerPositionIndex;

    /// <summary>By level index: true starts the level fresh, false continues from its checkpoint.</summary>
    public bool[] newGame = [];

    /// <summary>By level index: a checkpoint of the level was saved.</summary>
    public bool[] gameSaved = [];

    /// <summary>
    /// By level index: the story whose level last saved into or restarted the slot (0 for none yet). The slots are
    /// shared by the stories' same level indices, so only that story may continue from them.
    /// </summary>
    public int[] checkpointStory = [];

    /// <summary>By enemy id: alive flags of the enemies of level index 0.</summary>
    public bool[] LevelOneEnemies = [];

    /// <summary>By enemy id: alive flags of the enemies of level index 1.</summary>
    public bool[] LevelTwoEnemies = [];
}
