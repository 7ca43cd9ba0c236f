using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The container terminal by night, against a four-minute clock: the charges by the south fence go under three gantry
/// cranes, between rows of containers and two warehouses, and the helicopter waits on the pier past the north fence. A
/// ladder onto a container and one up the quayside crane, a zipline between the watchtowers, a save point mid-yard.
/// </summary>
internal static class HarbourCranes
{
    public const string Name = "Harbour Cranes";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 80f, 130f)
        .Start(-30f, -58f, 40f)
        .Timed(4, 0)
        .Water(37.2f, 0f, 4.6f, 129f).Quay(34.6f, 0f, 129f, 90f)
        .Crane(-12f, -30f).Crane(30f, 5f).Crane(-32f, 40f)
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
        .Lamp(32.5f, -50f, 90f).Lamp(32.5f, -25f, 90f).Lamp(32.5f, 20f, 90f).Lamp(-36f, -20f, 270f)
        .Tower(32f, 50f, 180f).Tower(32f, 30f)
        // A ladder onto the first container of the western row, with rounds on its roof; one up the quayside crane to a
        // sniper rifle on its deck; ladders up the two eastern towers and a zipline between them, over the fence.
        .Ladder(-5f, -33.03f, 0f, 2.6f, 2.2f, 4.4f).PickupAt(PickupPlacement.AmmoCrate, -5f, 2.6f, -28.8f)
        .CraneLadder(30f, 5f).PickupAt(WeaponSlots.Sniper, 28.5f, Harbour.CraneDeckHeight, 6.5f, 90f)
        .TowerLadders(32f, 50f, south: false).TowerLadders(32f, 30f, north: false).TowerZipline(32f, 50f, 30f)
        .MineField(22f, -60f, 3, 3, 3f)
        .SavePoint(10f, -4f)
        .AmmoCrate(-27f, -55f).Pickup(WeaponSlots.Bow, 20f, -38f, 90f).Pickup(WeaponSlots.Grenade, -20f, 2f).AmmoCrate(5f, 8f)
        .Enemy(-2f, -28f, 0f, (-2f, -14f))
        .Enemy(10f, -22f, 0f, (10f, -2f))
        .Enemy(-32f, -10f, 0f, (-32f, 10f))
        .Enemy(-12f, 18f, 90f, (-2f, 18f))
        .Enemy(15f, 30f, 0f, (15f, 42f))
        .Enemy(-20f, 48f, 90f, (-4f, 48f))
        .Enemy(20f, 55f, 270f, (6f, 55f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -26f, -54f, 6f, 2f, "Pick up the charges by the fence, then plant them on the crane bases.")
        .Bomb(PlantOrDifuse.PickUp, -24f, -53f, "Plant charges on the three crane bases.")
        .Bomb(PlantOrDifuse.Plant, -12f, -30f, "Crane charges left")
        .Bomb(PlantOrDifuse.Plant, 30f, 5f, "Crane charges left")
        .Bomb(PlantOrDifuse.Plant, -32f, 40f, "Crane charges left")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 56f, 0f)
        .Build();
}
