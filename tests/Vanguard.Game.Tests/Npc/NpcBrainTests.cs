/*
 * Tests the decisions of NpcBrain: patrolling, seeing, hearing, chasing, attacking, searching and
 * returning. Each test places the player and an enemy in an NpcArena, causes one stimulus, steps
 * time, and checks the state or where the enemy went. Where several states follow each other, the
 * Until calls form a chain, each starting from the frame where the last one ended. Without a
 * placed player, the arena's own lies too far off to be seen.
 */
using System.Numerics;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcBrainTests
{
    [Fact]
    public void Asleep_enemies_neither_move_nor_see_nor_shoot()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 6f));
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        // A waypoint and a player 6 m straight ahead give it a reason both to walk and to shoot,
        // so staying idle is down to sleep alone.
        NpcArena.Brain(enemy).waypoints = new[] { new Vector3(10f, 0f, 0f) };

        arena.Seconds(3f);

        Assert.True(Vector3.Distance(enemy.transform.Position, Vector3.Zero) < 0.1f);
        Assert.False(NpcArena.Brain(enemy).canSeeTarget);
        Assert.Equal(0, NpcArena.Gunner(enemy).shotsFired);
        Assert.Equal(0, arena.Player.hitCount);
    }

    [Fact]
    public void Patrol_walks_the_waypoints_in_order_and_round_again()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero);
        var brain = NpcArena.Brain(enemy);
        brain.waypoints = new[] { new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 6f) };
        brain.waypointWaitTime = 0.5f;
        var reached = new List<int>();

        // Twenty seconds: the third arrival comes after about 18 m of walking and two waits of
        // half a second.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            arena.World.Frame(NpcArena.Step);
            for (var i = 0; i < brain.waypoints.Length; i++)
            {
                var near = Vector3.Distance(Flat(enemy.transform.Position), brain.waypoints[i]) < 0.5f;
                // A waypoint is noted only when it differs from the last one, so the many frames
                // spent waiting near it add a single entry.
                if (near && (reached.Count == 0 || reached[^1] != i)) reached.Add(i);
            }
        }

        Assert.Equal(NpcState.Patrol, brain.state);
        Assert.True(reached.Count >= 3, $"reached {string.Join(",", reached)}");
        Assert.Equal(new[] { 0, 1, 0 }, reached.Take(3));
    }

    /// <summary>
    /// The player at (8, 10) is about 39 degrees off the forward axis and seen; at (20, 3) it is
    /// about 81 degrees off and not, though only 20 m away. Straight ahead, 34 m is within reach
    /// and 38 m is beyond it. In the last case a wall at z = 5 cuts a line that would otherwise be
    /// clear.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, true)]
    [InlineData(8f, 10f, false, true)]
    [InlineData(0f, -10f, false, false)]
    [InlineData(20f, 3f, false, false)]
    [InlineData(0f, 34f, false, true)]
    [InlineData(0f, 38f, false, false)]
    [InlineData(0f, 10f, true, false)]
    public void Sight_needs_the_cone_the_distance_and_a_clear_line(float x, float z, bool wallBetween, bool expected)
    {
        var arena = new NpcArena();
        if (wallBetween) arena.Box(new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.4f));
        arena.PlacePlayer(new Vector3(x, 0.05f, z));
        var enemy = arena.Enemy(Vector3.Zero);

        arena.Seconds(0.5f);

        Assert.Equal(expected, NpcArena.Brain(enemy).canSeeTarget);
    }

    [Theory]
    [InlineData(20f, 60f, false, NpcState.Suspicious)]
    [InlineData(20f, 60f, true, NpcState.Patrol)]
    [InlineData(70f, 60f, false, NpcState.Patrol)]
    public void A_loud_shot_is_heard_within_its_reach_and_a_silenced_one_not_at_all(float distance, float loudness, bool silenced, NpcState expected)
    {
        var arena = new NpcArena();
        // Turned away from the shot, so only hearing can make the enemy react.
        var enemy = arena.Enemy(Vector3.Zero, yaw: 180f);
        arena.Seconds(0.2f);

        // The factors are the sine and cosine of 30 degrees, so the shot lies at the given
        // distance over the ground: 20 gives (10, 17.3). With a loudness of 60, a shot 20 m off is
        // heard and one 70 m off is not.
        NpcHearing.ReportShot(new Vector3(distance * 0.5f, 1f, distance * 0.866f), loudness, silenced);
        arena.Seconds(0.1f);

        Assert.Equal(expected, NpcArena.Brain(enemy).state);
    }

    [Fact]
    public void A_suspicious_enemy_walks_towards_the_shot()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero, yaw: 180f);
        arena.Seconds(0.2f);

        NpcHearing.ReportShot(new Vector3(8f, 1f, 0f), 60f, false);

        Assert.True(arena.Until(() => Vector3.Distance(Flat(enemy.transform.Position), new Vector3(8f, 0f, 0f)) < 1f, 8f));
    }

    [Fact]
    public void Seeing_the_player_far_off_it_chases_then_stops_in_range_and_fires()
    {
        var arena = new NpcArena();
        // 28 m is close enough to be seen but too far to attack from, so Chase has to come before
        // Attack.
        arena.PlacePlayer(new Vector3(0f, 0.05f, 28f));
        var enemy = arena.Enemy(Vector3.Zero);
        var brain = NpcArena.Brain(enemy);

        Assert.True(arena.Until(() => brain.state == NpcState.Chase, 1f));
        Assert.True(arena.Until(() => brain.state == NpcState.Attack, 10f));
        // Taken in the very frame when Attack begins, so the later check also catches an enemy
        // that keeps walking while it fires.
        var stoppedAt = enemy.transform.Position;
        Assert.True(Vector3.Distance(stoppedAt, arena.Player.transform.Position) <= brain.attackRange + 0.5f);
        Assert.True(arena.Until(() => arena.Player.hitCount > 0, 10f), "the gunner never hit the player");
        Assert.True(Vector3.Distance(enemy.transform.Position, stoppedAt) < 0.3f, "an attacking enemy stands its ground");
    }

    [Fact]
    public void Losing_the_player_sends_it_back_to_its_patrol()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        var enemy = arena.Enemy(Vector3.Zero);
        var brain = NpcArena.Brain(enemy);
        // Set short so that the step from Attack to Search fits into the 6 s allowed below.
        brain.loseTargetTime = 2f;
        Assert.True(arena.Until(() => brain.state == NpcState.Attack, 2f));

        // The player vanishes without moving, so the enemy can lose it only by no longer seeing
        // it.
        arena.Player.sceneObject.SetActive(false);

        Assert.True(arena.Until(() => brain.state == NpcState.Search, 6f), "it searches where the player was first");
        Assert.True(arena.Until(() => brain.state == NpcState.Return, brain.searchTime + 1f));
        Assert.True(arena.Until(() => brain.state == NpcState.Patrol, 20f));
        // It has no waypoints, so the place to return to is where it was created, the origin.
        Assert.True(Vector3.Distance(Flat(enemy.transform.Position), Vector3.Zero) < 1f, "it walks back to where it stood guard");
    }

    [Fact]
    public void Damage_from_behind_turns_a_patrol_into_a_hunt()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero);
        arena.Seconds(0.2f);

        NpcArena.Health(enemy).ApplyDamage(new HitInfo { damage = 10f, direction = Vector3.UnitZ, attackerPosition = -Vector3.UnitZ * 12f, fromPlayer = true });

        // No frame runs after the hit, so the brain has to react within ApplyDamage itself.
        Assert.Equal(NpcState.Chase, NpcArena.Brain(enemy).state);
        // The player really stands at z = -38, so -12 can only come from the hit's
        // attackerPosition.
        Assert.Equal(-12f, NpcArena.Brain(enemy).lastKnownTargetPosition.Z, 3);
    }

    /// <summary>
    /// Drops the height, because the waypoints and goals lie at y = 0 while the body may stand
    /// slightly above.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
