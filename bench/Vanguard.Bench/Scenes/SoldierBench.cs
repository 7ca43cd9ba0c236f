using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// The mission bench's 50-enemy frame of story 2, level 0, headless, with what the soldiers cost the renderer: the
/// draws (enabled mesh renderers) of one soldier and of all of them, and the level's in all.
/// </summary>
public static class SoldierBench
{
    private const int Enemies = 50;
    private const int Repeats = 5;

    public static string Run()
    {
        var runs = new List<FrameStats>();
        var draws = (soldier: 0, soldiers: 0, level: 0);
        for (var r = 0; r < Repeats; r++)
        {
            using var level = LevelInPlay.Open(story: 2, level: 0);
            MissionBench.AddEnemies(Enemies - LevelInPlay.AllEnemies());
            runs.Add(FrameStats.Measure(level.world, warmupFrames: 300, frames: 600));
            draws = Draws();
        }
        return $"soldiers bench ({MachineLoad.Now()}), {Enemies} enemies, {Repeats} runs: p99 {Spread.Of(runs.Select(s => s.P99Ms))} ms, " +
               $"mean {Spread.Of(runs.Select(s => s.MeanMs))} ms, max {runs.Max(s => s.BytesPerFrame):F1} B/frame; draws: {draws.soldier} per soldier, " +
               $"{draws.soldiers} for all the soldiers, {draws.level} for the level";
    }

    private static (int soldier, int soldiers, int level) Draws()
    {
        var enemies = SceneObject.FindAll<NpcHealth>().Where(h => h.isActiveAndEnabled && !h.isDead).ToList();
        var perSoldier = enemies.Select(e => e.sceneObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.isActiveAndEnabled)).ToList();
        var level = SceneObject.FindAll<MeshRenderer>().Count(r => r.isActiveAndEnabled);
        return (perSoldier.Count == 0 ? 0 : perSoldier.Max(), perSoldier.Sum(), level);
    }
}
