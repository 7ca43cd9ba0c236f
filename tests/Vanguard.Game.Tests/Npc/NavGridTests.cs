/*
 * Tests route finding on a NavGrid, both through direct FindPath calls and through NavAgent
 * components that wait for a route while the world steps. Each test sets up an NpcArena, steps it
 * for 0.05 s and only then builds the grid, so the grid reflects the boxes placed before it. The
 * agents belong to sleeping enemies, are enabled by hand and receive their grid before
 * SetDestination. Where a wall stands between Start and Goal the straight line is ruled out, and
 * the grid's counters show how much search each frame did.
 */
using System.Numerics;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Tests.Npc;

public sealed class NavGridTests
{
    private static readonly Vector3 Start = new(0f, 0f, -8f);
    private static readonly Vector3 Goal = new(0f, 0f, 8f);

    [Fact]
    public void The_path_goes_around_a_wall_and_an_agent_walks_it()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 0f), new Vector3(12f, 3f, 0.5f));
        arena.Box(new Vector3(4f, 0.5f, 4f), new Vector3(1.5f, 1f, 1.5f), "Crate");
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        var corners = new Vector3[NavAgent.MaxCorners];

        var count = grid.FindPath(Start, Goal, corners);

        // Start is not among the corners, so a clear line gives 1 and a detour at least 2.
        Assert.True(count >= 2, "a straight line would cross the wall");
        Assert.Equal(Goal.X, corners[count - 1].X, 3);
        Assert.Equal(Goal.Z, corners[count - 1].Z, 3);
        // Beginning at Start also covers the first leg, whose origin the corners leave out. At 0.5
        // m up, half the crate's height, a bad leg would hit the crate as well as the wall.
        var from = Start;
        for (var i = 0; i < count; i++)
        {
            Assert.False(Physics.Linecast(from + Vector3.UnitY * 0.5f, corners[i] + Vector3.UnitY * 0.5f), $"leg {i} runs into something");
            from = corners[i];
        }

        var enemy = arena.Enemy(Start, asleep: true);
        var agent = NpcArena.Agent(enemy);
        agent.enabled = true;
        agent.grid = grid;
        agent.SetDestination(Goal);
        Assert.True(arena.Until(() => agent.hasArrived, 20f), $"the agent stopped at {enemy.transform.Position}");
    }

    [Fact]
    public void Cells_under_buildings_and_crates_are_blocked_and_open_ground_is_not()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(5f, 3f, 5f), new Vector3(4f, 6f, 4f), "Building");
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();

        Assert.False(grid.IsWalkable(new Vector3(5f, 0f, 5f)));
        // The building's face lies at x = 5 + 2 = 7, so this point is 0.1 m outside it and blocked
        // only by clearance.
        Assert.False(grid.IsWalkable(new Vector3(7.1f, 0f, 5f)), "the agent's radius keeps it off the wall");
        Assert.True(grid.IsWalkable(new Vector3(-5f, 0f, -5f)));
        // The grid reaches 40 m from the origin along x and z; a point beyond it counts as not
        // walkable.
        Assert.False(grid.IsWalkable(new Vector3(60f, 0f, 0f)));
    }

    [Fact]
    public void An_enclosed_goal_gets_a_path_to_the_closest_reachable_place()
    {
        var arena = new NpcArena();
        // Four walls close a pen around (0, 0, 9), with the goal in its middle.
        arena.Box(new Vector3(0f, 1.5f, 6f), new Vector3(6f, 3f, 0.4f));
        arena.Box(new Vector3(0f, 1.5f, 12f), new Vector3(6f, 3f, 0.4f));
        arena.Box(new Vector3(-3f, 1.5f, 9f), new Vector3(0.4f, 3f, 6f));
        arena.Box(new Vector3(3f, 1.5f, 9f), new Vector3(0.4f, 3f, 6f));
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        var corners = new Vector3[NavAgent.MaxCorners];

        var count = grid.FindPath(Start, new Vector3(0f, 0f, 9f), corners);

        Assert.True(count > 0);
        var end = corners[count - 1];
        // The limits are the outer faces of the walls, 3 + 0.2 in x and 6 - 0.2 to 12 + 0.2 in z,
        // so an end within a wall's thickness counts as inside too.
        var insidePen = MathF.Abs(end.X) < 3.2f && end.Z > 5.8f && end.Z < 12.2f;
        Assert.False(insidePen, $"the path ends at {end}, inside the pen");
        // The nearest outer face is 3.2 m from the goal, which leaves 0.8 m for the agent's
        // clearance and the size of a cell.
        Assert.True(Vector3.Distance(end, new Vector3(0f, 0f, 9f)) < 4f, $"the path ends at {end}, not near the pen");
    }

    [Fact]
    public void Agents_that_all_want_a_route_at_once_share_the_frame_budget_and_each_gets_the_route_a_full_search_finds()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 0f), new Vector3(12f, 3f, 0.5f));
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        grid.searchBudgetPerFrame = 60;
        var agents = new List<NavAgent>();
        // The starts run from x = -4 to 4, so each straight line still meets the 12 m wall: the
        // one from -4 crosses z = 0 at x = -2.
        for (var i = 0; i < 5; i++)
        {
            var agent = NpcArena.Agent(arena.Enemy(Start + new Vector3(i * 2f - 4f, 0f, 0f), asleep: true));
            agent.enabled = true;
            agent.grid = grid;
            // At speed 0 each agent stays where it asked, so the full search further down starts
            // from the same point and its corners can be compared exactly.
            agent.speed = 0f;
            agents.Add(agent);
        }
        foreach (var agent in agents) agent.SetDestination(Goal);

        var frames = 0;
        var mostWork = 0;
        // The frame cap keeps a route that never comes from hanging the test.
        while (agents.Any(a => a.pathCornerCount == 0) && frames < 200)
        {
            arena.World.Frame(NpcArena.Step);
            mostWork = Math.Max(mostWork, grid.lastFrameSearchWork);
            frames++;
        }

        Assert.True(frames > agents.Count, $"five searches round a wall fitted into {frames} frames of 60 expansions");
        // The 8 units allow for a frame that ends slightly past its budget.
        Assert.True(mostWork <= 60 + 8, $"a frame did {mostWork} units of search work");
        Assert.Equal(0, grid.waitingForRoutes);
        var expected = new Vector3[NavAgent.MaxCorners];
        foreach (var agent in agents)
        {
            var count = grid.FindPath(agent.transform.Position, Goal, expected);
            Assert.Equal(count, agent.pathCornerCount);
            for (var c = 0; c < count; c++) Assert.Equal(expected[c], agent.GetPathCorner(c));
        }
    }

    [Fact]
    public void A_long_queue_of_agents_gets_more_search_work_a_frame_but_never_past_the_ceiling()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 0f), new Vector3(12f, 3f, 0.5f));
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        grid.searchBudgetPerFrame = 60;
        grid.searchBudgetCeiling = 150;
        var agents = new List<NavAgent>();
        // The head count follows the constant, so the queue stays long enough to earn extra budget
        // if that value changes.
        for (var i = 0; i < 3 * NavGrid.WaitersPerExtraBudget; i++)
        {
            // Rows of 12 stand 1.5 m apart: i = 13 gives x = -7.5, z = -9.5. The widest line, from
            // x = -9 in the front row, crosses z = 0 at x = -4.5, so the wall blocks them all and
            // each agent needs a search.
            var agent = NpcArena.Agent(arena.Enemy(Start + new Vector3(i % 12 * 1.5f - 9f, 0f, -(i / 12) * 1.5f), asleep: true));
            agent.enabled = true;
            agent.grid = grid;
            agent.speed = 0f;
            agents.Add(agent);
        }
        foreach (var agent in agents) agent.SetDestination(Goal);

        var work = new List<int>();
        while (agents.Any(a => a.pathCornerCount == 0) && work.Count < 2000)
        {
            arena.World.Frame(NpcArena.Step);
            work.Add(grid.lastFrameSearchWork);
        }

        Assert.Equal(0, grid.waitingForRoutes);
        Assert.True(work.Max() <= 150 + 8, $"a frame did {work.Max()} units of search work");
        // The agents ask in their own turns through the first frame; from the next on the whole queue waits.
        Assert.True(work[1] > 60 + 8, $"the second frame, with {agents.Count} waiting, did only {work[1]} units");
        // The last few waiting get the base budget again.
        Assert.True(work[^1] <= 60 + 8, $"the last frame, with few waiting, did {work[^1]} units");
    }

    [Fact]
    public void A_route_across_open_ground_is_one_leg_found_without_a_search()
    {
        var arena = new NpcArena();
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        var agent = NpcArena.Agent(arena.Enemy(Start, asleep: true));
        agent.enabled = true;
        agent.grid = grid;
        agent.SetDestination(Goal);
        // A single frame has to be enough here, since nothing below waits for a search to finish.
        arena.World.Frame(NpcArena.Step);

        Assert.Equal(1, agent.pathCornerCount);
        Assert.Equal(Goal.Z, agent.GetPathCorner(0).Z, 3);
        Assert.True(grid.lastFrameSearchWork < 20, $"a straight look took {grid.lastFrameSearchWork} units");
    }

    [Fact]
    public void A_destination_that_barely_moves_keeps_the_plan_and_one_that_moves_far_gets_a_new_one()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 0f), new Vector3(12f, 3f, 0.5f));
        arena.Seconds(0.05f);
        var agent = NpcArena.Agent(arena.Enemy(Start, asleep: true));
        agent.enabled = true;
        agent.grid = arena.BuildGrid();
        // With no interval between replans, only the small size of the move can explain why the
        // plan is kept.
        agent.replanInterval = 0f;
        agent.SetDestination(Goal);
        Assert.True(arena.Until(() => agent.pathCornerCount > 0, 1f), "the first route never came");
        var planned = agent.GetPathCorner(agent.pathCornerCount - 1);

        agent.SetDestination(Goal + new Vector3(0.4f, 0f, 0f));
        arena.World.Frame(NpcArena.Step);
        Assert.False(agent.isWaitingForRoute);
        Assert.Equal(planned, agent.GetPathCorner(agent.pathCornerCount - 1));

        var far = new Vector3(-10f, 0f, 8f);
        agent.SetDestination(far);
        // Until tests its condition before it steps. Without this frame the agent might not have
        // begun to wait yet, and the old route would be checked as if it were the new one.
        arena.World.Frame(NpcArena.Step);
        Assert.True(arena.Until(() => !agent.isWaitingForRoute, 1f), "the new route never came");
        Assert.Equal(far.X, agent.GetPathCorner(agent.pathCornerCount - 1).X, 3);
        Assert.Equal(far.Z, agent.GetPathCorner(agent.pathCornerCount - 1).Z, 3);
    }
}
