using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The tank farm: big storage tanks inside low bund walls, each bund open on the side where its charge goes, an
/// overhead pipeline across the middle and a low one for cover, the control building and the truck at the north end.
/// The charges lie by the start; three tanks are marked, and the tracker counts the charges left.
/// </summary>
internal static class TankFarm
{
    public const string Name = "Tank Farm";
    public const string ChargesTaken = "Plant the charges on the three marked storage tanks.";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 90f, 120f)
        .Start(-36f, -54f, 20f)
        .CutScene(canSkip: true, seconds: 10f, lookAt: new Vector3(0f, 0f, 4f),
            new Vector3(-40f, 22f, -58f), new Vector3(-12f, 18f, -30f), new Vector3(18f, 16f, 2f), new Vector3(30f, 14f, 34f))
        // The wall by the start is broken where the way in runs, so the player looks through it at the first bund.
        .Wall(-40.75f, -44f, 7.5f, 0f, height: 3f).Wall(-21.75f, -44f, 12.5f, 0f, height: 3f)
        .Road(20f, -30f, 59f, 0f, width: 6f)
        .Rock(-6f, -50f, 4f, 2f, 3f).Rock(12f, -44f, 3f, 1.6f, 3f, 25f)
        .Dust(30f, -52f, 14f)
        .Tank(-24f, -8f, 12f, 9f)
        .Wall(-24f, -18f, 20f, 0f, opening: 4f, height: 1.2f).Wall(-24f, 2f, 20f, 0f, height: 1.2f)
        .Wall(-34f, -8f, 20f, 90f, height: 1.2f).Wall(-14f, -8f, 20f, 90f, height: 1.2f)
        .Tank(20f, -14f, 12f, 9f)
        .Wall(20f, -24f, 20f, 0f, opening: 4f, height: 1.2f).Wall(20f, -4f, 20f, 0f, height: 1.2f)
        .Wall(10f, -14f, 20f, 90f, height: 1.2f).Wall(30f, -14f, 20f, 90f, height: 1.2f)
        .Tank(-18f, 30f, 14f, 10f)
        .Wall(-18f, 19f, 22f, 0f, opening: 4f, height: 1.2f).Wall(-18f, 41f, 22f, 0f, height: 1.2f)
        .Wall(-29f, 30f, 22f, 90f, height: 1.2f).Wall(-7f, 30f, 22f, 90f, height: 1.2f)
        .Tank(22f, 28f, 10f, 8f).Tank(36f, 8f, 6f, 5f)
        .Pipeline(0f, 10f, 88f, 0f, height: 3.2f, diameter: 0.8f)
        .Pipeline(0f, -20f, 28f, 90f)
        .Building(8f, 46f, 12f, 8f, 4f, 0f, Sides.Front | Sides.Left)
        .Tower(40f, -30f, 270f).Tower(-40f, 50f, 90f)
        .Crates(-8f, -30f, 2).Crates(-6.7f, -30.2f).Barrel(4f, -36f).Barrel(4.6f, -36.5f).Barrel(-38f, 20f).Crates(36f, 20f, 2)
        .Sandbags(-2f, 28f, 4f, 90f).Sandbags(16f, 40f, 4f).Barrier(-30f, 52f).Crates(24f, 46f)
        .Lamp(-10f, -14f).Lamp(8f, 20f, 180f).Lamp(-2f, 46f)
        .Smoke(40f, 56f, 2.5f, 40f)
        .AmmoCrate(-38f, -50f).Pickup(WeaponSlots.Grenade, 30f, -27f).Pickup(WeaponSlots.Smg, 9f, 46f, 200f).AmmoCrate(-36f, 14f)
        .Bomb(PlantOrDifuse.PickUp, -32f, -50f, ChargesTaken)
        .Bomb(PlantOrDifuse.Plant, -24f, -15.2f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Plant, 20f, -21.2f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Plant, -18f, 21.8f, PumpingStation.ChargesLeft)
        .Enemy(-4f, -26f, 270f, (-14f, -26f))
        .Enemy(8f, -28f, 0f, (8f, -4f))
        .Enemy(34f, -2f, 180f, (34f, -24f))
        .Enemy(-38f, 13f, 90f, (-4f, 13f))
        .Enemy(-4f, 22f, 0f, (-4f, 36f))
        .Enemy(12f, 38f, 90f, (36f, 42f))
        .Enemy(-30f, 48f, 90f, (-12f, 52f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -34f, -47f, 6f, 2f, "Take the charges and mine the three marked tanks.")
        .Vehicle(EscapeVehicleKind.Truck, 30f, 52f, 270f)
        .Build();
}
