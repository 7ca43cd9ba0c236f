using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The tunnel into the mountain: a rock face across the valley with the portal shut by a coded door under three
/// cameras that call three more guards, the guard post whose laptop blinds them and shows the code, a culvert crawl at
/// the face's east end behind a mine field laid afresh each time, the tunnel hall holding the two arming keys, the yard
/// beyond it and the truck at the far mouth.
/// </summary>
internal static class TunnelPortal
{
    public static LevelLayout Build() => new LayoutSketch("Tunnel Portal", LevelTheme.SnowyMountainBase, 100f, 140f)
        .Start(0f, -64f)
        .Tree(-44f, -60f, 9f).Tree(-30f, -50f, 8f).Tree(40f, -62f, 10f).Tree(46f, -44f, 8f).Tree(-46f, -36f, 9f)
        .Rock(-16f, -52f, 4f, 2f, 3f).Rock(14f, -50f, 5f, 2.4f, 4f, 30f).Rock(-4f, -40f, 3f, 1.5f, 2.5f).Rock(8f, -14f, 3f, 1.5f, 2.5f, 60f)
        // The rock face: the coded portal in the middle, the culvert crawl at its east end behind the mines.
        .Wall(-27.25f, 10f, 44.5f, 0f, height: 6f).Wall(21.5f, 10f, 33f, 0f, height: 6f).Wall(45.75f, 10f, 7.5f, 0f, height: 6f)
        .Gate(GateKind.GatePass, 0f, 10f, 180f, 10f, options: 3, attempts: 3)
        .BarbedWire(40f, 10f, 0f, 4f, 2.4f)
        .MineField(30f, -12f, 4, 3, 3.5f, chance: 0.6f)
        .Camera(-7f, 8.5f, 180f).Camera(7f, 8.5f, 180f).Camera(36f, 8.5f, 160f)
        .Searchlight(-12f, 4f, 180f).Searchlight(14f, 4f, 180f)
        // Before the face: the guard post with the laptop, a bunker, cover along the road.
        .Building(-24f, -20f, 10f, 6f, 3.5f, 0f, Sides.Front | Sides.Right)
        .Laptop(-24f, -20f, 0f, camerasOffSeconds: 40f)
        .Bunker(24f, -24f, 8f, 5f, 0f, Sides.Back)
        .Barrier(-6f, -36f).Barrier(6f, -30f).Sandbags(-10f, -8f, 4f).Sandbags(12f, -4f, 4f, 10f).Crates(-36f, -40f, 2)
        .Lamp(-4f, -46f).Lamp(4f, -16f, 180f)
        // Inside the mountain: the tunnel hall, the yard's sheds, and the far mouth where the truck waits.
        .Building(0f, 36f, 14f, 30f, 7f, 0f, Sides.Front | Sides.Back)
        .Building(-30f, 30f, 10f, 8f, 4f, 0f, Sides.Right).Building(30f, 40f, 10f, 8f, 4f, 0f, Sides.Left)
        .Crates(-20f, 46f, 2).Crates(18f, 24f).Barrel(-26f, 60f).Barrel(-25.3f, 60.5f).Sandbags(20f, 54f, 5f)
        .Lamp(-10f, 18f).Lamp(10f, 50f, 180f).Lamp(-4f, 64f)
        .AmmoCrate(3f, -62f).Pickup(WeaponSlots.Grenade, -3f, -62f)
        .Pickup(WeaponSlots.MachineGun, -22f, -21f, 30f).AmmoCrate(-4f, 36f).Pickup(WeaponSlots.Grenade, 30f, 40f)
        .Enemy(-12f, -26f, 90f, (12f, -26f))
        .Enemy(-36f, -24f, 0f, (-36f, -8f))
        .Enemy(36f, -16f, 0f, (36f, 0f))
        .Enemy(-8f, 2f, 90f, (8f, 2f))
        .Enemy(-20f, 16f, 90f, (-8f, 16f))
        .Enemy(8f, 16f, 90f, (20f, 16f))
        .Enemy(0f, 26f, 0f, (0f, 40f))
        .Enemy(-3f, 46f, 90f, (3f, 46f))
        .Enemy(-42f, 20f, 0f, (-42f, 44f))
        .Enemy(42f, 24f, 0f, (42f, 50f))
        .Enemy(-20f, 56f, 90f, (-8f, 58f))
        .Enemy(14f, 60f, 90f, (30f, 60f))
        .Enemy(30f, -36f, 90f, (44f, -36f))
        .Reinforcement(-14f, 30f, 180f, (-14f, 16f))
        .Reinforcement(16f, 30f, 180f, (16f, 16f))
        .Reinforcement(0f, 58f, 180f, (0f, 54f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -56f, 8f, 2f, "Hack the laptop in the guard post for the portal code, then take the two arming keys from the tunnel.")
        .Trigger(TriggerPurpose.TaskItem, 0f, 30f, 1f, 1f, "Arming key")
        .Trigger(TriggerPurpose.TaskItem, 3f, 44f, 1f, 1f, "Arming key")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 55f, 10f, 2f, "The truck is at the tunnel's far mouth. Drive out.")
        .Vehicle(EscapeVehicleKind.Truck, 0f, 63f, 90f)
        .Build();
}
