using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The airstrip on the frozen lake, against the clock: a fence along the shore with a camera over its gate and a wire
/// crawl further west, mines laid afresh by the gate, the runway lit along both edges, three aircraft shelters with a
/// charge to plant on the aircraft inside each, cameras on the shelter row, the control tower with a rifle up top, and
/// the helicopter at the far end.
/// </summary>
internal static class FrozenLakeAirstrip
{
    public static LevelLayout Build() => new LayoutSketch("Frozen Lake Airstrip", LevelTheme.SnowyMountainBase, 110f, 140f)
        .Start(-45f, -62f, 30f)
        .Timed(10, 0)
        .Tree(-52f, -50f, 9f).Tree(-34f, -58f, 8f).Tree(-18f, -62f, 10f).Tree(10f, -60f, 9f).Tree(40f, -58f, 8f).Tree(52f, -48f, 9f)
        .Rock(-36f, -50f, 4f, 2f, 3f).Rock(-12f, -50f, 5f, 2.2f, 4f, 30f).Rock(20f, -52f, 4f, 2f, 3f)
        // The shore fence: a crawl under the wire in the west, the gate under its camera in the east, mines by the gate.
        .Fence(-42.25f, -40f, 24.5f, 0f).BarbedWire(-28f, -40f, 0f, 4f, 2.4f).Fence(14.25f, -40f, 80.5f, 0f, opening: 8f)
        .Camera(22f, -41.5f, 180f)
        .MineField(30f, -36f, 5, 2, 4f, chance: 0.5f)
        .Searchlight(-10f, -36f, 200f).Searchlight(44f, -36f, 160f)
        // The runway on the ice, its edge lights, and the shelter row beyond it.
        .Lamp(-36f, -28f).Lamp(-12f, -28f).Lamp(12f, -28f).Lamp(36f, -28f)
        .Lamp(-36f, -16f, 180f).Lamp(-12f, -16f, 180f).Lamp(12f, -16f, 180f).Lamp(36f, -16f, 180f)
        .Barrier(-24f, -22f, 90f).Barrier(24f, -22f, 90f)
        .Building(-30f, 10f, 14f, 12f, 7f, 0f, Sides.Front).Building(0f, 20f, 14f, 12f, 7f, 0f, Sides.Front).Building(30f, 10f, 14f, 12f, 7f, 0f, Sides.Front)
        .Camera(-15f, 2f, 180f).Camera(15f, 4f, 180f)
        .Barrel(-16f, 12f).Barrel(-15.3f, 12.5f).Barrel(16f, 12f).Crates(-8f, 6f, 2).Crates(8f, 8f).Sandbags(0f, 4f, 5f)
        // The shore beyond: the control tower with its ladders, the fuel shed, the barracks.
        .Tower(-46f, 30f).TowerLadders(-46f, 30f, north: false)
        .PickupAt(WeaponSlots.Sniper, -46f, Landmarks.TowerPlatformHeight + 0.1f, 30f, 90f)
        .Building(-44f, 12f, 8f, 6f, 3f, 0f, Sides.Right).Building(40f, 40f, 12f, 8f, 4f, 0f, Sides.Left)
        .Crates(-30f, 44f, 2).Sandbags(-6f, 46f, 5f).Sandbags(20f, 34f, 4f, 20f).Lamp(-10f, 36f).Lamp(10f, 52f, 180f)
        .AmmoCrate(-48f, -60f).Pickup(WeaponSlots.Grenade, -50f, -58f).AmmoCrate(-44f, 13f).Pickup(WeaponSlots.AkRifle, 2f, 24f, 40f)
        .Enemy(10f, -32f, 90f, (20f, -32f))
        .Enemy(-40f, -24f, 90f, (-24f, -24f))
        .Enemy(-10f, -22f, 90f, (10f, -22f))
        .Enemy(30f, -20f, 90f, (46f, -20f))
        .Enemy(-30f, 0f, 90f, (-16f, 0f))
        .Enemy(-3f, 20f, 90f, (3f, 20f))
        .Enemy(24f, 0f, 90f, (36f, 0f))
        .Enemy(-48f, 40f, 90f, (-30f, 40f))
        .Enemy(10f, 44f, 90f, (30f, 44f))
        .Enemy(50f, 30f, 0f, (50f, 50f))
        .Enemy(6f, 58f, 90f, (20f, 58f))
        .Reinforcement(-51f, 24f, 180f, (-51f, 0f))
        .Reinforcement(48f, 24f, 180f, (38f, 2f))
        .Reinforcement(0f, 40f, 180f, (0f, 30f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -45f, -54f, 6f, 2f, "Take the charges and plant them on the three aircraft in the shelters. The gate camera calls reinforcements.")
        .Bomb(PlantOrDifuse.PickUp, -40f, -60f, "Plant the charges on the three aircraft in their shelters.")
        .Bomb(PlantOrDifuse.Plant, -30f, 10f, "Aircraft left")
        .Bomb(PlantOrDifuse.Plant, 0f, 18f, "Aircraft left")
        .Bomb(PlantOrDifuse.Plant, 30f, 10f, "Aircraft left")
        .Vehicle(EscapeVehicleKind.Helicopter, -20f, 58f, 90f)
        .Build();
}
