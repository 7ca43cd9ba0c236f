/*
 * Runs the translation batch against a local HTTP service, and checks the request list, progress
 * bar and look-up panel around it. xUnit builds a new instance of the class for each test, so a
 * test always has its own started host. A batch test passes the service's address and some
 * requests to Tool, drives the batch with RunBatch, and then inspects the recorded requests, the
 * database in memory or the file at assetPath. A request's translatedTo is a bit mask of wanted
 * languages; the tests rely on bit 1 for Chinese, 3 for English, 5 for French, 6 for German and 11
 * for Portuguese.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Localization;

public sealed class TranslationToolTests : IDisposable
{
    /// <summary>
    /// Limit in real time, not game time, for one batch; passing it makes RunBatch fail instead of
    /// hanging the test run.
    /// </summary>
    private static readonly TimeSpan ServiceLimit = TimeSpan.FromSeconds(20);
    private readonly GameHost host = new();
    private readonly string assetPath;

    public TranslationToolTests()
    {
        host.Start();
        assetPath = Path.Combine(host.DataDirectory, "LanguageDB", "LanguageDatabase.json");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_wanted_language_sends_one_request_with_the_query_keys_in_order()
    {
        using var service = new LocalTranslationService();
        var (tool, db) = Tool(service.Host, new LanguageData { word = "Play", translatedTo = 1L << 3 });

        RunBatch(tool);

        var request = Assert.Single(service.Requests);
        Assert.Equal("/" + TranslationRequest.ServicePath, request.AbsolutePath);
        Assert.Equal("?client=gtx&sl=en&tl=en&dt=t&q=play", request.Query);
        Assert.Equal("en:play", db.Find("play")!.TranslationInto(Languages.English)!.meaning);
        Assert.Equal(1, db.SuccessfullDownloaded);
    }

    [Fact]
    public void Codes_with_a_region_are_sent_with_a_hyphen_and_languages_go_in_increasing_order()
    {
        using var service = new LocalTranslationService();
        // The bits are written as 11, 1, 40 to show that this order has no effect: bit 1 (zh-CN)
        // is requested first, then bit 11 (pt-BR). Bit 40 matches none of the sixteen languages
        // and leads to no request.
        var (tool, db) = Tool(service.Host, new LanguageData { word = "Gear", translatedTo = (1L << 11) | (1L << 1) | (1L << 40) });

        RunBatch(tool);

        Assert.Equal(["zh-CN", "pt-BR"], service.Requests.Select(r => LocalTranslationService.Query(r)["tl"]));
        Assert.Equal([Languages.Chinese, Languages.Portuguese], db.Find("gear")!.wordTranslation.Select(t => t.country));
    }

    [Fact]
    public void A_batch_translates_every_request_fills_the_bar_and_writes_the_file()
    {
        using var service = new LocalTranslationService();
        var (tool, db) = Tool(service.Host, new LanguageData { word = "Play", translatedTo = 1L << 6 }, new LanguageData { word = "Back", translatedTo = 1L << 6 });

        RunBatch(tool);

        Assert.Equal(2, db.SuccessfullDownloaded);
        Assert.Equal(1f, tool.controller!.progressbar!.fillAmount);
        Assert.Equal("100%", tool.controller.progressValue!.text);
        var written = LanguageDatabaseFile.Load(assetPath)!;
        Assert.Equal(2, written.SuccessfullDownloaded);
        Assert.Equal("de:back", written.Find("back")!.TranslationInto(Languages.German)!.meaning);
        Assert.False(File.Exists(assetPath + ".tmp"));
    }

    [Fact]
    public void A_failed_request_stops_the_batch_there_says_so_and_a_new_start_resumes_at_it()
    {
        // The service's lambda captures this variable itself, not its value at creation, so
        // setting it to false below makes the same running service answer normally for the second
        // batch.
        var failing = true;
        using var service = new LocalTranslationService(uri =>
            failing && LocalTranslationService.Query(uri)["q"] == "back" && LocalTranslationService.Query(uri)["tl"] == "fr"
                ? (500, "down")
                : (200, LocalTranslationService.Answer("ok " + LocalTranslationService.Query(uri)["q"])));
        var (tool, db) = Tool(service.Host, new LanguageData { word = "Play", translatedTo = 1L << 5 },
            new LanguageData { word = "Back", translatedTo = (1L << 3) | (1L << 5) }, new LanguageData { word = "Exit", translatedTo = 1L << 5 });

        RunBatch(tool);

        // Play is complete, but Back has its English half and no French, so the count is 1: a
        // request counts once all its languages are in.
        Assert.Equal(1, db.SuccessfullDownloaded);
        Assert.StartsWith("Stopped: ", tool.statusText!.text);
        Assert.Equal([Languages.English], db.Find("back")!.wordTranslation.Select(t => t.country));
        Assert.Null(db.Find("exit"));
        Assert.Equal(1, LanguageDatabaseFile.Load(assetPath)!.SuccessfullDownloaded);

        failing = false;
        // The second run goes on from Back to Exit, taking the count from 1 to 3. Back must be
        // completed in its existing entry, not stored a second time.
        RunBatch(tool);

        Assert.Equal(3, db.SuccessfullDownloaded);
        Assert.Equal([Languages.English, Languages.French], db.Find("back")!.wordTranslation.Select(t => t.country));
        Assert.Single(db.GetDB(), w => w.word == "back");
    }

    /// <summary>
    /// The translation is expected as a string at [0][0][0] of the JSON answer. The bodies miss it
    /// in different ways: an empty outer or inner array, a number where the string belongs, an
    /// object at the root, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[[]]")]
    [InlineData("[[[42]]]")]
    [InlineData("{\"sentences\": []}")]
    [InlineData("not json")]
    public void An_answer_without_a_translation_at_its_place_stops_the_batch_and_keeps_what_was_stored(string body)
    {
        using var service = new LocalTranslationService(uri =>
            LocalTranslationService.Query(uri)["q"] == "back" ? (200, body) : (200, LocalTranslationService.Answer("fine")));
        var (tool, db) = Tool(service.Host, new LanguageData { word = "Play", translatedTo = 1L << 6 }, new LanguageData { word = "Back", translatedTo = 1L << 6 });

        RunBatch(tool);

        Assert.Equal(1, db.SuccessfullDownloaded);
        Assert.Equal("fine", db.Find("play")!.TranslationInto(Languages.German)!.meaning);
        Assert.StartsWith("Stopped: ", tool.statusText!.text);
        Assert.Single(host.Lines, line => line.Contains("[0][0][0]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/")]
    [InlineData("")]
    public void Only_an_http_or_https_host_is_asked(string hostAddress)
    {
        var (tool, db) = Tool(hostAddress, new LanguageData { word = "Play", translatedTo = 1L << 6 });

        RunBatch(tool);

        Assert.Equal(0, db.SuccessfullDownloaded);
        Assert.Contains("not an http or https address", tool.statusText!.text);
    }

    /// <summary>
    /// Add matches on the lower-cased word. With play and back queued, adding Play drops the old
    /// entry and appends a new one, which gives back, play; the mask is then 2, neither the old 1
    /// nor a merged 3.
    /// </summary>
    [Fact]
    public void Adding_a_text_again_replaces_its_request_and_moves_it_to_the_end()
    {
        var db = new LanguageDatabase();
        db.Add(new LanguageData { word = "play", translatedTo = 1 });
        db.Add(new LanguageData { word = "back", translatedTo = 1 });
        db.Add(new LanguageData { word = "Play", translatedTo = 2 });

        Assert.Equal(["back", "play"], db.GetList().Select(d => d.word));
        Assert.Equal(2, db.GetList()[1].translatedTo);
    }

    [Fact]
    public void Removing_request_0_of_two_leaves_one_request_no_words_and_no_count()
    {
        var db = LocalWords.Database(("play", []), ("back", []));
        db.Add(new LanguageData { word = "play", translatedTo = 1 });
        db.Add(new LanguageData { word = "back", translatedTo = 1 });

        // Removing one request also empties the stored words, back as well as play, and resets the
        // count; the removed index goes to the log.
        db.Remove(0);

        Assert.Single(db.GetList());
        Assert.Empty(db.GetDB());
        Assert.Equal(0, db.SuccessfullDownloaded);
        Assert.Contains("0", host.Lines);
    }

    /// <summary>
    /// The percentage is the float share times 100, printed without rounding, hence 33.333336% for
    /// 1 of 3. A total of 0 must give 0, not the NaN that dividing 0 by 0 yields in floats.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.75f, "75%")]
    [InlineData(1, 3, 1f / 3f, "33.333336%")]
    [InlineData(0, 0, 0f, "0%")]
    public void The_progress_bar_shows_the_share_done(int value, int total, float fill, string shown)
    {
        var bar = Bar();
        bar.ValueChange(value, total);
        Assert.Equal(fill, bar.progressbar!.fillAmount, 5);
        Assert.Equal(shown, bar.progressValue!.text);
    }

    [Fact]
    public void The_test_panel_lists_the_sixteen_languages_and_looks_a_text_up()
    {
        var manager = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        manager.UseDatabase(LocalWords.Database(("play", [(Languages.Japanese, "プレイ")])));
        var panel = new SceneObject("Testing").AddComponent<Testing>();
        panel._word = new SceneObject("Word").AddComponent<InputField>();
        panel._meaning = new SceneObject("Meaning").AddComponent<Text>();
        panel._languages = new SceneObject("Languages").AddComponent<Dropdown>();
        host.Frames(1);

        Assert.Equal(Enum.GetNames<Languages>(), panel._languages.options);
        panel._word.text = "PLAY";
        // The dropdown index doubles as the language number, which works because the options are
        // listed in the enum's own order.
        panel._languages.value = (int)Languages.Japanese;
        panel.OnButtonPress();
        Assert.Equal("プレイ", panel._meaning.text);
    }

    /// <summary>
    /// Wires a Translate component by hand. The returned database is the very instance the tool
    /// works on, so tests see its changes without loading the file.
    /// </summary>
    private (Translate tool, LanguageDatabase db) Tool(string hostAddress, params LanguageData[] requests)
    {
        var db = new LanguageDatabase();
        foreach (var request in requests) db.Add(request);
        var tool = new SceneObject("Translate").AddComponent<Translate>();
        tool.host = hostAddress;
        tool.assetPath = assetPath;
        tool.database = db;
        tool.controller = Bar();
        tool.statusText = new SceneObject("Status").AddComponent<Text>();
        return (tool, db);
    }

    private static ProgressBarController Bar()
    {
        var bar = new SceneObject("Progress").AddComponent<ProgressBarController>();
        bar.progressbar = new SceneObject("Fill").AddComponent<Image>();
        bar.progressValue = new SceneObject("Value").AddComponent<Text>();
        return bar;
    }

    /// <summary>Starts the batch and steps frames while the local service answers (its answers take real time).</summary>
    private void RunBatch(Translate tool)
    {
        tool.StartBatch();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // The tool advances by frames while answers arrive in real time, so the loop steps a frame
        // and then sleeps briefly to let the service work. If the batch has already ended when
        // StartBatch returns, the loop is skipped.
        while (tool.isBusy && patience.Elapsed < ServiceLimit)
        {
            host.Frames(1);
            Thread.Sleep(1);
        }
        Assert.False(tool.isBusy, "the batch did not end");
    }
}
