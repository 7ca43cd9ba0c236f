/*
 * Fills the menu's level panel from the chosen story's tables, reading them all at one index so
 * that name, briefing, experience, cash and energy cost describe the same level. SetObjectiveIndex
 * writes the plain texts at once and hands the briefing to the typewriter, which StopTexting
 * halts. A widget left unset is skipped and the others are still filled.
 */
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
        // Without game data or a chosen story the method leaves here, so counter and the texts
        // keep their previous values.
        if (gameData == null || StoryView.Chosen(gameData) is not { IsStory: true } story) return;
        counter = index;
        if (missionCounterText != null) missionCounterText.text = StoryView.Entry(story.Names, index, "levelName") ?? string.Empty;
        objectiveText?.StartTyping(StoryView.Entry(story.Objectives, index, "levelObjectives") ?? string.Empty, SecondsPerCharacter);
        if (expText != null) expText.text = "Exp +" + Number(story.Experience, index, "levelExperience");
        if (levelCashText != null) levelCashText.text = "Reward " + Number(story.Cash, index, "levelCash");
        if (energyCost != null) energyCost.text = Number(story.EnergyCosts, index, "energyCostOfLevel");
    }

    public void StopTexting() => objectiveText?.StopTyping();

    /// <summary>
    /// Invariant culture keeps the number format independent of the device's language.
    /// </summary>
    private static string Number(int[] table, int index, string what) =>
        StoryView.Entry(table, index, what).ToString(CultureInfo.InvariantCulture);
}
