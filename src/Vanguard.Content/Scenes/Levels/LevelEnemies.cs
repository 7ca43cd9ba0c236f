/*
 * Turns the enemy entries of a layout into wired scene objects under the actors holder. Spawn
 * instantiates the context's one enemy template per entry, Wire connects the instance to the grid,
 * the controller and the game data, and Tune then sets its strength from the layout. LevelBuilder
 * keeps the holder inactive during all this, so the enemies wake only once their wiring is
 * complete. The returned list follows the layout's order, and LevelDevices depends on that when it
 * picks out the reinforcements.
 */
using Vanguard.Content.Audio;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// Puts a level's enemies at their placements: patrol route, the level's walkable grid, the checkpoint flag by id,
/// and the roster's wake-up and death reports (a death pays the bounty and clears the checkpoint flag).
/// </summary>
internal static class LevelEnemies
{
    public static ObjectTemplate TemplateFor(LevelTheme theme) => EnemyTemplate.Create(Camouflage(theme), SoundLibrary.GunshotRifle);

    public static List<SceneObject> Spawn(SceneObject actors, LevelLayout layout, MissionContext context, NavGrid grid)
    {
        var enemies = new List<SceneObject>(layout.enemies.Count);
        foreach (var spawn in layout.enemies)
        {
            var enemy = SceneObject.Instantiate(context.enemyTemplate, spawn.placement.position, spawn.placement.rotation, actors.transform);
            enemy.name = "Enemy " + spawn.id;
            Wire(enemy, spawn, context, grid);
            Tune(enemy, layout.enemyTuning);
            // A reinforcement stays away until a camera's alarm switches it on.
            if (spawn.waitsForAlarm) enemy.SetActive(false);
            // A switched-off reinforcement is listed too: LevelDevices pairs layout.enemies[i]
            // with enemies[i], so leaving one out would shift every later pair.
            enemies.Add(enemy);
        }
        return enemies;
    }

    private static void Wire(SceneObject enemy, EnemySpawn spawn, MissionContext context, NavGrid grid)
    {
        // The template has to carry NpcBrain, NavAgent and NpcHealth; without one of them the
        // wiring fails here with a null reference.
        var brain = enemy.GetComponent<NpcBrain>()!;
        brain.waypoints = [.. spawn.patrol];
        var agent = enemy.GetComponent<NavAgent>()!;
        agent.grid = grid;
        var health = enemy.GetComponent<NpcHealth>()!;
        var status = enemy.AddComponent<EnemyStatus>();
        status.gameStateManager = context.controller;
        status.gameData = context.gameData;
        status.enemyId = spawn.id;
        status.isAlive = true;
        var activator = enemy.AddComponent<EnemyActivator>();
        activator.components = new EnemyComponents
        {
            ai = brain,
            characterDamage = health,
            npcAttack = enemy.GetComponent<NpcGunner>(),
            agent = agent,
        };
        // The handler captures this enemy's own activator and status, so a death is reported for
        // the right id; the activator hears of it before the status does.
        health.Died += _ =>
        {
            activator.EnemyKilled();
            status.Die();
        };
    }

    private static void Tune(SceneObject enemy, EnemyTuning tuning)
    {
        enemy.GetComponent<NpcHealth>()!.hitPoints = tuning.hitPoints;
        var gunner = enemy.GetComponent<NpcGunner>()!;
        gunner.minDamage = tuning.minDamage;
        gunner.maxDamage = tuning.maxDamage;
        gunner.reactionTime = tuning.reactionTime;
        gunner.burstInterval = tuning.burstInterval;
        // Spread is scaled from the template's own value, not replaced: a base of 2 with a scale
        // of 0.5 gives 1. Tuning the same enemy twice would therefore compound.
        gunner.baseSpread *= tuning.spreadScale;
        gunner.spreadPerMetre *= tuning.spreadScale;
    }

    private static Color Camouflage(LevelTheme theme) => theme switch
    {
        LevelTheme.DesertCompound => new Color(0.55f, 0.48f, 0.34f),
        LevelTheme.SnowyMountainBase => new Color(0.62f, 0.64f, 0.66f),
        LevelTheme.NightHarbour => new Color(0.2f, 0.22f, 0.26f),
        LevelTheme.DuskDocks => new Color(0.32f, 0.33f, 0.36f),
        _ => EnemyTemplate.DefaultCamouflage,
    };
}
