using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The radar on the ridge: a walled compound with a coded gate, three cameras along the wall that call in three more
/// guards, a barbed-wire crawl at the wall's eastern end, the guard hut below the wall whose laptop blinds the cameras,
/// the radar control block holding the frequency codes, and the helicopter on the ridge top.
/// </summary>
internal static class RadarRidge
{
    public static LevelLayout Build() => new LayoutSketch("Radar Ridge", LevelTheme.SnowyMountainBase, 90f, 130f)
        .Start(0f, -60f)
        .Rock(-30f, -52f, 6f, 3f, 5f, 20f).Rock(-14f, -44f, 4f, 2f, 3f).Rock(12f, -48f, 5f, 2.4f, 4f, 40f).Rock(28f, -38f, 4f, 2f, 4f)
        .Rock(-34f, -30f, 5f, 3f, 4f).Rock(36f, -20f, 4f, 2.5f, 3f).Rock(-6f, -32f, 3f, 1.5f, 2.5f).Rock(8f, -30f, 3f, 1.4f, 2.5f, 70f)
        .Tree(-40f, -58f, 8f).Tree(40f, -56f, 9f).Tree(-40f, 10f, 8f).Tree(40f, 50f, 8f)
        // The compound wall: the coded gate in the middle, a crawl under the wire near its eastern end.
        .Wall(-23.75f, -10f, 41.5f, 0f).Wall(16.5f, -10f, 27f, 0f).Wall(39.25f, -10f, 10.5f, 0f)
        .Gate(GateKind.GatePass, 0f, -10f, 180f, 6f)
        .BarbedWire(32f, -10f, 0f, 4f, 2.4f)
        .Camera(-6f, -11.5f, 180f).Camera(6f, -11.5f, 180f).Camera(28f, -11.5f, 160f)
        .Building(-20f, -26f, 8f, 6f, 3f, 0f, Sides.Front)
        .Laptop(-20f, -26f, 0f, camerasOffSeconds: 40f)
        .Searchlight(-14f, -6f, 180f).Searchlight(20f, -6f, 180f)
        // Inside: the radar control block, the antenna towers, a bunker and the barracks.
        .Building(0f, 20f, 16f, 12f, 6f, 0f, Sides.Front | Sides.Back)
        .Tower(-36f, -2f).Tower(36f, 30f, 180f)
        .Bunker(-24f, 30f, 8f, 5f, 0f, Sides.Front)
        .Building(24f, 40f, 10f, 8f, 4f, 0f, Sides.Left)
        .Crates(-12f, 4f, 2).Crates(12f, 6f).Barrel(16f, 6.5f).Sandbags(-6f, 34f, 5f).Sandbags(10f, 30f, 4f, 20f).Crates(-20f, 44f, 2)
        .Lamp(-4f, -16f).Lamp(4f, 0f, 180f).Lamp(-10f, 28f).Lamp(10f, 48f, 180f)
        .AmmoCrate(3f, -58f).Pickup(WeaponSlots.AkRifle, -18f, -27f, 30f)
        .AmmoCrate(-4f, 24f).Pickup(WeaponSlots.Grenade, 22f, 40f)
        .Enemy(-12f, -20f, 90f, (-4f, -20f))
        .Enemy(14f, -22f, 90f, (24f, -22f))
        .Enemy(-8f, -3f, 90f, (8f, -3f))
        .Enemy(-30f, 6f, 0f, (-30f, 22f))
        .Enemy(26f, 4f, 0f, (26f, 24f))
        .Enemy(-4f, 20f, 90f, (4f, 20f))
        .Enemy(-16f, 38f, 90f, (0f, 38f))
        .Enemy(14f, 48f, 90f, (30f, 48f))
        .Enemy(-30f, 48f, 90f, (-16f, 52f))
        .Reinforcement(-12f, 28f, 180f, (-12f, 10f))
        .Reinforcement(20f, 14f, 180f, (12f, 10f))
        .Reinforcement(36f, 6f, 180f, (22f, -4f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -52f, 8f, 2f, "Hack the laptop in the guard hut to blind the cameras, then open the gate with its code.")
        .Trigger(TriggerPurpose.TaskItem, 2f, 22f, 1f, 1f, "Radar frequency codes")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 44f, 10f, 2f, "The helicopter waits on the ridge top. Get out.")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 56f, 90f)
        .Build();
}
