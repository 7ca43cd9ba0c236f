/*
 * Checks RecentBuilds, a small store of build results looked up by a description object together
 * with a key. Each test drives Keep and TryGet in a fixed order, because both the replacing of a
 * result and the choice of which to drop depend on earlier calls.
 */
using Vanguard.Engine.Scenes;

namespace Vanguard.Engine.Tests.Scenes;

public sealed class RecentBuildsTests
{
    [Fact]
    public void A_result_comes_back_only_for_the_same_description_and_an_equal_key()
    {
        var builds = new RecentBuilds<int, string>(4);
        var level = new object();
        builds.Keep(level, 7, "built");

        Assert.True(builds.TryGet(level, 7, out var found));
        Assert.Equal("built", found);
        Assert.False(builds.TryGet(level, 8, out _));
        Assert.False(builds.TryGet(new object(), 7, out _));

        // Keeping the same description under a new key replaces its entry, so key 7 misses and the
        // count stays 1.
        builds.Keep(level, 8, "rebuilt");
        Assert.False(builds.TryGet(level, 7, out _));
        Assert.True(builds.TryGet(level, 8, out found));
        Assert.Equal("rebuilt", found);
        Assert.Equal(1, builds.Count);
    }

    [Fact]
    public void The_result_asked_for_longest_ago_goes_first_when_full()
    {
        var builds = new RecentBuilds<int, string>(2);
        object first = new(), second = new(), third = new();
        builds.Keep(first, 1, "first");
        builds.Keep(second, 2, "second");
        // This lookup matters: it makes second the entry asked for longest ago, so third pushes
        // that out instead of first.
        Assert.True(builds.TryGet(first, 1, out _));

        builds.Keep(third, 3, "third");

        Assert.True(builds.TryGet(first, 1, out _));
        Assert.False(builds.TryGet(second, 2, out _));
        Assert.True(builds.TryGet(third, 3, out _));
    }
}
