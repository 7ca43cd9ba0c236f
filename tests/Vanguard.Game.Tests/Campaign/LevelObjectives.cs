using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.MissionObjects.Training;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// What the running level asks of the player, read from its scene as a bot that sees the map would: the devices
/// still offering their action, the task items still lying about, ammunition when the gun runs low, and the ways
/// out (the escape vehicle, an extraction area).
/// </summary>
internal static class LevelObjectives
{
    private const string ExtractionPrefix = "GameOverArea";
    private const string TaskItemPrefix = "TaskItem";
    public const string Ammunition = "ammunition";

    /// <summary>Everything still to do now, the ways out last.</summary>
    public static List<BotObjective> Pending(bool lowOnAmmo)
    {
        var list = new List<BotObjective>();
        foreach (var bomb in SceneObject.FindAll<BombPlant>())
            if (!bomb.isPlantedOrDiffused)
                list.Add(new BotObjective(KindOf(bomb.plantorDiffuse), bomb.sceneObject, Centre(bomb.sceneObject), BotOperation.Hold, () => bomb.isPlantedOrDiffused));
        foreach (var laptop in SceneObject.FindAll<Laptop>())
            if (laptop.actionAvailable)
                list.Add(new BotObjective("hack", laptop.sceneObject, Centre(laptop.sceneObject), BotOperation.Hold, () => !laptop.actionAvailable));
        var coded = new HashSet<GateOpen>();
        foreach (var door in SceneObject.FindAll<Door>())
        {
            if (door.gateOpen != null) coded.Add(door.gateOpen);
            if (!door.unlocked)
                list.Add(new BotObjective("code gate", door.sceneObject, Centre(door.sceneObject), BotOperation.Code, () => door.unlocked));
        }
        foreach (var gate in SceneObject.FindAll<GateOpen>())
            if (!coded.Contains(gate) && !gate.IsOpen && gate.GetComponent<Collider>() != null)
                list.Add(new BotObjective("gate", gate.sceneObject, Centre(gate.sceneObject), BotOperation.Press, () => gate.IsOpen));
        foreach (var trigger in SceneObject.FindAll<TriggerAction>())
            if (trigger.name.StartsWith(TaskItemPrefix))
                list.Add(new BotObjective("task item", trigger.sceneObject, trigger.transform.Position, BotOperation.WalkInto, () => !trigger.sceneObject.activeSelf));
        if (SceneObject.FindFirst<TutorialManager>() is { } range) Training(list, range);
        else if (lowOnAmmo)
        {
            foreach (var crate in SceneObject.FindAll<AmmoCrate>())
                list.Add(new BotObjective(Ammunition, crate.sceneObject, Centre(crate.sceneObject), BotOperation.Press, () => !crate.sceneObject.activeInHierarchy));
            foreach (var gun in SceneObject.FindAll<WeaponPickup>())
                list.Add(new BotObjective(Ammunition, gun.sceneObject, Centre(gun.sceneObject), BotOperation.Press, () => !gun.sceneObject.activeInHierarchy));
        }
        foreach (var truck in SceneObject.FindAll<EscapeTruck>())
            list.Add(new BotObjective("escape", truck.sceneObject, Centre(truck.sceneObject), BotOperation.Press, () => !truck.sceneObject.activeInHierarchy) { final = true });
        foreach (var trigger in SceneObject.FindAll<TriggerAction>())
            if (trigger.name.StartsWith(ExtractionPrefix))
                list.Add(new BotObjective("extraction", trigger.sceneObject, trigger.transform.Position, BotOperation.WalkInto, () => !trigger.sceneObject.activeSelf) { final = true });
        return list;
    }

    /// <summary>The range's lessons as they open one after another: the rifle on its table, the rounds, then the stand to shoot from.</summary>
    private static void Training(List<BotObjective> list, TutorialManager range)
    {
        foreach (var gun in SceneObject.FindAll<WeaponPickup>())
            list.Add(new BotObjective("take the rifle", gun.sceneObject, Centre(gun.sceneObject), BotOperation.Press, () => !gun.sceneObject.activeInHierarchy));
        foreach (var crate in SceneObject.FindAll<AmmoCrate>())
            list.Add(new BotObjective("take the rounds", crate.sceneObject, Centre(crate.sceneObject), BotOperation.Press, () => !crate.sceneObject.activeInHierarchy));
        if (range.shootingTrigger is { activeInHierarchy: true } stand)
            // The range's way out: the targets stand up while the player is on it, and the last one hit ends the training.
            list.Add(new BotObjective("shooting stand", stand, stand.transform.Position, BotOperation.WalkInto, () => range.finished) { final = true });
    }

    /// <summary>The kinds of objective a level holds when play begins, for the summary table.</summary>
    public static string Describe()
    {
        if (SceneObject.FindFirst<TutorialManager>() is { } range) return $"take the rifle, take the rounds, shooting stand, {range.shootingPoints.Length} targets";
        var kinds = Pending(lowOnAmmo: false).Select(o => o.kind)
            .Concat(SceneObject.FindAll<BombPlant>(includeInactive: true).Where(b => !b.sceneObject.activeInHierarchy).Select(b => KindOf(b.plantorDiffuse)));
        return string.Join(", ", kinds.GroupBy(k => k).Select(g => g.Count() > 1 ? $"{g.Key} x{g.Count()}" : g.Key));
    }

    private static string KindOf(PlantOrDifuse mode) => mode switch
    {
        PlantOrDifuse.PickUp => "pick-up",
        PlantOrDifuse.Plant => "plant",
        _ => "defuse",
    };

    /// <summary>The middle of what the look-at ray must hit: the object's own collider, else a little above its feet.</summary>
    public static Vector3 Centre(SceneObject target) =>
        target.GetComponent<Collider>() is { enabled: true } collider ? collider.bounds.center : target.transform.Position + Vector3.UnitY * 0.5f;
}
