/*
 * Brings the settings file or its folder into a bad state, lets the game reach the menus and reads
 * the dialog there. OpenMenus runs frames until the menu scene is active, and ShownMessage returns
 * the dialog's text, or null while it is hidden. Notices come one at a time, so a test must close
 * the first with HideDialoges before it can see the next.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Profile;

/// <summary>What the player is told in the menus when the profile was repaired or cannot be saved.</summary>
public sealed class ProfileNoticeTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_profile_restored_from_its_backup_says_so()
    {
        // The first run grants 100, so the two flushed saves hold 500 and then 600. The backup is
        // one save behind, which is why 500 comes back once the main file is cut off.
        var world = host.Launch();
        ProfileManager.SetCash(400);
        host.Store.Flush();
        ProfileManager.SetCash(100);
        host.Store.Flush();
        File.WriteAllText(host.SettingsPath, "{\"Cash\": ");

        world = host.Launch();
        OpenMenus(world);

        Assert.Equal(ProfileNotice.RestoredMessage, ShownMessage());
        Assert.Equal(500, ProfileManager.GetCash());
    }

    [Fact]
    public void When_nothing_can_be_saved_the_player_is_told_once_and_plays_on()
    {
        // A directory at the path of the settings file makes each save fail, while the profile
        // goes on working in memory: 100 from the first run, then 150.
        Directory.CreateDirectory(host.SettingsPath);

        var world = host.Launch();
        OpenMenus(world);

        Assert.Equal(ProfileNotice.CannotSaveMessage, ShownMessage());
        Assert.Equal(100, ProfileManager.GetCash());
        Dialog().HideDialoges();
        ProfileManager.SetCash(50);
        world.Scenes.LoadSceneImmediately(GameScenes.Menus);
        host.Frames(5);
        Assert.Null(ShownMessage());
        Assert.Equal(150, ProfileManager.GetCash());
        Assert.Single(host.Lines, l => l.Contains("cannot be saved") || l.Contains("could not be saved"));
    }

    [Fact]
    public void A_repair_that_cannot_be_saved_is_told_first_and_the_failure_after_it()
    {
        // Energy lacks the type and value object that Cash has, so the profile is salvaged and not
        // read whole. Cash survives, and 4321 + 1 = 4322.
        File.WriteAllText(host.SettingsPath, "{\"Cash\": {\"type\": \"int\", \"value\": 4321}, \"Energy\": 7}");
        var world = host.Launch();
        // Flushed while the folder still exists, so the first failure comes from the write made
        // after it is gone.
        host.Store.Flush();
        // The data folder goes and a file takes its place: from here on every save fails.
        Directory.Delete(host.DataDirectory, recursive: true);
        File.WriteAllText(host.DataDirectory, "");
        try
        {
            ProfileManager.SetCash(1);
            OpenMenus(world);
            Assert.Equal(ProfileNotice.SalvagedMessage, ShownMessage());
            Assert.Equal(4322, ProfileManager.GetCash());

            Dialog().HideDialoges();
            host.Frames(1);
            Assert.Equal(ProfileNotice.CannotSaveMessage, ShownMessage());

            Dialog().HideDialoges();
            host.Frames(3);
            Assert.Null(ShownMessage());
        }
        finally
        {
            // Removed even when an assertion fails, because a plain file now holds the folder's
            // name.
            File.Delete(host.DataDirectory);
        }
    }

    private void OpenMenus(World world)
    {
        host.FramesUntil(() => world.Scenes.ActiveScene.name == GameScenes.Menus, 400, "the menus opening");
        // Two more frames let the notice come up after the scene has become active.
        host.Frames(2);
    }

    private static InfoDialoge Dialog() => SceneObject.FindFirst<InfoDialoge>(includeInactive: true)!;

    private static string? ShownMessage() => Dialog().infoDialogeMenu!.activeSelf ? Dialog().infoText!.text : null;
}
