using System.Numerics;
using Vanguard.Content.Props;

namespace Vanguard.Content.Levels;

/// <summary>
/// New levels from hand-made ones: the whole layout mirrored across X and/or Z, so everything that was
/// walkable and reachable stays so, dressed in another theme and with its own clock.
/// </summary>
internal static class LayoutVariants
{
    public static LevelLayout Mirrored(LevelLayout source, string name, LevelTheme theme, bool acrossX, bool acrossZ, (int minutes, int seconds)? clock = null)
    {
        var scale = new Vector3(acrossX ? -1f : 1f, 1f, acrossZ ? -1f : 1f);
        Vector3 Point(Vector3 p) => p * scale;
        float Yaw(float yaw)
        {
            if (acrossX) yaw = -yaw;
            if (acrossZ) yaw = 180f - yaw;
            return yaw;
        }
        Placement Place(Placement p) => new(Point(p.position), Yaw(p.yaw));
        return source with
        {
            name = name,
            theme = theme,
            spawnPlacements = Map(source.spawnPlacements, Place),
            savePoints = Map(source.savePoints, s => s with { position = Point(s.position) }),
            enemies = Map(source.enemies, e => e with { placement = Place(e.placement), patrol = Map(e.patrol, Point) }),
            vehicle = source.vehicle with { placement = Place(source.vehicle.placement) },
            triggers = Map(source.triggers, t => t with { position = Point(t.position) }),
            props = Map(source.props, p => p with { position = Point(p.position), yaw = Yaw(p.yaw), doors = Doors(p.doors, acrossX, acrossZ) }),
            pickups = Map(source.pickups, p => p with { placement = Place(p.placement) }),
            ladders = Map(source.ladders, l => l with { foot = Point(l.foot), yaw = Yaw(l.yaw) }),
            // A zipline runs south: mirrored north-south, its ends swap.
            ziplines = Map(source.ziplines, z => acrossZ ? new ZiplinePlacement(Point(z.to), Point(z.from)) : new ZiplinePlacement(Point(z.from), Point(z.to))),
            mines = Map(source.mines, m => m with { position = Point(m.position) }),
            wires = Map(source.wires, w => w with { center = Point(w.center), yaw = Yaw(w.yaw) }),
            bombs = Map(source.bombs, b => b with { placement = Place(b.placement) }),
            laptops = Map(source.laptops, l => l with { placement = Place(l.placement) }),
            gates = Map(source.gates, g => g with { placement = Place(g.placement) }),
            cameras = Map(source.cameras, c => c with { placement = Place(c.placement) }),
            cutScene = source.cutScene is { } cut ? cut with { points = Map(cut.points, Point), lookAt = Point(cut.lookAt) } : null,
            timed = clock != null,
            clockMinutes = clock?.minutes ?? 0,
            clockSeconds = clock?.seconds ?? 0,
        };
    }

    /// <summary>
    /// With its yaw mirrored as above a building keeps its front and back, but a single mirror swaps its left and
    /// right sides; mirroring across both axes is a half turn and swaps nothing.
    /// </summary>
    private static Sides Doors(Sides doors, bool acrossX, bool acrossZ)
    {
        if (acrossX ^ acrossZ) doors = Swap(doors, Sides.Left, Sides.Right);
        return doors;
    }

    private static Sides Swap(Sides doors, Sides a, Sides b)
    {
        var hasA = doors.HasFlag(a);
        var hasB = doors.HasFlag(b);
        doors &= ~(a | b);
        if (hasA) doors |= b;
        if (hasB) doors |= a;
        return doors;
    }

    private static TOut[] Map<TIn, TOut>(IReadOnlyList<TIn> items, Func<TIn, TOut> map)
    {
        var result = new TOut[items.Count];
        for (var i = 0; i < result.Length; i++) result[i] = map(items[i]);
        return result;
    }
}
