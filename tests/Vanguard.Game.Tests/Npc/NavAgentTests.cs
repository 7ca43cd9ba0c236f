using System.Numerics;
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
        var version = agent.transform.version;
        arena.Seconds(0.3f);
        Assert.Equal(standing, agent.transform.Position);
        Assert.True(agent.transform.version - version <= 1, "a standing agent kept moving its capsule");

        pad.SetActive(false);
        arena.Seconds(NavAgent.GroundCheckInterval + 0.5f);
        Assert.True(agent.transform.Position.Y < standing.Y - 0.5f, $"still at {agent.transform.Position.Y} with nothing under it");
    }
}
