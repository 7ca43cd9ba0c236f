using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The pumping station: the charges wait in the supply shed by the start, the main pump stands in the pump house
/// inside a wire compound, entered by its front gate or the cut in its east fence. A low pipeline crosses the
/// approach as cover; an overhead one runs to the tanks, and the truck waits beyond the north fence.
/// </summary>
internal static class PumpingStation
{
    public const string Name = "Pumping Station";
    public const string ChargesTaken = "Plant the charge on the main pump inside the pump house.";
    public const string ChargesLeft = "Charges left";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 80f, 110f)
        .Start(24f, -52f, 0f)
        .Road(0f, -6.5f, 79f, 90f, width: 6f)
        .Wall(13f, -40f, 10f, 0f, height: 2.6f)
        .Building(30f, -36f, 8f, 6f, 3f, 0f, Sides.Front)
        .Rock(-32f, -30f, 5f, 2.5f, 4f, 30f).Rock(8f, -12f, 3f, 1.6f, 2.5f).Rock(-30f, 4f, 4f, 2f, 3f)
        .Dust(-28f, -46f, 14f)
        .Pipeline(-12f, -22f, 55f, 0f)
        .Pipeline(32f, -22f, 15f, 0f)
        .Crates(-20f, -12f, 2).Crates(-18.7f, -12.2f).Barrel(28f, -14f).Barrel(28.6f, -14.5f)
        .Fence(0f, 0f, 44f, 0f, opening: 5f)
        .Fence(-22f, 14f, 28f, 90f)
        .Fence(22f, 14f, 28f, 90f, opening: 3f)
        .Fence(0f, 28f, 44f, 0f, opening: 4f)
        .Building(0f, 14f, 12f, 8f, 4.5f, 0f, Sides.Front | Sides.Back)
        .Pipeline(21f, 22f, 30f, 0f, height: 3.2f, diameter: 0.8f)
        .Crates(-14f, 6f, 2).Sandbags(-7f, 4f, 4f).Barrel(12f, 6f).Barrel(12.6f, 6.4f).Barrel(-12f, 22f).Crates(8f, 25f)
        .Tank(28f, 40f, 9f, 7f).Tank(34f, 26f, 6f, 5f)
        .Pumpjack(-28f, 38f, 20f).Pumpjack(-16f, 46f, -10f)
        .Sandbags(-6f, 34f, 4f).Barrier(10f, 32f)
        .Smoke(36f, 50f, 2f, 35f)
        .Lamp(-3f, -2f).Lamp(3f, 30f, 180f)
        .AmmoCrate(33f, -46f).Pickup(WeaponSlots.AkRifle, -3f, 16f, 120f).AmmoCrate(-14f, 9f)
        .Bomb(PlantOrDifuse.PickUp, 31f, -37.5f, ChargesTaken, 180f)
        .Bomb(PlantOrDifuse.Plant, 2.5f, 14f, ChargesLeft)
        .Enemy(-6f, -16f, 90f, (12f, -16f))
        .Enemy(10f, -4f, 270f, (-14f, -4f))
        .Enemy(-16f, 6f, 0f, (-16f, 24f))
        .Enemy(14f, 26f, 180f, (14f, 6f))
        .Enemy(18f, 38f, 270f, (-10f, 38f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 25f, -46f, 6f, 2f, "Take the charges from the supply shed.")
        .Vehicle(EscapeVehicleKind.Truck, 0f, 44f, 270f)
        .Build();
}
