/*
 * Checks the translation tool from its two ends: the command line option that names the translate
 * host, and the scene that receives it. The first test only parses arguments, while the second
 * builds a world from the scene catalogue, loads the scene and inspects its components.
 */
using Vanguard.Content.Scenes;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Tests.Localization;

public sealed class TranslationSceneTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("https://translate.example/", true)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("127.0.0.1:8080", false)]
    public void The_translate_host_option_takes_only_http_and_https_addresses(string address, bool accepted)
    {
        var options = HostOptions.Parse(["--scene", GameScenes.Translation, "--translate-host", address], _ => null, out var error);
        // Rejected arguments give null options and an error text; an address without a scheme is
        // rejected too.
        Assert.Equal(accepted, options != null);
        if (accepted) Assert.Equal(address, options!.TranslateHost);
        else Assert.Contains("http or https", error);
        // The option without a value after it is refused as well.
        Assert.Null(HostOptions.Parse(["--translate-host"], _ => null, out _));
    }

    [Fact]
    public void The_tool_scene_opens_with_its_host_the_shipped_database_its_progress_bar_and_test_panel()
    {
        Log.WriteToConsole = false;
        var world = new World(1, GameScenes.Catalog("http://127.0.0.1:9/"));
        world.Scenes.LoadSceneImmediately(GameScenes.Translation);
        // One frame runs before the components are inspected.
        world.Frame(1f / 60f);

        var tool = SceneObject.FindFirst<Translate>()!;
        Assert.Equal("http://127.0.0.1:9/", tool.host);
        Assert.Equal(LanguageDatabaseFile.ShippedPath, tool.assetPath);
        Assert.NotNull(tool.database!.Find("play"));
        Assert.NotNull(tool.controller!.progressbar);
        var testing = SceneObject.FindFirst<Testing>()!;
        // One option for each of the sixteen languages.
        Assert.Equal(16, testing._languages!.options.Count);
    }
}
