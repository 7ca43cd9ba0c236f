/*
 * Lays out a plant raid as one LayoutSketch chain that ends in a LevelLayout, with the constants
 * supplying its name and the line tied to picking up the charges. The route leads north from the
 * start at z = -62, through the fence at z = -36, past the columns to the truck at z = 60. The
 * counter text comes from PumpingStation, which other levels of this story share, so rewording it
 * there changes them too.
 */
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The refinery: a wire fence with a sliding gate and a cut near its east end, three distillation columns under the
/// pipe racks, the furnace house, the control room and the crude tanks. Three cameras watch the plant; the charges
/// wait by the start and go on the columns' south sides.
/// </summary>
internal static class Refinery
{
    public const string Name = "Refinery";
    /// <summary>
    /// Goes with the pick-up bomb; the number three must match the count of Plant entries in the
    /// chain.
    /// </summary>
    public const string ChargesTaken = "Plant the charges on the three distillation columns.";

    /// <summary>
    /// The columns are tanks 4 m across, and each charge sits 3.4 m south of its column's centre,
    /// 1.4 m off the shell: the middle column at z = 4 has its charge at z = 0.6. Move a column and
    /// its charge together. The fence pieces end at x = -3 and start again at x = 3 for the 6 m
    /// gate, while the open cut is the space from x = 40 to x = 43. No laptop is placed here, so
    /// the layout offers none for blinding the three cameras.
    /// </summary>
    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 110f, 130f)
        .Start(0f, -62f)
        .Wall(-30.25f, -52f, 48.5f, 0f, height: 3f)
        .Rock(14f, -58f, 5f, 2.5f, 4f).Rock(36f, -54f, 4f, 2f, 3f, 40f)
        .Road(0f, -50f, 29f, 0f, width: 6f)
        .Dust(46f, -60f, 12f)
        .Fence(-28.75f, -36f, 51.5f, 0f).Fence(21.5f, -36f, 37f, 0f).Fence(48.75f, -36f, 11.5f, 0f)
        .Gate(GateKind.Slide, 0f, -36f, 0f, 6f)
        .Tank(-30f, -10f, 4f, 18f).Tank(0f, 4f, 4f, 20f).Tank(28f, -12f, 4f, 18f)
        .Pipeline(0f, -2f, 100f, 0f, height: 3.4f, diameter: 1f)
        .Pipeline(-14f, 20f, 40f, 90f, height: 3.4f, diameter: 0.8f)
        .Pipeline(-10f, -20f, 16f, 0f).Pipeline(16f, 16f, 14f, 0f)
        .Building(-30f, 24f, 16f, 10f, 6f, 0f, Sides.Front | Sides.Right)
        .Building(24f, 26f, 12f, 8f, 4f, 0f, Sides.Front | Sides.Left)
        .Tank(40f, 44f, 12f, 8f).Tank(-44f, 46f, 10f, 7f)
        .Crates(-40f, -30f, 2).Crates(-38.7f, -30.2f).Barrel(10f, -30f).Barrel(10.6f, -30.5f).Barrel(34f, -30f)
        .Sandbags(-20f, 2f, 4f, 90f).Crates(12f, -8f, 2).Crates(-4f, 30f).Barrier(30f, 8f).Sandbags(-8f, 44f, 5f).Crates(24f, 40f, 2)
        .Tower(-52f, -30f, 45f).Tower(52f, 30f, 270f)
        .Lamp(-6f, -30f).Lamp(18f, 4f, 180f).Lamp(-10f, 36f)
        .Smoke(-30f, 34f, 3f, 45f).Smoke(46f, 60f, 2f, 35f)
        .AmmoCrate(3f, -63f).Pickup(WeaponSlots.Sniper, 40f, -46f, 270f).Pickup(WeaponSlots.Grenade, -28f, 22f).AmmoCrate(24f, 27f)
        .Bomb(PlantOrDifuse.PickUp, -3f, -60f, ChargesTaken)
        .Bomb(PlantOrDifuse.Plant, -30f, -13.4f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Plant, 0f, 0.6f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Plant, 28f, -15.4f, PumpingStation.ChargesLeft)
        .Camera(-6f, -32f, 0f).Camera(34f, 10f, 225f).Camera(-20f, 12f, 135f)
        .Enemy(-24f, -44f, 90f, (-14f, -44f))
        .Enemy(44f, -44f, 270f, (32f, -44f))
        .Enemy(-44f, -26f, 0f, (-44f, -6f))
        .Enemy(-12f, -26f, 90f, (12f, -26f))
        .Enemy(40f, -28f, 0f, (40f, -4f))
        .Enemy(-17.5f, -8f, 0f, (-17.5f, 12f))
        .Enemy(6f, 14f, 90f, (20f, 14f))
        .Enemy(-40f, 34f, 180f, (-40f, 14f))
        .Enemy(-34f, 22f, 45f, (-26f, 26f))
        .Enemy(24f, 24f, 300f, (20f, 28f))
        .Enemy(4f, 36f, 0f, (4f, 56f))
        .Enemy(30f, 56f, 90f, (50f, 56f))
        .Enemy(-30f, 56f, 90f, (-10f, 58f))
        .Reinforcement(47f, -16f, 0f, (47f, 10f))
        .Reinforcement(-50f, 20f, 0f, (-50f, 38f))
        .Reinforcement(-8f, 50f, 90f, (12f, 50f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -57f, 6f, 2f, "Take the charges and mine the three distillation columns.")
        .Vehicle(EscapeVehicleKind.Truck, 16f, 60f, 90f)
        .Build();
}
