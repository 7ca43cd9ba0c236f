using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>
/// The shape the campaign is authored to, beyond what the game needs to index its tables: ten levels a story,
/// rewards and energy costs that grow across a story, shop prices that climb from two free items to about 5,000,
/// and level texts the word database translates. A catalogue that breaks them still loads; the content tests hold
/// the shipped one to them.
/// </summary>
public static class CampaignRules
{
    public const int LevelsPerStory = 10;
    public const int LowestReward = 50;
    public const int HighestReward = 800;
    public const int LowestTopPrice = 4000;
    public const int HighestTopPrice = 6000;
    public const int FreeItems = 2;

    /// <summary>Every broken rule as a readable line; inWordDatabase tells whether a text has its translations.</summary>
    public static List<string> Check(GameData data, Func<string, bool> inWordDatabase)
    {
        var problems = new List<string>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var story = 1; story <= 3; story++)
        {
            var tables = new StoryView(data, story);
            var label = $"story {story}";
            if (tables.Names.Length != LevelsPerStory) problems.Add($"{label} has {tables.Names.Length} levels, the campaign has {LevelsPerStory} a story");
            Rising(problems, $"{label} rewards", tables.Cash, LowestReward, HighestReward, strictly: true);
            Rising(problems, $"{label} energy costs", tables.EnergyCosts, 1, 3, strictly: false);
            if (tables.EnergyCosts is [not 1, ..]) problems.Add($"{label} opens with a level that costs {tables.EnergyCosts[0]} energy, not 1");
            for (var i = 0; i < tables.Experience.Length; i++)
                if (tables.Experience[i] <= 0) problems.Add($"{label} level {i} shows no experience");
            foreach (var name in tables.Names)
                if (!names.Add(name)) problems.Add($"{label}: the level name \"{name}\" is used twice");
            Translated(problems, $"{label} name", tables.Names, inWordDatabase);
            Translated(problems, $"{label} briefing", tables.Objectives, inWordDatabase);
            Translated(problems, $"{label} hint", tables.Hints, inWordDatabase);
        }
        if (new StoryView(data, 1).Names.Length < CharacterSelection.VeteranLevels)
            problems.Add($"character {CharacterSelection.VeteranCharacter} asks for {CharacterSelection.VeteranLevels} story 1 levels, story 1 has {data.levelName_StoryOne.Length}");
        Prices(problems, data.gunPrice);
        return problems;
    }

    private static void Rising(List<string> problems, string what, int[] values, int lowest, int highest, bool strictly)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] < lowest || values[i] > highest) problems.Add($"{what}: level {i} has {values[i]}, outside {lowest} to {highest}");
            if (i > 0 && (values[i] < values[i - 1] || (strictly && values[i] == values[i - 1])))
                problems.Add($"{what}: level {i} has {values[i]} after {values[i - 1]}");
        }
    }

    private static void Prices(List<string> problems, int[] prices)
    {
        for (var i = 0; i < prices.Length; i++)
        {
            if (i < FreeItems && prices[i] != 0) problems.Add($"gunPrice[{i}] = {prices[i]}: the first {FreeItems} guns and characters are free");
            if (i >= FreeItems && prices[i] <= prices[i - 1]) problems.Add($"gunPrice[{i}] = {prices[i]} does not rise above {prices[i - 1]}");
        }
        var top = prices.Length > 0 ? prices.Max() : 0;
        if (top < LowestTopPrice || top > HighestTopPrice) problems.Add($"gunPrice tops at {top}, not about 5,000 ({LowestTopPrice} to {HighestTopPrice})");
    }

    private static void Translated(List<string> problems, string what, string[] texts, Func<string, bool> inWordDatabase)
    {
        for (var i = 0; i < texts.Length; i++)
            if (!inWordDatabase(texts[i])) problems.Add($"{what} {i} \"{Clip(texts[i])}\" is not in the word database");
    }

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
