using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// A line of three concrete bunkers across the pass, against the clock: mine fields laid afresh each time either side
/// of the road, barbed-wire belts and trench sandbags before the line, searchlights over it, the charges to take at the
/// start and plant on each bunker, the command dugout and barracks behind, and the truck out.
/// </summary>
internal static class BunkerLine
{
    public static LevelLayout Build() => new LayoutSketch("Bunker Line", LevelTheme.SnowyMountainBase, 100f, 130f)
        .Start(0f, -60f)
        .Timed(8, 0)
        .Rock(-20f, -50f, 4f, 2f, 3f).Rock(18f, -46f, 5f, 2.4f, 4f, 30f).Rock(-4f, -38f, 3f, 1.5f, 2.5f).Rock(6f, -20f, 3f, 1.4f, 2.5f, 60f)
        .Tree(-46f, -56f, 9f).Tree(46f, -52f, 8f).Tree(-46f, 40f, 9f).Tree(44f, 54f, 10f).Tree(-30f, 58f, 8f)
        // No man's land: mines either side of the road, laid afresh each time, and wire belts before the trench.
        .MineField(-40f, -32f, 8, 3, 4.5f, chance: 0.5f).MineField(8f, -32f, 8, 3, 4.5f, chance: 0.5f)
        .BarbedWire(-22f, -14f, 0f, 8f, 2.4f).BarbedWire(22f, -14f, 0f, 8f, 2.4f)
        .Sandbags(-14f, -8f, 6f).Sandbags(14f, -8f, 6f).Sandbags(-40f, -8f, 5f).Sandbags(40f, -8f, 5f)
        // The line: three bunkers, each with a charge to plant against its face.
        .Bunker(-28f, 0f, 10f, 6f, 0f, Sides.Back).Bunker(0f, 0f, 10f, 6f, 0f, Sides.Back).Bunker(28f, 0f, 10f, 6f, 0f, Sides.Back)
        .Searchlight(-14f, 3f, 180f).Searchlight(14f, 3f, 180f)
        // Behind it: the command dugout, a watch tower, the barracks.
        .Building(0f, 24f, 12f, 8f, 3.5f, 0f, Sides.Front | Sides.Back)
        .Tower(-36f, 22f).Building(30f, 30f, 12f, 8f, 4f, 0f, Sides.Left)
        .Crates(-16f, 14f, 2).Crates(16f, 16f).Barrel(-4f, 36f).Barrel(-3.3f, 36.5f).Sandbags(8f, 44f, 5f).Crates(-30f, 36f, 2)
        .Lamp(-4f, -20f).Lamp(4f, 10f, 180f).Lamp(-8f, 32f).Lamp(8f, 50f, 180f)
        .AmmoCrate(-3f, -58f).Pickup(WeaponSlots.Grenade, -6f, -57f)
        .Pickup(WeaponSlots.MachineGun, 0f, 22f, 90f).AmmoCrate(-26f, 8f).Pickup(WeaponSlots.Grenade, 26f, 8f)
        .Enemy(-28f, 5f, 0f, (-28f, 12f))
        .Enemy(0f, 5f, 90f, (8f, 5f))
        .Enemy(28f, 5f, 0f, (28f, 12f))
        .Enemy(-14f, -6f, 90f, (-6f, -6f))
        .Enemy(14f, -5f, 90f, (22f, -5f))
        .Enemy(-42f, 0f, 0f, (-42f, 16f))
        .Enemy(42f, 0f, 0f, (42f, 16f))
        .Enemy(-8f, 18f, 90f, (8f, 18f))
        .Enemy(-3f, 24f, 90f, (3f, 24f))
        .Enemy(22f, 42f, 90f, (38f, 42f))
        .Enemy(-24f, 46f, 90f, (-8f, 48f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -52f, 8f, 2f, "Take the charges and plant one on each of the three bunkers. Mines lie either side of the road.")
        .Bomb(PlantOrDifuse.PickUp, 4f, -56f, "Plant the charges on the three bunkers.")
        .Bomb(PlantOrDifuse.Plant, -28f, -4f, "Bunkers left")
        .Bomb(PlantOrDifuse.Plant, 0f, -4f, "Bunkers left")
        .Bomb(PlantOrDifuse.Plant, 28f, -4f, "Bunkers left")
        .Vehicle(EscapeVehicleKind.Truck, 0f, 56f, 90f)
        .Build();
}
