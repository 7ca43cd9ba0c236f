/*
 * Runs LevelLint over the catalogue's levels, which must give no problems, and over copies of one
 * level altered to provoke particular ones. A test opens a StoryScene for a layout, then calls
 * Lint, which steps the world once, finds the built level among the live objects and hands it to
 * LevelLint.Check with the same layout. The scene must therefore stay open until Lint has
 * returned. Altered copies are built as the only level of story two and linted as story 2, level
 * 0.
 */
using System.Numerics;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Content.Scenes;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Content.Tests.Mission;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Game.MissionFlow;
using Xunit.Abstractions;

namespace Vanguard.Content.Tests.Levels;

public sealed class LevelLintTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_level_passes_the_lint(int story, int level)
    {
        using var scene = new StoryScene(story, level);
        Assert.Empty(Lint(story, level, LevelCatalog.For(story, level)));
    }

    [Fact]
    public void A_sealed_off_vehicle_an_enemy_facing_the_start_a_beat_that_comes_round_to_it_crates_in_the_face_and_an_id_past_the_flags_are_caught()
    {
        var sound = LevelCatalog.For(1, 0);
        var start = sound.spawnPlacements[0].position;
        var vehicle = sound.vehicle.placement.position;
        // The wall spans the ground's full width 8 m short of the truck. Standing much closer, it
        // could leave ground on the start's side within the distance that counts as reaching the
        // truck.
        var seal = new PropPlacement(PropKind.Wall, vehicle with { X = 0f, Z = vehicle.Z - 8f }, 0f, new Vector3(sound.groundSize.X, 3f, 0.5f));
        // The sight check measures distance and blocked lines only, so the yaw of 270 plays no
        // part in the expected report.
        var watcher = new EnemySpawn(99, new Placement(start + new Vector3(12f, 0f, 0f), 270f), [start + new Vector3(12f, 0f, 0f), start + new Vector3(12f, 0f, -3f)]);
        // Out of sight where it stands, but its beat brings it round to the start.
        var walker = new EnemySpawn(98, new Placement(start + new Vector3(70f, 0f, 0f), 270f), [start + new Vector3(12f, 0f, -3f)]);
        // A stack of crates square across the heading the player arrives on, its near side 3.4 m off.
        var heading = sound.spawnPlacements[0];
        var ahead = Vector3.Transform(Vector3.UnitZ * 4f, heading.rotation);
        var screen = new PropPlacement(PropKind.Crates, start + ahead, heading.yaw, new Vector3(Cover.CrateSize), count: 3);
        // The copy leaves the catalogue's layout unchanged. The lint pairs layout enemies with
        // built ones by index, so the scene and the lint must both get this copy.
        var broken = sound with { props = [.. sound.props, seal, screen], enemies = [.. sound.enemies, watcher, walker] };
        using var scene = new StoryScene(2, 0, new SceneCatalog().Add(GameScenes.StoryTwoLevels, s => StoryLevelsScene.Build(s, 2, [broken])));

        var problems = Lint(2, 0, broken);

        Assert.Contains($"enemy id 99 is outside the level's {broken.enemies.Count} alive flags", problems);
        Assert.Contains($"enemy id 99 is outside the catalogue's {DefaultCatalogue.EnemiesOfFirstLevels} checkpoint flags of level index 0", problems);
        Assert.Contains("escape Truck at (-14, 44) cannot be reached on foot from the start", problems);
        Assert.Contains("enemy 99 at (-14, -47) sees the start from 12 m", problems);
        Assert.Contains("enemy 98 at (-14, -50) sees the start from 12 m", problems);
        // The placement 70 m off must stay unreported, which shows that the report above came from
        // the waypoint.
        Assert.DoesNotContain(problems, p => p.StartsWith("enemy 98 at (44, -47)"));
        Assert.Contains("the opening view 0° off ahead meets Crates 3.4 m from the start", problems);
    }

    [Fact]
    public void A_start_turned_away_from_its_first_banner_is_caught_and_a_level_without_one_too()
    {
        var sound = LevelCatalog.For(1, 0);
        var start = sound.spawnPlacements[0];
        // Only the heading turns; position and later spawns stay, so the banner now lies behind
        // the walk, which is measured forward from zero.
        var turned = sound with { spawnPlacements = [start with { yaw = start.yaw + 180f }, .. sound.spawnPlacements.Skip(1)] };
        var silent = sound with { triggers = [.. sound.triggers.Where(t => t.purpose != TriggerPurpose.ObjectiveBanner)] };
        // Each scene is closed before the next opens, because Lint accepts exactly one built
        // level.
        using (new StoryScene(2, 0, new SceneCatalog().Add(GameScenes.StoryTwoLevels, s => StoryLevelsScene.Build(s, 2, [turned]))))
            Assert.Contains($"walking straight on from the start misses every banner within {LevelLint.BannerAhead:0} m", Lint(2, 0, turned));
        using (new StoryScene(2, 0, new SceneCatalog().Add(GameScenes.StoryTwoLevels, s => StoryLevelsScene.Build(s, 2, [silent]))))
            Assert.Contains("no banner gives the first task", Lint(2, 0, silent));
    }

    [Fact]
    public void A_wall_across_the_start_beyond_arm_s_length_shuts_the_opening_view_and_a_tank_beside_the_way_does_not()
    {
        var sound = LevelCatalog.For(1, 0);
        var start = sound.spawnPlacements[0];
        // Twelve metres on: past the arm's-length check, but it fills the middle of the screen.
        var across = new PropPlacement(PropKind.Wall, start.position + Vector3.Transform(Vector3.UnitZ * 12f, start.rotation), start.yaw, new Vector3(30f, 3f, 0.5f));
        // A storage tank 11 m off, left of the way: it closes a few bearings but the view runs on past it.
        var aside = new PropPlacement(PropKind.StorageTank, start.position + Vector3.Transform(new Vector3(-4f, 0f, 10f), start.rotation), 0f, new Vector3(3f, 8f, 3f));
        var walled = sound with { props = [.. sound.props, across] };
        var tanked = sound with { props = [.. sound.props, aside] };
        using (new StoryScene(2, 0, new SceneCatalog().Add(GameScenes.StoryTwoLevels, s => StoryLevelsScene.Build(s, 2, [walled]))))
        {
            var problems = Lint(2, 0, walled);
            // The wall's near face is 11.75 m ahead, so the ray at 20° meets it at 11.75 / cos
            // 20°, about 12.5 m, and only 4.3 m to the side, well within the 15 m half width. All
            // nine rays are stopped.
            Assert.Contains(problems, p => p.StartsWith($"the opening view is shut within {LevelLint.OpenAhead:0} m along 9 of its 9 bearings: -20° Wall at 12."));
            // The single-bearing check looks 8 m ahead and so does not meet this wall.
            Assert.DoesNotContain(problems, p => p.StartsWith("the opening view 0°"));
        }
        // The view counts as shut from five of nine bearings. The tank's middle lies about 22° to
        // the left, so it stops only the outermost rays on that side.
        using (new StoryScene(2, 0, new SceneCatalog().Add(GameScenes.StoryTwoLevels, s => StoryLevelsScene.Build(s, 2, [tanked]))))
            Assert.DoesNotContain(Lint(2, 0, tanked), p => p.StartsWith("the opening view"));
    }

    private List<string> Lint(int story, int level, LevelLayout layout)
    {
        World.Current.Frame(1f / 60f);
        // Single throws when no level or more than one has been built, so a failed build ends here
        // and not in an empty problem list.
        var content = SceneObject.FindAll<LevelContent>().Single(c => c.built != null);
        var problems = LevelLint.Check(story, level, layout, content.built!, content.GetComponent<LevelManager>()!, GameCatalogue.Current);
        // The problems carry no level name, so it is added in the test output.
        foreach (var problem in problems) output.WriteLine($"{layout.name}: {problem}");
        return problems;
    }
}
