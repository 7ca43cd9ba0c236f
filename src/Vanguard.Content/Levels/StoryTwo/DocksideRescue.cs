using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The dock road at dusk between brick warehouses, the harbour water along its east side: a guard in the first
/// warehouse with the sub-machine gun, the security laptop in the tall warehouse, two cameras over the coded gate in
/// the dock wall, the hostage extraction point and the truck beyond it, and a fly-over opening.
/// </summary>
internal static class DocksideRescue
{
    public const string Name = "Dockside Rescue";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DuskDocks, 80f, 100f)
        .Start(0f, -44f, 5f)
        .CutScene(canSkip: true, seconds: 12f, lookAt: new Vector3(0f, 0f, 10f),
            new Vector3(-28f, 18f, -44f), new Vector3(-20f, 14f, -10f), new Vector3(0f, 12f, 20f), new Vector3(20f, 10f, 40f))
        .Water(37.5f, 0f, 4f, 99f).Quay(35.1f, 0f, 99f, 90f)
        .Building(-22f, -28f, 16f, 12f, 9f, 0f, Sides.Right)
        .Building(22f, -28f, 16f, 12f, 6f, 0f, Sides.Left)
        .Building(-22f, 0f, 16f, 14f, 6f, 0f, Sides.Right | Sides.Back)
        .Building(22f, 4f, 16f, 16f, 12f, 0f, Sides.Left)
        .Building(-22f, 30f, 16f, 12f, 5f, 0f, Sides.Right)
        .Building(22f, 32f, 16f, 10f, 7f, 0f, Sides.Left | Sides.Front)
        .Container(-36f, -12f).Container(-36f, 14f).Container(32.3f, -14f).Container(32.3f, 18f)
        .Barrier(-4f, -36f).Barrier(4f, -32f).Crates(-8f, -15f, 2).Crates(8f, -8f).Barrel(8.8f, -8.5f)
        .Sandbags(0f, 14f, 5f).Crates(-9f, 22f, 3).Barrel(9f, 24f).Barrel(9.6f, 24.6f)
        .Lamp(-10f, -38f).Lamp(10f, -20f, 180f).Lamp(-10f, -2f).Lamp(10f, 16f, 180f).Lamp(-10f, 34f).Lamp(10f, 44f, 180f)
        .Lamp(33.2f, -40f, 90f).Lamp(33.2f, -2f, 90f).Lamp(33.2f, 30f, 90f)
        .Wall(0f, 40f, 79f, 0f, opening: 10f, height: 2.5f)
        .AmmoCrate(3f, -42f).Pickup(WeaponSlots.Smg, -20f, -26f, 120f).Pickup(WeaponSlots.Grenade, 0f, 12f).AmmoCrate(-8f, 20f)
        .Enemy(-25f, -31f, 90f, (-19f, -31f))
        .Enemy(6f, -4f, 0f, (6f, 10f))
        .Enemy(-22f, 0f, 90f, (-25f, 3f))
        .Enemy(-6f, 28f, 90f, (4f, 30f))
        .Enemy(22f, 32f, 0f, (24f, 34f))
        .Enemy(-20f, 43f, 90f, (20f, 43f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -36f, 8f, 2f, "Find the warehouse where the scientist is held.")
        .Laptop(22f, 4f, 90f)
        .Camera(-7f, 38.8f, 180f).Camera(7f, 38.8f, 180f)
        .Gate(GateKind.GatePass, 0f, 40f, 180f, 10f, options: 3, attempts: 3)
        .Reinforcement(-8f, 33f, 90f, (-2f, 33f))
        .Reinforcement(10f, 36f, 270f, (3f, 36f))
        .Reinforcement(12f, 20f, 270f, (4f, 20f))
        .Trigger(TriggerPurpose.GameOverArea, 28f, 46f, 4f, 4f, "Hostage extraction point")
        .Vehicle(EscapeVehicleKind.Truck, -4f, 46f, 90f)
        .Build();
}
