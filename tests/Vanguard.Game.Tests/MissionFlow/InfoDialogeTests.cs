/*
 * Checks how the information dialog opens its panel with a message and, on hiding, closes whatever
 * other panels it was told to remember. Each test calls ShowInformation, with no extra panel, with
 * one panel or with a list, then HideDialoges, and reads activeSelf. The constructor rebuilds the
 * objects for each test, and the three extra screens start active so that a closed one can be told
 * from an untouched one.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class InfoDialogeTests
{
    private readonly InfoDialoge dialog;
    private readonly SceneObject panel;
    private readonly SceneObject briefing;
    private readonly SceneObject pause;
    private readonly SceneObject failure;

    public InfoDialogeTests()
    {
        // The world is created before the first scene object. Its reference is dropped because no
        // test here steps a frame.
        _ = new World(1);
        dialog = new SceneObject("Dialog").AddComponent<InfoDialoge>();
        panel = new SceneObject("InfoPanel");
        panel.SetActive(false);
        dialog.infoDialogeMenu = panel;
        dialog.infoText = new SceneObject("Message", panel.transform).AddComponent<Text>();
        briefing = new SceneObject("Briefing");
        pause = new SceneObject("Pause");
        failure = new SceneObject("Failure");
    }

    [Fact]
    public void Showing_sets_the_text_and_opens_the_panel()
    {
        dialog.ShowInformation("Not enough cash");
        Assert.True(panel.activeSelf);
        Assert.Equal("Not enough cash", dialog.infoText!.text);
        dialog.HideDialoges();
        Assert.False(panel.activeSelf);
        Assert.True(briefing.activeSelf);
    }

    [Fact]
    public void A_remembered_panel_closes_with_the_dialog_once()
    {
        dialog.ShowInformation("Level skipped", briefing);
        dialog.HideDialoges();
        Assert.False(panel.activeSelf);
        Assert.False(briefing.activeSelf);

        // Reopening the briefing proves that the first hide also cleared the memory: the second
        // message names no panel, so the briefing has to stay open.
        briefing.SetActive(true);
        dialog.ShowInformation("Again");
        dialog.HideDialoges();
        Assert.False(panel.activeSelf);
        Assert.True(briefing.activeSelf);
    }

    [Fact]
    public void A_list_after_a_single_panel_closes_them_all()
    {
        var screens = new List<SceneObject> { pause, failure };
        dialog.ShowInformation("First", briefing);
        dialog.ShowInformation("Second", screens);

        dialog.HideDialoges();

        Assert.False(briefing.activeSelf);
        Assert.False(pause.activeSelf);
        Assert.False(failure.activeSelf);
        // The count stays 2, so remembering the briefing together with the list must not add it to
        // the caller's own list.
        Assert.Equal(2, screens.Count);
    }

    [Fact]
    public void A_new_list_replaces_the_remembered_one()
    {
        dialog.ShowInformation("First", new List<SceneObject> { pause });
        dialog.ShowInformation("Second", new List<SceneObject> { failure });

        dialog.HideDialoges();

        Assert.True(pause.activeSelf);
        Assert.False(failure.activeSelf);
    }

    [Fact]
    public void A_dialog_without_its_text_or_panel_still_closes_what_it_remembers()
    {
        var bare = new SceneObject("Bare").AddComponent<InfoDialoge>();
        bare.ShowInformation("Nothing wired", briefing);
        bare.ShowInformation("Nothing wired", new List<SceneObject> { pause });
        bare.HideDialoges();
        Assert.False(briefing.activeSelf);
        Assert.False(pause.activeSelf);

        // The casts pick the overload, since a bare null would fit both. Null adds nothing to
        // remember, so the untouched failure screen stays open.
        bare.ShowInformation("Nothing to remember", (SceneObject?)null);
        bare.ShowInformation("Nothing to remember", (List<SceneObject>?)null);
        bare.HideDialoges();
        Assert.True(failure.activeSelf);
        Assert.False(panel.activeSelf);
    }
}
