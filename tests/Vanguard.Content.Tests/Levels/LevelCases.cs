/*
 * Pairs stories 1 to 3 with each level index from 0 up to LevelCatalog's count, so a level added
 * to one of them is tested without a change here.
 */
using Vanguard.Content.Levels;

namespace Vanguard.Content.Tests.Levels;

/// <summary>Every level of every story as theory data.</summary>
public static class LevelCases
{
    public static TheoryData<int, int> All()
    {
        var data = new TheoryData<int, int>();
        for (var story = 1; story <= 3; story++)
        for (var level = 0; level < LevelCatalog.LevelCount(story); level++)
            data.Add(story, level);
        return data;
    }
}
