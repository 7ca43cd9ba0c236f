using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels;

/// <summary>
/// A chemical plant cut out of the jungle: no longer a level of its own, it is the ground story 2's mirrored Ambush Pass
/// is made from until that level is authored.
/// </summary>
internal static class StoryThreeLayouts
{
    public static LevelLayout ChemicalPlant() => new LayoutSketch("Chemical Plant", LevelTheme.JungleCamp, 90f, 110f)
        .Start(-36f, -48f, 30f)
        .Timed(6, 0)
        .Tree(-40f, -30f, 10f).Tree(-28f, -40f, 9f).Tree(-40f, -10f, 11f).Tree(-25f, -25f, 8f).Tree(38f, -46f, 10f).Tree(30f, -38f, 9f)
        .Tree(40f, -20f, 10f).Tree(-40f, 30f, 9f).Tree(-30f, 46f, 10f).Tree(40f, 40f, 11f).Tree(12f, -46f, 9f)
        .Rock(-10f, -40f, 3f, 2f, 4f).Rock(20f, -28f, 4f, 2f, 3f, 40f)
        // The fence has its gate in the middle and a barbed-wire crawl under it to the west.
        .Fence(-38.25f, -15f, 12.5f, 0f).Fence(-16f, -15f, 24f, 0f).Fence(24.25f, -15f, 40.5f, 0f)
        .BarbedWire(-30f, -15f, 0f, 4f, 2.4f)
        .Tower(-12f, -10f).Tower(12f, -10f, 180f)
        // Two lookout towers on the east side, a zipline from the northern one down to the southern one.
        .Tower(32f, 18f).Tower(32f, -6f).TowerLadders(32f, 18f, south: false).TowerLadders(32f, -6f, north: false).TowerZipline(32f, 18f, -6f)
        .PickupAt(WeaponSlots.Grenade, 33.2f, Landmarks.TowerPlatformHeight + 0.1f, 17.6f)
        .MineField(22f, -52f, 4, 3, 3.2f, chance: 0.6f)
        .AmmoCrate(-33f, -46f).Pickup(WeaponSlots.Sniper, -20f, 6f, 45f).Pickup(WeaponSlots.Grenade, 0f, 28f).AmmoCrate(20f, 4f)
        .Building(-20f, 8f, 14f, 10f, 7f, 0f, Sides.Front | Sides.Right)
        .Building(20f, 6f, 16f, 12f, 5f, 0f, Sides.Left | Sides.Back)
        .Building(0f, 30f, 12f, 8f, 4f, 0f, Sides.Front | Sides.Back)
        .Barrel(-8f, 0f).Barrel(-7.3f, 0.5f).Barrel(-8.4f, 0.8f).Barrel(8f, 20f).Barrel(8.7f, 20.4f)
        .Crates(-30f, 22f, 2).Crates(30f, 24f, 3).Crates(-2f, 14f).Sandbags(-12f, 40f, 5f).Sandbags(14f, 42f, 5f, 15f)
        .Barrier(-4f, -20f).Barrier(4f, -20f)
        .Lamp(-4f, -6f).Lamp(4f, 18f, 180f).Lamp(-6f, 44f)
        .Enemy(-20f, -28f, 90f, (0f, -28f))
        .Enemy(-6f, -8f, 90f, (6f, -8f))
        .Enemy(-20f, 8f, 90f, (-24f, 10f))
        .Enemy(20f, 6f, 0f, (22f, 9f))
        .Enemy(-30f, 30f, 0f, (-12f, 30f))
        .Enemy(20f, 34f, 90f, (34f, 34f))
        .Enemy(0f, 48f, 90f, (20f, 48f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -17f, 8f, 2f, "Defuse the charges on the three pumps before time runs out.")
        .Bomb(PlantOrDifuse.Diffuse, -24f, 6f, "Pump charge", 180f)
        .Bomb(PlantOrDifuse.Diffuse, 24f, 4f, "Pump charge", 180f)
        .Bomb(PlantOrDifuse.Diffuse, 0f, 30f, "Pump charge")
        .Vehicle(EscapeVehicleKind.Helicopter, -24f, 44f, 90f)
        .Build();
}
