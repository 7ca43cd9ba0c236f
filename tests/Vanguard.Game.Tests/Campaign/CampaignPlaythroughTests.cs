/*
 * Plays the training range and the levels of stories 1 to 3 from start to finish with a bot, and
 * fails when an outcome differs from the list of known losses. The test builds the level list,
 * runs Play on several levels at once, and gathers the results by story and level. Each Play call
 * creates its own run and bot, so the result dictionary is what the parallel plays share here.
 * Once they have all ended, the table and last moments are written, then wins and losses are
 * checked.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Vanguard.Content.Levels;
using Vanguard.Content.Scenes.Training;
using Vanguard.Game.Tests.EndToEnd;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.Campaign;

public sealed class CampaignPlaythroughTests(ITestOutputHelper output)
{
    /// <summary>Game seconds the bot gets for a level without a clock.</summary>
    private const float UntimedBudget = 8f * 60f;

    /// <summary>
    /// The levels the bot cannot win today, by story and level index, with the first words of what stops it. A
    /// level the bot starts winning must leave this list; a level it stops winning fails the test.
    /// </summary>
    private static readonly Dictionary<(int story, int level), string> KnownLost = new()
    {
    };

    [Fact]
    public void Every_level_is_won_from_the_menus_by_the_bot_or_known_not_to_be()
    {
        // Story 0 is the training range.
        var levels = Enumerable.Range(1, 3).SelectMany(story => Enumerable.Range(0, LevelCatalog.LevelCount(story)).Select(level => (story, level)))
            .Prepend((story: 0, level: 0)).ToList();
        var results = new ConcurrentDictionary<(int, int), PlaythroughResult>();
        var watch = Stopwatch.StartNew();
        // Blocks until each level has its result, so the lookups below cannot miss a key. At least
        // two levels run at once, even on a single core; with 8 processors it is four.
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            case_ => results[case_] = Play(case_.story, case_.level));
        // Written ahead of the assertion, so the table is there when the test fails too; rows
        // follow the level list, not the order in which plays ended.
        output.WriteLine(Table(levels.Select(l => (l, results[l])), watch.Elapsed));
        foreach (var level in levels.Where(l => results[l].lastMoments.Count > 0))
            output.WriteLine($"The last seconds in {results[level].level}:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", results[level].lastMoments));

        var lost = levels.Where(l => !results[l].won).ToList();
        var problems = new List<string>();
        // A listed level must also be lost for the listed reason: an outcome that starts with
        // other words is reported like a new loss.
        foreach (var level in lost)
            if (!KnownLost.TryGetValue(level, out var why) || !results[level].outcome.StartsWith(why))
                problems.Add($"story {level.story} level {level.level} ({results[level].level}) is lost: {results[level].outcome}");
        // A listed level that was not played has no result and is passed over.
        foreach (var level in KnownLost.Keys.Where(k => results.TryGetValue(k, out var r) && r.won))
            problems.Add($"story {level.story} level {level.level} is won now: take it off the known list");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static PlaythroughResult Play(int story, int level)
    {
        var layout = story == 0 ? null : LevelCatalog.For(story, level);
        var name = layout?.name ?? TrainingRange.LevelName;
        using var run = new MissionRun();
        var bot = new PlaythroughBot(run);
        try
        {
            if (layout == null) bot.StartTraining();
            else bot.Start(story, level);
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            // A failed start becomes a lost result, so the other levels still play; other
            // exception types, and anything PlayOut throws, end the test.
            return new PlaythroughResult(name, "?", 0, 0, 0f, won: false, $"could not start: {error.Message}");
        }
        // A timed level gets its clock plus 15 seconds: 3 minutes 30 gives 225. Training has no
        // layout, so it falls to the untimed 480.
        var budget = layout is { timed: true } ? layout.clockMinutes * 60 + layout.clockSeconds + 15f : UntimedBudget;
        return bot.PlayOut(name, budget);
    }

    private static string Table(IEnumerable<((int story, int level) at, PlaythroughResult result)> rows, TimeSpan took)
    {
        var text = new StringBuilder();
        text.AppendLine($"The bot over every level ({took.TotalSeconds:0.0} s of wall time):");
        text.AppendLine("| story | level | name | objectives | enemies | killed | cameras shot | alarm | frames | game seconds | damage taken | outcome |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var ((story, level), r) in rows)
            text.AppendLine($"| {story} | {level} | {r.level} | {r.objectives} | {r.enemies} | {r.kills} | {r.cameras.shot} / {r.cameras.of} | " +
                            $"{(r.alarm ? "yes" : "no")} | {r.frames} | {r.seconds:0} | {r.damageTaken:0} | {r.outcome} |");
        return text.ToString();
    }
}
