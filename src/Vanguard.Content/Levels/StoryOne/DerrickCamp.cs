using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The drilling camp against the clock: a fenced drill pad with two swinging gates in its south fence and a cut in
/// its east one, three derricks with charges at their floors, cameras on each, and the site office whose laptop
/// blinds them. Crew huts and watchtowers stand outside; the helicopter waits north of the pad.
/// </summary>
internal static class DerrickCamp
{
    public const string Name = "Derrick Camp";
    public const string CamerasDown = "Cameras are down. Defuse the charges on the derricks.";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 120f, 130f)
        .Start(0f, -62f, -25f)
        .Timed(6, 0)
        .Wall(-33.75f, -50f, 51.5f, 0f, height: 3f)
        .Rock(10f, -56f, 5f, 2.5f, 4f).Rock(34f, -52f, 4f, 2f, 3f, 20f)
        .Road(0f, -47f, 34f, 0f, width: 6f)
        .Dust(50f, -60f, 12f)
        // The drill pad's fence: two swinging gates in the south side, a cut in the east side, the way out north.
        .Fence(-30.6f, -30f, 18.8f, 0f).Fence(0f, -30f, 37.6f, 0f).Fence(30.6f, -30f, 18.8f, 0f)
        .Gate(GateKind.Swing, -20f, -30f, 0f, 2.4f).Gate(GateKind.Swing, 20f, -30f, 0f, 2.4f)
        .Fence(-40f, 0f, 60f, 90f).Fence(40f, 0f, 60f, 90f, opening: 3f).Fence(0f, 30f, 80f, 0f, opening: 4f)
        .Derrick(-24f, -10f).Derrick(22f, -8f).Derrick(0f, 16f, height: 22f)
        .Building(-8f, -20f, 8f, 6f, 3f, 0f, Sides.Front)
        .Container(-30f, 18f, 90f).Container(-30f, 24f, 90f).Tank(30f, 20f, 6f, 4f)
        .Pipeline(8f, 2f, 16f, 0f).Pipeline(-14f, 6f, 12f, 90f)
        .Crates(12f, -20f, 2).Crates(13.3f, -20.2f).Barrel(-34f, -24f).Barrel(-33.4f, -24.5f).Sandbags(6f, 24f, 4f)
        .Building(50f, -20f, 8f, 8f, 3f, 0f, Sides.Left).Building(50f, 10f, 8f, 10f, 3f, 0f, Sides.Left)
        .Crates(-20f, 40f, 2).Barrier(24f, 38f).Sandbags(-44f, -36f, 4f).Crates(44f, -40f)
        .Tower(54f, -48f, 315f).Tower(-54f, 40f, 135f)
        .Lamp(-14f, -34f).Lamp(14f, -34f, 180f).Lamp(-4f, 34f)
        .Smoke(-50f, 58f, 3f, 45f).Smoke(36f, 58f, 2f, 35f)
        .AmmoCrate(3f, -63f).Pickup(WeaponSlots.MachineGun, 50f, 10f, 270f).Pickup(WeaponSlots.Grenade, -6f, -18f).AmmoCrate(-26f, 26f)
        .Laptop(-9f, -19.5f, 0f, camerasOffSeconds: 45f, doneLine: CamerasDown)
        .Camera(-36f, -4f, 60f).Camera(30f, 4f, 200f).Camera(-8f, 24f, 160f)
        .Bomb(PlantOrDifuse.Diffuse, -24f, -14.4f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Diffuse, 22f, -12.4f, PumpingStation.ChargesLeft)
        .Bomb(PlantOrDifuse.Diffuse, 0f, 11.6f, PumpingStation.ChargesLeft)
        .Enemy(-30f, -40f, 90f, (-18f, -40f))
        .Enemy(44f, -44f, 270f, (20f, -44f))
        .Enemy(56f, -34f, 0f, (56f, -4f))
        .Enemy(-30f, -24f, 0f, (-30f, -2f))
        .Enemy(-14f, -4f, 90f, (10f, -4f))
        .Enemy(30f, -24f, 0f, (30f, -2f))
        .Enemy(-20f, 18f, 90f, (-10f, 18f))
        .Enemy(12f, 22f, 60f, (24f, 26f))
        .Enemy(-4f, -26f, 90f, (12f, -26f))
        .Enemy(35f, 12f, 0f, (35f, 26f))
        .Enemy(-30f, 40f, 90f, (-10f, 44f))
        .Enemy(14f, 40f, 90f, (34f, 44f))
        .Enemy(46f, 30f, 0f, (46f, 50f))
        .Enemy(50f, 0f, 90f, (56f, 0f))
        .Enemy(-50f, -20f, 0f, (-50f, 10f))
        .Reinforcement(-50f, 30f, 30f, (-36f, 38f))
        .Reinforcement(56f, 20f, 0f, (56f, 40f))
        .Reinforcement(0f, 40f, 0f, (0f, 46f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -2f, -57f, 6f, 2f, "Blind the cameras from the site office, then defuse the charges on the three derricks.")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 52f, 90f)
        .Build();
}
