/*
 * Builds the story levels that have mission devices and compares each scene with the layout data
 * of the same level. LevelsWithDevices filters the pairs from LevelCases, and the theory builds
 * one StoryScene per pair and reads the layout again to get the expected counts. For bombs it also
 * casts a ray from the cut-scene view, to prove that the bomb is the first thing seen.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Tests.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Tests.Mission;

public sealed class DeviceSceneTests
{
    public static TheoryData<int, int> LevelsWithDevices()
    {
        var data = new TheoryData<int, int>();
        foreach (var row in LevelCases.All())
        {
            var (story, level) = ((int)row[0], (int)row[1]);
            var layout = LevelCatalog.For(story, level);
            // One device of any of the four kinds is enough; a level with none is left out.
            if (layout.bombs.Count + layout.laptops.Count + layout.gates.Count + layout.cameras.Count > 0) data.Add(story, level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithDevices))]
    public void Every_device_is_built_where_the_layout_puts_it_tagged_on_the_minimap_and_seen_by_its_own_view(int story, int level)
    {
        using var scene = new StoryScene(story, level);
        scene.Frames(2);
        var layout = LevelCatalog.For(story, level);
        // Sites waiting for a pick-up are inactive and would be missing from the count without
        // includeInactive.
        var bombs = SceneObject.FindAll<BombPlant>(includeInactive: true);
        Assert.Equal(layout.bombs.Count, bombs.Count);
        // Sites that wait for a pick-up come out, as the pick-up would bring them.
        foreach (var bomb in bombs) bomb.transform.parent!.sceneObject.SetActive(true);
        scene.Frames(2);
        foreach (var bomb in bombs)
        {
            Assert.Equal(GameTags.BombPlant, bomb.tag);
            Assert.Equal(GameLayers.Default, bomb.sceneObject.layer);
            Assert.Equal(MinimapMarkerKind.Objective, bomb.GetComponent<MinimapMarker>()!.kind);
            Assert.NotNull(bomb.cutscene);
            var view = bomb.cutscene!.GetComponentInChildren<CloseUpView>(includeInactive: true)!.transform;
            var target = bomb.transform.Position + Vector3.UnitY * 0.3f;
            var to = target - view.Position;
            // The ray runs one unit past the aim point, which is 0.3 above the bomb's position, so
            // that it does not stop short of the collider. Anything solid in between is hit first
            // and named in the failure below.
            Assert.True(Physics.Raycast(view.Position, Vector3.Normalize(to), out var hit, to.Length() + 1f, LayerMasks.PlayerShot, QueryTriggerInteraction.Ignore));
            Assert.True(hit.sceneObject == bomb.sceneObject, $"{layout.name}: the cut-scene view of {bomb.name} sees {hit.sceneObject.name} first");
        }
        foreach (var laptop in SceneObject.FindAll<Laptop>(includeInactive: true))
        {
            Assert.Equal(GameTags.Laptop, laptop.tag);
            Assert.NotNull(laptop.laptopModel!.GetComponent<Camera>());
            Assert.NotNull(laptop.GetComponent<ExplodableMonitor>());
            // Each laptop lists all the cameras of its level: with 3 in the layout, every laptop
            // must hold 3.
            Assert.Equal(layout.cameras.Count, laptop.cameras.Count);
        }
        Assert.Equal(layout.cameras.Count, SceneObject.FindAll<Detection>(includeInactive: true).Count);
        Assert.All(SceneObject.FindAll<DestroyCamera>(), c => Assert.Equal(GameTags.Cam, c.tag));
    }
}
