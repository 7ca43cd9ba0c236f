/*
 * Checks the first story as a whole, across its levels and against the default catalogue's names,
 * briefings, rewards and costs. The layouts are loaded once into Levels, where the index is the
 * level number counted from zero. FirstLevelOf pairs each device with the level that introduces
 * it, and Has decides whether a layout contains a device. Both work on the same device strings, so
 * a change to one needs the same change in the other.
 */
using Vanguard.Content.Catalogue;
using Vanguard.Content.Levels;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Tests.Levels;

/// <summary>The desert campaign as a whole: ten places of its own, devices brought in one at a time, a rising fight and honest briefings.</summary>
public sealed class StoryOneTests
{
    private static readonly LevelLayout[] Levels = [.. Enumerable.Range(0, LevelCatalog.LevelCount(1)).Select(level => LevelCatalog.For(1, level))];

    [Fact]
    public void Story_one_is_ten_desert_places_each_authored_on_its_own()
    {
        var data = DefaultCatalogue.Create();
        Assert.Equal(10, Levels.Length);
        // The comparison goes in order, so the catalogue must list the names in the order of the
        // levels.
        Assert.Equal(data.levelName_StoryOne, Levels.Select(l => l.name));
        Assert.All(Levels, l => Assert.Equal(LevelTheme.DesertCompound, l.theme));
        // A mirrored copy keeps its props' sizes and kinds in the same order: no two levels may share that list.
        var shapes = Levels.Select(l => string.Join(";", l.props.Select(p => $"{p.kind}{p.size}"))).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    public static TheoryData<string, int> FirstLevelOf => new()
    {
        { "charges to pick up", 1 },
        { "three sites on the tracker", 2 },
        { "gates", 3 },
        { "a defuse against the clock", 4 },
        { "cameras", 5 },
        { "a laptop", 6 },
    };

    [Theory]
    [MemberData(nameof(FirstLevelOf))]
    public void Each_device_comes_in_on_its_own_level(string device, int level)
    {
        // FindIndex gives -1 when no level has the device, so a missing device fails here too.
        var first = Array.FindIndex(Levels, l => Has(l, device));
        Assert.Equal(level, first);
        // Other devices may appear on the same level if they were met before. Gates on level 4
        // pass, since they first come on level 3; cameras there would fail, as they belong to
        // level 5.
        var alongside = FirstLevelOf.Select(row => (string)row[0]).Where(other => other != device && Has(Levels[level], other));
        Assert.All(alongside, other => Assert.True(Array.FindIndex(Levels, l => Has(l, other)) < level, $"{other} is new on the level that brings in {device}"));
    }

    [Fact]
    public void The_first_level_is_only_the_way_to_the_truck_and_the_last_three_combine_the_devices()
    {
        // The four lists hold different types, so they are joined as objects; one item in any of
        // them fails the check.
        Assert.Empty(Levels[0].bombs.Concat<object>(Levels[0].gates).Concat(Levels[0].cameras).Concat(Levels[0].laptops));
        foreach (var layout in Levels[^3..])
            Assert.True(FirstLevelOf.Count(row => Has(layout, (string)row[0])) >= 3, $"{layout.name} combines too little");
    }

    [Fact]
    public void The_fight_grows_from_four_guards_to_seventeen_with_reinforcements_only_where_cameras_call_them()
    {
        // Enemies waiting for the alarm are reinforcements and are left out, so the growth is
        // measured on those present from the start.
        var guards = Levels.Select(l => l.enemies.Count(e => !e.waitsForAlarm)).ToArray();
        Assert.Equal(4, guards[0]);
        Assert.InRange(guards[^1], 15, 18);
        for (var i = 1; i < guards.Length; i++) Assert.True(guards[i] >= guards[i - 1], $"level {i} has fewer guards than level {i - 1}");
        Assert.All(Levels, l => Assert.True(l.cameras.Count > 0 || l.enemies.All(e => !e.waitsForAlarm), $"{l.name} has reinforcements nobody calls"));
    }

    [Fact]
    public void A_timed_briefing_says_how_long_and_the_rewards_and_costs_rise()
    {
        var data = DefaultCatalogue.Create();
        // The position of each word is its number, so a timed level's clock must be from 0 to 10
        // minutes to be looked up here.
        string[] words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];
        for (var i = 0; i < Levels.Length; i++)
        {
            var briefing = data.levelObjectives_StoryOne[i];
            // The equality works both ways: a timed level must mention minutes, and an untimed one
            // must not.
            Assert.True(Levels[i].timed == briefing.Contains("minutes"), $"{Levels[i].name}: timed {Levels[i].timed}, briefing: {briefing}");
            if (Levels[i].timed) Assert.Contains($"{words[Levels[i].clockMinutes]} minutes", briefing);
        }
        Assert.Equal(100, data.levelCash_StoryOne[0]);
        Assert.Equal(600, data.levelCash_StoryOne[^1]);
        Assert.Equal((1, 3), (data.energyCostOfLevel_StoryOne[0], data.energyCostOfLevel_StoryOne[^1]));
        for (var i = 1; i < Levels.Length; i++)
        {
            // Cash and experience must rise on every level, while energy may stay the same from
            // one level to the next.
            Assert.True(data.levelCash_StoryOne[i] > data.levelCash_StoryOne[i - 1], $"level {i} pays no more than level {i - 1}");
            Assert.True(data.levelExperience_StoryOne[i] > data.levelExperience_StoryOne[i - 1], $"level {i} shows no more experience than level {i - 1}");
            Assert.True(data.energyCostOfLevel_StoryOne[i] >= data.energyCostOfLevel_StoryOne[i - 1], $"level {i} costs less energy than level {i - 1}");
        }
    }

    /// <summary>
    /// An unknown name throws instead of returning false, so a misspelt device shows itself at once
    /// and is not taken for one that no level has. Three planting sites are needed for the tracker;
    /// two do not count.
    /// </summary>
    private static bool Has(LevelLayout layout, string device) => device switch
    {
        "charges to pick up" => layout.bombs.Any(b => b.mode == PlantOrDifuse.PickUp),
        "three sites on the tracker" => layout.bombs.Count(b => b.mode == PlantOrDifuse.Plant) >= 3,
        "gates" => layout.gates.Count > 0,
        "a defuse against the clock" => layout.timed && layout.bombs.Any(b => b.mode == PlantOrDifuse.Diffuse),
        "cameras" => layout.cameras.Count > 0,
        "a laptop" => layout.laptops.Count > 0,
        _ => throw new ArgumentOutOfRangeException(nameof(device), device, "Unknown device."),
    };
}
