/*
 * Builds the rail yard level as one fluent chain: Build starts a LayoutSketch with the name, theme
 * and size, adds each piece in turn, and returns the LevelLayout from the closing Build call. The
 * class holds no state of its own beyond two constants, one of which FuelJetty also reads.
 * Positions are plain literals, so nothing here ties a charge to its wagon or a camera to its
 * wall; pieces that belong together have to be moved together.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The harbour's rail yard by night, opened with a fly-over: five tracks of wagons, charges on three fuel wagons to
/// defuse in five minutes, the signal cabin whose laptop blinds the two yard cameras, the goods shed, and the truck
/// by the north gate.
/// </summary>
internal static class RailYard
{
    public const string Name = "Rail Yard";
    /// <summary>
    /// Shared by the three defuse charges here and the three in FuelJetty, so rewording it changes
    /// both levels.
    /// </summary>
    public const string ChargesToDefuse = "Charges to defuse";

    /// <summary>
    /// Tracks stand 12 apart, from -30 to 18, and each wagon repeats its track's first coordinate.
    /// Each charge sits 2 to the lower side of a wagon's centre: the wagon at (-18, 30) has its
    /// charge at (-20, 30). Cameras hang 0.2 outside a building face: the cabin is centred on 36
    /// and 8 wide, so its face is at 32 and the camera at 31.8. Patrols at -24, -12, 0 and 12 run
    /// midway between tracks, clear of the wagons.
    /// </summary>
    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 100f, 130f)
        .Start(40f, -58f, 307f)
        .Timed(5, 0)
        .CutScene(canSkip: true, seconds: 10f, lookAt: Vector3.Zero,
            new Vector3(45f, 20f, -60f), new Vector3(20f, 16f, -20f), new Vector3(-10f, 14f, 20f), new Vector3(-30f, 12f, 50f))
        .Rails(-30f, 0f, 125f).Rails(-18f, 0f, 125f).Rails(-6f, 0f, 125f).Rails(6f, 0f, 125f).Rails(18f, 0f, 125f)
        .Wagon(-30f, 40f).Wagon(-30f, 10f).Wagon(-30f, -25f)
        .Wagon(-18f, 30f).Wagon(-18f, 0f).Wagon(-18f, -45f)
        .Wagon(-6f, 40f).Wagon(-6f, 15f).Wagon(-6f, -20f)
        .Wagon(6f, 25f).Wagon(6f, -5f).Wagon(6f, -35f)
        .Wagon(18f, 35f).Wagon(18f, 5f).Wagon(18f, -40f)
        .Building(36f, 10f, 8f, 6f, 5f, 0f, Sides.Left)
        .Building(-42f, -20f, 12f, 24f, 7f, 0f, Sides.Right)
        .Building(40f, -48f, 10f, 6f, 4f, 0f, Sides.None)
        .Wall(0f, 52f, 99f, 0f, opening: 8f)
        .Crates(28f, -20f, 2).Crates(29.3f, -20.2f).Crates(-36f, 40f, 3).Barrel(12f, -55f).Barrel(12.7f, -55.4f).Barrel(-10f, 55f)
        .Sandbags(30f, -2f, 4f, 90f).Sandbags(-28f, -59f, 4f).Barrier(24f, 44f).Barrier(-12f, 44f)
        .Lamp(-24f, 40f).Lamp(-24f, -30f).Lamp(2f, 25f).Lamp(2f, -40f).Lamp(12f, 48f).Lamp(24f, 15f).Lamp(24f, -50f)
        .Lamp(-43f, 15f).Lamp(-40f, -45f).Lamp(44f, -30f).Lamp(44f, 30f)
        .AmmoCrate(42f, -56f).Pickup(WeaponSlots.AkRifle, 36f, -56f, 90f).AmmoCrate(37f, 11.5f).Pickup(WeaponSlots.Grenade, -42f, -20f)
        .AmmoCrate(-12f, 48f)
        .Enemy(0f, 40f, 180f, (0f, 10f))
        .Enemy(-24f, 20f, 180f, (-24f, -10f))
        .Enemy(12f, 30f, 180f, (12f, 0f))
        .Enemy(24f, -10f, 180f, (24f, -30f))
        .Enemy(-12f, -10f, 180f, (-12f, -40f))
        .Enemy(-40f, 30f, 180f, (-40f, 0f))
        .Enemy(-24f, 48f, 90f, (10f, 48f))
        .Enemy(0f, -25f, 180f, (0f, -50f))
        .Enemy(30f, 40f, 180f, (30f, 20f))
        .Enemy(-35f, -45f, 120f, (-22f, -55f))
        .Enemy(36f, 30f, 30f, (44f, 44f))
        .Camera(31.8f, 10f, 270f).Camera(-35.8f, -20f, 90f)
        .Laptop(36f, 10f, 90f)
        .Reinforcement(45f, 0f, 0f, (45f, 20f))
        .Reinforcement(-44f, 46f, 90f, (-35f, 46f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 34f, -55f, 2f, 8f, "Defuse the charges on the three fuel wagons before the clock runs out.")
        .Bomb(PlantOrDifuse.Diffuse, -20f, 30f, ChargesToDefuse, 90f)
        .Bomb(PlantOrDifuse.Diffuse, 4f, -5f, ChargesToDefuse, 90f)
        .Bomb(PlantOrDifuse.Diffuse, 16f, -40f, ChargesToDefuse, 90f)
        .Vehicle(EscapeVehicleKind.Truck, 30f, 58f, 270f)
        .Build();
}
