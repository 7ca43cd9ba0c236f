using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Scenes;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// The development yard of the mission devices: a quiet walled yard, no enemies, with a satchel to pick up, a site to
/// plant at, a charge to defuse, a laptop, two cameras, a swinging and a sliding gate and a coded gate to the truck.
/// It opens as a story-2 level scene, so every device works as in the levels.
/// </summary>
public static class DeviceYardScene
{
    public const string Name = "DeviceYard";

    public static void Build(Scene scene) => StoryLevelsScene.Build(scene, 2, [Yard()]);

    /// <summary>The devices one behind another along the path from the start, each facing the player coming up it.</summary>
    public static LevelLayout Yard() => new LayoutSketch("Device Yard", LevelTheme.DesertCompound, 50f, 80f)
        .Start(0f, -34f)
        .Trigger(TriggerPurpose.ObjectiveBanner, 0f, -32f, 6f, 2f, "Plant charges on the three crane bases.")
        .Bomb(PlantOrDifuse.PickUp, 0f, -31f, "Plant charges on the three crane bases.")
        .Bomb(PlantOrDifuse.Plant, 0f, -27f, "Crane charge")
        .Bomb(PlantOrDifuse.Plant, -4f, -27f, "Crane charge")
        .Bomb(PlantOrDifuse.Plant, 4f, -27f, "Crane charge")
        .Laptop(0f, -21f, 0f)
        .Gate(GateKind.Swing, 0f, -15f, 180f, 1.8f)
        .Gate(GateKind.Slide, 0f, -10f, 180f, 1.8f)
        .Camera(-5f, 6f, 160f).Camera(5f, 6f, 200f)
        .Wall(-14f, 0f, 20f, 0f).Wall(14f, 0f, 20f, 0f)
        .Gate(GateKind.GatePass, 0f, 0f, 180f, 8f, options: 3, attempts: 3)
        .Crates(-6f, -6f, 2).Barrel(6f, -6f)
        .Vehicle(EscapeVehicleKind.Truck, 0f, 12f, 90f)
        .Build();
}
