/*
 * Runs the whole game up to the main menu and changes the language through the panel as a player
 * would. MenuDriver clicks buttons by object name, and Caption and Heading read the texts that
 * result. Launching twice on the same host shows that the choice outlasts a restart.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Frontend;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Localization;

public sealed class LanguagePanelTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    public LanguagePanelTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_language_chosen_in_the_panel_shows_at_once_and_is_still_chosen_after_a_restart()
    {
        StartTheGame();
        Assert.Equal("PLAY", Caption("PlayButton"));

        menu.Click("LanguageButton");
        menu.Click("LanguageGerman");

        Assert.Equal(7, ProfileManager.GetLanguage());
        Assert.Equal("SPIELEN", Caption("PlayButton"));
        Assert.Equal("SPRACHE", Heading("LanguagePanel"));
        // Language names are not translated, so players can find their own language whichever one
        // is set.
        Assert.Equal("Deutsch", Caption("LanguageGerman"));
        menu.Click("OkButton");
        // A panel that cannot be found counts as closed, just like an inactive one.
        Assert.False(SceneObject.Find("LanguagePanel")?.activeInHierarchy ?? false);

        StartTheGame();
        Assert.Equal("SPIELEN", Caption("PlayButton"));
        Assert.Equal("EINSTELLUNGEN", Caption("SettingsButton"));
    }

    [Fact]
    public void Arabic_and_Urdu_show_display_ready_text_and_each_language_keeps_its_own_name()
    {
        StartTheGame();
        menu.Click("LanguageButton");
        menu.Click("LanguageArabic");

        Assert.Equal("\uFE90\uFECC\uFEDF\uFE8D", Caption("PlayButton"));
        Assert.Equal("English", Caption("LanguageEnglish"));
        Assert.Equal("日本語", Caption("LanguageJapanese"));

        menu.Click("LanguageUrdu");
        Assert.Equal("\uFB9F\uFBFF\uFEE0\uFBFF\uFBAD\uFB90", Caption("PlayButton"));
    }

    private void StartTheGame()
    {
        host.Launch();
        // The menu takes a varying number of frames to appear, so this waits for it, up to 600
        // frames, then runs two more before the texts are read.
        host.FramesUntil(() => SceneObject.FindFirst<MainMenu>() is { isActiveAndEnabled: true }, 600, "the main menu");
        host.Frames(2);
    }

    /// <summary>
    /// Single makes a missing or duplicate button name fail the test. Inactive objects are
    /// included, so captions on hidden panels can be read too.
    /// </summary>
    private static string Caption(string button) =>
        SceneObject.FindAll<Button>(includeInactive: true).Single(b => b.name == button).GetComponentInChildren<Text>(includeInactive: true)!.text;

    private static string Heading(string panel) =>
        SceneObject.Find(panel)!.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.name == "Heading").text;
}
