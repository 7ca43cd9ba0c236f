using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The valley station of the cable car up to the base: a wire fence with a camera over its gate and a barbed-wire crawl
/// under it further west, searchlights along the fence, the station hall with the pylons behind it, the control hut
/// where the log book lies, and the helicopter pad.
/// </summary>
internal static class CableCarStation
{
    public static LevelLayout Build() => new LayoutSketch("Cable-Car Station", LevelTheme.SnowyMountainBase, 80f, 120f)
        .Start(-30f, -54f)
        .Tree(-36f, -42f, 9f).Tree(-22f, -40f, 8f).Tree(-36f, -26f, 10f).Tree(-14f, -30f, 8f).Tree(34f, -44f, 9f).Tree(30f, -28f, 8f)
        .Tree(-36f, 8f, 9f).Tree(-34f, 26f, 10f).Tree(36f, 22f, 8f).Tree(-30f, 50f, 9f).Tree(36f, 52f, 8f)
        .Rock(-8f, -44f, 4f, 2f, 3f).Rock(12f, -36f, 5f, 2.2f, 3.5f, 30f).Rock(-26f, -22f, 3f, 1.6f, 2.5f).Rock(24f, -20f, 3.5f, 1.8f, 3f)
        // The fence: solid from the west wall to the crawl, then on to the gate in its eastern run.
        .Fence(-32.75f, -14f, 13.5f, 0f).BarbedWire(-24f, -14f, 0f, 4f, 2.4f).Fence(8.75f, -14f, 61.5f, 0f, opening: 8f)
        .Searchlight(-30f, -9f, 160f).Searchlight(30f, -9f, 200f)
        .Camera(16f, -13.6f, 200f)
        // The station: the hall over the cable-car platform, the pylons behind it, the control hut and a store.
        .Building(0f, 24f, 20f, 12f, 8f, 0f, Sides.Front | Sides.Back)
        .Building(22f, 14f, 8f, 6f, 3.5f, 0f, Sides.Left)
        .Building(-22f, 6f, 8f, 6f, 3f, 0f, Sides.Right)
        .Tower(-24f, 32f).Tower(24f, 44f, 180f)
        .Crates(-4f, 2f, 2).Crates(8f, 8f).Barrel(-10f, 36f).Barrel(-9.3f, 36.5f).Crates(30f, 30f, 2)
        .Sandbags(-6f, -6f, 4f).Sandbags(20f, -4f, 4f, 15f).Sandbags(8f, 40f, 5f)
        .Lamp(4f, -18f).Lamp(-4f, 14f, 180f).Lamp(12f, 32f).Lamp(-12f, 44f)
        .AmmoCrate(-27f, -52f).Pickup(WeaponSlots.Grenade, -33f, -52f)
        .Pickup(WeaponSlots.Smg, 20f, 12f, 90f).AmmoCrate(-6f, 22f)
        .Enemy(6f, -8f, 90f, (14f, -8f))
        .Enemy(-20f, -3f, 90f, (-10f, -3f))
        .Enemy(-14f, 12f, 0f, (-14f, 34f))
        .Enemy(16f, 6f, 90f, (30f, 6f))
        .Enemy(-6f, 24f, 90f, (6f, 24f))
        .Enemy(14f, 40f, 90f, (30f, 40f))
        .Reinforcement(-4f, 46f, 180f, (4f, 40f))
        .Reinforcement(30f, 24f, 180f, (30f, 18f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -30f, -46f, 6f, 2f, "Crawl under the wire west of the gate or shoot the camera. The log book is in the control hut.")
        .Trigger(TriggerPurpose.TaskItem, 22f, 14f, 1f, 1f, "Cable-car log book")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 36f, 10f, 2f, "The helicopter is on the pad behind the station hall.")
        .Vehicle(EscapeVehicleKind.Helicopter, -14f, 50f, 90f)
        .Build();
}
