using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryThree;

/// <summary>
/// The covered gallery that carries the mountain road under the avalanche slope, against the clock: three charges to
/// defuse inside it, doors at both ends and one in the middle of its valley side, cameras at the ends calling two more
/// guards, the slope of rocks and pines above with a hut and the helicopter's flat, and a fly-along opening.
/// </summary>
internal static class AvalancheGallery
{
    public static LevelLayout Build() => new LayoutSketch("Avalanche Gallery", LevelTheme.SnowyMountainBase, 110f, 120f)
        .Start(-40f, -54f, 20f)
        .Timed(9, 0)
        .CutScene(canSkip: true, seconds: 10f, lookAt: new Vector3(0f, 2f, 10f),
            new Vector3(-50f, 18f, -50f), new Vector3(-24f, 14f, -24f), new Vector3(6f, 12f, -12f), new Vector3(40f, 14f, 8f))
        // The valley side: trees, rocks and a bunker by the road, searchlights turned on the gallery's face.
        .Tree(-50f, -40f, 9f).Tree(-30f, -36f, 8f).Tree(-16f, -48f, 10f).Tree(20f, -46f, 9f).Tree(46f, -48f, 8f).Tree(50f, -10f, 9f)
        .Rock(-24f, -40f, 4f, 2f, 3f).Rock(-2f, -40f, 5f, 2.2f, 4f, 30f).Rock(14f, -30f, 3f, 1.6f, 3f).Rock(-20f, -24f, 3f, 1.5f, 2.5f, 50f)
        .Bunker(30f, -20f, 8f, 5f, 0f, Sides.Front)
        .Barrier(-30f, -10f).Barrier(0f, -24f, 90f).Sandbags(-12f, -6f, 5f).Sandbags(12f, -4f, 4f, 10f)
        .Searchlight(-10f, -10f, 20f).Searchlight(22f, -8f, -20f)
        .Lamp(-20f, -2f).Lamp(20f, -2f, 180f)
        // The gallery: sixty metres of roofed road, doors at its ends and in the middle of its valley side.
        .Building(0f, 10f, 60f, 8f, 5f, 0f, Sides.Front | Sides.Left | Sides.Right)
        .Camera(-33f, 4f, 220f).Camera(33f, 4f, 140f)
        // The slope above: boulders and pines, the avalanche watchers' hut, the flat where the helicopter waits.
        .Rock(-44f, 28f, 8f, 5f, 6f).Rock(-10f, 36f, 6f, 4f, 5f, 20f).Rock(6f, 40f, 7f, 4f, 5f).Rock(48f, 28f, 6f, 4f, 5f)
        .Tree(-50f, 52f, 10f).Tree(-16f, 50f, 9f).Tree(50f, 54f, 9f).Tree(-4f, 19f, 8f)
        .Building(-30f, 34f, 8f, 6f, 3f, 0f, Sides.Front)
        .Crates(-20f, 18f, 2).Crates(20f, 20f).Barrel(36f, 26f).Crates(10f, 32f, 2)
        .AmmoCrate(-37f, -52f).Pickup(WeaponSlots.Grenade, -43f, -52f)
        .Pickup(WeaponSlots.Shotgun, -8f, 8f, 90f).AmmoCrate(-27f, 10f).AmmoCrate(-30f, 35f)
        .Enemy(-10f, -16f, 90f, (10f, -16f))
        .Enemy(30f, -28f, 90f, (42f, -28f))
        .Enemy(-44f, -4f, 0f, (-44f, 12f))
        .Enemy(44f, -4f, 0f, (44f, 14f))
        .Enemy(-24f, 10f, 90f, (-6f, 10f))
        .Enemy(6f, 10f, 90f, (24f, 10f))
        .Enemy(-20f, 24f, 90f, (0f, 24f))
        .Enemy(14f, 28f, 90f, (28f, 28f))
        .Enemy(-40f, 44f, 90f, (-22f, 44f))
        .Enemy(40f, 36f, 0f, (40f, 52f))
        .Enemy(-6f, 52f, 90f, (6f, 52f))
        .Enemy(-6f, -30f, 0f, (-6f, -22f))
        .Reinforcement(-38f, 22f, 180f, (-38f, 6f))
        .Reinforcement(38f, 22f, 180f, (30f, 18f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -40f, -46f, 6f, 2f, "Defuse the three charges inside the avalanche gallery before the clock runs out.")
        .Bomb(PlantOrDifuse.Diffuse, -18f, 11f, "Gallery charges left")
        .Bomb(PlantOrDifuse.Diffuse, 2f, 12f, "Gallery charges left")
        .Bomb(PlantOrDifuse.Diffuse, 18f, 11f, "Gallery charges left")
        .Trigger(TriggerPurpose.ObjectiveBanner, 20f, 36f, 10f, 2f, "The helicopter is on the flat above the gallery.")
        .Vehicle(EscapeVehicleKind.Helicopter, 26f, 44f, 90f)
        .Build();
}
