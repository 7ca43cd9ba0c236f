/*
 * Checks that a run has one LanguageManager, which outlives scene loads, removes later duplicates
 * and is not shared between runs. GameHost.Start opens a run, and managers made after it belong to
 * that run until Start is called again. Log lines are checked as well, so their exact wording
 * matters.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Game.Localization;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Localization;

public sealed class SingletonTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_language_manager_serves_the_run_and_survives_a_scene_load()
    {
        // Only the first scene creates a manager, so one found after loading the second must have
        // survived the change.
        var catalog = new SceneCatalog()
            .Add("First", _ => new SceneObject("LanguageManager").AddComponent<LanguageManager>())
            .Add("Second", _ => new SceneObject("Other"));
        host.Start(catalog);
        host.World.Scenes.LoadSceneImmediately("First");
        var first = LanguageManager.instance!;

        host.World.Scenes.LoadSceneImmediately("Second");
        host.Frames(1);

        Assert.Same(first, LanguageManager.instance);
        Assert.False(first.isDestroyed);
        Assert.Equal("1", first.InstanceID);
    }

    [Fact]
    public void A_second_one_destroys_its_object_and_says_so()
    {
        host.Start();
        var first = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        var second = new SceneObject("Duplicate").AddComponent<LanguageManager>();
        // The duplicate's destruction is checked after a frame has run.
        host.Frames(1);

        Assert.True(second.isDestroyed);
        Assert.Same(first, LanguageManager.instance);
        Assert.Contains("[Singelton]Destroying: Duplicate New InstanceID :2 Old :1", host.Lines);
    }

    [Fact]
    public void Asking_with_none_open_logs_the_line_and_gives_none()
    {
        host.Start();
        // HasInstance is asked first; reading instance with no manager gives null and logs the
        // line checked below.
        Assert.False(Singleton<LanguageManager>.HasInstance);
        Assert.Null(LanguageManager.instance);
        Assert.Contains("<color=green> The Object  LanguageManager Not Created as Singleton </color>", host.Lines);
    }

    [Fact]
    public void Two_runs_side_by_side_do_not_share_their_manager()
    {
        host.Start();
        var first = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        // The second Start opens a new run while the first manager has not been destroyed, so the
        // null that follows comes from a separate registry.
        host.Start();
        Assert.Null(SingletonRegistry.Current.Get<LanguageManager>());
        Assert.NotSame(first, new SceneObject("LanguageManager").AddComponent<LanguageManager>());
    }
}
