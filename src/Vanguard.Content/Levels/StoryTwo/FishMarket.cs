using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The fish market on the north quay by night: the market hall among the stalls, net sheds and warehouses, the auction
/// office whose laptop blinds the cameras, and the walled cold store reached through a coded gate (three codes, two
/// tries) or the gap by the quay under a camera's eye. Two smugglers' ledgers to take; the truck in the south-east.
/// </summary>
internal static class FishMarket
{
    public const string Name = "Fish Market";
    public const string Ledger = "Ledgers left";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 90f, 110f)
        .Start(-28f, -46f, 20f)
        .Water(0f, 51.7f, 89f, 5.6f).Quay(0f, 48.6f, 89f, 0f)
        .Building(-36f, -36f, 12f, 6f, 4f, 0f, Sides.Right)
        .Container(-22f, -44f)
        .Building(-10f, 20f, 24f, 14f, 6f, 0f, Sides.Front | Sides.Back | Sides.Left | Sides.Right)
        .Building(-30f, -15f, 14f, 10f, 6f, 0f, Sides.Right | Sides.Front)
        .Building(25f, -30f, 16f, 10f, 7f, 0f, Sides.Left)
        .Building(-30f, 35f, 10f, 8f, 4f, 0f, Sides.Right)
        // The cold store's yard: a coded gate in its south wall, a gap by the quay at the end of its west wall.
        .Wall(28.25f, 5f, 32.5f, 0f, opening: 4f).Wall(12f, 25f, 40f, 90f)
        .Building(32f, 28f, 14f, 10f, 5f, 0f, Sides.Front)
        .Gate(GateKind.GatePass, 28.25f, 5f, 180f, 4f, options: 3, attempts: 2)
        .Camera(11.6f, 42f, 270f).Camera(28.25f, 4.6f, 180f)
        .Laptop(-30f, 35f, 270f, 30f)
        .Crates(-8f, -5f).Crates(-14f, -8f, 2).Crates(8f, -6f).Crates(-18f, 4f).Barrel(-12f, 2f).Barrel(-11.4f, 2.5f).Barrel(9f, 38f)
        .Sandbags(-2f, -26f, 4f).Sandbags(22f, -14f, 4f).Barrier(30f, 15f).Barrier(20f, 30f, 90f).Crates(-40f, 44f, 2)
        .Lamp(-14f, -25f).Lamp(10f, -20f).Lamp(-20f, 35f).Lamp(2f, 40f).Lamp(10f, 0f).Lamp(30f, 0f, 180f).Lamp(-43f, -30f)
        .Lamp(15f, -48f).Lamp(25f, 40f).Lamp(38f, 18f).Lamp(-43f, 30f)
        .AmmoCrate(-36f, -46f).Pickup(WeaponSlots.Shotgun, -34f, -44f, 40f).AmmoCrate(-10f, 22f).AmmoCrate(32f, 26f)
        .Pickup(WeaponSlots.MachineGun, 25f, -30f, 90f)
        .Enemy(0f, -42f, 90f, (15f, -42f))
        .Enemy(-5f, 0f, 180f, (-5f, -12f))
        .Enemy(-30f, 0f, 90f, (-15f, 0f))
        .Enemy(5f, 10f, 0f, (5f, 30f))
        .Enemy(-30f, 22f, 180f, (-30f, 10f))
        .Enemy(-10f, 32f, 90f, (8f, 32f))
        .Enemy(-38f, 44f, 90f, (-10f, 44f))
        .Enemy(20f, -10f, 90f, (40f, -10f))
        .Enemy(40f, -20f, 180f, (40f, -38f))
        .Enemy(18f, 15f, 0f, (18f, 40f))
        .Enemy(30f, 12f, 90f, (42f, 12f))
        .Enemy(-40f, -20f, 0f, (-40f, 20f))
        .Reinforcement(22f, 44f, 90f, (36f, 44f))
        .Reinforcement(42f, 30f, 0f, (42f, 40f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -27f, -42f, 6f, 2f, "Take both smugglers' ledgers: one in the market hall, one in the cold store behind the coded gate.")
        .Trigger(TriggerPurpose.TaskItem, -10f, 20f, 1f, 1f, Ledger)
        .Trigger(TriggerPurpose.TaskItem, 32f, 28f, 1f, 1f, Ledger)
        .Vehicle(EscapeVehicleKind.Truck, 36f, -48f, 270f)
        .Build();
}
