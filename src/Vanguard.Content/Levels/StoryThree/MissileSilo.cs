using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The missile silo, against the longest clock yet: an outer fence with its gate and a wire crawl, the guard house whose
/// laptop blinds the cameras and gives the code of the silo yard's blast door, the walled yard with four silo lids to
/// defuse and the launch control block, its north gate reached round the flanks past a mine field laid afresh, three
/// guards called in by the cameras, and the helicopter pad behind the yard.
/// </summary>
internal static class MissileSilo
{
    public static LevelLayout Build() => new LayoutSketch("Missile Silo", LevelTheme.SnowyMountainBase, 120f, 150f)
        .Start(0f, -70f)
        .Timed(12, 0)
        .Tree(-54f, -66f, 10f).Tree(-36f, -58f, 9f).Tree(-16f, -66f, 8f).Tree(20f, -62f, 9f).Tree(44f, -68f, 10f).Tree(56f, -52f, 9f)
        .Rock(-24f, -56f, 4f, 2f, 3f).Rock(12f, -52f, 5f, 2.4f, 4f, 30f).Rock(-6f, -48f, 3f, 1.5f, 2.5f).Rock(34f, -50f, 4f, 2f, 3f)
        // The outer fence: the main gate in the middle, a crawl under the wire in its eastern run.
        .Fence(-32f, -40f, 55f, 0f).Fence(18.5f, -40f, 28f, 0f).BarbedWire(34.5f, -40f, 0f, 4f, 2.4f).Fence(48f, -40f, 23f, 0f)
        .Camera(36f, -41.5f, 160f)
        .Searchlight(-12f, -36f, 200f).Searchlight(12f, -36f, 160f)
        .Building(-24f, -28f, 10f, 6f, 3.5f, 0f, Sides.Front | Sides.Back)
        .Laptop(-24f, -28f, 0f, camerasOffSeconds: 45f)
        .Sandbags(-10f, -20f, 5f).Sandbags(12f, -18f, 5f, 10f).Barrier(-36f, -12f).Barrier(36f, -14f).Crates(24f, -24f, 2)
        .Lamp(-4f, -46f).Lamp(4f, -12f, 180f).Lamp(-44f, -4f).Lamp(44f, 2f, 180f)
        // The silo yard: walls round it, the coded blast door south, the vehicle gate north, four lids and the control block.
        .Wall(-21.5f, 10f, 37f, 0f, height: 4f).Wall(21.5f, 10f, 37f, 0f, height: 4f)
        .Gate(GateKind.GatePass, 0f, 10f, 180f, 6f, options: 3, attempts: 2)
        .Wall(-40f, 35f, 50f, 90f, height: 4f).Wall(40f, 35f, 50f, 90f, height: 4f).Wall(0f, 60f, 80f, 0f, opening: 8f, height: 4f)
        .Camera(-8f, 8.5f, 180f).Camera(8f, 8.5f, 180f)
        .Bunker(-20f, 28f, 6f, 6f, 0f, Sides.None).Bunker(20f, 28f, 6f, 6f, 0f, Sides.None)
        .Bunker(-20f, 48f, 6f, 6f, 0f, Sides.None).Bunker(20f, 48f, 6f, 6f, 0f, Sides.None)
        .Building(0f, 35f, 12f, 10f, 4f, 0f, Sides.Front | Sides.Back)
        .Searchlight(-34f, 16f, 135f).Searchlight(34f, 54f, -45f)
        .MineField(-56f, 0f, 3, 5, 4f, chance: 0.5f)
        .Tree(-54f, 40f, 9f).Tree(54f, 20f, 10f).Tree(-50f, 70f, 9f).Tree(52f, 70f, 8f)
        .AmmoCrate(3f, -68f).Pickup(WeaponSlots.Grenade, -3f, -68f)
        .Pickup(WeaponSlots.Shotgun, -22f, -29f, 30f).AmmoCrate(2f, 36f).Pickup(WeaponSlots.MachineGun, 46f, -30f)
        .Enemy(-14f, -32f, 90f, (-4f, -32f))
        .Enemy(12f, -30f, 90f, (26f, -30f))
        .Enemy(-48f, -30f, 0f, (-48f, -14f))
        .Enemy(48f, -28f, 0f, (48f, -10f))
        .Enemy(-16f, -6f, 90f, (16f, -6f))
        .Enemy(-50f, 20f, 0f, (-50f, 40f))
        .Enemy(50f, 0f, 0f, (50f, 30f))
        .Enemy(50f, 40f, 0f, (50f, 64f))
        .Enemy(-50f, 48f, 0f, (-50f, 66f))
        .Enemy(-30f, 20f, 0f, (-30f, 50f))
        .Enemy(30f, 20f, 0f, (30f, 50f))
        .Enemy(-10f, 20f, 90f, (10f, 20f))
        .Enemy(-3f, 35f, 90f, (3f, 35f))
        .Enemy(-10f, 54f, 90f, (10f, 54f))
        .Enemy(-30f, 66f, 90f, (-14f, 66f))
        .Enemy(14f, 66f, 90f, (30f, 66f))
        .Enemy(-30f, 0f, 180f, (-30f, -12f))
        .Enemy(28f, 0f, 180f, (28f, -12f))
        .Reinforcement(-30f, 56f, 90f, (-14f, 56f))
        .Reinforcement(30f, 56f, 270f, (14f, 56f))
        .Reinforcement(0f, -20f, 0f, (0f, -10f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -62f, 8f, 2f, "Twelve minutes: defuse the four charges on the silo lids. The laptop in the guard house opens the blast door.")
        .Bomb(PlantOrDifuse.Diffuse, -20f, 24f, "Silo charges left")
        .Bomb(PlantOrDifuse.Diffuse, 20f, 24f, "Silo charges left")
        .Bomb(PlantOrDifuse.Diffuse, -20f, 44f, "Silo charges left")
        .Bomb(PlantOrDifuse.Diffuse, 20f, 44f, "Silo charges left")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, 64f, 10f, 2f, "The helicopter is past the north gate of the silo yard.")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 70f, 90f)
        .Build();
}
