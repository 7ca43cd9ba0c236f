/*
 * Checks when ProfileManager.Changed is raised, which keys it carries and how announcements line
 * up with files written. Record collects each announcement in the changes list, and the tests
 * compare that list with the writes they made. The constructor subscribes Record in a world with
 * an in-memory store; a test that builds a GameHost or MissionRun subscribes again, since the
 * subscription doesn't carry over to the new world.
 */
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Settings;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.EndToEnd;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Profile;

public sealed class ProfileChangeTests : IDisposable
{
    private readonly List<(bool everything, string[] keys)> changes = new();

    public ProfileChangeTests()
    {
        // Building the World makes it the one the static ProfileManager works on, so it must come
        // before the subscription.
        new World(1).SettingsStore = new MemorySettingsStore();
        ProfileManager.Changed += Record;
    }

    public void Dispose()
    {
        ProfileManager.Changed -= Record;
    }

    [Fact]
    public void A_write_outside_a_change_set_is_announced_at_once_with_its_key()
    {
        ProfileManager.SetCash(50);
        ProfileManager.SetUnlockGun(2, ProfileManager.Yes);

        Assert.Equal([(false, ["Cash"]), (false, ["UnlockGun2"])], changes.Select(c => (c.everything, c.keys)));
    }

    /// <summary>
    /// Cash goes 0 - 300 + 10 = -290 and can be read at once, while the announcement waits. The end
    /// of the inner set stays silent, and Cash is listed once although it was written twice.
    /// </summary>
    [Fact]
    public void A_change_set_is_announced_once_when_it_ends_with_every_key_it_wrote()
    {
        using (ProfileManager.ChangeSet())
        {
            ProfileManager.DeductCash(300);
            using (ProfileManager.ChangeSet()) ProfileManager.SetUnlockCharacter(4, ProfileManager.Yes);
            ProfileManager.SetCash(10);
            Assert.Empty(changes);
            Assert.Equal(-290, ProfileManager.GetCash());
        }

        var change = Assert.Single(changes);
        Assert.Equal(["Cash", "UnlockCharacter4"], change.keys);
    }

    [Fact]
    public void Deleting_the_profile_is_announced_as_everything()
    {
        ProfileManager.DeleteAllData();

        Assert.True(Assert.Single(changes).everything);
    }

    [Fact]
    public void A_listener_that_writes_hears_of_its_own_write_after_it_returns()
    {
        void TopUp(ProfileChange change)
        {
            // The check for the Cash key ends the chain: the announcement of Energy comes back
            // here too and must not cause another write.
            if (change.Includes(ProfileKeys.Cash) && ProfileManager.GetCash() < 0) ProfileManager.SetEnergy(0);
        }
        ProfileManager.Changed += TopUp;
        try
        {
            ProfileManager.DeductCash(5);
        }
        finally
        {
            ProfileManager.Changed -= TopUp;
        }

        Assert.Equal([["Cash"], ["Energy"]], changes.Select(c => c.keys));
    }

    [Fact]
    public void The_first_run_block_is_one_change_set()
    {
        using var host = new GameHost();
        ProfileManager.Changed += Record;
        host.World.Scenes.LoadSceneImmediately(GameScenes.Startup);
        ProfileManager.Changed -= Record;

        // The block is flagged as everything and still lists the keys it wrote. Next is left out
        // of the comparison because it is written after the block, in a change of its own.
        var block = changes.First(c => c.everything);
        Assert.Equal(FirstRunProfile.Expected().Keys.Where(k => k != "Next").Order(StringComparer.Ordinal), block.keys);
        Assert.Equal(["Next"], changes.Last().keys);
    }

    [Fact]
    public void A_level_end_and_a_kill_are_each_one_file_and_one_announcement()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(0);
        run.Play();
        // Flushing first keeps writes still pending from the level start out of the baseline
        // count.
        Settings.Flush();
        var written = Settings.Status.FilesWritten;
        ProfileManager.Changed += Record;

        var enemy = EnemyManager.instance!.enemies[0];
        EnemyManager.instance.EnemyKilled(enemy);
        run.runner.Frame();
        Settings.Flush();
        Assert.Equal(written + 1, Settings.Status.FilesWritten);

        MissionRun.controller.LevelCompleted();
        run.runner.Frame();
        Settings.Flush();

        Assert.Equal(written + 2, Settings.Status.FilesWritten);
        Assert.Equal(2, changes.Count);
        Assert.Equal(["Cash"], changes[0].keys);
        // The level end may write further keys; these three are the least it must announce
        // together.
        Assert.Superset(new HashSet<string> { "Cash", "Energy", "LevelsOfStory_Two" }, changes[1].keys.ToHashSet());
    }

    /// <summary>
    /// Keys are sorted ordinally, so expected lists must be in that order, whatever the order of
    /// the writes.
    /// </summary>
    private void Record(ProfileChange change) => changes.Add((change.Everything, change.Keys.Order(StringComparer.Ordinal).ToArray()));
}
