using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Props;
using Vanguard.Game.MissionObjects.Bombs;

namespace Vanguard.Content.Levels.StoryTwo;

/// <summary>
/// The last harbour mission, by night against a seven-minute clock and opened with a fly-over: the mercenaries' cargo
/// ship at the east berth. Charges from the warehouse by the start go on the hull at the bow, amidships and the stern;
/// the berth is fenced off from the town side, in by the coded gate (three codes, one try) or the gap in the north
/// fence under a camera. Three cranes on the quay with a zipline between two, gangways up onto the ship's deck, the
/// berth office's laptop for the cameras, seventeen guards and three called in; the truck waits back on the town side.
/// </summary>
internal static class ShipAtBerth
{
    public const string Name = "Ship at Berth";

    public static LevelLayout Build() => new LayoutSketch(Name, LevelTheme.NightHarbour, 110f, 150f)
        .Start(-45f, -60f, 65f)
        .Timed(7, 0)
        .CutScene(canSkip: true, seconds: 12f, lookAt: new Vector3(28f, 4f, 0f),
            new Vector3(-40f, 20f, -70f), new Vector3(0f, 18f, -50f), new Vector3(45f, 16f, -20f), new Vector3(45f, 14f, 30f), new Vector3(10f, 16f, 60f))
        .Water(37.25f, 0f, 34.5f, 149f).Quay(19.6f, 0f, 149f, 90f)
        .Ship(28f, 0f, 70f).Gangway(19.2f, 8f).Gangway(19.2f, -12f)
        .PickupAt(WeaponSlots.Sniper, 28f, Harbour.ShipDeckHeight, 0f).PickupAt(PickupPlacement.AmmoCrate, 28f, Harbour.ShipDeckHeight, 12f)
        .Crane(10f, 40f).Crane(10f, 10f).Crane(10f, -30f)
        .CraneLadder(10f, 40f).CraneLadder(10f, 10f).CraneZipline(10f, 40f, 10f)
        // The berth fence: the coded gate in its south half, an open gap in its north half.
        .Fence(-10f, -37.25f, 74.5f, 90f, opening: 4f).Fence(-10f, 37.25f, 74.5f, 90f, opening: 4f)
        .Gate(GateKind.GatePass, -10f, -37.25f, 90f, 4f, options: 3, attempts: 1)
        .Camera(-10.4f, 42f, 270f).Camera(-10.4f, -34f, 270f).Camera(0f, -44.8f, 0f)
        .Building(-40f, -48f, 14f, 8f, 6f, 0f, Sides.Right)
        .Building(0f, -50f, 14f, 10f, 7f, 0f, Sides.Left | Sides.Right)
        .Building(0f, 55f, 14f, 10f, 7f, 0f, Sides.Front | Sides.Left)
        .Building(-2f, 20f, 8f, 6f, 4f, 0f, Sides.Left)
        .Building(-30f, 15f, 12f, 10f, 6f, 0f, Sides.Right)
        .Laptop(-2f, 20f, 90f, 35f)
        .Container(-22f, -30f).Container(-30f, -62f).Container(-40f, 40f, 90f).Container(-20f, 60f).Container(5f, -15f, 90f).Container(-3f, 35f)
        .Crates(-28f, -5f, 2).Crates(12f, 25f, 2).Crates(14f, -45f).Crates(-48f, 5f, 3).Barrel(-15f, -68f).Barrel(-14.4f, -68.5f).Barrel(8f, 68f)
        .Sandbags(16f, -10f, 4f, 90f).Sandbags(-4f, -30f, 4f).Barrier(-18f, 40f, 90f).Barrier(2f, 42f)
        .Lamp(-30f, -35f).Lamp(-17f, 5f).Lamp(-35f, 50f).Lamp(-5f, 30f).Lamp(14f, 52f).Lamp(-7f, -25f)
        .Lamp(17.5f, 45f, 90f).Lamp(17.5f, 18f, 90f).Lamp(17.5f, -15f, 90f).Lamp(17.5f, -48f, 90f).Lamp(-45f, -20f).Lamp(-12.5f, 65f)
        .AmmoCrate(-44f, -63f).Pickup(WeaponSlots.MachineGun, -41f, -64f, 90f).AmmoCrate(-1f, 21.5f).Pickup(WeaponSlots.Grenade, 0f, -50f)
        .AmmoCrate(0f, 55f).AmmoCrate(-30f, 15f)
        .Enemy(-30f, -20f, 0f, (-30f, 5f))
        .Enemy(-20f, 30f, 270f, (-40f, 30f))
        .Enemy(-25f, 70f, 270f, (-45f, 62f))
        .Enemy(16f, 60f, 180f, (16f, 30f))
        .Enemy(16f, -16f, 180f, (16f, -45f))
        .Enemy(-7f, 45f, 180f, (-7f, 25f))
        .Enemy(5f, -22f, 180f, (5f, -40f))
        .Enemy(-5f, -35f, 100f, (10f, -38f))
        .Enemy(0f, 70f, 90f, (15f, 70f))
        .Enemy(10f, 65f, 180f, (10f, 48f))
        .Enemy(0f, -65f, 90f, (15f, -65f))
        .Enemy(4f, 28f, 180f, (4f, 0f))
        .Enemy(-25f, 40f, 0f, (-25f, 60f))
        .Enemy(-20f, -10f, 0f, (-20f, 25f))
        .Enemy(12f, -55f, 160f, (17f, -70f))
        .Enemy(-3f, -20f, 90f, (2f, -20f))
        .Enemy(-45f, 10f, 0f, (-45f, 30f))
        .Reinforcement(0f, 33f, 90f, (12f, 31f))
        .Reinforcement(-5f, -60f, 90f, (5f, -60f))
        .Reinforcement(12f, -12f, 270f, (8f, -5f))
        .Trigger(TriggerPurpose.ObjectiveBanner, -40f, -60f, 2f, 8f, "Pick up the charges by the warehouse, then plant them on the ship's hull at the bow, amidships and the stern.")
        .Bomb(PlantOrDifuse.PickUp, -38f, -57f, "Plant the charges on the hull at the bow, amidships and the stern.")
        .Bomb(PlantOrDifuse.Plant, 17.8f, 25f, DryDock.ChargesToPlant, 90f)
        .Bomb(PlantOrDifuse.Plant, 17.8f, -2f, DryDock.ChargesToPlant, 90f)
        .Bomb(PlantOrDifuse.Plant, 17.8f, -28f, DryDock.ChargesToPlant, 90f)
        .Vehicle(EscapeVehicleKind.Truck, -40f, 68f, 90f)
        .Build();
}
