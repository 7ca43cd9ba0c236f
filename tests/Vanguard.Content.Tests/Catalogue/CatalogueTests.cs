/*
 * Covers loading the game catalogue: the shipped file, its authored values, how long one loaded
 * catalogue lives, and the fallback to built-in values when a file is missing, damaged or breaks
 * an invariant. xUnit builds a new instance for each test, so each gets its own temporary folder
 * and its own list of captured log lines, and Dispose takes both down again. The log and the
 * current catalogue are static, so these tests depend on the assembly running without parallel
 * collections; a line logged elsewhere would upset the counts.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Catalogue;

public sealed class CatalogueTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-catalogue-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = new();

    public CatalogueTests()
    {
        Directory.CreateDirectory(folder);
        Log.WriteToConsole = false;
        // Hooked up before the world is made, so a line logged while it starts would be captured
        // too and break the tests that expect none.
        Log.LineWritten += Capture;
        _ = new World(1);
    }

    public void Dispose()
    {
        // The event is static: left subscribed, it would keep this instance alive and go on adding
        // lines to it.
        Log.LineWritten -= Capture;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_shipped_file_loads_without_complaint_and_holds_the_built_in_values()
    {
        Assert.True(File.Exists(GameCatalogue.ShippedPath), GameCatalogue.ShippedPath);

        var shipped = CatalogueLoader.Load(GameCatalogue.ShippedPath);

        Assert.Empty(lines);
        Assert.Empty(CatalogueValidator.Validate(shipped));
        // Comparing serialised text covers each value the serialiser writes, with no list of
        // fields to keep up. Changing a built-in value therefore means changing the shipped file
        // as well.
        Assert.Equal(CatalogueLoader.Serialize(DefaultCatalogue.Create()), CatalogueLoader.Serialize(shipped));
    }

    [Fact]
    public void The_campaign_has_its_authored_shape()
    {
        var data = GameCatalogue.Current;

        Assert.Equal(10, data.levelName_StoryOne.Length);
        Assert.Equal(10, data.levelName_StoryTwo.Length);
        Assert.Equal(10, data.levelName_StoryThree.Length);
        Assert.Equal(new[] { 0, 0, 600, 1000, 1600, 2400, 3400, 5000 }, data.gunPrice);
        Assert.All(data.newGame, Assert.True);
        Assert.All(data.gameSaved, Assert.False);
        Assert.All(data.currentPositionIndex, index => Assert.Equal(0, index));
        Assert.Equal(8, data.LevelOneEnemies.Length);
        Assert.Equal(8, data.LevelTwoEnemies.Length);
        Assert.All(data.LevelOneEnemies.Concat(data.LevelTwoEnemies), Assert.True);
        Assert.Null(data.playerTemplate);
        foreach (var cash in data.levelCash_StoryOne.Concat(data.levelCash_StoryTwo).Concat(data.levelCash_StoryThree))
            Assert.InRange(cash, 100, 600);
        foreach (var cost in data.energyCostOfLevel_StoryOne.Concat(data.energyCostOfLevel_StoryTwo).Concat(data.energyCostOfLevel_StoryThree))
            Assert.InRange(cost, 1, 3);
        // Counts full stops as a measure of sentences, so an ellipsis typed as three dots counts
        // as three.
        foreach (var briefing in data.levelObjectives_StoryOne.Concat(data.levelObjectives_StoryTwo).Concat(data.levelObjectives_StoryThree))
            Assert.InRange(briefing.Count(c => c == '.'), 2, 4);
    }

    [Fact]
    public void One_catalogue_serves_the_whole_run_until_the_next_launch()
    {
        var first = GameCatalogue.Current;
        // The edit marks this instance. It must survive a second read, and be gone once a new
        // world has started, which shows that the arrays are rebuilt too.
        first.newGame[0] = false;
        Assert.Same(first, GameCatalogue.Current);

        _ = new World(1);

        Assert.NotSame(first, GameCatalogue.Current);
        Assert.True(GameCatalogue.Current.newGame[0]);
    }

    /// <summary>
    /// The rows go from broken syntax to well-formed JSON that does not fit: null, a list, a wrong
    /// type, a misspelt key, a repeated key and a fraction for a whole number. A lenient reader
    /// would let some of these through, so the loader has to be strict.
    /// </summary>
    [Theory]
    [InlineData("{\"gunPrice\": [0, 0, 5")]
    [InlineData("not a catalogue")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"gunPrice\": \"cheap\"}")]
    [InlineData("{\"gunPrice\": null}")]
    [InlineData("{\"gunPirce\": [0]}")]
    [InlineData("{\"gunPrice\": [0], \"gunPrice\": [1]}")]
    [InlineData("{\"playerPositionIndex\": 1.5}")]
    public void A_damaged_file_falls_back_to_the_built_in_catalogue(string content)
    {
        var path = Path.Combine(folder, "catalogue.json");
        File.WriteAllText(path, content);

        var data = CatalogueLoader.Load(path);

        AssertBuiltIn(data);
        // Exactly one line may match, and it must give the path so that the damaged file can be
        // found.
        Assert.Single(lines, line => line.Contains(path) && line.Contains("built-in catalogue"));
    }

    /// <summary>
    /// The key has to start the validator's message and also appear in the log line. Where newGame
    /// and gameSaved are both cut to two, their lengths agree, so it is the length itself that is
    /// refused.
    /// </summary>
    public static TheoryData<string, Action<GameData>> BrokenInvariants => new()
    {
        { "levelName_StoryTwo", d => d.levelName_StoryTwo = d.levelName_StoryTwo[..5] },
        { "energyCostOfLevel_StoryThree", d => d.energyCostOfLevel_StoryThree = [1, 2] },
        { "levelObjectives_StoryOne", d => d.levelObjectives_StoryOne = [] },
        { "newGame has 10 entries but gameSaved has 11", d => d.gameSaved = new bool[11] },
        { "newGame", d => { d.newGame = [true, true]; d.gameSaved = [false, false]; } },
        { "currentPositionIndex", d => d.currentPositionIndex = [0, 0, 0] },
        { "currentPositionIndex[2]", d => d.currentPositionIndex[2] = -1 },
        { "gunPrice[3]", d => d.gunPrice[3] = -800 },
        { "levelCash_StoryOne[0]", d => d.levelCash_StoryOne[0] = -1 },
        { "energyCostOfLevel_StoryTwo[5]", d => d.energyCostOfLevel_StoryTwo[5] = 11 },
        { "levelName_StoryThree[1]", d => d.levelName_StoryThree[1] = " " },
    };

    [Theory]
    [MemberData(nameof(BrokenInvariants))]
    public void A_catalogue_that_breaks_an_invariant_is_refused(string field, Action<GameData> breakIt)
    {
        var data = DefaultCatalogue.Create();
        breakIt(data);
        var path = Path.Combine(folder, "catalogue.json");
        // The broken data goes through a real file, so the serialiser must write invalid values
        // without objecting.
        File.WriteAllText(path, CatalogueLoader.Serialize(data));

        var loaded = CatalogueLoader.Load(path);

        // The validator is asked directly as well, which tells a missing rule apart from a loader
        // that ignores the validator's answer.
        Assert.Contains(CatalogueValidator.Validate(data), problem => problem.StartsWith(field));
        AssertBuiltIn(loaded);
        Assert.Single(lines, line => line.Contains("invalid") && line.Contains(field));
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_built_in_catalogue()
    {
        var data = CatalogueLoader.Load(Path.Combine(folder, "absent.json"));
        AssertBuiltIn(data);
        Assert.Single(lines);
    }

    private static void AssertBuiltIn(GameData data) =>
        Assert.Equal(CatalogueLoader.Serialize(DefaultCatalogue.Create()), CatalogueLoader.Serialize(data));

    /// <summary>
    /// A named method, not a lambda, so that Dispose can remove the same handler the constructor
    /// added.
    /// </summary>
    private void Capture(LogLevel level, string line) => lines.Add(line);
}
