/*
 * Checks the level tables as plain data, with no scene built: the tests fetch layouts from
 * LevelCatalog.For and assert on their lists. One theory runs over the cases of LevelCases.All and
 * checks a layout against itself, while the others compare layouts with the catalogue, the weapon
 * definitions and the theme looks. The last theory covers the refusal of story and level numbers
 * that have no layout.
 */
using System.Numerics;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Player.Weapons;

namespace Vanguard.Content.Tests.Levels;

public sealed class LevelLayoutTests
{
    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_layout_is_consistent(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        var inner = layout.innerHalfSize;
        // Height is ignored, and innerHalfSize is two-dimensional, so its Y bounds the world's Z.
        // With a half size of 50 a point at 49.4 passes and one at 49.5 fails.
        bool Inside(Vector3 p) => MathF.Abs(p.X) < inner.X - 0.5f && MathF.Abs(p.Z) < inner.Y - 0.5f;

        Assert.NotEmpty(layout.spawnPlacements);
        Assert.All(layout.spawnPlacements, s => Assert.True(Inside(s.position), $"{layout.name}: spawn {s.position} is outside the walls"));
        // The first spawn is the start and has no save point, so four spawns go with three save
        // points.
        Assert.Equal(layout.spawnPlacements.Count - 1, layout.savePoints.Count);
        Assert.All(layout.savePoints, s => Assert.True(Inside(s.position), $"{layout.name}: save point {s.position} is outside the walls"));
        Assert.True(Inside(layout.vehicle.placement.position), $"{layout.name}: the vehicle is outside the walls");
        Assert.NotEmpty(layout.enemies);
        // A repeated id shrinks the distinct count: ids 0, 1, 1 give 2 against 3 enemies.
        Assert.Equal(layout.enemies.Count, layout.enemies.Select(e => e.id).Distinct().Count());
        Assert.All(layout.enemies, e =>
        {
            Assert.True(e.patrol.Count >= 2, $"{layout.name}: enemy {e.id} has no patrol");
            // The count check above must come first, or an enemy without waypoints would end in an
            // index error instead of the message naming it.
            Assert.Equal(e.placement.position, e.patrol[0]);
            Assert.All(e.patrol, p => Assert.True(Inside(p), $"{layout.name}: enemy {e.id} patrols outside the walls at {p}"));
        });
        Assert.NotEmpty(layout.triggers);
        Assert.All(layout.triggers, t => Assert.False(string.IsNullOrWhiteSpace(t.text)));
        // Minutes and seconds are added up, so 0:30 passes and 0:00 fails; an untimed level may
        // hold any values.
        if (layout.timed) Assert.True(layout.clockMinutes * 60 + layout.clockSeconds > 0, $"{layout.name}: a timed level needs time on the clock");
        if (layout.cutScene is { } cut)
        {
            Assert.True(cut.points.Count >= 2);
            Assert.True(cut.seconds > 0f);
        }
        else Assert.False(layout.cutSceneSkippable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_two_story_two_levels_fit_the_checkpoint_enemy_flags(int level)
    {
        var layout = LevelCatalog.For(2, level);
        Assert.InRange(layout.enemies.Count, 6, DefaultCatalogue.EnemiesOfFirstLevels);
        // Ids index the checkpoint flags, so the highest allowed is one below the number of flags.
        Assert.All(layout.enemies, e => Assert.InRange(e.id, 0, DefaultCatalogue.EnemiesOfFirstLevels - 1));
        Assert.NotEmpty(layout.savePoints);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_story_offers_a_gun_the_player_does_not_start_with_and_rounds_to_top_up(int story)
    {
        // Pickups of the whole story are pooled, so one level offering the gun is enough for the
        // story to pass.
        var pickups = Enumerable.Range(0, LevelCatalog.LevelCount(story)).SelectMany(level => LevelCatalog.For(story, level).pickups).ToArray();
        // Gun 1's slot is added whatever its definition says, so finding that gun does not count
        // as something new.
        var carried = WeaponDefinitions.All.Where(w => w.haveWeapon).Select(w => w.slot).Append(WeaponSlots.OfGun(1)).ToHashSet();
        Assert.Contains(pickups, p => p.slot >= 0 && !carried.Contains(p.slot));
        Assert.Contains(pickups, p => p.slot == PickupPlacement.AmmoCrate);
        Assert.All(pickups, p => Assert.InRange(p.slot, PickupPlacement.AmmoCrate, WeaponSlots.Count - 1));
        Assert.NotEmpty(LevelCatalog.For(story, 0).pickups);
    }

    [Fact]
    public void Story_two_opens_untimed_then_against_the_clock_then_with_a_skippable_cut_scene()
    {
        var first = LevelCatalog.For(2, 0);
        var second = LevelCatalog.For(2, 1);
        var third = LevelCatalog.For(2, 2);
        Assert.False(first.timed);
        Assert.False(first.hasCutScene);
        Assert.True(second.timed);
        Assert.Equal((4, 0), (second.clockMinutes, second.clockSeconds));
        Assert.True(third.hasCutScene);
        Assert.True(third.cutSceneSkippable);
    }

    [Fact]
    public void Each_story_has_as_many_levels_as_the_catalogue_names()
    {
        var catalogue = DefaultCatalogue.Create();
        Assert.Equal(catalogue.levelName_StoryOne.Length, LevelCatalog.LevelCount(1));
        Assert.Equal(catalogue.levelName_StoryTwo.Length, LevelCatalog.LevelCount(2));
        Assert.Equal(catalogue.levelName_StoryThree.Length, LevelCatalog.LevelCount(3));
        // An unknown story counts zero levels here, whereas For throws for it.
        Assert.Equal(0, LevelCatalog.LevelCount(4));
        Assert.All(Enumerable.Range(0, LevelCatalog.LevelCount(3)), l => Assert.Equal(LevelTheme.SnowyMountainBase, LevelCatalog.For(3, l).theme));
        Assert.True(ThemeLook.For(LevelTheme.SnowyMountainBase).night, "the mountain base is played by night");
    }

    [Fact]
    public void Every_harbour_level_is_played_at_dusk_or_by_night_and_every_theme_is_used()
    {
        Assert.All(Enumerable.Range(0, LevelCatalog.LevelCount(2)), l =>
        {
            var layout = LevelCatalog.For(2, l);
            Assert.True(ThemeLook.For(layout.theme).night, $"{layout.name} is lit by day in a story played at dusk and night");
        });
        var used = Enumerable.Range(1, 3).SelectMany(story => Enumerable.Range(0, LevelCatalog.LevelCount(story)).Select(l => LevelCatalog.For(story, l).theme));
        // Distinct keeps the order of first use, so both sides are sorted before the comparison; a
        // theme no level uses leaves the right side one short.
        Assert.Equal(Enum.GetValues<LevelTheme>().Order(), used.Distinct().Order());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(1, 10)]
    [InlineData(2, -1)]
    [InlineData(2, 10)]
    public void A_level_outside_the_tables_is_refused(int story, int level)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalog.For(story, level));
        // The story is judged before the level: (4, 0) gets the story message, while (2, -1) and
        // (2, 10) get the one naming story 2's levels.
        Assert.Contains(story is < 1 or > 3 ? "Stories are numbered" : $"Story {story} has levels", error.Message);
    }
}
