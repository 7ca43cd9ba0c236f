using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The valley road closed by a road block at night: two concrete bunkers and their searchlights either side of a
/// staggered barrier, fences up the slopes with a cut hidden in the western pines, a mined ditch east of the road, and
/// the guards' depot with their truck beyond.
/// </summary>
internal static class ValleyRoadBlock
{
    public static LevelLayout Build() => new LayoutSketch("Valley Road Block", LevelTheme.SnowyMountainBase, 80f, 120f)
        .Start(0f, -54f)
        .Tree(-34f, -44f, 9f).Tree(-30f, -30f, 8f).Tree(-36f, -18f, 10f).Tree(-27f, -12f, 8f).Tree(-33f, 6f, 9f).Tree(-35f, 22f, 10f)
        .Tree(-30f, 44f, 8f).Tree(34f, -46f, 9f).Tree(35f, -14f, 8f).Tree(34f, 12f, 10f).Tree(32f, 32f, 9f).Tree(30f, 48f, 8f)
        .Rock(-20f, -36f, 4f, 2f, 3f, 20f).Rock(12f, -42f, 5f, 2.4f, 4f).Rock(-22f, -16f, 3f, 1.6f, 3f).Rock(-6f, -26f, 3f, 1.4f, 2.5f, 60f)
        // The road block: a bunker either side of the road, a staggered barrier between them, fences up both slopes.
        .Fence(-26.25f, -6f, 26.5f, 0f, opening: 3f).Fence(26.25f, -6f, 26.5f, 0f)
        .Bunker(-9f, -4f, 8f, 5f, 0f, Sides.Back).Bunker(9f, -4f, 8f, 5f, 0f, Sides.Back)
        .Barrier(-2.5f, -9f).Barrier(2.5f, -12f).Sandbags(-3f, -15f, 3f).Sandbags(4f, -18f, 3f, 10f)
        .Searchlight(-4f, 1f, 180f).Searchlight(22f, -2f, 200f)
        .MineField(17f, -30f, 4, 3, 3.5f)
        // The depot beyond: the guard house, a store shed, crates and sandbags round the yard where the truck stands.
        .Building(-18f, 22f, 12f, 8f, 4f, 0f, Sides.Front | Sides.Right)
        .Building(16f, 30f, 10f, 8f, 3.5f, 0f, Sides.Front | Sides.Left)
        .Crates(-4f, 12f, 2).Crates(-2.7f, 12.2f).Crates(26f, 16f, 3).Barrel(6f, 20f).Barrel(6.7f, 20.5f)
        .Sandbags(-8f, 36f, 5f).Sandbags(8f, 40f, 4f, 15f)
        .Lamp(-4f, -14f).Lamp(4f, 14f, 180f).Lamp(-6f, 44f)
        .AmmoCrate(3f, -52f).Pickup(WeaponSlots.Grenade, -3f, -52f)
        .Pickup(WeaponSlots.Sniper, -20f, 22f, 60f).AmmoCrate(14f, 30f)
        .Enemy(-2f, -1f, 90f, (2f, -1f))
        .Enemy(-26f, 2f, 0f, (-26f, 14f))
        .Enemy(22f, 4f, 90f, (30f, 4f))
        .Enemy(-18f, 16f, 90f, (-6f, 16f))
        .Enemy(10f, 22f, 0f, (10f, 36f))
        .Enemy(-10f, 46f, 90f, (8f, 46f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -46f, 8f, 2f, "Clear the road block and take the truck at the depot. The ditch east of the road is mined.")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 30f, 10f, 2f, "The truck is past the guard house. Drive it out.")
        .Vehicle(EscapeVehicleKind.Truck, 0f, 50f, 90f)
        .Build();
}
