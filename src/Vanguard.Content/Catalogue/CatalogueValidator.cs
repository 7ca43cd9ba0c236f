/*
 * Collects broken rules of a GameData as text instead of throwing, so one pass reports them
 * together. Validate first runs CheckStory on each of the three stories; it compares the parallel
 * per-level arrays with the story's objectives and returns the level count. The largest of the
 * three counts then becomes the minimum length for the arrays that the stories share by level
 * index. The small Check helpers keep no state: they append to the one problems list passed
 * through the calls, so lines come out in call order. Nothing in the data is changed.
 */
using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>Checks the invariants the game relies on when it indexes the catalogue's tables.</summary>
public static class CatalogueValidator
{
    /// <summary>Most energy a player can hold; a level that costs more could never be started.</summary>
    public const int MaximumEnergyCost = 10;

    /// <summary>Every broken invariant as a readable line; empty when the catalogue is sound.</summary>
    public static List<string> Validate(GameData data)
    {
        // This list goes by reference into every helper below, which is how findings reach the
        // caller. The data object itself must not be null, since its fields are read straight
        // away; null arrays inside it are tolerated.
        var problems = new List<string>();
        // The objectives array goes first because CheckStory takes the level count from it; the
        // other five are measured against that count. The string arguments share types, so
        // swapping hints and names would still compile and merely put the wrong field name in a
        // message.
        var one = CheckStory(problems, "StoryOne", data.levelObjectives_StoryOne, data.levelHints_StoryOne, data.levelName_StoryOne,
            data.levelCash_StoryOne, data.levelExperience_StoryOne, data.energyCostOfLevel_StoryOne);
        var two = CheckStory(problems, "StoryTwo", data.levelObjectives_StoryTwo, data.levelHints_StoryTwo, data.levelName_StoryTwo,
            data.levelCash_StoryTwo, data.levelExperience_StoryTwo, data.energyCostOfLevel_StoryTwo);
        var three = CheckStory(problems, "StoryThree", data.levelObjectives_StoryThree, data.levelHints_StoryThree, data.levelName_StoryThree,
            data.levelCash_StoryThree, data.levelExperience_StoryThree, data.energyCostOfLevel_StoryThree);
        // The progress arrays have one slot per level index, not per story, so the longest story
        // decides. With stories of 10, 8 and 12 levels this gives 12, and a newGame of 10 entries
        // is reported below.
        var levelIndices = Math.Max(one, Math.Max(two, three));

        // The ?. turns a missing array into a null length, which CheckAtLeast reports as missing
        // instead of the access throwing. Longer arrays pass, because only an index beyond the end
        // would fail.
        CheckAtLeast(problems, "newGame", data.newGame?.Length, levelIndices);
        CheckAtLeast(problems, "gameSaved", data.gameSaved?.Length, levelIndices);
        CheckAtLeast(problems, "currentPositionIndex", data.currentPositionIndex?.Length, levelIndices);
        // Both arrays can be long enough and still differ, for example 10 and 12 entries, so their
        // equality is tested separately. The null tests avoid a second message for an array
        // already reported as missing.
        if (data.newGame != null && data.gameSaved != null && data.newGame.Length != data.gameSaved.Length)
            problems.Add($"newGame has {data.newGame.Length} entries but gameSaved has {data.gameSaved.Length}");
        CheckNotNegative(problems, "currentPositionIndex", data.currentPositionIndex);
        CheckNotNegative(problems, "gunPrice", data.gunPrice);
        // The pattern matches an array that exists but has no entries; null does not match it.
        if (data.gunPrice is { Length: 0 }) problems.Add("gunPrice is empty");
        if (data.playerPositionIndex < 0) problems.Add("playerPositionIndex is negative");
        // With a minimum of 0 no length is too short, so for the two enemy arrays only a missing
        // array produces a line.
        CheckAtLeast(problems, "LevelOneEnemies", data.LevelOneEnemies?.Length, 0);
        CheckAtLeast(problems, "LevelTwoEnemies", data.LevelTwoEnemies?.Length, 0);
        return problems;
    }

