using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The fuel jetty by night, against a six-minute clock: the tank farm on the shore, the control house at the jetty's
/// root whose laptop blinds the two cameras, and the long jetty out over the water to its head, where the helicopter
/// waits. Charges to defuse on a storage tank, the manifold and the loading arm; sixteen guards and three called in.
/// </summary>
internal static class FuelJetty
{
    public const string Name = "Fuel Jetty";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 100f, 140f)
        .Start(-32f, -66f)
        .Timed(6, 0)
        // The harbour on both sides of the jetty and its head, behind railed edges.
        .Water(-27.75f, 25f, 43.5f, 50f).Water(27.75f, 25f, 43.5f, 50f).Water(-32.25f, 59.75f, 34.5f, 19.5f).Water(32.25f, 59.75f, 34.5f, 19.5f)
        .Quay(-27.75f, -0.4f, 43.5f, 0f).Quay(27.75f, -0.4f, 43.5f, 0f)
        .Quay(-6.4f, 25f, 50f, 90f).Quay(6.4f, 25f, 50f, 90f)
        .Quay(-10.7f, 49.6f, 9.4f, 0f).Quay(10.7f, 49.6f, 9.4f, 0f).Quay(-15.4f, 59.75f, 19.5f, 90f).Quay(15.4f, 59.75f, 19.5f, 90f)
        .Pipeline(5.3f, 25f, 48f, 90f, height: 5f).Pipeline(-5.3f, 25f, 48f, 90f, height: 5f)
        .Tank(-30f, -40f, 14f, 10f).Tank(-30f, -15f, 12f, 9f).Tank(25f, -45f, 14f, 10f).Tank(25f, -18f, 12f, 9f)
        .Building(-40f, -56f, 12f, 5f, 4f, 0f, Sides.Right).Container(-36f, -62f).Container(-25f, -58f)
        .Building(0f, -10f, 12f, 8f, 5f, 0f, Sides.Front | Sides.Back)
        .Crates(-12f, -38f, 2).Crates(-10.7f, -38.2f).Crates(-3f, 10f).Crates(0f, 36f).Barrel(-9f, 60f).Barrel(-8.4f, 60.5f).Barrel(38f, -60f)
        .Sandbags(-10f, 51f, 4f).Sandbags(30f, -30f, 4f).Barrier(-20f, -60f).Barrier(10f, -40f, 90f)
        .Lamp(-4.5f, 10f).Lamp(4.5f, 30f, 180f).Lamp(-4.5f, 46f).Lamp(-8f, 67f).Lamp(14f, 52f, 180f)
        .Lamp(-20f, -25f).Lamp(15f, -55f).Lamp(-48f, -45f).Lamp(35f, -40f).Lamp(-10f, -62f).Lamp(45f, -12f)
        .AmmoCrate(-42f, -66f).Pickup(WeaponSlots.Sniper, -38f, -62f, 30f).AmmoCrate(2f, -12f).AmmoCrate(-2f, 20f).Pickup(WeaponSlots.Grenade, 10f, -30f)
        .Camera(0f, -5.8f, 0f).Camera(18.8f, -18f, 270f)
        .Laptop(0f, -10f, 0f)
        .Enemy(-10f, -50f, 90f, (10f, -50f))
        .Enemy(-45f, -25f, 0f, (-45f, -3f))
        .Enemy(-15f, -30f, 0f, (-15f, -10f))
        .Enemy(12f, -35f, 0f, (12f, -10f))
        .Enemy(40f, -60f, 0f, (40f, -30f))
        .Enemy(-10f, -20f, 90f, (10f, -20f))
        .Enemy(40f, -10f, 250f, (20f, -5f))
        .Enemy(-3f, 12f, 0f, (-3f, 40f))
        .Enemy(3f, 45f, 180f, (3f, 15f))
        .Enemy(-12f, 53f, 90f, (-3f, 53f))
        .Enemy(-13f, 57f, 0f, (-13f, 68f))
        .Enemy(45f, -60f, 0f, (45f, -40f))
        .Enemy(-25f, -5f, 90f, (-8f, -5f))
        .Enemy(20f, -62f, 270f, (5f, -62f))
        .Enemy(35f, -28f, 50f, (45f, -20f))
        .Enemy(-5f, -40f, 230f, (-20f, -52f))
        .Reinforcement(-1f, 30f, 180f, (-1f, 20f))
        .Reinforcement(12f, 58f, 0f, (12f, 67f))
        .Reinforcement(30f, -5f, 90f, (45f, -5f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -32f, -62f, 8f, 2f, "Defuse the charges on the storage tank, the jetty manifold and the loading arm before the clock runs out.")
        .Bomb(PlantOrDifuse.Diffuse, -30f, -47.8f, RailYard.ChargesToDefuse)
        .Bomb(PlantOrDifuse.Diffuse, 0f, -4f, RailYard.ChargesToDefuse, 180f)
        .Bomb(PlantOrDifuse.Diffuse, 8f, 52f, RailYard.ChargesToDefuse, 90f)
        .Vehicle(EscapeVehicleKind.Helicopter, 3f, 61f, 0f)
        .Build();
}
