/*
 * Checks where minimap markers are drawn relative to a followed player, and when they are left
 * out. Build makes the world, player and map, and Marker then adds items to the scene. Markers are
 * not passed to the map, so a frame has to run before a test asks for their positions.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.Tests.Hud;

public sealed class MinimapTests
{
    /// <summary>
    /// The map shows 60 world units on 90 map units, a scale of 1.5, so 30 units away becomes 45.
    /// Up is negative Y. At heading 90 an item at +X is straight ahead and lands at (0, -45), while
    /// one at +Z lies to the left at (-45, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 0f, -45f)]
    [InlineData(0f, 30f, 0f, 45f, 0f)]
    [InlineData(90f, 30f, 0f, 0f, -45f)]
    [InlineData(90f, 0f, 30f, -45f, 0f)]
    [InlineData(180f, 0f, 30f, 0f, 45f)]
    public void Markers_sit_where_they_are_seen_from_the_follow_target(float heading, float x, float z, float mapX, float mapY)
    {
        var (world, map, player) = Build();
        // The player stands away from the origin, so a map that used world positions without
        // subtracting the player's would fail.
        player.transform.Position = new Vector3(100f, 0f, 100f);
        player.transform.Rotation = VectorMath.Euler(0f, heading, 0f);
        var marker = Marker(new Vector3(100f + x, 0f, 100f + z), MinimapMarkerKind.Objective);

        world.Frame(1f / 60f);

        Assert.True(map.TryGetMarkerPosition(marker, out var position));
        Assert.Equal(mapX, position.X, 2);
        Assert.Equal(mapY, position.Y, 2);
    }

    [Fact]
    public void Hidden_and_far_markers_are_not_drawn_and_shown_ones_come_back()
    {
        var (world, map, _) = Build();
        var enemy = Marker(new Vector3(10f, 0f, 0f), MinimapMarkerKind.Enemy);
        // At 80 units this marker is beyond the world radius of 60, so it is dropped and not
        // counted.
        var far = Marker(new Vector3(0f, 0f, 80f), MinimapMarkerKind.EscapeVehicle);
        world.Frame(1f / 60f);
        Assert.True(map.TryGetMarkerPosition(enemy, out _));
        Assert.False(map.TryGetMarkerPosition(far, out _));
        Assert.Equal(1, map.visibleMarkerCount);

        enemy.HideItem();
        world.Frame(1f / 60f);
        Assert.False(map.TryGetMarkerPosition(enemy, out _));
        Assert.Equal(0, map.visibleMarkerCount);

        enemy.ShowItem();
        enemy.sceneObject.SetActive(true);
        world.Frame(1f / 60f);
        Assert.True(map.TryGetMarkerPosition(enemy, out _));

        // Deactivating the object takes the marker off the map without a call to HideItem.
        enemy.sceneObject.SetActive(false);
        world.Frame(1f / 60f);
        Assert.False(map.TryGetMarkerPosition(enemy, out _));
    }

    private static (World, Minimap, SceneObject) Build()
    {
        var world = new World(1);
        var player = new SceneObject("Player");
        var canvas = new SceneObject("Hud");
        var mapObject = new SceneObject("Minimap", canvas.transform);
        var map = new Minimap { followTarget = player.transform, worldRadius = 60f, mapRadius = 90f };
        mapObject.AddComponent(map);
        return (world, map, player);
    }

    private static MinimapMarker Marker(Vector3 position, MinimapMarkerKind kind)
    {
        var obj = new SceneObject("Item");
        obj.transform.Position = position;
        var marker = new MinimapMarker { kind = kind };
        obj.AddComponent(marker);
        return marker;
    }
}
