/*
 * Checks how texts are looked up in the word database and how labels follow the language stored in
 * the profile. The constructor starts a host and gives a LanguageManager a small database. Some
 * tests ask the manager directly; others create a label through Label and change the profile
 * language around it. A label takes its language when it is attached, shown or re-localized, so
 * the order of SetLanguage and these steps matters.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Localization;

public sealed class LanguageLookupTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly LanguageManager manager;

    public LanguageLookupTests()
    {
        host.Start();
        manager = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        // The second "back" entry and the second German "gear" are there to be passed over: they
        // show that the first match wins. Neither French nor the word "exit" occurs, which gives
        // the tests their misses.
        manager.UseDatabase(LocalWords.Database(
            ("play", [(Languages.English, "PLAY"), (Languages.German, "SPIELEN"), (Languages.Arabic, "العب"), (Languages.Urdu, "کھیلیں")]),
            ("back", [(Languages.German, "ZURÜCK")]),
            ("back", [(Languages.German, "NICHT DIESE")]),
            ("gear", [(Languages.German, "AUSRÜSTUNG"), (Languages.German, "NICHT DIESE")])));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A miss returns the lower-cased key and not the caller's spelling: "Play" in French gives
    /// "play".
    /// </summary>
    [Theory]
    [InlineData("Play", Languages.German, "SPIELEN")]
    [InlineData("PLAY", Languages.English, "PLAY")]
    [InlineData("Play", Languages.French, "play")]
    [InlineData("Exit", Languages.German, "exit")]
    [InlineData("BACK", Languages.German, "ZURÜCK")]
    [InlineData("Gear", Languages.German, "AUSRÜSTUNG")]
    public void The_lookup_lower_cases_the_text_and_takes_the_first_entry_and_translation(string source, Languages language, string shown)
    {
        Assert.Equal(shown, manager.GetMeaning(source, language));
    }

    [Fact]
    public void Arabic_and_Urdu_answers_are_shaped_but_a_missing_one_is_only_lower_cased()
    {
        // The expected letters are joined forms in display order, so the last letter of the word
        // comes first.
        Assert.Equal("\uFE90\uFECC\uFEDF\uFE8D", manager.GetMeaning("Play", Languages.Arabic));
        Assert.Equal("\uFB9F\uFBFF\uFEE0\uFBFF\uFBAD\uFB90", manager.GetMeaning("Play", Languages.Urdu));
        Assert.Equal("gear", manager.GetMeaning("Gear", Languages.Arabic));
    }

    /// <summary>
    /// Stored 7 selects German and 4 English. For 0 and 17 a new label has no earlier language to
    /// keep and shows the Arabic text.
    /// </summary>
    [Theory]
    [InlineData(7, "SPIELEN")]
    [InlineData(4, "PLAY")]
    [InlineData(0, "\uFE90\uFECC\uFEDF\uFE8D")]
    [InlineData(17, "\uFE90\uFECC\uFEDF\uFE8D")]
    public void A_text_shows_the_profile_language_and_keeps_the_last_one_for_a_value_outside_1_to_16(int stored, string shown)
    {
        ProfileManager.SetLanguage(stored);
        var text = Label("Play");
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_language_outside_the_range_keeps_what_the_text_showed_before()
    {
        ProfileManager.SetLanguage(7);
        var text = Label("Play");
        ProfileManager.SetLanguage(0);
        // The label was already German, so reading the out-of-range value again leaves it German
        // instead of giving the Arabic that a new label shows.
        text.GetComponent<LocalizationText>()!.InitLocalizeText();
        Assert.Equal("SPIELEN", text.text);
    }

    [Fact]
    public void Switching_back_and_forth_always_translates_from_the_authored_text()
    {
        ProfileManager.SetLanguage(7);
        var text = Label("Play");
        var localization = text.GetComponent<LocalizationText>()!;
        ProfileManager.SetLanguage(4);
        localization.InitLocalizeText();
        ProfileManager.SetLanguage(7);
        localization.InitLocalizeText();
        // Had the label translated its shown text, it would have looked up "SPIELEN", which is not
        // a key in the database. Keeping "Play" as the source makes the way back work.
        Assert.Equal("SPIELEN", text.text);
        Assert.Equal("Play", localization.source);
    }

    [Fact]
    public void Set_language_stores_the_choice_and_re_localizes_only_the_texts_that_are_shown()
    {
        ProfileManager.SetLanguage(4);
        var shown = Label("Play");
        var hidden = Label("Play");
        hidden.sceneObject.SetActive(false);
        var panel = new SceneObject("Panel").AddComponent<LanguageSelectManager>();

        panel.SetLanguage(7);

        Assert.Equal(7, ProfileManager.GetLanguage());
        Assert.Equal("SPIELEN", shown.text);
        // The inactive label is skipped by SetLanguage and still shows English; it catches up when
        // it is activated.
        Assert.Equal("PLAY", hidden.text);
        hidden.sceneObject.SetActive(true);
        Assert.Equal("SPIELEN", hidden.text);
    }

    [Fact]
    public void A_text_written_by_code_is_translated_and_one_the_database_does_not_know_is_shown_as_written()
    {
        ProfileManager.SetLanguage(7);
        var text = Label(string.Empty);
        text.text = "Play";
        // Text assigned by code is picked up during a frame, so one has to run before the check.
        host.Frames(1);
        Assert.Equal("SPIELEN", text.text);
        text.text = "Vanguard 7";
        host.Frames(1);
        // Unlike GetMeaning, a label shows an unknown text with its capitals intact.
        Assert.Equal("Vanguard 7", text.text);
    }

    [Fact]
    public void Without_a_language_manager_a_text_keeps_its_authored_text()
    {
        SceneObject.Destroy(manager.sceneObject);
        // Destruction is completed at the end of the frame, so the manager is gone before the
        // label is made.
        host.World.EndFrame();
        ProfileManager.SetLanguage(7);
        Assert.Equal("Play", Label("Play").text);
        Assert.Contains(host.Lines, line => line == "<color=green> The Object  LanguageManager Not Created as Singleton </color>");
    }

    [Fact]
    public void A_pattern_takes_its_value_and_a_right_to_left_one_puts_it_where_the_line_ends()
    {
        var db = LocalWords.Database(("mission {0}", [(Languages.German, "EINSATZ {0}"), (Languages.Arabic, "المهمة {0}")]));
        manager.UseDatabase(db);
        Assert.Equal("EINSATZ 3", manager.Format("MISSION {0}", "3", Languages.German));
        var arabic = manager.Format("MISSION {0}", "3", Languages.Arabic);
        // The Arabic result is in display order: the value that ends the pattern stands at the
        // left, at the start of the string.
        Assert.StartsWith("3 ", arabic);
        // Without a French translation the pattern is filled as the caller wrote it, capitals
        // included.
        Assert.Equal("MISSION 3", manager.Format("MISSION {0}", "3", Languages.French));
    }

    private Text Label(string authored)
    {
        var text = new SceneObject("Label").AddComponent<Text>();
        // The text is set before Attach, which takes it as the source and localizes it at once.
        text.text = authored;
        TextLocalization.Attach(text);
        return text;
    }
}
