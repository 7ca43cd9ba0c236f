using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The flooded dry dock by night: a long basin down the middle that the player goes round by its north or south end,
/// two cranes on its west side with a zipline between them, the pump house, the warehouses on the east side. Charges
/// from the net shed go on the pump, the dock gate and the southern crane; the helicopter waits in the north-east.
/// </summary>
internal static class DryDock
{
    public const string Name = "Dry Dock";
    public const string ChargesToPlant = "Charges to plant";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 100f, 130f)
        .Start(-40f, -58f, 55f)
        .Water(0f, 0f, 16f, 80f).Quay(-8.4f, 0f, 80f, 90f).Quay(8.4f, 0f, 80f, 90f).Quay(0f, 40.4f, 17.6f, 0f).Quay(0f, -40.4f, 17.6f, 0f)
        .Crane(-20f, 25f).Crane(-20f, -10f)
        .CraneLadder(-20f, 25f).CraneLadder(-20f, -10f).CraneZipline(-20f, 25f, -10f)
        .PickupAt(WeaponSlots.Sniper, -21.5f, Harbour.CraneDeckHeight, 26.5f, 90f)
        .Building(-38f, -46f, 12f, 6f, 4f, 0f, Sides.Right)
        .Building(-30f, 10f, 10f, 8f, 5f, 0f, Sides.Right)
        .Building(30f, 20f, 16f, 12f, 7f, 0f, Sides.Left)
        .Building(30f, -25f, 14f, 10f, 6f, 0f, Sides.Left | Sides.Front)
        .Container(-20f, -55f, 90f).Container(44f, 30f).Container(-38f, 50f, 90f)
        .Crates(-14f, 0f, 2).Crates(-5f, 50f).Crates(18f, -38f, 3).Crates(-28f, -38f).Barrel(12f, 42f).Barrel(12.6f, 42.5f).Barrel(-44f, 30f)
        .Sandbags(0f, -46f, 5f).Sandbags(18f, 10f, 4f, 90f).Barrier(-26f, 45f).Barrier(26f, -42f, 90f)
        .Lamp(-10f, 20f).Lamp(-10f, -20f).Lamp(10f, 25f, 180f).Lamp(10f, -25f, 180f).Lamp(0f, 48f).Lamp(-2f, -52f)
        .Lamp(-33f, 30f).Lamp(25f, 40f).Lamp(42f, -30f).Lamp(-44f, 15f).Lamp(23f, -55f).Lamp(44f, 45f)
        .AmmoCrate(-42f, -55f).AmmoCrate(-30f, 12f).Pickup(WeaponSlots.Grenade, 30f, 20f).Pickup(WeaponSlots.AkRifle, 30f, -25f, 90f)
        .AmmoCrate(-5f, 48.5f)
        .Enemy(-30f, -30f, 90f, (-15f, -30f))
        .Enemy(12f, -50f, 90f, (25f, -50f))
        .Enemy(-12f, 45f, 90f, (12f, 45f))
        .Enemy(14f, 30f, 180f, (14f, -30f))
        .Enemy(-12f, 30f, 180f, (-12f, -30f))
        .Enemy(-30f, 40f, 180f, (-30f, 20f))
        .Enemy(40f, 40f, 180f, (40f, 10f))
        .Enemy(24f, 5f, 90f, (44f, 5f))
        .Enemy(40f, -40f, 180f, (40f, -55f))
        .Enemy(20f, -45f, 180f, (20f, -58f))
        .Enemy(-40f, 5f, 180f, (-40f, -20f))
        .Enemy(0f, 55f, 90f, (22f, 55f))
        .Enemy(-25f, 55f, 270f, (-40f, 42f))
        .Enemy(26f, -12f, 90f, (44f, -12f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -36f, -54f, 4f, 4f, "Pick up the charges by the net shed, then plant them on the pump, the dock gate and the southern crane.")
        .Bomb(PlantOrDifuse.PickUp, -34f, -52f, "Plant the charges on the pump, the dock gate and the southern crane.")
        .Bomb(PlantOrDifuse.Plant, -30f, 10f, ChargesToPlant)
        .Bomb(PlantOrDifuse.Plant, 0f, -43f, ChargesToPlant)
        .Bomb(PlantOrDifuse.Plant, -20f, -10f, ChargesToPlant)
        .Vehicle(EscapeVehicleKind.Helicopter, 36f, 54f, 0f)
        .Build();
}
