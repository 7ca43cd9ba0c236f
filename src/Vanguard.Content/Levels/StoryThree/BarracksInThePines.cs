using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The garrison's camp in the pine woods: a fence with the main gate under two cameras and a cut in the west woods past
/// a mine field laid afresh each time, three barracks behind swinging and sliding doors each holding a unit roster, a
/// camera in the camp calling three more guards, a watch tower with a rifle up its ladders, the mess hall and store,
/// and the truck at the north gate.
/// </summary>
internal static class BarracksInThePines
{
    public static LevelLayout Build() => new LayoutSketch("Barracks in the Pines", LevelTheme.SnowyMountainBase, 110f, 140f)
        .Start(0f, -64f)
        .Tree(-50f, -60f, 10f).Tree(-40f, -50f, 9f).Tree(-30f, -44f, 8f).Tree(-20f, -56f, 10f).Tree(20f, -50f, 9f).Tree(34f, -58f, 10f)
        .Tree(48f, -44f, 9f).Tree(-50f, -28f, 9f).Tree(-22f, -30f, 8f).Tree(40f, -32f, 10f).Tree(-10f, -44f, 8f).Tree(10f, -38f, 9f)
        .Tree(-48f, 10f, 10f).Tree(50f, 20f, 9f).Tree(-16f, 30f, 8f).Tree(14f, 56f, 9f).Tree(-48f, 62f, 10f).Tree(50f, 62f, 9f)
        // The camp fence: the cut in the west woods past the mines, the main gate under its cameras.
        .Fence(-44.25f, -20f, 20.5f, 0f).Fence(-16.5f, -20f, 27f, 0f).Fence(28.75f, -20f, 51.5f, 0f)
        .MineField(-44f, -36f, 4, 3, 3.5f, chance: 0.6f)
        .Camera(-5f, -18.5f, 180f).Camera(5f, -18.5f, 180f)
        .Searchlight(-14f, -16f, 180f).Searchlight(14f, -16f, 180f).Searchlight(0f, 52f, 180f)
        // The barracks, their doors to work open, a roster in each; the tower, the mess hall and the store.
        .Building(-26f, 4f, 16f, 8f, 4f, 0f, Sides.Front).Gate(GateKind.Swing, -26f, -0.2f, 180f, 1.8f)
        .Building(26f, 10f, 16f, 8f, 4f, 0f, Sides.Front)
        .Building(0f, 40f, 18f, 8f, 4.5f, 0f, Sides.Front | Sides.Back).Gate(GateKind.Slide, 0f, 35.8f, 180f, 1.8f)
        .Camera(0f, 20f, 180f)
        .Tower(-40f, 30f).TowerLadders(-40f, 30f)
        .PickupAt(WeaponSlots.Sniper, -40f, Landmarks.TowerPlatformHeight + 0.1f, 30f, 90f)
        .Tower(40f, -10f, 180f)
        .Building(-30f, 48f, 12f, 8f, 4f, 0f, Sides.Right).Building(34f, 44f, 10f, 8f, 3.5f, 0f, Sides.Left)
        .Crates(-10f, -4f, 2).Crates(12f, -2f).Barrel(-8f, 16f).Barrel(-7.3f, 16.5f).Sandbags(14f, 28f, 5f).Crates(-20f, 24f, 2)
        .Lamp(-4f, -28f).Lamp(4f, 0f, 180f).Lamp(-12f, 33f).Lamp(8f, 48f, 180f)
        .AmmoCrate(3f, -62f).Pickup(WeaponSlots.Grenade, -3f, -62f)
        .Pickup(WeaponSlots.Carbine, -30f, 5f, 60f).AmmoCrate(4f, 42f).Pickup(WeaponSlots.Grenade, 22f, 11f)
        .Enemy(-16f, -12f, 90f, (-6f, -12f))
        .Enemy(10f, -14f, 90f, (24f, -14f))
        .Enemy(-44f, -12f, 0f, (-44f, 4f))
        .Enemy(44f, -4f, 0f, (44f, 14f))
        .Enemy(-30f, 4f, 90f, (-22f, 4f))
        .Enemy(22f, 10f, 90f, (30f, 10f))
        .Enemy(-6f, 48f, 90f, (6f, 48f))
        .Enemy(-12f, 22f, 90f, (12f, 22f))
        .Enemy(30f, 26f, 90f, (44f, 26f))
        .Enemy(-40f, 40f, 90f, (-24f, 38f))
        .Enemy(20f, 52f, 90f, (34f, 54f))
        .Enemy(-20f, 58f, 90f, (-8f, 58f))
        .Enemy(14f, -28f, 90f, (30f, -28f))
        .Enemy(-10f, 10f, 90f, (10f, 10f))
        .Enemy(48f, 56f, 180f, (48f, 40f))
        .Reinforcement(-6f, 30f, 180f, (-6f, 14f))
        .Reinforcement(36f, 34f, 270f, (20f, 30f))
        .Reinforcement(-46f, 20f, 90f, (-36f, 16f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -56f, 8f, 2f, "Take the unit roster from each of the three barracks. Their doors open with the action button.")
        .Trigger(TriggerPurpose.TaskItem, -26f, 4f, 1f, 1f, "Unit roster")
        .Trigger(TriggerPurpose.TaskItem, 26f, 10f, 1f, 1f, "Unit roster")
        .Trigger(TriggerPurpose.TaskItem, 0f, 40f, 1f, 1f, "Unit roster")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 54f, 10f, 2f, "The truck waits at the north gate. Drive out.")
        .Vehicle(EscapeVehicleKind.Truck, 0f, 63f, 90f)
        .Build();
}
