/*
 * Tests the campaign rules from two sides. The shipped catalogue is checked with the real word
 * database and must give exactly the listed shortfalls. A small made-up campaign that meets the
 * rules is then damaged one value at a time, and the checker must name the damage. The made-up
 * campaign is built afresh for each case, so one case's edit does not reach the next, and its
 * exact numbers matter because the expected messages quote them.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Engine.Core;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;
using Xunit.Abstractions;

namespace Vanguard.Content.Tests.Catalogue;

public sealed class CampaignRulesTests(ITestOutputHelper output)
{
    private static readonly LanguageDatabase Words = LanguageDatabaseFile.Load(LanguageDatabaseFile.ShippedPath)!;

    /// <summary>
    /// What the shipped campaign does not meet yet, word for word. A line that goes is a rule now met: take it off
    /// this list. A line that comes is a rule newly broken.
    /// </summary>
    private static readonly string[] KnownShortfalls = [];

    /// <summary>
    /// Text is lowered before the lookup, so the database has to hold its keys in lower case to be
    /// found.
    /// </summary>
    private static bool Translated(string text) => Words.Find(text.ToLowerInvariant()) != null;

    [Fact]
    public void The_shipped_campaign_falls_short_of_its_shape_only_where_it_is_known_to()
    {
        // Starting a world makes the catalogue load anew, so edits made by an earlier test to the
        // current one are not judged here.
        _ = new World(1);
        var problems = CampaignRules.Check(GameCatalogue.Current, Translated);
        // Written out before the assertion, so a failing run lists the problems in full.
        foreach (var problem in problems) output.WriteLine(problem);
        Assert.Equal(KnownShortfalls, problems);
    }

    [Fact]
    public void A_campaign_of_the_authored_shape_breaks_no_rule()
    {
        // The translator accepts every text, which leaves the campaign's own numbers and names as
        // the thing under test.
        Assert.Empty(CampaignRules.Check(Campaign(), _ => true));
    }

    /// <summary>
    /// Each row pairs the start of the expected message with the edit that causes it. Story 1 pays
    /// 250 at level 3, so 200 at level 4 reads "200 after 250". Story 3 level 1 is set to 100,
    /// equal to level 0, which shows that rewards must rise and not merely hold. Energy costs may
    /// repeat but not fall: 2 after 3 is refused.
    /// </summary>
    public static TheoryData<string, Action<GameData>> Broken => new()
    {
        { "story 2 has 9 levels", d => d.levelName_StoryTwo = d.levelName_StoryTwo[..9] },
        { "character 4 asks for 10 story 1 levels, story 1 has 9", d => d.levelName_StoryOne = d.levelName_StoryOne[..9] },
        { "story 1 rewards: level 4 has 200 after 250", d => d.levelCash_StoryOne[4] = 200 },
        { "story 3 rewards: level 1 has 100 after 100", d => d.levelCash_StoryThree[1] = 100 },
        { "story 2 rewards: level 9 has 900, outside 50 to 800", d => d.levelCash_StoryTwo[9] = 900 },
        { "story 1 energy costs: level 9 has 4, outside 1 to 3", d => d.energyCostOfLevel_StoryOne[9] = 4 },
        { "story 2 energy costs: level 8 has 2 after 3", d => d.energyCostOfLevel_StoryTwo[8] = 2 },
        { "story 3 opens with a level that costs 2 energy, not 1", d => d.energyCostOfLevel_StoryThree[0] = 2 },
        { "story 1 level 3 shows no experience", d => d.levelExperience_StoryOne[3] = 0 },
        { "story 2: the level name \"Story 1 level 0\" is used twice", d => d.levelName_StoryTwo[0] = "Story 1 level 0" },
        { "gunPrice[1] = 100: the first 2 guns and characters are free", d => d.gunPrice[1] = 100 },
        { "gunPrice[4] = 800 does not rise above 900", d => d.gunPrice[4] = 800 },
        { "gunPrice tops at 3000", d => d.gunPrice = [0, 0, 1000, 2000, 3000] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_campaign_that_breaks_a_rule_is_named_for_it(string expected, Action<GameData> breakIt)
    {
        var data = Campaign();
        breakIt(data);
        var problems = CampaignRules.Check(data, _ => true);
        // One edit may break several rules, so other problems are tolerated and the message needs
        // to match just at its start.
        Assert.Contains(problems, p => p.StartsWith(expected));
    }

    [Fact]
    public void A_briefing_the_word_database_does_not_translate_is_named()
    {
        var data = Campaign();
        // The translator refuses a single briefing. Comparing the whole list also proves that no
        // other text is reported.
        var problems = CampaignRules.Check(data, text => text != data.levelObjectives_StoryTwo[3]);
        Assert.Equal(["story 2 briefing 3 \"Briefing of story 2 level 3.\" is not in the word database"], problems);
    }

    /// <summary>Ten levels a story, rewards 100 to 600, energy 1 to 3, prices from two free items up to 5,000.</summary>
    private static GameData Campaign()
    {
        var data = new GameData();
        // The story fills {0} and the level {1}, so story 2 hints run from "Hint 2.0" to "Hint
        // 2.9". Including the story keeps names unique across stories, which the rules demand.
        string[] Texts(int story, string what) =>
            [.. Enumerable.Range(0, CampaignRules.LevelsPerStory).Select(i => string.Format(what, story, i))];
        int[] Values(Func<int, int> value) => [.. Enumerable.Range(0, CampaignRules.LevelsPerStory).Select(value)];
        // Gives 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, in a new array per call, so a row can damage one
        // story's costs alone.
        int[] Energy() => Values(i => i < 3 ? 1 : i < 7 ? 2 : 3);
        data.levelName_StoryOne = Texts(1, "Story {0} level {1}");
        data.levelName_StoryTwo = Texts(2, "Story {0} level {1}");
        data.levelName_StoryThree = Texts(3, "Story {0} level {1}");
        data.levelObjectives_StoryOne = Texts(1, "Briefing of story {0} level {1}.");
        data.levelObjectives_StoryTwo = Texts(2, "Briefing of story {0} level {1}.");
        data.levelObjectives_StoryThree = Texts(3, "Briefing of story {0} level {1}.");
        data.levelHints_StoryOne = Texts(1, "Hint {0}.{1}");
        data.levelHints_StoryTwo = Texts(2, "Hint {0}.{1}");
        data.levelHints_StoryThree = Texts(3, "Hint {0}.{1}");
        // The three reward ramps end at 550, 600 and 595.
        data.levelCash_StoryOne = Values(i => 100 + i * 50);
        data.levelCash_StoryTwo = Values(i => 150 + i * 50);
        data.levelCash_StoryThree = Values(i => 100 + i * 55);
        // One array is handed to all three stories, so an in-place write through one of them can
        // show in the others.
        data.levelExperience_StoryOne = data.levelExperience_StoryTwo = data.levelExperience_StoryThree = Values(i => 100 + i * 30);
        data.energyCostOfLevel_StoryOne = Energy();
        data.energyCostOfLevel_StoryTwo = Energy();
        data.energyCostOfLevel_StoryThree = Energy();
        // The row that sets entry 4 to 800 counts on the 900 before it.
        data.gunPrice = [0, 0, 500, 900, 1500, 2400, 3500, 5000];
        return data;
    }
}
