using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The first mission: the desert road is shut by a checkpoint of a wall, a fence and a guard hut. The way through
/// is the barrier chicane on the road or the cut in the fence by the watchtower; behind it the truck stop and the truck.
/// </summary>
internal static class RoadsideCheckpoint
{
    public const string Name = "Roadside Checkpoint";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 70f, 110f)
        .Start(-26f, -47f, 44f)
        .Road(0f, 0f, 109f)
        // The start looks up the road at the watchtower; a stub of ruined wall and the rocks cover the walk up to it.
        .Wall(-30f, -40f, 8f, 0f, height: 2.6f)
        .Rock(-16f, -30f, 4f, 2f, 3f, 15f).Rock(14f, -42f, 5f, 2.5f, 4f).Rock(26f, -28f, 4f, 2f, 3f, 40f).Rock(-28f, -24f, 3f, 1.8f, 3f)
        .Dust(24f, -46f, 14f)
        .Wall(-20f, -14f, 29f, 0f, height: 2.8f)
        .Fence(20f, -14f, 29f, 0f, opening: 3f)
        .Barrier(-2.5f, -14f).Barrier(2.5f, -14f)
        .Building(-10f, -8f, 6f, 5f, 3f, 0f, Sides.Right)
        .Tower(10f, -9f)
        .Sandbags(0f, -4f, 4f).Sandbags(16f, -8f, 3f, 90f)
        .Lamp(-4f, -20f).Lamp(4f, 6f, 180f)
        .Building(-16f, 14f, 12f, 8f, 3.5f, 0f, Sides.Front | Sides.Right)
        .Building(20f, 8f, 8f, 6f, 3f, 0f, Sides.Left)
        .Tank(24f, 24f, 4f, 4f).Palm(-27f, 20f, 7f).Palm(-28f, 6f, 6f)
        .Barrel(20f, 28f).Barrel(20.7f, 28.5f).Barrel(27f, 18f)
        .Crates(-4f, 18f, 2).Crates(-2.7f, 18.2f).Crates(6f, 24f)
        .Sandbags(-6f, 34f, 5f).Barrier(8f, 36f, 90f)
        .Smoke(26f, 42f, 2.5f, 30f)
        .AmmoCrate(-23f, -45f)
        .Pickup(WeaponSlots.Shotgun, -10.5f, -8f, 80f)
        .AmmoCrate(-18f, 15f)
        .Enemy(-2f, -7f, 90f, (6f, -7f))
        .Enemy(14f, -3f, 90f, (26f, -3f))
        .Enemy(-16f, 8f, 90f, (-4f, 8f))
        .Enemy(6f, 30f, 270f, (-8f, 38f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -22f, -43f, 6f, 2f, "Get past the checkpoint and reach the truck at the truck stop.")
        .Vehicle(EscapeVehicleKind.Truck, -14f, 44f, 90f)
        .Build();
}
