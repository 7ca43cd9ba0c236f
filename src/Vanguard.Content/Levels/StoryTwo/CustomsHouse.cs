using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The walled customs compound by the west quay at night: into it by the coded south gate (three codes, one try), the
/// swinging east gate or round to the open north side; seizure records in the customs house and in the bonded
/// warehouse outside the walls; three cameras that the guard post's laptop blinds; the truck beyond the north wall.
/// </summary>
internal static class CustomsHouse
{
    public const string Name = "Customs House";
    public const string Records = "Records left";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 100f, 120f)
        .Start(46f, -57f)
        .Water(-46.75f, 0f, 5.5f, 119f).Quay(-43.6f, 0f, 119f, 90f)
        .Building(36f, -46f, 12f, 5f, 4f, 0f, Sides.Left).Container(30f, -52f, 90f)
        .Wall(0f, -10f, 60f, 0f, opening: 4f).Wall(0f, 40f, 60f, 0f, opening: 6f).Wall(-30f, 15f, 50f, 90f).Wall(30f, 15f, 50f, 90f, opening: 3f)
        .Gate(GateKind.GatePass, 0f, -10f, 180f, 4f, options: 3, attempts: 1)
        .Gate(GateKind.Swing, 30f, 15f, 90f, 3f)
        .Building(0f, 20f, 24f, 14f, 8f, 0f, Sides.Front | Sides.Back | Sides.Right)
        .Building(-30f, -35f, 16f, 12f, 7f, 0f, Sides.Right)
        .Building(20f, -25f, 8f, 6f, 4f, 0f, Sides.Left)
        .Camera(0f, -10.4f, 180f).Camera(30.4f, 18f, 90f).Camera(0f, 27.2f, 0f)
        .Laptop(20f, -25f, 90f, 35f)
        .Crates(-5f, -20f, 2).Crates(8f, -18f).Crates(-12f, 0f, 2).Crates(12f, -2f).Crates(-22f, 22f).Barrel(-10.6f, 0.5f).Barrel(45f, -30f)
        .Container(-38f, 52f, 90f).Container(38f, 40f).Sandbags(-5f, 52f, 4f).Barrier(-10f, -40f).Barrier(-10f, 56f, 90f)
        .Lamp(-20f, -5f).Lamp(15f, -5f).Lamp(-16f, 38.5f).Lamp(15f, 37f).Lamp(-42.5f, -40f).Lamp(0f, -50f).Lamp(46f, 8f)
        .Lamp(-42f, 28f).Lamp(0f, 55f).Lamp(30f, 55f).Lamp(-42f, -10f)
        .AmmoCrate(44f, -56f).Pickup(WeaponSlots.Smg, 42f, -52f).AmmoCrate(21f, -23.5f).AmmoCrate(4f, 18f).Pickup(WeaponSlots.Grenade, -26f, -33f)
        .Enemy(-10f, -25f, 90f, (10f, -25f))
        .Enemy(-40f, -15f, 0f, (-40f, 10f))
        .Enemy(0f, -42f, 70f, (15f, -38f))
        .Enemy(40f, -20f, 0f, (40f, 20f))
        .Enemy(-40f, -50f, 0f, (-40f, -30f))
        .Enemy(-20f, 0f, 0f, (-20f, 30f))
        .Enemy(20f, 0f, 0f, (20f, 30f))
        .Enemy(-8f, 5f, 90f, (8f, 5f))
        .Enemy(-8f, 33f, 90f, (8f, 33f))
        .Enemy(-8f, 20f, 90f, (-3f, 20f))
        .Enemy(-32f, 46f, 90f, (-5f, 46f))
        .Enemy(10f, 50f, 90f, (34f, 50f))
        .Enemy(44f, 30f, 20f, (46f, 50f))
        .Enemy(-38f, 20f, 0f, (-38f, 40f))
        .Enemy(-25f, 36f, 90f, (-14f, 36f))
        .Reinforcement(25f, 35f, 180f, (25f, 25f))
        .Reinforcement(-25f, 3f, 0f, (-25f, 10f))
        .Reinforcement(35f, -5f, 90f, (45f, -5f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 46f, -52f, 6f, 2f, "Take the seizure records from the customs house and from the bonded warehouse.")
        .Trigger(TriggerPurpose.TaskItem, 0f, 20f, 1f, 1f, Records)
        .Trigger(TriggerPurpose.TaskItem, -30f, -35f, 1f, 1f, Records)
        .Vehicle(EscapeVehicleKind.Truck, -20f, 52f, 90f)
        .Build();
}
