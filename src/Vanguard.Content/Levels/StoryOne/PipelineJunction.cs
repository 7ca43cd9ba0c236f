using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The pipeline junction: pipelines from three sides meet in a walled valve yard, shut by a sliding gate on the road
/// and a swinging gate in its west wall. One flow log lies in the valve house inside the yard, the other in the pump
/// shelter by the east pipeline; the truck waits in the north-west corner.
/// </summary>
internal static class PipelineJunction
{
    public const string Name = "Pipeline Junction";
    public const string LogsLeft = "Flow logs left";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 90f, 120f)
        .Start(0f, -57f)
        // Two containers either side of the road, so the start looks up it to the valve yard's sliding gate.
        .Container(-8f, -48f, 90f).Container(8f, -48f, 90f)
        .Rock(12f, -44f, 6f, 3f, 4f, 10f).Rock(-10f, -44f, 6f, 3f, 4f, -15f).Rock(-30f, -48f, 4f, 2f, 3f)
        .Road(0f, -30f, 49f)
        .Dust(36f, -50f, 14f)
        .Pipeline(-24f, -25f, 41f, 0f).Pipeline(25.5f, -25f, 38f, 0f)
        .Pipeline(-20f, -20f, 60f, 90f, height: 3.2f, diameter: 0.8f)
        .Pipeline(32f, 10f, 25f, 0f, height: 3.2f, diameter: 0.8f)
        .Wall(0f, -5f, 40f, 0f, opening: 4f, height: 3f)
        .Wall(-20f, 10f, 30f, 90f, opening: 2.4f, height: 3f)
        .Wall(20f, 10f, 30f, 90f, height: 3f)
        .Wall(0f, 25f, 40f, 0f, height: 3f)
        .Gate(GateKind.Slide, 0f, -5f, 0f, 4f)
        .Gate(GateKind.Swing, -20f, 10f, 90f, 2.4f)
        .Building(8f, 14f, 10f, 8f, 4f, 0f, Sides.Front)
        .Pipeline(-6f, 14f, 16f, 90f).Barrel(-12f, 0f).Barrel(-11.4f, 0.5f).Crates(14f, 0f, 2)
        .Building(32f, -12f, 8f, 6f, 3f, 0f, Sides.Left)
        .Tower(-38f, -36f, 45f).Tower(38f, 44f, 225f)
        .Crates(-30f, -2f, 2).Crates(-28.7f, -2.2f).Sandbags(24f, 30f, 4f).Sandbags(-4f, 32f, 5f).Barrier(10f, 32f).Crates(-26f, 30f)
        .Lamp(-3f, -12f).Lamp(22f, -20f, 180f).Lamp(-22f, 30f)
        .Smoke(-40f, 56f, 2.5f, 40f)
        .AmmoCrate(3f, -52f).Pickup(WeaponSlots.Sniper, 36f, -46f, 300f).Pickup(WeaponSlots.MachineGun, -10f, 20f, 90f).Pickup(WeaponSlots.Grenade, 32f, -14f)
        .AmmoCrate(-34f, 20f)
        .Enemy(-12f, -20f, 90f, (12f, -20f))
        .Enemy(40f, -20f, 0f, (40f, -2f))
        .Enemy(-32f, -14f, 0f, (-32f, 14f))
        .Enemy(-8f, 6f, 0f, (-8f, 20f))
        .Enemy(4f, 2f, 90f, (14f, 4f))
        .Enemy(28f, 20f, 45f, (40f, 36f))
        .Enemy(-12f, 36f, 90f, (12f, 36f))
        .Enemy(-36f, 40f, 60f, (-20f, 46f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -48f, 6f, 2f, "Open the valve yard's gates and take the two flow logs.")
        .Trigger(TriggerPurpose.TaskItem, 8f, 15f, 1f, 1f, LogsLeft)
        .Trigger(TriggerPurpose.TaskItem, 32f, -12f, 1f, 1f, LogsLeft)
        .Vehicle(EscapeVehicleKind.Truck, -30f, 52f, 90f)
        .Build();
}
