using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels.StoryOne;

/// <summary>
/// The desert airstrip: a runway, a big hangar with doors south and east, the control tower and the fuel tanks. Two
/// cameras watch the apron; being seen brings three more guards. The cargo papers are in the hangar and the tower,
/// and the helicopter stands at the runway's north end.
/// </summary>
internal static class DesertAirstrip
{
    public const string Name = "Desert Airstrip";
    public const string PapersLeft = "Cargo papers left";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.DesertCompound, 110f, 130f)
        .Start(-44f, -58f, 32f)
        .CutScene(canSkip: true, seconds: 11f, lookAt: new Vector3(-4f, 0f, 14f),
            new Vector3(-50f, 25f, -60f), new Vector3(-20f, 18f, -25f), new Vector3(20f, 16f, 10f), new Vector3(36f, 14f, 44f))
        // The wall is broken where the start looks out to the gap in the apron fence and the hangar beyond.
        .Wall(-48.75f, -50f, 11.5f, 0f, height: 3f).Wall(-24.25f, -50f, 21.5f, 0f, height: 3f)
        .Rock(-6f, -56f, 5f, 2.5f, 4f).Rock(6f, -46f, 4f, 2f, 3f, 30f)
        .Dust(44f, -58f, 14f)
        .Road(30f, 0f, 129f, 0f, width: 14f)
        .Fence(-20f, -20f, 69f, 0f, opening: 4f)
        .Building(-14f, 10f, 24f, 18f, 8f, 0f, Sides.Front | Sides.Right)
        .Building(8f, 40f, 6f, 6f, 9f, 0f, Sides.Front)
        .Container(-46f, 10f).Container(-46f, 18f).Crates(-8f, -12f, 2).Crates(-6.7f, -12.2f).Barrel(-24f, -8f).Barrel(-23.4f, -8.5f)
        .Sandbags(10f, 0f, 4f, 90f).Crates(16f, 26f, 2).Barrier(-4f, 30f).Sandbags(40f, -30f, 4f).Crates(44f, 30f)
        .Tank(-44f, 40f, 8f, 5f).Tank(-34f, 48f, 6f, 4f)
        .Tower(-52f, -26f, 45f).Tower(50f, 58f, 225f)
        .Lamp(-20f, -4f).Lamp(20f, 12f, 180f).Lamp(-10f, 32f)
        .Smoke(52f, -10f, 3f, 45f)
        .AmmoCrate(-46f, -56f).Pickup(WeaponSlots.MachineGun, -20f, 16f, 90f).AmmoCrate(8f, 38f).Pickup(WeaponSlots.Grenade, 18f, -42f)
        .Camera(-30f, -4f, 90f).Camera(6f, 24f, 180f)
        .Enemy(-6f, -30f, 270f, (-22f, -30f))
        .Enemy(18f, -40f, 0f, (18f, -10f))
        .Enemy(-38f, 0f, 0f, (-38f, 24f))
        .Enemy(-14f, -6f, 90f, (4f, -6f))
        .Enemy(-20f, 6f, 45f, (-8f, 16f))
        .Enemy(10f, 10f, 0f, (10f, 30f))
        .Enemy(30f, -20f, 0f, (30f, 20f))
        .Enemy(-20f, 34f, 90f, (0f, 34f))
        .Enemy(40f, 40f, 180f, (44f, 10f))
        .Enemy(-44f, 54f, 90f, (-20f, 57f))
        .Reinforcement(-50f, 30f, 90f, (-30f, 30f))
        .Reinforcement(48f, -30f, 0f, (48f, 0f))
        .Reinforcement(0f, 56f, 90f, (16f, 60f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -44f, -53f, 6f, 2f, "Stay out of the cameras' sight and take the cargo papers.")
        .Trigger(TriggerPurpose.TaskItem, -20f, 14f, 1f, 1f, PapersLeft)
        .Trigger(TriggerPurpose.TaskItem, 8f, 41f, 1f, 1f, PapersLeft)
        .Vehicle(EscapeVehicleKind.Helicopter, 30f, 50f, 0f)
        .Build();
}
