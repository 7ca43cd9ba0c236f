/*
 * Checks each level's navigation grid and cover against its layout, and the enemy tuning from
 * level to level. The first test builds the geometry, runs a frame, makes the grid, then holds its
 * doorway cells against door positions that Doors works out from the props alone. The second reads
 * just the catalogue and compares each level's tuning with the one before it.
 */
using System.Diagnostics;
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Core;
using Xunit.Abstractions;

namespace Vanguard.Content.Tests.Levels;

/// <summary>The ground enemies fight on, as the level builds it: doorways to pass through and cover to fight from.</summary>
public sealed class LevelTacticsGroundTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_door_is_a_doorway_and_every_level_has_cover_off_the_doorways(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        var world = new World(1);
        LevelGeometry.Build(new SceneObject(layout.name), layout);
        world.Frame(1f / 60f);
        // The time covers the grid and its cover, not the geometry. It is written to the test
        // output and never asserted, so a slow machine cannot fail the test.
        var watch = Stopwatch.StartNew();
        var grid = LevelNavigation.Build(layout);
        watch.Stop();
        var cover = grid.cover!;
        var low = 0;
        for (var i = 0; i < cover.count; i++)
        {
            // Both places a fighter uses are checked: where he stands and where he leans out to.
            // Either one in a doorway would block the way through.
            Assert.False(grid.IsDoorway(cover[i].position), $"{layout.name}: cover at {cover[i].position} stands in a doorway");
            Assert.False(grid.IsDoorway(cover[i].peek), $"{layout.name}: the peek of cover at {cover[i].position} is in a doorway");
            if (cover[i].low) low++;
        }
        output.WriteLine($"{layout.name}: {grid.doorwayCount} doorway cells of {grid.walkableCount}; {cover.count} cover points ({low} low) (grid and cover in {watch.ElapsedMilliseconds} ms)");
        foreach (var door in Doors(layout))
            Assert.True(grid.IsDoorway(door), $"{layout.name}: the door at {door} is not a doorway on the grid");
        Assert.True(cover.count - low >= 20, $"{layout.name}: only {cover.count - low} tall cover points");
        // Integer division rounds the limit down: 1,009 walkable cells give 100, so at most 99 may
        // be doorways.
        Assert.True(grid.doorwayCount < grid.walkableCount / 10, $"{layout.name}: {grid.doorwayCount} of {grid.walkableCount} cells are doorways");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_story_opens_with_its_easiest_enemies_and_each_level_after_is_no_easier(int story)
    {
        Assert.Equal(EnemyTuning.FirstLevel, LevelCatalog.For(story, 0).enemyTuning);
        for (var level = 1; level < LevelCatalog.LevelCount(story); level++)
        {
            var before = LevelCatalog.For(story, level - 1).enemyTuning;
            var now = LevelCatalog.For(story, level).enemyTuning;
            // Health and damage may not fall, while reaction time, burst interval and spread may
            // not rise, because smaller values there make an enemy harder. Equal values pass here;
            // the check after it demands that something in the tuning differs.
            Assert.True(now.hitPoints >= before.hitPoints && now.minDamage >= before.minDamage && now.maxDamage >= before.maxDamage &&
                        now.reactionTime <= before.reactionTime && now.burstInterval <= before.burstInterval && now.spreadScale <= before.spreadScale,
                $"story {story} level {level} is easier than level {level - 1}: {now} after {before}");
            Assert.NotEqual(before, now);
        }
    }

    /// <summary>The middle of every building door, where it crosses the wall.</summary>
    private static IEnumerable<Vector3> Doors(LevelLayout layout)
    {
        foreach (var prop in layout.props.Where(p => p.kind == PropKind.Building))
        {
            // The placement is made at zero to get the turn alone; the prop's own position is
            // added once, after the offset has been turned.
            var turn = new Placement(Vector3.Zero, prop.yaw).rotation;
            var half = prop.size / 2f;
            // A door sits in the middle of its side, half the footprint from the centre. With a
            // depth of 8 and no turn, the front door is 4 towards -Z and the back door 4 towards
            // +Z. The height stays that of the prop's position.
            if (prop.doors.HasFlag(Sides.Front)) yield return prop.position + Vector3.Transform(new Vector3(0f, 0f, -half.Z), turn);
            if (prop.doors.HasFlag(Sides.Back)) yield return prop.position + Vector3.Transform(new Vector3(0f, 0f, half.Z), turn);
            if (prop.doors.HasFlag(Sides.Left)) yield return prop.position + Vector3.Transform(new Vector3(-half.X, 0f, 0f), turn);
            if (prop.doors.HasFlag(Sides.Right)) yield return prop.position + Vector3.Transform(new Vector3(half.X, 0f, 0f), turn);
        }
    }
}
