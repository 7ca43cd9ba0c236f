/*
 * Puts harbour props on a flat ground and tests them with rays and WalkabilityGrid probes, which
 * see the colliders as shots and walkers would. Each test creates its World first, builds under
 * the parent from Ground, and runs one frame before asking anything.
 */
using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;

namespace Vanguard.Content.Tests.Levels;

public sealed class HarbourPropTests
{
    [Fact]
    public void A_shot_into_the_harbour_splashes_on_the_surface_and_carries_on_beneath_it()
    {
        var world = new World(1);
        var parent = Ground();
        Harbour.Water(parent.transform, Vector3.Zero, 0f, new Vector3(8f, 0.06f, 20f));
        world.Frame(1f / 60f);

        // The ray falls from height 5 to -5, through the water and past the ground's top at 0. The
        // second cast repeats it without the water layer and must still hit something.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var surface, 10f, LayerMasks.PlayerShot));
        Assert.Equal(GameLayers.Water, surface.collider.sceneObject.layer);
        Assert.Equal(SurfaceKind.Water, SurfaceMaterial.KindOf(surface.collider, SurfaceKind.Concrete));
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var below, 10f, LayerMasks.BelowWater(LayerMasks.PlayerShot)));
        Assert.NotEqual(GameLayers.Water, below.collider.sceneObject.layer);
        // Runs from x = -6 to 6 at height 1, past both sides of the water, which is 8 wide.
        Assert.False(Physics.Raycast(new Vector3(-6f, 1f, 0f), Vector3.UnitX, 12f, LayerMasks.NavObstacles), "water is no wall to walkers or sound");
    }

    [Fact]
    public void A_quay_edge_keeps_walkers_out_of_the_water_and_a_crane_deck_is_a_floor_high_up()
    {
        var world = new World(1);
        var parent = Ground();
        Harbour.QuayEdge(parent.transform, new Vector3(0f, 0f, -10f), 0f, 20f);
        Harbour.Crane(parent.transform, new Vector3(0f, 0f, 10f), 0f);
        world.Frame(1f / 60f);

        // Aims 0.1 below the rail's top and crosses the edge at z = -10 on its way from -14 to -6,
        // so a lower rail would be missed.
        Assert.True(Physics.Raycast(new Vector3(0f, Harbour.QuayRailHeight - 0.1f, -14f), Vector3.UnitZ, 8f, LayerMasks.NavObstacles));
        Assert.False(WalkabilityGrid.Probe(new Vector3(0f, 0f, -10f)));
        // Drops from height 20 with no layer mask, so the first thing hit must be the deck, to two
        // decimals.
        Assert.True(Physics.Raycast(new Vector3(-1f, 20f, 10f), -Vector3.UnitY, out var deck, 30f));
        Assert.Equal(Harbour.CraneDeckHeight, deck.point.Y, 2);
        Assert.True(WalkabilityGrid.Probe(new Vector3(0f, 0f, 10f)), "the lane under the crane stays open between its legs");
    }

    private static SceneObject Ground()
    {
        var parent = new SceneObject("Props");
        var ground = new SceneObject("Ground", parent.transform);
        var box = ground.AddComponent<BoxCollider>();
        // A box 1 thick centred at -0.5 has its top at exactly 0, the height the props and probes
        // are placed at.
        box.center = new Vector3(0f, -0.5f, 0f);
        box.size = new Vector3(100f, 1f, 100f);
        return parent;
    }
}
