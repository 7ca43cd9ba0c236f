using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.Tests.Npc;

public sealed class SteadyStateAllocationTests
{
    [Fact]
    public void Fifty_enemies_and_the_minimap_allocate_nothing_per_frame()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 0.5f));
        arena.Seconds(0.05f);
        var grid = arena.BuildGrid();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 2f));
        for (var i = 0; i < 50; i++)
        {
            var x = -30f + (i % 10) * 6f;
            var z = -30f + (i / 10) * 6f;
            var enemy = arena.Enemy(new Vector3(x, 0f, z), yaw: i * 37f);
            var brain = NpcArena.Brain(enemy);
            brain.waypoints = new[] { new Vector3(x, 0f, z), new Vector3(x + 4f, 0f, z + 3f) };
            brain.waypointWaitTime = 0.3f;
            NpcArena.Agent(enemy).grid = grid;
        }
        var map = new Minimap { followTarget = arena.Player.transform };
        new SceneObject("Minimap").AddComponent(map);

        // A fight goes through its steps (spotting, taking cover, stepping out, flanking) over several seconds; the
        // runtime's first run of each costs a few bytes once, so steady state starts after they have all come round.
        arena.Seconds(10f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Seconds(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(map.visibleMarkerCount > 0);
        Assert.True(arena.Player.hitCount > 0, "the measured frames include enemies fighting");
        Assert.Equal(0, allocated);
    }
}
