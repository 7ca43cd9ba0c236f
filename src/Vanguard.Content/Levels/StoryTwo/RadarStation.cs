using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The first harbour mission, at dusk: the port's radar station behind the harbour wall on the east quay. In through
/// the guarded main gate or the narrow quayside passage by the crane, the key card in the barracks, the control room
/// under the radar mast and the truck at the north end; a save point just inside the gate. The guard outside the wall
/// walks his beat behind a container, out of sight of the road the player comes in by.
/// </summary>
internal static class RadarStation
{
    public const string Name = "Radar Station";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 90f, 120f)
        .Start(0f, -54f)
        // The harbour basin along the east side, behind a railed quay edge, and a crane over the quayside lane.
        .Water(40.2f, 0f, 8.6f, 119f).Quay(35.6f, 0f, 119f, 90f)
        .Crane(30f, -40f)
        .Container(-30f, -45f, 90f).Container(-36f, -28f).Crates(22f, -52f, 2)
        .Container(-7f, -43.5f).Sandbags(-12f, -38f, 4f).Sandbags(12f, -36f, 4f, 20f).Barrier(-4f, -28f).Barrier(4f, -28f)
        .Crates(-20f, -32f, 2).Crates(-18.6f, -32f).Barrel(18f, -26f).Barrel(18.8f, -26.4f)
        // The harbour wall: the main gate in the middle and a narrow passage by the quay.
        .Wall(-23.75f, -20f, 41.5f, 0f, height: 3.5f).Wall(16.5f, -20f, 27f, 0f, height: 3.5f).Wall(38.75f, -20f, 11.5f, 0f, height: 3.5f)
        .Tower(-8f, -16f).Tower(8f, -16f, 180f)
        .Building(-25f, 0f, 14f, 8f, 4f, 0f, Sides.Front | Sides.Back)
        .Building(20f, 10f, 12f, 10f, 6f, 0f, Sides.Front | Sides.Left)
        .Building(-22f, 30f, 10f, 8f, 3.5f, 0f, Sides.Right)
        .Building(22f, 38f, 10f, 8f, 4.5f, 0f, Sides.Front)
        .RadarMast(31f, 39f)
        .Crates(-12f, 10f, 3).Crates(-10.7f, 10.2f).Crates(30f, -6f, 2).Barrel(-35f, 14f).Barrel(-35.7f, 14.5f).Barrel(33f, 24f)
        .Sandbags(4f, 24f, 5f).Sandbags(-4f, 36f, 5f, 10f).Barrier(-30f, 44f, 90f).Barrier(30f, 52f)
        .Container(-36f, 34f).Container(-36f, 41f)
        .Lamp(-4f, -48f).Lamp(-4f, -10f).Lamp(4f, 20f, 180f).Lamp(-4f, 40f).Lamp(12f, 52f)
        .Lamp(33.5f, -52f, 90f).Lamp(33.5f, -28f, 90f).Lamp(33.5f, -4f, 90f).Lamp(33.5f, 18f, 90f).Lamp(33.5f, 46f, 90f)
        .SavePoint(0f, 4f)
        .AmmoCrate(-2.5f, -46f, 90f).Pickup(WeaponSlots.Grenade, 3f, -46f)
        .Pickup(WeaponSlots.AkRifle, -25f, -2f, 30f).AmmoCrate(-22f, 2f)
        .Pickup(WeaponSlots.Shotgun, 22f, 8f, 200f).Pickup(WeaponSlots.Grenade, 18f, 12f)
        .Enemy(-14f, -28f, 180f, (-14f, -36f))
        .Enemy(-6f, -12f, 0f, (-6f, -4f))
        .Enemy(6f, -12f, 0f, (12f, -4f))
        .Enemy(-32f, -8f, 90f, (-18f, -8f))
        .Enemy(8f, 2f, 0f, (8f, 18f))
        .Enemy(-10f, 22f, 0f, (-10f, 42f))
        .Enemy(10f, 46f, 90f, (28f, 46f))
        .Enemy(-25f, 50f, 90f, (-8f, 50f))
        .Gate(GateKind.Swing, -17f, 30f, 90f, 1.8f)
        .Gate(GateKind.Slide, 22f, 33.8f, 180f, 1.8f)
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -22f, 6f, 2f, "Take the key card from the barracks, then make for the control room under the radar mast.")
        .Trigger(TriggerPurpose.ObjectiveBanner, 31.5f, -22f, 3f, 2f, "Take the key card from the barracks, then make for the control room under the radar mast.")
        .Trigger(TriggerPurpose.TaskItem, -25f, 0f, 1f, 1f, "Key cards left")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 44f, 8f, 2f, "The truck is waiting. Get out of here.")
        .Vehicle(EscapeVehicleKind.Truck, 0f, 53f, 90f)
        .Build();
}
