using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Mines;
using Vanguard.Game.MissionObjects.Traversal;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>What the bot goes for next, the steps on the way to another floor, and giving up on what it cannot do.</summary>
internal sealed partial class PlaythroughBot
{
    /// <summary>The nearest thing left to do; the ways out only when nothing else is.</summary>
    private BotObjective? Next(FirstPersonPlayer player)
    {
        route.keepOut.Clear();
        foreach (var mine in SceneObject.FindAll<MineExplosion>())
            if (!mine.isDetonated) route.keepOut.Add((mine.transform.Position, MineClearance));
        var low = LowOnAmmo(player);
        var pending = LevelObjectives.Pending(low).Where(o => !abandoned.Contains(o.target)).ToList();
        var supplies = pending.Where(o => o.kind == LevelObjectives.Ammunition).ToList();
        var tasks = supplies.Count > 0 ? supplies : pending.Where(o => !o.final).ToList();
        var pool = tasks.Count > 0 ? tasks : pending;
        var at = player.transform.Position;
        return pool.OrderBy(o => Vector3.Distance(at, o.aimPoint)).FirstOrDefault();
    }

    private static bool LowOnAmmo(FirstPersonPlayer player) =>
        player.weaponInventory!.CurrentWeaponBehaviorComponent is { isMelee: false } weapon && weapon.ammo + weapon.bulletsLeft < LowAmmo;

    /// <summary>
    /// The step on the way to an objective on another floor: the ladder up to something on a container or tower, the
    /// top edge of a ladder to get back down to the ground; null when the objective is on the player's floor.
    /// </summary>
    private BotObjective? Via(FirstPersonPlayer player, BotObjective objective)
    {
        var feet = player.transform.Position;
        var up = feet.Y >= Raised;
        var wantUp = objective.position.Y - LevelGround >= Raised;
        if (wantUp && !up)
        {
            var ladder = SceneObject.FindAll<Teleport>()
                .Where(l => !abandoned.Contains(l.sceneObject) && l.teleportPosition != null && MathF.Abs(l.teleportPosition.transform.Position.Y - objective.aimPoint.Y) < 2f)
                .OrderBy(l => BotWalker.Flat(l.teleportPosition!.transform.Position, objective.aimPoint)).FirstOrDefault();
            return ladder == null ? null : new BotObjective("ladder", ladder.sceneObject, LevelObjectives.Centre(ladder.sceneObject), BotOperation.Press,
                () => player.transform.Position.Y >= Raised);
        }
        if (up && !wantUp)
        {
            var edge = SceneObject.FindAll<ClimbDownEdge>(includeInactive: true)
                .Where(e => !abandoned.Contains(e.sceneObject) && MathF.Abs(e.transform.Position.Y - 1f - feet.Y) < 1.5f)
                .OrderBy(e => BotWalker.Flat(e.transform.Position, feet)).FirstOrDefault();
            return edge == null ? null : new BotObjective("ladder down", edge.sceneObject, edge.transform.Position, BotOperation.WalkInto,
                () => player.transform.Position.Y < Raised);
        }
        return null;
    }

    private void Pursue(FirstPersonPlayer player, PlayerUIManager hud, BotObjective goal, float dt)
    {
        var objective = Via(player, goal) ?? goal;
        if (objective.target != step)
        {
            // A new step (a ladder on the way, or the objective itself again): its own approach and gauge.
            step = objective.target;
            working = 0f;
            walker.Reset();
        }
        var ground = objective.aimPoint with { Y = player.transform.Position.Y };
        if (objective.operation == BotOperation.WalkInto)
        {
            walker.Walk(player, ground, 0.4f, dt);
            if (walker.stuckSeconds > GiveUpStuckSeconds) Abandon(objective, player, "stuck");
            return;
        }
        var reach = objective.kind == "escape" ? StandingReach + VehicleHalfLength(objective) : StandingReach;
        if (working == 0f && BotWalker.Flat(player.transform.Position, objective.aimPoint) > reach)
        {
            walker.Walk(player, ground, reach, dt);
            // A closed gate the grid cannot see may stand in the way: open it first.
            if (walker.stuckSeconds >= 2f && GateInTheWay(player) is { } gate && gate != objective)
            {
                current = gate;
                walker.Reset();
                return;
            }
            if (walker.stuckSeconds > GiveUpStuckSeconds) Abandon(objective, player, "stuck");
            return;
        }
        walker.Stop();
        Operate(player, hud, objective, dt);
    }

    private void Abandon(BotObjective objective, FirstPersonPlayer player, string why)
    {
        var at = player.transform.Position;
        notes.Add($"gave up on {objective.kind} at {Show(objective.aimPoint)} from {Show(at)}: {why}");
        abandoned.Add(objective.target);
        hands.ReleaseAll();
        current = null;
    }
}
