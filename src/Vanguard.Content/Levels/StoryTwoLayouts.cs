using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels;

/// <summary>
/// The first cuts of the harbour and the dockside, kept while the third story still mirrors them into its river base
/// and desert bunker; the second story plays its own versions of both.
/// </summary>
internal static class StoryTwoLayouts
{
    /// <summary>Night docks: rows of containers, two warehouses, charges to pick up and plant on three crane bases, and a helicopter on the pier.</summary>
    public static LevelLayout HarbourCranes() => new LayoutSketch("Harbour Cranes", LevelTheme.NightHarbour, 80f, 130f)
        .Start(-30f, -58f)
        .Timed(4, 0)
        .Building(20f, -40f, 16f, 12f, 7f, 0f, Sides.Left | Sides.Right)
        .Building(-20f, 0f, 18f, 10f, 6f, 0f, Sides.Front | Sides.Back)
        .Container(-5f, -30f).Container(-5f, -23f).Container(-5f, -16f)
        .Container(5f, 12f).Container(5f, 19f).Container(5f, 26f)
        .Container(-25f, 30f).Container(-25f, 37f)
        .Container(25f, 20f, 90f).Container(25f, 30f, 90f)
        .Crates(-15f, -45f, 2).Crates(-13.7f, -45f).Crates(15f, -12f, 3).Barrel(30f, -20f).Barrel(30.7f, -20.5f).Barrel(-32f, 15f)
        .Sandbags(-8f, 44f, 4f).Sandbags(8f, 40f, 4f).Barrier(-15f, 50f).Barrier(15f, 50f)
        .Fence(0f, 46f, 79f, 0f, opening: 8f)
        .Lamp(-10f, -50f).Lamp(10f, -30f, 180f).Lamp(-10f, -10f).Lamp(15f, 5f, 180f).Lamp(-12f, 22f).Lamp(12f, 38f, 180f).Lamp(-8f, 54f)
        .Tower(32f, 50f, 180f).Tower(32f, 30f)
        // A ladder onto the first container of the western row, with rounds on its roof; ladders up the two eastern
        // towers and a zipline between them, over the fence.
        .Ladder(-5f, -33.03f, 0f, 2.6f, 2.2f, 4.4f).PickupAt(PickupPlacement.AmmoCrate, -5f, 2.6f, -28.8f)
        .TowerLadders(32f, 50f, south: false).TowerLadders(32f, 30f, north: false).TowerZipline(32f, 50f, 30f)
        .MineField(30f, -60f, 3, 3, 3f)
        .SavePoint(10f, -4f)
        .AmmoCrate(-27f, -55f).Pickup(WeaponSlots.Bow, 20f, -38f, 90f).Pickup(WeaponSlots.Grenade, -20f, 2f).AmmoCrate(5f, 8f)
        .Enemy(-20f, -40f, 90f, (0f, -40f))
        .Enemy(10f, -22f, 0f, (10f, -2f))
        .Enemy(-32f, -10f, 0f, (-32f, 10f))
        .Enemy(-12f, 18f, 90f, (-2f, 18f))
        .Enemy(15f, 30f, 0f, (15f, 42f))
        .Enemy(-20f, 48f, 90f, (-4f, 48f))
        .Enemy(20f, 55f, 270f, (6f, 55f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -30f, -50f, 6f, 2f, "Pick up the charges by the fence, then plant them on the crane bases.")
        .Bomb(PlantOrDifuse.PickUp, -24f, -53f, "Plant charges on the three crane bases.")
        .Bomb(PlantOrDifuse.Plant, -12f, -30f, "Crane charge")
        .Bomb(PlantOrDifuse.Plant, 30f, 5f, "Crane charge")
        .Bomb(PlantOrDifuse.Plant, -32f, 40f, "Crane charge")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 56f, 0f)
        .Build();

    /// <summary>A city block by the docks: streets between brick blocks, the security laptop, cameras on the wall by the coded gate, and a fly-over opening.</summary>
    public static LevelLayout DocksideRescue() => new LayoutSketch("Dockside Rescue", LevelTheme.CityBlock, 70f, 100f)
        .Start(0f, -44f)
        .CutScene(canSkip: true, seconds: 12f, lookAt: new Vector3(0f, 0f, 10f),
            new Vector3(-28f, 18f, -44f), new Vector3(-20f, 14f, -10f), new Vector3(0f, 12f, 20f), new Vector3(20f, 10f, 40f))
        .Building(-22f, -28f, 16f, 12f, 9f, 0f, Sides.Right)
        .Building(22f, -28f, 16f, 12f, 6f, 0f, Sides.Left)
        .Building(-22f, 0f, 16f, 14f, 6f, 0f, Sides.Right | Sides.Back)
        .Building(22f, 4f, 16f, 16f, 12f, 0f, Sides.Left)
        .Building(-22f, 30f, 16f, 12f, 5f, 0f, Sides.Right)
        .Building(22f, 32f, 16f, 10f, 7f, 0f, Sides.Left | Sides.Front)
        .Barrier(-4f, -36f).Barrier(4f, -32f).Crates(-8f, -15f, 2).Crates(8f, -8f).Barrel(8.8f, -8.5f)
        .Sandbags(0f, 14f, 5f).Crates(-9f, 22f, 3).Barrel(9f, 24f).Barrel(9.6f, 24.6f)
        .Lamp(-10f, -38f).Lamp(10f, -20f, 180f).Lamp(-10f, -2f).Lamp(10f, 16f, 180f).Lamp(-10f, 34f).Lamp(10f, 44f, 180f)
        .Wall(0f, 40f, 69f, 0f, opening: 10f, height: 2.5f)
        .AmmoCrate(3f, -42f).Pickup(WeaponSlots.Smg, -20f, -26f, 120f).Pickup(WeaponSlots.Grenade, 0f, 12f).AmmoCrate(-8f, 20f)
        .Enemy(-6f, -26f, 0f, (-6f, -12f))
        .Enemy(6f, -4f, 0f, (6f, 10f))
        .Enemy(-22f, 0f, 90f, (-25f, 3f))
        .Enemy(-6f, 28f, 90f, (4f, 30f))
        .Enemy(22f, 32f, 0f, (24f, 34f))
        .Enemy(-20f, 43f, 90f, (20f, 43f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -36f, 8f, 2f, "Find the warehouse where the scientist is held.")
        .Laptop(22f, 4f, 90f)
        .Camera(-7f, 38.8f, 180f).Camera(7f, 38.8f, 180f)
        .Gate(GateKind.GatePass, 0f, 40f, 180f, 10f, options: 3, attempts: 3)
        .Reinforcement(-8f, 33f, 90f, (-2f, 33f))
        .Reinforcement(10f, 36f, 270f, (3f, 36f))
        .Reinforcement(12f, 20f, 270f, (4f, 20f))
        .Trigger(TriggerPurpose.GameOverArea, 28f, 46f, 4f, 4f, "Hostage extraction point")
        .Vehicle(EscapeVehicleKind.Truck, -4f, 46f, 90f)
        .Build();
}
