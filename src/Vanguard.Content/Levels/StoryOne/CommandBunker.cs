/*
 * Describes one level as a single fluent chain: Build opens a LayoutSketch with name, theme and
 * ground size, each call adds a placement in metres around the centre of the ground, and the
 * closing Build call returns the LevelLayout. The class holds no state beyond its constant texts,
 * so the level is changed by editing coordinates. Play runs from negative Z to positive Z, from
 * the start at z = -66 through the gated wall at z = -30 to the helicopter at z = 62.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The warlord's command bunker, the end of the desert campaign: a walled compound with a sliding main gate and a
/// swinging side door, the generator house, the radio mast and the fuel store to mine, three cameras that a laptop
/// in the bunker blinds, and the helicopter on the pad beyond. The charges lie by the start.
/// </summary>
internal static class CommandBunker
{
    public const string Name = "Command Bunker";
    /// <summary>
    /// Handed to the pick-up bomb below; it names the three planting places, so it has to change
    /// together with the Plant entries.
    /// </summary>
    public const string ChargesTaken = "Plant the charges in the generator house, on the radio mast and at the fuel store.";
    /// <summary>
    /// Passed to the laptop as its done line, next to the 45 seconds for which the cameras stay
    /// off.
    /// </summary>
    public const string CamerasDown = "Cameras are down. Finish the job and get to the helicopter.";

    /// <summary>
    /// Gates fill gaps left between wall pieces, so positions and lengths must change together: the
    /// piece centred at x = -20.9 with length 35.8 runs from -38.8 to -3, which leaves 2.4 m for
    /// the swinging gate and 6 m for the sliding one. Planting spots follow their props in the same
    /// way. The fuel tank at z = 30 is 10 m across, so its south face is at z = 25 and the charge
    /// at 23.8 stands 1.2 m clear of it. The banner trigger lies 5 m ahead of the start.
    /// </summary>
    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 120f, 140f)
        .Start(4f, -66f, -8f)
        .CutScene(canSkip: true, seconds: 12f, lookAt: new Vector3(-4f, 0f, 10f),
            new Vector3(-56f, 30f, -66f), new Vector3(-30f, 24f, -30f), new Vector3(0f, 20f, 0f), new Vector3(30f, 18f, 40f))
        .Wall(-31.25f, -56f, 56.5f, 0f, height: 3f)
        .Rock(14f, -62f, 5f, 2.5f, 4f).Rock(40f, -58f, 4f, 2f, 3f, 30f)
        .Road(0f, -50f, 39f, 0f, width: 7f)
        .Dust(50f, -66f, 12f)
        // The compound wall: the swinging side door at x = -40, the sliding main gate at x = 0.
        .Wall(-50.35f, -30f, 18.3f, 0f, height: 3.5f).Wall(-20.9f, -30f, 35.8f, 0f, height: 3.5f).Wall(31.25f, -30f, 56.5f, 0f, height: 3.5f)
        .Gate(GateKind.Swing, -40f, -30f, 0f, 2.4f).Gate(GateKind.Slide, 0f, -30f, 0f, 6f)
        .Building(-36f, -12f, 12f, 8f, 4f, 0f, Sides.Front | Sides.Right)
        .Derrick(30f, -4f, height: 26f)
        .Tank(28f, 30f, 10f, 6f).Tank(40f, 32f, 5f, 4f)
        .Building(-6f, 28f, 18f, 12f, 3.2f, 0f, Sides.Front | Sides.Back)
        .Pipeline(20f, 10f, 36f, 0f, height: 3.4f, diameter: 0.8f).Pipeline(-20f, 4f, 20f, 0f)
        .Sandbags(-6f, 16f, 6f).Sandbags(-4f, -20f, 4f).Barrier(8f, -18f).Crates(-26f, -22f, 2).Crates(-24.7f, -22.2f).Barrel(20f, -20f)
        .Barrel(20.6f, -20.5f).Container(-50f, 8f).Crates(16f, 2f, 2).Sandbags(36f, 18f, 4f, 90f).Crates(-30f, 40f, 2).Barrier(20f, 48f)
        .Tower(50f, -24f, 300f).Tower(-54f, 50f, 135f)
        .Lamp(-10f, -27f).Lamp(10f, -27f, 180f).Lamp(-2f, 12f).Lamp(10f, 46f, 180f)
        .Smoke(-52f, 64f, 3f, 50f).Smoke(54f, 60f, 2.5f, 40f)
        .AmmoCrate(7f, -67f).Pickup(WeaponSlots.MachineGun, -38f, -10f, 90f).AmmoCrate(-2f, 25f).Pickup(WeaponSlots.Grenade, 44f, -20f)
        .Pickup(WeaponSlots.Sniper, 52f, -30f, 0f)
        .Bomb(PlantOrDifuse.PickUp, 1f, -62f, ChargesTaken)
        .Bomb(PlantOrDifuse.Plant, -36f, -12f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Plant, 30f, -8.4f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Plant, 28f, 23.8f, PumpingStation.ChargesLeft)
        .Laptop(-6f, 30f, 0f, camerasOffSeconds: 45f, doneLine: CamerasDown)
        .Camera(-14f, -20f, 45f).Camera(12f, 12f, 200f).Camera(-24f, 44f, 120f)
        .Enemy(-30f, -44f, 90f, (-14f, -44f))
        .Enemy(44f, -44f, 270f, (32f, -44f))
        .Enemy(50f, -50f, 0f, (50f, -36f))
        .Enemy(-12f, -24f, 90f, (12f, -24f))
        .Enemy(-50f, -20f, 0f, (-50f, 0f))
        .Enemy(-24f, -2f, 90f, (-10f, -2f))
        .Enemy(10f, -12f, 90f, (22f, -14f))
        .Enemy(44f, -16f, 0f, (44f, 6f))
        .Enemy(-40f, 14f, 0f, (-40f, 30f))
        .Enemy(12f, 20f, 0f, (12f, 36f))
        .Enemy(-20f, 22f, 0f, (-20f, 38f))
        .Enemy(-12f, 25f, 90f, (0f, 25f))
        .Enemy(40f, 42f, 200f, (50f, 20f))
        .Enemy(-30f, 50f, 90f, (-10f, 52f))
        .Enemy(14f, 52f, 90f, (34f, 55f))
        .Enemy(46f, 56f, 180f, (54f, 42f))
        .Enemy(0f, 44f, 0f, (0f, 52f))
        .Reinforcement(-50f, 40f, 30f, (-34f, 44f))
        .Reinforcement(54f, 0f, 0f, (54f, 24f))
        .Reinforcement(-10f, 56f, 0f, (-10f, 64f))
        .Trigger(TriggerPurpose.ObjectiveBanner, 3f, -61f, 6f, 2f, "Take the charges and mine the generator house, the radio mast and the fuel store.")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 62f, 90f)
        .Build();
}
