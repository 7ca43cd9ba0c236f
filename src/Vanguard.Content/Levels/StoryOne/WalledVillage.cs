using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The walled village where the militia keeps its headquarters: mud-brick houses and alleys inside a wall with a
/// gate and a breach, a square with two cameras in front of the headquarters, the radio house whose laptop blinds
/// them, and the truck outside the north gate. The maps lie inside the headquarters.
/// </summary>
internal static class WalledVillage
{
    public const string Name = "Walled Village";
    public const string MapsLeft = "Maps left";
    public const string CamerasDown = "Cameras are down for forty seconds. Cross the square.";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 100f, 120f)
        .Start(-14f, -56f, -20f)
        .Rock(-4f, -52f, 5f, 3f, 6f).Rock(12f, -52f, 5f, 3f, 6f, 20f).Rock(-36f, -54f, 4f, 2f, 3f)
        .Palm(-26f, -48f, 6f).Palm(30f, -48f, 7f)
        // The south wall: the gate at x = -20 and a breach at x = 25.
        .Wall(-35.75f, -40f, 27.5f, 0f, height: 3.2f).Wall(2.875f, -40f, 41.75f, 0f, height: 3.2f).Wall(37.875f, -40f, 23.25f, 0f, height: 3.2f)
        .Building(-34f, -28f, 10f, 8f, 3.5f, 0f, Sides.Front | Sides.Right)
        .Building(-10f, -30f, 8f, 8f, 3.2f, 0f, Sides.Front)
        .Building(14f, -26f, 10f, 8f, 3.5f, 0f, Sides.Back | Sides.Left)
        .Building(36f, -24f, 8f, 10f, 3f, 0f, Sides.Left)
        .Building(-36f, 0f, 10f, 8f, 3.5f, 0f, Sides.Right)
        .Building(0f, 24f, 14f, 10f, 6f, 0f, Sides.Front | Sides.Back)
        .Building(30f, 4f, 10f, 8f, 3.5f, 0f, Sides.Left | Sides.Back)
        .Building(-30f, 26f, 8f, 8f, 3f, 0f, Sides.Right)
        .Building(30f, 30f, 10f, 8f, 3.5f, 0f, Sides.Front)
        .Wall(0f, 44f, 99f, 0f, opening: 5f, height: 3.2f)
        .Crates(-8f, -2f, 2).Crates(-6.7f, -2.2f).Crates(8f, 2f).Barrel(-2f, 6f).Barrel(-1.4f, 6.5f).Sandbags(0f, -16f, 4f)
        .Palm(-14f, 4f, 7f).Palm(18f, -12f, 6f).Palm(-22f, 38f, 7f).Palm(20f, 40f, 6f)
        .Smoke(18f, -4f, 2f, 25f)
        .Lamp(-18f, -10f).Lamp(16f, 10f, 180f)
        .AmmoCrate(-11f, -56f).Pickup(WeaponSlots.Shotgun, -34f, -28f, 60f).AmmoCrate(-33f, 2f).Pickup(WeaponSlots.Smg, 30f, 31f, 200f)
        .Laptop(-37f, 0f, 270f, camerasOffSeconds: 40f, doneLine: CamerasDown)
        .Camera(-12f, 16f, 90f).Camera(12f, 16f, 270f)
        .Enemy(-44f, -34f, 0f, (-44f, -10f))
        .Enemy(-20f, -16f, 180f, (-20f, -28f))
        .Enemy(2f, -36f, 90f, (24f, -36f))
        .Enemy(44f, -34f, 0f, (44f, -8f))
        .Enemy(-16f, -8f, 90f, (16f, -8f))
        .Enemy(-24f, 8f, 0f, (-24f, 20f))
        .Enemy(8f, 13f, 90f, (20f, 13f))
        .Enemy(-4f, 26f, 135f, (4f, 22f))
        .Enemy(40f, 16f, 0f, (40f, 40f))
        .Enemy(-44f, 34f, 45f, (-38f, 42f))
        .Enemy(-20f, 48f, 90f, (20f, 48f))
        .Reinforcement(-12f, 36f, 90f, (12f, 36f))
        .Reinforcement(44f, 0f, 0f, (44f, 10f))
        .Reinforcement(-44f, -2f, 0f, (-44f, 10f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -15f, -52f, 6f, 2f, "Hack the laptop in the radio house, then cross the square while the cameras are down.")
        .Trigger(TriggerPurpose.TaskItem, 2f, 26f, 1f, 1f, MapsLeft)
        .Vehicle(EscapeVehicleKind.Truck, 0f, 53f, 90f)
        .Build();
}
