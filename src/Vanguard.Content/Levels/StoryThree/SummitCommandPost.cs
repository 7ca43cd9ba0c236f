using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The summit command post, the last and longest job against the clock: a fly-over opening, the charges at the foot
/// of the slope, a wire fence with a crawl in the west, the terrace with its mine field laid afresh, the signals hut
/// whose laptop blinds the cameras and gives the code of the wall's door, a guarded side gate in the east, three sites
/// to mine (the radio mast, the generator house, the fuel store), the command post behind its swinging door, four
/// guards called in by the cameras, and the helicopter on the summit pad.
/// </summary>
internal static class SummitCommandPost
{
    public static LevelLayout Build() => new LayoutSketch("Summit Command Post", LevelTheme.SnowyMountainBase, 120f, 160f)
        .Start(0f, -74f)
        .Timed(14, 0)
        .CutScene(canSkip: true, seconds: 12f, lookAt: new Vector3(0f, 4f, 30f),
            new Vector3(-55f, 30f, -75f), new Vector3(-30f, 22f, -30f), new Vector3(0f, 20f, 10f), new Vector3(30f, 24f, 50f))
        .Tree(-54f, -70f, 10f).Tree(-36f, -62f, 9f).Tree(-18f, -70f, 8f).Tree(22f, -66f, 9f).Tree(46f, -72f, 10f).Tree(56f, -56f, 9f)
        .Rock(-26f, -60f, 4f, 2f, 3f).Rock(14f, -56f, 5f, 2.4f, 4f, 30f).Rock(-8f, -52f, 3f, 1.5f, 2.5f).Rock(36f, -54f, 4f, 2f, 3f)
        // The wire fence below the terrace: the gate in the middle, a crawl under the wire in the west.
        .Fence(-47.75f, -44f, 23.5f, 0f).BarbedWire(-34f, -44f, 0f, 4f, 2.4f).Fence(-18f, -44f, 28f, 0f).Fence(31.75f, -44f, 55.5f, 0f)
        // The terrace: mines in the east, the signals hut with its laptop, the west watch tower, sandbags and a bunker.
        .MineField(20f, -30f, 6, 3, 4f, chance: 0.5f)
        .Building(-24f, -20f, 10f, 6f, 3.5f, 0f, Sides.Front | Sides.Back)
        .Laptop(-24f, -20f, 0f, camerasOffSeconds: 45f)
        .Tower(-44f, -10f).TowerLadders(-44f, -10f)
        .PickupAt(WeaponSlots.Sniper, -44f, Landmarks.TowerPlatformHeight + 0.1f, -10f, 90f)
        .Bunker(10f, -22f, 8f, 5f, 0f, Sides.Back)
        .Sandbags(-8f, -30f, 5f).Sandbags(30f, -4f, 5f, 10f).Barrier(-4f, -14f).Barrier(16f, -8f)
        .Searchlight(-14f, -2f, 180f).Searchlight(18f, -2f, 180f)
        .Lamp(-4f, -50f).Lamp(4f, -24f, 180f).Lamp(-36f, -4f).Lamp(44f, -20f, 180f)
        // The wall round the summit: the coded door in the middle, a guarded side gate in the east.
        .Wall(-31.25f, 4f, 56.5f, 0f, height: 4f).Gate(GateKind.GatePass, 0f, 4f, 180f, 6f, options: 3, attempts: 2)
        .Wall(31.25f, 4f, 56.5f, 0f, opening: 4f, height: 4f)
        .Camera(-8f, 2.5f, 180f).Camera(8f, 2.5f, 180f).Camera(36f, 2.5f, 200f)
        // The summit: the radio mast, the generator house, the fuel store, the command post and the pad.
        .Tower(-30f, 40f)
        .Building(30f, 30f, 10f, 8f, 4f, 0f, Sides.Left)
        .Building(-28f, 62f, 10f, 8f, 3.5f, 0f, Sides.Right)
        .Building(0f, 40f, 16f, 12f, 6f, 0f, Sides.Front | Sides.Back).Gate(GateKind.Swing, 0f, 33.8f, 180f, 1.8f)
        .Crates(-12f, 20f, 2).Crates(14f, 22f).Barrel(22f, 48f).Barrel(22.7f, 48.5f).Sandbags(-6f, 54f, 5f).Crates(40f, 60f, 2)
        .Searchlight(-40f, 24f, 135f).Searchlight(44f, 76f, -135f)
        .Lamp(-10f, 14f).Lamp(10f, 26f, 180f).Lamp(-8f, 66f).Lamp(28f, 62f, 180f)
        .Tree(-54f, 30f, 9f).Tree(54f, 20f, 10f).Tree(-52f, 76f, 9f).Tree(54f, 76f, 8f)
        .AmmoCrate(3f, -72f).Pickup(WeaponSlots.AkRifle, -3f, -72f, 90f)
        .Pickup(WeaponSlots.MachineGun, -22f, -21f, 30f).AmmoCrate(2f, 42f).Pickup(WeaponSlots.Grenade, 30f, 32f)
        .Enemy(-14f, -36f, 90f, (-6f, -36f))
        .Enemy(14f, -36f, 90f, (24f, -36f))
        .Enemy(-48f, -30f, 0f, (-48f, -14f))
        .Enemy(50f, -30f, 0f, (50f, -8f))
        .Enemy(-10f, -10f, 90f, (8f, -10f))
        .Enemy(-30f, -6f, 90f, (-16f, -6f))
        .Enemy(24f, -12f, 90f, (40f, -12f))
        .Enemy(-20f, 12f, 90f, (-6f, 12f))
        .Enemy(8f, 12f, 90f, (22f, 12f))
        .Enemy(-46f, 14f, 0f, (-46f, 34f))
        .Enemy(46f, 10f, 0f, (46f, 30f))
        .Enemy(-3f, 40f, 90f, (3f, 40f))
        .Enemy(-16f, 50f, 180f, (-16f, 30f))
        .Enemy(16f, 50f, 180f, (16f, 30f))
        .Enemy(27f, 30f, 90f, (33f, 30f))
        .Enemy(-44f, 54f, 0f, (-44f, 72f))
        .Enemy(-10f, 60f, 90f, (10f, 60f))
        .Enemy(30f, 50f, 90f, (44f, 50f))
        .Enemy(-31f, 62f, 90f, (-25f, 62f))
        .Enemy(0f, 72f, 90f, (10f, 76f))
        .Enemy(40f, 66f, 90f, (54f, 66f))
        .Reinforcement(-50f, 46f, 90f, (-36f, 46f))
        .Reinforcement(50f, 40f, 270f, (38f, 40f))
        .Reinforcement(0f, 56f, 180f, (0f, 50f))
        .Reinforcement(-12f, 76f, 180f, (-12f, 66f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -66f, 8f, 2f, "Fourteen minutes: plant the charges on the radio mast, the generator and the fuel store, then fly out from the summit pad.")
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -4f, 8f, 2f, "The laptop in the signals hut opens the coded door. The side gate in the east is guarded.")
        .Bomb(PlantOrDifuse.PickUp, 6f, -70f, "Plant the charges on the radio mast, the generator and the fuel store.")
        .Bomb(PlantOrDifuse.Plant, -30f, 36f, "Sites left")
        .Bomb(PlantOrDifuse.Plant, 30f, 30f, "Sites left")
        .Bomb(PlantOrDifuse.Plant, -28f, 62f, "Sites left")
        .Vehicle(EscapeVehicleKind.Helicopter, 20f, 70f, 90f)
        .Build();
}
