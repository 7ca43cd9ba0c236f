/*
 * Lets enemies move on a navigation grid and judges where they end up: round the player, apart
 * from each other, at their stand-off distance and out of doorways. Each test adds its walls
 * before building the grid, gives that grid to every enemy's agent, and then runs the world frame
 * by frame or until a condition holds. Distances are taken on the ground through Flat, so
 * differences in height don't count. Limits are looser than the brain's own settings, to allow for
 * enemies still on the move.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcTacticsTests
{
    [Fact]
    public void A_squad_coming_from_one_side_spreads_round_the_player_and_keeps_apart()
    {
        var arena = new NpcArena();
        var grid = arena.BuildGrid();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 0f));
        var squad = new List<NpcBrain>();
        for (var i = 0; i < 5; i++)
        {
            // The five start in a row at x = -6, -3, 0, 3 and 6, all 30 m to one side, so any
            // spread round the player has to come from their own movement.
            var enemy = arena.Enemy(new Vector3(-6f + 3f * i, 0.05f, -30f));
            NpcArena.Agent(enemy).grid = grid;
            squad.Add(NpcArena.Brain(enemy));
        }
        arena.Seconds(0.1f);
        // Alert tells them where the player is, so the test doesn't depend on who sees the player
        // first.
        foreach (var brain in squad) brain.Alert(arena.Player.transform.Position);

        // One running time per pair, used only where j is greater than i, so no pair is counted
        // twice.
        var crowded = new float[squad.Count, squad.Count];
        var longest = 0f;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            arena.World.Frame(NpcArena.Step);
            for (var i = 0; i < squad.Count; i++)
            for (var j = i + 1; j < squad.Count; j++)
            {
                var close = Flat(squad[i].transform.Position - squad[j].transform.Position).Length() < 1.5f;
                // The time falls back to zero as soon as a pair parts. Two enemies brushing past
                // each other several times don't add up; only one unbroken stretch of 2 s or more
                // fails.
                crowded[i, j] = close ? crowded[i, j] + NpcArena.Step : 0f;
                longest = MathF.Max(longest, crowded[i, j]);
            }
        }

        // The player is at the origin, so a position is also the offset from the player. Bearings
        // run from -180 to 180 with 0 at +Z, and must be sorted for the gaps below.
        var bearings = squad.Select(b => MathF.Atan2(b.transform.Position.X, b.transform.Position.Z) * 180f / MathF.PI).OrderBy(a => a).ToList();
        // The arc they cover is the full circle less the widest empty gap between two of them.
        var gap = 360f - (bearings[^1] - bearings[0]);
        // The starting value is the gap across the ±180 seam, which neighbours in the list can't
        // show. Bearings of -150, -100, -60, 100 and 170 give 40 there and 160 as the widest inner
        // gap, so the arc is 200.
        for (var k = 1; k < bearings.Count; k++) gap = MathF.Max(gap, bearings[k] - bearings[k - 1]);
        var arc = 360f - gap;
        Assert.True(arc >= 90f, $"the squad stands within {arc:F0} degrees round the player: {string.Join(", ", bearings.Select(a => a.ToString("F0")))}");
        Assert.True(longest < 2f, $"two enemies stood closer than 1.5 m for {longest:F1} s");
        foreach (var brain in squad)
        {
            var distance = Flat(brain.transform.Position - arena.Player.transform.Position).Length();
            Assert.True(distance >= brain.standOffDistance - 1f, $"an enemy stands {distance:F1} m from the player");
        }
    }

    [Fact]
    public void The_player_walking_up_to_an_enemy_makes_it_back_away_to_its_stand_off()
    {
        var arena = new NpcArena();
        var grid = arena.BuildGrid();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 12f));
        var enemy = arena.Enemy(Vector3.Zero);
        NpcArena.Agent(enemy).grid = grid;
        var brain = NpcArena.Brain(enemy);
        // The enemy must already be fighting before the player steps close; otherwise the test
        // would measure its approach and not its retreat.
        Assert.True(arena.Until(() => brain.state == NpcState.Attack, 3f));

        arena.PlacePlayer(new Vector3(0f, 0.05f, 2.5f));

        Assert.True(arena.Until(() => Flat(enemy.transform.Position - arena.Player.transform.Position).Length() >= brain.standOffDistance, 8f),
            $"the enemy stays {Flat(enemy.transform.Position - arena.Player.transform.Position).Length():F1} m from the player");
        // Backing away is part of fighting: the brain must not have left Attack to do it.
        Assert.Equal(NpcState.Attack, brain.state);
    }

    [Fact]
    public void An_enemy_that_stops_in_a_doorway_steps_out_of_it_within_moments()
    {
        var arena = new NpcArena();
        // A wall across the arena with one door, 1.8 m wide, in it.
        arena.Box(new Vector3(-20.45f, 1.5f, 0f), new Vector3(39.1f, 3f, 0.3f));
        // This half spans x from 0.9 to 40 (20.45 less and plus 19.55) and mirrors the other,
        // which leaves the opening of 1.8 m round the origin.
        arena.Box(new Vector3(20.45f, 1.5f, 0f), new Vector3(39.1f, 3f, 0.3f));
        var grid = arena.BuildGrid();
        // Guards the final check: if the grid didn't know the door, standing in it would pass as
        // standing clear.
        Assert.True(grid.IsDoorway(new Vector3(0f, 0f, 0f)), "the door is a doorway on the grid");
        var enemy = arena.Enemy(new Vector3(0f, 0.05f, -6f));
        NpcArena.Agent(enemy).grid = grid;
        var brain = NpcArena.Brain(enemy);
        // Its post is in the door.
        brain.waypoints = [new Vector3(0f, 0f, 0f)];
        // The wait outlasts the 10 s simulated, so the enemy can't have left the door merely
        // because its wait ran out.
        brain.waypointWaitTime = 30f;

        arena.Seconds(10f);

        Assert.False(grid.IsDoorway(enemy.transform.Position), $"the enemy stands in the door at {enemy.transform.Position}");
        Assert.True(Flat(enemy.transform.Position).Length() < 4f, "it waits beside the door, not somewhere else");
    }

    [Fact]
    public void A_crowd_hunting_the_player_settles_round_them_and_stands_instead_of_milling_about()
    {
        var arena = new NpcArena();
        var grid = arena.BuildGrid();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 0f));
        var crowd = new List<NpcBrain>();
        for (var i = 0; i < 40; i++)
        {
            // Rows of nine, 2.5 m apart: i = 39 gives column 3 and row 4, so x = -2.5 and z = -36.
            var enemy = arena.Enemy(new Vector3(-10f + 2.5f * (i % 9), 0.05f, -26f - 2.5f * (i / 9)));
            NpcArena.Agent(enemy).grid = grid;
            crowd.Add(NpcArena.Brain(enemy));
        }
        arena.Seconds(0.1f);

        // Told where the player is every second, as a level's alarm would keep telling them.
        var walking = 0;
        var frames = 0;
        for (var second = 0; second < 40; second++)
        {
            foreach (var brain in crowd) brain.Alert(arena.Player.transform.Position);
            for (var f = 0; f < 60; f++)
            {
                arena.World.Frame(NpcArena.Step);
                // The first 25 s are for settling and aren't counted; the mean covers the last 15
                // s, 900 frames.
                if (second < 25) continue;
                frames++;
                walking += crowd.Count(b => b.GetComponent<NavAgent>()!.velocity.Length() > 0.5f);
            }
        }

        // The cast keeps the fraction. The sum counts each walker in each frame, so dividing by
        // frames gives the average number walking at once, which must stay under 10 of 40.
        var meanWalking = (float)walking / frames;
        Assert.True(meanWalking < 0.25f * crowd.Count, $"{meanWalking:F1} of {crowd.Count} still walk about after 25 s");
        var fighting = crowd.Count(b => b.state == NpcState.Attack);
        Assert.True(fighting >= crowd.Count * 3 / 4, $"only {fighting} of {crowd.Count} fight");
        // Those passing by on their way round may come close; none of those that stand does.
        foreach (var brain in crowd.Where(b => b.GetComponent<NavAgent>()!.velocity.Length() < 0.3f))
        {
            var distance = Flat(brain.transform.Position - arena.Player.transform.Position).Length();
            // In a crowd the limit is three quarters of the stand-off less half a metre, looser
            // than for the squad of five.
            Assert.True(distance >= brain.standOffDistance * 0.75f - 0.5f, $"an enemy stands {distance:F1} m from the player");
        }
    }

    /// <summary>
    /// Drops the height, so lengths are distances along the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
