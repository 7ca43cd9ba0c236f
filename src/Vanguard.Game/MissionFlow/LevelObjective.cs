using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>The level details panel of the menu: name, briefing, experience, reward and energy cost of a level.</summary>
public sealed class LevelObjective : Behaviour
{
    private const float SecondsPerCharacter = 0.1f;

    public Text? missionCounterText;
    public ITypewriter? objectiveText;
    public Text? expText;
    public Text? levelCashText;
    public Text? energyCost;
    public GameData? gameData;
    public int counter;

    /// <summary>Shows level <paramref name="index"/> of the chosen story.</summary>
    public void SetObjectiveIndex(int index)
    {
        Log.Info(index.ToString(CultureInfo.InvariantCulture));
        var story = ProfileManager.GetMap();
        if (!StoryTables.IsStory(story) || gameData == null) return;
        counter = index;
        if (missionCounterText != null) missionCounterText.text = StoryTables.Entry(StoryTables.Names(gameData, story), index, "levelName") ?? string.Empty;
        objectiveText?.StartTyping(StoryTables.Entry(StoryTables.Objectives(gameData, story), index, "levelObjectives") ?? string.Empty, SecondsPerCharacter);
        if (expText != null) expText.text = "Exp +" + Number(StoryTables.Experience(gameData, story), index, "levelExperience");
        if (levelCashText != null) levelCashText.text = "Reward " + Number(StoryTables.Cash(gameData, story), index, "levelCash");
        if (energyCost != null) energyCost.text = Number(StoryTables.EnergyCost(gameData, story), index, "energyCostOfLevel");
    }

    public void StopTexting() => objectiveText?.StopTyping();

    private static string Number(int[] table, int index, string what) =>
        StoryTables.Entry(table, index, what).ToString(CultureInfo.InvariantCulture);
}
