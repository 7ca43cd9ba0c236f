using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The pumpjack field against the clock: nine nodding donkeys in rows over open sand, flowlines between them as low
/// cover, a derrick in the middle and the crews' sheds. Charges are set at three wellheads, each on the pump's east
/// side; the helicopter waits at the north end.
/// </summary>
internal static class PumpjackField
{
    public const string Name = "Pumpjack Field";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 100f, 120f)
        .Start(-40f, -54f, 30f)
        .Timed(4, 0)
        // The wall ends where the start looks out over the field, the pumpjacks on the left and the derrick on the right.
        .Wall(-10f, -44f, 48f, 0f, height: 2.8f)
        .Rock(24f, -50f, 5f, 2.5f, 4f).Rock(-46f, -30f, 4f, 2f, 3f)
        .Dust(36f, -52f, 14f)
        .Road(-8f, 0f, 119f, 0f, width: 5f)
        .Pumpjack(-30f, -20f).Pumpjack(0f, -24f).Pumpjack(30f, -20f)
        .Pumpjack(-34f, 10f).Pumpjack(-4f, 6f).Pumpjack(26f, 12f)
        .Pumpjack(-24f, 38f).Pumpjack(8f, 40f).Pumpjack(36f, 40f)
        .Pipeline(-15f, -15f, 20f, 0f).Pipeline(16f, -15f, 18f, 0f).Pipeline(-22f, 16f, 14f, 0f).Pipeline(12f, 18f, 16f, 0f)
        .Derrick(14f, -4f)
        .Building(40f, -2f, 8f, 6f, 3f, 90f, Sides.Front).Building(-42f, 24f, 6f, 8f, 3f, 0f, Sides.Right)
        .Tank(40f, 24f, 6f, 5f)
        .Crates(-20f, -32f, 2).Crates(-18.7f, -32.2f).Barrel(4f, -36f).Barrel(4.6f, -36.4f).Sandbags(28f, -30f, 4f)
        .Crates(-12f, 26f).Barrel(20f, 22f).Sandbags(-36f, 32f, 4f).Crates(30f, 30f, 2).Barrier(-12f, 46f)
        .Tower(46f, -40f, 315f)
        .Smoke(-46f, 56f, 3f, 45f).Smoke(46f, 8f, 2f, 30f)
        .AmmoCrate(-44f, -52f).Pickup(WeaponSlots.Bullpup, -42f, 25f, 90f).Pickup(WeaponSlots.Grenade, 40f, -1f).AmmoCrate(14f, 30f)
        .Bomb(PlantOrDifuse.Diffuse, 31.4f, -16.2f, PumpingStation.ChargesLeft, 270f)
        .Bomb(PlantOrDifuse.Diffuse, -2.6f, 9.8f, PumpingStation.ChargesLeft, 270f)
        .Bomb(PlantOrDifuse.Diffuse, -22.6f, 41.8f, PumpingStation.ChargesLeft, 270f)
        .Enemy(-12f, -30f, 90f, (12f, -30f))
        .Enemy(40f, -34f, 0f, (40f, -12f))
        .Enemy(-46f, -10f, 0f, (-46f, 14f))
        .Enemy(-13f, -8f, 0f, (-13f, 24f))
        .Enemy(20f, 4f, 90f, (46f, 5f))
        .Enemy(-36f, 44f, 90f, (-10f, 48f))
        .Enemy(20f, 30f, 0f, (20f, 50f))
        .Enemy(0f, 20f, 0f, (0f, 34f))
        .Enemy(44f, 50f, 270f, (30f, 56f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -38f, -48f, 6f, 2f, "Defuse the charges on three pumpjacks before the clock runs out.")
        .Vehicle(EscapeVehicleKind.Helicopter, 0f, 52f, 90f)
        .Build();
}
