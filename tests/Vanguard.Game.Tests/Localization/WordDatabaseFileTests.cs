/*
 * Checks how the word database is loaded, looked up and saved as a JSON file, including damaged,
 * missing and incomplete files and the database shipped with the game. Manager creates a
 * LanguageManager that knows just a path; the file is read at the first lookup, so a test can
 * prepare or delete it around that moment. Load failures show up as lines in the host's log, not
 * as exceptions.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Localization;

public sealed class WordDatabaseFileTests : IDisposable
{
    private readonly GameHost host = new();

    public WordDatabaseFileTests() => host.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A null case stands for a path where no file exists. Two lookups follow, one through a label
    /// and one direct, yet a single "Word database" line is expected, so a failed load must not be
    /// reported again at the next lookup.
    /// </summary>
    [Theory]
    [InlineData("{ \"database\": [ {\"word\": \"play\", ")]
    [InlineData("not json at all")]
    [InlineData(null)]
    public void A_damaged_or_missing_database_logs_one_line_and_texts_stay_as_written(string? json)
    {
        var path = json == null ? Path.Combine(host.DataDirectory, "missing.json") : LocalWords.File(host.DataDirectory, json);
        var manager = Manager(path);
        ProfileManager.SetLanguage(7);

        Assert.Equal("Play", Label("Play").text);
        Assert.Equal("Exit", manager.GetMeaning("Exit", Languages.German));
        Assert.Single(host.Lines, line => line.StartsWith("Word database", StringComparison.Ordinal));
    }

    [Fact]
    public void A_database_without_its_lists_logs_data_is_null_and_knows_no_word()
    {
        var manager = Manager(LocalWords.File(host.DataDirectory, "{ \"sourceLanguage\": \"English\" }"));

        // Here the file is valid JSON, and an unknown word comes back as its lower-case key; when
        // the file cannot be read at all, the text keeps its capitals.
        Assert.Equal("play", manager.GetMeaning("Play", Languages.German));
        Assert.Contains("data is Null", host.Lines);
    }

    [Fact]
    public void The_database_is_read_once_on_the_first_lookup()
    {
        var path = LocalWords.File(host.DataDirectory,
            "{ \"database\": [ { \"word\": \"play\", \"wordTranslation\": [ { \"country\": \"German\", \"meaning\": \"SPIELEN\" } ] } ], \"data\": [] }");
        var manager = Manager(path);
        Assert.Equal("SPIELEN", manager.GetMeaning("Play", Languages.German));
        // With the file gone, the second lookup can succeed only from what the first one kept in
        // memory.
        File.Delete(path);
        Assert.Equal("SPIELEN", manager.GetMeaning("Play", Languages.German));
    }

    [Fact]
    public void Saving_writes_a_whole_file_in_place_and_reads_back_the_same()
    {
        var path = Path.Combine(host.DataDirectory, "db", "LanguageDatabase.json");
        var db = LocalWords.Database(("play", [(Languages.Japanese, "プレイ"), (Languages.Arabic, "العب")]));
        db.Add(new LanguageData { word = "Exit", translatedTo = 8 });

        LanguageDatabaseFile.Save(db, path);

        Assert.False(File.Exists(path + ".tmp"));
        var read = LanguageDatabaseFile.Load(path)!;
        Assert.Equal("プレイ", read.Find("play")!.TranslationInto(Languages.Japanese)!.meaning);
        Assert.Equal("exit", Assert.Single(read.GetList()).word);
        // Languages are stored by name, not by number, so the file does not depend on the numeric
        // values of the enum.
        Assert.Contains("\"country\": \"Japanese\"", File.ReadAllText(path));
    }

    [Fact]
    public void The_shipped_database_keeps_every_key_in_lower_case_once()
    {
        var db = LanguageDatabaseFile.Load(LanguageDatabaseFile.ShippedPath)!;
        var keys = db.GetDB().Select(w => w.word).ToList();
        Assert.All(keys, key => Assert.Equal(key.ToLowerInvariant(), key));
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(db.GetDB(), word => Assert.Equal(LanguageData.LanguageCount, word.wordTranslation.Select(t => t.country).Distinct().Count()));
    }

    private static LanguageManager Manager(string path)
    {
        var manager = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        manager.databasePath = path;
        return manager;
    }

    /// <summary>
    /// The authored text is set before Attach, so the localization finds it in place when it is
    /// attached.
    /// </summary>
    private static Text Label(string authored)
    {
        var text = new SceneObject("Label").AddComponent<Text>();
        text.text = authored;
        TextLocalization.Attach(text);
        return text;
    }
}