    /// <summary>
    /// Checks one story's six parallel arrays, where entry i of each belongs to the same level, and
    /// returns the story's level count for Validate to combine. The story name only builds the
    /// field names in the messages, so it must match the suffix of the GameData fields for a reader
    /// to find them.
    /// </summary>
    private static int CheckStory(List<string> problems, string story, string[]? objectives, string[]? hints, string[]? names,
        int[]? cash, int[]? experience, int[]? energy)
    {
        // A missing objectives array counts as zero levels, so null and empty both give the "has
        // no levels" line. The other arrays are then expected to be empty too, and a story with
        // ten hints but no objectives also gets "has 10 entries, expected 0".
        var levels = objectives?.Length ?? 0;
        if (levels == 0) problems.Add($"levelObjectives_{story} has no levels");
        CheckLength(problems, $"levelHints_{story}", hints?.Length, levels);
        CheckLength(problems, $"levelName_{story}", names?.Length, levels);
        CheckLength(problems, $"levelCash_{story}", cash?.Length, levels);
        CheckLength(problems, $"levelExperience_{story}", experience?.Length, levels);
        CheckLength(problems, $"energyCostOfLevel_{story}", energy?.Length, levels);
        // The content checks run even when the lengths disagree, since each loops over its own
        // array's length and not over levels.
        CheckTexts(problems, $"levelObjectives_{story}", objectives);
        CheckTexts(problems, $"levelHints_{story}", hints);
        CheckTexts(problems, $"levelName_{story}", names);
        CheckNotNegative(problems, $"levelCash_{story}", cash);
        CheckNotNegative(problems, $"levelExperience_{story}", experience);
        // A missing energy array was already reported by CheckLength. Both ends of the range are
        // allowed: costs of 0 and 10 pass, while -1 and 11 are reported with their index.
        if (energy != null)
            for (var i = 0; i < energy.Length; i++)
                if (energy[i] < 0 || energy[i] > MaximumEnergyCost)
                    problems.Add($"energyCostOfLevel_{story}[{i}] = {energy[i]} is outside 0 to {MaximumEnergyCost}");
        return levels;
    }

    /// <summary>
    /// Demands an exact match, because a per-level array that is too long is as much out of step
    /// with the objectives as one that is too short.
    /// </summary>
    private static void CheckLength(List<string> problems, string field, int? length, int expected)
    {
        // Null is handled first so that a missing array gets its own wording; compared with a
        // number, a null length would count as different and print an empty count.
        if (length == null) problems.Add($"{field} is missing");
        else if (length != expected) problems.Add($"{field} has {length} entries, expected {expected} (one per level)");
    }

    /// <summary>
    /// Sets only a lower bound, unlike CheckLength, for arrays that may hold spare entries.
    /// </summary>
    private static void CheckAtLeast(List<string> problems, string field, int? length, int minimum)
    {
        // The null test has to come first: comparing a null length with < gives false, so a
        // missing array would otherwise pass silently.
        if (length == null) problems.Add($"{field} is missing");
        else if (length < minimum) problems.Add($"{field} has {length} entries, needs at least {minimum} (one per level index)");
    }

    /// <summary>
    /// Reports each negative entry on its own line with its index; zero is accepted, which free
    /// guns and a starting position of 0 rely on.
    /// </summary>
    private static void CheckNotNegative(List<string> problems, string field, int[]? values)
    {
        // Null yields no line here. For the story arrays and currentPositionIndex, a length check
        // has already reported it.
        if (values == null) return;
        for (var i = 0; i < values.Length; i++)
            if (values[i] < 0) problems.Add($"{field}[{i}] = {values[i]} is negative");
    }

    /// <summary>
    /// Treats null, zero-length and whitespace-only entries alike, so a text of three spaces is
    /// also reported as empty.
    /// </summary>
    private static void CheckTexts(List<string> problems, string field, string[]? values)
    {
        // A missing array was already reported by the length checks in CheckStory, so it adds no
        // second line here.
        if (values == null) return;
        for (var i = 0; i < values.Length; i++)
            if (string.IsNullOrWhiteSpace(values[i])) problems.Add($"{field}[{i}] is empty");
    }
}
