using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Traversal;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Tests.Levels;

/// <summary>
/// Where a player can get to in a built level from a starting point: on foot over each floor (the ground and the
/// tops the ladders and ziplines reach), and from floor to floor along the ladders (both ways) and the ziplines
/// (south only).
/// </summary>
internal sealed class LevelReach
{
    private const float LinkReach = 1f;
    private readonly List<(WalkabilityGrid grid, bool[,] reached)> floors = new();

    public LevelReach(LevelLayout layout, Vector3 start, bool withLinks = true)
    {
        var links = withLinks ? Links(layout) : [];
        foreach (var height in links.SelectMany(l => new[] { l.from.Y, l.to.Y }).Append(0f).Select(Round).Distinct().Order())
        {
            var grid = new WalkabilityGrid(layout, height);
            floors.Add((grid, grid.NoneReached()));
        }
        Flood(start);
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (from, to) in links)
            {
                if (!Reached(from, LinkReach) || Reached(to, 0.5f)) continue;
                Flood(to);
                changed = true;
            }
        }
    }

    /// <summary>Whether a reached spot of the floor a point stands on lies within the distance of it.</summary>
    public bool Reached(Vector3 at, float distance)
    {
        var (grid, reached) = FloorOf(at.Y);
        return grid.ReachedNear(reached, at, distance);
    }

    /// <summary>The ladders and ziplines as one-way links between standing spots.</summary>
    public static List<(Vector3 from, Vector3 to)> Links(LevelLayout layout)
    {
        var links = new List<(Vector3, Vector3)>();
        foreach (var ladder in layout.ladders)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, VectorMath.Euler(0f, ladder.yaw, 0f));
            var foot = ladder.foot - forward * LadderBuilder.FootOut;
            var top = ladder.foot + forward * LadderBuilder.TopIn + Vector3.UnitY * ladder.height;
            links.Add((foot, top));
            links.Add((top, foot));
        }
        foreach (var line in layout.ziplines) links.Add((line.start, line.to));
        return links;
    }

    private void Flood(Vector3 from)
    {
        var (grid, reached) = FloorOf(from.Y);
        grid.ReachableFrom(from, reached);
    }

    private (WalkabilityGrid grid, bool[,] reached) FloorOf(float y)
    {
        var best = floors[0];
        foreach (var floor in floors)
            if (floor.grid.floorHeight <= y + 0.2f) best = floor;
        return best;
    }

    private static float Round(float height) => MathF.Round(height, 2);
}
