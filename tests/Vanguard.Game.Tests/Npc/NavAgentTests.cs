/*
 * Checks how navigation agents share a goal, rest on the ground and give up and retry when
 * blocked. Soldiers are spawned asleep in an NpcArena, and their NavAgent is then enabled by hand
 * and given a grid where it has to walk. Obstacles are placed before the grid is built from them,
 * and soldiers come after it. The tests then run the arena for a set time or until the agents
 * report a state, and compare positions.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Tests.Npc;

public sealed class NavAgentTests
{
    [Fact]
    public void Agents_sent_to_one_point_spread_round_it_and_all_count_as_arrived()
    {
        var arena = new NpcArena();
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        var goal = new Vector3(0f, 0f, 6f);
        var agents = new List<NavAgent>();
        for (var i = 0; i < 6; i++)
        {
            // The six start in a row from x = -4 to 3.5, 1.5 m apart and twelve metres short of
            // the goal.
            var agent = NpcArena.Agent(arena.Enemy(new Vector3(i * 1.5f - 4f, 0.05f, -6f), asleep: true));
            agent.enabled = true;
            agent.grid = grid;
            agent.SetDestination(goal);
            agents.Add(agent);
        }

        Assert.True(arena.Until(() => agents.All(a => a.hasArrived), 15f), "some agents never arrived");
        arena.Seconds(1f);
        for (var i = 0; i < agents.Count; i++)
        {
            Assert.True(Vector3.Distance(agents[i].transform.Position, goal) < 3f, $"agent {i} stopped at {agents[i].transform.Position}");
            // Starts at i + 1 so that each pair is measured once, 15 pairs for six agents. The
            // spacing may fall to 60 percent of the separation distance, as agents press together
            // when they stop.
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = Vector3.Distance(agents[i].transform.Position, agents[j].transform.Position);
                Assert.True(apart > agents[i].separationDistance * 0.6f, $"agents {i} and {j} stand {apart:F2} m apart");
            }
        }
    }

    [Fact]
    public void A_standing_agent_leaves_its_controller_alone_but_falls_when_the_ground_goes()
    {
        var arena = new NpcArena();
        var pad = arena.Box(new Vector3(20f, 2f, 20f), new Vector3(3f, 0.4f, 3f), "Pad");
        arena.Seconds(0.05f);
        var agent = NpcArena.Agent(arena.Enemy(new Vector3(20f, 2.25f, 20f), asleep: true));
        agent.enabled = true;
        arena.Seconds(1f);
        var standing = agent.transform.Position;
        // The version goes up as the transform is written, so it shows needless moves that end in
        // the same position; one change is tolerated over the 0.3 s.
        var version = agent.transform.version;
        arena.Seconds(0.3f);
        Assert.Equal(standing, agent.transform.Position);
        Assert.True(agent.transform.version - version <= 1, "a standing agent kept moving its capsule");

        pad.SetActive(false);
        // A standing agent looks for ground only at intervals, so the wait covers one whole
        // interval and half a second of falling.
        arena.Seconds(NavAgent.GroundCheckInterval + 0.5f);
        Assert.True(agent.transform.Position.Y < standing.Y - 0.5f, $"still at {agent.transform.Position.Y} with nothing under it");
    }

    [Fact]
    public void A_walker_wedged_behind_a_crowd_stands_and_walks_on_once_the_crowd_has_gone()
    {
        var arena = new NpcArena();
        // A corridor two metres wide, three ranks of soldiers standing across it.
        arena.Box(new Vector3(-1.4f, 1f, 10f), new Vector3(0.8f, 2f, 30f));
        arena.Box(new Vector3(1.4f, 1f, 10f), new Vector3(0.8f, 2f, 30f));
        arena.Seconds(0.05f);
        // Built before the soldiers are spawned, so the grid knows the walls but not the crowd,
        // and the walker's path leads straight into the ranks.
        var grid = arena.BuildGrid();
        var crowd = new List<SceneObject>();
        for (var rank = 0; rank < 3; rank++)
        for (var file = 0; file < 2; file++)
        {
            var soldier = arena.Enemy(new Vector3(file == 0 ? -0.45f : 0.45f, 0.05f, 6f + rank * 0.8f), asleep: true);
            var standing = NpcArena.Agent(soldier);
            standing.enabled = true;
            standing.grid = grid;
            crowd.Add(soldier);
        }
        var walker = NpcArena.Agent(arena.Enemy(new Vector3(0f, 0.05f, 0f), asleep: true));
        walker.enabled = true;
        walker.grid = grid;
        var goal = new Vector3(0f, 0f, 14f);
        walker.SetDestination(goal);

        Assert.True(arena.Until(() => walker.isBlocked, 10f), $"the walker never gave up; it is at {walker.transform.Position}");
        // A blocked agent reports arrival even though it is far from its goal, so the final wait
        // below has to ask for both not blocked and arrived.
        Assert.True(walker.hasArrived, "a blocked walker does not count as arrived");
        var wedged = walker.transform.Position;
        arena.Seconds(1f);
        // It may give way to the ranks it stands against, but it presses on no further.
        Assert.True(walker.transform.Position.Z < wedged.Z + 0.05f, $"the blocked walker pressed on from {wedged} to {walker.transform.Position}");

        foreach (var soldier in crowd) soldier.SetActive(false);
        // Allows for the full wait before a blocked agent tries again, plus eight seconds to walk
        // the rest of the corridor.
        Assert.True(arena.Until(() => !walker.isBlocked && walker.hasArrived, NavAgent.RetryTime + 8f),
            $"the walker never walked on; it is at {walker.transform.Position}, blocked {walker.isBlocked}");
        Assert.True(Vector3.Distance(walker.transform.Position, goal) < 1f, $"the walker stopped at {walker.transform.Position}");
    }
}
