using System.Numerics;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcFireTurnTests
{
    [Fact]
    public void Three_guards_with_the_player_in_the_open_take_turns_two_at_a_time()
    {
        var arena = new NpcArena(seed: 5);
        var grid = arena.BuildGrid();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 0f));
        var gunners = new List<NpcGunner>();
        // Each on a side of its own already, facing the player: nobody needs to move before firing.
        foreach (var bearing in new[] { -70f, 0f, 70f })
        {
            var away = new Vector3(MathF.Sin(bearing * MathF.PI / 180f), 0f, -MathF.Cos(bearing * MathF.PI / 180f));
            var enemy = arena.Enemy(away * 10f + new Vector3(0f, 0.05f, 0f), yaw: -bearing);
            NpcArena.Agent(enemy).grid = grid;
            gunners.Add(NpcArena.Gunner(enemy));
        }
        arena.Seconds(0.1f);

        var shots = new int[gunners.Count];
        var lastRound = Enumerable.Repeat(float.NegativeInfinity, gunners.Count).ToArray();
        var mostAtOnce = 0;
        var elapsed = 0f;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            arena.World.Frame(NpcArena.Step);
            elapsed += NpcArena.Step;
            var inBurst = 0;
            for (var i = 0; i < gunners.Count; i++)
            {
                if (gunners[i].shotsFired != shots[i]) lastRound[i] = elapsed;
                shots[i] = gunners[i].shotsFired;
                // Rounds of one burst follow each other closer than this; bursts are much further apart.
                if (elapsed - lastRound[i] < gunners[i].shotInterval * 1.5f) inBurst++;
            }
            mostAtOnce = Math.Max(mostAtOnce, inBurst);
        }

        Assert.True(mostAtOnce <= NpcFireTurns.FiringTogether, $"{mostAtOnce} guards fired bursts at once");
        Assert.All(gunners, g => Assert.True(g.shotsFired > 0, "a guard waiting its turn never got one"));
        // Three rifles share two turns, so together they fire no faster than two would.
        var twoRiflesWorth = 2 * (int)MathF.Ceiling(12f / (gunners[0].burstInterval + 2 * gunners[0].shotInterval)) * gunners[0].burstLength;
        Assert.True(shots.Sum() <= twoRiflesWorth, $"{shots.Sum()} rounds in 12 s, two rifles fire {twoRiflesWorth}");
    }
}
