using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// A line of four gantry cranes along the quay by night, ziplines from deck to deck running south. Three shipping
/// manifests to collect: in the harbour master's office, in the warehouse and at the foot of the south crane; down
/// the quay lane under the cranes, through the container yard to the west, or along the crane tops; the truck at the
/// south end.
/// </summary>
internal static class CraneGantry
{
    public const string Name = "Crane Gantry";
    private const float CraneX = 31f;

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 90f, 130f)
        .Start(-36f, 58f, 180f)
        .Water(41.3f, 0f, 6.4f, 129f).Quay(37.7f, 0f, 129f, 90f)
        .Crane(CraneX, 40f).Crane(CraneX, 15f).Crane(CraneX, -10f).Crane(CraneX, -35f)
        .CraneLadder(CraneX, 40f).CraneLadder(CraneX, -35f)
        .CraneZipline(CraneX, 40f, 15f).CraneZipline(CraneX, 15f, -10f).CraneZipline(CraneX, -10f, -35f)
        .PickupAt(WeaponSlots.Sniper, 29.5f, Harbour.CraneDeckHeight, 41.5f, 180f)
        .Container(-30f, 50f, 90f).Container(-22f, 50f, 90f)
        .Container(-20f, 40f).Container(-20f, 33f).Container(-20f, 26f)
        .Container(-8f, -5f).Container(-8f, -12f).Container(-8f, -19f)
        .Container(10f, 40f, 90f).Container(12f, -40f, 90f)
        .Building(-30f, 20f, 12f, 8f, 5f, 0f, Sides.Front | Sides.Right)
        .Building(-22f, -25f, 18f, 12f, 7f, 0f, Sides.Left | Sides.Right)
        .Crates(8f, 20f, 2).Crates(9.3f, 20.2f).Crates(-38f, 0f, 2).Crates(14f, -20f, 3).Crates(-2f, -40f)
        .Barrel(24f, 10f).Barrel(24.7f, 10.4f).Barrel(-14f, 10f).Barrel(16f, -56f)
        .Sandbags(0f, 0f, 4f).Sandbags(20f, -30f, 4f, 90f).Barrier(-5f, 30f).Barrier(5f, -50f, 90f)
        .Lamp(-38f, 35f).Lamp(-38f, -5f).Lamp(-38f, -50f).Lamp(-5f, 45f).Lamp(-5f, 15f, 180f).Lamp(-5f, -15f).Lamp(-5f, -45f, 180f)
        .Lamp(24f, 30f, 90f).Lamp(24f, 0f, 90f).Lamp(24f, -25f, 90f).Lamp(24f, -50f, 90f)
        .Lamp(36.5f, 52f, 90f).Lamp(36.5f, 27f, 90f).Lamp(36.5f, -50f, 90f)
        .AmmoCrate(-27f, 56f).Pickup(WeaponSlots.Smg, -34f, 55f, 90f).AmmoCrate(-30f, 18f).Pickup(WeaponSlots.Grenade, -22f, -22f)
        .AmmoCrate(28f, -48f)
        .Enemy(0f, 30f, 0f, (0f, 10f))
        .Enemy(20f, 25f, 180f, (20f, 5f))
        .Enemy(-30f, 5f, 90f, (-12f, 5f))
        .Enemy(36f, 0f, 180f, (36f, -25f))
        .Enemy(-35f, -20f, 180f, (-35f, -40f))
        .Enemy(-11.5f, -32f, 90f, (10f, -32f))
        .Enemy(20f, -45f, 180f, (20f, -56f))
        .Enemy(-20f, -50f, 90f, (0f, -50f))
        .Enemy(4f, -10f, 180f, (4f, -22f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -32f, 54f, 12f, 2f, "Find the three shipping manifests: the harbour master's office, the warehouse and the foot of the south crane.")
        .Trigger(TriggerPurpose.TaskItem, -30f, 20f, 1f, 1f, "Manifests left")
        .Trigger(TriggerPurpose.TaskItem, -22f, -25f, 1f, 1f, "Manifests left")
        .Trigger(TriggerPurpose.TaskItem, CraneX, -35f, 1f, 1f, "Manifests left")
        .Vehicle(EscapeVehicleKind.Truck, -10f, -58f, 90f)
        .Build();
}
