using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Bodies;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// The mission bench's 50-enemy frame of story 2, level 0, headless, with what the soldiers cost the renderer: the
/// draws (enabled mesh renderers) of one soldier and of all of them, and the level's in all. Then 25 and 50 soldiers
/// standing in front of the player's view from 5 to 45 m: the draws of a near and a far soldier and the draws in view,
/// with the far-off soldiers drawn whole and, for comparison in the same run, in their pieces.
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
               $"mean {Spread.Of(runs.Select(s => s.MeanMs))} ms, max {runs.Max(s => s.BytesPerFrame):F1} B/frame; draws: {draws.soldier} per soldier at most, " +
               $"{draws.soldiers} for all the soldiers, {draws.level} for the level" + Environment.NewLine + InView() + Environment.NewLine +
               Window.SoldierWindowBench.Run();
    }

    private static string InView()
    {
        using var level = LevelInPlay.Open(story: 2, level: 0);
        var camera = Camera.main!;
        var lines = new List<string>();
        foreach (var count in new[] { 25, 50 })
        {
            SoldiersInView.Fill(camera, count);
            Frames(level, 30);
            SoldiersInView.Detail(false);
            Frames(level, 2);
            var pieces = SoldiersInView.Draws(camera, level.world.Rendering);
            SoldiersInView.Detail(true);
            Frames(level, 2);
            var whole = SoldiersInView.Draws(camera, level.world.Rendering);
            var fan = SceneObject.FindAll<BodyDetail>().Where(d => d.transform.root.sceneObject.name == "Fan").ToList();
            var near = fan.Count(d => !d.drawnWhole);
            var perNear = fan.Where(d => !d.drawnWhole).Max(d => SoldiersInView.Draws(d.transform.root.sceneObject));
            var perFar = fan.Where(d => d.drawnWhole).Max(d => SoldiersInView.Draws(d.transform.root.sceneObject));
            lines.Add($"  {count} soldiers in view ({near} nearer than 14 m): draws in view {whole} (all in pieces: {pieces}); " +
                      $"per soldier {perNear} near, {perFar} far");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static void Frames(LevelInPlay level, int frames)
    {
        for (var i = 0; i < frames; i++) level.world.Frame(LevelInPlay.FrameStep);
    }

    private static (int soldier, int soldiers, int level) Draws()
    {
        var enemies = SceneObject.FindAll<NpcHealth>().Where(h => h.isActiveAndEnabled && !h.isDead).ToList();
        var perSoldier = enemies.Select(e => e.sceneObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.isActiveAndEnabled)).ToList();
        var level = SceneObject.FindAll<MeshRenderer>().Count(r => r.isActiveAndEnabled);
        return (perSoldier.Count == 0 ? 0 : perSoldier.Max(), perSoldier.Sum(), level);
    }
}
