/*
 * Describes one level as a single chain of literal placements on a LayoutSketch, which the closing
 * Build call turns into the LevelLayout handed back. Each call starts a new sketch, and the class
 * keeps no state of its own. Nothing in the chain links one piece to another, so things that
 * belong together agree only through their coordinates.
 */
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels;

/// <summary>The hand-made level of the first story: a snowbound border checkpoint on the valley road.</summary>
internal static class StoryOneLayouts
{
    /// <summary>
    /// The two fence runs are placed by their centres: 35 long at x = -22 and 22, they end at -4.5
    /// and 4.5 and leave a gap of 9, which the barriers at x = -3 and 3 stagger. The gate pass
    /// trigger shares the centre (-16, 24) of the third building, so move both together, along with
    /// the bow inside it; the shotgun and a guard depend on the first building the same way.
    /// </summary>
    public static LevelLayout BorderCheckpoint() => new LayoutSketch("Border Checkpoint", LevelTheme.SnowyMountainBase, 80f, 110f)
        .Start(-25f, -48f)
        .Tree(-34f, -40f, 8f).Tree(-30f, -30f, 7f).Tree(-35f, -15f, 9f).Tree(33f, -45f, 8f).Tree(34f, -30f, 7f).Tree(30f, -20f, 9f)
        .Tree(-34f, 20f, 8f).Tree(34f, 30f, 8f).Tree(-33f, 42f, 7f)
        .Rock(-15f, -40f, 4f, 2f, 3f, 20f).Rock(12f, -44f, 5f, 2.5f, 4f).Rock(20f, -30f, 3f, 1.5f, 3f)
        .Fence(-22f, -20f, 35f, 0f).Fence(22f, -20f, 35f, 0f)
        .Barrier(-3f, -22f).Barrier(3f, -18f).Sandbags(-8f, -16f, 4f).Sandbags(8f, -16f, 4f)
        .Tower(-10f, -24f).Tower(10f, -24f, 180f)
        .Building(-18f, -4f, 10f, 8f, 3.5f, 0f, Sides.Front | Sides.Right)
        .Building(18f, 0f, 12f, 8f, 4f, 0f, Sides.Left)
        .Building(-16f, 24f, 12f, 10f, 6f, 0f, Sides.Front | Sides.Back)
        .Building(18f, 26f, 10f, 10f, 4f, 0f, Sides.Left | Sides.Front)
        .Crates(-6f, 6f, 2).Crates(-4.7f, 6.2f).Barrel(6f, 12f).Barrel(6.7f, 12.5f).Crates(28f, 12f, 3).Sandbags(0f, 36f, 6f)
        .Lamp(-4f, -30f).Lamp(4f, -8f, 180f).Lamp(-4f, 16f).Lamp(4f, 40f, 180f)
        .AmmoCrate(-22f, -46f).Pickup(WeaponSlots.Grenade, -28f, -44f)
        .Pickup(WeaponSlots.Shotgun, -18f, -6f, 60f).AmmoCrate(16f, 2f).Pickup(WeaponSlots.Bow, -16f, 26f, 200f)
        .Enemy(-6f, -28f, 90f, (6f, -28f))
        .Enemy(0f, -10f, 0f, (0f, 2f))
        .Enemy(-18f, -4f, 90f, (-20f, -2f))
        .Enemy(10f, 14f, 90f, (24f, 14f))
        .Enemy(-6f, 30f, 0f, (-6f, 44f))
        .Enemy(12f, 44f, 270f, (0f, 46f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -25f, -40f, 6f, 2f, "Take the checkpoint. The commander has the gate pass.")
        .Trigger(TriggerPurpose.TaskItem, -16f, 24f, 1f, 1f, "Gate pass")
        .Vehicle(EscapeVehicleKind.Truck, 20f, 48f, 270f)
        .Build();
}
